using System.Numerics;

namespace Wallward.Game.Stages;

/// <summary>
/// One entry of a stage's spawn schedule: a position entry, a big-attack marker or a range entry.
/// Entries never change after construction; a positions array may be shared by several entries.
/// </summary>
public class TimeSpawm
{
    public readonly bool isBigAttack;
    public readonly float time = 1f;
    public readonly int monsterID;
    public readonly int number;
    public readonly float repeatRate;
    public readonly Vector3[] positions;
    public readonly int[] x;
    public readonly int[] y;

    /// <summary>Position entry: one enemy at each position, all at once.</summary>
    public TimeSpawm(float time, int monsterID, Vector3[] positions)
    {
        this.time = time;
        this.monsterID = monsterID;
        this.positions = positions;
        number = positions == null ? 0 : positions.Length;
    }

    /// <summary>Big-attack marker: raises the warning, creates nothing.</summary>
    public TimeSpawm(bool isBigAttack, float time)
    {
        this.time = time;
        this.isBigAttack = true;
        number = 0;
    }

    /// <summary>Range entry: <paramref name="number"/> enemies, one every <paramref name="repeatRate"/> seconds, inside the x and y ranges.</summary>
    public TimeSpawm(float time, int monsterID, int number, float repeatRate, int[] x, int[] y)
    {
        this.time = time;
        this.monsterID = monsterID;
        this.number = number;
        this.repeatRate = repeatRate;
        this.x = x;
        this.y = y;
    }

    public float Time => time;
    public int MonsterID => monsterID;
    public int Number => number;
    public float RepeatRate => repeatRate;
    public Vector3[] Positions => positions;
    public int[] X => x;
    public int[] Y => y;
    public bool IsBigAttack => isBigAttack;
}
