using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Stages;

/// <summary>
/// Formation library of the endless run: every generator appends rows of spawn entries to a schedule.
/// A row's time is the pause after the entry before it; all draws go through the one seeded source.
/// </summary>
public static partial class StageSetup
{
    public const int EASY = 1;
    public const int NORMAL = 2;
    public const int HARD = 3;
    public const int BOSS = 4;

    /// <summary>The spawn column at the enemies' edge of the field.</summary>
    public const int x = 11;

    public static readonly int[] EASY_MONSTER = { 17, 18, 1, 2, 12, 1, 2, 12, 5, 14 };
    public static readonly int[] NORM_MONSTER = { 3, 11, 7, 9 };
    public static readonly int[] HARD_MONSTER = { 4, 6, 10 };
    public static readonly int[] BOSS_MONSTER = { 8, 16 };

    /// <summary>Lane of column number c (1 to 7) is element c − 1: y = 4 − c.</summary>
    public static readonly Vector3[] columns7 =
    {
        new(x, 3, 0), new(x, 2, 0), new(x, 1, 0), new(x, 0, 0), new(x, -1, 0), new(x, -2, 0), new(x, -3, 0),
    };

    /// <summary>Returns the given id, or a random kind of the difficulty when asked for <c>ID_RANDOM</c>.</summary>
    public static int getMonsterID(int difficult, int monsterID_RANDOM)
    {
        if (monsterID_RANDOM != -1) return monsterID_RANDOM;
        return difficult switch
        {
            EASY => Pick(EASY_MONSTER),
            NORMAL => Pick(NORM_MONSTER),
            HARD => Pick(HARD_MONSTER),
            BOSS => Pick(BOSS_MONSTER),
            _ => 1,
        };
    }

    /// <summary>Seconds between two rows of a kind; bosses and unknown ids come without a pause.</summary>
    public static float getTimeRepeat(int monsterID) => monsterID switch
    {
        1 => 2f,
        2 => 3f,
        3 => 5f,
        4 => 18f,
        5 => 4f,
        6 => 22f,
        7 => 20f,
        9 => 7f,
        10 => 15f,
        11 => 5f,
        12 => 3.5f,
        14 => 5f,
        17 => 2f,
        18 => 2f,
        _ => 0f,
    };

    internal static int Pick(int[] table) => table[GameRandom.IntExclusive(0, table.Length)];

    /// <summary>A random pause from a to b; an upper bound below the lower one collapses to the lower.</summary>
    internal static float Pause(float a, float b) => GameRandom.Float(a, MathF.Max(a, b));

    internal static int Lane(int low, int high) => GameRandom.IntInclusive(low, high);

    internal static Vector3 At(float lane) => new(x, lane, 0);

    internal static Vector3[] Row(int[] lanes)
    {
        var positions = new Vector3[lanes.Length];
        for (int i = 0; i < lanes.Length; i++) positions[i] = At(lanes[i]);
        return positions;
    }

    /// <summary>Appends one enemy in one lane.</summary>
    internal static void Single(List<TimeSpawm> list, int monsterID, float pause, int lane) =>
        list.Add(new TimeSpawm(pause, monsterID, new[] { At(lane) }));
}
