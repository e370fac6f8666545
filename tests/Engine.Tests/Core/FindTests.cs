/*
 * Checks which objects the lookups by name, tag and component type return, and in what order. Each
 * test fills a fresh world, then hides, destroys or registers something and compares the results
 * by identity, since several objects share a name or tag on purpose.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

public class FindTests
{
    public FindTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_live_active_objects_in_creation_order()
    {
        var a = new SceneObject("Orc") { tag = "Enemy" };
        var b = new SceneObject("Orc") { tag = "Enemy" };
        var hidden = new SceneObject("Hidden") { tag = "Enemy" };
        hidden.SetActive(false);
        // Created after the hidden object, so the expected list a, b, child shows both the
        // creation order and the gap where the hidden one is skipped.
        var child = new SceneObject("Child", a.transform) { tag = "Enemy" };
        Assert.Same(a, SceneObject.Find("Orc"));
        Assert.Same(a, SceneObject.FindWithTag("Enemy"));
        Assert.Equal(new[] { a, b, child }, SceneObject.FindAllWithTag("Enemy"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Null(SceneObject.Find("Nobody"));
        Assert.Empty(SceneObject.FindAllWithTag("Nobody"));

        SceneObject.Destroy(a);
        World.Current.Step(0.001f);
        Assert.Same(b, SceneObject.Find("Orc"));
        // Destroying a took its child along, which leaves b as the one object with the tag.
        Assert.Equal(new[] { b }, SceneObject.FindAllWithTag("Enemy"));
        var into = new List<SceneObject>();
        World.Current.CollectByTag("Enemy", into);
        Assert.Equal(new[] { b }, into);
    }

    [Fact]
    public void Template_objects_are_never_found()
    {
        Templates.Register("Test/Findable", () => new SceneObject("Findable") { tag = "Enemy" });
        // Load must come first: it shows that the template can be had, so the empty lookups below
        // mean it was skipped.
        Assert.NotNull(Templates.Load("Test/Findable"));
        Assert.Null(SceneObject.Find("Findable"));
        Assert.Empty(SceneObject.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void Find_components_by_type_skips_inactive_objects()
    {
        var a = new SceneObject("a").AddComponent<HookRecorder>();
        var b = new SceneObject("b").AddComponent<HookRecorder>();
        // The older of the two is hidden, so a lookup that ignored the active state would return
        // it first.
        a.sceneObject.SetActive(false);
        Assert.Same(b, SceneObject.FindObjectOfType<HookRecorder>());
        Assert.Equal(new[] { b }, SceneObject.FindObjectsOfType<HookRecorder>());
        Assert.Same(World.Current.MainCamera, Camera.main);
    }
}
