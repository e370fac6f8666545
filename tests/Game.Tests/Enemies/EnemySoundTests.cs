/*
 * Checks by counting that enemies sound at birth and death as often as they should, and that short
 * effects vanish on their own. Sounds are random, so many enemies are created and killed, and the
 * totals are compared with the expected share.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class EnemySoundTests
{
    /// <summary>
    /// A chance of 12 means one time in twelve; a null clip with chance 0 means silence.
    /// </summary>
    [Theory]
    [InlineData(1, "orc", 12, "orcdie", 5)]
    [InlineData(3, "orc", 12, "orcdie", 5)]
    [InlineData(4, "orcpet", 1, "orcdie", 1)]
    [InlineData(5, "wolfstart", 5, "wolfdie", 4)]
    [InlineData(9, "golem", 7, "golemdie", 5)]
    [InlineData(10, "golem", 3, "golemdie", 3)]
    [InlineData(12, null, 0, "orcdie", 5)]
    [InlineData(11, null, 0, null, 0)]
    public void Each_kind_sounds_at_its_creation_and_death_with_its_own_chance(int id, string created, int createdChance, string died, int diedChance)
    {
        var w = new EnemyWorld(seed: 9);
        const int n = 1200;
        int births = 0, deaths = 0, other = 0;
        // Empties the shared mixer first, so sounds left from earlier are not counted.
        SoundMixer.TakeOneShots(new List<SoundMixer.OneShot>());

        for (var i = 0; i < n; i++)
        {
            var m = w.Spawn(id, 4f);
            var shots = new List<SoundMixer.OneShot>();
            SoundMixer.TakeOneShots(shots);
            births += shots.Count(s => s.clip == created);
            // Anything but the expected clip lands in other, which must end at zero; for a silent
            // kind that is any sound at all.
            other += shots.Count(s => s.clip != created);
            m.killed();
            shots.Clear();
            SoundMixer.TakeOneShots(shots);
            deaths += shots.Count(s => s.clip == died);
            other += shots.Count(s => s.clip != died);
            SceneObject.Destroy(m.sceneObject);
            // The loop never steps the world, so destroyed enemies are cleared out here every
            // hundred rounds.
            if (i % 100 == 99) w.world.FlushDestroys();
        }

        Assert.Equal(0, other);
        AssertAbout(created == null ? 0 : n / createdChance, births);
        AssertAbout(died == null ? 0 : n / diedChance, deaths);
    }

    /// <summary>
    /// Allows a quarter either way plus one: 1200 births at one in twelve give 100, so 74 to 126
    /// pass.
    /// </summary>
    private static void AssertAbout(int expected, int actual) =>
        Assert.InRange(actual, expected - expected / 4 - 1, expected + expected / 4 + 1);

    [Fact]
    public void Short_lived_effects_remove_themselves()
    {
        var w = new EnemyWorld();
        var skull = SceneObject.Instantiate(Templates.Load(EnemyContentEffects.DieSkullPath));
        var shock = SceneObject.Instantiate(Templates.Load(Monster.ShockedPath));

        // The shock is gone within 0.6 seconds; the skull outlasts it but is gone by 2.1 seconds.
        w.Steps(30);
        Assert.True(shock.isDestroyed);
        Assert.False(skull.isDestroyed);
        w.Steps(75);
        Assert.True(skull.isDestroyed);
    }
}
