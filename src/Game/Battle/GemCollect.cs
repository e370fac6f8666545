using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>A dropped gem: hops, flies to the gem counter and adds one gem; a touch on it sends it on its way too.</summary>
public class GemCollect : Pickup
{
    public bool isCollect;
    public ParticleEmitter effect;

    private bool paid;
    // Filled and read within one call; one per gem so two worlds never share it.
    [ResetOnCopy] private List<Collider> hits;

    protected override string NamePrefix => "Gem";

    protected override float RemoveDelay => 1f;

    protected override UiImage Counter(IBattleManager battle) => battle.GemIcon;

    protected override void OnDropped()
    {
        isCollect = false;
        paid = false;
        if (effect != null && !effect.isPlaying) effect.Play();
        var p = transform.position;
        PickupFlight.Hop(sceneObject, new Vector3(p.X, p.Y + 0.4f, p.Z), new Vector3(p.X, p.Y - 0.3f, p.Z));
        var battle = BattleManagers.Current;
        if (battle != null) battle.playGemCollect();
    }

    public override void Update()
    {
        if (isCollect || !Input.anyKey) return;
        if (TouchedAt(Input.pointerPosition))
        {
            isCollect = true;
            StartCollect();
        }
    }

    // Gems dropped in the same frame share a name, so the touch looks for this very object under the pointer.
    private bool TouchedAt(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(screen);
        hits ??= new List<Collider>();
        hits.Clear();
        PhysicsQuery.OverlapPointAll(new Vector2(world.X, world.Y), hits);
        foreach (var hit in hits)
            if (hit.sceneObject == sceneObject) return true;
        return false;
    }

    protected override void OnArrived()
    {
        if (effect != null) effect.Stop();
    }

    // The touch and the automatic collection both end here; the gem is worth one gem either way.
    protected override void Pay(IBattleManager battle)
    {
        if (paid) return;
        paid = true;
        battle.addGem(1);
    }
}
