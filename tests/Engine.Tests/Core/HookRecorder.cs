/*
 * Sends the component hooks through Note, which appends "label.hook" to the list the test
 * supplied. Recorders that share one list thereby show their order relative to each other.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

/// <summary>Records every hook call into a shared journal, so tests can pin the order.</summary>
public sealed class HookRecorder : Component
{
    public List<string> journal;
    public string label = "r";
    /// <summary>
    /// Not used by the hooks; it gives template tests a reference inside the tree to follow.
    /// </summary>
    public SceneObject partner;

    /// <summary>
    /// Without a journal the call is dropped, as happens to Awake and OnEnable when the list is
    /// assigned after AddComponent.
    /// </summary>
    private void Note(string hook) => journal?.Add($"{label}.{hook}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void OnDisable() => Note("OnDisable");
    public override void Start() => Note("Start");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDestroy() => Note("OnDestroy");
    public override void OnTriggerEnter(Collider other) => Note("Enter:" + other.name);
    public override void OnTriggerStay(Collider other) => Note("Stay:" + other.name);
    public override void OnTriggerExit(Collider other) => Note("Exit:" + other.name);
}
