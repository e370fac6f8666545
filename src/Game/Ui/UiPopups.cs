using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Ui;

/// <summary>The shared pop-up templates under "Veltmark/": the toast here, the dialogs in the other parts.</summary>
[ContentRegistrar]
public static partial class UiPopups
{
    public static void Register()
    {
        Templates.Register(Toast.TemplatePath, BuildToast);
        RegisterDialogs();
    }

    // The toast sits low in the middle of the screen, above whatever the screen shows; a tap closes it early.
    private static SceneObject BuildToast()
    {
        var root = new SceneObject("Toast");
        root.AddComponent<UiRect>().Set(UiRect.Bottom, new Vector2(0, -96), new Vector2(560, 76));
        root.AddComponent<UiGroup>();
        var bg = UiKit.FillImage(root.transform, "BG", UiKit.Sprites + "toast", 0f, 26f);
        bg.color = new Color(1f, 1f, 1f, 0.88f);
        UiKit.FillText(bg.transform, "Text", "", 28f);
        root.AddComponent<PopupAnimator>();
        var control = root.AddComponent<ToastControl>();
        bg.sceneObject.AddComponent<UiButton>().onClick.Add(control, c => c.onClose());
        return root;
    }
}
