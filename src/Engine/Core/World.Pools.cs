namespace Wallward.Engine;

public sealed partial class World
{
    // Subtree walks of activation and removal can nest (a hook may switch or remove other objects), so each walk
    // takes a list of its own from a small pool rather than a new one: switching and removing allocate nothing.
    private readonly Stack<List<SceneObject>> objectLists = new();

    private List<SceneObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : new List<SceneObject>();

    private void ReturnObjects(List<SceneObject> list)
    {
        list.Clear();
        objectLists.Push(list);
    }

    private List<SceneObject> RentSubtree(SceneObject root)
    {
        var list = RentObjects();
        CollectSubtree(root, list);
        return list;
    }

    private void ReturnSubtree(List<SceneObject> list) => ReturnObjects(list);
}
