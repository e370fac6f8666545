/*
 * Fills the template registry with an entry for each enemy id listed, then hands over to the
 * missile and effect registrars. Kind looks up the id's catalog path, packs the folder name, clip
 * builder, collider box and bar height into a Look, and registers a factory under that path. No
 * enemy is built here: EnemyContentTemplate.Build runs only when the factory is invoked.
 * MonsterManager.TemplatePaths must already hold each id when Register runs.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Enemies;

/// <summary>Registers every enemy's template under its catalog path, and the enemies' missiles and effects.</summary>
[ContentRegistrar]
public static class EnemyContent
{
    public static void Register()
    {
        // The three numbers are box width, box height and bar height. Each kind keeps its bar
        // height 0.25 to 0.4 above its box height, so change the two together.
        Kind<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, "OrcWarrior", EnemyContentOrcs.Warrior, 0.5f, 1.05f, 1.3f);
        // The three warriors share one class and differ by clips, box and these flags; setup
        // clears type_normal as it sets the special type, so the two are not both on.
        Kind<OrcWarrior>(MonsterManager.ID_M1_OrcWarriorAttacker, "OrcWarriorAttack", EnemyContentOrcs.Attacker, 0.5f, 1.05f, 1.3f,
            m => { m.type_normal = false; m.type_attack = true; });
        Kind<OrcWarrior>(MonsterManager.ID_M1_OrcWarriorProtecter, "OrcWarriorProtect", EnemyContentOrcs.Protector, 0.55f, 1.05f, 1.3f,
            m => { m.type_normal = false; m.type_protect = true; });
        Kind<OrcGaint>(MonsterManager.ID_M1_OrcGaint, "OrcGaint", EnemyContentOrcs.Giant, 1.0f, 1.7f, 1.95f);
        Kind<M1OrcPet>(MonsterManager.ID_M1_OrcPet, "M1OrcPet", EnemyContentBeasts.OrcPet, 1.4f, 1.1f, 1.4f);
        Kind<M1Wolf>(MonsterManager.ID_M1_Wolf, "M1Wolf", EnemyContentBeasts.Wolf, 0.9f, 0.6f, 0.85f);
        Kind<M2Golem>(MonsterManager.ID_M2_Golem, "M2Golem", EnemyContentDryLands.Golem, 1.0f, 1.75f, 2.0f);
        Kind<M2GolemGreat>(MonsterManager.ID_M2_GolemGreat, "M2GolemGreat", EnemyContentDryLands.GreatGolem, 1.4f, 2.3f, 2.6f);
        Kind<M2WolfMan>(MonsterManager.ID_M2_WolfMan, "M2WolfMan", EnemyContentDryLands.WolfMan, 0.7f, 1.35f, 1.6f);
        Kind<M2OneEye>(MonsterManager.ID_M2_OneEye, "M2OneEye", EnemyContentDryLands.OneEye, 0.55f, 1.15f, 1.45f);
        Kind<OrcArcher>(MonsterManager.ID_M1_OrcAcher, "OrcArcher", EnemyContentRanged.Archer, 0.5f, 1.0f, 1.25f, EnemyContentDress.Archer);
        Kind<M2TreeDry>(MonsterManager.ID_M2_TreeDry, "M2TreeDry", EnemyContentRanged.TreeDry, 0.6f, 1.45f, 1.7f, EnemyContentDress.TreeDry);
        Kind<M1Winzar>(MonsterManager.ID_M1_OrcWinzar, "M1Winzar", EnemyContentRanged.Winzar, 0.55f, 1.3f, 1.6f, EnemyContentDress.Winzar);
        Kind<M1Catapult>(MonsterManager.ID_M1_Catapult, "M1Catapult", EnemyContentRanged.Catapult, 1.5f, 1.1f, 1.5f, EnemyContentDress.Catapult);
        Kind<M1Boss_Orc>(MonsterManager.ID_M1_Boss, "M1Boss", EnemyContentBosses.OrcBoss, 1.4f, 3.0f, 3.3f, EnemyContentDress.OrcBoss);
        Kind<M2Boss_Golem>(MonsterManager.ID_M2_Boss, "M2Boss", EnemyContentBosses.GolemBoss, 1.7f, 3.0f, 3.3f, EnemyContentDress.GolemBoss);
        Kind<BombCar1>(MonsterManager.ID_BOMBCAR_M1, "BombCar1", EnemyContentBosses.BombCar, 1.7f, 1.3f, 1.6f, EnemyContentDress.BombCar);
        EnemyContentMissiles.Register();
        EnemyContentEffects.Register();
    }

    /// <summary>The template's object name is the last part of its catalog path ("Orc Warrior").</summary>
    private static void Kind<T>(int id, string folder, Func<EnemyContentRig, AnimationLibrary> clips,
        float boxWidth, float boxHeight, float barHeight, Action<T> setup = null) where T : Monster, new()
    {
        var path = MonsterManager.TemplatePaths[id];
        // A path ending in "/Orc Warrior" gives "Orc Warrior". With no slash LastIndexOf returns
        // -1, the slice starts at 0 and the whole path becomes the name.
        var look = new EnemyContentTemplate.Look(path[(path.LastIndexOf('/') + 1)..], folder, clips,
            new Vector2(boxWidth, boxHeight), barHeight);
        Templates.Register(path, () => EnemyContentTemplate.Build(look, setup));
    }
}
