/*
 * Builds a schedule from fixed lines appended in playing order, where each time is a pause after
 * the entry before it.
 */
using static Wallward.Game.Stages.StageSetup;
using Wallward.Game.Core;

namespace Wallward.Game.Stages;

/// <summary>Stage 4: giants in alternating lanes, archers, light waves behind pets of orc, closing giants.</summary>
public static class End_1B
{
    /// <summary>
    /// Odd and Even share no column and together cover 1 to 7, so the alternating giant lines leave
    /// no lane out.
    /// </summary>
    private static readonly int[] Odd = { 1, 3, 5, 7 };
    private static readonly int[] Even = { 2, 4, 6 };

    public static List<TimeSpawm> init()
    {
        var list = new List<TimeSpawm>();
        Line(Odd, 1, 0, EASY, 3, list);
        Line(Even, 1, 5, EASY, 3, list);
        Line(Odd, 1, 5, EASY, 3, list);
        Line(ALL_COLUMNS, 3, 5, EASY, 2, list);
        // The outer lanes have pause 0, so each wave starts along with the pet of orc that waited
        // 6 s before it.
        for (int i = 0; i < 4; i++)
        {
            Line(MIDDLE, 1, 6, EASY, 4, list);
            Line(OUTER_SIX, 2, 0, EASY, -1, list);
        }
        Line(MIDDLE, 1, 6, EASY, 4, list);
        Line(OUTER_SIX, 6, 0, EASY, -1, list);
        Line(MIDDLE, 1, 6, EASY, 4, list);
        Line(OUTER_SIX, 3, 0, EASY, 3, list);
        Funstion.getTotalMonster(list);
        return list;
    }
}
