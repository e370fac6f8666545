/*
 * Polls the loader from Update until a list with games turns up, then Fill hands each slot to
 * MakeGame or MakeBonus. Those set the label, show the still transparent picture and replace the
 * click handler, while routines reveal picture and label later and answer presses. Routines
 * outlive the frame they start in, so they check again after a wait that their slot or item still
 * exists. The slots need children named "Image" and "Text", as MainMenuAdsRow builds them.
 */
using System.Collections;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Promotion;

/// <summary>
/// The menu's row of the maker's other games. Slots fill once the list is loaded, its games in list order, and a
/// slot the list leaves over shows a cosmetic bonus beside them. With no list (no endpoint set, the default) no slot
/// shows at all: the menu has no promotion row.
/// </summary>
public class MainMenuAds : Component
{
    public const int TYPE_BONUS = 1;
    public const int TYPE_ADS = 2;

    public List<SceneObject> listApp = new();
    [SharedOnCopy] public Bonus[] listBous = Array.Empty<Bonus>();
    /// <summary>Sprite shown once a bonus slot was pressed.</summary>
    public string taked;
    public string touchMagicPath = TouchEffects.TouchMagic;
    /// <summary>
    /// True once polling is over, whether the slots were filled or no endpoint is set, so it does
    /// not prove that there is a list.
    /// </summary>
    public bool loaded;
    public bool isShowAppName = true;
    /// <summary>
    /// Earliest moment of the next poll, in seconds since the level loaded.
    /// </summary>
    public float time;

    public override void Update()
    {
        if (loaded) return;
        float now = GameTime.timeSinceLevelLoad;
        if (now < time) return;
        // Moves the next look to the following whole second: a poll at 3.4 sets 4, so the list is
        // checked about once a second and not each frame. An empty list leaves the polling on.
        time = MathF.Floor(now) + 1f;
        var games = LoadListAds.Games;
        if (games != null && games.Count > 0) Fill(games);
        else if (LoadListAds.HasNoList) loaded = true;
    }

    /// <summary>
    /// Takes up the reveal again for game slots whose animation is not done when the row is enabled
    /// after filling. Bonus slots are passed over, since MakeBonus sets no app.
    /// </summary>
    public override void OnEnable()
    {
        if (!loaded || LoadListAds.Games == null) return;
        foreach (var slot in listApp)
        {
            var item = slot != null ? slot.GetComponent<appaditem>() : null;
            if (item == null || item.animDone || item.app == null) continue;
            item.PlayAnimation();
            Child(slot, "Image").SetActive(true);
            StartRoutine(LoadIcon(item));
            Child(slot, "Text").SetActive(false);
        }
    }

    /// <summary>Fills the slots from the list: its games in list order, then a bonus in each slot left over.</summary>
    public void Fill(List<App> games)
    {
        // Set before the slots are filled, so Update cannot fill them a second time. With four
        // slots and two games, slots 0 and 1 get games and 2 and 3 a bonus; games past the last
        // slot are left to the pop-up.
        loaded = true;
        for (int i = 0; i < listApp.Count; i++)
        {
            if (i < games.Count) MakeGame(listApp[i], games[i]);
            else if (listBous.Length > 0) MakeBonus(listApp[i]);
        }
    }

    private void MakeBonus(SceneObject slot)
    {
        if (slot == null) return;
        var bonus = listBous[GameRandom.IntExclusive(0, listBous.Length)];
        // The upper end is exclusive: 5 and 50 give 5 to 49. The number is drawn once and passed
        // on, so label and toast agree.
        int bonusNumber = GameRandom.IntExclusive(bonus.MinBonus, bonus.MaxBonus);
        slot.SetActive(true);
        var text = Child(slot, "Text");
        SetText(text, Tr.Format("promo.bonus_label", bonusNumber, bonus.name));
        text.SetActive(false);
        Child(slot, "Image").SetActive(true);
        StartRoutine(RevealBonus(slot, bonus, text));
        var button = slot.GetComponent<UiButton>();
        if (button == null) return;
        button.onClick.Clear();
        button.onClick.Add(() => StartRoutine(BonusClick(slot, bonus, bonusNumber)));
    }

    /// <summary>
    /// The picture comes after half a second and the label a second later, about 1.5 seconds after
    /// filling.
    /// </summary>
    private IEnumerator RevealBonus(SceneObject slot, Bonus bonus, SceneObject text)
    {
        yield return new WaitSeconds(0.5f);
        if (slot == null) yield break;
        var item = slot.GetComponent<appaditem>();
        if (item != null) item.PlayAnimation();
        ShowPicture(slot, bonus.img);
        yield return new WaitSeconds(1f);
        if (text != null) text.SetActive(true);
    }

