/*
 * Generates a stage schedule at random, so two calls for the same stage id can give different
 * lists. Control runs through an opening formation, a draw of heavy enemies, a random number of
 * rounds and two fixed lines, all appending to one list. Each helper only appends, so the call
 * order in init is the order of the schedule.
 */
using Wallward.Engine;
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>
/// The endless generator for every stage past the scripted fifteen: an opening formation, a few heavy
/// enemies, 17 to 22 loose rounds and a closing wave of pets of orc and catapults.
/// </summary>
public static class End_E
{
    private static readonly int[] OpeningKinds = { 1, 12, 3, 11, 17, 18 };
    private static readonly int[] MediumKinds = { 3, 11, 9 };
    private static readonly int[] HeavyKinds = { 4, 10, 6 };
    /// <summary>
    /// Walked from start to end rather than picked from, so each round closes with these five
    /// enemies in this order.
    /// </summary>
    private static readonly int[] RoundTail = { 1, 1, 1, 2, 5 };

    public const int MinRounds = 17;
    public const int MaxRounds = 22;

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Opening(GameRandom.IntInclusive(0, 9), list);
        Heavy(GameRandom.IntInclusive(0, 6), list);
        // The draw is 0 to 5, which makes 17 to 22 rounds with both ends possible.
        int rounds = MinRounds + GameRandom.IntInclusive(0, MaxRounds - MinRounds);
        for (int i = 0; i < rounds; i++) Round(list);
        Line(ALL_COLUMNS, 1, 8, HARD, 4, list);
        Line(ALL_COLUMNS, 2, 3, HARD, 6, list);
        // Runs after the last append so that it gets the complete schedule.
        Funstion.getTotalMonster(list);
        return list;
    }

    private static int OpeningKind() => Pick(OpeningKinds);

    private static void Opening(int k, List<TimeSpawm> list)
    {
        // Draws 8 and 9 both reach the default, giving the plain lines two of the ten draws. Cases
        // that call OpeningKind twice can mix two kinds.
        switch (k)
        {
            case 0: TamGiac(0, EASY, OpeningKind(), list); break;
            case 1: Wing1B(0, EASY, OpeningKind(), list); break;
            case 2: Wing2(0, EASY, OpeningKind(), list); break;
            case 3: Wing3(0, EASY, OpeningKind(), list); break;
            case 4:
                SongSong1(0, EASY, OpeningKind(), list);
                SongSong1(0, EASY, OpeningKind(), list);
                break;
            case 5: SongSong2(0, EASY, OpeningKind(), list); break;
            case 6: BigArrow(0, EASY, OpeningKind(), list); break;
            case 7: Tank(0, EASY, OpeningKind(), list); break;
            default:
                Line(ALL_COLUMNS, 3, 0, EASY, OpeningKind(), list);
                Line(ALL_COLUMNS, 4, 6, EASY, OpeningKind(), list);
                break;
        }
    }

    /// <summary>Bosses by draw: 0 to 5 name the mix, 6 brings none.</summary>
    internal static readonly int[][] HeavyTable =
    {
        new[] { 8 }, new[] { 8, 8 }, new[] { 16 }, new[] { 16, 16 }, new[] { 8, 16 }, new[] { 8, 8, 16 }, Array.Empty<int>(),
    };

    /// <summary>
    /// The draw indexes HeavyTable directly, so the range drawn in init must match its seven
    /// entries; entry 6 is empty and appends nothing.
    /// </summary>
    private static void Heavy(int draw, List<TimeSpawm> list)
    {
        foreach (int id in HeavyTable[draw]) Single(list, id, Pause(1, 4), Lane(-2, 3));
    }

    /// <summary>
    /// Of eleven draws, one gives catapults, two winzars, five a group of four, two a group of six
    /// and one a heavy group of four. The tail then adds five, so a group of six makes 11 enemies.
    /// </summary>
    private static void Round(List<TimeSpawm> list)
    {
        int k = GameRandom.IntInclusive(0, 10);
        if (k == 0) Catapults(list);
        else if (k <= 2) Winzars(list);
        else if (k <= 7) Loose(MediumKinds, list, 1.5f, 1.5f);
        else if (k <= 9) Loose(MediumKinds, list, 2, 2, 2, 2);
        else Loose(HeavyKinds, list, 1.5f, 1.5f);
        foreach (int id in RoundTail) Single(list, id, Pause(0, 0.1f), Lane(-3, 3));
    }

    private static bool OneInThree() => GameRandom.IntInclusive(0, 2) == 0;

    /// <summary>
    /// One enemy is certain and two are drawn independently, so a call appends one to three.
    /// </summary>
    private static void Catapults(List<TimeSpawm> list)
    {
        Single(list, 6, Pause(1, 3), Lane(-3, 3));
        if (OneInThree()) Single(list, 6, Pause(0, 3), Lane(-3, 3));
        if (OneInThree()) Single(list, 6, Pause(0, 2), Lane(-3, 3));
    }

    private static void Winzars(List<TimeSpawm> list)
    {
        Single(list, 7, Pause(1, 3), Lane(-3, -1));
        Single(list, 7, Pause(0, 0.5f), Lane(0, 3));
        // The zero pause adds no wait after the enemy before it.
        if (OneInThree()) Single(list, 7, 0, Lane(0, 3));
        if (OneInThree()) Single(list, 7, 0, Lane(0, 3));
    }

    /// <summary>Kinds picked per enemy; pauses 1 to 3, 0 to 1, then 0 to each of the given bounds.</summary>
    private static void Loose(int[] kinds, List<TimeSpawm> list, params float[] laterBounds)
    {
        // Two enemies come before the bounds are read, so two bounds make four enemies and four
        // bounds make six.
        Single(list, Pick(kinds), Pause(1, 3), Lane(-3, 3));
        Single(list, Pick(kinds), Pause(0, 1), Lane(-3, 3));
        foreach (float bound in laterBounds) Single(list, Pick(kinds), Pause(0, bound), Lane(-3, 3));
    }
}
