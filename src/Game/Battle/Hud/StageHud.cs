using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// The stage part of the battle's HUD: the title, the stage bar with its fill colour, goal marker and big-attack
/// marks, and the big intro text; all written from the running stage's change events.
/// </summary>
public class StageHud : Component
{
    public const string BigAttackMarkPath = "Prefads/Mice/BigAttack";
    /// <summary>The bar's third child is the goal marker at its end.</summary>
    public const int GoalChild = 2;

    public UiText title;
    public UiSlider bar;
    public UiImage fill;
    public UiText intro;
    /// <summary>The layout's own fill colour, put back on the plain stage kinds after a timer, bomb-car or boss stage.</summary>
    public Color layoutFill = Color.white;

    [ResetOnCopy] private StageRun run;

    public void Follow(StageRun followed)
    {
        Leave();
        if (fill != null) layoutFill = fill.color;
        run = followed;
        if (run == null) return;
        run.TitleChanged += ShowTitle;
        run.BarChanged += ShowBar;
        run.IntroChanged += ShowIntro;
        run.MarkAdded += AddMark;
    }

    public override void OnDestroy() => Leave();

    private void Leave()
    {
        if (run == null) return;
        run.TitleChanged -= ShowTitle;
        run.BarChanged -= ShowBar;
        run.IntroChanged -= ShowIntro;
        run.MarkAdded -= AddMark;
        run = null;
    }

    private void ShowTitle(StageRun changed)
    {
        if (this == null || title == null) return;
        title.text = changed.title;
        title.sceneObject.SetActive(changed.titleShown);
    }

    private void ShowBar(StageRun changed)
    {
        if (this == null || bar == null) return;
        bar.sceneObject.SetActive(changed.barShown);
        bar.minValue = 0f;
        bar.maxValue = changed.barMax;
        bar.value = changed.barValue;
        if (fill != null) fill.color = FillColor(changed.barFill);
        var goal = bar.transform.GetChild(GoalChild);
        if (goal != null) goal.sceneObject.SetActive(changed.goalShown);
    }

    private Color FillColor(StageBarFill look) => look switch
    {
        StageBarFill.Timer => Color.yellow,
        StageBarFill.Health => Color.red,
        _ => layoutFill,
    };

    private void ShowIntro(StageRun changed)
    {
        if (this == null || intro == null) return;
        intro.text = changed.intro;
        intro.sceneObject.SetActive(changed.introShown);
    }

    // Our stage bar fills from the left as the clock runs, so a big attack's mark stands where the fill will be then.
    private void AddMark(StageRun changed, float share)
    {
        if (this == null || bar == null) return;
        var mark = Templates.Load(BigAttackMarkPath);
        var rect = bar.GetComponent<UiRect>();
        if (mark == null || rect == null) return;
        var copy = SceneObject.Instantiate(mark, bar.transform);
        var markRect = copy.GetComponent<UiRect>();
        if (markRect != null) markRect.anchoredPosition = new Vector2(rect.size.X * share, 0f);
        copy.transform.localScale = new Vector3(1f, 1f, 0f);
    }
}
