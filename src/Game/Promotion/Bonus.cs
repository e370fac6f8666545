namespace Wallward.Game.Promotion;

/// <summary>A cosmetic bonus a slot of the menu's row may show instead of a game.</summary>
public class Bonus
{
    public string name;
    /// <summary>Sprite of the bonus picture.</summary>
    public string img;
    public int MinBonus;
    /// <summary>Exclusive upper end of the bonus number.</summary>
    public int MaxBonus;
}
