namespace Wallward.Engine;

/// <summary>
/// The named states of one kind of body ("idle", "walk", "attack", ...), each a shared clip. Build one per kind
/// and hand it to every player of that kind; optionally register it under a name so content can find it.
/// </summary>
[SharedOnCopy]
public sealed class AnimationLibrary
{
    private static readonly Dictionary<string, AnimationLibrary> Registry = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);

    public AnimationLibrary(string name = null) { this.name = name; }

    public string name { get; }
    public int Count => states.Count;
    public IEnumerable<string> StateNames => states.Keys;

    /// <summary>Adds a clip under its own name.</summary>
    public AnimationLibrary Add(AnimationClip clip) => clip == null ? this : Add(clip.name, clip);

    /// <summary>Adds a clip under a state name (the same clip may serve several states).</summary>
    public AnimationLibrary Add(string state, AnimationClip clip)
    {
        if (!string.IsNullOrEmpty(state) && clip != null) states[state] = clip;
        return this;
    }

    public bool Contains(string state) => state != null && states.ContainsKey(state);

    public bool TryGet(string state, out AnimationClip clip)
    {
        clip = null;
        return state != null && states.TryGetValue(state, out clip);
    }

    public AnimationClip this[string state] => TryGet(state, out var c) ? c : null;

    /// <summary>Registers a library under a kind name ("OrcWarrior"), replacing an earlier one.</summary>
    public static void Register(string kind, AnimationLibrary library)
    {
        if (string.IsNullOrEmpty(kind) || library == null) return;
        lock (Registry) Registry[kind] = library;
    }

    /// <summary>The library registered under a kind name, or null.</summary>
    public static AnimationLibrary Find(string kind)
    {
        if (kind == null) return null;
        lock (Registry) return Registry.TryGetValue(kind, out var lib) ? lib : null;
    }
}
