/*
 * Checks how templates are registered, built and copied into the scene. The constructor registers
 * a "Test/Unit" builder in a fresh world; Templates.Load runs it on first use and returns the
 * shared template, and Copy instantiates that template at a chosen x. The tests follow a Unit's
 * fields into its copies, check when Awake and OnEnable run, and check that a missing or failing
 * builder is logged and gives null.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Engine.Tests.Core;

namespace Wallward.Engine.Tests.Content;

public class TemplateTests
{
    /// <summary>A shared record: copies point at the same one.</summary>
    public sealed class Stats { public int heath = 10; }

    public sealed class Unit : Component
    {
        public int damage = 1;
        public Stats stats;
        public Transform weapon;
        public Unit buddy;
        public SceneObject outside;
        public List<int> path = new();
        public List<Transform> parts = new();
        public Transform[] slots;
        public EngineEvent onClick = new();
        public int clicks;
        /// <summary>
        /// Stays -1 while Awake has not run; afterwards it holds the number of children that
        /// existed at that moment.
        /// </summary>
        public int awakeSawChildren = -1;

        public override void Awake() => awakeSawChildren = transform.childCount;
        public void Click() => clicks++;
    }

    /// <summary>
    /// Static, so it keeps counting from test to test. A test has to compare it with a value read
    /// beforehand, not with a fixed number.
    /// </summary>
    private static int builds;

    public TemplateTests()
    {
        Log.ToStandardError = false;
        Log.ResetCounters();
        World.Create();
        Templates.Register("Test/Unit", () =>
        {
            builds++;
            var root = new SceneObject("Unit") { tag = "Enemy" };
            var arm = new SceneObject("Arm", root.transform);
            arm.transform.localPosition = new Vector3(0.5f, 0, 0);
            var hand = new SceneObject("Hand", arm.transform);
            var unit = root.AddComponent<Unit>();
            unit.stats = new Stats();
            unit.weapon = hand.transform;
            // The root's unit refers to a second unit two levels down, so the copier has to
            // re-point a reference to an object deeper in the tree.
            unit.buddy = hand.AddComponent<Unit>();
            unit.path.Add(3);
            unit.parts.Add(arm.transform);
            // The null entry checks that an empty slot stays empty in the copy.
            unit.slots = new[] { hand.transform, null };
            // The target is passed beside the action instead of being captured by it, and the
            // action works on whatever unit it is handed. That lets a copy's event call the copy.
            unit.onClick.Add(unit, u => u.Click());
            return root;
        });
    }

    private static Unit Copy(float x = 0f) =>
        SceneObject.Instantiate(Templates.Load("Test/Unit"), new Vector3(x, 0, 0)).GetComponent<Unit>();

    [Fact]
    public void Loading_returns_the_one_shared_template_which_runs_no_hooks()
    {
        var before = builds;
        var t = Templates.Load("Test/Unit");
        Assert.Same(t, Templates.Load("Test/Unit"));
        Assert.Equal(before + 1, builds);
        Assert.True(t.isTemplate);
        // The template was built in full, with children, but still reads -1, so its Awake did not
        // run. Running the world for a while must not change that.
        Assert.Equal(-1, t.GetComponent<Unit>().awakeSawChildren);
        World.Current.Run(0.1f);
        Assert.Equal(-1, t.GetComponent<Unit>().awakeSawChildren);
        Assert.Null(SceneObject.Find("Unit"));
    }

    [Fact]
    public void A_field_written_on_the_template_is_carried_by_later_copies_only()
    {
        var early = Copy();
        // Writing to the template changes what later copies start with. The copy made before keeps
        // its damage of 1.
        Templates.Load<Unit>("Test/Unit").damage = 7;
        var late = Copy();
        Assert.Equal(1, early.damage);
        Assert.Equal(7, late.damage);
    }

    [Fact]
    public void References_inside_the_copy_point_into_the_copy()
    {
        var outsider = new SceneObject("Outsider");
        Templates.Load<Unit>("Test/Unit").outside = outsider;
        var copy = Copy(4f);
        var hand = copy.transform.Find("Arm/Hand");
        Assert.NotNull(hand);
        Assert.Same(hand, copy.weapon);
        Assert.Same(hand.sceneObject.GetComponent<Unit>(), copy.buddy);
        Assert.Same(copy.transform.GetChild(0), copy.parts[0]);
        Assert.Same(hand, copy.slots[0]);
        Assert.Null(copy.slots[1]);
        // An object outside the copied tree has no counterpart in the copy, so the reference is
        // kept unchanged.
        Assert.Same(outsider, copy.outside);
        // The arm's local offset of 0.5 is added to the copy's x of 4.
        Assert.Equal(4.5f, copy.transform.GetChild(0).position.X, 4);
    }

    [Fact]
    public void Lists_are_copied_and_records_shared()
    {
        var a = Copy();
        var b = Copy();
        a.path.Add(9);
        Assert.Equal(new[] { 3 }, b.path);
        Assert.Equal(new[] { 3 }, Templates.Load<Unit>("Test/Unit").path);
        Assert.Same(a.stats, b.stats);
        Assert.Same(Templates.Load<Unit>("Test/Unit").stats, a.stats);
    }

    [Fact]
    public void Click_actions_of_a_copy_call_the_copy()
    {
        var template = Templates.Load<Unit>("Test/Unit");
        var a = Copy();
        var b = Copy();
        a.onClick.Invoke();
        Assert.Equal(1, a.clicks);
        Assert.Equal(0, b.clicks);
        Assert.Equal(0, template.clicks);
    }

    [Fact]
    public void Awake_of_a_copy_runs_once_the_whole_tree_exists()
    {
        var copy = Copy();
        // The root has one child, the arm. Had its Awake run before the tree was complete, it
        // would have seen 0.
        Assert.Equal(1, copy.awakeSawChildren);
        // The hand has no children, so 0 is the right count here, and not being -1 shows that this
        // Awake ran too.
        Assert.Equal(0, copy.buddy.awakeSawChildren);
    }

    [Fact]
    public void A_missing_path_logs_once_and_yields_null()
    {
        Assert.Null(Templates.Load("Test/Nothing"));
        Assert.Null(Templates.Load<Unit>("Test/Nothing"));
        Assert.Null(SceneObject.Instantiate(Templates.Load("Test/Nothing")));
        // Three loads of the same missing path leave a single log line, so code that asks again
        // and again does not flood the log. Instantiate accepts the resulting null and returns
        // null.
        Assert.Equal(1, Log.RecentLines().Count(l => l.Contains("Test/Nothing")));
    }

    [Fact]
    public void A_builder_that_throws_is_logged_and_yields_null()
    {
        Templates.Register("Test/Broken", () => throw new InvalidOperationException("bad"));
        Assert.Null(Templates.Load("Test/Broken"));
        Assert.Equal(1, Log.ErrorCount);
        // The building mark must be cleared even when the builder throws, or the world would go on
        // treating new objects as template parts.
        Assert.False(World.Current.BuildingTemplate);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_inactive_until_activated()
    {
        Templates.Register("Test/Hidden", () =>
        {
            var root = new SceneObject("Hidden");
            root.AddComponent<HookRecorder>();
            root.SetActive(false);
            return root;
        });
        var copy = SceneObject.Instantiate(Templates.Load("Test/Hidden"));
        var rec = copy.GetComponent<HookRecorder>();
        // Given a new list after copying and before activation, so it records just the hooks that
        // run from here on.
        rec.journal = new List<string>();
        Assert.False(copy.activeInHierarchy);
        // A step in the world does not wake an inactive copy. Awake waits for the first activation
        // and then runs ahead of OnEnable.
        World.Current.Step(0.02f);
        Assert.Empty(rec.journal);
        copy.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, rec.journal);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void Copying_a_live_object_copies_its_current_state()
    {
        var a = Copy();
        a.damage = 42;
        // Instantiate is given a component here and returns the matching component of the new
        // copy, not the object.
        var b = SceneObject.Instantiate(a);
        Assert.Equal(42, b.damage);
        Assert.NotSame(a.weapon, b.weapon);
        Assert.Same(b.transform.Find("Arm/Hand"), b.weapon);
    }
}
