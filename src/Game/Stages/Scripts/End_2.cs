/*
 * Draws an opening formation and a closing kind, and appends both parts to one list in playing
 * order, each time being a pause after the entry before it. Opening runs between the two draws and
 * some of its cases draw again, so under a fixed seed the closing kind also depends on what the
 * opening consumed.
 */
using Wallward.Engine;
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 6: one of eight opening formations, then seven double lines of one light kind.</summary>
public static class End_2
{
    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        int k = GameRandom.IntInclusive(0, 7);
        Log.Info("End_1 - turn 1 - case " + k + (k == 5 ? " - catapult center" : ""));
        Opening(k, list);
        // Of the 46 values 0 to 45, ClosingKind gives 1 to 5 their own kind; 0 and 6 to 45 fall to
        // warriors, 1 + 40 = 41 values. The kind is drawn once, so all seven double lines share
        // it.
        int kind = ClosingKind(GameRandom.IntInclusive(0, 45));
        Line(ALL_COLUMNS, 2, 10, EASY, kind, list);
        // Six repeats at 4 s follow the line above, whose longer 10 s pause sets the closing apart
        // from the opening.
        for (int i = 0; i < 6; i++) Line(ALL_COLUMNS, 2, 4, EASY, kind, list);
        Funstion.getTotalMonster(list);
        return list;
    }

    private static void Opening(int k, List<TimeSpawm> list)
    {
        switch (k)
        {
            case 0:
                TamGiac(0, EASY, -1, list);
                for (int i = 0; i < 3; i++) TamGiac(2, EASY, -1, list);
                break;
            case 1:
            {
                // Drawn once and kept, so both wings bring the same kind: 1 gives id 1, 0 gives id
                // 12.
                int id = GameRandom.IntInclusive(0, 1) == 1 ? 1 : 12;
                Wing1A(0, EASY, id, list);
                Wing1B(15, EASY, id, list);
                break;
            }
            case 2:
                Wing2(0, EASY, -1, list);
                Line(ALL_COLUMNS, 2, 15, EASY, 1, list);
                Line(ALL_COLUMNS, 2, 3, EASY, 1, list);
                Line(ALL_COLUMNS, 2, 3, EASY, 1, list);
                break;
            case 3:
                Wing3(0, EASY, -1, list);
                Wing3(18, EASY, -1, list);
                break;
            case 4:
            {
                int id = GameRandom.IntInclusive(0, 1) == 1 ? 12 : 1;
                SongSong1(0, EASY, id, list);
                for (int i = 0; i < 3; i++) SongSong1(2, EASY, id, list);
                break;
            }
            case 5:
                SongSong2(0, EASY, -1, list);
                SongSong2(2, EASY, -1, list);
                SongSong2(2, EASY, -1, list);
                break;
            case 6:
                BigArrow(0, EASY, GameRandom.IntInclusive(0, 1) == 1 ? 1 : 12, list);
                TamGiac(2, EASY, -1, list);
                TamGiac(2, EASY, -1, list);
                break;
            // Takes k = 7, the last value of the draw; a new formation needs its own case and a
            // higher bound in init.
            default:
                Tank(0, EASY, -1, list);
                break;
        }
    }

    /// <summary>Warriors close the stage in 41 of 46 plays.</summary>
    public static int ClosingKind(int m) => m switch
    {
        1 => 2,
        2 => 12,
        3 => 5,
        4 => 18,
        5 => 17,
        _ => 1,
    };
}
