using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// A shooter writes its id, its sorting and its power on the shared arrow template when it is created, so
/// every arrow made later carries the values of the shooter created last.
/// </summary>
public static class ArrowSettings
{
    public static void Write(SceneObject template, int shooterId, Monster shooter)
    {
        var arrow = template != null ? template.GetComponent<Arrow_Orc_Archer>() : null;
        if (arrow == null) return;
        arrow.monsterID = shooterId;
        var root = shooter.GetComponent<SpriteRenderer>();
        arrow.SortingOder = (root != null ? root.sortingOrder : 0) + 1;
        arrow.bulletpower = shooter.power;
    }
}
