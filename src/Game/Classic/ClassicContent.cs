/*
 * Registers the builder of a small, reddish skull picture under GameManager.BigAttackMarkPath, so
 * the mark can be looked up by that path.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Classic;

/// <summary>The classic battle's own templates: the big attack's mark on the stage bar.</summary>
[ContentRegistrar]
public static class ClassicContent
{
    public static void Register() => Templates.Register(GameManager.BigAttackMarkPath, BuildBigAttackMark);

    private static SceneObject BuildBigAttackMark()
    {
        // No parent is given, because the mark belongs to no canvas when it is built.
        var mark = UiKit.Image(null, "BigAttack", "Sprites/Fx/skull", UiRect.Left, Vector2.Zero, new Vector2(34, 34), 0f, new Vector2(0.5f, 0.5f));
        mark.preserveAspect = true;
        mark.raycastTarget = false;
        mark.color = new Color(1f, 0.55f, 0.45f, 1f);
        return mark.sceneObject;
    }
}
