/*
 * Turns a monster's id into a text key and asks Tr for the words on each call, so the name follows
 * the language set at that moment.
 */
using Wallward.Game.Enemies;

namespace Wallward.Game.Texts;

/// <summary>An enemy kind's name as the diary shows it; the catalog keeps its own names, and an unknown id shows that name.</summary>
public static class EnemyTexts
{
    /// <summary>
    /// A null monster gives an empty string before its id is read, and a null catalog name does the
    /// same for an unlisted id. A listed id whose key has no text in any table comes back as the
    /// key, such as "enemy.wolf", not as the catalog name.
    /// </summary>
    public static string Name(MonsterObject m) => m == null ? "" : m.id switch
    {
        MonsterManager.ID_M1_OrcWarrior => Tr.Get("enemy.warrior"),
        MonsterManager.ID_M1_OrcWarriorAttacker => Tr.Get("enemy.attacker"),
        MonsterManager.ID_M1_OrcWarriorProtecter => Tr.Get("enemy.protector"),
        MonsterManager.ID_M1_OrcAcher => Tr.Get("enemy.archer"),
        MonsterManager.ID_M1_OrcGaint => Tr.Get("enemy.giant"),
        MonsterManager.ID_M1_OrcPet => Tr.Get("enemy.orc_pet"),
        MonsterManager.ID_M1_Wolf => Tr.Get("enemy.wolf"),
        MonsterManager.ID_M1_Catapult => Tr.Get("enemy.catapult"),
        MonsterManager.ID_M1_OrcWinzar => Tr.Get("enemy.wizard"),
        MonsterManager.ID_M2_OneEye => Tr.Get("enemy.one_eye"),
        MonsterManager.ID_M2_WolfMan => Tr.Get("enemy.wolf_man"),
        MonsterManager.ID_M2_Golem => Tr.Get("enemy.golem"),
        MonsterManager.ID_M2_GolemGreat => Tr.Get("enemy.great_golem"),
        MonsterManager.ID_M2_TreeDry => Tr.Get("enemy.tree"),
        MonsterManager.ID_M1_Boss => Tr.Get("enemy.orc_boss"),
        MonsterManager.ID_M2_Boss => Tr.Get("enemy.golem_boss"),
        MonsterManager.ID_BOMBCAR_M1 => Tr.Get("enemy.bomb_car"),
        _ => m.name ?? "",
    };
}
