using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// What a dropped coin and a dropped gem share: the hop where it drops, a name of its own, and the collection:
/// a second on the ground, a second's flight to its counter, then the sound, the shrink, the payment and the
/// removal. A pickup taken from <see cref="PickupPool"/> goes back to it instead of being destroyed, and starts
/// afresh each time it is shown again.
/// </summary>
public abstract class Pickup : Component
{
    public const float WaitOnGround = 1f;

    /// <summary>Where the pool keeps it; empty for a pickup made outside the pool.</summary>
    public string poolPath;

    private bool started;
    private bool removing;
    private System.Numerics.Vector3 restScale;

    /// <summary>"Coin" or "Gem": the start of the pickup's name.</summary>
    protected abstract string NamePrefix { get; }

    /// <summary>Seconds between the payment and the removal.</summary>
    protected abstract float RemoveDelay { get; }

    /// <summary>The counter icon the pickup flies to.</summary>
    protected abstract UiImage Counter(IBattleManager battle);

    /// <summary>The hop and whatever else a fresh pickup does first.</summary>
    protected abstract void OnDropped();

    protected abstract void Pay(IBattleManager battle);

    protected virtual void OnArrived() { }

    public override void Start()
    {
        started = true;
        restScale = transform.localScale;
        Begin();
    }

    // A pooled pickup shown again drops afresh.
    public override void OnEnable()
    {
        if (started) Begin();
    }

    private void Begin()
    {
        removing = false;
        transform.localScale = restScale;
        sceneObject.name = PickupFlight.UniqueName(NamePrefix);
        OnDropped();
        StartCollect();
    }

    protected void StartCollect() => StartRoutine(Collect());

    private IEnumerator Collect()
    {
        yield return new WaitSeconds(WaitOnGround);
        var battle = BattleManagers.Current;
        if (battle != null) PickupFlight.FlyTo(sceneObject, Counter(battle));
        yield return new WaitSeconds(PickupFlight.FlySeconds);
        OnArrived();
        battle = BattleManagers.Current;
        if (battle == null)
        {
            Remove(0f);
            yield break;
        }
        battle.playCoinCollect();
        PickupFlight.Shrink(sceneObject);
        Pay(battle);
        Remove(RemoveDelay);
    }

    private void Remove(float delay)
    {
        if (removing) return;
        removing = true;
        if (string.IsNullOrEmpty(poolPath)) Destroy(sceneObject, delay);
        else StartRoutine(ReturnAfter(delay));
    }

    private IEnumerator ReturnAfter(float delay)
    {
        if (delay > 0f) yield return new WaitSeconds(delay);
        Tween.KillAll(sceneObject);
        PickupPool.Return(this);
    }
}
