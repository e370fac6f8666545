using Wallward.Engine;
using Wallward.Game;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;

namespace Wallward.Wallward.Tests;

/// <summary>
/// The loop between battles in the real window, played by --autoplay from the splash: the first battle, the weapon
/// selection where gems buy weapons, the upgrade tabs where coins buy levels, the next battle; then a second start
/// on the same data folder finds every purchase in the profile file. The long run's frames count a sixtieth of a
/// second each (--fixed-frames) rather than waiting for the clock.
/// </summary>
public sealed class BetweenBattlesWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-between-" + Guid.NewGuid().ToString("N"));

    public BetweenBattlesWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void Autoplay_buys_and_upgrades_between_battles_and_a_restart_keeps_every_purchase()
    {
        using var display = VirtualDisplay.Start();
        string data = Path.Combine(dir, "data"), shot = Path.Combine(dir, "between.png");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var first = HostProcess.Run(TimeSpan.FromMinutes(5), env, "--autoplay", "--speed", "8", "--seed", "3", "--frames", "4000",
            "--gems", "110", "--coins", "20200", "--screenshot", shot, "--data-dir", data, "--fixed-frames");
        WindowSmokeTests.AssertDrawn("between battles", first, shot);

        var log = File.ReadAllLines(Path.Combine(data, "wallward.log"));
        string[] Lines(string part) => log.Where(l => l.Contains(part, StringComparison.Ordinal)).ToArray();
        Assert.True(Lines("screen: Upgrade").Length > 0, string.Join("\n", log.TakeLast(40)));
        Assert.Single(Lines("autoplay: bought Arrow Machine for 30 gems"));
        Assert.Single(Lines("autoplay: bought Cannon for 80 gems"));
        Assert.Single(Lines("autoplay: upgraded the wall to level 2 for 200 coins"));
        Assert.Empty(Lines("[error]"));

        var saved = new ProfileStore(data).Load();
        Assert.Equal(WeaponManager.TypeWeaponCanon, saved.equip_weapon1);
        Assert.Equal(1, saved.weapon_Archer_Level);
        Assert.True(saved.weapon_Canoon_Level >= 2, $"cannon level {saved.weapon_Canoon_Level}");
        Assert.True(saved.wall_Level >= 2);

        // A second start on the same folder reads it all back and leads past the first-play path.
        var again = HostProcess.Run(TimeSpan.FromMinutes(2), env, "--screen", "End_SelectWeapone", "--frames", "90", "--screenshot", shot,
            "--data-dir", data);
        WindowSmokeTests.AssertDrawn("restart", again, shot);
        var reread = new ProfileStore(data).Load();
        Assert.Equal((saved.weapon_Canoon_Level, saved.wall_Level, saved.equip_weapon1), (reread.weapon_Canoon_Level, reread.wall_Level, reread.equip_weapon1));
    }
}
