/*
 * Checks the WAV files exported from the clip catalog by reading them back and measuring them.
 * ExportedSounds is a class fixture, so xUnit creates it once and all tests here share its folder,
 * paths, parsed files and source clips, which they only read. Recipes are split by IsLoop: loops
 * must join end to start without a click or dip, and the rest must start and end near silence. The
 * last tests cover how a clip name becomes a file name.
 */
using Wallward.Game.Audio;

namespace Wallward.Game.Tests.Audio;

public sealed class SoundExportTests : IClassFixture<ExportedSounds>
{
    private readonly ExportedSounds _sounds;

    public SoundExportTests(ExportedSounds sounds) => _sounds = sounds;

    public static TheoryData<string> AllNames() => new(ClipCatalog.Names);

    public static TheoryData<string> LoopNames() => new(ClipCatalog.Recipes.Where(r => r.IsLoop).Select(r => r.Name));

    /// <summary>
    /// The exact complement of LoopNames, so every recipe is held to one of the two sets of rules.
    /// </summary>
    public static TheoryData<string> EffectNames() => new(ClipCatalog.Recipes.Where(r => !r.IsLoop).Select(r => r.Name));

    [Fact]
    public void ExportWritesOneFilePerClipInsideTheFolder()
    {
        Assert.Equal(ClipCatalog.Recipes.Count, _sounds.Paths.Count);
        // With equal counts and no path twice, no clip has overwritten another's file.
        Assert.Equal(_sounds.Paths.Count, _sounds.Paths.Distinct().Count());
        foreach (string path in _sounds.Paths)
        {
            // Both sides are made full paths first, so a relative folder compares equal. A file in
            // a subfolder would fail.
            Assert.Equal(Path.GetFullPath(_sounds.Dir), Path.GetDirectoryName(Path.GetFullPath(path)));
            Assert.True(File.Exists(path), path);
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void WavParsesBackWithTheClipsFormatAndData(string name)
    {
        var wav = _sounds.Files[name];
        var clip = _sounds.Clips[name];
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(clip.SampleRate, wav.SampleRate);
        Assert.Equal(clip.Channels, wav.Channels);
        // A 16-bit sample takes 2 bytes, so a stereo frame takes 4, and at 44100 frames a second
        // the byte rate would be 176400.
        Assert.Equal(2 * wav.Channels, wav.BlockAlign);
        Assert.Equal(wav.SampleRate * wav.BlockAlign, wav.ByteRate);
        Assert.Equal(clip.FrameCount, wav.Frames);
        Assert.Equal(clip.Pcm.Length, wav.Samples.Length * 2);
        // 44 bytes is the plain PCM header: 12 for RIFF, 24 for the format chunk and 8 for the
        // data chunk's head. Any extra chunk would make the file longer.
        Assert.Equal(44 + clip.Pcm.Length, new FileInfo(Path.Combine(_sounds.Dir, SoundExport.FileName(name))).Length);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void ClipIsAudibleAndPeaksBelowMinusOneDbfs(string name)
    {
        var wav = _sounds.Files[name];
        // -1 dBFS is about 0.891 of full scale, so the largest 16-bit sample allowed is 29204. The
        // peak is taken over all channels together, while the level below is checked for each one.
        Assert.True(Measure.Db(Measure.Peak(wav.Samples)) < -1.0, $"{name} peaks at {Measure.Db(Measure.Peak(wav.Samples)):F2} dBFS");
        for (int ch = 0; ch < wav.Channels; ch++)
        {
            double rms = Measure.Db(Measure.Rms(Measure.Channel(wav, ch)));
            // -40 dB is an RMS of 0.01 of full scale.
            Assert.True(rms > -40, $"{name} channel {ch} is nearly silent ({rms:F1} dBFS RMS)");
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectIsShortAndStartsAndEndsInSilence(string name)
    {
        var wav = _sounds.Files[name];
        Assert.InRange(wav.Seconds, 0.05, 2.0);
        Assert.True(Math.Abs(wav.Sample(0, 0)) < 0.01f, $"{name} starts at {wav.Sample(0, 0)}");
        Assert.True(Math.Abs(wav.Sample(wav.Frames - 1, 0)) < 0.01f, $"{name} ends at {wav.Sample(wav.Frames - 1, 0)}");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopRunsIntoItsStartWithoutAClick(string name)
    {
        var wav = _sounds.Files[name];
        for (int ch = 0; ch < wav.Channels; ch++)
        {
            var s = Measure.Channel(wav, ch);
            double ratio = Measure.SeamJumpRatio(s, wav.SampleRate);
            // The ratio is relative to the loop's own steps near the seam, so a noisy loop may
            // jump further than a smooth one.
            Assert.True(ratio < 4, $"{name} channel {ch}: the seam jumps {ratio:F1} times the usual step");
            double level = Measure.SeamLevelRatio(s, wav.SampleRate);
            Assert.True(level > 0.5, $"{name} channel {ch}: the seam dips to {level:F2} of the loop's quiet parts");

            // The level at both ends matches the whole: no fade at the end and no swell at the start.
            int window = wav.SampleRate / 10;
            // Head and tail are the first and last tenth of a second. Each may differ from the
            // whole by less than 6 dB, about a factor of two.
            double whole = Measure.Db(Measure.Rms(s));
            double head = Measure.Db(Measure.Rms(s.AsSpan(0, window)));
            double tail = Measure.Db(Measure.Rms(s.AsSpan(s.Length - window)));
            Assert.True(Math.Abs(head - whole) < 6, $"{name} channel {ch}: head {head:F1} dB against {whole:F1} dB");
            Assert.True(Math.Abs(tail - whole) < 6, $"{name} channel {ch}: tail {tail:F1} dB against {whole:F1} dB");
        }
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopJumpsLessThanOnePercentOfFullScaleAtItsSeamAndFromSilence(string name)
    {
        var wav = _sounds.Files[name];
        for (int ch = 0; ch < wav.Channels; ch++)
        {
            float first = wav.Sample(0, ch), last = wav.Sample(wav.Frames - 1, ch);
            // An absolute limit beside the relative one above: where the usual step is 0.05, a
            // jump of 0.15 has a ratio of 3 and passes there, but fails here.
            Assert.True(Math.Abs(first - last) < 0.01f, $"{name} channel {ch}: the seam jumps from {last} to {first}");
            // The first play comes out of silence, so its first sample must itself be near zero,
            // not just near the last one.
            Assert.True(Math.Abs(first) < 0.01f, $"{name} channel {ch}: the first play starts at {first}");
        }
    }

    [Fact]
    public void MusicIsALoopOfHalfAMinuteOrMoreInStereo()
    {
        var wav = _sounds.Files[ClipCatalog.MusicMain];
        Assert.Equal(2, wav.Channels);
        Assert.InRange(wav.Seconds, 30.0, 60.0);
        Assert.True(_sounds.Clips[ClipCatalog.MusicMain].IsLoop);
    }

    [Fact]
    public void MusicSitsBelowTheEffects()
    {
        double music = Measure.Rms(Measure.Channel(_sounds.Files[ClipCatalog.MusicMain], 0));
        // Everything that is not music counts here, held loops included, and only channel 0 is
        // measured.
        var effects = ClipCatalog.Recipes.Where(r => r.Kind != ClipKind.Music)
            .Select(r => Measure.Rms(Measure.Channel(_sounds.Files[r.Name], 0)))
            .OrderBy(v => v).ToList();
        // With an even count this takes the upper of the two middle values.
        double median = effects[effects.Count / 2];
        // 3 dB lower means an RMS of at most about 0.71 of the median.
        Assert.True(Measure.Db(music) < Measure.Db(median) - 3,
            $"music {Measure.Db(music):F1} dB RMS against a median effect of {Measure.Db(median):F1} dB");
    }

    /// <summary>
    /// Each refused character becomes one underscore, so the seven after "what" give seven. Blanks
    /// inside a name stay, but dots and blanks at the end are cut, and a name with nothing left,
    /// such as "..", becomes a single underscore.
    /// </summary>
    [Theory]
    [InlineData("two words", "two words.wav")]
    [InlineData("orcdie", "orcdie.wav")]
    [InlineData("a/b\\c", "a_b_c.wav")]
    [InlineData("what?*:<>|\"", "what_______.wav")]
    [InlineData("..", "_.wav")]
    [InlineData("trailing. ", "trailing.wav")]
    public void FileNameKeepsTheClipNameButNothingAFileSystemRefuses(string clip, string file)
    {
        Assert.Equal(file, SoundExport.FileName(clip));
    }

    [Fact]
    public void FileNamesOfTheCatalogAreDistinct()
    {
        var files = ClipCatalog.Names.Select(SoundExport.FileName).ToList();
        // Case is ignored because some file systems treat names that differ only in case as one
        // file, and one clip would then overwrite another.
        Assert.Equal(files.Count, files.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }
}
