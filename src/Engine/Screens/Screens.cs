namespace Wallward.Engine;

/// <summary>
/// Screens by name. The game declares once how each is built; a load destroys every object of the current world
/// not kept alive, resets the time since the screen was loaded and builds the new one. Loads happen at the end of
/// the frame that asks. What is loaded and pending belongs to each world (its <see cref="ScreenDirector"/>).
/// </summary>
public static class Screens
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    private static ScreenDirector Director => EngineState.Current.screens;

    public static string CurrentName => Director.CurrentName;
    /// <summary>
    /// Raised after the current world has built a screen, with its name. Listeners added before any world exists
    /// in a flow of execution go with its first world.
    /// </summary>
    public static event Action<string> Loaded
    {
        add => Director.loaded += value;
        remove => Director.loaded -= value;
    }

    public static void Register(string name, Action build)
    {
        if (string.IsNullOrEmpty(name) || build == null) return;
        lock (Builders) Builders[name] = build;
    }

    public static bool Has(string name)
    {
        if (name == null) return false;
        lock (Builders) return Builders.ContainsKey(name);
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (Builders) return Builders.Keys.ToArray(); }
    }

    /// <summary>Asks for a screen; it is built at the end of this frame.</summary>
    public static void Load(string name) => Director.Load(name);

    /// <summary>Asks for a screen in the background: it completes on a later frame and reports when done.</summary>
    public static ScreenLoad LoadInBackground(string name) => Director.LoadInBackground(name);

    /// <summary>Builds a screen at once (tests and start-up).</summary>
    public static void LoadNow(string name)
    {
        var world = World.Current;
        if (world == null) return;
        world.Screens.LoadNow(name);
    }

    internal static Action BuilderOf(string name)
    {
        lock (Builders) return Builders.TryGetValue(name, out var b) ? b : null;
    }

}

/// <summary>One world's screen state: the screen shown and the load asked for.</summary>
public sealed class ScreenDirector
{
    private readonly World world;
    private string pendingName;
    private ScreenLoad pendingLoad;
    internal Action<string> loaded;

    /// <summary>Raised when the current screen is about to be cleared for a new one (named), while the old one still stands.</summary>
    public event Action<string> Leaving;
    /// <summary>Raised once the old screen is cleared, just before the new one (named) is built.</summary>
    public event Action<string> Building;

    internal ScreenDirector(World world) { this.world = world; }

    public string CurrentName { get; private set; }

    public void Load(string name)
    {
        if (!Screens.Has(name))
        {
            Log.Warn($"no screen named '{name}'");
            return;
        }
        pendingName = name;
        pendingLoad = null;
    }

    public ScreenLoad LoadInBackground(string name)
    {
        var op = new ScreenLoad(name);
        if (!Screens.Has(name))
        {
            Log.Warn($"no screen named '{name}'");
            op.failed = true;
            op.isDone = true;
            return op;
        }
        pendingName = null;
        pendingLoad = op;
        op.startFrame = world != null ? world.Clock.frameCount : 0;
        return op;
    }

    public void LoadNow(string name)
    {
        if (world == null) return;
        if (!Screens.Has(name))
        {
            Log.Warn($"no screen named '{name}'");
            return;
        }
        Build(name);
    }

    internal void ProcessPending()
    {
        if (world == null) return;
        if (pendingName != null)
        {
            var name = pendingName;
            pendingName = null;
            Build(name);
            return;
        }
        if (pendingLoad == null) return;
        var op = pendingLoad;
        // A background load gives the asking screen at least one more frame to show its progress.
        if (world.Clock.frameCount <= op.startFrame)
        {
            op.progress = 0.5f;
            return;
        }
        pendingLoad = null;
        Build(op.name);
        op.progress = 1f;
        op.isDone = true;
        op.RaiseCompleted();
    }

    private void Build(string name)
    {
        Leaving?.Invoke(name);
        world.ClearForScreen();
        Building?.Invoke(name);
        CurrentName = name;
        try
        {
            Screens.BuilderOf(name)?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"building the screen '{name}' failed: {e.GetType().Name}: {e.Message}");
        }
        loaded?.Invoke(name);
    }
}

/// <summary>A background screen load in progress.</summary>
[ResetOnCopy]
public sealed class ScreenLoad
{
    public readonly string name;
    public float progress;
    public bool isDone;
    public bool failed;
    internal int startFrame;
    public event Action Completed;

    internal ScreenLoad(string name) { this.name = name; }
    internal void RaiseCompleted() => Completed?.Invoke();
}
