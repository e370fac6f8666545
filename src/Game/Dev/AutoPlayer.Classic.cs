using Wallward.Engine;
using Wallward.Game.Classic;
using Wallward.Game.Core;

namespace Wallward.Game.Dev;

public partial class AutoPlayer
{
    /// <summary>
    /// A classic battle: aim at the enemy nearest the wall, and once the result shows, continue through its button.
    /// True while such a battle runs, so the player does not open a new battle over it.
    /// </summary>
    private bool PlayClassicBattle(float now)
    {
        var battle = GameManager.instane;
        if (screen != ScreenNames.Gameplay || battle == null) return false;
        var dialog = battle.dialogFinish != null && battle.dialogFinish.activeInHierarchy ? battle.dialogFinish : null;
        if (dialog != dialogShown)
        {
            dialogShown = dialog;
            dialogSince = now;
        }
        if (dialog != null)
        {
            Feed(false, lastPoint);
            if (now - dialogSince < secondsBeforeDialogTap) return true;
            dialogSince = now;
            var button = FindButton(dialog, "ButtonContinue");
            if (button != null) Record(AutoplayAction.DialogAnswered, $"classic {dialog.name} answered with {button.sceneObject.name}");
            Tap(button);
            return true;
        }
        if (battle.isEndGame || !TryTarget(LeadSeconds(battle), out var point))
        {
            Feed(false, lastPoint);
            return true;
        }
        Feed(true, point);
        return true;
    }

    private UiButton FindButton(SceneObject dialog, string name)
    {
        buttons.Clear();
        dialog.CollectInChildren(buttons);
        foreach (var b in buttons)
            if (b.IsInteractable() && b.sceneObject.name == name) return b;
        return null;
    }
}
