using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>A dropped gem: hops, flies to the gem counter and adds one gem; a touch on it sends it on its way too.</summary>
public class GemCollect : Component
{
    public bool isCollect;
    public ParticleEmitter effect;

    private bool paid;
    private static readonly List<Collider> hits = new();

    public override void Start()
    {
        var p = transform.position;
        PickupFlight.Hop(sceneObject, new Vector3(p.X, p.Y + 0.4f, p.Z), new Vector3(p.X, p.Y - 0.3f, p.Z));
        var manager = GameManager_End.instane;
        if (manager != null) manager.playGemCollect();
        sceneObject.name = PickupFlight.UniqueName("Gem");
        StartRoutine(Collect());
    }

    public override void Update()
    {
        if (isCollect || !Input.anyKey) return;
        if (TouchedAt(Input.pointerPosition))
        {
            isCollect = true;
            StartRoutine(Collect());
        }
    }

    private bool TouchedAt(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(screen);
        hits.Clear();
        PhysicsQuery.OverlapPointAll(new Vector2(world.X, world.Y), hits);
        foreach (var hit in hits)
            if (hit.sceneObject.name == sceneObject.name) return true;
        return false;
    }

    private IEnumerator Collect()
    {
        yield return new WaitSeconds(1f);
        var manager = GameManager_End.instane;
        if (manager != null) PickupFlight.FlyTo(sceneObject, manager.gemImage);
        yield return new WaitSeconds(1f);
        if (effect != null) effect.Stop();
        manager = GameManager_End.instane;
        if (manager == null)
        {
            Destroy(sceneObject);
            yield break;
        }
        manager.playCoinCollect();
        PickupFlight.Shrink(sceneObject);
        // The touch and the automatic collection both end here; the gem is worth one gem either way.
        if (!paid)
        {
            paid = true;
            manager.addGem(1);
        }
        Destroy(sceneObject, 1f);
    }
}
