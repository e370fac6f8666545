/*
 * Shows achievement unlocks one at a time, as a banner moved by a coroutine. The unlock event
 * reaches Show, which queues the id and starts ShowQueued unless it is already running. That
 * routine takes each id through slide in, hold and slide out until the queue is empty, and Slide
 * and Awake both move the box through Place. The queue and the showing flag are the shared state:
 * the flag keeps two routines from moving the same box.
 */
using System.Collections;
using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Texts;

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

    /// <summary>
    /// Ids in order of unlock; an id leaves as its name is put on the banner.
    /// </summary>
    private readonly Queue<string> waiting = new();
    private bool showing;

    public override void OnEnable() => GooglePlayGame.AchievementUnlocked += OnUnlocked;
    /// <summary>
    /// The event is reached through the type, not an instance, so a handler left on it would keep
    /// this component reachable and called. OnDestroy repeats the removal, which does nothing when
    /// the handler is already gone.
    /// </summary>
    public override void OnDisable() => GooglePlayGame.AchievementUnlocked -= OnUnlocked;
    public override void OnDestroy() => GooglePlayGame.AchievementUnlocked -= OnUnlocked;

    public override void Awake() => Place(hiddenY, visible: false);

    private void OnUnlocked(string id) => Show(id);

    /// <summary>Queues the banner of an achievement; it shows at once when no other banner is up.</summary>
    public void Show(string id)
    {
        // An unlock that arrives while this object is inactive, or while another world is current,
        // is dropped, not kept for later.
        if (sceneObject == null || !sceneObject.activeInHierarchy || sceneObject.World != World.Current) return;
        waiting.Enqueue(id);
        // While a banner is up the id only joins the queue, and the running loop picks it up.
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
            // Switched on while still at the hidden height, so the box does not flash at its
            // resting place.
            Place(hiddenY, visible: true);
            yield return Slide(hiddenY, shownY, Ease.OutBack);
            yield return new WaitRealSeconds(HoldSeconds);
            yield return Slide(shownY, hiddenY, Ease.InQuad);
        }
        Place(hiddenY, visible: false);
        // No yield lies between the last count check and this line, so an id queued later on the
        // same thread finds the flag cleared and starts a new routine.
        showing = false;
    }

    private IEnumerator Slide(float from, float to, Ease ease)
    {
        var done = false;
        // The eased value scales the distance: from -140 to 18, an eased 0.5 gives -140 + 158 *
        // 0.5 = -61. OutBack passes 1 before settling, so the box briefly overshoots its rest.
        Tween.Float(sceneObject, 0f, 1f, SlideSeconds, t => Place(from + (to - from) * Easing.Evaluate(ease, t), true))
            .SetRealTime()
            .OnComplete(() => done = true);
        // Holds the caller's sequence until the completion callback sets the captured flag.
        yield return new WaitUntil(() => done);
    }

    private void Place(float y, bool visible)
    {
        if (banner == null) return;
        // Only the height changes; the horizontal place set in the layout is kept.
        banner.anchoredPosition = new System.Numerics.Vector2(banner.anchoredPosition.X, y);
        if (banner.sceneObject.activeSelf != visible) banner.sceneObject.SetActive(visible);
    }

    /// <summary>An achievement's name as the player reads it ("achievement_wolf_hunter" is "Wolf Hunter").</summary>
    public static string DisplayName(string id) => id switch
    {
        GPGSIds.achievement_the_beginning_of_the_hero => Tr.Get("achievement.the_beginning_of_the_hero.name"),
        GPGSIds.achievement_hero_defender => Tr.Get("achievement.hero_defender.name"),
        GPGSIds.achievement_god_of_war => Tr.Get("achievement.god_of_war.name"),
        GPGSIds.achievement_owner_of_cannon => Tr.Get("achievement.owner_of_cannon.name"),
        GPGSIds.achievement_rocket_launcher => Tr.Get("achievement.rocket_launcher.name"),
        GPGSIds.achievement_wall_of_immortality => Tr.Get("achievement.wall_of_immortality.name"),
        GPGSIds.achievement_warrior_defender => Tr.Get("achievement.warrior_defender.name"),
        GPGSIds.achievement_warrior_knockdown => Tr.Get("achievement.warrior_knockdown.name"),
        GPGSIds.achievement_warrior_king => Tr.Get("achievement.warrior_king.name"),
        GPGSIds.achievement_archer_break => Tr.Get("achievement.archer_break.name"),
        GPGSIds.achievement_archer_defender => Tr.Get("achievement.archer_defender.name"),
        GPGSIds.achievement_archer_queen => Tr.Get("achievement.archer_queen.name"),
        GPGSIds.achievement_wolf_hunter => Tr.Get("achievement.wolf_hunter.name"),
        GPGSIds.achievement_wolf_warrior => Tr.Get("achievement.wolf_warrior.name"),
        GPGSIds.achievement_wolf_master => Tr.Get("achievement.wolf_master.name"),
        GPGSIds.achievement_catapult_broken => Tr.Get("achievement.catapult_broken.name"),
        GPGSIds.achievement_frist_boss => Tr.Get("achievement.frist_boss.name"),
        GPGSIds.achievement_the_bosses_failed => Tr.Get("achievement.the_bosses_failed.name"),
        GPGSIds.achievement_golem_break => Tr.Get("achievement.golem_break.name"),
        GPGSIds.achievement_golem_terminator => Tr.Get("achievement.golem_terminator.name"),
        GPGSIds.achievement_bomb_car_breaker => Tr.Get("achievement.bomb_car_breaker.name"),
        GPGSIds.achievement_bomb_car_destroyer => Tr.Get("achievement.bomb_car_destroyer.name"),
        _ => id ?? "",
    };
}
