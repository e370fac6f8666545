using System.Collections;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Promotion;

/// <summary>
/// The pop-up listing all of the maker's games, three to a row; a game's button opens its store page. A few rows
/// show at a time and the mouse wheel or the arrow keys move through the rest; Escape closes it, and closing lets
/// its icons go.
/// </summary>
public class DialogApps : Component
{
    public const string TemplatePath = "Veltmark/DialogApps";
    /// <summary>Rows that fit the pop-up's body.</summary>
    public const int VisibleRows = 3;

    [ResetOnCopy] private List<SceneObject> rows = new();
    [ResetOnCopy] private PromoIconCache icons;
    [ResetOnCopy] private int firstRow;
    [ResetOnCopy] private bool closing;

    /// <summary>Whether a games-list pop-up is up (the menu then leaves the Back key to it).</summary>
    public static bool IsOpen => SceneObject.FindObjectOfType<DialogApps>() != null;

    public int FirstRow => firstRow;
    public int RowCount => rows != null ? rows.Count : 0;
    public PromoIconCache Icons => icons;

    [SharedOnCopy] public SceneObject ItemPrelad;
    [SharedOnCopy] public SceneObject rowPrelab;
    public Transform grid;
    /// <summary>Which games show, "4–12 of 20", so a long list is seen to go on.</summary>
    public UiText range;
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
        icons = new PromoIconCache();
        rows = new List<SceneObject>();
        Transform row = null;
        for (int i = 0; i < games.Count; i++)
        {
            if (i % 3 == 0 || row == null)
            {
                var newRow = rowPrelab != null ? SceneObject.Instantiate(rowPrelab, grid) : null;
                if (newRow == null) return;
                row = newRow.transform;
                rows.Add(newRow);
            }
            AddItem(row, games[i]);
        }
        ShowRows();
    }

    public override void Update()
    {
        if (closing) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            hide();
            return;
        }
        int step = 0;
        if (Input.scrollDelta > 0f || Input.GetKeyDown(Key.Up)) step = -1;
        else if (Input.scrollDelta < 0f || Input.GetKeyDown(Key.Down)) step = 1;
        if (step != 0) ScrollTo(firstRow + step);
    }

    /// <summary>Shows the rows from <paramref name="row"/> on, kept inside the list.</summary>
    public void ScrollTo(int row)
    {
        if (rows == null) return;
        int last = Math.Max(0, rows.Count - VisibleRows);
        int clamped = Math.Clamp(row, 0, last);
        if (clamped == firstRow) return;
        firstRow = clamped;
        ShowRows();
    }

    private void ShowRows()
    {
        if (rows == null) return;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i] != null) rows[i].SetActive(i >= firstRow && i < firstRow + VisibleRows);
        if (range != null) range.text = RangeText(firstRow, LoadListAds.Games != null ? LoadListAds.Games.Count : 0);
    }

    /// <summary>The games the rows from <paramref name="firstRow"/> show, of <paramref name="games"/>; empty when all fit.</summary>
    public static string RangeText(int firstRow, int games)
    {
        if (games <= VisibleRows * 3) return "";
        int first = firstRow * 3 + 1, last = Math.Min(games, (firstRow + VisibleRows) * 3);
        return Tr.Format("promo.range", first, last, games);
    }

    public override void OnDestroy()
    {
        if (icons != null) icons.Clear();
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
        var icon = icons.Fetch(game.icon);
        if (icon == null) yield break;
        while (!icon.IsCompleted) yield return null;
        if (item == null || closing || !icon.IsCompletedSuccessfully || icon.Result == null) yield break;
        var image = item.transform.Find("Image");
        var raw = image != null ? image.sceneObject.GetComponent<UiRawImage>() : null;
        if (raw == null) yield break;
        var id = icons.Picture(game.icon, icon.Result);
        if (id == null) yield break;
        raw.texture = id;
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
        if (closing) return;
        closing = true;
        if (popup != null) popup.Play(anim_Hide);
        Destroy(sceneObject, 0.5f);
    }
}
