using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The arrow machine: two bows on a rack that shoot in turn, two or three arrows a shot fanned around the aim
/// point (narrower near the wall), each bow kicking back and reloading on its own.
/// </summary>
public class ArcherWeapon : Gun
{
    public int type = WeaponManager.TypeWeaponArcher;
    public SoundSource audio_fire;
    public SceneObject shelf;
    public SceneObject gun1;
    public SceneObject gun2;
    public SceneObject arrow1;
    public SceneObject arrow2;
    public Vector3 gun1PosDef;
    public Vector3 gun2PosDef;
    public Vector3 gun1PosTo;
    public Vector3 gun2PosTo;
    public string gunbaseLv1;
    public string gunbaseLv3;
    public string gunbaseLv4;
    public string gunbaseLv5;
    public string gunbaseLv6;
    public bool isShotGun1;
    public float radius2 = 0.4f;
    public float radius3 = 0.8f;

    /// <summary>How far a bow kicks back along the rack.</summary>
    public const float Recoil = 0.5f;

    private bool shelfMoved;

    public override void initAwake()
    {
        audio_fire = SoundAt(0);
        if (isTowerGun) return;
        if (!UseCatalogRecord(type, -1)) return;
        bullet = ArmTemplate(weaponInfo.prefad_Bullet, BonusPower(weaponInfo.power), type, weaponInfo.speed);
        ApplyLook();
    }

    public override void setTower(int level)
    {
        if (!UseCatalogRecord(type, level)) return;
        bullet = ArmTemplate(weaponInfo.prefad_Bullet, weaponInfo.power, type, weaponInfo.speed);
        ApplyLook();
    }

    /// <summary>The bow sprite of a level: 6–7 the third look, 8 the fourth, 9 the fifth, 10 the sixth, else the first.</summary>
    public string BowSpriteFor(int level) => level switch
    {
        6 or 7 => gunbaseLv3,
        8 => gunbaseLv4,
        9 => gunbaseLv5,
        10 => gunbaseLv6,
        _ => gunbaseLv1,
    };

    private void ApplyLook()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null && !string.IsNullOrEmpty(weaponInfo.img_Weapon)) own.sprite = WeaponLooks.Sprite(weaponInfo.img_Weapon);
        var bow = BowSpriteFor(weaponInfo.level);
        SetSprite(gun1, bow);
        SetSprite(gun2, bow);
    }

    private static void SetSprite(SceneObject obj, string sprite)
    {
        var r = obj != null ? obj.GetComponent<SpriteRenderer>() : null;
        if (r != null && !string.IsNullOrEmpty(sprite)) r.sprite = sprite;
    }

    public override void Start()
    {
        base.Start();
        if (gun1 != null)
        {
            gun1PosDef = gun1.transform.localPosition;
            gun1PosTo = new Vector3(gun1PosDef.X + Recoil, gun1PosDef.Y, 0f);
        }
        if (gun2 != null)
        {
            gun2PosDef = gun2.transform.localPosition;
            gun2PosTo = new Vector3(gun2PosDef.X + Recoil, gun2PosDef.Y, 0f);
        }
        // The rack stays put while the bows turn to aim.
        if (shelf != null && transform.parent != null)
        {
            shelf.transform.SetParent(transform.parent, true);
            shelfMoved = true;
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        // The rack left the gun's tree; it goes when the gun is replaced.
        if (shelfMoved && shelf != null) Destroy(shelf);
    }

    public override void SetActiveGunAddon(bool isActive)
    {
        if (shelf != null) shelf.SetActive(isActive);
    }

    public override void shot(Vector3 gunPositon) => StartRoutine(Volley());

    /// <summary>The fan of a shot: the offsets of its arrows from the bow's aim point.</summary>
    public static float[] Fan(int bullets, float aimX, float radius2 = 0.4f, float radius3 = 0.8f)
    {
        switch (bullets)
        {
            case 2:
            {
                var h = aimX < -2f ? radius2 / (aimX * 2f / 3f) : 0.4f;
                return new[] { h, -h };
            }
            case 1:
                return new[] { 0f };
            default:
            {
                var h = aimX < -2f ? radius3 / (aimX * 2f / 3f) : 0.8f;
                return new[] { h, 0f, -h };
            }
        }
    }

    private IEnumerator Volley()
    {
        yield return new WaitSeconds(weaponInfo != null ? weaponInfo.delayShot : 0f);
        var arrow = bullet != null ? bullet.GetComponent<Bullet>() : null;
        if (weaponInfo == null || arrow == null)
        {
            isBulletReloaded = true;
            yield break;
        }
        arrow.power = weaponInfo.power;
        if (audio_fire != null) audio_fire.Play();
        var first = !isShotGun1;
        isShotGun1 = first;
        var bow = first ? gun1 : gun2;
        var loaded = first ? arrow1 : arrow2;
        var rest = first ? gun1PosDef : gun2PosDef;
        var kick = first ? gun1PosTo : gun2PosTo;
        var from = bow != null ? bow.transform.position : transform.position;
        var v = targetPosition + (from - transform.position);
        foreach (var h in Fan(weaponInfo.bullets, targetPosition.X, radius2, radius3))
        {
            arrow.targetPosition = GunAim.Flat(v + new Vector3(h, h, 0f));
            ShotPool.Spawn(bullet, GunAim.Flat(from), Vector3.Zero);
        }
        if (bow != null)
        {
            Tween.MoveLocal(bow, kick, 0.1f);
            yield return new WaitSeconds(0.1f);
            Tween.MoveLocal(bow, rest, 0.2f);
        }
        if (loaded != null) loaded.SetActive(false);
        yield return new WaitSeconds(weaponInfo.reload);
        isBulletReloaded = true;
        if (loaded != null) loaded.SetActive(true);
    }
}
