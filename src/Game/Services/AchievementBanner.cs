using System.Collections;
using System.Globalization;
using Wallward.Engine;

namespace Wallward.Game.Services;

/// <summary>
/// Slides a short banner in from the top when the game services unlock an achievement, holds it, and slides it
/// away; several unlocks queue up. Runs on real time, so a frozen battle still shows it.
/// </summary>
public class AchievementBanner : Component
{
    public const float SlideSeconds = 0.35f;
    public const float HoldSeconds = 2.4f;

    /// <summary>The banner's box; it rests at <see cref="shownY"/> and hides above the screen.</summary>
    public UiRect banner;
    public UiText nameText;
    public float shownY = 18f;
    public float hiddenY = -140f;

    private readonly Queue<string> waiting = new();
    private bool showing;

    public override void OnEnable() => GooglePlayGame.AchievementUnlocked += OnUnlocked;
    public override void OnDisable() => GooglePlayGame.AchievementUnlocked -= OnUnlocked;
    public override void OnDestroy() => GooglePlayGame.AchievementUnlocked -= OnUnlocked;

    public override void Awake() => Place(hiddenY, visible: false);

    private void OnUnlocked(string id) => Show(id);

    /// <summary>Queues the banner of an achievement; it shows at once when no other banner is up.</summary>
    public void Show(string id)
    {
        if (sceneObject == null || !sceneObject.activeInHierarchy || sceneObject.World != World.Current) return;
        waiting.Enqueue(id);
        if (!showing) StartRoutine(ShowQueued());
    }

    public int Waiting => waiting.Count;
    public bool IsShowing => showing;

    private IEnumerator ShowQueued()
    {
        showing = true;
        while (waiting.Count > 0)
        {
            if (nameText != null) nameText.text = DisplayName(waiting.Dequeue());
            Place(hiddenY, visible: true);
            yield return Slide(hiddenY, shownY, Ease.OutBack);
            yield return new WaitRealSeconds(HoldSeconds);
            yield return Slide(shownY, hiddenY, Ease.InQuad);
        }
        Place(hiddenY, visible: false);
        showing = false;
    }

    private IEnumerator Slide(float from, float to, Ease ease)
    {
        var done = false;
        Tween.Float(sceneObject, 0f, 1f, SlideSeconds, t => Place(from + (to - from) * Easing.Evaluate(ease, t), true))
            .SetRealTime()
            .OnComplete(() => done = true);
        yield return new WaitUntil(() => done);
    }

    private void Place(float y, bool visible)
    {
        if (banner == null) return;
        banner.anchoredPosition = new System.Numerics.Vector2(banner.anchoredPosition.X, y);
        if (banner.sceneObject.activeSelf != visible) banner.sceneObject.SetActive(visible);
    }

    /// <summary>"achievement_wolf_hunter" reads "Wolf Hunter".</summary>
    public static string DisplayName(string id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        var words = id.StartsWith("achievement_", StringComparison.Ordinal) ? id["achievement_".Length..] : id;
        return CultureInfo.InvariantCulture.TextInfo.ToTitleCase(words.Replace('_', ' '));
    }
}
