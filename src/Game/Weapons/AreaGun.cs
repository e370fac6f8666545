using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// What the flamethrower and the taser share: instead of projectiles they switch on a damage area in front of
/// the nozzle (a box collider with a <see cref="Bullet"/> that only carries the power), shown a moment after the
/// fire starts and hidden a while after it stops, and grown while the skill runs.
/// </summary>
public abstract class AreaGun : Gun
{
    public SceneObject areafire;

    // One pending hide at a time: the stop hook runs every frame the touch is up, so a routine per call would pile up.
    private float hideAt = -1f;

    /// <summary>The area's carrier of power.</summary>
    protected Bullet AreaBullet => areafire != null ? areafire.GetComponent<Bullet>() : null;

    protected BoxCollider AreaBox => areafire != null ? areafire.GetComponent<BoxCollider>() : null;

    public bool IsAreaShown => areafire != null && areafire.activeSelf;

    /// <summary>Writes a record's power, the kind and speed into the area and keeps it stationary.</summary>
    protected void ArmArea(float power, int kind)
    {
        var carrier = AreaBullet;
        if (carrier == null)
        {
            Log.Once("area-gun:" + GetType().Name, $"{GetType().Name}: the damage area carries no Bullet");
            return;
        }
        carrier.Arm(power, kind, weaponInfo != null ? weaponInfo.speed : carrier.speed);
        carrier.canShot = false;
    }

    /// <summary>The area's size; it grows forward from the nozzle, so its near edge stays where it is.</summary>
    public Vector2 AreaSize
    {
        get
        {
            var box = AreaBox;
            return box != null ? box.size : Vector2.Zero;
        }
        protected set
        {
            var box = AreaBox;
            if (box == null) return;
            var nearEdge = box.offset.X - box.size.X / 2f;
            box.size = value;
            box.offset = new Vector2(nearEdge + value.X / 2f, box.offset.Y);
        }
    }

    /// <summary>Shows the area after a delay if the touch is still held then and the area is hidden.</summary>
    protected IEnumerator ShowAreaLater(float delay)
    {
        yield return new WaitSeconds(delay);
        if (isKeyDown && areafire != null && !areafire.activeSelf)
        {
            hideAt = -1f;
            areafire.SetActive(true);
        }
    }

    protected void HideAreaLater(float delay)
    {
        if (hideAt < 0f) hideAt = GameTime.time + delay;
    }

    protected IEnumerator ReloadAfter(float delay)
    {
        yield return new WaitSeconds(delay);
        StartRoutine(ReloadGun());
    }

    public override void Update()
    {
        base.Update();
        if (hideAt < 0f || GameTime.time < hideAt) return;
        hideAt = -1f;
        if (areafire != null && areafire.activeSelf) areafire.SetActive(false);
    }

    /// <summary>Spends a step of ammunition on the main weapon while its area is out.</summary>
    protected void SpendStep()
    {
        if (!IsAreaShown || isTowerGun || !acviteAmmo || weaponInfo == null) return;
        ammoCurrent -= weaponInfo.reload;
        if (ammoBar != null) ammoBar.value = ammoCurrent;
    }

    public override void KeyUp_Gun() => stopFire();

    public abstract void stopFire();
}
