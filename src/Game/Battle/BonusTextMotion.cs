using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

/// <summary>The "BonusText" motion of a paid box's amount: it pops up out of the box and rises while the payout lasts.</summary>
public class BonusTextMotion : Component
{
    public float rise = 70f;
    public float seconds = 0.3f;

    public void Play(string state)
    {
        if (state != DialogLevelUp.BonusTextState)
        {
            Log.Once("bonustext-state:" + state, $"no bonus text state '{state}'");
            return;
        }
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var from = rect.anchoredPosition;
        var to = from + new Vector2(0f, -rise);
        var snapshot = new UiScaleSnapshot(sceneObject);
        Tween.Float(sceneObject, 0f, 1f, seconds, t =>
        {
            rect.anchoredPosition = Vector2.Lerp(from, to, Easing.Evaluate(Ease.OutQuad, t));
            snapshot.Apply(0.6f + 0.4f * Easing.Evaluate(Ease.OutBack, Math.Min(1f, t * 3f)));
        });
    }
}
