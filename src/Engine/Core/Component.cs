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
    /// <summary>Registered on its world's services, so its destruction drops the registration.</summary>
    internal bool heldAsService;

    public SceneObject sceneObject => owner;
    // The engine's own reference tests: a destroyed owner still answers for its name, transform and world.
    private bool HasOwner => !ReferenceEquals(owner, null);
    private World OwnerWorld => HasOwner ? owner.World : null;
    public Transform transform => HasOwner ? owner.transform : null;
    public string name => HasOwner ? owner.name : null;
    public string tag => HasOwner ? owner.tag : null;
    public bool CompareTag(string t) => owner != null && owner.tag == t;

    /// <summary>A disabled component gets no Start, updates or trigger callbacks; its routines keep running.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (HasOwner && owner.World != null) owner.World.OnComponentEnabledChanged(this);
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


    public T GetComponent<T>() where T : class => HasOwner ? owner.GetComponent<T>() : null;
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => HasOwner ? owner.GetComponentInChildren<T>(includeInactive) : null;
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => HasOwner ? owner.GetComponentsInChildren<T>(includeInactive) : Array.Empty<T>();
    public T GetComponentInParent<T>() where T : class => HasOwner ? owner.GetComponentInParent<T>() : null;

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var world = HasOwner ? owner.World : null;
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

    public void StopAllRoutines() => OwnerWorld?.Routines.StopAll(this, repeatsToo: false);

    /// <summary>Calls an action after a delay in game seconds, then every interval seconds, until cancelled.</summary>
    public Routine Repeat(Action action, float delay, float interval)
    {
        var world = HasOwner ? owner.World : null;
        if (world == null || action == null) return null;
        return world.Routines.StartRepeat(this, action, delay, interval);
    }

    /// <summary>Calls an action once after a delay in game seconds.</summary>
    public Routine Invoke(Action action, float delay)
    {
        var world = HasOwner ? owner.World : null;
        if (world == null || action == null) return null;
        return world.Routines.StartRepeat(this, action, delay, -1f);
    }

    /// <summary>
    /// Calls <paramref name="call"/> with this component after a delay of game time, timed and stopped as a routine
    /// that waits once (it ends with the object's activity and with StopAllRoutines). It hands out no handle, so
    /// with a static lambda it allocates nothing: for effects started on every hit.
    /// </summary>
    public void After(float seconds, Action<Component> call)
    {
        var world = owner != null ? owner.World : null;
        if (world == null || call == null || destroyed || !owner.activeInHierarchy) return;
        world.Routines.StartAfter(this, seconds, call);
    }

    /// <summary>Cancels every repeating and delayed call of this component.</summary>
    public void CancelRepeats() => OwnerWorld?.Routines.StopRepeats(this);

    public static void Destroy(SceneObject obj, float delay = 0f) => SceneObject.Destroy(obj, delay);
    public static void Destroy(Component component) => SceneObject.Destroy(component);

    public static bool operator ==(Component a, Component b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (ReferenceEquals(a, null)) return b.destroyed;
        if (ReferenceEquals(b, null)) return a.destroyed;
        return false;
    }

    public static bool operator !=(Component a, Component b) => !(a == b);
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static implicit operator bool(Component c) => c != null;
}
