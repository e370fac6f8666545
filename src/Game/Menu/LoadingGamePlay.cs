using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Core;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;

namespace Wallward.Game.Menu;

/// <summary>
/// The loading screen before a battle: a harmless bullet crosses the screen, a random enemy walks in the middle,
/// and the battle screen loads in the background once the screen has shown for half a second.
/// </summary>
public class LoadingGamePlay : Component
{
    public const float MinimumShow = 0.5f;

    public string nameSceneToLoad = ScreenNames.Gameplay;
    public SceneObject bullet;
    /// <summary>The progress bar; optional.</summary>
    public UiSlider progressBar;

    private ScreenLoad load;
    private float shownFor;

    public override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (PlayerManager.instane == null)
        {
            Screens.Load(ScreenNames.Splash);
            yield break;
        }
        FireHarmlessBullet();
        ShowRandomEnemy();
        // Real seconds: a battle left while frozen must not leave this screen waiting for ever.
        yield return new WaitRealSeconds(MinimumShow);
        load = Screens.LoadInBackground(nameSceneToLoad);
    }

    public override void Update()
    {
        shownFor += GameTime.unscaledDeltaTime;
        if (progressBar == null) return;
        // The first part of the bar is the half second on show, the rest the background load.
        var waited = Math.Clamp(shownFor / MinimumShow, 0f, 1f) * 0.7f;
        progressBar.value = load == null ? waited : 0.7f + 0.3f * load.progress;
    }

    private void FireHarmlessBullet()
    {
        if (bullet == null)
        {
            Log.Once("loading-bullet", "the loading screen has no bullet template");
            return;
        }
        var shot = bullet.GetComponent<Bullet>();
        if (shot != null)
        {
            shot.power = 0f;
            shot.speed = 20f;
            shot.targetPosition = new Vector3(10f, 0f, 0f);
            SceneObject.Instantiate(bullet, new Vector3(-10f, 0f, 0f), Vector3.Zero);
            return;
        }
        // A plain picture crosses the screen the same way.
        var copy = SceneObject.Instantiate(bullet, new Vector3(-10f, 0f, 0f), Vector3.Zero);
        if (copy != null) Tween.Move(copy, new Vector3(10f, 0f, 0f), 20f).SetSpeedBased().OnComplete(() => SceneObject.Destroy(copy));
    }

    private static void ShowRandomEnemy()
    {
        var catalog = MonsterManager.instane;
        var list = catalog != null ? catalog.List : null;
        if (list == null || list.Count == 0)
        {
            Log.Once("loading-enemy", "the enemy catalog is empty; the loading screen shows no enemy");
            return;
        }
        var template = TemplateOf(catalog, list[GameRandom.IntExclusive(0, list.Count)]);
        // A kind without its template yet gives way to one that has one, so the screen never stands empty.
        if (template == null)
        {
            var ready = list.Select(r => TemplateOf(catalog, r)).Where(t => t != null).ToList();
            if (ready.Count == 0)
            {
                Log.Once("loading-enemy", "no enemy template is ready; the loading screen shows none");
                return;
            }
            template = ready[GameRandom.IntExclusive(0, ready.Count)];
        }
        SceneObject.Instantiate(template, Vector3.Zero, Vector3.Zero);
        var first = template.transform.GetChild(0);
        var body = first != null ? first.sceneObject : null;
        if (body == null) return;
        var copy = SceneObject.Instantiate(body, Vector3.Zero, Vector3.Zero);
        if (copy == null) return;
        Tween.Scale(copy, 1.2f, 0.1f);
        BringToFront(copy.transform, 0);
        var anim = copy.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Play("walk");
    }

    private static SceneObject TemplateOf(MonsterManager catalog, MonsterObject record) =>
        record != null && catalog.monsterObjects.TryGetValue(record.id, out var t) && t != null ? t : null;

    // Children, grandchildren and great-grandchildren only, as deep as an enemy's parts go.
    private static void BringToFront(Transform t, int depth)
    {
        if (depth > 0)
        {
            var r = t.sceneObject.GetComponent<SpriteRenderer>();
            if (r != null)
            {
                r.sortingLayerName = SpriteRenderer.LayerTop;
                r.sortingOrder += 10;
            }
        }
        if (depth == 3) return;
        foreach (var child in t.Children) BringToFront(child, depth + 1);
    }
}
