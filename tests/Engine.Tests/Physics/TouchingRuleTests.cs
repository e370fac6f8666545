using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Physics;

/// <summary>
/// Shapes overlap when they share interior points: edges, corners or circles that only touch do not count, and a
/// shape without area overlaps nothing. The positions are exact in binary, so "touching" is exact too.
/// </summary>
public class TouchingRuleTests
{
    public TouchingRuleTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private static Collider Make(string shape, float size, float x, float y)
    {
        var obj = new SceneObject(shape);
        obj.transform.position = new Vector3(x, y, 0);
        if (shape == "box")
        {
            var box = obj.AddComponent<BoxCollider>();
            box.size = new Vector2(size, size);
            return box;
        }
        var circle = obj.AddComponent<CircleCollider>();
        circle.radius = size;
        return circle;
    }

    public static TheoryData<string, float, string, float, float, float, bool> Pairs => new()
    {
        // shape a (at the origin), its side or radius, shape b, its side or radius, b's position, expected
        { "box", 1f, "box", 1f, 1f, 0f, false },              // edges meet
        { "box", 1f, "box", 1f, 1f, 1f, false },              // corners meet
        { "box", 1f, "box", 1f, 0.875f, 0.875f, true },
        { "box", 1f, "box", 0.5f, 0.75f, 0f, false },         // a small box against the big one's edge
        { "box", 1f, "box", 0.5f, 0.625f, 0.5f, true },
        { "box", 1f, "box", 0f, 0.25f, 0.25f, false },        // no area, even inside
        { "circle", 0.5f, "circle", 0.5f, 1f, 0f, false },    // distance equals the sum of the radii
        { "circle", 0.25f, "circle", 0.375f, 0.375f, 0.5f, false },   // 3-4-5: distance 0.625 exactly
        { "circle", 0.25f, "circle", 0.375f, 0.375f, 0.4375f, true },
        { "circle", 0.5f, "circle", 0f, 0.25f, 0f, false },   // a point circle inside
        { "box", 1f, "circle", 0.5f, 1f, 0f, false },         // circle on the box's edge
        { "box", 1f, "circle", 0.625f, 0.875f, 1f, false },   // circle through the box's corner: 0.375, 0.5 from it
        { "box", 1f, "circle", 0.625f, 0.875f, 0.875f, true },
        { "box", 1f, "circle", 0.5f, 0.9375f, 0f, true },
        { "circle", 0.5f, "box", 1f, 1f, 0.25f, false },
        { "circle", 0.5f, "box", 0f, 0f, 0f, false },         // a box without area at the centre
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_overlap_only_when_they_share_interior_points(string shapeA, float sizeA, string shapeB, float sizeB, float x, float y, bool expected)
    {
        var a = Make(shapeA, sizeA, 0f, 0f);
        var b = Make(shapeB, sizeB, x, y);
        World.Current.Step(GameTime.fixedDeltaTime);
        Assert.Equal(expected ? 1 : 0, World.Current.Physics.ContactCount);
        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
    }

    [Theory]
    [InlineData("box", 1f, 1f)]        // tiles edge to edge
    [InlineData("circle", 0.5f, 1f)]   // circles in a square lattice, each touching four
    [InlineData("circle", 0.25f, 0.5f)]
    public void A_lattice_of_touching_shapes_has_no_contacts_until_one_moves_in(string shape, float size, float spacing)
    {
        var all = new List<Collider>();
        for (var i = 0; i < 12; i++)
            for (var j = 0; j < 9; j++)
                all.Add(Make(shape, size, i * spacing - 4f, j * spacing - 3f));
        World.Current.Step(GameTime.fixedDeltaTime);
        Assert.Equal(0, World.Current.Physics.ContactCount);

        // Half a spacing to the right of the first one and a quarter up: inside it, and across into its right neighbour.
        var inner = all[5 * 9 + 4];
        var p = inner.transform.position;
        inner.transform.position = new Vector3(p.X + spacing / 2, p.Y + spacing / 4, 0);
        World.Current.Step(GameTime.fixedDeltaTime);
        var expected = 0;
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                if (all[i].Overlaps(all[j])) expected++;
        Assert.True(expected >= 2);
        Assert.Equal(expected, World.Current.Physics.ContactCount);
    }
}
