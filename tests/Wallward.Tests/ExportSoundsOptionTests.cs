/*
 * Runs the executable with options that need no window and checks what it leaves behind: WAV
 * files, an exit code or printed text. The export tests write to a temporary folder of their own,
 * and Peak reads each WAV back without using the game's own audio code.
 */
using Wallward.Game.Audio;
using Wallward.Host.Audio;

namespace Wallward.Wallward.Tests;

/// <summary>The --export-sounds option of the executable, as a developer would run it.</summary>
public sealed class ExportSoundsOptionTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-wav-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The schedule test never creates the folder, and deleting a missing one would throw.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>Peak of a 16-bit PCM WAV file as a fraction of full scale, read chunk by chunk.</summary>
    static float Peak(string path, out int channels, out int rate)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        Assert.Equal("RIFF", new string(r.ReadChars(4)));
        r.ReadInt32();
        Assert.Equal("WAVE", new string(r.ReadChars(4)));
        channels = rate = 0;
        // Chunks may come in any order and unknown ones are skipped by their size; if "data" came
        // before "fmt ", channels would still be 0 and the caller's range check would fail.
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                Assert.Equal(1, r.ReadInt16()); // PCM
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                // These six bytes are the byte rate (4) and the block size (2).
                r.ReadBytes(6);
                Assert.Equal(16, r.ReadInt16());
                // A plain format chunk has 16 bytes, leaving 0 here; one of 18 leaves 2 to skip.
                r.ReadBytes(size - 16);
            }
            else if (id == "data")
            {
                Assert.True(size > 0, $"{path} has no samples");
                int peak = 0;
                // Samples of all channels are read alike. The cast to int matters because Math.Abs
                // on the short -32768 would throw.
                for (int i = 0; i < size / 2; i++) peak = Math.Max(peak, Math.Abs((int)r.ReadInt16()));
                return peak / 32768f;
            }
            else r.ReadBytes(size);
        }
        throw new Xunit.Sdk.XunitException($"{path} has no data chunk");
    }

    [Fact]
    public void Export_writes_an_audible_wav_for_every_clip_the_game_names()
    {
        var result = HostProcess.Run(TimeSpan.FromMinutes(2), null, "--export-sounds", dir);
        Assert.True(result.ExitCode == 0, result.Output);
        // The two lists overlap, so Distinct keeps a clip from being checked twice.
        var names = ClipCatalog.Names.Concat(Game.ClipNames.All).Distinct();
        foreach (var name in names)
        {
            string file = Path.Combine(dir, SoundExport.FileName(name));
            Assert.True(File.Exists(file), $"no WAV for '{name}'");
            float peak = Peak(file, out int channels, out int rate);
            Assert.InRange(channels, 1, 2);
            Assert.True(rate >= 22050, $"'{name}' is sampled at {rate} Hz");
            Assert.True(peak > 0.05f, $"'{name}' is nearly silent (peak {peak:0.000})");
        }
    }

    [Fact]
    public void Export_into_a_place_that_cannot_be_a_folder_fails_with_a_message()
    {
        Directory.CreateDirectory(dir);
        // An ordinary file stands where the export folder should go, so the folder cannot be
        // created.
        string file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "");
        var result = HostProcess.Run(TimeSpan.FromMinutes(1), null, "--export-sounds", file);
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("cannot write the sounds", result.Output);
    }

    [Fact]
    public void Print_schedule_writes_the_same_table_for_the_same_seed_without_a_window()
    {
        var env = new Dictionary<string, string> { ["DISPLAY"] = "" };
        var first = HostProcess.Run(TimeSpan.FromMinutes(1), env, "--print-schedule", "1003", "--seed", "4");
        var again = HostProcess.Run(TimeSpan.FromMinutes(1), env, "--print-schedule", "1003", "--seed", "4");
        Assert.True(first.ExitCode == 0, first.Output);
        Assert.StartsWith("Stage 4 (id 1003), seed 4:", first.Output);
        // The whole output is compared, so any unseeded choice in the schedule would show.
        Assert.Equal(first.Output, again.Output);
    }
}
