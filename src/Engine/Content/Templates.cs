namespace Wallward.Engine;

/// <summary>
/// Templates by resource path ("Prefads/Monster/Orc Warrior", "Veltmark/Toast"). The game registers a builder for
/// each path once; the first load in a world builds the one shared template object, which later loads return.
/// Writing a field on a template's component changes what later copies start with.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);

    public static void Register(string path, Func<SceneObject> build)
    {
        if (string.IsNullOrEmpty(path) || build == null) return;
        lock (Builders) Builders[path] = build;
    }

    public static bool Exists(string path)
    {
        if (path == null) return false;
        lock (Builders) return Builders.ContainsKey(path);
    }

    public static IReadOnlyCollection<string> Paths
    {
        get { lock (Builders) return Builders.Keys.ToArray(); }
    }

    /// <summary>The shared template at a path, or null (logged once) when there is none.</summary>
    public static SceneObject Load(string path)
    {
        var world = World.Current;
        if (world == null || path == null) return null;
        Func<SceneObject> build;
        lock (Builders) Builders.TryGetValue(path, out build);
        return world.TemplateObjects.Get(path, build);
    }

    /// <summary>The first component of a type on the template at a path, or null.</summary>
    public static T Load<T>(string path) where T : class
    {
        var template = Load(path);
        return template != null ? template.GetComponent<T>() : null;
    }
}

/// <summary>The templates built in one world.</summary>
public sealed class TemplateCache
{
    private readonly World world;
    private readonly Dictionary<string, SceneObject> built = new(StringComparer.Ordinal);

    internal TemplateCache(World world) { this.world = world; }

    internal SceneObject Get(string path, Func<SceneObject> build)
    {
        if (built.TryGetValue(path, out var t)) return t;
        if (build == null)
        {
            Log.Once("template:" + path, $"no template at '{path}'");
            return null;
        }
        world.BeginTemplate();
        try
        {
            t = build();
        }
        catch (Exception e)
        {
            Log.Error($"building the template '{path}' failed: {e.GetType().Name}: {e.Message}");
            t = null;
        }
        finally
        {
            world.EndTemplate();
        }
        if (t != null) built[path] = t;
        return t;
    }
}
