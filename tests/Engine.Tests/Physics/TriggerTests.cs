/*
 * Drives trigger contacts end to end: colliders are placed in a new world, the world is stepped,
 * and the Enter, Stay and Exit callbacks are read back from a journal. Make puts a HookRecorder on
 * the object it builds, so the order of the journal's lines is the order in which the callbacks
 * ran. Tests clear the journal between phases so that an assertion sees only the steps since then.
 * Moving, resizing or disabling a collider shows up in callbacks at the next physics step, while
 * point queries see the present positions without one.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Engine.Tests.Core;

namespace Wallward.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Shared by the recorders of a test, so callbacks on different objects form one sequence.
    /// xUnit builds a new instance of the class per test case, so it starts empty.
    /// </summary>
    private readonly List<string> journal = new();

    public TriggerTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    /// <summary>
    /// A whole fixed step makes the frame run one physics pass. A shorter time would run the frame
    /// without one.
    /// </summary>
    private static void PhysicsStep() => World.Current.Step(GameTime.fixedDeltaTime);

    /// <summary>
    /// The order of the Make calls matters, because pairs are reported by creation order. Sizes
    /// stay at their defaults, which the tests take as side 1 for a box and radius 0.5 for a
    /// circle.
    /// </summary>
    private T Make<T>(string name, float x, float y = 0f, bool trigger = true) where T : Collider, new()
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(x, y, 0);
        var rec = obj.AddComponent<HookRecorder>();
        rec.label = name;
        var col = obj.AddComponent<T>();
        col.isTrigger = trigger;
        // Set last, so hooks that ran while the object was being put together are not in the
        // shared list.
        rec.journal = journal;
        return col;
    }

    /// <summary>
    /// Lines read "a.Enter:b": the label of the listener, the hook, then the name of the other
    /// object. The colon keeps out lines of other hooks such as ".FixedUpdate".
    /// </summary>
    private string[] Contacts() => journal.Where(j => j.Contains("Enter:") || j.Contains("Stay:") || j.Contains("Exit:")).ToArray();

    [Fact]
    public void Pair_gets_enter_then_stay_each_step_then_exit_once()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<BoxCollider>("b", 5f);
        // The boxes span -0.5 to 0.5 and 4.5 to 5.5, so this step must stay silent.
        PhysicsStep();
        Assert.Empty(Contacts());

        b.transform.position = new Vector3(0.5f, 0, 0);
        PhysicsStep();
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Contacts());

        journal.Clear();
        PhysicsStep();
        PhysicsStep();
        Assert.Equal(new[] { "a.Stay:b", "b.Stay:a", "a.Stay:b", "b.Stay:a" }, Contacts());

        journal.Clear();
        b.transform.position = new Vector3(3f, 0, 0);
        PhysicsStep();
        // A second step after the exit shows that the ended pair is forgotten; otherwise the exit
        // would come twice.
        PhysicsStep();
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Contacts());
    }

    /// <summary>
    /// The diagonal rows separate real shapes from their bounds. Circles 0.72 apart on both axes
    /// are about 1.02 apart, more than the radii's sum of 1. For a box and a circle the nearest
    /// corner decides: at 0.8 it is 0.3 away on each axis, about 0.42, inside the radius of 0.5; at
    /// 0.88 it is about 0.54, outside.
    /// </summary>
    public static TheoryData<string, string, float, float, bool> Shapes => new()
    {
        // kind a, kind b, x of b, y of b, expected overlap (a sits at the origin; box side 1, circle radius 0.5)
        { "box", "box", 0.99f, 0f, true },
        { "box", "box", 1.01f, 0f, false },
        { "box", "box", 0.9f, 0.9f, true },
        { "circle", "circle", 0.99f, 0f, true },
        { "circle", "circle", 0.72f, 0.72f, false },   // bounds overlap, circles do not
        { "circle", "box", 0.99f, 0f, true },
        { "circle", "box", 0.9f, 0.9f, false },       // box corner outside the circle
        { "box", "circle", 0.8f, 0.8f, true },
        { "box", "circle", 0.88f, 0.88f, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Narrow_phase_tests_the_real_shapes(string kindA, string kindB, float x, float y, bool expected)
    {
        Collider MakeKind(string kind, string name, float px, float py) =>
            kind == "box" ? Make<BoxCollider>(name, px, py) : Make<CircleCollider>(name, px, py);
        MakeKind(kindA, "a", 0f, 0f);
        MakeKind(kindB, "b", x, y);
        PhysicsStep();
        Assert.Equal(expected, Contacts().Contains("a.Enter:b"));
        // The pair counts once, although both of its objects get a callback.
        Assert.Equal(expected ? 1 : 0, World.Current.Physics.ContactCount);
    }

    [Fact]
    public void Offsets_and_scale_move_and_grow_the_shape()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<CircleCollider>("b", 3f);
        // The circle's centre goes from 3 to 0.8, which is 0.3 from the box's edge at 0.5 and so
        // within the radius.
        b.offset = new Vector2(-2.2f, 0f);
        PhysicsStep();
        Assert.Contains("a.Enter:b", Contacts());

        journal.Clear();
        b.offset = Vector2.Zero;
        PhysicsStep();
        Assert.Contains("a.Exit:b", Contacts());

        journal.Clear();
        // The circle now spans 0 to 6 and reaches into the box. Taking the y scale of 1 instead
        // would leave it at 2.5 to 3.5, clear of the box.
        b.transform.localScale = new Vector3(6f, 1f, 1f);   // radius grows with the larger scale: 3
        PhysicsStep();
        Assert.Contains("a.Enter:b", Contacts());
    }

    [Fact]
    public void Destroyed_side_is_gone_and_the_other_side_hears_exit()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<BoxCollider>("b", 0.5f);
        PhysicsStep();
        journal.Clear();
        SceneObject.Destroy(b.sceneObject);
        PhysicsStep();   // the destroy lands at the end of this frame
        PhysicsStep();
        // The first step still finds b alive and gives both sides a Stay. By the second step b and
        // its recorder are gone, so only a can hear the exit.
        Assert.Equal(new[] { "a.Stay:b", "b.Stay:a", "a.Exit:b" }, Contacts());
        PhysicsStep();
        Assert.Equal(3, Contacts().Length);
        Assert.Equal(0, World.Current.Physics.ContactCount);
    }

    [Fact]
    public void Deactivated_object_leaves_and_only_the_active_side_hears_exit()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<CircleCollider>("b", 0.5f);
        PhysicsStep();
        journal.Clear();
        // Unlike Destroy, this counts from the very next step: no Stay comes first, and b's
        // recorder is inactive when the exit is reported.
        b.sceneObject.SetActive(false);
        PhysicsStep();
        Assert.Equal(new[] { "a.Exit:b" }, Contacts());

        journal.Clear();
        b.sceneObject.SetActive(true);
        PhysicsStep();
        // The contact starts afresh with Enter, since it ended while b was inactive.
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Contacts());
    }

    [Fact]
    public void Disabled_collider_leaves_and_both_objects_hear_exit()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<BoxCollider>("b", 0.5f);
        PhysicsStep();
        journal.Clear();
        // Only the collider is switched off. The object and its recorder stay active, so b still
        // hears the exit.
        b.enabled = false;
        PhysicsStep();
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Contacts());
        journal.Clear();
        PhysicsStep();
        Assert.Empty(Contacts());
        b.enabled = true;
        PhysicsStep();
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Contacts());
    }

    [Fact]
    public void Destroying_only_the_collider_component_ends_the_contact_for_both_objects()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<BoxCollider>("b", 0.5f);
        PhysicsStep();
        journal.Clear();
        Component.Destroy(b);
        // This short frame carries out the pending destroy before physics runs again. Going
        // straight to PhysicsStep would give one more round of Stay, as when a whole object is
        // destroyed.
        World.Current.Step(0.001f);   // no step; the component goes at the end of the frame
        PhysicsStep();
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Contacts());
        Assert.Equal(1, World.Current.Physics.ColliderCount);
    }

    [Fact]
    public void Solid_pairs_report_nothing_but_a_trigger_against_a_solid_does()
    {
        var a = Make<BoxCollider>("a", 0f, trigger: false);
        var b = Make<BoxCollider>("b", 0.5f, trigger: false);
        PhysicsStep();
        Assert.Empty(Contacts());

        // Nothing moves in this test after setup: changing the flag alone must start the contact,
        // and changing it back must end it.
        b.isTrigger = true;
        PhysicsStep();
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Contacts());

        journal.Clear();
        b.isTrigger = false;
        PhysicsStep();
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Contacts());
    }

    [Fact]
    public void Colliders_on_the_same_object_never_pair()
    {
        var a = Make<BoxCollider>("a", 0f);
        // Both shapes are centred on the same spot and the box is a trigger, so only their common
        // object keeps them from pairing.
        a.sceneObject.AddComponent<CircleCollider>();
        PhysicsStep();
        Assert.Empty(Contacts());
    }

    [Fact]
    public void Callbacks_go_to_every_enabled_component_of_the_object()
    {
        var a = Make<BoxCollider>("a", 0f);
        Make<BoxCollider>("b", 0.5f);
        var second = a.sceneObject.AddComponent<HookRecorder>();
        second.label = "a2";
        second.journal = journal;
        var off = a.sceneObject.AddComponent<HookRecorder>();
        off.label = "off";
        off.journal = journal;
        off.enabled = false;
        PhysicsStep();
        // Components of one object hear the event in the order they were added, before the other
        // object hears it. The disabled recorder is passed over.
        Assert.Equal(new[] { "a.Enter:b", "a2.Enter:b", "b.Enter:a" }, Contacts());
    }

    [Fact]
    public void Pairs_report_in_creation_order_whatever_the_positions()
    {
        // Created right to left, so the hash meets them in the opposite order.
        var c = Make<BoxCollider>("c", 2.4f);
        var b = Make<BoxCollider>("b", 1.6f);
        var a = Make<BoxCollider>("a", 0.8f);
        var d = Make<BoxCollider>("d", 1.9f, 0.3f);
        PhysicsStep();
        // Each pair writes two lines, the earlier created side first, so the even indexes give one
        // line per pair. On the x axis c-b and b-a are 0.8 apart and overlap, while c-a at 1.6 and
        // a-d at 1.1 do not.
        var firsts = Contacts().Where((_, i) => i % 2 == 0).ToArray();
        Assert.Equal(new[] { "c.Enter:b", "c.Enter:d", "b.Enter:a", "b.Enter:d" }, firsts);
    }

    [Fact]
    public void A_collider_across_many_cells_hears_enter_stay_and_exit_in_its_partners_creation_order()
    {
        // The wall spans several cells; its partners are made right to left, so the cells meet them newest first.
        var wall = Make<BoxCollider>("wall", 0f);
        wall.size = new Vector2(8f, 1f);
        var partners = new[] { 3f, 1.5f, 0f, -1.5f, -3f }.Select((x, i) => Make<BoxCollider>("p" + (i + 1), x)).ToArray();
        // Only the wall's own lines are compared, because p6 also overlaps p4 and p5 and adds
        // lines for those pairs.
        string[] WallHeard() => Contacts().Where(c => c.StartsWith("wall.")).ToArray();
        PhysicsStep();
        Assert.Equal(new[] { "wall.Enter:p1", "wall.Enter:p2", "wall.Enter:p3", "wall.Enter:p4", "wall.Enter:p5" }, WallHeard());

        journal.Clear();
        partners[1].transform.position = new Vector3(1.5f, 5f, 0);
        Make<BoxCollider>("p6", -2.2f);
        PhysicsStep();
        // The exit of p2 stands between the stays of p1 and p3: events are ordered by partner, not
        // grouped into enters, stays and exits.
        Assert.Equal(new[] { "wall.Stay:p1", "wall.Exit:p2", "wall.Stay:p3", "wall.Stay:p4", "wall.Stay:p5", "wall.Enter:p6" }, WallHeard());
    }

    [Fact]
    public void Huge_colliders_pair_with_everything_they_cover()
    {
        var big = Make<BoxCollider>("big", 0f);
        big.size = new Vector2(40f, 30f);
        Make<CircleCollider>("left", -13f, -10f);
        Make<CircleCollider>("right", 15f, 10f);
        var other = Make<BoxCollider>("other", 1f);
        other.size = new Vector2(30f, 30f);
        PhysicsStep();
        // The two big boxes each cover both circles, which makes four pairs, and they overlap each
        // other, which makes the fifth. A pair found in many cells must still count once.
        Assert.Equal(5, World.Current.Physics.ContactCount);
    }

    [Fact]
    public void Point_test_finds_triggers_and_solids_where_they_are_now()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<CircleCollider>("b", 0.3f, trigger: false);
        var far = Make<CircleCollider>("far", 9f);
        var off = Make<BoxCollider>("off", 0f);
        off.enabled = false;
        var hits = new List<Collider>();
        // No physics step has run, yet both are found. The disabled box covers the point too and
        // is left out.
        Assert.Equal(2, World.Current.Physics.OverlapPoint(new Vector2(0.1f, 0f), hits));
        Assert.Equal(new Collider[] { a, b }, hits);
        // Moved since the last step: the query still sees it.
        far.transform.position = new Vector3(0.2f, 0.2f, 0);
        Assert.Same(a, PhysicsQuery.OverlapPoint(new Vector2(0.1f, 0f)));
        hits.Clear();
        // The moved circle is about 0.22 from the point, within its radius, so it joins the first
        // two.
        Assert.Equal(3, PhysicsQuery.OverlapPointAll(new Vector2(0.1f, 0f), hits));
        Assert.Null(PhysicsQuery.OverlapPoint(new Vector2(5f, 5f)));
    }

    [Fact]
    public void Trigger_callbacks_run_after_every_fixed_update_of_the_step()
    {
        Make<BoxCollider>("a", 0f);
        Make<BoxCollider>("b", 0.5f);
        PhysicsStep();
        // The last FixedUpdate is compared with the first Enter, so every object's FixedUpdate
        // must come before any callback.
        var fixedUpdates = journal.FindLastIndex(j => j.EndsWith(".FixedUpdate"));
        var firstEnter = journal.FindIndex(j => j.Contains("Enter:"));
        var update = journal.FindIndex(j => j.EndsWith(".Update"));
        Assert.True(fixedUpdates < firstEnter && firstEnter < update, string.Join(", ", journal));
    }

    [Fact]
    public void A_copy_of_a_live_collider_gets_its_own_place_in_the_hash()
    {
        var a = Make<BoxCollider>("a", 0f);
        var b = Make<CircleCollider>("b", 0.5f);
        PhysicsStep();
        var copy = SceneObject.Instantiate(b.sceneObject, new Vector3(0.55f, 0, 0));   // the same cells as the original
        copy.name = "copy";
        var copyRecorder = copy.GetComponent<HookRecorder>();
        copyRecorder.label = "copy";
        copyRecorder.journal = journal;   // lists are copied with the object
        journal.Clear();
        PhysicsStep();
        Assert.Equal(new[] { "a.Stay:b", "b.Stay:a", "a.Enter:copy", "copy.Enter:a", "b.Enter:copy", "copy.Enter:b" }, Contacts());

        // Moving either must not disturb the other's registration.
        var all = new Collider[] { a, b, copy.GetComponent<CircleCollider>() };
        // The moves part and rejoin the three shapes: the expected counts run 1, 0, 1, 1, 3, 1, 1.
        var moves = new[] { (b, 20f), (all[2], 5f), (b, 5.5f), (all[2], -0.3f), (b, 0.2f), (all[2], 30f), (b, -0.4f) };
        foreach (var (who, x) in moves)
        {
            who.transform.position = new Vector3(x, 0.1f, 0);
            PhysicsStep();
            // The expected count comes from testing each pair's shapes directly, without the hash,
            // so a stale or lost registration shows as a difference.
            var expected = 0;
            for (var i = 0; i < all.Length; i++)
                for (var j = i + 1; j < all.Length; j++)
                    if (all[i].Overlaps(all[j])) expected++;
            Assert.Equal(expected, World.Current.Physics.ContactCount);
        }
    }

    private class EnterOnly : Component
    {
        public int enters;
        public override void OnTriggerEnter(Collider other) => enters++;
    }

    /// <summary>
    /// Overrides nothing itself. A search limited to methods declared on the component's own type
    /// would miss it.
    /// </summary>
    private sealed class InheritsEnter : EnterOnly { }

    private sealed class StayOnly : Component
    {
        public int stays;
        public override void OnTriggerStay(Collider other) => stays++;
    }

    [Fact]
    public void Listeners_are_found_by_what_their_type_overrides_including_inherited_and_late_added_ones()
    {
        var a = new SceneObject("a");
        a.AddComponent<BoxCollider>();
        var enterOnly = a.AddComponent<EnterOnly>();
        var b = new SceneObject("b");
        b.AddComponent<CircleCollider>();
        var inherited = b.AddComponent<InheritsEnter>();
        PhysicsStep();
        Assert.Equal(1, enterOnly.enters);
        Assert.Equal(1, inherited.enters);

        // Added while the contact is already running, so it must be picked up without a new Enter.
        // The two steps that follow give it two stays.
        var late = b.AddComponent<StayOnly>();
        PhysicsStep();
        PhysicsStep();
        Assert.Equal(2, late.stays);
        Assert.Equal(1, enterOnly.enters);
    }
}
