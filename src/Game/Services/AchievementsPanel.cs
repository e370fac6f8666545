/*
 * Fills the achievements screen from the game service's record. Show has the base class clone the
 * template, which first destroys any other service panel, and the base Start then calls Fill. Fill
 * runs only from there, so the screen shows the record as it stood when it opened. It walks
 * GPGSIds.Achievements and writes entry i of each list, so those lists must follow that array's
 * order. Describe is separate: it turns an id into its task text and gives an empty string for an
 * id it has no case for.
 */
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Services;

/// <summary>The achievements screen: every achievement, what earns it, and whether it is unlocked and when.</summary>
public class AchievementsPanel : GameServicesPanel
{
    public const string TemplatePath = "Veltmark/Achievements";
    /// <summary>
    /// Looked up on each read rather than stored, so it gives whatever text Tr returns at that
    /// moment.
    /// </summary>
    public static string Locked => Tr.Get("achievements.locked");

    /// <summary>One row per achievement, in the order of <see cref="GPGSIds.Achievements"/>.</summary>
    public List<UiText> states = new();
    /// <summary>
    /// Parallel to states: index i in all three lists is the same achievement. A list may be short
    /// or hold nulls, and Fill skips those places.
    /// </summary>
    public List<UiImage> icons = new();
    public List<UiText> names = new();
    [SharedOnCopy] public string iconLocked = UiKit.Sprites + "icon_lock";
    [SharedOnCopy] public string iconUnlocked = UiKit.Sprites + "star_filled";
    public UiText summary;

    /// <summary>
    /// Returns null, after a logged warning, when the UI root or the template is missing.
    /// </summary>
    public static AchievementsPanel Show() => Open<AchievementsPanel>(TemplatePath);

    /// <summary>"Locked", or the day of the unlock beside the star ("Unlocked" for an unlock kept without its day).</summary>
    public static string StateText(bool unlocked, DateTime? at) =>
        !unlocked ? Locked : at is DateTime t ? DateText(t) : Tr.Get("achievements.unlocked");

    protected override void Fill()
    {
        // Null when there is no PlayerManager or it has no game service; every row then reads as
        // locked and the count stays 0.
        var service = Service();
        var count = 0;
        for (var i = 0; i < GPGSIds.Achievements.Length; i++)
        {
            var id = GPGSIds.Achievements[i];
            var unlocked = service != null && service.IsUnlocked(id);
            // Counted before the list checks below, so the summary stays right even when a row has
            // no widgets.
            if (unlocked) count++;
            if (i < states.Count && states[i] != null)
            {
                // UnlockedAt is null both for a locked achievement and for an unlock saved without
                // its time; the unlocked flag lets StateText tell the two apart.
                states[i].text = StateText(unlocked, service != null ? service.UnlockedAt(id) : null);
                states[i].color = unlocked ? UiKit.Gold : new Color(0.72f, 0.7f, 0.8f, 1f);
            }
            if (i < icons.Count && icons[i] != null) icons[i].sprite = unlocked ? iconUnlocked : iconLocked;
            if (i < names.Count && names[i] != null) names[i].color = unlocked ? Color.white : new Color(0.8f, 0.78f, 0.86f, 1f);
        }
        // The total is the array's length, not the number of rows: with three unlocked, the text
        // gets 3 and 22.
        if (summary != null) summary.text = Tr.Format("achievements.summary", count, GPGSIds.Achievements.Length);
    }

    /// <summary>What earns an achievement, as the battle and the shop count it.</summary>
    public static string Describe(string id) => id switch
    {
        GPGSIds.achievement_the_beginning_of_the_hero => Tr.Get("achievement.the_beginning_of_the_hero.task"),
        GPGSIds.achievement_hero_defender => Tr.Get("achievement.hero_defender.task"),
        GPGSIds.achievement_god_of_war => Tr.Get("achievement.god_of_war.task"),
        GPGSIds.achievement_owner_of_cannon => Tr.Get("achievement.owner_of_cannon.task"),
        GPGSIds.achievement_rocket_launcher => Tr.Get("achievement.rocket_launcher.task"),
        GPGSIds.achievement_wall_of_immortality => Tr.Get("achievement.wall_of_immortality.task"),
        GPGSIds.achievement_warrior_defender => Tr.Get("achievement.warrior_defender.task"),
        GPGSIds.achievement_warrior_knockdown => Tr.Get("achievement.warrior_knockdown.task"),
        GPGSIds.achievement_warrior_king => Tr.Get("achievement.warrior_king.task"),
        GPGSIds.achievement_archer_break => Tr.Get("achievement.archer_break.task"),
        GPGSIds.achievement_archer_defender => Tr.Get("achievement.archer_defender.task"),
        GPGSIds.achievement_archer_queen => Tr.Get("achievement.archer_queen.task"),
        GPGSIds.achievement_wolf_hunter => Tr.Get("achievement.wolf_hunter.task"),
        GPGSIds.achievement_wolf_warrior => Tr.Get("achievement.wolf_warrior.task"),
        GPGSIds.achievement_wolf_master => Tr.Get("achievement.wolf_master.task"),
        GPGSIds.achievement_catapult_broken => Tr.Get("achievement.catapult_broken.task"),
        GPGSIds.achievement_frist_boss => Tr.Get("achievement.frist_boss.task"),
        GPGSIds.achievement_the_bosses_failed => Tr.Get("achievement.the_bosses_failed.task"),
        GPGSIds.achievement_golem_break => Tr.Get("achievement.golem_break.task"),
        GPGSIds.achievement_golem_terminator => Tr.Get("achievement.golem_terminator.task"),
        GPGSIds.achievement_bomb_car_breaker => Tr.Get("achievement.bomb_car_breaker.task"),
        GPGSIds.achievement_bomb_car_destroyer => Tr.Get("achievement.bomb_car_destroyer.task"),
        _ => "",
    };
}
