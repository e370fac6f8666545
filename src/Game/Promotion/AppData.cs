namespace Wallward.Game.Promotion;

/// <summary>The cached list of the maker's other games.</summary>
public class AppData
{
    /// <summary>The day of the month (1 to 31) the list was fetched on.</summary>
    public int id;
    public List<App> listApp = new();
}
