namespace Wallward.Game.Stages;

/// <summary>The two classic maps: their stage records and the dispatch to their stage schedules.</summary>
public partial class StageManager
{
    /// <summary>Adds the forest map's records that are missing, then fixes the timer values of 108 and 112.</summary>
    public void initListMap1() => initListMap1(ProfileStages());

    /// <summary>Adds the dry map's records that are missing.</summary>
    public void initListMap2() => initListMap2(ProfileStages());

    public static void initListMap1(Dictionary<int, StageObject> stages)
    {
        if (stages == null) return;
        ClassicMapRecords.AddMap(stages, ClassicMapRecords.Forest);
        if (stages.TryGetValue(M_1_STAGE_08, out var timer8)) timer8.value = 240;
        if (stages.TryGetValue(M_1_STAGE_12, out var timer12)) timer12.value = 300;
    }

    public static void initListMap2(Dictionary<int, StageObject> stages)
    {
        if (stages == null) return;
        ClassicMapRecords.AddMap(stages, ClassicMapRecords.Dry);
    }

    /// <summary>A new classic schedule; an id of neither map plays the forest's first stage.</summary>
    public List<TimeSpawm> getListMonsterOfStage(int stage) => ClassicSchedule(stage);

    public static List<TimeSpawm> ClassicSchedule(int stage) => stage switch
    {
        102 => M1Stage2.init(),
        103 => M1Stage3.init(),
        104 => M1Stage4.init(),
        105 => M1Stage5.init(),
        106 => M1Stage6.init(),
        107 => M1Stage7.init(),
        108 => M1Stage8.init(),
        109 => M1Stage9.init(),
        110 => M1Stage10.init(),
        111 => M1Stage11.init(),
        112 => M1Stage12.init(),
        113 => M1Stage13.init(),
        114 => M1Stage14.init(),
        115 => M1Stage15.init(),
        116 => M1Stage16.init(),
        117 => M1Stage17.init(),
        118 => M1Stage18.init(),
        119 => M1Stage19.init(),
        120 => M1Stage20.init(),
        121 => M1StageBoss.init(),
        201 => M2Stage1.init(),
        202 => M2Stage2.init(),
        203 => M2Stage3.init(),
        204 => M2Stage4.init(),
        205 => M2Stage5.init(),
        206 => M2Stage6.init(),
        207 => M2Stage7.init(),
        208 => M2Stage8.init(),
        209 => M2Stage9.init(),
        210 => M2Stage10.init(),
        211 => M2Stage11.init(),
        212 => M2Stage12.init(),
        213 => M2Stage13.init(),
        214 => M2Stage14.init(),
        215 => M2Stage15.init(),
        216 => M2Stage16.init(),
        217 => M2Stage17.init(),
        218 => M2Stage18.init(),
        219 => M2Stage19.init(),
        220 => M2Stage20.init(),
        221 => M2StageBoss.init(),
        _ => M1Stage1.init(),
    };
}
