using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>How either battle manager puts an enemy on the field: its own lane order, and places drawn from a range.</summary>
public static class EnemySpawn
{
    /// <summary>One enemy from its template at <paramref name="pos"/>; lower enemies are drawn in front.</summary>
    public static SceneObject Create(SceneObject template, Vector3 pos)
    {
        if (template == null)
        {
            Log.Warn("no enemy template to create");
            return null;
        }
        // The lane order is the copy's own; its Awake adds the body's offsets to it.
        return SceneObject.Instantiate(template, pos, Vector3.Zero, GameManager_End.SortingOrderAt(pos.Y), static (copy, order) =>
        {
            var own = copy.GetComponent<SpriteRenderer>();
            var renderer = own != null ? own : copy.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer != null) renderer.sortingOrder = order;
        });
    }

    /// <summary>A whole place in [from, to) of a range entry; a range of one value, or equal ends, gives that value.</summary>
    public static int RangeDraw(int[] range)
    {
        if (range == null || range.Length == 0) return 0;
        if (range.Length < 2 || range[0] == range[1]) return range[0];
        return GameRandom.IntExclusive(range[0], range[1]);
    }
}
