/*
 * Names the numbers that stage records and classic stage lookups rely on. A classic id is the map
 * number times 100 plus the stage number, so stage 8 of map 2 is 208. IsClassicId, MapType and
 * ClassicSchedule test literal numbers instead of these names, so a changed id must be changed
 * there as well.
 */
namespace Wallward.Game.Stages;

/// <summary>Stage kinds, map kinds and the classic stage ids.</summary>
public partial class StageManager
{
    // Stage kinds, stored in StageObject.type.
    public const int STAGE_TYPE_NORMAL = 1;
    /// <summary>
    /// These values are saved with the profile through StageObject.type, so renumbering them would
    /// change the meaning of existing records.
    /// </summary>
    public const int STAGE_TYPE_ANGRY = 2;
    public const int STAGE_TYPE_TIMER = 3;
    public const int STAGE_TYPE_BOMBCAR = 4;
    public const int STAGE_TYPE_BOSSTRY = 5;
    public const int STAGE_TYPE_BOSS = 6;

    // Map kinds of the classic maps.
    public const int MAP_TYPE_FORGRET = 1;
    /// <summary>
    /// MapType returns this for 200 to 299 and the forest value for any other id.
    /// </summary>
    public const int MAP_TYPE_DRY = 2;

    // Classic stage ids: map 1 is 101..120 and its boss 121, map 2 is 201..220 and its boss 221.
    public const int M_1_STAGE_01 = 101;
    public const int M_1_STAGE_02 = 102;
    public const int M_1_STAGE_03 = 103;
    public const int M_1_STAGE_04 = 104;
    public const int M_1_STAGE_05 = 105;
    public const int M_1_STAGE_06 = 106;
    public const int M_1_STAGE_07 = 107;
    /// <summary>
    /// initListMap1 sets this record's value to 240 on each run, even when the record already
    /// existed.
    /// </summary>
    public const int M_1_STAGE_08 = 108;
    public const int M_1_STAGE_09 = 109;
    public const int M_1_STAGE_10 = 110;
    public const int M_1_STAGE_11 = 111;
    /// <summary>
    /// Handled like stage 8, with a value of 300.
    /// </summary>
    public const int M_1_STAGE_12 = 112;
    public const int M_1_STAGE_13 = 113;
    public const int M_1_STAGE_14 = 114;
    public const int M_1_STAGE_15 = 115;
    public const int M_1_STAGE_16 = 116;
    public const int M_1_STAGE_17 = 117;
    public const int M_1_STAGE_18 = 118;
    public const int M_1_STAGE_19 = 119;
    public const int M_1_STAGE_20 = 120;
    /// <summary>
    /// Upper end of the first range in IsClassicId; a record with an id beyond it would not survive
    /// the endless rebuild.
    /// </summary>
    public const int M_1_STAGE_BOSS = 121;

    public const int M_2_STAGE_01 = 201;
    public const int M_2_STAGE_02 = 202;
    public const int M_2_STAGE_03 = 203;
    public const int M_2_STAGE_04 = 204;
    public const int M_2_STAGE_05 = 205;
    public const int M_2_STAGE_06 = 206;
    public const int M_2_STAGE_07 = 207;
    public const int M_2_STAGE_08 = 208;
    public const int M_2_STAGE_09 = 209;
    public const int M_2_STAGE_10 = 210;
    public const int M_2_STAGE_11 = 211;
    public const int M_2_STAGE_12 = 212;
    public const int M_2_STAGE_13 = 213;
    public const int M_2_STAGE_14 = 214;
    public const int M_2_STAGE_15 = 215;
    public const int M_2_STAGE_16 = 216;
    public const int M_2_STAGE_17 = 217;
    public const int M_2_STAGE_18 = 218;
    public const int M_2_STAGE_19 = 219;
    public const int M_2_STAGE_20 = 220;
    public const int M_2_STAGE_BOSS = 221;
}
