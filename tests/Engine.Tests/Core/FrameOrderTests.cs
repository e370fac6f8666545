/*
 * Steps a world by chosen frame lengths and compares a journal with the exact list of hooks
 * expected. FrameProbe writes its hooks and the resumes of its two routines to the list it was
 * given, and Probe builds an object that carries one. Tests clear the journal, or lend a probe a
 * throwaway list, to keep start-up entries out of the frame under test. The frame lengths matter:
 * a physics step is 0.02 s of game time, so 0.02 gives one step and 0.001 from a fresh start gives
 * none.
 */
using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

/// <summary>Pins where each hook, routine resume and notice falls within one frame.</summary>
public class FrameOrderTests
{
    private readonly List<string> journal = new();

    public FrameOrderTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    /// <summary>Records hooks plus the resumes of a physics-step routine and a frame routine.</summary>
    private sealed class FrameProbe : Component
    {
        /// <summary>
        /// Has no null guard in the hooks, so it must be set before the first frame reaches the
        /// probe.
        /// </summary>
        public List<string> journal;
        /// <summary>
        /// Read once, in Start; setting it after the first frame has no effect.
        /// </summary>
        public bool routines;

        public override void Start()
        {
            journal.Add("Start");
            if (!routines) return;
            StartRoutine(PerStep());
            StartRoutine(PerFrame());
        }

        /// <summary>
        /// Waits before it writes, so an entry marks a resume and not the start of the routine.
        /// PerFrame does the same.
        /// </summary>
        private IEnumerator PerStep()
        {
            while (true) { yield return WaitPhysicsStep.Instance; journal.Add("StepRoutine"); }
        }

        private IEnumerator PerFrame()
        {
            while (true) { yield return null; journal.Add("FrameRoutine"); }
        }

        public override void FixedUpdate() => journal.Add("FixedUpdate");
        public override void Update() => journal.Add("Update");
        public override void LateUpdate() => journal.Add("LateUpdate");
        public override void OnTriggerEnter(Collider other) => journal.Add("Enter");
        public override void OnTriggerStay(Collider other) => journal.Add("Stay");
        public override void OnDisable() => journal.Add("OnDisable");
        public override void OnDestroy() => journal.Add("OnDestroy");
        public override void OnBecameInvisible() => journal.Add("Invisible");
    }

    private FrameProbe Probe(string name, float x, bool routines = false)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(x, 0, 0);
        var p = obj.AddComponent<FrameProbe>();
        p.journal = journal;
        p.routines = routines;
        return p;
    }

    [Fact]
    public void Awake_and_OnEnable_run_at_creation_before_anything_else()
    {
        var obj = new SceneObject("a");
        // The journal is set in the initializer because AddComponent runs Awake and OnEnable
        // before it returns.
        var r = new HookRecorder { journal = journal };
        obj.AddComponent(r);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
    }

    [Fact]
    public void A_frame_with_a_physics_step_runs_the_contract_order()
    {
        var probe = Probe("probe", 0f, routines: true);
        // Both colliders sit at the origin and overlap. Enter falls in the first frame and is
        // cleared, so the measured frame shows Stay.
        probe.sceneObject.AddComponent<BoxCollider>();
        var other = new SceneObject("other");
        other.AddComponent<BoxCollider>();
        World.Current.Step(0.02f);   // first frame: Start, and the routines start waiting
        journal.Clear();

        var sprite = new SceneObject("sprite");
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.sprite = "Sprites/test";
        var watcher = sprite.AddComponent<FrameProbe>();
        // A throwaway list takes the watcher's Start and first updates; the shared journal
        // replaces it once the sprite has been seen.
        watcher.journal = new List<string>();
        World.Current.Step(0.02f);
        Assert.True(renderer.isVisible);
        watcher.journal = journal;
        journal.Clear();

        // Next frame: the probe asks for its own removal in Update, the sprite leaves the view.
        sprite.transform.position = new Vector3(30, 0, 0);
        World.Current.Step(0.02f);
        // Update, LateUpdate and FixedUpdate appear twice because probe and watcher both record
        // them. The routine entries come from the probe alone, as the watcher leaves routines off.
        Assert.Equal(new[] { "FixedUpdate", "FixedUpdate", "StepRoutine", "Stay", "Update", "Update", "FrameRoutine",
            "LateUpdate", "LateUpdate", "Invisible" }, journal);
    }

    [Fact]
    public void Removal_comes_after_LateUpdate_and_before_visibility_notices()
    {
        var doomed = Probe("doomed", 0f);
        var sprite = new SceneObject("sprite");
        sprite.AddComponent<SpriteRenderer>().sprite = "Sprites/test";
        var watcher = sprite.AddComponent<FrameProbe>();
        watcher.journal = new List<string>();
        // The sprite has to be in view for one frame first, or leaving the view would give no
        // Invisible notice.
        World.Current.Step(0.02f);
        watcher.journal = journal;
        journal.Clear();

        SceneObject.Destroy(doomed.sceneObject);
        sprite.transform.position = new Vector3(-30, 0, 0);
        World.Current.Step(0.001f);   // no physics step this frame
        // OnDisable and OnDestroy belong to the doomed probe, Invisible to the watcher on the
        // sprite.
        Assert.Equal(new[] { "Update", "Update", "LateUpdate", "LateUpdate", "OnDisable", "OnDestroy", "Invisible" }, journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_FixedUpdate_and_Update()
    {
        var p = Probe("p", 0f);
        // 0.05 s holds two steps of 0.02 and leaves 0.01. The next frame brings that to 0.03,
        // which gives one more step.
        World.Current.Step(0.05f);   // two physics steps
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "Start", "FixedUpdate", "FixedUpdate", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate" }, journal);
    }

    [Fact]
    public void A_component_added_during_Update_starts_on_the_next_frame()
    {
        var spawner = new SceneObject("spawner");
        // The new probe is made while Update hooks are running, so an empty journal after this
        // frame shows that it got neither Start nor LateUpdate.
        spawner.AddComponent(new Spawner { onUpdate = () => Probe("late", 0f) });
        World.Current.Step(0.001f);
        Assert.Empty(journal);
        World.Current.Step(0.001f);
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, journal);
    }

    private sealed class Spawner : Component
    {
        public Action onUpdate;
        public override void Update()
        {
            onUpdate?.Invoke();
            // Cleared after one call, so the second frame does not create another probe.
            onUpdate = null;
        }
    }

    [Fact]
    public void Disabled_component_gets_no_start_or_updates_until_enabled()
    {
        var p = Probe("p", 0f);
        p.enabled = false;
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "OnDisable" }, journal);
        journal.Clear();
        p.enabled = true;
        World.Current.Step(0.02f);
        // Start was held back while the component was off and runs in the first frame after it is
        // switched on.
        Assert.Equal(new[] { "Start", "FixedUpdate", "Update", "LateUpdate" }, journal);
    }
}
