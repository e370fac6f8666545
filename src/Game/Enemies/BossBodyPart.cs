using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>One sprite of a boss and its order within the boss, so the boss can re-sort as it changes lanes.</summary>
public struct BossBodyPart
{
    public SpriteRenderer render;
    public int defaultSorting;

    public BossBodyPart(SpriteRenderer render, int defaultSorting)
    {
        this.render = render;
        this.defaultSorting = defaultSorting;
    }
}
