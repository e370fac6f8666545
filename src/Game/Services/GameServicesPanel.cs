using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Services;

/// <summary>
/// A full-screen panel of the local game service (the leaderboards or the achievements), opened over the screen
/// that asked for it under "UI" and closed by its Back button or the Back key, which returns to that screen as it
/// was.
/// </summary>
public abstract class GameServicesPanel : Component
{
    public static string KeptLocally => Tr.Get("services.kept_locally");

    private bool closing;

    /// <summary>True while such a panel is up; the screen behind leaves the Back key to it.</summary>
    public static bool AnyOpen => SceneObject.FindObjectOfType<GameServicesPanel>() != null;

    protected static T Open<T>(string path) where T : GameServicesPanel
    {
        var ui = SceneObject.Find(Toast.UiRootName);
        var template = Templates.Load(path);
        if (ui == null || template == null)
        {
            Log.Warn($"cannot show '{path}': no '{Toast.UiRootName}' object or no template");
            return null;
        }
        // One at a time: a second open replaces the first.
        foreach (var open in SceneObject.FindObjectsOfType<GameServicesPanel>()) SceneObject.Destroy(open.sceneObject);
        var copy = SceneObject.Instantiate(template, ui.transform);
        return copy != null ? copy.GetComponent<T>() : null;
    }

    public override void Start()
    {
        Fill();
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(PopupAnimator.ShowPopup_Zoom);
    }

    /// <summary>Writes the service's records into the panel.</summary>
    protected abstract void Fill();

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) onBackClick();
    }

    public void onBackClick()
    {
        if (closing) return;
        closing = true;
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(PopupAnimator.HidePopup_AlphaHide, () => SceneObject.Destroy(sceneObject));
        else SceneObject.Destroy(sceneObject);
    }

    public bool IsClosing => closing;

    protected static GooglePlayGame Service()
    {
        var owner = PlayerManager.instane;
        return owner != null ? owner.googlePlay : null;
    }

    /// <summary>A record's time as the player's calendar date.</summary>
    public static string DateText(DateTime utc) => utc.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
