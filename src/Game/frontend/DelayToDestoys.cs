using Wallward.Engine;

namespace Wallward.Game;

/// <summary>Removes its object a few seconds of game time after its first frame (one-shot effects).</summary>
public class DelayToDestoys : Component
{
    public float time = 3f;

    public override void Start() => SceneObject.Destroy(sceneObject, Math.Max(0f, time));
}
