using System.Diagnostics;
using Wallward.Game;
using Wallward.Game.Progression;

namespace Wallward.Wallward.Tests;

/// <summary>
/// A child process saves the profile over and over through the game's own store and is killed at a random moment,
/// many times: after every kill the profile and a whole backup are there and read back.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-kill-" + Guid.NewGuid().ToString("N"));

    public SaveKillTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    static Process StartDrill(string dataDir, int saves)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath : "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { HostProcess.Executable, "--data-dir", dataDir, "--save-drill", saves.ToString() }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi);
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }

    static double ReadCoins(string path)
    {
        using var f = File.OpenRead(path);
        return ProfileSerializer.Deserialize(f).coin;
    }

    [Fact]
    public async Task Killing_a_save_at_any_moment_leaves_the_profile_and_a_whole_backup()
    {
        string data = Path.Combine(dir, "data");
        string profile = Path.Combine(data, "profile2.dat");
        using (var first = StartDrill(data, 2))
        {
            Assert.True(first.WaitForExit(60_000), "the drill hung");
            Assert.Equal(0, first.ExitCode);
        }
        Assert.Equal((2.0, 1.0), (ReadCoins(profile), ReadCoins(profile + ".bak")));

        var random = new Random(17);
        double last = 2;
        int kills = 0;
        for (int run = 0; run < 60; run++)
        {
            using var p = StartDrill(data, 1_000_000);
            // Once it says it is saving, it is in the loop: wait a random while, then kill it hard.
            var ready = p.StandardOutput.ReadLineAsync();
            Assert.True(await Task.WhenAny(ready, Task.Delay(60_000)) == ready, "the drill never started saving");
            Thread.Sleep(random.Next(0, 40));
            Thread.SpinWait(random.Next(0, 200_000));
            p.Kill();
            p.WaitForExit(10_000);
            kills++;

            // The backup is whole and one save behind (or equal, when the kill fell between backup and rename).
            double now = ReadCoins(profile), backup = ReadCoins(profile + ".bak");
            Assert.True(now >= last, $"run {run}: the profile went back from {last} to {now}");
            Assert.InRange(now - backup, 0, 1);
            // The file matches its checksums whenever the kill fell: the game loads the file itself, not the backup.
            Assert.Equal(now, new ProfileStore(data).Load().coin);
            last = now;
        }
        Assert.Equal(60, kills);
        Assert.True(last > 40, $"the drills saved too little to prove anything ({last})");

        // The temporary files the killed saves left are gone after one save that runs to its end.
        using (var final = StartDrill(data, 1)) Assert.True(final.WaitForExit(60_000), "the drill hung");
        Assert.Empty(Directory.GetFiles(data, ".*.tmp"));
    }

    [Fact]
    public async Task While_a_child_saves_over_and_over_the_backup_is_never_missing()
    {
        string data = Path.Combine(dir, "data");
        string backup = Path.Combine(data, "profile2.dat.bak");
        using (var first = StartDrill(data, 2)) Assert.True(first.WaitForExit(60_000), "the drill hung");
        using var p = StartDrill(data, 1_000_000);
        var ready = p.StandardOutput.ReadLineAsync();
        Assert.True(await Task.WhenAny(ready, Task.Delay(60_000)) == ready, "the drill never started saving");
        // Look as often as the machine allows for a few seconds, while thousands of saves replace it.
        long looks = 0, missing = 0;
        var until = DateTime.UtcNow.AddSeconds(3);
        while (DateTime.UtcNow < until)
        {
            looks++;
            if (!File.Exists(backup)) missing++;
        }
        p.Kill();
        p.WaitForExit(10_000);
        Assert.True(missing == 0, $"the backup was missing {missing} times in {looks} looks");
    }
}
