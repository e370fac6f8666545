using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>The level bar of the battle's HUD: the experience against the level's threshold and "Lv n" on it.</summary>
public class LevelBarHud : Component
{
    public UiSlider bar;
    public UiText text;

    [ResetOnCopy] private BattleExperience experience;
    private int shownLevel = -1;

    public void Follow(BattleExperience followed)
    {
        Leave();
        experience = followed;
        if (experience != null) experience.Changed += Show;
    }

    public override void OnDestroy() => Leave();

    private void Leave()
    {
        if (experience != null) experience.Changed -= Show;
        experience = null;
    }

    private void Show(BattleExperience changed)
    {
        if (this == null) return;
        if (bar != null)
        {
            bar.minValue = 0f;
            bar.maxValue = changed.threshold;
            bar.value = changed.xp;
        }
        // The text is made again only when the level moves, not on every kill.
        if (text == null || changed.level == shownLevel) return;
        shownLevel = changed.level;
        text.text = Tr.Format("battle.level", changed.level.ToString(CultureInfo.InvariantCulture));
    }
}
