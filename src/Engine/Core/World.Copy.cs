using System.Numerics;

namespace Wallward.Engine;

public sealed partial class World
{
    // Copies run one after another (hooks are held until a copy is whole), but an Awake may copy again while the
    // outer copy still walks its objects, so each copy takes its object list from the pool and the map is cleared
    // as soon as the fields are re-pointed.
    private readonly CopyMap copyMap = new();

    /// <summary>
    /// Deep-copies an object tree. Fields of the copied components that point at objects, transforms or components
    /// inside the original tree are pointed at their copies; everything else (records, sprites, other templates)
    /// stays shared. Lists and arrays are copied so that the copy can change them on its own.
    /// </summary>
    internal SceneObject CopyTree(SceneObject original, Vector3 position, Vector3 euler, Transform parent, bool keepLocal,
        IPreparer prepare = null)
    {
        var copies = RentObjects();
        suspendHooks++;
        SceneObject root;
        try
        {
            var map = copyMap;
            map.Clear();
            root = CopyObject(original, null, map, copies);
            for (var i = 0; i < copies.Count; i++)
            {
                var comps = copies[i].components;
                for (var k = 0; k < comps.Count; k++)
                {
                    var fix = ComponentCopier.For(comps[k].GetType()).fix;
                    if (fix != null) fix(comps[k], map);
                }
            }
            map.Clear();
            for (var i = 0; i < copies.Count; i++)
            {
                var comps = copies[i].components;
                for (var k = 0; k < comps.Count; k++)
                    if (ComponentCopier.For(comps[k].GetType()).hasOnCopied)
                        Call(comps[k], "OnCopied", static x => x.OnCopied());
            }
            if (parent != null) root.transform.SetParent(parent, false);
            if (!keepLocal)
            {
                root.transform.position = position;
                root.transform.eulerAngles = euler;
            }
            prepare?.Prepare(root);
        }
        catch
        {
            copyMap.Clear();
            ReturnObjects(copies);
            throw;
        }
        finally
        {
            suspendHooks--;
        }
        try
        {
            // A copy made while building a template is part of that template and runs no hooks.
            if (!BuildingTemplate) WakeCopies(copies);
        }
        finally { ReturnObjects(copies); }
        return root;
    }

    private void WakeCopies(List<SceneObject> copies)
    {
        // Awake once the whole copy exists, so siblings can find each other.
        for (var n = 0; n < copies.Count; n++)
        {
            var copy = copies[n];
            if (!copy.activeInHierarchy) continue;
            for (var i = 0; i < copy.components.Count; i++)
            {
                var c = copy.components[i];
                if (!c.awoken && !c.destroyed && copy.activeInHierarchy)
                {
                    c.awoken = true;
                    Call(c, "Awake", static x => x.Awake());
                }
            }
        }
        for (var n = 0; n < copies.Count; n++)
        {
            var copy = copies[n];
            if (!copy.activeInHierarchy) continue;
            for (var i = 0; i < copy.components.Count; i++)
            {
                var c = copy.components[i];
                if (c.destroyed || !copy.activeInHierarchy) continue;
                if (c.enabledFlag && !c.enableCalled)
                {
                    c.enableCalled = true;
                    Call(c, "OnEnable", static x => x.OnEnable());
                }
                // A fresh copy is in no list yet, so no search of the pending list.
                if (!c.started) pendingStart.Add(c);
            }
        }
    }

    private SceneObject CopyObject(SceneObject src, Transform parent, CopyMap map, List<SceneObject> copies)
    {
        var dst = new SceneObject(src.name);
        dst.tag = src.tag;
        dst.layer = src.layer;
        dst.activeSelfFlag = src.activeSelfFlag;
        dst.transform.CopyLocalFrom(src.transform);
        if (parent != null) dst.transform.SetParent(parent, false);
        // The flag was set behind SetActive's back, so the cached hierarchy state must follow it.
        dst.RefreshActiveCache();
        map.Add(src, dst);
        map.Add(src.transform, dst.transform);
        copies.Add(dst);
        var sourceComponents = src.components;
        for (var i = 0; i < sourceComponents.Count; i++)
        {
            var c = sourceComponents[i];
            if (c.destroyed) continue;
            var clone = c.CloneShallow();
            clone.owner = null;
            clone.awoken = false;
            clone.started = false;
            clone.destroyed = false;
            clone.heldAsService = false;
            clone.enableCalled = false;
            map.Add(c, clone);
            dst.AddComponent(clone);
        }
        // Copying a child never changes the original's children, so the list is walked as it is.
        var children = src.transform.children;
        for (var i = 0; i < children.Count; i++)
            CopyObject(children[i].sceneObject, dst.transform, map, copies);
        return dst;
    }
}

/// <summary>The caller's setup of a fresh copy, run before the copy wakes.</summary>
internal interface IPreparer
{
    void Prepare(SceneObject copy);
}

internal sealed class Preparer<TState>(TState state, Action<SceneObject, TState> prepare) : IPreparer
{
    public void Prepare(SceneObject copy) => prepare(copy, state);
}
