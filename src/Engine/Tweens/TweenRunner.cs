namespace Wallward.Engine;

/// <summary>
/// Advances the world's tweens each frame: game-time tweens by the scaled frame time (frozen at time scale 0),
/// real-time tweens by the unscaled one. States are pooled; a finished tween's slot is recycled only after it has
/// left the active list, and its generation moves on so old handles go dead.
/// </summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<TweenState> active = new();
    private readonly Stack<TweenState> pool = new();
    private bool anyEnded;

    internal TweenRunner(World world) { this.world = world; }

    /// <summary>Number of tweens running or waiting for their delay.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < active.Count; i++)
                if (active[i].active) n++;
            return n;
        }
    }

    internal TweenState Rent(TweenKind kind)
    {
        var s = pool.Count > 0 ? pool.Pop() : new TweenState();
        s.Reset();
        s.kind = kind;
        s.active = true;
        return s;
    }

    /// <summary>Puts a freshly filled state to work, replacing a running tween on the same channel of the same target.</summary>
    internal Tween Launch(TweenState s)
    {
        var channel = s.Channel;
        if (channel != 0)
        {
            var key = s.ChannelKey;
            for (var i = 0; i < active.Count; i++)
            {
                var o = active[i];
                if (o.active && o.Channel == channel && ReferenceEquals(o.ChannelKey, key)) End(o);
            }
        }
        active.Add(s);
        return new Tween(s, s.generation);
    }

    internal void Advance(float deltaTime)
    {
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var s = active[i];
            if (!s.active) continue;
            if (s.TargetGone) { End(s); continue; }
            var dt = s.realTime ? world.Clock.unscaledDeltaTime : deltaTime;
            if (dt <= 0f && s.started && s.duration > 0f) continue;
            bool goesOn;
            try { goesOn = s.Advance(dt); }
            catch (Exception e)
            {
                Log.Error($"a tween on '{NameOf(s)}' failed: {e.GetType().Name}: {e.Message}");
                End(s);
                continue;
            }
            if (!goesOn) Finish(s);
        }
        if (anyEnded) Compact();
    }

    internal void RemoveDestroyed()
    {
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.active && s.TargetGone) End(s);
        }
        if (anyEnded) Compact();
    }

    internal void Stop(TweenState s) => End(s);

    internal void Complete(TweenState s)
    {
        if (s.TargetGone) { End(s); return; }
        try { s.JumpToEnd(); }
        catch (Exception e) { Log.Error($"completing a tween on '{NameOf(s)}' failed: {e.Message}"); }
        Finish(s);
    }

    internal int StopAllOn(SceneObject obj, bool complete)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (!s.active) continue;
            var owner = s.kind is TweenKind.Color or TweenKind.Alpha
                ? (!ReferenceEquals(s.renderer, null) ? s.renderer.owner : null)
                : s.target;
            if (!ReferenceEquals(owner, obj)) continue;
            n++;
            if (complete) Complete(s);
            else End(s);
        }
        return n;
    }

    /// <summary>Ends a tween and calls its completion action (once: the state is inactive before the call).</summary>
    private void Finish(TweenState s)
    {
        var done = s.onComplete;
        End(s);
        if (done == null) return;
        try { done(); }
        catch (Exception e) { Log.Error($"a tween's completion action threw {e.GetType().Name}: {e.Message}"); }
    }

    private void End(TweenState s)
    {
        if (!s.active) return;
        s.active = false;
        s.onComplete = null;
        s.onValue = null;
        anyEnded = true;
    }

    private void Compact()
    {
        anyEnded = false;
        var w = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (s.active) { active[w++] = s; continue; }
            s.generation++;
            s.target = null;
            s.renderer = null;
            pool.Push(s);
        }
        active.RemoveRange(w, active.Count - w);
    }

    private static string NameOf(TweenState s) => !ReferenceEquals(s.target, null) ? s.target.name : null;
}
