using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Services;

/// <summary>The achievements screen: every achievement, what earns it, and whether it is unlocked and when.</summary>
public class AchievementsPanel : GameServicesPanel
{
    public const string TemplatePath = "Veltmark/Achievements";
    public const string Locked = "Locked";

    /// <summary>One row per achievement, in the order of <see cref="GPGSIds.Achievements"/>.</summary>
    public List<UiText> states = new();
    public List<UiImage> icons = new();
    public List<UiText> names = new();
    [SharedOnCopy] public string iconLocked = UiKit.Sprites + "icon_lock";
    [SharedOnCopy] public string iconUnlocked = UiKit.Sprites + "star_filled";
    public UiText summary;

    public static AchievementsPanel Show() => Open<AchievementsPanel>(TemplatePath);

    /// <summary>"Locked", or the day of the unlock beside the star ("Unlocked" for an unlock kept without its day).</summary>
    public static string StateText(bool unlocked, DateTime? at) =>
        !unlocked ? Locked : at is DateTime t ? DateText(t) : "Unlocked";

    protected override void Fill()
    {
        var service = Service();
        var count = 0;
        for (var i = 0; i < GPGSIds.Achievements.Length; i++)
        {
            var id = GPGSIds.Achievements[i];
            var unlocked = service != null && service.IsUnlocked(id);
            if (unlocked) count++;
            if (i < states.Count && states[i] != null)
            {
                states[i].text = StateText(unlocked, service != null ? service.UnlockedAt(id) : null);
                states[i].color = unlocked ? UiKit.Gold : new Color(0.72f, 0.7f, 0.8f, 1f);
            }
            if (i < icons.Count && icons[i] != null) icons[i].sprite = unlocked ? iconUnlocked : iconLocked;
            if (i < names.Count && names[i] != null) names[i].color = unlocked ? Color.white : new Color(0.8f, 0.78f, 0.86f, 1f);
        }
        if (summary != null) summary.text = $"{count} of {GPGSIds.Achievements.Length} unlocked";
    }

    /// <summary>What earns an achievement, as the battle and the shop count it.</summary>
    public static string Describe(string id) => id switch
    {
        GPGSIds.achievement_the_beginning_of_the_hero => "Reach level 5",
        GPGSIds.achievement_hero_defender => "Reach level 15",
        GPGSIds.achievement_god_of_war => "Reach level 50",
        GPGSIds.achievement_owner_of_cannon => "Buy the cannon",
        GPGSIds.achievement_rocket_launcher => "Buy the rocket launcher",
        GPGSIds.achievement_wall_of_immortality => "Buy a stronger wall",
        GPGSIds.achievement_warrior_defender => "Defeat 5.000 orc warriors",
        GPGSIds.achievement_warrior_knockdown => "Defeat 10.000 orc warriors",
        GPGSIds.achievement_warrior_king => "Defeat 100.000 orc warriors",
        GPGSIds.achievement_archer_break => "Defeat 500 orc archers",
        GPGSIds.achievement_archer_defender => "Defeat 2.000 orc archers",
        GPGSIds.achievement_archer_queen => "Defeat 10.000 orc archers",
        GPGSIds.achievement_wolf_hunter => "Defeat 100 wolves",
        GPGSIds.achievement_wolf_warrior => "Defeat 1.000 wolves",
        GPGSIds.achievement_wolf_master => "Defeat 5.000 wolves",
        GPGSIds.achievement_catapult_broken => "Break 100 catapults",
        GPGSIds.achievement_frist_boss => "Defeat a boss",
        GPGSIds.achievement_the_bosses_failed => "Defeat 50 bosses",
        GPGSIds.achievement_golem_break => "Break 100 golems",
        GPGSIds.achievement_golem_terminator => "Break 10.000 golems",
        GPGSIds.achievement_bomb_car_breaker => "Stop 5 bomb cars",
        GPGSIds.achievement_bomb_car_destroyer => "Stop 100 bomb cars",
        _ => "",
    };
}
