/*
 * Pins down how SceneObject.Instantiate treats the fields of a component when it copies a template
 * or a live object. Holder carries one field or more for each rule, BuildHolder registers and
 * loads a template with those fields filled, and the tests compare a copy with the original.
 * Spawner and Woken cover the order of Awake calls, including a copy made during another copy's
 * Awake. Loose holds references that no rule covers, which ComponentCopier.UnruledFields must
 * report by name.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Content;

/// <summary>What a copy does with each kind of field: copied, re-pointed, shared or started empty.</summary>
public class CopyRuleTests
{
    /// <summary>
    /// The attribute on the type covers fields of this type, so Holder.record needs no attribute of
    /// its own.
    /// </summary>
    [SharedOnCopy]
    public sealed class Record { public int value = 5; }

    public sealed class Holder : Component
    {
        public Record record;
        /// <summary>
        /// Here the attribute is on the field, because a list would otherwise be copied.
        /// </summary>
        [SharedOnCopy] public List<int> sharedList = new();
        /// <summary>
        /// Being readonly does not exempt a field from the rules: the copy still gets its own list
        /// with its entries re-pointed.
        /// </summary>
        public readonly List<Transform> parts = new();
        public Dictionary<string, Holder> byName = new();
        public HashSet<SceneObject> seen = new();
        public Queue<Transform> queue = new();
        [ResetOnCopy] public readonly List<int> running = new();
        /// <summary>
        /// Starts with two entries so that the test can tell a reset from a fresh initializer: the
        /// copy must hold an empty array, neither null nor { 1, 2 }.
        /// </summary>
        [ResetOnCopy] public int[] buffer = { 1, 2 };
        [ResetOnCopy] public Transform cached;
        [ResetOnCopy] public float elapsed;
        public Tween tween;
        /// <summary>
        /// Stays -1 until Awake runs, then holds the sorting value present at that moment, which
        /// shows whether a copy's own values were set first.
        /// </summary>
        public int sortingSeenAtAwake = -1;
        public int sorting;

        public override void Awake() => sortingSeenAtAwake = sorting;
    }

    /// <summary>A component whose Awake makes another copy while the outer copy is still waking.</summary>
    public sealed class Spawner : Component
    {
        public SceneObject template;
        public SceneObject made;
        /// <summary>
        /// The null check lets a Spawner without a template wake up and make nothing.
        /// </summary>
        public override void Awake() => made = template != null ? SceneObject.Instantiate(template) : null;
    }

    public sealed class Woken : Component
    {
        public bool awake;
        public override void Awake() => awake = true;
    }

    private readonly World world;

    public CopyRuleTests()
    {
        Log.ToStandardError = false;
        world = World.Create();
    }

    private static SceneObject BuildHolder(out Holder holder)
    {
        // A lambda cannot assign an out parameter, so the builder passes its component out through
        // this local.
        Holder made = null;
        Templates.Register("CopyRule/Holder", () =>
        {
            var root = new SceneObject("Holder");
            var arm = new SceneObject("Arm", root.transform);
            var holder = made = root.AddComponent<Holder>();
            // A second Holder on the child gives the dictionary a component to refer to, so
            // re-pointing is checked for components as well as transforms and objects.
            var inner = arm.AddComponent<Holder>();
            holder.record = new Record();
            holder.sharedList.Add(1);
            holder.parts.Add(arm.transform);
            holder.byName["arm"] = inner;
            holder.seen.Add(arm);
            holder.queue.Enqueue(arm.transform);
            holder.running.Add(3);
            holder.cached = arm.transform;
            holder.elapsed = 2f;
            holder.sorting = 7;
            return root;
        });
        var template = Templates.Load("CopyRule/Holder");
        // The builder runs when the template is first loaded. If it did not run in this call, the
        // component is read from the template instead.
        holder = made != null ? made : template.GetComponent<Holder>();
        return template;
    }

    [Fact]
    public void Collections_are_copied_with_their_engine_objects_pointing_into_the_copy()
    {
        var template = BuildHolder(out var original);
        var copy = SceneObject.Instantiate(template).GetComponent<Holder>();
        var arm = copy.transform.Find("Arm");

        Assert.NotSame(original.parts, copy.parts);
        // The lookup goes through the copy's own tree, so these checks fail if a collection still
        // points at the template's arm.
        Assert.Same(arm, copy.parts[0]);
        Assert.Same(arm.sceneObject.GetComponent<Holder>(), copy.byName["arm"]);
        Assert.Equal(new[] { arm.sceneObject }, copy.seen);
        Assert.Same(arm, copy.queue.Peek());
        // The template's own collections still point at the template's parts.
        Assert.Same(template.transform.Find("Arm"), original.parts[0]);
        Assert.Same(template.transform.Find("Arm").sceneObject, original.seen.Single());
    }

    [Fact]
    public void Shared_fields_and_record_types_point_at_the_template_s_object()
    {
        var template = BuildHolder(out var original);
        var a = SceneObject.Instantiate(template).GetComponent<Holder>();
        var b = SceneObject.Instantiate(template).GetComponent<Holder>();
        Assert.Same(original.record, a.record);
        Assert.Same(original.record, b.record);
        Assert.Same(original.sharedList, a.sharedList);
    }

    [Fact]
    public void Reset_fields_start_empty_on_the_copy_and_the_original_keeps_its_state()
    {
        var template = BuildHolder(out var original);
        var copy = SceneObject.Instantiate(template).GetComponent<Holder>();

        Assert.Empty(copy.running);
        Assert.NotSame(original.running, copy.running);
        Assert.Empty(copy.buffer);
        Assert.Null(copy.cached);
        Assert.Equal(0f, copy.elapsed);
        // The reset applies to the copy alone; the original keeps its list entry, its two-element
        // buffer and its elapsed time.
        Assert.Equal(new[] { 3 }, original.running);
        Assert.Equal(2, original.buffer.Length);
        Assert.Equal(2f, original.elapsed);
    }

    [Fact]
    public void A_tween_handle_is_not_carried_to_the_copy()
    {
        var live = new SceneObject("Live");
        var holder = live.AddComponent<Holder>();
        holder.tween = Tween.Move(live, new Vector3(3f, 0f, 0f), 1f);
        Assert.True(holder.tween.IsActive);
        var copy = SceneObject.Instantiate(live).GetComponent<Holder>();
        // The copy gets a default handle, so it cannot steer the original's tween, and the
        // original's tween goes on running.
        Assert.Equal(default, copy.tween);
        Assert.True(holder.tween.IsActive);
    }

    [Fact]
    public void A_copy_s_own_values_are_set_before_its_Awake_and_never_on_the_template()
    {
        var template = BuildHolder(out var original);
        // The 42 travels as an argument to the callback, which lets the lambda be static and
        // capture nothing. The callback runs on the finished copy before its Awake, so Awake sees
        // 42 while the template keeps 7.
        var copy = SceneObject.Instantiate(template, new Vector3(1f, 2f, 0f), Vector3.Zero, 42,
            static (c, order) => c.GetComponent<Holder>().sorting = order).GetComponent<Holder>();
        Assert.Equal(42, copy.sortingSeenAtAwake);
        Assert.Equal(7, original.sorting);
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.transform.position);
    }

    [Fact]
    public void A_copy_made_in_an_Awake_leaves_the_outer_copy_whole()
    {
        Templates.Register("CopyRule/Inner", () =>
        {
            var root = new SceneObject("Inner");
            new SceneObject("InnerChild", root.transform).AddComponent<Woken>();
            return root;
        });
        Templates.Register("CopyRule/Outer", () =>
        {
            var root = new SceneObject("Outer");
            root.AddComponent<Spawner>().template = Templates.Load("CopyRule/Inner");
            // These three children have yet to be checked after the Spawner on the root makes its
            // nested copy; each must still be woken.
            for (var i = 0; i < 3; i++) new SceneObject("Child" + i, root.transform).AddComponent<Woken>();
            return root;
        });
        var outer = Templates.Load("CopyRule/Outer");
        var inner = Templates.Load("CopyRule/Inner");

        var copy = SceneObject.Instantiate(outer);
        var spawner = copy.GetComponent<Spawner>();
        Assert.NotNull(spawner.made);
        Assert.True(spawner.made.transform.GetChild(0).sceneObject.GetComponent<Woken>().awake);
        Assert.All(copy.GetComponentsInChildren<Woken>(), static w => Assert.True(w.awake));
        // The nested copy is a separate root, so the outer copy keeps just its three children.
        Assert.Equal(3, copy.transform.childCount);
        // A reference to another template lies outside the copied tree and is kept as it is, not
        // re-pointed.
        Assert.Same(inner, spawner.template);
    }

    [Fact]
    public void The_copy_rule_names_a_reference_it_does_not_cover()
    {
        Assert.Empty(ComponentCopier.UnruledFields(typeof(Holder)));
        // Sorted by name so the result does not depend on the order in which fields are listed.
        Assert.Equal(new[] { "loose", "looseStruct" },
            ComponentCopier.UnruledFields(typeof(Loose)).Select(static f => f.Name).OrderBy(static n => n));
    }

    /// <summary>
    /// A struct is copied by value, but the object inside would be shared without a rule, so a
    /// field of this type has to be reported.
    /// </summary>
    public struct WithReference { public object inside; public int n; }

    public sealed class Loose : Component
    {
        public Record shared;
        public StringWriter loose;
        public WithReference looseStruct;
        public Vector3 plain;
        public string text;
    }
}
