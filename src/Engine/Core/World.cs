using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Everything that lives in one run of the game: scene objects, their components, the clock, routines, physics,
/// tweens, screens and built templates. <see cref="Step"/> runs one frame in the order of the engine contract.
/// The current world belongs to the flow of execution that made it (or last stepped it), so two worlds in one
/// process, such as tests running side by side, never see each other; tests make a fresh one for each case.
/// </summary>
public sealed partial class World
{
    /// <summary>
    /// At a fixed step of 0.02 s, a full 0.1 s frame at normal time scale needs just these five
    /// steps.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 5;
    public const float MaxFrameTime = 0.1f;

    /// <summary>
    /// An AsyncLocal value flows into calls and tasks started later, but a change made inside an
    /// async method does not flow back to its caller.
    /// </summary>
    private static readonly AsyncLocal<World> current = new();
    public static World Current => current.Value;

    /// <summary>The current world's registered <typeparamref name="T"/>; null without a world or a registration.</summary>
    public static T Service<T>() where T : class
    {
        var w = current.Value;
        return w != null ? w.Services.Get<T>() : null;
    }

    /// <summary>The current world's <typeparamref name="T"/>, made and registered on first use; null without a world.</summary>
    public static T EnsureService<T>() where T : class, new()
    {
        var w = current.Value;
        return w != null ? w.Services.Ensure<T>() : null;
    }

    /// <summary>The clock, input, screens, random source, sound, log and settings this world owns.</summary>
    internal readonly EngineState state;
    public Clock Clock => state.clock;
    public InputState Input => state.input;
    public ScreenDirector Screens => state.screens;
    public RandomSource Random => state.random;
    public Mixer Mixer => state.mixer;
    public LogBook LogBook => state.log;
    public SettingsStore Settings => state.settings;
    /// <summary>The engine parts the host draws, registered as they are added and dropped as they are removed.</summary>
    public EngineParts Parts { get; }

