namespace Wallward.Engine;

/// <summary>
/// Screens by name. The game declares how each is built; a load destroys every object not kept alive, resets the
/// time since the screen was loaded and builds the new one. Loads happen at the end of the frame that asks.
/// </summary>
public static class Screens
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static string pendingName;
    private static ScreenLoad pendingLoad;

    public static string CurrentName { get; private set; }
    public static event Action<string> Loaded;

    public static void Register(string name, Action build)
    {
        if (string.IsNullOrEmpty(name) || build == null) return;
        Builders[name] = build;
    }

    public static bool Has(string name) => name != null && Builders.ContainsKey(name);
    public static IReadOnlyCollection<string> Names => Builders.Keys.ToArray();

    /// <summary>Asks for a screen; it is built at the end of this frame.</summary>
    public static void Load(string name)
    {
        if (!Has(name))
        {
            Log.Warn($"no screen named '{name}'");
            return;
        }
        pendingName = name;
        pendingLoad = null;
    }

    /// <summary>Asks for a screen in the background: it completes on a later frame and reports when done.</summary>
    public static ScreenLoad LoadInBackground(string name)
    {
        var op = new ScreenLoad(name);
        if (!Has(name))
        {
            Log.Warn($"no screen named '{name}'");
            op.failed = true;
            op.isDone = true;
            return op;
        }
        pendingName = null;
        pendingLoad = op;
        op.startFrame = GameTime.frameCount;
        return op;
    }

    /// <summary>Builds a screen at once (tests and start-up).</summary>
    public static void LoadNow(string name)
    {
        var world = World.Current;
        if (world == null) return;
        if (!Has(name))
        {
            Log.Warn($"no screen named '{name}'");
            return;
        }
        Build(world, name);
    }

    internal static void ResetForWorld()
    {
        pendingName = null;
        pendingLoad = null;
        CurrentName = null;
    }

    internal static void ProcessPending(World world)
    {
        if (pendingName != null)
        {
            var name = pendingName;
            pendingName = null;
            Build(world, name);
            return;
        }
        if (pendingLoad == null) return;
        var op = pendingLoad;
        // A background load gives the asking screen at least one more frame to show its progress.
        if (GameTime.frameCount <= op.startFrame)
        {
            op.progress = 0.5f;
            return;
        }
        pendingLoad = null;
        Build(world, op.name);
        op.progress = 1f;
        op.isDone = true;
        op.RaiseCompleted();
    }

    private static void Build(World world, string name)
    {
        world.ClearForScreen();
        CurrentName = name;
        try
        {
            Builders[name]();
        }
        catch (Exception e)
        {
            Log.Error($"building the screen '{name}' failed: {e.GetType().Name}: {e.Message}");
        }
        Loaded?.Invoke(name);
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
