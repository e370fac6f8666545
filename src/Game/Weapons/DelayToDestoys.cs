using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>Removes its object a fixed time after its first frame (finished effects, shots that never hit).</summary>
public class DelayToDestoys : Component
{
    public float time = 3f;

    public override void Start() => Destroy(sceneObject, time);
}
