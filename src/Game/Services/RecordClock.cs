namespace Wallward.Game.Services;

/// <summary>The clock a world's game-service records are stamped with: the system's UTC time unless a test sets one.</summary>
public sealed class RecordClock
{
    public static readonly Func<DateTime> SystemUtc = () => DateTime.UtcNow;

    public Func<DateTime> now = SystemUtc;
}
