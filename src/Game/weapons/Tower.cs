using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// A tower's detection area: collects the enemies and enemy missiles that enter it, in order of arrival.
/// The tower's gun reads the same list to pick its targets and drops what it no longer wants.
/// </summary>
public class Tower : Component
{
    public List<SceneObject> monsterFocusforGunTower = new();

    protected override void OnCopied() => monsterFocusforGunTower = new List<SceneObject>();

    public override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag("Monster") || other.CompareTag("BulletMonster"))
            monsterFocusforGunTower.Add(other.sceneObject);
    }
}
