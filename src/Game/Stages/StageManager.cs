using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Stages;

/// <summary>
/// The stage catalog: writes the endless stage records into the profile and builds a new schedule
/// whenever a battle starts a stage.
/// </summary>
public partial class StageManager : Component
{
    public static StageManager instane => World.Service<StageManager>();

    public const int FIRST_ENDLESS_STAGE = 1000;
    public const int LAST_ENDLESS_STAGE = 1224;

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
    }

    public override void Start()
    {
        var stages = ProfileStages();
        if (stages == null) return;
        InstallRecords(stages);
    }

    /// <summary>
    /// The endless records anew, then the two classic maps after them. Classic records already in the profile
    /// keep their stars and locks: the endless rebuild clears every record, and a won classic stage must stay won.
    /// </summary>
    public static void InstallRecords(Dictionary<int, StageObject> stages)
    {
        var classic = stages.Where(p => IsClassicId(p.Key) && p.Value != null).ToList();
        initListEndless(stages);
        foreach (var (id, record) in classic) stages[id] = record;
        initListMap1(stages);
        initListMap2(stages);
    }

    /// <summary>Ids of the two classic maps: 101 to 121 and 201 to 221.</summary>
    public static bool IsClassicId(int id) => id is >= 101 and <= 121 or >= 201 and <= 221;

    /// <summary>The profile's stage records, or null while no profile owner is there.</summary>
    private static Dictionary<int, StageObject> ProfileStages() =>
        PlayerManager.instane != null ? PlayerManager.instane.player?.stages : null;

    /// <summary>Rebuilds the 225 endless records; classic records go too, the endless run has no use for them.</summary>
    public void initListEndless() => initListEndless(ProfileStages());

    public static void initListEndless(Dictionary<int, StageObject> stages)
    {
        if (stages == null) return;
        stages.Clear();
        int number = 1;
        for (int id = FIRST_ENDLESS_STAGE; id <= LAST_ENDLESS_STAGE; id++)
        {
            if (stages.ContainsKey(id)) continue;
            stages.Add(id, new StageObject(id, false, "Stage " + number, 0, 100, 50, id + 1));
            number++;
        }
    }

    /// <summary>Map kind of a classic stage id; anything outside the dry map's hundreds is the forest.</summary>
    public int getMapType(int stageID) => MapType(stageID);

    public static int MapType(int stageID) =>
        stageID >= 200 && stageID <= 299 ? MAP_TYPE_DRY : MAP_TYPE_FORGRET;

    /// <summary>A new schedule for an endless stage id; ids past the scripted fifteen are generated.</summary>
    public List<TimeSpawm> getListMonsterEndless(int stage) => EndlessSchedule(stage);

    public static List<TimeSpawm> EndlessSchedule(int stage) => stage switch
    {
        1000 => End_Start0.init(),
        1001 => End_Start.init(),
        1002 => End_1A.init(),
        1003 => End_1B.init(),
        1004 => End_1C.init(),
        1005 => End_2.init(),
        1006 => End_3.init(),
        1007 => End_3a.init(),
        1008 => End_4.init(),
        1009 => End_7_CarBom.init(),
        1010 => End_5.init(),
        1011 => End_6.init(),
        1012 => End_10_BossM1.init(),
        1013 => End_Golem_Catafult.init(),
        1014 => End_11_BossM2.init(),
        _ => End_E.init(),
    };
}
