namespace Wallward.Game.Weapons;

/// <summary>A component of a pooled shot or blast that starts over when its object is made again from the pool.</summary>
public interface IPooledShot
{
    /// <summary>Takes the template's current values again (the object is still inactive).</summary>
    void ResetFrom(Wallward.Engine.SceneObject template);

    /// <summary>Runs what a new copy runs when created (the object is active again).</summary>
    void Relaunch();
}
