using System.Collections;

namespace Wallward.Engine;

/// <summary>
/// A behaviour attached to a scene object. The world calls the hooks in the order of the engine contract:
/// Awake, OnEnable, Start, FixedUpdate, trigger callbacks, Update, LateUpdate, OnBecameInvisible, OnDisable, OnDestroy.
/// A destroyed component compares equal to null, so "is it still there" checks read naturally.
/// </summary>
public abstract class Component
{
    internal SceneObject owner;
    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool enabledFlag = true;
    internal bool enableCalled;
    internal long creationIndex;
    /// <summary>Which trigger callbacks the component's type overrides (filled in by the physics world).</summary>
    internal byte triggerHooks;

    public SceneObject sceneObject => owner;
    public Transform transform => owner?.transform;
    public string name => owner?.name;
    public string tag => owner?.tag;
    public bool CompareTag(string t) => owner != null && owner.tag == t;

    /// <summary>A disabled component gets no Start, updates or trigger callbacks; its routines keep running.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            owner?.World?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && !destroyed && owner != null && owner.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnBecameInvisible() { }
    public virtual void OnBecameVisible() { }
    public virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy, before its Awake, to drop runtime state that must not be shared with the original.</summary>
    protected internal virtual void OnCopied() { }

    internal Component CloneShallow() => (Component)MemberwiseClone();


    public T GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentsInChildren<T>(includeInactive) ?? Array.Empty<T>();
    public T GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var world = owner?.World;
        if (world == null || routine == null) return null;
        if (!owner.activeInHierarchy || destroyed)
        {
            Log.Once("routine-inactive:" + GetType().Name, $"{GetType().Name} on '{owner.name}' cannot start a routine while inactive");
            return null;
        }
        return world.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => owner?.World?.Routines.StopAll(this, repeatsToo: false);

    /// <summary>Calls an action after a delay in game seconds, then every interval seconds, until cancelled.</summary>
    public Routine Repeat(Action action, float delay, float interval)
    {
        var world = owner?.World;
        if (world == null || action == null) return null;
        return world.Routines.StartRepeat(this, action, delay, interval);
    }

    /// <summary>Calls an action once after a delay in game seconds.</summary>
    public Routine Invoke(Action action, float delay)
    {
        var world = owner?.World;
        if (world == null || action == null) return null;
        return world.Routines.StartRepeat(this, action, delay, -1f);
    }

    /// <summary>Cancels every repeating and delayed call of this component.</summary>
    public void CancelRepeats() => owner?.World?.Routines.StopRepeats(this);

    public static void Destroy(SceneObject obj, float delay = 0f) => SceneObject.Destroy(obj, delay);
    public static void Destroy(Component component) => SceneObject.Destroy(component);

    public static bool operator ==(Component a, Component b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null) return b.destroyed;
        if (b is null) return a.destroyed;
        return false;
    }

    public static bool operator !=(Component a, Component b) => !(a == b);
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static implicit operator bool(Component c) => c != null;
}
