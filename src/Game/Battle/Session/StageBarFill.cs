namespace Wallward.Game.Battle;

/// <summary>The stage bar's fill: the layout's own colour on schedule stages, yellow for a timer, red for a health bar.</summary>
public enum StageBarFill
{
    Layout,
    Timer,
    Health,
}
