namespace Wallward.Game.Core;

/// <summary>The screens by the names they are loaded under.</summary>
public static class ScreenNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string End_SelectWeapone = "End_SelectWeapone";
    public const string LoadingGamePlay = "LoadingGamePlay";
    public const string Gameplay = "Gameplay";
    public const string Upgrade = "Upgrade";
    public const string StageSelect = "StageSelect";
    public const string Diary = "Diary";

    /// <summary>Settings key: 1 once a new player has been sent straight into a first battle.</summary>
    public const string FristPlay = "FristPlay";

    /// <summary>
    /// The screen a flow step wants, or where to go instead while that screen is not built yet (the classic
    /// stage selection, the diary), logged once, so a step never leads nowhere.
    /// </summary>
    public static string OrStandIn(string wanted, string standIn)
    {
        if (Wallward.Engine.Screens.Has(wanted)) return wanted;
        Wallward.Engine.Log.Once("screen-standin:" + wanted, $"no screen '{wanted}' yet; going to '{standIn}' instead");
        return standIn;
    }
}
