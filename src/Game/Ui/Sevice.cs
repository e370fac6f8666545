using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>The rating dialog's view of the platform: whether it is up, and where this game's store page is.</summary>
public static class Sevice
{
    /// <summary>Settings key (string) holding the web address the rating dialog opens.</summary>
    public const string StoreLinkKey = "StoreLink";
    /// <summary>No page until one is set: the game is not in a store, so there is nothing to rate.</summary>
    public const string DefaultStoreLink = "";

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

    /// <summary>True when a store page is set; without one the game asks for no rating and shows no star button.</summary>
    public static bool HasStoreLink => GetAppLink("", true).Length > 0;

    public static bool OpenURL(string link) => BrowserLink.Open(link);
}
