/*
 * Checks that levels raised in the profile before a battle show in the battle that starts next.
 * Each row of Fields holds a key and an expected number; the key selects from Cases the action
 * that raises the profile and the function that reads the result. Start runs the action after the
 * game has started but before the gameplay screen loads.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>What a purchase between battles raises in the profile, the battle that starts next applies.</summary>
public sealed class PurchaseReachesBattleTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    private GameManager_End Start(Action<PlayerObject> profile)
    {
        game.Start();
        game.Run(0.6f);
        Settings.SetInt(GameManager_End.TutorialKey, 1);
        // The raise must come before the weapons reload and the screen loads, so that both work
        // from the changed profile.
        profile(PlayerManager.instane.player);
        WeaponManager.instane.reLoad();
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        return GameManager_End.instane;
    }

    public static IEnumerable<object[]> Fields() => new[]
    {
        // The mana-start track: 5% of the gauge a level, up to half at its last level.
        new object[] { "LV_Skill_Start 0", 0f },
        new object[] { "LV_Skill_Start 1", 0.05f },
        new object[] { "LV_Skill_Start 7", 0.35f },
        new object[] { "LV_Skill_Start 10", 0.5f },
        new object[] { "LV_Coin_Start 3", 3000f },
        new object[] { "LV_Wall_Health 2", 1200f },
        new object[] { "wall_Level 3", 3000f },
    };

    /// <summary>
    /// Keeping the delegates here leaves only a string and a number in each theory row. A key in
    /// Fields without an entry here makes the lookup throw, so both must be extended together.
    /// </summary>
    private static readonly Dictionary<string, (Action<PlayerObject> Raise, Func<GameManager_End, float> Seen)> Cases = new()
    {
        ["LV_Skill_Start 0"] = (p => p.LV_Skill_Start = 0, Gauge),
        ["LV_Skill_Start 1"] = (p => p.LV_Skill_Start = 1, Gauge),
        ["LV_Skill_Start 7"] = (p => p.LV_Skill_Start = 7, Gauge),
        ["LV_Skill_Start 10"] = (p => p.LV_Skill_Start = 10, Gauge),
        ["LV_Coin_Start 3"] = (p => p.LV_Coin_Start = 3, m => (float)m.coin),
        ["LV_Wall_Health 2"] = (p => p.LV_Wall_Health = 2, _ => Wall.instane.health),
        ["wall_Level 3"] = (p => p.wall_Level = 3, _ => Wall.instane.health),
    };

    private static float Gauge(GameManager_End m) => m.skillZone.GetComponent<SkillCircleControler>().Fill;

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_battle_starts_with_what_the_raised_profile_field_gives(string field, float expected)
    {
        var (raise, seen) = Cases[field];
        var m = Start(raise);

        // Compares to three decimals, which absorbs float rounding in fractions such as 0.35.
        Assert.Equal(expected, seen(m), 3);
    }
}
