namespace Wallward.Game.Promotion;

/// <summary>One of the maker's other games, as the daily list names it.</summary>
public class App
{
    public int id;
    public string name;
    /// <summary>The store's package id.</summary>
    public string package;
    /// <summary>Address of the game's icon picture.</summary>
    public string icon;
    /// <summary>Kept as listed; the row does not sort by it.</summary>
    public int priority;
}