    /// <summary>
    /// Stores the game on the slot's item, where LoadIcon and a later OnEnable find it. Old click
    /// handlers are cleared first, so one press opens one store page.
    /// </summary>
    private void MakeGame(SceneObject slot, App game)
    {
        if (slot == null) return;
        slot.SetActive(true);
        var item = slot.GetComponent<appaditem>();
        if (item == null) item = slot.AddComponent<appaditem>();
        item.app = game;
        var text = Child(slot, "Text");
        text.SetActive(false);
        SetText(text, game.name);
        Child(slot, "Image").SetActive(true);
        StartRoutine(LoadIcon(item));
        var button = slot.GetComponent<UiButton>();
        if (button == null) return;
        button.onClick.Clear();
        button.onClick.Add(() => StartRoutine(GameClick(slot, game)));
    }

    /// <summary>
    /// The label is shown only at the end, so a slot whose icon fails keeps its name hidden too,
    /// though its button still works.
    /// </summary>
    private IEnumerator LoadIcon(appaditem item)
    {
        var app = item.app;
        var icon = PromoIcons.Fetch(app != null ? app.icon : null);
        if (icon == null) yield break;
        // Waits 0, 0.5 or 1 second so that the icons do not all appear together; the fetch is
        // already running meanwhile.
        yield return new WaitSeconds(GameRandom.IntInclusive(0, 2) * 0.5f);
        while (!icon.IsCompleted) yield return null;
        if (item == null) yield break;
        if (!icon.IsCompletedSuccessfully || icon.Result == null)
        {
            Log.Info("games list: icon of '" + app.name + "' not loaded: " + (icon.Exception != null ? icon.Exception.GetBaseException().Message : "no picture"));
            yield break;
        }
        item.img = PromoIcons.Register(icon.Result);
        item.PlayAnimation();
        ShowPicture(item.sceneObject, item.img);
        if (!isShowAppName) yield break;
        yield return new WaitSeconds(1f);
        var text = item != null ? Child(item.sceneObject, "Text") : null;
        if (text == null) yield break;
        text.SetActive(true);
        text.transform.localScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        Tween.Scale(text, 1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The half second lets the 0.25 second click animation finish before the store opens. A game
    /// without a package only animates.
    /// </summary>
    private IEnumerator GameClick(SceneObject slot, App game)
    {
        ClickAnimation(slot);
        yield return new WaitSeconds(0.5f);
        if (!string.IsNullOrEmpty(game.package)) StoreLink.OpenPackage(game.package);
    }

    private IEnumerator BonusClick(SceneObject slot, Bonus bonus, int bonusNumber)
    {
        ClickAnimation(slot);
        var magic = Templates.Load(touchMagicPath);
        if (magic != null) SceneObject.Instantiate(magic, slot.transform.parent).transform.position = slot.transform.position;
        var button = slot.GetComponent<UiButton>();
        // Cleared before the wait, so a second press cannot take the same bonus again.
        if (button != null) button.onClick.Clear();
        yield return new WaitSeconds(0.5f);
        Toast.show(Tr.Format("promo.bonus_toast", bonus.name, bonusNumber), 2f);
        ShowPicture(slot, taked);
    }

    private static void ClickAnimation(SceneObject slot)
    {
        slot.transform.localScale = new System.Numerics.Vector3(0.85f, 0.85f, 1f);
        Tween.Scale(slot, 1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>Shows a picture in white in the slot's "Image" child: an atlas sprite or a fetched icon.</summary>
    private static void ShowPicture(SceneObject slot, string picture)
    {
        var image = Child(slot, "Image");
        if (image == null || picture == null) return;
        var raw = image.GetComponent<UiRawImage>();
        if (raw == null) return;
        raw.texture = picture;
        // The slot's picture is built with zero alpha; without this it would stay invisible.
        raw.color = Color.white;
    }

    private static SceneObject Child(SceneObject slot, string name)
    {
        var t = slot != null ? slot.transform.Find(name) : null;
        return t != null ? t.sceneObject : null;
    }

    private static void SetText(SceneObject o, string text)
    {
        var label = o != null ? o.GetComponent<UiText>() : null;
        if (label != null) label.text = text;
    }
}
