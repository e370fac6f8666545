using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Progression;

/// <summary>
/// The words of a save notice in the player's language. The storage reports its troubles in fixed English words
/// (they also tell one trouble from another); each known one is shown from the string table.
/// </summary>
public static class SaveNoticeText
{
    public static string For(SaveTrouble trouble) => trouble.Text != null
        ? Tr.Format("save.notice.told", Told(trouble.Text), trouble.Folder)
        : Tr.Format("save.notice.cant_save", Cause(trouble.Cause), trouble.Folder);

    private static string Told(string text) => text switch
    {
        SaveTroubleWatch.ReadOnlyText => Tr.Get("save.read_only_copy"),
        ProfileStore.RestoredText => Tr.Get("save.restored"),
        _ => text,
    };

    private static string Cause(string cause) => cause switch
    {
        SaveTroubles.ReadOnly => Tr.Get("save.cause.read_only"),
        SaveTroubles.DiskFull => Tr.Get("save.cause.disk_full"),
        SaveTroubles.FolderInTheWay => Tr.Get("save.cause.folder_in_the_way"),
        SaveTroubles.NotAFile => Tr.Get("save.cause.not_a_file"),
        SaveTroubles.Unreadable => Tr.Get("save.cause.unreadable"),
        _ => Unwritable(cause),
    };

    // The system's own words stay as they came; only the sentence around them is translated.
    private static string Unwritable(string cause) =>
        cause.StartsWith(SaveTroubles.UnwritablePrefix, StringComparison.Ordinal) && cause.EndsWith(')')
            ? Tr.Format("save.cause.unwritable", cause[SaveTroubles.UnwritablePrefix.Length..^1])
            : cause;
}
