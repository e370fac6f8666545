/*
 * Appends single enemies with random kinds, pauses and lanes to the caller's list. RandomEasy
 * prepares a pool, lets EasyRound draw the main group of each round and adds a tail of three;
 * RandomMonsters draws groups straight from the caller's table. Nothing is kept between calls, so
 * results differ only through the random draws.
 */
using Wallward.Engine;

namespace Wallward.Game.Stages;

/// <summary>Rounds of loose single enemies in random lanes, and the big-attack marker.</summary>
public static partial class StageSetup
{
    private static readonly int[] EasyPool = { 1, 2, 12, 5, 17, 18 };

    /// <summary><paramref name="number"/> rounds of light enemies; each round ends with three of the tail kind.</summary>
    public static void RandomEasy(int number, float timeStart, float addonTimeRepeat, int monsterID_RANDOM, List<TimeSpawm> list)
    {
        bool random = monsterID_RANDOM == -1;
        // A one-entry pool lets the same Pick calls serve both modes, since a fixed kind is then
        // the only possible result.
        int[] pool = random ? EasyPool : new[] { monsterID_RANDOM };
        // Used only by the last branch of EasyRound.
        int special = random ? 14 : monsterID_RANDOM;
        int tail = random ? 1 : monsterID_RANDOM;
        for (int round = 0; round < number; round++)
        {
            EasyRound(pool, special, addonTimeRepeat, list);
            float a = addonTimeRepeat;
            // The add-on widens the upper bound and leaves the lower at 0: with 0.3 this pause
            // lies between 0 and 1.1.
            Single(list, tail, Pause(0, a + 0.8f), Lane(-3, 3));
            Single(list, tail, Pause(0, a + 0.5f), Lane(-3, 3));
            Single(list, tail, Pause(0, a + 0.5f), Lane(-3, 3));
        }
    }

    /// <summary>
    /// Of eleven draws, one gives the heavy pair, two a pool pair, five a group of four, two a
    /// group of five and one the special pair. With the tail of three, a round holds 5 to 8
    /// enemies.
    /// </summary>
    private static void EasyRound(int[] pool, int special, float a, List<TimeSpawm> list)
    {
        int k = GameRandom.IntInclusive(0, 10);
        if (k == 0) HeavyPair(list);
        else if (k <= 2)
        {
            // The lane ranges of a pair do not overlap, so its two enemies cannot get the same
            // lane.
            Single(list, Pick(pool), Pause(0, 2), Lane(-3, -1));
            Single(list, Pick(pool), Pause(0, a + 0.3f), Lane(0, 3));
        }
        else if (k <= 7)
        {
            Single(list, Pick(pool), Pause(0, 2), Lane(-3, 3));
            Single(list, Pick(pool), Pause(0, a + 1f), Lane(-3, 3));
            Single(list, Pick(pool), Pause(0, a + 1.3f), Lane(-3, 3));
            Single(list, Pick(pool), Pause(0, a + 1.3f), Lane(-3, 3));
        }
        else if (k <= 9)
        {
            Single(list, Pick(pool), Pause(0, 3), Lane(-3, 3));
            Single(list, Pick(pool), Pause(0, a + 1f), Lane(-3, 3));
            for (int i = 0; i < 3; i++) Single(list, Pick(pool), Pause(0, a + 1.5f), Lane(-3, 3));
        }
        else
        {
            // This is the one branch whose first pause cannot be shorter than 1.
            Single(list, special, Pause(1, 3), Lane(-3, -1));
            Single(list, special, Pause(0, a + 0.3f), Lane(0, 3));
        }
    }

    /// <summary>Giants and pets of orc: fixed kinds, whatever kind the round was asked for.</summary>
    private static void HeavyPair(List<TimeSpawm> list)
    {
        // The three draws are a mixed pair, two of kind 3 or two of kind 4. Only the mixed pair
        // may share a lane, as both of its enemies use the full range.
        switch (GameRandom.IntInclusive(0, 2))
        {
            case 0:
                Single(list, 3, Pause(0, 2), Lane(-3, 3));
                Single(list, 4, Pause(0, 1), Lane(-3, 3));
                break;
            case 1:
                Single(list, 3, Pause(0, 1), Lane(-3, -1));
                Single(list, 3, Pause(0, 2), Lane(0, 3));
                break;
            default:
                Single(list, 4, Pause(0, 1), Lane(-3, -1));
                Single(list, 4, Pause(0, 2), Lane(0, 3));
                break;
        }
    }

    /// <summary>
    /// <paramref name="number"/> rounds of one to three enemies picked from <paramref name="MONSTER"/>.
    /// An empty or missing kind table appends nothing and logs, instead of failing the stage.
    /// </summary>
    public static void RandomMonsters(int number, float timeStart, int[] MONSTER, List<TimeSpawm> list)
    {
        // Tested before the table, so a request for no rounds returns without a log line even when
        // the table is missing.
        if (number <= 0) return;
        if (MONSTER == null || MONSTER.Length == 0)
        {
            Log.Warn("StageSetup.RandomMonsters: no enemy kinds given, nothing appended");
            return;
        }
        for (int round = 0; round < number; round++)
        {
            // Two of the ten draws give one enemy, three give two and the other five give three,
            // so 40 rounds append 40 to 120 enemies.
            switch (GameRandom.IntInclusive(0, 9))
            {
                case 0:
                case 3:
                    Single(list, Pick(MONSTER), Pause(0, 4), Lane(-3, 3));
                    break;
                case 1:
                case 2:
                case 5:
                    Single(list, Pick(MONSTER), Pause(2, 6), Lane(-3, -1));
                    Single(list, Pick(MONSTER), Pause(0, 1), Lane(1, 3));
                    break;
                default:
                    // This range includes 0, so the first enemy can share the middle lane with the
                    // second, whose lane is fixed.
                    Single(list, Pick(MONSTER), Pause(2, 6), Lane(-3, 0));
                    Single(list, Pick(MONSTER), Pause(0, 1), 0);
                    Single(list, Pick(MONSTER), Pause(0, 1.5f), Lane(2, 3));
                    break;
            }
        }
    }

    /// <summary>A marker: the battle waits its pause, then raises the big-attack warning.</summary>
    public static void BigAttack(List<TimeSpawm> list, float timeStart) => list.Add(new TimeSpawm(true, timeStart));
}
