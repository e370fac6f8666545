using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>Removes its object once its renderer leaves the screen, at once or after <see cref="time"/> seconds.</summary>
public class DestroyOnInvibility : Component
{
    public float time;

    public override void OnBecameInvisible() => Destroy(sceneObject, time);
}
