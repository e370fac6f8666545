using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The end of a pooled shot or blast: back to the pool once it leaves the screen (when <see cref="onLeavingScreen"/>)
/// or after <see cref="time"/> seconds in any case. Counted from each time it is made, so a reused one lives as long.
/// </summary>
public class ShotLifetime : Component, IPooledShot
{
    public float time = 3f;
    public bool onLeavingScreen = true;

    private float endAt = -1f;

    public override void OnEnable() => endAt = GameTime.time + time;

    public override void Update()
    {
        if (endAt >= 0f && GameTime.time >= endAt) ShotPool.Release(sceneObject);
    }

    public override void OnBecameInvisible()
    {
        if (onLeavingScreen) ShotPool.Release(sceneObject);
    }

    public void ResetFrom(SceneObject template) { }

    public void Relaunch() => endAt = GameTime.time + time;
}
