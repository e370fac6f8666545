/*
 * Checks the catalog that builds sound clips from named recipes against ClipNames, the list of
 * names the game uses. Two tests compare the lists in both directions, so a name without a recipe
 * fails, and so does a recipe without a name. The others check that lookups of unknown names
 * return null, and that a clip's samples stay the same however it is built and differ from those
 * of the other clips.
 */
using Wallward.Game.Audio;

namespace Wallward.Game.Tests.Audio;

public sealed class ClipCatalogTests
{
    /// <summary>
    /// Built from the list itself, so a name added to ClipNames.All is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> GameNames() => new(ClipNames.All);

    [Theory]
    [MemberData(nameof(GameNames))]
    public void EveryClipNameTheGameHasHasARecipe(string name)
    {
        var recipe = ClipCatalog.Find(name);
        Assert.NotNull(recipe);
        Assert.False(string.IsNullOrWhiteSpace(recipe.PlayedBy));
    }

    [Theory]
    [MemberData(nameof(GameNames))]
    public void ClipNameIsOneWord(string name)
    {
        // The name is also the exported file's name and what scripts pass around: a blank would split it.
        Assert.Matches("^[a-z0-9]+$", name);
    }

    [Theory]
    [InlineData(ClipNames.MinigunLoop, ClipKind.Loop)]
    [InlineData(ClipNames.MachineGunLoop, ClipKind.Loop)]
    [InlineData(ClipNames.FlameLoop, ClipKind.Loop)]
    [InlineData(ClipNames.TaserLoop, ClipKind.Loop)]
    [InlineData(ClipNames.BombCarFuse, ClipKind.Loop)]
    [InlineData(ClipNames.Main, ClipKind.Music)]
    [InlineData(ClipNames.MinigunStart, ClipKind.Effect)]
    [InlineData(ClipNames.CatapultShot, ClipKind.Effect)]
    public void HeldSoundsLoopAndTheMusicIsMusic(string name, ClipKind kind)
    {
        Assert.Equal(kind, ClipCatalog.Find(name).Kind);
    }

    [Fact]
    public void CatalogHoldsNoClipTheGameHasNoNameFor()
    {
        var named = ClipNames.All.ToHashSet(StringComparer.Ordinal);
        Assert.DoesNotContain(ClipCatalog.Names, n => !named.Contains(n));
    }

    /// <summary>
    /// Catalog names have only lower-case letters and digits, so the first three would match only
    /// if the lookup ignored case, underscores or blanks. Null must be handled too, where a plain
    /// dictionary lookup would throw.
    /// </summary>
    [Theory]
    [InlineData("Orcdie")]
    [InlineData("catapult_shot")]
    [InlineData("catapult shot")]
    [InlineData("")]
    [InlineData(null)]
    public void UnknownOrMistypedNamesGiveNothingRatherThanThrow(string name)
    {
        Assert.False(ClipCatalog.Contains(name));
        Assert.Null(ClipCatalog.Find(name));
        Assert.Null(ClipCatalog.Build(name));
    }

    [Theory]
    [InlineData("wallbreaker")]
    [InlineData("flameloop")]
    [InlineData("minigunloop")]
    [InlineData("thunder2")]
    public void SameNameGivesTheSameSamplesEveryTime(string name)
    {
        // Equal bytes from two builds mean that any noise in a recipe has to come out the same
        // each time.
        var first = ClipCatalog.Build(name);
        var second = ClipCatalog.Build(name);
        Assert.Equal(first.Pcm, second.Pcm);
    }

    [Fact]
    public void BuildingOneClipAllOfThemOrAllInParallelGivesTheSameClips()
    {
        var all = ClipCatalog.BuildAll();
        // A clip built alone must match the one built among all others, so no state may carry over
        // from one recipe to the next.
        foreach (string name in new[] { "minigunstart", "minigunloop", "rocketfire", "orc" })
        {
            Assert.Equal(all[name].Pcm, ClipCatalog.Build(name).Pcm);
        }
        var parallel = ClipCatalog.BuildAll(parallel: true);
        Assert.Equal(all.Keys.Order(), parallel.Keys.Order());
        Assert.All(all, pair => Assert.Equal(pair.Value.Pcm, parallel[pair.Key].Pcm));
    }

    [Fact]
    public void ClipsDifferFromEachOther()
    {
        var all = ClipCatalog.BuildAll();
        // Distinct compares byte arrays by reference, so each clip is reduced to a hash string
        // that compares by content.
        var distinct = all.Values.Select(c => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(c.Pcm))).Distinct();
        Assert.Equal(all.Count, distinct.Count());
    }

    [Fact]
    public void SpinUpEndsNearTheLevelTheFireLoopsWhineRunsAt()
    {
        // The start, loop and end of a gun are heard back to back: scaling them apart would make the whine jump.
        var all = ClipCatalog.BuildAll();
        var start = all["minigunstart"];
        var stop = all["minigunstop"];
        // Measures 4000 frames beginning 4410 before the end, which leaves the last 410 out.
        double startEnd = RmsOf(start, start.FrameCount - 4410, 4000);
        double stopBegin = RmsOf(stop, 0, 4000);
        // A difference of 4 dB is a level ratio of about 1.58.
        Assert.InRange(Measure.Db(stopBegin) - Measure.Db(startEnd), -4, 4);
    }

    /// <summary>
    /// The caller must keep from + frames within the clip.
    /// </summary>
    private static double RmsOf(PcmClip clip, int from, int frames)
    {
        var s = new float[frames];
        for (int i = 0; i < frames; i++) s[i] = clip.Sample(from + i);
        return Measure.Rms(s);
    }
}
