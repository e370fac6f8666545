namespace Wallward.Game.Replays;

/// <summary>A replay file that cannot be played: the message is the one line the player or the command line sees.</summary>
public sealed class ReplayRefused : Exception
{
    public ReplayRefused(string message) : base(message) { }
}
