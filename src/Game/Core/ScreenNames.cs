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
}
