/*
 * Exercises hooks that change the scene while the engine is still walking it. Switcher switches
 * off another tree from OnDisable and starts a routine from OnDestroy, and Looper counts how often
 * that routine runs. Tree builds the two-level trees that the tests toggle and remove. The last
 * test repeats such walks and requires that they allocate no memory.
 */
using System.Collections;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

/// <summary>Switching and removing object trees: nested walks from hooks, routines of the removed, no garbage.</summary>
public class SwitchAndRemoveTests
{
    public SwitchAndRemoveTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private sealed class Switcher : Component
    {
        public SceneObject other;
        public List<string> journal;
        public override void OnDisable()
        {
            // With a null journal the name is not even joined, since ?. skips its arguments. The
            // allocation test depends on that.
            journal?.Add("off " + sceneObject.name);
            if (other != null) other.SetActive(false);
        }
        public override void OnDestroy()
        {
            journal?.Add("gone " + sceneObject.name);
            // A routine started on a sibling that is going too must not outlive it.
            var parent = sceneObject.transform.parent;
            // The Looper sits on the parent object; an object without a parent has nothing to
            // start.
            var sibling = parent != null ? parent.sceneObject.GetComponent<Looper>() : null;
            if (sibling != null) sibling.StartRoutine(sibling.Loop());
        }
    }

    private sealed class Looper : Component
    {
        public int turns;
        public IEnumerator Loop()
        {
            // Counts before it yields, so turns grows each time the routine runs.
            while (true) { turns++; yield return null; }
        }
    }

    /// <summary>
    /// Gives root and child a Switcher each and hands back the child's, so that a test can set its
    /// target. A null journal is allowed.
    /// </summary>
    private static SceneObject Tree(string name, List<string> journal, out Switcher leaf)
    {
        var root = new SceneObject(name);
        root.AddComponent<Switcher>().journal = journal;
        var child = new SceneObject(name + ".child", root.transform);
        leaf = child.AddComponent<Switcher>();
        leaf.journal = journal;
        return root;
    }

    [Fact]
    public void A_hook_that_switches_another_tree_off_mid_walk_leaves_both_walks_whole()
    {
        var journal = new List<string>();
        var a = Tree("a", journal, out var aLeaf);
        var b = Tree("b", journal, out _);
        aLeaf.other = b;
        World.Current.Step(0.02f);

        a.SetActive(false);

        // The walk over b starts inside the hook of a.child and finishes before that hook returns,
        // so its entries follow in one piece.
        Assert.Equal(new[] { "off a", "off a.child", "off b", "off b.child" }, journal);
        Assert.False(a.transform.GetChild(0).sceneObject.activeInHierarchy);
        Assert.False(b.transform.GetChild(0).sceneObject.activeInHierarchy);
    }

    [Fact]
    public void Removing_a_tree_stops_routines_its_own_hooks_start_on_it()
    {
        var root = new SceneObject("root");
        var looper = root.AddComponent<Looper>();
        // When the tree is removed, this Switcher's OnDestroy finds the Looper on root and starts
        // its loop.
        new SceneObject("child", root.transform).AddComponent<Switcher>();
        World.Current.Step(0.02f);

        SceneObject.Destroy(root);
        World.Current.Step(0.02f);
        // Read after the removal, so a turn made while the tree was going is allowed, but none in
        // later frames.
        var turns = looper.turns;
        World.Current.Run(0.2f, 0.02f);

        Assert.Equal(turns, looper.turns);
    }

    [Fact]
    public void Switching_a_tree_on_and_off_and_removing_trees_allocate_nothing_once_warm()
    {
        var journal = (List<string>)null;
        var toggled = Tree("t", journal, out _);
        var doomed = new List<SceneObject>();
        // Built before the measurement, because creating trees allocates.
        for (var i = 0; i < 40; i++) doomed.Add(Tree("d" + i, journal, out _));
        World.Current.Step(0.02f);
        // Warm-up: the first passes may compile methods and grow buffers. Toggling and removal are
        // both run, since both are measured.
        for (var i = 0; i < 3; i++) { toggled.SetActive(false); toggled.SetActive(true); }
        SceneObject.Destroy(doomed[0]);
        World.Current.FlushDestroys();

        // Counts this thread's allocations alone, so tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) { toggled.SetActive(false); toggled.SetActive(true); }
        // Starts at 1 because the first tree went in the warm-up; 39 are removed here.
        for (var i = 1; i < doomed.Count; i++)
        {
            SceneObject.Destroy(doomed[i]);
            // Carries out the pending removal without stepping a frame, which keeps the updates
            // out of the measurement.
            World.Current.FlushDestroys();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
