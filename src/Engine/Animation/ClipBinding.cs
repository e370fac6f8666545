/*
 * Binds one animation clip to one scene object: the constructor resolves the target of each track
 * up front, while Fire finds event receivers on demand. Three arrays indexed by event position
 * hold the receiver, its reflected method and the argument array, so the index given to Fire must
 * be that event's position in the clip's Events. Message events bypass these arrays and look up
 * their part at each firing; the other kinds go through Target, which searches again once a cached
 * receiver is destroyed.
 */
using System.Reflection;

namespace Wallward.Engine;

/// <summary>
/// Where one clip's tracks and events land on one body: looked up once, then reused every frame. Event targets
/// are looked up the first time they fire, so a part added after the clip started is still found.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Marks a receiver search that failed. A null slot in eventTargets means "not searched yet",
    /// so the two must stay distinct.
    /// </summary>
    private static readonly object Missing = new();

    /// <summary>
    /// Parallel to clip.Tracks; an entry is null when the part or its component was not found.
    /// </summary>
    public readonly object[] trackTargets;
    private readonly object[] eventTargets;
    private readonly MethodInfo[] eventMethods;
    private readonly object[][] eventArgs;

    public ClipBinding(AnimationClip clip, SceneObject body)
    {
        var tracks = clip.Tracks;
        trackTargets = new object[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) trackTargets[i] = ResolveTrack(tracks[i], body, clip);
        var n = clip.Events.Count;
        eventTargets = new object[n];
        eventMethods = new MethodInfo[n];
        eventArgs = new object[n][];
    }

    private static object ResolveTrack(AnimationTrack track, SceneObject body, AnimationClip clip)
    {
        var part = Part(body, track.path);
        // A null ComponentType leaves the part's transform as the target.
        object target = part;
        var type = track.ComponentType;
        if (part != null && type != null && type != typeof(Transform))
            target = type == typeof(SceneObject) ? part.sceneObject : part.sceneObject.GetComponent(type);
        if (target == null)
            Log.Once($"anim-track:{body.name}:{clip.name}:{track.path}:{type?.Name}",
                $"clip '{clip.name}' on '{body.name}' finds no {(type?.Name ?? "part")} at '{track.path}'");
        return target;
    }

    public static Transform Part(SceneObject body, string path) =>
        string.IsNullOrEmpty(path) ? body.transform : body.transform.Find(path);

    /// <summary>
    /// A target that is neither null, a Transform nor a Component, such as a SceneObject, counts as
    /// present.
    /// </summary>
    public static bool IsGone(object target) => target switch
    {
        null => true,
        Transform t => t.sceneObject.isDestroyed,
        Component c => c.destroyed,
        _ => false,
    };

    /// <summary>Makes one event's call; a missing receiver logs once and is skipped from then on.</summary>
    public void Fire(int index, AnimationEvent e, SceneObject body, string clipName)
    {
        // An exception from a receiver is logged here and does not reach the caller, so one
        // failing event cannot stop the ones after it.
        try
        {
            switch (e.kind)
            {
                case AnimationEvent.Kind.Message:
                {
                    var part = Part(body, e.path);
                    if (part == null) { LogMissing(e, body, clipName); return; }
                    part.sceneObject.SendMessage(e.method, e.argument);
                    return;
                }
                case AnimationEvent.Kind.Typed:
                {
                    var target = Target(index, e, body, clipName);
                    if (target != null) e.call(target);
                    return;
                }
                default:
                {
                    var target = Target(index, e, body, clipName);
                    if (target == null) return;
                    var m = eventMethods[index];
                    if (m == null)
                    {
                        // Only a found method is cached; a failed search runs again at the next
                        // firing, unlike a failed receiver search.
                        m = MessageCache.Find(target.GetType(), e.method, e.argument);
                        if (m == null) { LogMissing(e, body, clipName); return; }
                        eventMethods[index] = m;
                        // A null array invokes a method without parameters; otherwise the
                        // one-element array is reused at each firing.
                        eventArgs[index] = m.GetParameters().Length == 0 ? null : new[] { e.argument };
                    }
                    m.Invoke(target, eventArgs[index]);
                    return;
                }
            }
        }
        catch (Exception ex)
        {
            // Reflection wraps what the method threw, so the log names the inner exception.
            var inner = ex is TargetInvocationException t && t.InnerException != null ? t.InnerException : ex;
            Log.Error($"animation event {e} of '{clipName}' on '{body.name}' threw {inner.GetType().Name}: {inner.Message}");
        }
    }

    private object Target(int index, AnimationEvent e, SceneObject body, string clipName)
    {
        var cached = eventTargets[index];
        if (ReferenceEquals(cached, Missing)) return null;
        if (cached != null && !IsGone(cached)) return cached;
        var found = FindReceiver(body, e.targetType);
        if (found == null)
        {
            LogMissing(e, body, clipName);
            eventTargets[index] = Missing;
            return null;
        }
        eventTargets[index] = found;
        // The new receiver may be of another subtype of targetType, so the method must be looked
        // up again on its own type.
        eventMethods[index] = null;
        return found;
    }

    /// <summary>The body's own object first, then its parents (the enemy's root), then its parts.</summary>
    private static Component FindReceiver(SceneObject body, Type type)
    {
        // Nearest match wins going up: a component on a parent is taken before one on a part below
        // the body.
        for (var t = body.transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent(type);
            if (c != null) return c;
        }
        return FindBelow(body.transform, type);
    }

    private static Component FindBelow(Transform t, Type type)
    {
        foreach (var child in t.Children)
        {
            var own = child.sceneObject.GetComponent(type);
            // Depth first: a child's own component, then its whole subtree, before the next
            // sibling.
            var c = own != null ? own : FindBelow(child, type);
            if (c != null) return c;
        }
        return null;
    }

    private static void LogMissing(AnimationEvent e, SceneObject body, string clipName) =>
        Log.Once($"anim-event:{body.name}:{clipName}:{e}", $"animation event {e} of '{clipName}' finds no receiver on '{body.name}'");
}
