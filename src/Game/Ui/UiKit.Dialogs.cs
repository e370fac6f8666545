using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

public static partial class UiKit
{
    /// <summary>The parts of a dialog made by <see cref="Dialog"/>.</summary>
    public sealed class DialogParts
    {
        public SceneObject root;
        public SceneObject panel;
        public UiImage panelImage;
        public UiText title;
        public PopupAnimator popup;
        /// <summary>The panel's inside, below the ribbon: put the dialog's contents here.</summary>
        public Transform body;
    }

    /// <summary>
    /// A dialog over the whole screen: the world dimmed, a drop shadow, a centred panel with a gold rim and a title
    /// ribbon. The root carries a <see cref="UiGroup"/> and a <see cref="PopupAnimator"/> that zooms the panel in
    /// and fades the whole dialog out. The root is left inactive; showing it is the caller's business.
    /// </summary>
    public static DialogParts Dialog(Transform parent, string name, string title, Vector2 panelSize, float dimAlpha = 0.62f)
    {
        var root = Fill(parent, name);
        root.SetActive(false);
        root.AddComponent<UiGroup>();
        var dim = FillImage(root.transform, "Dim", null);
        dim.color = new Color(0.055f, 0.04f, 0.1f, dimAlpha);

        var shadow = Image(root.transform, "Shadow", Sprites + "panel", UiRect.Center, new Vector2(10, 14), panelSize + new Vector2(12, 12), 36f);
        shadow.color = new Color(0f, 0f, 0f, 0.45f);
        shadow.raycastTarget = false;
        var panelImage = Image(root.transform, "Panel", Sprites + "panel", UiRect.Center, Vector2.Zero, panelSize, 36f);
        var panel = panelImage.sceneObject;
        // The shadow is a sibling drawn before the panel, not its child, so it stays behind; the animator zooms both.
        var ribbonWidth = MathF.Min(panelSize.X + 40f, 460f);
        var ribbon = Image(panel.transform, "Ribbon", Sprites + "panel_ribbon", UiRect.Top, new Vector2(0, -34), new Vector2(ribbonWidth, 84),
            0f, new Vector2(0.5f, 0f));
        ribbon.raycastTarget = false;
        var titleText = Text(ribbon.transform, "Title", title, 34f, UiRect.Top, new Vector2(0, 10), new Vector2(ribbonWidth - 120, 52),
            TextAlign.Center, new Vector2(0.5f, 0f));
        var body = Fill(panel.transform, "Body");
        var bodyRect = body.GetComponent<UiRect>();
        bodyRect.anchoredPosition = new Vector2(0, 30);
        bodyRect.size = new Vector2(-48, -108);

        var popup = root.AddComponent<PopupAnimator>();
        popup.zoomTargets.Add(panel);
        popup.zoomTargets.Add(shadow.sceneObject);
        return new DialogParts { root = root, panel = panel, panelImage = panelImage, title = titleText, popup = popup, body = body.transform };
    }
}
