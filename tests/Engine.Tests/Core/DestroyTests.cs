/*
 * Checks when scene objects and components really go away after Destroy, and which hooks run on
 * the way. The constructor makes a world the current one, and Recorded puts objects into it whose
 * HookRecorder writes to the shared journal. A test asks for a removal, advances the world with
 * Step or Run, then reads the journal and the null comparisons. Removal takes effect during a
 * stepped frame, so asserts made before the step expect a live object.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

public class DestroyTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so world and journal start afresh.
    /// </summary>
    public DestroyTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    /// <summary>
    /// Label and journal are set after AddComponent has already run Awake and OnEnable, so those
    /// two hooks leave no entry.
    /// </summary>
    private HookRecorder Recorded(string label, Transform parent = null)
    {
        var obj = new SceneObject(label, parent);
        var r = obj.AddComponent<HookRecorder>();
        r.label = label;
        r.journal = journal;
        return r;
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_disables_before_destroying()
    {
        var parent = Recorded("p");
        Recorded("c", parent.transform);
        World.Current.Step(0.001f);
        // Drops Start and the first frame's updates, so that the journal holds just the frame that
        // destroys.
        journal.Clear();
        SceneObject.Destroy(parent.sceneObject);
        Assert.True(parent.sceneObject != null);
        World.Current.Step(0.001f);
        // Hooks go phase by phase with parent before child, so both OnDisable calls come before
        // the first OnDestroy.
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, journal);
        Assert.Equal(1, World.Current.ObjectCount);   // the camera
    }

    [Fact]
    public void Destroyed_objects_and_their_components_compare_equal_to_null()
    {
        var r = Recorded("a");
        var obj = r.sceneObject;
        SceneObject.Destroy(obj);
        Assert.False(obj == null);
        Assert.True(obj);
        World.Current.Step(0.001f);
        Assert.True(obj == null);
        Assert.True(r == null);
        Assert.False(obj);
        Assert.False(r);
        Assert.True(obj.isDestroyed);
        SceneObject.Destroy(obj);   // harmless
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void Delayed_destroy_counts_game_time()
    {
        var r = Recorded("a");
        SceneObject.Destroy(r.sceneObject, 0.1f);
        GameTime.timeScale = 0f;
        World.Current.Run(1f);
        Assert.True(r.sceneObject != null);
        GameTime.timeScale = 1f;
        // 0.08 s of game time falls short of the 0.1 s delay, and the next 0.04 s brings it to
        // 0.12 s. The frozen second before this added nothing.
        World.Current.Run(0.08f);
        Assert.True(r.sceneObject != null);
        World.Current.Run(0.04f);
        Assert.True(r.sceneObject == null);
        Assert.Single(journal, "a.OnDestroy");
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        var r = Recorded("a");
        var other = r.sceneObject.AddComponent<HookRecorder>();
        Component.Destroy(r);
        World.Current.Step(0.001f);
        Assert.True(r == null);
        Assert.True(r.sceneObject != null);
        Assert.Same(other, r.sceneObject.GetComponent<HookRecorder>());
        Assert.Contains("a.OnDestroy", journal);
    }

    [Fact]
    public void An_object_destroyed_from_OnDestroy_of_another_goes_in_the_same_frame()
    {
        var a = Recorded("a");
        var b = Recorded("b");
        a.sceneObject.AddComponent(new DestroyOnDestroy { target = b.sceneObject });
        SceneObject.Destroy(a.sceneObject);
        // One step is enough: the request for b is made while a is being removed, and is still
        // carried out in that frame.
        World.Current.Step(0.001f);
        Assert.True(b.sceneObject == null);
    }

    private sealed class DestroyOnDestroy : Component
    {
        public SceneObject target;
        public override void OnDestroy() => SceneObject.Destroy(target);
    }

    [Fact]
    public void An_inactive_object_that_never_woke_gets_no_OnDestroy()
    {
        var obj = new SceneObject("a");
        // Switched off before the component is added, so Awake never runs. The journal is set in
        // the initializer and would show it otherwise.
        obj.SetActive(false);
        var r = new HookRecorder { journal = journal, label = "a" };
        obj.AddComponent(r);
        SceneObject.Destroy(obj);
        World.Current.Step(0.001f);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        // Clears earlier counts, so that the last assert speaks of the exception thrown below.
        Log.ResetCounters();
        new SceneObject("bad").AddComponent<Thrower>();
        var r = Recorded("ok");
        World.Current.Step(0.02f);
        Assert.Contains("ok.Update", journal);
        Assert.True(Log.ErrorCount >= 1);
    }

    private sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
