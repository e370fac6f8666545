/*
 * Holds the string ids under which the game service saves scores and unlocks, and two arrays that
 * list them. The arrays also decide which ids are valid: GooglePlayGameStore searches them, so an
 * id missing from its array is refused when reported and dropped when the saved file is read. Both
 * panels walk them by index, so their order must match the order of the widgets. A new achievement
 * needs its constant, a place in Achievements and a case in AchievementsPanel.Describe.
 */
namespace Wallward.Game.Services;

/// <summary>Identifiers of the leaderboards and achievements, as the local game service stores them.</summary>
public static class GPGSIds
{
    public const string leaderboard_top_player = "leaderboard_top_player";
    /// <summary>
    /// The board that LeaderboardsPanel also reads per difficulty: an Easy result sits under
    /// "leaderboard_top_best_stage.easy", and LeaderboardKey.BoardOf cuts the suffix off before the
    /// id is checked against Leaderboards.
    /// </summary>
    public const string leaderboard_top_best_stage = "leaderboard_top_best_stage";
    /// <summary>
    /// LeaderboardsPanel gives this board no case of its own in Icon and ScoreText; it takes their
    /// default branch, which words the score as kills.
    /// </summary>
    public const string leaderboard_top_killer = "leaderboard_top_killer";

    /// <summary>
    /// These values are written to the save file. If one changes, the old value is no longer known
    /// on the next load, so that unlock is filtered out and the achievement shows as locked again.
    /// They must stay const, since Describe uses them as switch patterns.
    /// </summary>
    public const string achievement_the_beginning_of_the_hero = "achievement_the_beginning_of_the_hero";
    public const string achievement_hero_defender = "achievement_hero_defender";
    public const string achievement_god_of_war = "achievement_god_of_war";
    public const string achievement_owner_of_cannon = "achievement_owner_of_cannon";
    public const string achievement_rocket_launcher = "achievement_rocket_launcher";
    public const string achievement_wall_of_immortality = "achievement_wall_of_immortality";
    public const string achievement_warrior_defender = "achievement_warrior_defender";
    public const string achievement_warrior_knockdown = "achievement_warrior_knockdown";
    public const string achievement_warrior_king = "achievement_warrior_king";
    public const string achievement_archer_break = "achievement_archer_break";
    public const string achievement_archer_defender = "achievement_archer_defender";
    public const string achievement_archer_queen = "achievement_archer_queen";
    public const string achievement_wolf_hunter = "achievement_wolf_hunter";
    public const string achievement_wolf_warrior = "achievement_wolf_warrior";
    public const string achievement_wolf_master = "achievement_wolf_master";
    public const string achievement_catapult_broken = "achievement_catapult_broken";
    public const string achievement_frist_boss = "achievement_frist_boss";
    public const string achievement_the_bosses_failed = "achievement_the_bosses_failed";
    public const string achievement_golem_break = "achievement_golem_break";
    public const string achievement_golem_terminator = "achievement_golem_terminator";
    public const string achievement_bomb_car_breaker = "achievement_bomb_car_breaker";
    /// <summary>
    /// Last in Achievements, at index 21, so it fills the 22nd row of the screen.
    /// </summary>
    public const string achievement_bomb_car_destroyer = "achievement_bomb_car_destroyer";

    /// <summary>Every leaderboard, for screens that list them.</summary>
    public static readonly string[] Leaderboards = { leaderboard_top_player, leaderboard_top_best_stage, leaderboard_top_killer };

    /// <summary>Every achievement, in the order the achievements screen shows them.</summary>
    public static readonly string[] Achievements =
    {
        achievement_the_beginning_of_the_hero, achievement_hero_defender, achievement_god_of_war,
        achievement_owner_of_cannon, achievement_rocket_launcher, achievement_wall_of_immortality,
        achievement_warrior_defender, achievement_warrior_knockdown, achievement_warrior_king,
        achievement_archer_break, achievement_archer_defender, achievement_archer_queen,
        achievement_wolf_hunter, achievement_wolf_warrior, achievement_wolf_master,
        achievement_catapult_broken, achievement_frist_boss, achievement_the_bosses_failed,
        achievement_golem_break, achievement_golem_terminator,
        achievement_bomb_car_breaker, achievement_bomb_car_destroyer,
    };
}
