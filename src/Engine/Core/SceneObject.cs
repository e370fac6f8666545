using System.Numerics;
using System.Reflection;

namespace Wallward.Engine;

/// <summary>
/// A named, tagged object in the scene with a transform and components. Objects made while a template is being
/// built are template objects: they never run hooks and are only copied. A destroyed object compares equal to null.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool keptAlive;
    internal long creationIndex;
    /// <summary>Who listens for trigger callbacks here and how many colliders the object carries, as the physics
    /// step last read them; forgotten whenever a component comes or goes.</summary>
    internal bool triggerHooksKnown;
    internal byte triggerReceivers;
    internal int triggerColliders;
    private bool activeInHierarchyCache = true;

    public string name;
    public string tag = "Untagged";
    public Transform transform { get; }
    /// <summary>The world this object lives in; null for template objects.</summary>
    public World World { get; internal set; }
    public bool isTemplate { get; internal set; }
    public bool isDestroyed => destroyed;
    /// <summary>Free for the host or game to mark objects that belong to the UI canvas.</summary>
    public int layer;

    /// <summary>Makes a live object in the current world, or a template object while a template is being built.</summary>
    public SceneObject(string name = "Object", Transform parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        var world = World.Current;
        if (world != null && world.BuildingTemplate)
        {
            isTemplate = true;
        }
        else if (world != null)
        {
            world.Register(this);
        }
        if (parent != null) transform.SetParent(parent, false);
        activeInHierarchyCache = ComputeActiveInHierarchy();
    }

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyCache && !destroyed;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        var was = activeInHierarchy;
        activeSelfFlag = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal bool ComputeActiveInHierarchy()
    {
        for (var t = transform; t != null; t = t.parent)
            if (!t.sceneObject.activeSelfFlag) return false;
        return true;
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ComputeActiveInHierarchy();
        RefreshActiveCache();
        if (now == wasActive || isTemplate || World == null) return;
        World.OnActiveChanged(this, now);
    }

    internal void RefreshActiveCache()
    {
        activeInHierarchyCache = ComputeActiveInHierarchy();
        foreach (var c in transform.children) c.sceneObject.RefreshActiveCache();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component == null || destroyed) return null;
        component.owner = this;
        components.Add(component);
        triggerHooksKnown = false;
        if (!isTemplate && World != null) World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The object's component of a type, added when it has none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new()
    {
        var own = GetComponent<T>();
        return own != null ? own : AddComponent<T>();
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills a caller's list, so per-frame queries allocate nothing.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelfFlag) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in transform.children)
            child.sceneObject.CollectInChildren(into, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls a public or private method by name on every component of this object, like an animation event.</summary>
    public void SendMessage(string method, object argument = null)
    {
        if (destroyed || string.IsNullOrEmpty(method)) return;
        var any = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var m = MessageCache.Find(c.GetType(), method, argument);
            if (m == null) continue;
            any = true;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{c.GetType().Name}.{method} on '{name}' failed: {e.InnerException?.Message}");
            }
        }
        if (!any) Log.Once("msg:" + name + ":" + method, $"no receiver for '{method}' on '{name}'");
    }

    // ---- creation, lookup and removal ----

    public static SceneObject Instantiate(SceneObject original) =>
        original == null
            ? Instantiate(original, Vector3.Zero, Vector3.Zero, null)
            : Instantiate(original, original.transform.localPosition, original.transform.localEulerAngles, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position) =>
        Instantiate(original, position, original != null ? original.transform.localEulerAngles : Vector3.Zero, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Vector3 eulerAngles) =>
        Instantiate(original, position, eulerAngles, null);

    /// <summary>Copies a template or live object. Position and rotation are world values; Awake runs once the whole copy exists.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Vector3 eulerAngles, Transform parent)
    {
        if (original == null)
        {
            Log.Warn("Instantiate called with a missing object");
            return null;
        }
        var world = World.Current;
        if (world == null) return null;
        return world.CopyTree(original, position, eulerAngles, parent, keepLocal: false);
    }

    /// <summary>
    /// Copies a template and lets <paramref name="prepare"/> set the copy's own values (a lane's sorting order)
    /// before its Awake runs, so nothing per copy is ever written onto the shared template.
    /// </summary>
    public static SceneObject Instantiate<TState>(SceneObject original, Vector3 position, Vector3 eulerAngles,
        TState state, Action<SceneObject, TState> prepare)
    {
        if (original == null)
        {
            Log.Warn("Instantiate called with a missing object");
            return null;
        }
        var world = World.Current;
        if (world == null) return null;
        return world.CopyTree(original, position, eulerAngles, null, keepLocal: false, prepare == null ? null : new Preparer<TState>(state, prepare));
    }

    /// <summary>Copies an object under a parent, keeping the original's local position, rotation and scale.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform parent)
    {
        if (original == null)
        {
            Log.Warn("Instantiate called with a missing object");
            return null;
        }
        var world = World.Current;
        return world?.CopyTree(original, Vector3.Zero, Vector3.Zero, parent, keepLocal: true);
    }

    public static T Instantiate<T>(T component) where T : Component
    {
        if (component == null) return null;
        var copy = Instantiate(component.sceneObject);
        var index = component.sceneObject.components.IndexOf(component);
        return copy == null || index < 0 ? null : copy.components[index] as T;
    }

    /// <summary>Removes an object with its children at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(SceneObject obj, float delay = 0f)
    {
        if (obj == null || obj.isTemplate) return;
        obj.World?.QueueDestroy(obj, delay);
    }

    public static void Destroy(Component component)
    {
        if (component == null) return;
        var world = !ReferenceEquals(component.owner, null) ? component.owner.World : null;
        world?.QueueDestroy(component);
    }

    /// <summary>Keeps a root object alive across screen loads.</summary>
    public static void KeepAlive(SceneObject obj)
    {
        if (ReferenceEquals(obj, null)) return;
        obj.transform.root.sceneObject.keptAlive = true;
    }

    public static SceneObject Find(string name) => World.Current?.FindByName(name);
    public static SceneObject FindWithTag(string tag) => World.Current?.FindByTag(tag);
    public static SceneObject[] FindAllWithTag(string tag) => World.Current?.FindAllByTag(tag) ?? Array.Empty<SceneObject>();
    public static T FindObjectOfType<T>() where T : class => World.Current?.FindComponent<T>();
    public static T[] FindObjectsOfType<T>() where T : class => World.Current?.FindComponents<T>() ?? Array.Empty<T>();

    public static bool operator ==(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (ReferenceEquals(a, null)) return b.destroyed;
        if (ReferenceEquals(b, null)) return a.destroyed;
        return false;
    }

    public static bool operator !=(SceneObject a, SceneObject b) => !(a == b);
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public static implicit operator bool(SceneObject o) => o != null;
    public override string ToString() => $"SceneObject({name})";
}
