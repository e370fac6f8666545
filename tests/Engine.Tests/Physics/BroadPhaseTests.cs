/*
 * Compares the contacts found by the physics step with a plain double loop over all pairs, and the
 * banded search with the single one. Colliders are placed from seeded random numbers, so a failing
 * case repeats exactly. Moving components shift them in FixedUpdate, Step runs the search, and the
 * tests then read ContactCount or the trigger callbacks. Other cases cover extreme layouts, memory
 * use in steady frames and the clearing of cells after removal.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Physics;

/// <summary>Checks the hashed search against testing every pair, over many moving colliders.</summary>
public class BroadPhaseTests
{
    public BroadPhaseTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private sealed class Drifter : Component
    {
        public Vector2 velocity;
        public override void FixedUpdate() => transform.localPosition += new Vector3(velocity * GameTime.deltaTime, 0);
    }

    [Theory]
    [InlineData(1, 300, 8f)]
    [InlineData(2, 150, 3f)]    // crowded: many colliders share cells
    [InlineData(3, 200, 40f)]   // sparse and far from the origin on both sides
    public void Hashed_contacts_match_testing_every_pair(int seed, int count, float spread)
    {
        var rng = new Random(seed);
        var logs = new List<ContactLog>();
        var all = new List<Collider>();
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("c" + i);
            // NextDouble lies in 0 to 1, so doubling it and taking 1 away spreads the centres from
            // -spread to +spread on both axes.
            obj.transform.position = new Vector3((float)(rng.NextDouble() * 2 - 1) * spread, (float)(rng.NextDouble() * 2 - 1) * spread, 0);
            Collider col;
            if (rng.Next(2) == 0)
            {
                var box = obj.AddComponent<BoxCollider>();
                box.size = new Vector2(0.1f + (float)rng.NextDouble() * 2.5f, 0.1f + (float)rng.NextDouble() * 2.5f);
                col = box;
            }
            else
            {
                var circle = obj.AddComponent<CircleCollider>();
                circle.radius = 0.05f + (float)rng.NextDouble() * 1.2f;
                col = circle;
            }
            if (i % 37 == 0 && col is BoxCollider wide) wide.size = new Vector2(12f, 9f);   // spans more cells than hashed
            // About one collider in four is solid. Two solid ones make no contact, so the mix
            // exercises that rule as well.
            col.isTrigger = rng.Next(4) != 0;
            col.offset = new Vector2((float)rng.NextDouble() - 0.5f, 0f);
            obj.AddComponent<Drifter>().velocity = new Vector2((float)(rng.NextDouble() * 2 - 1) * 20f, (float)(rng.NextDouble() * 2 - 1) * 20f);
            // Added in the same order as the colliders, so logs[i] always belongs to all[i].
            logs.Add(obj.AddComponent<ContactLog>());
            all.Add(col);
        }
        for (var step = 0; step < 40; step++)
        {
            // Halfway through, some colliders are disabled and others lose their whole object, so
            // contacts must end without the shapes moving apart.
            if (step == 20)
            {
                for (var i = 0; i < count; i += 7) all[i].enabled = false;
                for (var i = 3; i < count; i += 11) all[i].sceneObject.SetActive(false);
            }
            World.Current.Step(GameTime.fixedDeltaTime);
            var expectedPairs = 0;
            for (var i = 0; i < count; i++)
            {
                var a = all[i];
                if (!a.isActiveAndEnabled) continue;
                for (var j = i + 1; j < count; j++)
                {
                    var b = all[j];
                    if (!b.isActiveAndEnabled || (!a.isTrigger && !b.isTrigger)) continue;
                    // Recomputed from the positions after the step, with no use of the grid.
                    var hit = a.Bounds().Overlaps(b.Bounds()) && a.Overlaps(b);
                    if (!hit) continue;
                    expectedPairs++;
                    Assert.True(logs[i].touching.Contains(b), $"step {step}: c{i} should touch c{j}");
                }
            }
            // The check inside the loop catches a missed pair; the equal count catches a surplus
            // one.
            Assert.Equal(expectedPairs, World.Current.Physics.ContactCount);
        }
        Assert.All(logs, l => Assert.Equal(0, l.badEvents));
        // Without a single exit, the run would have proved nothing about contacts ending.
        Assert.Contains(logs, l => l.exits > 0);
    }

    /// <summary>
    /// The names must match the switch in the test. The last one has no arm of its own and takes
    /// the default, as would a misspelt name.
    /// </summary>
    public static TheoryData<string> Layouts => new() { "stragglers", "one point", "a line", "tiny and huge" };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Grid_layouts_at_the_extremes_find_exactly_the_overlapping_pairs(string layout)
    {
        // A string's length is the same in every run, unlike its hash code, so each layout keeps
        // its seed.
        var rng = new Random(layout.Length);
        var all = new List<Collider>();
        for (var i = 0; i < 260; i++)
        {
            var obj = new SceneObject("c" + i);
            // Two layouts have counts that can be worked out by hand. In "one point" all 260
            // shapes share a centre, giving 260 × 259 / 2 = 33670 pairs. In "a line" shapes 0.5
            // wide stand 0.4 apart, so only direct neighbours overlap, giving 259.
            var (x, y, size) = layout switch
            {
                // A crowd with a few far away on every side: the grid clamps them into its border cells.
                "stragglers" => i % 40 == 0 ? ((i % 80 == 0 ? 1 : -1) * 1e6f + i, (i % 120 == 0 ? -3e4f : 2e5f), 1f)
                              : (rng.NextSingle() * 16 - 8, rng.NextSingle() * 8 - 4, 0.3f + rng.NextSingle()),
                "one point" => (2.5f, -1.5f, 0.5f + i % 3 * 0.25f),
                "a line" => (i * 0.4f - 50f, 0.5f, 0.5f),
                _ => (rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 - 5, i % 9 == 0 ? 30f : 0.01f + rng.NextSingle() * 0.05f),
            };
            obj.transform.position = new Vector3(x, y, 0);
            if (i % 3 == 0) obj.AddComponent<CircleCollider>().radius = size / 2;
            else obj.AddComponent<BoxCollider>().size = new Vector2(size, size * 0.75f);
            all.Add(obj.GetComponent<Collider>());
        }
        World.Current.Step(GameTime.fixedDeltaTime);
        var expected = 0;
        // No trigger filter here, unlike the test above: these colliders leave isTrigger at its
        // default, and every overlapping pair is expected to count.
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                if (all[i].Overlaps(all[j])) expected++;
        Assert.True(expected > 0);
        Assert.Equal(expected, World.Current.Physics.ContactCount);
    }

    /// <summary>Walks back and forth across a fixed strip, so a crowd keeps the same extent.</summary>
    private sealed class Pacer : Component
    {
        public Vector2 velocity;
        public override void FixedUpdate()
        {
            var p = transform.localPosition + new Vector3(velocity * GameTime.deltaTime, 0);
            // Only the velocity turns; the position just past the edge is still stored, and the
            // next step of equal length brings it back. A walker that starts well outside turns at
            // every step and so stays near its place.
            if (p.X < -9f || p.X > 12f) velocity.X = -velocity.X;
            if (p.Y < -4f || p.Y > 4f) velocity.Y = -velocity.Y;
            transform.localPosition = p;
        }
    }

    [Fact]
    public void Steady_physics_frames_allocate_nothing()
    {
        var rng = new Random(7);
        for (var i = 0; i < 400; i++)
        {
            var obj = new SceneObject("c" + i);
            obj.transform.position = new Vector3(rng.Next(-9, 12), rng.Next(-4, 4), 0);
            // Sizes cycle through nine values, with boxes 0.2 to 1.8 wide and circles 0.1 to 0.9
            // in radius, so colliders cover differing numbers of cells.
            if (i % 2 == 0) obj.AddComponent<BoxCollider>().size = new Vector2(0.2f + i % 9 * 0.2f, 0.6f);
            else obj.AddComponent<CircleCollider>().radius = 0.1f + i % 9 * 0.1f;
            obj.AddComponent<Pacer>().velocity = new Vector2(i % 2 == 0 ? -3f : 3f, i % 3 - 1);
        }
        var world = World.Current;
        // The long run-up lets buffers grow to the size this crowd needs and the code get
        // compiled, so the measured frames show only the steady cost.
        for (var i = 0; i < 1500; i++) world.Step(GameTime.fixedDeltaTime);
        // Counts this thread alone, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) world.Step(GameTime.fixedDeltaTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Makes sure the measured frames had contacts to handle.
        Assert.True(world.Physics.ContactCount > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>Writes every trigger callback its object hears into a shared journal.</summary>
    private sealed class Heard : Component
    {
        /// <summary>
        /// Shared by all listeners of a run, so it records the order of callbacks across objects as
        /// well as their content.
        /// </summary>
        public List<string> journal;
        public override void OnTriggerEnter(Collider other) => journal.Add($"{name} enter {other.name}");
        public override void OnTriggerStay(Collider other) => journal.Add($"{name} stay {other.name}");
        public override void OnTriggerExit(Collider other) => journal.Add($"{name} exit {other.name}");
    }

    /// <summary>
    /// Builds the same crowd from the same seed on each call, so the search mode is the only
    /// difference between two journals. It makes its own world, which leaves nothing over from the
    /// previous call.
    /// </summary>
    private static List<string> CrowdJournal(bool bands)
    {
        World.Create();
        World.Current.Physics.SearchInBands = bands;
        var rng = new Random(11);
        var journal = new List<string>();
        var all = new List<SceneObject>();
        // Twice the size from which the search goes in bands.
        for (var i = 0; i < 8192; i++)
        {
            var obj = new SceneObject("c" + i);
            obj.transform.position = new Vector3(rng.NextSingle() * 60 - 30, rng.NextSingle() * 30 - 15, 0);
            Collider col = i % 3 == 0 ? obj.AddComponent<CircleCollider>() : obj.AddComponent<BoxCollider>();
            // Every 211th box is 30 wide, half the width of the field, so it reaches across many
            // cells and may meet colliders in several bands.
            if (col is CircleCollider circle) circle.radius = 0.15f + rng.NextSingle() * 0.5f;
            else ((BoxCollider)col).size = i % 211 == 0 ? new Vector2(30f, 2f) : new Vector2(0.3f + rng.NextSingle(), 0.3f + rng.NextSingle());
            col.isTrigger = i % 5 != 0;
            if (i % 97 == 0) obj.AddComponent<BoxCollider>().offset = new Vector2(0.3f, 0);   // two on one object never pair
            // Only every seventh object writes to the journal, which keeps it short while all the
            // colliders still take part in the search.
            if (i % 7 == 0) obj.AddComponent<Heard>().journal = journal;
            obj.AddComponent<Pacer>().velocity = new Vector2(rng.NextSingle() * 8 - 4, rng.NextSingle() * 8 - 4);
            all.Add(obj);
        }
        for (var step = 0; step < 12; step++)
        {
            // Among the multiples of 13, even ones are destroyed and odd ones lose their collider:
            // 0 goes, 13 is disabled, 26 goes. Both ways of ending a contact thus occur in the
            // middle of the run.
            if (step == 6)
                for (var i = 0; i < all.Count; i += 13)
                {
                    if (i % 2 == 0) SceneObject.Destroy(all[i]);
                    else all[i].GetComponent<Collider>().enabled = false;
                }
            World.Current.Step(GameTime.fixedDeltaTime);
        }
        return journal;
    }

    [Fact]
    public void A_large_step_searched_in_bands_of_colliders_reports_exactly_what_one_thread_does()
    {
        var banded = CrowdJournal(bands: true);
        var single = CrowdJournal(bands: false);
        // Two empty journals would be equal as well, so the run must first be shown to hold exits
        // and stays.
        Assert.Contains(banded, j => j.Contains(" exit "));
        Assert.Contains(banded, j => j.Contains(" stay "));
        // List equality goes item by item, so the order of the callbacks has to agree too, not
        // just the set of them.
        Assert.Equal(single, banded);
    }

    [Theory]
    [InlineData("a row", 50)]
    [InlineData("a column", 300)]   // one column of cells, its first cell crowded
    public void Removed_colliders_leave_no_cells_and_no_contacts_behind(string layout, int count)
    {
        var objs = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("c" + i);
            var box = obj.AddComponent<BoxCollider>();
            if (layout == "a row")
            {
                // Boxes 1.5 wide stand 0.7 apart, so each reaches past its neighbour, and the rows
                // repeat every five.
                obj.transform.position = new Vector3(i * 0.7f - 15f, i % 5, 0);
                box.size = new Vector2(1.5f, 1.5f);
            }
            else
            {
                // The first 50 boxes lie on one spot; the other 250 climb from 0 to 24.9 in steps
                // of 0.1.
                obj.transform.position = new Vector3(0, i < 50 ? 0 : (i - 50) * 0.1f, 0);
                box.size = new Vector2(0.2f, 1f);
            }
            objs.Add(obj);
        }
        World.Current.Step(GameTime.fixedDeltaTime);
        // Cells and contacts must exist first, or the zeros below would hold for a world that
        // never had any.
        Assert.True(World.Current.Physics.CellCount > 0);
        Assert.True(World.Current.Physics.ContactCount > 0);
        foreach (var o in objs) SceneObject.Destroy(o);
        // Destroy only marks the objects; they leave at the end of this step, so the collider and
        // cell counts are read after it.
        World.Current.Step(GameTime.fixedDeltaTime);
        Assert.Equal(0, World.Current.Physics.ColliderCount);
        Assert.Equal(0, World.Current.Physics.CellCount);
        // The next step has nothing to search.
        World.Current.Step(GameTime.fixedDeltaTime);
        Assert.Equal(0, World.Current.Physics.ContactCount);
    }
}
