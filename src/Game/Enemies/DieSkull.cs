using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>Removes its own effect object a little while after it appears.</summary>
public class DieSkull : Component
{
    public float timeDelay = 2f;

    public override void Start() => StartRoutine(destroyLater());

    private IEnumerator destroyLater()
    {
        yield return new WaitSeconds(timeDelay);
        Destroy(sceneObject);
    }
}
