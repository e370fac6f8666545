using System.Collections;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Promotion;

/// <summary>The pop-up listing all of the maker's games, three to a row; a game's button opens its store page.</summary>
public class DialogApps : Component
{
    public const string TemplatePath = "Veltmark/DialogApps";

    [SharedOnCopy] public SceneObject ItemPrelad;
    [SharedOnCopy] public SceneObject rowPrelab;
    public Transform grid;
    public PopupAnimator popup;
    public string anim_Show = PopupAnimator.ShowPopup_Zoom;
    public string anim_Hide = PopupAnimator.HidePopup_AlphaHide;

    /// <summary>Creates the pop-up under "UI"; null when there is no such root or no template.</summary>
    public static DialogApps show()
    {
        var ui = SceneObject.Find(Toast.UiRootName);
        var template = Templates.Load(TemplatePath);
        if (ui == null || template == null)
        {
            Log.Warn($"cannot show the games list: no '{Toast.UiRootName}' object or no template");
            return null;
        }
        var copy = SceneObject.Instantiate(template, ui.transform);
        return copy != null ? copy.GetComponent<DialogApps>() : null;
    }

    public override void Start()
    {
        var games = LoadListAds.Games;
        if (games == null) return;
        if (popup != null) popup.Play(anim_Show);
        Transform row = null;
        for (int i = 0; i < games.Count; i++)
        {
            if (i % 3 == 0 || row == null)
            {
                var newRow = rowPrelab != null ? SceneObject.Instantiate(rowPrelab, grid) : null;
                if (newRow == null) return;
                row = newRow.transform;
            }
            AddItem(row, games[i]);
        }
    }

    private void AddItem(Transform row, App game)
    {
        var item = ItemPrelad != null ? SceneObject.Instantiate(ItemPrelad, row) : null;
        if (item == null) return;
        var text = item.transform.Find("Text");
        var label = text != null ? text.sceneObject.GetComponent<UiText>() : null;
        if (label != null) label.text = game.name;
        StartRoutine(LoadIcon(item, game));
        var button = item.GetComponent<UiButton>();
        if (button != null) button.onClick.Add(() => StartRoutine(OpenLater(game)));
    }

    private IEnumerator LoadIcon(SceneObject item, App game)
    {
        yield return new WaitSeconds(GameRandom.Float(0f, 1f));
        var icon = PromoIcons.Fetch(game.icon);
        if (icon == null) yield break;
        while (!icon.IsCompleted) yield return null;
        if (item == null || !icon.IsCompletedSuccessfully || icon.Result == null) yield break;
        var image = item.transform.Find("Image");
        var raw = image != null ? image.sceneObject.GetComponent<UiRawImage>() : null;
        if (raw == null) yield break;
        raw.texture = PromoIcons.Register(icon.Result);
        raw.color = Color.white;
        item.transform.localScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
        Tween.Scale(item, 1f, 0.3f).SetEase(Ease.OutBack);
    }

    private static IEnumerator OpenLater(App game)
    {
        yield return new WaitSeconds(0.5f);
        if (!string.IsNullOrEmpty(game.package)) StoreLink.OpenPackage(game.package);
    }

    public void hide()
    {
        if (popup != null) popup.Play(anim_Hide);
        Destroy(sceneObject, 0.5f);
    }
}
