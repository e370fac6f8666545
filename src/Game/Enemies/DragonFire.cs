/*
 * Moves a bolt left towards the wall at constant speed, holds it at a fixed x, and on its first
 * touch of the wall spawns an explosion and removes itself.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>A fire bolt that flies at the wall and bursts there; the wall takes its power. No stage sends it yet.</summary>
public class DragonFire : Component
{
    public const string BurstPath = "Prefads/Explosion/Bomb1";
    public const float TargetX = -15f;

    public float bulletspeed = 1.5f;
    public float bulletpower = 50f;
    public int SortingOder;

    private bool burst;

    public override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder = SortingOder;
    }

    public override void FixedUpdate()
    {
        var p = transform.position;
        var step = bulletspeed * GameTime.fixedDeltaTime;
        // The step is cut to the distance left, so the bolt does not pass TargetX: at x -14.99 a
        // step of 0.03 moves it only 0.01.
        transform.position = new Vector3(p.X - Math.Min(step, Math.Max(0f, p.X - TargetX)), p.Y, p.Z);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (burst || other == null || other.sceneObject.tag != Monster.TagWall) return;
        // Destroy below waits 0.1 s, so this flag keeps a second wall contact in that time from
        // spawning another burst.
        burst = true;
        var template = Templates.Load(BurstPath);
        var p = transform.position;
        if (template != null) SceneObject.Instantiate(template, new Vector3(p.X, p.Y, 0f), Vector3.Zero);
        Destroy(sceneObject, 0.1f);
    }
}
