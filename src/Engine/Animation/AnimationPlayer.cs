namespace Wallward.Engine;

/// <summary>
/// Plays named states of a shared <see cref="AnimationLibrary"/> on the body object it sits on. It advances in
/// Update by game time times <see cref="speed"/> (so time scale 0 freezes it) unless <see cref="useRealTime"/>
/// is set for a dialog that animates while the game is frozen. Events fire once per pass, in order, even when a
/// frame skips past several of them or several whole passes. A non-looping clip that ends raises
/// <see cref="ClipEnded"/> and then plays its clip's next state, if it names one.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private const int MaxPassesPerFrame = 64;

    /// <summary>The states this body can play; shared by every copy of the kind.</summary>
    public AnimationLibrary library;
    /// <summary>Pace factor; 0 holds the pose, negative counts as 0.</summary>
    public float speed = 1f;
    /// <summary>State played when the player first runs, unless a state was asked for before.</summary>
    public string defaultState;
    /// <summary>Advance by real time instead of game time (pop-ups shown over a frozen game).</summary>
    public bool useRealTime;

    /// <summary>Raised with the state's name when a non-looping clip reaches its end, before any next state plays.</summary>
    [field: ResetOnCopy] public event Action<AnimationPlayer, string> ClipEnded;

    // The copy poses its own parts: it never reuses the original's looked-up transforms.
    [ResetOnCopy] private Dictionary<AnimationClip, ClipBinding> bindings = new();
    private AnimationClip clip;
    [ResetOnCopy] private ClipBinding binding;
    private string state;
    private float clipTime;
    private int eventCursor;
    private int passes;
    private bool playing;
    private int playSerial;

    /// <summary>Name of the state playing or last played; null before the first.</summary>
    public string CurrentState => state;
    public AnimationClip CurrentClip => clip;
    /// <summary>True while a state plays (a non-looping clip stops at its end).</summary>
    public bool isPlaying => playing;
    /// <summary>Seconds into the current pass of the clip.</summary>
    public float time => clipTime;
    /// <summary>Whole passes a looping clip has completed since it started.</summary>
    public int loopCount => passes;

    /// <summary>Position in the current pass from 0 to 1; 1 once a non-looping clip has ended.</summary>
    public float normalizedTime
    {
        get
        {
            if (clip == null) return 0f;
            if (clip.length <= 0f) return playing ? 0f : 1f;
            return Math.Clamp(clipTime / clip.length, 0f, 1f);
        }
    }

    public bool IsPlaying(string stateName) => playing && stateName != null && stateName == state;

    public bool HasState(string stateName) => library != null && library.Contains(stateName);

    /// <summary>Plays a state from its start, unless the same looping state is already playing.</summary>
    public bool Play(string stateName) => Play(stateName, forceRestart: false);

    /// <summary>Plays a state; with <paramref name="forceRestart"/> a looping state already playing starts over too.</summary>
    public bool Play(string stateName, bool forceRestart)
    {
        AnimationClip next = null;
        if (library == null || !library.TryGet(stateName, out next))
        {
            Log.Once($"anim-state:{name}:{stateName}", $"no animation state '{stateName}' on '{name}'");
            return false;
        }
        if (!forceRestart && playing && stateName == state && next.loop && ReferenceEquals(next, clip)) return true;
        state = stateName;
        clip = next;
        clipTime = 0f;
        eventCursor = 0;
        passes = 0;
        playing = true;
        playSerial++;
        binding = BindingFor(next);
        ApplyPose(0f);
        return true;
    }

    /// <summary>Stops where it is; the pose stays as it was last sampled.</summary>
    public void Stop() => playing = false;

    /// <summary>Forgets the looked-up parts, for a body whose parts were rebuilt.</summary>
    public void Rebind()
    {
        bindings.Clear();
        binding = clip == null ? null : BindingFor(clip);
    }

    /// <summary>Advances by a span of clip time now (after <see cref="speed"/>), as a frame would.</summary>
    public void Advance(float clipSeconds)
    {
        if (!playing || clip == null || !(clipSeconds > 0f) || sceneObject == null) return;
        binding ??= BindingFor(clip);
        var serial = playSerial;
        clipTime += clipSeconds;
        for (var pass = 0; ; pass++)
        {
            if (clipTime < clip.length)
            {
                if (!FireEventsUpTo(clipTime, serial)) return;
                ApplyPose(clipTime);
                return;
            }
            if (!FireEventsUpTo(clip.length, serial)) return;
            if (!clip.loop) { EndClip(serial); return; }
            passes++;
            eventCursor = 0;
            clipTime = clip.length > 0f ? clipTime - clip.length : 0f;
            if (clip.length <= 0f || pass >= MaxPassesPerFrame)
            {
                // A clip that is too short for the frame keeps only the remainder.
                clipTime = clip.length > 0f ? clipTime % clip.length : 0f;
                ApplyPose(clipTime);
                return;
            }
        }
    }

    public override void Start()
    {
        if (state == null && !string.IsNullOrEmpty(defaultState)) Play(defaultState);
    }

    public override void Update()
    {
        var dt = useRealTime ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
        Advance(dt * Math.Max(0f, speed));
    }

    private ClipBinding BindingFor(AnimationClip c)
    {
        if (!bindings.TryGetValue(c, out var b))
        {
            b = new ClipBinding(c, sceneObject);
            bindings[c] = b;
        }
        return b;
    }

    /// <returns>false when an event changed the state (a new Play or Stop), so the old pass must not go on.</returns>
    private bool FireEventsUpTo(float t, int serial)
    {
        var events = clip.Events;
        while (eventCursor < events.Count && events[eventCursor].time <= t)
        {
            var index = eventCursor++;
            binding.Fire(index, events[index], sceneObject, state);
            if (serial != playSerial || !playing || destroyed) return false;
        }
        return true;
    }

    private void EndClip(int serial)
    {
        clipTime = clip.length;
        ApplyPose(clipTime);
        playing = false;
        var ended = state;
        try { ClipEnded?.Invoke(this, ended); }
        catch (Exception e) { Log.Error($"ClipEnded of '{name}' threw {e.GetType().Name}: {e.Message}"); }
        if (serial != playSerial || destroyed) return;
        if (!string.IsNullOrEmpty(clip.next)) Play(clip.next, forceRestart: true);
    }

    private void ApplyPose(float t)
    {
        var tracks = clip.Tracks;
        var targets = binding.trackTargets;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (ClipBinding.IsGone(target)) continue;
            try { tracks[i].Apply(target, t); }
            catch (Exception e)
            {
                Log.Once($"anim-apply:{name}:{clip.name}:{i}", $"track {tracks[i].path} of '{clip.name}' failed: {e.Message}");
            }
        }
    }
}
