using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Enemies;

namespace Wallward.Game.Dev;

/// <summary>
/// A development screen ("EnemyParade") that shows the kinds which shoot, throw or blow up side by side on a
/// battlefield with the wall: the bomb car already at the wall with its fuse burning (it blows up after seven
/// seconds), archers, tree monsters, casters, catapults and both bosses coming on behind it. No battle runs:
/// nothing shoots back, so each kind can be watched doing its own thing.
/// </summary>
[ContentRegistrar]
public static class EnemyParade
{
    public const string Name = "EnemyParade";

    // Kind, where it stands when the screen opens.
    private static readonly (int id, float x, float y)[] Cast =
    {
        (MonsterManager.ID_BOMBCAR_M1, -6.25f, -1.2f),
        (MonsterManager.ID_M1_OrcAcher, -1.5f, 2.6f),
        (MonsterManager.ID_M1_OrcAcher, 0.5f, 0.4f),
        (MonsterManager.ID_M2_TreeDry, -0.5f, -3.2f),
        (MonsterManager.ID_M2_TreeDry, 1.5f, 1.6f),
        (MonsterManager.ID_M1_OrcWinzar, 2.5f, -2.2f),
        (MonsterManager.ID_M1_OrcWinzar, 3.6f, 3.0f),
        (MonsterManager.ID_M1_Catapult, 6.2f, 3.1f),
        (MonsterManager.ID_M1_Catapult, 8.0f, -3.3f),
        (MonsterManager.ID_M1_Boss, 8.4f, 2.0f),
        (MonsterManager.ID_M2_Boss, 5.0f, -1.6f),
    };

    public static void Register() => Screens.Register(Name, Build);

    private static void Build()
    {
        var ground = new SceneObject("Background").AddComponent<SpriteRenderer>();
        ground.sprite = "Sprites/bg_map2";
        ground.sortingOrder = WallContent.WallOrder - 10000;
        WallContent.CreateWall();
        var catalog = MonsterManager.instane;
        if (catalog == null)
        {
            Log.Warn("enemy parade without the enemy catalog: nothing to show");
            return;
        }
        foreach (var (id, x, y) in Cast)
        {
            var template = catalog.getTemplate(id);
            if (template == null) continue;
            var sprite = template.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.sortingOrder = GameManager_End.SortingOrderAt(y);
            SceneObject.Instantiate(template, new Vector3(x, y, 0f), Vector3.Zero);
        }
    }
}
