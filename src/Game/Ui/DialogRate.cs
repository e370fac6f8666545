using System.Collections;
using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Ui;

/// <summary>
/// The rating dialog: five stars; four or five open the game's page and it never asks again, three or fewer turn
/// to a feedback panel, then thank the player. It stops the game a second after it appears.
/// </summary>
public class DialogRate : Component
{
    public const string TemplatePath = "Veltmark/DialogRate";
    public const string RatedKey = "Rated";
    public static string TextRate => Tr.Get("rate.rate");
    public static string TextFeedback => Tr.Get("rate.feedback");
    public static string TextSend => Tr.Get("rate.send");
    public static string TextThanks => Tr.Get("rate.thanks");

    public bool canDestroy = true;
    public string ios_AppID = "";
    public string anim_Show = PopupAnimator.ShowPopup_Zoom;
    public string anim_Hide = PopupAnimator.HidePopup_AlphaHide;
    public UiImage star1;
    public UiImage star2;
    public UiImage star3;
    public UiImage star4;
    public UiImage star5;
    public string star_Unselect = UiKit.Sprites + "star_empty";
    public string star_Selected = UiKit.Sprites + "star_filled";
    public SceneObject panelRate;
    public SceneObject panelFeedback;
    public SceneObject btnClose2;
    public UiText tvwRate;
    public UiInputField editText;
    public int starNumber = 5;

    private bool closed;

    /// <summary>Opens the rating dialog unless the player has rated already or there is no store page to rate on.</summary>
    public static DialogRate ShowDialogRating()
    {
        if (Settings.GetInt(RatedKey) != 0 || !Sevice.HasStoreLink) return null;
        var ui = SceneObject.Find(Toast.UiRootName);
        var template = Templates.Load(TemplatePath);
        if (ui == null || template == null)
        {
            Log.Warn($"cannot show the rating dialog: no '{Toast.UiRootName}' object or no template '{TemplatePath}'");
            return null;
        }
        var copy = SceneObject.Instantiate(template, ui.transform);
        return copy != null ? copy.GetComponent<DialogRate>() : null;
    }

    public override void Start()
    {
        closed = false;
        Popup(anim_Show);
        sceneObject.World.Services.Claim(this);
        StartRoutine(FreezeGame());
    }

    private IEnumerator FreezeGame()
    {
        yield return new WaitSeconds(1f);
        if (!closed) GameTime.timeScale = 0f;
    }

    public override void OnDestroy()
    {
        sceneObject.World.Services.Release(this);
    }

    /// <summary>A star: lights it and those before it, and names what the main button will do.</summary>
    public void onRatePress(int number)
    {
        starNumber = number;
        var stars = Stars();
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].sprite = i < Math.Min(number, 5) ? star_Selected : star_Unselect;
        if (tvwRate != null) tvwRate.text = number >= 4 ? TextRate : TextFeedback;
        if (btnClose2 != null && !btnClose2.activeSelf) btnClose2.SetActive(true);
    }

    /// <summary>The main button: rate in the store, or ask for feedback, or send it.</summary>
    public void RateIt()
    {
        if (closed) return;
        if (starNumber > 3)
        {
            var link = Sevice.GetAppLink("", true);
            if (!string.IsNullOrEmpty(link)) Sevice.OpenURL(link);
            Settings.SetInt(RatedKey, 1);
            // Rated: the question is answered, so the dialog goes and the game behind it runs again.
            Close();
            return;
        }
        if (tvwRate != null && tvwRate.text == TextSend)
        {
            sendEmail();
            return;
        }
        if (panelRate != null) panelRate.SetActive(false);
        if (panelFeedback != null) panelFeedback.SetActive(true);
        if (tvwRate != null) tvwRate.text = TextSend;
    }

    /// <summary>A preset feedback button adds its words to the text.</summary>
    public void addTextToFeedback(string str)
    {
        if (editText == null) return;
        editText.text = (editText.text ?? "") + " - " + str;
    }

    /// <summary>Thanks the player; the feedback stays on this computer's screen only.</summary>
    public void sendEmail()
    {
        if (closed) return;
        Close();
        Toast.show(TextThanks, 2f);
    }

    /// <summary>Closes without rating, so the dialog can come again.</summary>
    public void NoRateIt()
    {
        if (closed) return;
        Close();
    }

    public bool IsClosed => closed;

    private void Close()
    {
        closed = true;
        GameTime.timeScale = 1f;
        sceneObject.World.Services.Release(this);
        Popup(anim_Hide, Remove);
        if (GetComponent<PopupAnimator>() == null) Remove();
    }

    private void Remove()
    {
        if (sceneObject == null) return;
        if (canDestroy) SceneObject.Destroy(sceneObject);
        else sceneObject.SetActive(false);
    }

    private UiImage[] Stars() => new[] { star1, star2, star3, star4, star5 };

    private void Popup(string clip, Action done = null)
    {
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(clip, done);
    }
}
