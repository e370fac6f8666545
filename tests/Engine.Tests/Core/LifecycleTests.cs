/*
 * Covers the basic life of an object: the hooks of its first frame, copying from a template, waits
 * under frozen time and delayed removal. Each test works on the world made in the constructor and
 * moves it on by Step or Run before it looks at the result.
 */
using System.Collections;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    [Fact]
    public void First_frame_runs_hooks_in_contract_order()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var r = obj.AddComponent<HookRecorder>();
        r.journal = journal;
        // Awake already ran before the journal was attached; record from now.
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void Template_copy_awakes_after_whole_tree_exists_and_remaps_references()
    {
        Templates.Register("Test/Pair", () =>
        {
            var root = new SceneObject("root");
            var child = new SceneObject("child", root.transform);
            var rec = root.AddComponent<HookRecorder>();
            // Points inside the template's own tree, so the copy must be given its own child and
            // not this one.
            rec.partner = child;
            return root;
        });
        var template = Templates.Load("Test/Pair");
        Assert.True(template.isTemplate);
        // Changed after the template was built. The copy has to show this label, so it must come
        // from the template as it now stands and not from another call of the factory.
        template.GetComponent<HookRecorder>().label = "changed";
        var copy = SceneObject.Instantiate(template, new System.Numerics.Vector3(3, 1, 0));
        var rec = copy.GetComponent<HookRecorder>();
        Assert.Equal("changed", rec.label);
        Assert.Same(copy.transform.GetChild(0).sceneObject, rec.partner);
        Assert.Equal(3f, copy.transform.position.X);
    }

    [Fact]
    public void Time_scale_zero_freezes_physics_steps_and_routine_waits()
    {
        var obj = new SceneObject("a");
        var r = obj.AddComponent<HookRecorder>();
        var hits = 0;
        r.StartRoutine(Count());
        IEnumerator Count()
        {
            while (true) { yield return new WaitSeconds(0.5f); hits++; }
        }
        // Set before time first advances, so neither a physics step nor part of the 0.5 s wait can
        // slip in.
        GameTime.timeScale = 0f;
        World.Current.Run(2f);
        Assert.Equal(0, hits);
        Assert.Equal(0, GameTime.physicsStepCount);
        GameTime.timeScale = 1f;
        // Two waits of 0.5 s end within 1.01 s, and the third would need 1.5 s.
        World.Current.Run(1.01f);
        Assert.Equal(2, hits);
    }

    [Fact]
    public void Destroyed_object_compares_equal_to_null_after_the_frame()
    {
        var obj = new SceneObject("a");
        SceneObject.Destroy(obj, 0.5f);
        World.Current.Run(0.3f);
        Assert.True(obj != null);
        // Brings the total to 0.6 s, past the delay of 0.5 s; the 0.3 s before was short of it.
        World.Current.Run(0.3f);
        Assert.True(obj == null);
    }
}
