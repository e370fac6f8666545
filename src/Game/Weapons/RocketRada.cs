using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

/// <summary>A rocket's radar area: remembers the first enemy it touches and keeps it.</summary>
public class RocketRada : Component
{
    public SceneObject monster;

    public override void OnTriggerEnter(Collider other)
    {
        if (monster == null && other != null && other.CompareTag(Tags.Monster))
            monster = other.sceneObject;
    }
}
