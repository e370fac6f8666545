/*
 * Checks that ending a world removes its objects at once, with their hooks, whether they are kept
 * alive or still waiting for a delayed removal. The recorders share a journal that is cleared just
 * before End, so it holds that call's hooks alone.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

public class WorldEndTests
{
    private readonly List<string> journal = new();

    public WorldEndTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private HookRecorder Recorded(string label, Transform parent = null)
    {
        var obj = new SceneObject(label, parent);
        var r = obj.AddComponent<HookRecorder>();
        r.label = label;
        r.journal = journal;
        return r;
    }

    [Fact]
    public void Ending_the_world_removes_kept_alive_objects_too_running_their_hooks_at_once_and_only_once()
    {
        var kept = Recorded("kept");
        SceneObject.KeepAlive(kept.sceneObject);
        Recorded("child", kept.transform);
        var plain = Recorded("plain");
        // The 5 s delay is far from over, so the removal seen below comes from End.
        SceneObject.Destroy(plain.sceneObject, 5f);
        World.Current.Step(0.001f);
        journal.Clear();

        World.Current.End();

        // The kept tree is finished, OnDestroy included, before the plain object is switched off.
        Assert.Equal(new[] { "kept.OnDisable", "child.OnDisable", "kept.OnDestroy", "child.OnDestroy", "plain.OnDisable", "plain.OnDestroy" }, journal);
        Assert.True(kept.sceneObject == null && plain.sceneObject == null);
        Assert.True(World.Current.HasEnded);
        journal.Clear();
        World.Current.End();
        Assert.Empty(journal);
    }
}
