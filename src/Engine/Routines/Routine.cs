using System.Collections;

namespace Wallward.Engine;

/// <summary>
/// A running timed routine (an iterator that yields waits) or a repeating call. It belongs to a component and ends
/// with it. Handles are never reused, so stopping a finished routine is harmless.
/// </summary>
[ResetOnCopy]
public sealed class Routine
{
    internal enum WaitKind { Frame, GameTime, RealTime, PhysicsStep, Until, Nested }

    internal Component owner;
    // The iterator running now; the ones it was yielded from wait below it. Most routines never nest, so the
    // stack is made only when one does.
    internal IEnumerator current;
    internal Stack<IEnumerator> outer;
    internal WaitKind kind;
    internal float until;
    internal int afterFrame;
    internal long afterStep;
    internal Func<bool> condition;
    internal Routine nested;
    internal bool running = true;

    // repeating call
    internal readonly Action repeatAction;
    internal readonly float interval;

    // a call after a delay that no caller holds a handle to, so the scheduler reuses its routine
    internal Action<Component> ownerCall;

    internal Routine() { }

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        current = body;
    }

    internal Routine(Component owner, Action action, float interval)
    {
        this.owner = owner;
        repeatAction = action;
        this.interval = interval;
    }

    public Component Owner => owner;
    public bool IsRunning => running;
    public bool IsRepeat => repeatAction != null;

    public void Stop() => running = false;
}
