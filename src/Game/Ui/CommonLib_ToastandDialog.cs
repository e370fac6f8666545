using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>What the shared pop-ups tell the rest of the game.</summary>
public static class CommonLib_ToastandDialog
{
    /// <summary>
    /// True while a confirmation dialog is up (also while it fades out). Asked of the scene rather than kept in a
    /// flag, so a dialog that was only deactivated, or a screen left with a dialog open, never leaves it stuck on.
    /// </summary>
    public static bool isShowingDialogConfirm => SceneObject.FindObjectOfType<DialogConfirmControl>() != null;
}
