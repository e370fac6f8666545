/*
 * Names enemy kinds by integer id; CommonMonster carries such a number in idMonster, whose default
 * of 1 equals ID_M1_OrcWarrior.
 */
namespace Wallward.Game;

/// <summary>The enemy catalog: every kind's numbers and its template.</summary>
public class MonsterManager
{
    public const int ID_RANDOM = -1;
    public const int ID_M1_OrcWarrior = 1;
    public const int ID_M1_OrcAcher = 2;
    public const int ID_M1_OrcGaint = 3;
    public const int ID_M1_OrcPet = 4;
    public const int ID_M1_Wolf = 5;
    public const int ID_M1_Catapult = 6;
    public const int ID_M1_OrcWinzar = 7;
    public const int ID_M1_Boss = 8;
    public const int ID_M2_Golem = 9;
    public const int ID_M2_GolemGreat = 10;
    public const int ID_M2_WolfMan = 11;
    public const int ID_M2_OneEye = 12;
    public const int ID_M2_Stone = 13;
    public const int ID_M2_TreeDry = 14;
    /// <summary>
    /// The ids are not contiguous: 15 has no constant and 1001 stands far apart, so don't loop over
    /// a range or index an array by id unchecked.
    /// </summary>
    public const int ID_M2_Boss = 16;
    public const int ID_M1_OrcWarriorAttacker = 17;
    public const int ID_M1_OrcWarriorProtecter = 18;
    public const int ID_BOMBCAR_M1 = 1001;
}
