using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Tweens;

/// <summary>
/// Tweens and animations under way must not add allocation to a frame. Other systems of the frame are not ours
/// to judge here, so the same frames with the motion stopped are the baseline.
/// </summary>
public class MotionAllocationTests
{
    [Fact]
    public void Looping_tweens_and_animations_allocate_nothing_per_frame()
    {
        Log.ToStandardError = false;
        var world = World.Create();
        var bodies = new List<SceneObject>();
        var lib = new AnimationLibrary().Add(new AnimationClip("walk", 0.7f, loop: true)
            .Rotation("leg", (0f, -25f), (0.35f, 25f), (0.7f, -25f))
            .Position("", (0f, 0f, 0f), (0.35f, 0f, 0.03f), (0.7f, 0f, 0f))
            .Call<AnimationPlayer>(0.3f, p => p.speed = 1f));
        for (var i = 0; i < 20; i++)
        {
            var body = new SceneObject("body");
            bodies.Add(body);
            new SceneObject("leg", body.transform).AddComponent<SpriteRenderer>();
            var player = body.AddComponent<AnimationPlayer>();
            player.library = lib;
            player.Play("walk");
            Tween.Scale(body, 2f, 0.3f).SetLoops(-1, LoopType.PingPong);
            Tween.MovePath(body, new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 0.5f, PathType.CatmullRom).SetLoops(-1);
        }
        world.Run(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(5f);
        var moving = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(40, world.Tweens.Count);

        foreach (var body in bodies)
        {
            Tween.KillAll(body);
            body.GetComponent<AnimationPlayer>().Stop();
        }
        world.Run(1f);
        before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(5f);
        var still = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(still, moving);
    }
}
