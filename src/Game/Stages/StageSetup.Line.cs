using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Stages;

/// <summary>Straight lines over chosen columns, the building block of most scripted stages.</summary>
public static partial class StageSetup
{
    public static readonly int[] ALL_COLUMNS = { 1, 2, 3, 4, 5, 6, 7 };
    public static readonly int[] OUTER_SIX = { 1, 2, 3, 5, 6, 7 };
    public static readonly int[] MIDDLE = { 4 };

    /// <summary>
    /// Appends <paramref name="rowNumber"/> identical rows (at least one) sharing one position array.
    /// Column numbers outside 1 to 7 are left out with a log line rather than failing the whole stage.
    /// </summary>
    public static void Line(int[] columns, int rowNumber, float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list)
    {
        int monster = getMonsterID(difficult, monsterID_RANDOM);
        float repeat = getTimeRepeat(monster);
        Vector3[] positions = ColumnPositions(columns);
        list.Add(new TimeSpawm(timeStart, monster, positions));
        for (int i = 1; i < rowNumber; i++) list.Add(new TimeSpawm(repeat, monster, positions));
    }

    private static Vector3[] ColumnPositions(int[] columns)
    {
        if (columns == null) return Array.Empty<Vector3>();
        var positions = new List<Vector3>(columns.Length);
        foreach (int c in columns)
        {
            if (c >= 1 && c <= 7) positions.Add(columns7[c - 1]);
            else Log.Warn("StageSetup.Line: column " + c + " is outside 1 to 7, left out");
        }
        return positions.ToArray();
    }
}
