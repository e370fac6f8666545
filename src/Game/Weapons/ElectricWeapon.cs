using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The older electric gun: each shot shows its discharge and sends one bolt at the aim point (a second one while
/// the skill runs). Its catalog entry, record and bolt come with its template; its set-up does nothing.
/// </summary>
public class ElectricWeapon : Gun
{
    public SceneObject elect;

    private float hideElectAt = -1f;

    public override void shot(Vector3 gunPositon)
    {
        if (elect != null) elect.SetActive(true);
        StartRoutine(Discharge(gunPositon));
        // A later shot keeps the discharge up for its own four seconds.
        hideElectAt = GameTime.time + 4f;
    }

    private IEnumerator Discharge(Vector3 gunPositon)
    {
        Bolt(gunPositon);
        yield return new WaitSeconds(1f);
        if (IsSkillRunning()) StartRoutine(SecondBolt(gunPositon));
        StartRoutine(ReloadGun());
    }

    private IEnumerator SecondBolt(Vector3 gunPositon)
    {
        yield return new WaitSeconds(0.2f);
        Bolt(gunPositon);
    }

    private void Bolt(Vector3 gunPositon)
    {
        var bolt = bullet != null ? bullet.GetComponent<Projectile>() : null;
        if (bolt == null) return;
        bolt.targetPosition = targetPosition;
        ShotPool.Spawn(bullet, gunPositon, Vector3.Zero);
    }

    public override void Update()
    {
        base.Update();
        if (hideElectAt < 0f || GameTime.time < hideElectAt) return;
        hideElectAt = -1f;
        if (elect != null) elect.SetActive(false);
    }
}
