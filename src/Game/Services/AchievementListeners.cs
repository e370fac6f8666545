namespace Wallward.Game.Services;

/// <summary>Who in one world hears of a first unlock of an achievement (the banner).</summary>
public sealed class AchievementListeners
{
    public Action<string> handlers;
}
