/*
 * Turns tables of lane offsets into formations, with 0 as the middle lane and 3 and -3 as the
 * edges. Each public method passes its table to Shape, which appends one schedule entry per table
 * row, in table order. The tables share their row arrays, so changing one element of a row such as
 * All7 would alter every formation that uses it.
 */
namespace Wallward.Game.Stages;

/// <summary>The shaped formations whose rows all carry the formation's kind and follow at half its repeat time.</summary>
public static partial class StageSetup
{
    private static readonly int[] All7 = { 3, 2, 1, 0, -1, -2, -3 };
    private static readonly int[] Outer6 = { 3, 2, 1, -1, -2, -3 };
    private static readonly int[] Five = { 2, 1, 0, -1, -2 };
    private static readonly int[] Three = { 1, 0, -1 };
    private static readonly int[] Middle = { 0 };
    private static readonly int[] Edges = { 3, -3 };
    private static readonly int[] Four = { 3, 2, -2, -3 };

    /// <summary>
    /// Widens from 2 to 7 enemies and narrows to 1: 2 + 4 + 6 + 7 + 7 + 5 + 3 + 1 = 35.
    /// </summary>
    internal static readonly int[][] Wing1ARows = { Edges, Four, Outer6, All7, All7, Five, Three, Middle };

    internal static readonly int[][] Wing1BRows =
        { Edges, Four, Outer6, All7, All7, All7, All7, All7, Five, Three, Middle };

    /// <summary>
    /// The rows of Wing1BRows in reverse order, 56 enemies in both.
    /// </summary>
    internal static readonly int[][] Wing2Rows =
        { Middle, Three, Five, All7, All7, All7, All7, All7, Outer6, Four, Edges };

    /// <summary>
    /// No row contains offset 0, so the middle lane stays open through all 12 rows.
    /// </summary>
    internal static readonly int[][] Wing3Rows =
    {
        Edges, Four, Outer6, Outer6, Outer6, Outer6, Outer6, Outer6, Outer6, Outer6,
        new[] { 2, 1, -1, -2 }, new[] { 1, -1 },
    };

    /// <summary>
    /// Grows by two enemies a row: 1 + 3 + 5 + 7 = 16.
    /// </summary>
    internal static readonly int[][] TamGiacRows = { Middle, Three, Five, All7 };

    internal static readonly int[][] TankRows =
    {
        Middle, Middle, Middle, new[] { 2, 0, -2 }, Five, Five, Five, Five, new[] { 2, -2 },
    };

    /// <summary>
    /// A 16-enemy head like TamGiacRows, then nine rows of three, 43 enemies in all.
    /// </summary>
    internal static readonly int[][] BigArrowRows =
        { Middle, Three, Five, All7, Three, Three, Three, Three, Three, Three, Three, Three, Three };

    public static void Wing1A(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(Wing1ARows, timeStart, difficult, monsterID_RANDOM, list);

    public static void Wing1B(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(Wing1BRows, timeStart, difficult, monsterID_RANDOM, list);

    public static void Wing2(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(Wing2Rows, timeStart, difficult, monsterID_RANDOM, list);

    public static void Wing3(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(Wing3Rows, timeStart, difficult, monsterID_RANDOM, list);

    public static void TamGiac(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(TamGiacRows, timeStart, difficult, monsterID_RANDOM, list);

    public static void Tank(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(TankRows, timeStart, difficult, monsterID_RANDOM, list);

    public static void BigArrow(float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list) =>
        Shape(BigArrowRows, timeStart, difficult, monsterID_RANDOM, list);

    private static void Shape(int[][] rows, float timeStart, int difficult, int monsterID_RANDOM, List<TimeSpawm> list)
    {
        // Resolved once before the loop, so a random request still gives the whole formation one
        // kind and one pace.
        int monster = getMonsterID(difficult, monsterID_RANDOM);
        // With a repeat time of 4 and a start of 0, the four rows of TamGiac get pauses 0, 2, 2
        // and 2.
        float half = getTimeRepeat(monster) * 0.5f;
        for (int r = 0; r < rows.Length; r++)
            list.Add(new TimeSpawm(r == 0 ? timeStart : half, monster, Row(rows[r])));
    }
}
