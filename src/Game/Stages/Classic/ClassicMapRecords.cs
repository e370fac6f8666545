namespace Wallward.Game.Stages;

/// <summary>The record tables of the two classic maps.</summary>
public static class ClassicMapRecords
{
    /// <summary>One map: its name prefix, its twenty stages and the boss record added last.</summary>
    public sealed record Map(string prefix, Stage[] stages, int bossId, int bossNext);

    /// <summary>One stage row; a null title means the prefix followed by the map's running number.</summary>
    public sealed record Stage(int id, bool locked, int bonusXP, int type = StageManager.STAGE_TYPE_NORMAL,
        int value = 180, string title = null, int next = 0);

    private const int Timer = StageManager.STAGE_TYPE_TIMER;
    private const int Angry = StageManager.STAGE_TYPE_ANGRY;
    private const int BombCar = StageManager.STAGE_TYPE_BOMBCAR;
    private const int BossTry = StageManager.STAGE_TYPE_BOSSTRY;

    public static readonly Map Forest = new("Forest Stage ", new Stage[]
    {
        new(101, false, 50), new(102, false, 50), new(103, false, 50),
        new(104, false, 50, Angry, 150, "Angry Orcs"),
        new(105, false, 60), new(106, false, 70), new(107, false, 80),
        new(108, false, 90, Timer, 240),
        new(109, false, 100), new(110, true, 100), new(111, true, 100),
        new(112, false, 100, Timer, 240),
        new(113, true, 100), new(114, true, 100), new(115, true, 100),
        new(116, false, 100, BombCar, 0),
        new(117, true, 100), new(118, true, 100), new(119, true, 100),
        new(120, false, 100, BossTry, 0),
    }, 121, 201);

    public static readonly Map Dry = new("Dry Stage ", new Stage[]
    {
        new(201, false, 50), new(202, false, 50), new(203, false, 50),
        new(204, false, 50, Angry, 150, "Angry Golems", 105),
        new(205, false, 60), new(206, false, 70), new(207, false, 80),
        new(208, false, 90, Timer, 240),
        new(209, true, 100), new(210, true, 100), new(211, true, 100),
        new(212, true, 100, Timer, 240),
        new(213, true, 100), new(214, true, 100), new(215, true, 100),
        new(216, true, 100, BombCar, 0),
        new(217, true, 100), new(218, true, 100), new(219, true, 100),
        new(220, true, 100, BossTry, 0),
    }, 221, 221);

    /// <summary>
    /// Adds the map's missing records in ascending order. The number in a name counts the records added
    /// so far, so it equals the stage number only on an empty dictionary.
    /// </summary>
    public static void AddMap(Dictionary<int, StageObject> stages, Map map)
    {
        int number = 1;
        foreach (var s in map.stages)
        {
            if (stages.ContainsKey(s.id)) continue;
            string name = s.title ?? map.prefix + number;
            int next = s.next != 0 ? s.next : s.id + 1;
            stages.Add(s.id, s.type == StageManager.STAGE_TYPE_NORMAL
                ? new StageObject(s.id, s.locked, name, 0, 100, s.bonusXP, next)
                : new StageObject(s.id, s.locked, name, 0, 100, s.bonusXP, next, s.type, s.value));
            number++;
        }
        if (!stages.ContainsKey(map.bossId))
        {
            string bossName = map.prefix.Replace("Stage ", "") + "BOSS";
            stages.Add(map.bossId, new StageObject(map.bossId, false, bossName, 0, 1000, 1000, map.bossNext,
                StageManager.STAGE_TYPE_BOSS, 0));
        }
    }
}
