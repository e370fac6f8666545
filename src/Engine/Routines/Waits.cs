namespace Wallward.Engine;

/// <summary>Yielded by a routine: resume after this many seconds of game time (stops while time is frozen).</summary>
public sealed class WaitSeconds
{
    public readonly float seconds;
    public WaitSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Yielded by a routine: resume after this many seconds of real time (runs while the game is paused).</summary>
public sealed class WaitRealSeconds
{
    public readonly float seconds;
    public WaitRealSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Yielded by a routine: resume after the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();
    private WaitPhysicsStep() { }
}

/// <summary>Yielded by a routine: resume on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

/// <summary>Yielding <c>null</c> or this resumes the routine on the next frame.</summary>
public sealed class WaitNextFrame
{
    public static readonly WaitNextFrame Instance = new();
    private WaitNextFrame() { }
}
