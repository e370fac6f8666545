/*
 * Holds an object's local placement and its link into the scene hierarchy. World values are not
 * stored: each getter walks up through the parents and combines the local values found there, so a
 * change to a parent shows in its descendants at the next read. World setters go the other way and
 * turn the value into a local one against the current parent. SetParent therefore reads the world
 * values first, relinks, and then writes them back.
 */
using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Position, rotation (Euler degrees; the 2D renderer uses z) and scale of a scene object, relative to its parent.
/// World values compose the parent chain as a 2D transform: scale, then rotate about z, then translate.
/// </summary>
public sealed class Transform
{
    private Vector3 localPos;
    private Vector3 localEuler;
    private Vector3 localScl = Vector3.One;
    private Transform parentTransform;
    /// <summary>
    /// Each entry's parentTransform points back here; code that changes one end of the link must
    /// change the other. List order is sibling order, which Find and subtree walks follow.
    /// </summary>
    internal readonly List<Transform> children = new();

    internal Transform(SceneObject owner) { sceneObject = owner; }

    public SceneObject sceneObject { get; }
    public string name { get => sceneObject.name; set => sceneObject.name = value; }
    public Transform parent => parentTransform;
    public Transform root { get { var t = this; while (t.parentTransform != null) t = t.parentTransform; return t; } }
    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    public Vector3 localPosition { get => localPos; set => localPos = value; }
    public Vector3 localEulerAngles { get => localEuler; set => localEuler = value; }
    public Vector3 localScale { get => localScl; set => localScl = value; }

    public Vector3 position
    {
        get => parentTransform == null ? localPos : parentTransform.TransformPoint(localPos);
        // On an axis where the parent's world scale is 0, the inverse gives 0, so the requested
        // coordinate is not kept there.
        set => localPos = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Vector3 eulerAngles
    {
        // Angles add per axis and are not wrapped: a parent at 350 and a child at 20 read 370.
        get => parentTransform == null ? localEuler : parentTransform.eulerAngles + localEuler;
        set => localEuler = parentTransform == null ? value : value - parentTransform.eulerAngles;
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotationZ => eulerAngles.Z;

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation: (2, 1, 1) over (0.5, 3, 1) gives (1, 3,
    /// 1).
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            if (parentTransform == null) return localScl;
            var p = parentTransform.lossyScale;
            return new Vector3(p.X * localScl.X, p.Y * localScl.Y, p.Z * localScl.Z);
        }
    }

    /// <summary>Direction of the local x axis in the world.</summary>
    public Vector3 right
    {
        get
        {
            var r = rotationZ * MathF.PI / 180f;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0);
        }
    }

    public Vector3 up
    {
        get
        {
            var r = rotationZ * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0);
        }
    }

    /// <summary>
    /// Scales, rotates, then moves. With position (10, 0, 0), scale 2 and 90 degrees, local (1, 0,
    /// 0) becomes (2, 0), turns to (0, 2) and lands at about (10, 2, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = lossyScale;
        var r = rotationZ * MathF.PI / 180f;
        var x = local.X * s.X;
        var y = local.Y * s.Y;
        var c = MathF.Cos(r);
        var n = MathF.Sin(r);
        var p = position;
        return new Vector3(p.X + x * c - y * n, p.Y + x * n + y * c, p.Z + local.Z * s.Z);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order: subtract the position, rotate by the negative angle,
    /// divide by the scale. In the example there, (10, 2, 0) comes back as about (1, 0, 0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = position;
        var s = lossyScale;
        var r = -rotationZ * MathF.PI / 180f;
        var dx = world.X - p.X;
        var dy = world.Y - p.Y;
        var c = MathF.Cos(r);
        var n = MathF.Sin(r);
        var x = dx * c - dy * n;
        var y = dx * n + dy * c;
        return new Vector3(s.X == 0 ? 0 : x / s.X, s.Y == 0 ? 0 : y / s.Y, s.Z == 0 ? 0 : (world.Z - p.Z) / s.Z);
    }

    /// <summary>
    /// Moves along the parent's axes, since the delta is added to localPos without applying this
    /// transform's own rotation.
    /// </summary>
    public void Translate(Vector3 delta) => localPos += delta;
    public void Translate(float x, float y, float z = 0) => localPos += new Vector3(x, y, z);
    public void Rotate(float degreesZ) => localEuler = new Vector3(localEuler.X, localEuler.Y, localEuler.Z + degreesZ);

    /// <summary>Re-parents this transform; by default its world position, rotation and scale stay where they are.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        // A parent inside this subtree would close a loop, and the walks up the chain would not
        // end. Null is allowed and makes this a root.
        if (newParent == this || (newParent != null && newParent.IsChildOf(this))) return;
        // These must be read before relinking, because the getters go through parentTransform.
        var worldPos = position;
        var worldEuler = eulerAngles;
        var worldScale = lossyScale;
        var wasActive = sceneObject.activeInHierarchy;
        if (parentTransform != null) parentTransform.children.Remove(this);
        parentTransform = newParent;
        if (newParent != null) newParent.children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            eulerAngles = worldEuler;
            // World scale 2 under a parent of scale 4 becomes local 0.5; a zero parent scale gives
            // 0 instead of a division by zero.
            var ps = newParent != null ? newParent.lossyScale : Vector3.One;
            localScale = new Vector3(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y, ps.Z == 0 ? 0 : worldScale.Z / ps.Z);
        }
        sceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself; SetParent's guard
        // relies on the walk covering the full chain.
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            // The first child with the name is taken, with no backtracking: for "A/B" with two
            // children named A, a B under the second is not found.
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform FindDeep(string childName)
    {
        // A child's whole subtree is searched before its next sibling, so a deep match under the
        // first child beats the second child itself. The starting transform is not tested.
        foreach (var c in children)
        {
            if (c.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    public int GetSiblingIndex() => parentTransform != null ? parentTransform.children.IndexOf(this) : 0;

    public void SetAsLastSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
    }

    /// <summary>
    /// Unlinks without reporting an activity change; World.DestroyNow calls it after the tree's
    /// hooks have run.
    /// </summary>
    internal void DetachSilently()
    {
        if (parentTransform != null) parentTransform.children.Remove(this);
        parentTransform = null;
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPos = other.localPos;
        localEuler = other.localEuler;
        localScl = other.localScl;
    }
}
