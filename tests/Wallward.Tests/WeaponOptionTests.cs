/*
 * Checks the weapon option twice: parsed in the test process, then through a real host run, where
 * a bad kind must end in an exit code and a readable message.
 */
using Wallward.Host;
using Wallward.Host.Options;

namespace Wallward.Wallward.Tests;

public sealed class WeaponOptionTests
{
    static HostOptions Parse(params string[] args) => OptionParser.Default().Parse(args);

    [Fact]
    public void Weapon_takes_a_kind_and_an_optional_level_and_is_listed_in_the_help()
    {
        // The pair is kind then level; without the option the kind is -1, and an omitted level is
        // 0.
        Assert.Equal((-1, 0), Parse().Weapon);
        Assert.Equal((6, 0), Parse("--weapon", "Flamethrower").Weapon);
        // Covers the equals form, a lower-case name and the level after the colon.
        Assert.Equal((2, 7), Parse("--weapon=cannon:7").Weapon);
        Assert.Contains("--weapon KIND", OptionParser.Default().HelpText());
        var e = Assert.Throws<OptionException>(() => Parse("--weapon", "laser"));
        Assert.Contains("Rocket Launcher", e.Message);
    }

    [Fact]
    public void An_unknown_weapon_exits_with_code_2_and_the_list_of_kinds()
    {
        var env = new Dictionary<string, string> { ["DISPLAY"] = "" };
        var result = HostProcess.Run(TimeSpan.FromMinutes(1), env, "--weapon", "laser");
        Assert.True(result.ExitCode == 2, result.Output);
        Assert.Contains("\"Arrow Machine\" (0)", result.Output);
    }
}
