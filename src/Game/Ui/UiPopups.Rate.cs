/*
 * Builds the rating dialog and wires it to a DialogRate component. BuildRate lays two panels over
 * the same body: the stars, shown first, and the feedback field with its preset words, which
 * starts hidden, as does the Later button. Parts that must change later are stored in fields of
 * the component, and clicks are sent to its methods. The root is activated and returned once all
 * of this is in place.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Ui;

public static partial class UiPopups
{
    public const string ButtonRate = "ButtonRate";
    public const string ButtonLater = "ButtonLater";
    /// <summary>The preset words of the feedback panel.</summary>
    public static readonly string[] FeedbackPresets = { Tr.Get("rate.preset.too_hard"), Tr.Get("rate.preset.too_easy"), Tr.Get("rate.preset.more_weapons"), Tr.Get("rate.preset.more_enemies") };

    /// <summary>
    /// The rating dialog: a row of five star buttons on the rate panel, a text field with preset words on the
    /// feedback panel, the main button whose label follows the stars, "Later" once a star was chosen, and the
    /// corner close button.
    /// </summary>
    private static SceneObject BuildRate()
    {
        var d = UiKit.Dialog(null, "DialogRate", Tr.Get("rate.title"), new Vector2(700, 480));
        var rate = d.root.AddComponent<DialogRate>();
        rate.panelRate = UiKit.Fill(d.body, "PanelRate");
        var pr = rate.panelRate.transform;
        UiKit.Text(pr, "Message", Tr.Get("rate.message"), 28f, UiRect.Top, new Vector2(0, 4),
            new Vector2(600, 80)).wrap = true;
        var stars = new UiImage[5];
        for (var i = 0; i < 5; i++)
        {
            // Star centres run -220, -110, 0, 110, 220, so 96-wide stars stand 14 apart.
            var star = UiKit.Button(pr, "Star" + (i + 1), rate.star_Selected, UiRect.Top, new Vector2(-220 + i * 110, 104), new Vector2(96, 96));
            var image = star.GetComponent<UiImage>();
            image.preserveAspect = true;
            stars[i] = image;
            // The handler needs its own copy: a for loop shares one i between its closures, and i
            // + 1 read at click time would be 6 for all five stars.
            var number = i + 1;
            star.onClick.Add(rate, r => r.onRatePress(number));
            star.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        }
        (rate.star1, rate.star2, rate.star3, rate.star4, rate.star5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);

        rate.panelFeedback = UiKit.Fill(d.body, "PanelFeedback");
        var pf = rate.panelFeedback.transform;
        UiKit.Text(pf, "Message", Tr.Get("rate.better"), 28f, UiRect.Top, new Vector2(0, 0), new Vector2(600, 40));
        var field = UiKit.Image(pf, "Feedback", UiKit.Sprites + "panel_inset", UiRect.Top, new Vector2(0, 48), new Vector2(600, 64), 20f);
        // The text box is the 600-wide frame less a margin of 16 on either side.
        var fieldText = UiKit.Text(field.transform, "Text", "", 24f, UiRect.Left, new Vector2(16, 0), new Vector2(568, 56), TextAlign.Left);
        rate.editText = field.sceneObject.AddComponent<UiInputField>();
        rate.editText.textComponent = fieldText;
        rate.editText.placeholder = Tr.Get("rate.placeholder");
        rate.editText.characterLimit = 120;
        for (var i = 0; i < FeedbackPresets.Length; i++)
        {
            var words = FeedbackPresets[i];
            // Two columns, filled row by row: preset 3 (i = 3) has column 1 and row 1, which gives
            // (150, 190).
            var at = new Vector2(-150 + (i % 2) * 300, 128 + (i / 2) * 62);
            var b = UiKit.WideButton(pf, "Preset" + (i + 1), UiKit.WideBlue, words, UiRect.Top, at, new Vector2(280, 54), fontSize: 24f);
            b.onClick.Add(rate, r => r.addTextToFeedback(words));
        }
        rate.panelFeedback.SetActive(false);

        // With Later shown the two buttons span -270 to 270 with a gap of 40; while it is hidden
        // this one keeps its place right of the centre.
        var main = UiKit.WideButton(d.body, ButtonRate, UiKit.WideGreen, DialogRate.TextRate, UiRect.Bottom, new Vector2(120, 0), new Vector2(300, 80));
        main.onClick.Add(rate, r => r.RateIt());
        // Relies on the button's label being a direct child named "Text"; renaming it in UiKit
        // would break this lookup.
        rate.tvwRate = main.transform.Find("Text").sceneObject.GetComponent<UiText>();
        var later = UiKit.WideButton(d.body, ButtonLater, UiKit.WideBlue, Tr.Get("rate.later"), UiRect.Bottom, new Vector2(-170, 0), new Vector2(200, 80));
        later.onClick.Add(rate, r => r.NoRateIt());
        rate.btnClose2 = later.sceneObject;
        rate.btnClose2.SetActive(false);
        var close = CloseButton(d.panel.transform);
        // The corner button takes the same path as Later, so the dialog can be left before a star
        // is chosen, while Later is still hidden.
        close.onClick.Add(rate, r => r.NoRateIt());
        d.root.SetActive(true);
        return d.root;
    }
}
