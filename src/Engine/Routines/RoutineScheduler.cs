/*
 * Runs coroutine-style iterators, repeating calls and one-shot delayed calls from a single list,
 * in the order they were added. The physics pass wakes only waits for a physics step, and the
 * frame pass wakes the rest. Each pass copies the list, tests each entry with Ready, then runs the
 * entry by its form: repeat, delayed call or iterator. An iterator advances until SetWait records
 * what it waits for next. Stopping only clears the running flag, so the list never shrinks under a
 * pass; RemoveDone drops stopped entries afterwards.
 */
using System.Collections;

namespace Wallward.Engine;

/// <summary>
/// Runs every timed routine of the world. Waits count game time, so a frozen clock holds them; real-time waits
/// and next-frame waits do not. Resuming walks a reused snapshot, so routines may start and stop routines freely.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> routines = new();
    private Routine[] snapshot = new Routine[128];
    // Calls made with After hand out no handle, so their routines come back here once done.
    private readonly Stack<Routine> freeCalls = new();

    internal RoutineScheduler(World world) { this.world = world; }

    /// <summary>
    /// Includes stopped routines that no pass has swept out yet.
    /// </summary>
    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        routines.Add(r);
        // The body runs up to its first wait before the caller gets the handle. If it ends there,
        // the handle comes back already stopped and a later pass removes it.
        Advance(r);
        return r;
    }

    internal Routine StartRepeat(Component owner, Action action, float delay, float interval)
    {
        var r = new Routine(owner, action, interval)
        {
            kind = Routine.WaitKind.GameTime,
            until = world.Clock.time + Math.Max(0f, delay),
            afterFrame = world.frameSerial,
        };
        routines.Add(r);
        return r;
    }

    /// <summary>A call after a delay of game time, timed as a routine that waits once; no handle, no allocation.</summary>
    internal void StartAfter(Component owner, float seconds, Action<Component> call)
    {
        var r = freeCalls.Count > 0 ? freeCalls.Pop() : new Routine();
        r.owner = owner;
        r.ownerCall = call;
        r.running = true;
        r.kind = Routine.WaitKind.GameTime;
        // A negative delay counts as 0; NaN or infinity becomes a time that is never reached, so
        // the call just waits until its owner goes.
        r.until = world.Clock.time + (float.IsFinite(seconds) ? Math.Max(0f, seconds) : float.MaxValue);
        r.afterFrame = world.frameSerial;
        routines.Add(r);
    }

    internal void StopAll(Component owner, bool repeatsToo)
    {
        // The cast compares references, whatever equality the component type may define. Delayed
        // calls are not repeats, so they stop even when repeatsToo is false.
        foreach (var r in routines)
            if (r.owner == (object)owner && (repeatsToo || !r.IsRepeat)) r.running = false;
    }

    /// <summary>Stops every routine whose owner is destroyed: one pass however many components went at once.</summary>
    internal void StopAllOfDestroyed()
    {
        foreach (var r in routines)
            if (r.owner.destroyed) r.running = false;
    }

    internal void StopRepeats(Component owner)
    {
        foreach (var r in routines)
            if (ReferenceEquals(r.owner, owner) && r.IsRepeat) r.running = false;
    }

    internal void StopAllOnObject(SceneObject obj)
    {
        foreach (var r in routines)
            if (!r.IsRepeat && ReferenceEquals(r.owner.owner, obj)) r.running = false;
    }

    internal void ResumePhysicsStep() => Resume(physics: true);
    internal void ResumeFrame() => Resume(physics: false);

    private void Resume(bool physics)
    {
        // The count is fixed here: routines started during the pass land behind it and wait for a
        // later pass.
        var n = routines.Count;
        if (n == 0) return;
        if (snapshot.Length < n) snapshot = new Routine[Math.Max(n, snapshot.Length * 2)];
        routines.CopyTo(snapshot);
        var frame = world.frameSerial;
        var anyDone = false;
        for (var i = 0; i < n; i++)
        {
            var r = snapshot[i];
            // Clearing the slot keeps the reused array from holding finished routines in memory.
            snapshot[i] = null;
            // Checked at each turn, because a routine earlier in this pass may have stopped this
            // one or destroyed its owner.
            if (!r.running || r.owner.destroyed) { r.running = false; anyDone = true; continue; }
            if (!Ready(r, physics, frame)) continue;
            if (r.IsRepeat) RunRepeat(r);
            else if (r.ownerCall != null) RunCall(r);
            else Advance(r);
            if (!r.running) anyDone = true;
        }
        if (anyDone) RemoveDone();
    }

    private void RemoveDone()
    {
        // Compacts in place and keeps the order: A, B (stopped), C becomes A, C, and the one
        // leftover slot at the end is cut off.
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.running) { routines[kept++] = r; continue; }
            // Only delayed calls are recycled, since no handle to them exists. Doing it after the
            // walk means a call started mid-pass cannot receive an object the snapshot has yet to
            // visit.
            if (r.ownerCall != null)
            {
                r.ownerCall = null;
                r.owner = null;
                freeCalls.Push(r);
            }
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }

    private static void RunCall(Routine r)
    {
        // Cleared before the call, so it fires once even if it throws.
        r.running = false;
        try { r.ownerCall(r.owner); }
        catch (Exception e) { World.ReportHookFailure(r.owner, "delayed call", e); }
    }

    private bool Ready(Routine r, bool physics, int frame)
    {
        switch (r.kind)
        {
            case Routine.WaitKind.PhysicsStep:
                return physics && world.Clock.physicsStepCount >= r.afterStep;
            case Routine.WaitKind.Frame:
                return !physics && frame > r.afterFrame;
            case Routine.WaitKind.GameTime:
                // The small tolerance absorbs float rounding: a wait until 2.0 is due at 1.999995.
                return !physics && frame > r.afterFrame && world.Clock.time + 1e-5f >= r.until;
            case Routine.WaitKind.RealTime:
                return !physics && frame > r.afterFrame && world.Clock.unscaledTime + 1e-5f >= r.until;
            case Routine.WaitKind.Until:
                // There is no frame check here, so a condition that already holds can resume the
                // routine in the frame it began waiting.
                return !physics && SafeCondition(r);
            case Routine.WaitKind.Nested:
                // Any end of the other routine counts, whether finished, stopped or failed. If it
                // ends earlier in this same pass, the waiter resumes in that pass too.
                return !physics && (r.nested == null || !r.nested.running);
            default:
                return false;
        }
    }

    private static bool SafeCondition(Routine r)
    {
        try { return r.condition == null || r.condition(); }
        catch (Exception e)
        {
            Log.Error($"a wait condition of {r.owner.GetType().Name} threw {e.GetType().Name}: {e.Message}");
            // A throwing condition ends the routine instead of being retried each frame; the next
            // pass removes it.
            r.running = false;
            return false;
        }
    }

    private void RunRepeat(Routine r)
    {
        try { r.repeatAction(); }
        catch (Exception e) { World.ReportHookFailure(r.owner, "repeating call", e); }
        // An interval of 0 or less makes this a single call.
        if (r.interval <= 0f) { r.running = false; return; }
        // Counted from the due time, not from now, so small delays do not add up: due at 1.0 with
        // interval 0.5 but run at 1.1, it is next due at 1.5. Run at 3.2 instead, it moves to 3.7.
        r.until += r.interval;
        // Never fall behind by more than one call: a long frame does not fire a burst.
        if (r.until < world.Clock.time) r.until = world.Clock.time + r.interval;
        r.afterFrame = world.frameSerial;
    }

    /// <summary>Moves a routine on to its next wait.</summary>
    private void Advance(Routine r)
    {
        // Loops because entering or leaving an inner iterator is not a wait; the next step runs at
        // once.
        while (r.running)
        {
            var top = r.current;
            if (top == null) { r.running = false; return; }
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // A failure in an inner iterator ends the whole routine; the outer iterators never
                // see the exception.
                World.ReportHookFailure(r.owner, "routine", e);
                r.running = false;
                return;
            }
            // The body may have stopped its own routine while running, in which case what it
            // yielded is ignored.
            if (!r.running) return;
            if (!moved)
            {
                // When an inner iterator ends, the one that yielded it goes on in the same frame;
                // with none left, the routine is done.
                r.current = r.outer is { Count: > 0 } ? r.outer.Pop() : null;
                if (r.current == null) { r.running = false; return; }
                continue;
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <returns>true when the routine now waits; false when it should go on at once.</returns>
    private bool SetWait(Routine r, object yielded)
    {
        r.afterFrame = world.frameSerial;
        switch (yielded)
        {
            case null:
            case WaitNextFrame:
                r.kind = Routine.WaitKind.Frame;
                return true;
            case WaitSeconds w:
                r.kind = Routine.WaitKind.GameTime;
                r.until = world.Clock.time + (float.IsFinite(w.seconds) ? Math.Max(0f, w.seconds) : float.MaxValue);
                return true;
            case WaitRealSeconds w:
                r.kind = Routine.WaitKind.RealTime;
                r.until = world.Clock.unscaledTime + (float.IsFinite(w.seconds) ? Math.Max(0f, w.seconds) : float.MaxValue);
                return true;
            case WaitPhysicsStep:
                r.kind = Routine.WaitKind.PhysicsStep;
                // Yielded at step count 7, this waits for a physics pass with the count at 8 or
                // more.
                r.afterStep = world.Clock.physicsStepCount + 1;
                return true;
            case WaitUntil u:
                r.kind = Routine.WaitKind.Until;
                r.condition = u.condition;
                return true;
            // The inner iterator becomes part of this routine, so stopping the routine stops both.
            // A yielded Routine instead keeps running on its own and is only watched.
            case IEnumerator inner:
                (r.outer ??= new Stack<IEnumerator>()).Push(r.current);
                r.current = inner;
                return false;
            case Routine other:
                r.kind = Routine.WaitKind.Nested;
                r.nested = other;
                return true;
            // Any other yielded value, such as a number, waits one frame.
            default:
                r.kind = Routine.WaitKind.Frame;
                return true;
        }
    }
}
