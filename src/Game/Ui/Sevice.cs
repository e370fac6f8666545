using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>The rating dialog's view of the platform: whether it is up, and where this game's store page is.</summary>
public static class Sevice
{
    /// <summary>Settings key (string) holding the web address the rating dialog opens.</summary>
    public const string StoreLinkKey = "StoreLink";
    /// <summary>The address used while the settings hold none.</summary>
    public const string DefaultStoreLink = "https://example.com/wallward";

    /// <summary>Whether a rating dialog is up in the current world.</summary>
    public static bool isDialogRateShow
    {
        get
        {
            var dialog = World.Service<DialogRate>();
            return dialog != null && !dialog.IsClosed;
        }
    }

    /// <summary>
    /// This game's store link. On the desktop there is no store app, so both forms are the game's web page, which
    /// a setting may change; the package name has no say here.
    /// </summary>
    public static string GetAppLink(string packageName, bool native)
    {
        var link = Settings.GetString(StoreLinkKey, DefaultStoreLink);
        return string.IsNullOrWhiteSpace(link) ? "" : link.Trim();
    }

    public static bool OpenURL(string link) => BrowserLink.Open(link);
}