    private readonly List<SceneObject> objects = new();
    /// <summary>
    /// Kept in order of addition, which is also the order in which RunPass calls the hooks.
    /// </summary>
    private readonly List<Component> live = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject obj, float at)> delayedDestroys = new();
    /// <summary>
    /// Reused between passes, which run one after another, so a frame allocates only when the
    /// component count outgrows the array.
    /// </summary>
    private Component[] snapshot = new Component[256];
    private Component[] startSnapshot = new Component[64];
    /// <summary>
    /// One counter numbers objects and components alike, so their creation order can be compared
    /// across both.
    /// </summary>
    private long nextCreationIndex;
    /// <summary>
    /// Scaled time not yet spent on physics steps, carried from frame to frame.
    /// </summary>
    private float accumulator;
    /// <summary>
    /// A depth rather than a flag, so that a template built during another does not end the outer
    /// one's building state.
    /// </summary>
    private int templateDepth;
    private bool needsCompaction;
    /// <summary>Counts frames begun, so a wait started between frames still ends on the very next frame.</summary>
    internal int frameSerial;

    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public TemplateCache TemplateObjects { get; }
    /// <summary>The managers and catalogs registered on this world, one per type.</summary>
    public WorldServices Services { get; } = new();
    public IReadOnlyList<SpriteRenderer> Renderers => Parts.renderers;
    public Camera MainCamera { get; internal set; }

    /// <summary>Systems that need a call at fixed points of the frame (UI pointer routing, sound mixing, ...).</summary>
    private readonly List<IWorldSystem> systems = new();

    private World(EngineState before)
    {
        state = EngineState.Succeeding(before, this);
        Parts = new EngineParts();
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        TemplateObjects = new TemplateCache(this);
    }

    /// <summary>Makes a fresh world the current one: clock at zero, no objects, a main camera.</summary>
    public static World Create()
    {
        var w = new World(EngineState.Current);
        // Must come before the camera object is made: its constructor is given no world, and new
        // objects are built into the current one.
        current.Value = w;
        var camObj = new SceneObject("Main Camera");
        camObj.tag = "MainCamera";
        w.MainCamera = camObj.AddComponent<Camera>();
        // Without this, ClearForScreen would remove the camera with the first screen.
        SceneObject.KeepAlive(camObj);
        w.AddSystem(new UiSystem(w));
        // Raised last, so handlers find the camera and the UI system in place.
        WorldCreated?.Invoke(w);
        return w;
    }

    /// <summary>Raised when a world is created, so subsystems can attach their per-world state.</summary>
    public static event Action<World> WorldCreated;

    /// <summary>Records or plays back each frame's input and time (a replay); null for the devices alone.</summary>
    public IFrameTape Tape { get; set; }

    /// <summary>The clock as later frames depend on it (see <see cref="RestoreClock"/>).</summary>
    public ClockState CaptureClock()
    {
        var c = state.clock;
        return new ClockState(c.time, c.unscaledTime, c.frameCount, c.physicsStepCount, c.timeScale, c.fixedDeltaTime,
            accumulator, frameSerial);
    }

    /// <summary>Puts the clock back as captured, so the frames that follow step exactly as they did then.</summary>
    public void RestoreClock(ClockState s)
    {
        var c = state.clock;
        c.time = s.time;
        c.unscaledTime = s.unscaledTime;
        c.frameCount = s.frameCount;
        c.physicsStepCount = s.physicsStepCount;
        c.timeScale = s.timeScale;
        c.fixedDeltaTime = s.fixedDeltaTime;
        accumulator = s.accumulator;
        frameSerial = s.frameSerial;
    }

    public void AddSystem(IWorldSystem system)
    {
        // Systems are called in the order they were added; null and repeated additions are
        // ignored.
        if (system != null && !systems.Contains(system)) systems.Add(system);
    }

    public T GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public int ObjectCount => objects.Count;
    public int ComponentCount => live.Count;
    public IReadOnlyList<SceneObject> Objects => objects;
    public bool BuildingTemplate => templateDepth > 0;

    internal void BeginTemplate() => templateDepth++;
    internal void EndTemplate() => templateDepth--;

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds of real time (clamped to 0.1 s).</summary>
    public void Step(float realDeltaTime)
    {
        // Stepping a world makes it the current one of this flow, so its hooks build into it.
        if (!ReferenceEquals(current.Value, this)) current.Value = this;
        var clock = state.clock;
        var dt = float.IsFinite(realDeltaTime) ? Math.Clamp(realDeltaTime, 0f, MaxFrameTime) : 0f;
        frameSerial++;

        // 1. input (a tape may replace it, and the frame's time with it)
        state.input.BeginFrame();
        if (Tape != null)
        {
            var taped = Tape.BeginFrame(dt, state.input);
            dt = float.IsFinite(taped) ? Math.Clamp(taped, 0f, MaxFrameTime) : 0f;
        }
        clock.unscaledDeltaTime = dt;
        clock.unscaledTime += dt;
        foreach (var s in systems) s.AfterInput();

        // 2. scaled time
        var scaled = dt * clock.timeScale;
        clock.time += scaled;
        clock.timeSinceLevelLoad += scaled;

        // 3. physics steps
        accumulator += scaled;
        var fixedDt = clock.fixedDeltaTime;
        var steps = 0;
        clock.runningSlowly = false;
        while (fixedDt > 0f && accumulator >= fixedDt - 1e-6f)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                accumulator = 0f;
                clock.runningSlowly = true;
                break;
            }
            accumulator -= fixedDt;
            steps++;
            PhysicsStep(fixedDt);
        }
        if (accumulator < 0f) accumulator = 0f;

        // 4. Start and Update
        clock.deltaTime = scaled;
        RunStarts();
        RunPass(Pass.Update);

        // 5. routines
        Routines.ResumeFrame();

        // 6. tweens
        Tweens.Advance(scaled);

        // 7. LateUpdate
        RunPass(Pass.LateUpdate);
        foreach (var s in systems) s.AfterLateUpdate();

        // 8. removal and screen loads
        FlushDestroys();
        state.screens.ProcessPending();

        // 9. visibility
        UpdateVisibility();
        clock.frameCount++;
    }

    /// <summary>Steps the world for a span of real time in frames of <paramref name="frameTime"/>.</summary>
    public void Run(float seconds, float frameTime = 1f / 60f)
    {
        // A part frame rounds up: 0.05 s at 0.02 s gives 3 frames. The 1e-4 stops a quotient a
        // hair above 60 from becoming 61. Step clamps each frame, so Run(1, 0.5) advances two
        // frames of 0.1 s.
        var frames = (int)Math.Ceiling(seconds / frameTime - 1e-4);
        for (var i = 0; i < frames; i++) Step(frameTime);
    }

    private void PhysicsStep(float fixedDt)
    {
        // Hooks that read deltaTime in this step get the fixed step, not the frame time.
        state.clock.deltaTime = fixedDt;
        state.clock.physicsStepCount++;
        RunStarts();
        RunPass(Pass.FixedUpdate);
        Routines.ResumePhysicsStep();
        Physics.Step();
    }

    private enum Pass { FixedUpdate, Update, LateUpdate }

    private void RunPass(Pass pass)
    {
        // Works from a copy because hooks may add or remove components. One added during the pass
        // waits for a later pass, while the flags are read afresh at each turn, so one disabled by
        // an earlier hook is skipped.
        var n = live.Count;
        if (snapshot.Length < n) snapshot = new Component[Math.Max(n, snapshot.Length * 2)];
        live.CopyTo(snapshot);
        for (var i = 0; i < n; i++)
        {
            var c = snapshot[i];
            // Clears the slot so the reused array does not keep a removed component in memory.
            snapshot[i] = null;
            if (c.destroyed || !c.started || !c.enabledFlag || !c.owner.activeInHierarchy) continue;
            try
            {
                switch (pass)
                {
                    case Pass.FixedUpdate: c.FixedUpdate(); break;
                    case Pass.Update: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                ReportHookFailure(c, pass.ToString(), e);
            }
        }
    }

    private void RunStarts()
    {
        // Only components pending at this moment are started; those added by a Start hook wait for
        // the next call, and RunPass skips them until then.
        var n = pendingStart.Count;
        if (n == 0) return;
        if (startSnapshot.Length < n) startSnapshot = new Component[Math.Max(n, startSnapshot.Length * 2)];
        pendingStart.CopyTo(startSnapshot);
        for (var i = 0; i < n; i++)
        {
            var c = startSnapshot[i];
            startSnapshot[i] = null;
            if (c.started || c.destroyed || !c.enabledFlag || !c.owner.activeInHierarchy) continue;
            // Set before the call, so a Start that throws is not run again.
            c.started = true;
            Call(c, "Start", static x => x.Start());
        }
        // Components that are disabled or on inactive objects stay in the list and are tried again
        // next time.
        pendingStart.RemoveAll(static c => c.started || c.destroyed);
    }

    /// <summary>
    /// The component is passed in rather than captured, so callers can use static lambdas that
    /// allocate no closure.
    /// </summary>
    internal static void Call(Component c, string hook, Action<Component> action)
    {
        try { action(c); }
        catch (Exception e) { ReportHookFailure(c, hook, e); }
    }

    internal static void ReportHookFailure(Component c, string hook, Exception e)
    {
        var type = c.GetType().Name;
        Log.Error($"{type}.{hook} on '{(!ReferenceEquals(c.owner, null) ? c.owner.name : null)}' threw {e.GetType().Name}: {e.Message}");
        // Traces stop as the error count reaches 20, so a hook that fails in each frame does not
        // fill the log with them; the message above is still written.
        if (Log.ErrorCount < 20) Log.Info(e.StackTrace ?? "");
    }

    // ---- registration and lifecycle ----

    internal void Register(SceneObject obj)
    {
        obj.World = this;
        obj.creationIndex = nextCreationIndex++;
        objects.Add(obj);
    }

    internal void OnComponentAdded(Component c)
    {
        c.creationIndex = nextCreationIndex++;
        live.Add(c);
        RegisterEngineParts(c);
        // During a copy the component is registered but not woken; CopyTree wakes the copies once
        // all of them exist.
        if (suspendHooks > 0) return;
        if (c.owner.activeInHierarchy) Activate(c);
    }

    /// <summary>
    /// Raised when CopyTree begins and lowered in its finally block. It is a count, so a copy made
    /// inside another does not release the outer one's hooks.
    /// </summary>
    private int suspendHooks;

    /// <summary>
    /// Compact makes the matching removals through Parts and Physics once a component is destroyed.
    /// </summary>
    private void RegisterEngineParts(Component c)
    {
        switch (c)
        {
            case SpriteRenderer r: Parts.renderers.Add(r); break;
            case Canvas canvas: Parts.canvases.Add(canvas); break;
            case Collider col: Physics.Add(col); break;
        }
    }

    /// <summary>
    /// Brings a component on an active object up to date. The flags make it safe to repeat: Awake
    /// runs once, OnEnable once per enabling. Awake runs even for a disabled component, while
    /// OnEnable and Start wait until it is enabled.
    /// </summary>
    private void Activate(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            // Set before the hook, because an Awake that changes the enabled state can lead back
            // into this method.
            c.awoken = true;
            Call(c, "Awake", static x => x.Awake());
            // Awake may have destroyed the component or hidden its object, in which case it must
            // not be enabled.
            if (c.destroyed || !c.owner.activeInHierarchy) return;
        }
        if (c.enabledFlag && !c.enableCalled)
        {
            c.enableCalled = true;
            Call(c, "OnEnable", static x => x.OnEnable());
        }
        // A component switched off and on again before its Start is still in the list, hence the
        // search.
        if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
    }

    private void Deactivate(Component c)
    {
        // Pairs each OnDisable with an earlier OnEnable; a component that was never enabled gets
        // neither.
        if (c.enableCalled)
        {
            c.enableCalled = false;
            Call(c, "OnDisable", static x => x.OnDisable());
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Before Awake, or while the object is inactive, only the flag changes; Activate reads it
        // when the object becomes active.
        if (c.destroyed || c.owner == null || !c.owner.activeInHierarchy || !c.awoken) return;
        if (c.enabledFlag) Activate(c);
        else Deactivate(c);
    }

    internal void OnActiveChanged(SceneObject root, bool nowActive)
    {
        var list = RentSubtree(root);
        try
        {
            foreach (var obj in list)
            {
                // Skips objects whose state differs from the switch: a child turned off by itself
                // stays asleep when its parent is turned on.
                if (obj.activeInHierarchy != nowActive) continue;
                // Indexed rather than foreach, since a hook may add a component to this object.
                for (var i = 0; i < obj.components.Count; i++)
                {
                    var c = obj.components[i];
                    if (nowActive) Activate(c);
                    else Deactivate(c);
                }
                // A routine dies with its object's activity, as the game expects of a hidden object.
                if (!nowActive) Routines.StopAllOnObject(obj);
            }
        }
        finally { ReturnSubtree(list); }
    }

    /// <summary>
    /// Lists a parent before its children, so hooks run from the top of the tree down.
    /// </summary>
    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.transform.children) CollectSubtree(child.sceneObject, into);
    }

    // ---- destruction ----

    internal void QueueDestroy(SceneObject obj, float delay)
    {
        // The delay runs on scaled time: 2 s asked for at time 10 falls due at 12, and a time
        // scale of 0 holds it. The object is not marked as queued, so it can still be removed
        // sooner.
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, state.clock.time + delay));
            return;
        }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Removes everything queued for removal now (end of frame, or a screen load).</summary>
    public void FlushDestroys()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = delayedDestroys[i];
            if (obj.destroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (state.clock.time + 1e-5f < at) continue;
            delayedDestroys.RemoveAt(i);
            QueueDestroy(obj, 0f);
        }
        // Repeats until both queues are empty, because OnDisable and OnDestroy hooks may queue
        // further removals.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var cs = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in cs) DestroyComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                // Hooks run below may queue more; they go into the emptied queue for the next round.
                var batch = RentObjects();
                batch.AddRange(destroyQueue);
                destroyQueue.Clear();
                try
                {
                    foreach (var obj in batch) DestroyNow(obj);
                }
                finally { ReturnObjects(batch); }
            }
        }
        if (needsCompaction) Compact();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        Deactivate(c);
        if (c.awoken) Call(c, "OnDestroy", static x => x.OnDestroy());
        c.destroyed = true;
        if (c.heldAsService) Services.Forget(c);
        Routines.StopAll(c, repeatsToo: true);
        if (!ReferenceEquals(c.owner, null))
        {
            c.owner.components.Remove(c);
            c.owner.triggerHooksKnown = false;
        }
        needsCompaction = true;
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        var list = RentSubtree(obj);
        try
        {
            foreach (var o in list)
            {
                foreach (var c in o.components) Deactivate(c);
            }
            foreach (var o in list)
            {
                foreach (var c in o.components)
                    if (c.awoken) Call(c, "OnDestroy", static x => x.OnDestroy());
            }
            foreach (var o in list)
            {
                o.destroyed = true;
                foreach (var c in o.components)
                {
                    c.destroyed = true;
                    if (c.heldAsService) Services.Forget(c);
                }
            }
            // One pass over the routines for the whole tree, not one per component.
            Routines.StopAllOfDestroyed();
        }
        finally { ReturnSubtree(list); }
        obj.transform.DetachSilently();
        needsCompaction = true;
    }

    /// <summary>
    /// Runs once after a flush rather than per object, so each list is filtered in a single pass
    /// however many objects went.
    /// </summary>
    private void Compact()
    {
        needsCompaction = false;
        objects.RemoveAll(static o => o.destroyed);
        live.RemoveAll(static c => c.destroyed);
        pendingStart.RemoveAll(static c => c.destroyed);
        Parts.RemoveDestroyed();
        Physics.RemoveDestroyed();
        Tweens.RemoveDestroyed();
    }

    /// <summary>Destroys every object not kept alive, at once (a screen load).</summary>
    internal void ClearForScreen()
    {
        foreach (var o in objects.ToArray())
        {
            // Children are skipped because they go with their root, whose keptAlive flag decides
            // for the whole tree.
            if (o.destroyed || o.transform.parent != null) continue;
            if (o.keptAlive) continue;
            QueueDestroy(o, 0f);
        }
        // Timers on kept-alive trees survive the load and still fall due later.
        delayedDestroys.RemoveAll(static d => !d.obj.transform.root.sceneObject.keptAlive);
        FlushDestroys();
        state.clock.timeSinceLevelLoad = 0f;
    }

    // ---- lookup ----

    public SceneObject FindByName(string name)
    {
        // Returns the earliest registered match; inactive objects are not found.
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.name == name) return o;
        return null;
    }

    public SceneObject FindByTag(string tag)
    {
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    public SceneObject[] FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) list.Add(o);
        return list.ToArray();
    }

    /// <summary>Fills a caller's list with the active objects carrying a tag (no allocation).</summary>
    public void CollectByTag(string tag, List<SceneObject> into)
    {
        // Appends without clearing, so a caller reusing a list must empty it first.
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) into.Add(o);
    }

    public T FindComponent<T>() where T : class
    {
        // T may be an interface as well as a component class. Disabled components are found too,
        // as long as their object is active.
        foreach (var c in live)
            if (c is T t && !c.destroyed && c.owner.activeInHierarchy) return t;
        return null;
    }

    public T[] FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in live)
            if (c is T t && !c.destroyed && c.owner.activeInHierarchy) list.Add(t);
        return list.ToArray();
    }

    // ---- visibility ----

    private void UpdateVisibility()
    {
        var cam = MainCamera;
        if (cam == null) return;
        var view = cam.ViewRect;
        var renderers = Parts.renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.destroyed) continue;
            var shown = r.enabledFlag && r.owner.activeInHierarchy && r.sprite != null && view.Overlaps(r.WorldBounds());
            // Hooks run only when the state changes, not in each frame.
            if (shown == r.isVisible) continue;
            r.isVisible = shown;
            // The enabled components of the renderer's object are told, not just the renderer.
            // This includes OnBecameInvisible on an object that was just deactivated, as its
            // activity is not tested here.
            var comps = r.owner.components;
            for (var k = 0; k < comps.Count; k++)
            {
                var c = comps[k];
                if (c.destroyed || !c.enabledFlag) continue;
                if (shown) Call(c, "OnBecameVisible", static x => x.OnBecameVisible());
                else Call(c, "OnBecameInvisible", static x => x.OnBecameInvisible());
            }
        }
    }
}
