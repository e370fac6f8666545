/*
 * Registers the builder of the save notice under the path that SaveTroubleWatch loads; the watch
 * instantiates the template under the UI root and sets its message.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Progression;

/// <summary>The failed-save notice: a slim bar high on the screen, above the screen's own widgets.</summary>
[ContentRegistrar]
public static class SaveNoticeContent
{
    public static void Register() => Templates.Register(SaveNotice.TemplatePath, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("SaveNotice");
        root.AddComponent<UiRect>().Set(UiRect.Top, new Vector2(0, 16), new Vector2(980, 88));
        root.AddComponent<UiGroup>();
        // SaveNotice looks its label up by the names "BG" and "Text", so renaming either leaves
        // the bar blank.
        var bg = UiKit.FillImage(root.transform, "BG", UiKit.Sprites + "toast", 0f, 26f);
        bg.color = new Color(1f, 0.78f, 0.72f, 0.92f);
        var text = UiKit.FillText(bg.transform, "Text", "", 22f);
        text.GetComponent<UiRect>().Stretch(14f);
        root.AddComponent<PopupAnimator>();
        var notice = root.AddComponent<SaveNotice>();
        // Close calls dismissed, without which the watch would show the same trouble again.
        bg.sceneObject.AddComponent<UiButton>().onClick.Add(notice, n => n.Close());
        return root;
    }
}
