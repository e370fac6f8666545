using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

public partial class Monster
{
    private const float RedFlashSeconds = 0.06f;

    /// <summary>
    /// The spawner gives the root sprite its lane order; the body's sprites carry offsets within the enemy,
    /// so adding the root order to each keeps every part of one enemy together between its neighbours.
    /// </summary>
    public void setupSortingOrder()
    {
        if (!canUpdateSortingWhenStart) return;
        var root = GetComponent<SpriteRenderer>();
        if (root != null)
        {
            root.sortingOrder += addSortingOrder;
            thisOrderSorting = root.sortingOrder;
        }
        else
        {
            thisOrderSorting += addSortingOrder;
        }
        setOrder(healbar, thisOrderSorting + 1);
        setOrder(healbarbg, thisOrderSorting);
        if (monster == null) return;
        foreach (var sprite in bodySprites(4))
            sprite.sortingOrder += thisOrderSorting;
    }

    private static void setOrder(SceneObject obj, int order)
    {
        var r = obj != null ? obj.GetComponent<SpriteRenderer>() : null;
        if (r != null) r.sortingOrder = order;
    }

    /// <summary>The hit flash: a short red tint on the body, unless the enemy is already dead.</summary>
    public IEnumerator redFlash()
    {
        if (currentHeal <= 0f) yield break;
        paintBody(redFlashColor);
        yield return new WaitSeconds(RedFlashSeconds);
        resetToDefaultColor();
    }

    /// <summary>The hit flash as <see cref="redFlash"/> plays it, without a routine of its own: one starts on every hit.</summary>
    public void flashRed()
    {
        if (currentHeal <= 0f) return;
        paintBody(redFlashColor);
        After(RedFlashSeconds, static m => ((Monster)m).resetToDefaultColor());
    }

    public void resetToDefaultColor() => paintBody(colorDefault);

    // Every hit flashes the body twice, so the sprites to paint are looked up once.
    private List<SpriteRenderer> paintedSprites;

    private void paintBody(Color color)
    {
        paintedSprites ??= bodySprites(3);
        foreach (var sprite in paintedSprites)
            if (sprite != null) sprite.color = color;
    }

    /// <summary>Sprites below the body, down to <paramref name="depth"/> levels of descendants.</summary>
    protected List<SpriteRenderer> bodySprites(int depth)
    {
        var found = new List<SpriteRenderer>();
        if (monster != null) collectSprites(monster.transform, depth, found);
        return found;
    }

    private static void collectSprites(Transform parent, int depth, List<SpriteRenderer> into)
    {
        if (depth <= 0) return;
        foreach (var child in parent.Children)
        {
            var r = child.sceneObject.GetComponent<SpriteRenderer>();
            if (r != null) into.Add(r);
            collectSprites(child, depth - 1, into);
        }
    }
}
