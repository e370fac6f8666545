/*
 * Holds the numbers and asset paths of one weapon level, filled once by the constructor and then
 * read by the guns for damage, timing and templates. Only the ammo limit and the round count can
 * change afterwards. Each property reads or writes the public field behind it, so both routes see
 * the same value.
 */
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// One upgrade level of a weapon kind. Shared, never copied: guns raise and lower ammoMax of the very record
/// they use, and the tower kinds share records 0 to 5 between the weapon and the tower list.
/// </summary>
[SharedOnCopy]
public class GunInfoObject
{
    public readonly int level;
    public readonly int coinUpgrade;
    public readonly int gemUpgrade;
    public readonly float power;
    /// <summary>
    /// Seconds; the rocket launcher counts them from the end of its salvo until it is loaded again.
    /// </summary>
    public readonly float reload;
    public readonly float speed;
    /// <summary>
    /// Because the record is shared, a raise that is not taken back stays for the next gun using
    /// it.
    /// </summary>
    public float ammoMax;
    public readonly float ammoUpdate;
    /// <summary>
    /// Seconds; rotary guns wait this after each of three rounds, so 0.1 makes a 0.3 second burst,
    /// while the rocket launcher waits it once before its salvo.
    /// </summary>
    public readonly float delayShot;
    public readonly int stallingLevel;
    /// <summary>
    /// Empty means no preview is registered.
    /// </summary>
    public readonly string imgPreview;
    public readonly string prefad_Weapon;
    public readonly string img_Weapon;
    public int bullets;
    public readonly string prefad_Bullet;
    public readonly string tower;

    public GunInfoObject(int level, int coinUpgrade, int gemUpgrade, float power, float reload, float speed,
        float ammoMax, float ammoUpdate, float delayShot, int stallingLevel, string imgPreview, string prefad_Weapon,
        string img_Weapon, int bullets, string prefad_Bullet, string tower)
    {
        this.level = level;
        this.coinUpgrade = coinUpgrade;
        this.gemUpgrade = gemUpgrade;
        this.power = power;
        this.reload = reload;
        this.speed = speed;
        this.ammoMax = ammoMax;
        this.ammoUpdate = ammoUpdate;
        this.delayShot = delayShot;
        this.stallingLevel = stallingLevel;
        this.imgPreview = imgPreview;
        this.prefad_Weapon = prefad_Weapon;
        this.img_Weapon = img_Weapon;
        this.bullets = bullets;
        this.prefad_Bullet = prefad_Bullet;
        this.tower = tower;
    }

    public int Level => level;
    public int CoinUpgrade => coinUpgrade;
    public int GemUpgrade => gemUpgrade;
    public float Power => power;
    public float Reload => reload;
    public float Speed => speed;
    public float AmmoMax { get => ammoMax; set => ammoMax = value; }
    public float AmmoUpdate => ammoUpdate;
    public float DelayShot => delayShot;
    public int StallingLevel => stallingLevel;
    public string ImgPreview => imgPreview;
    public string Prefad_Weapon => prefad_Weapon;
    public string Img_Weapon => img_Weapon;
    public int Bullets { get => bullets; set => bullets = value; }
    public string Prefad_Bullet => prefad_Bullet;
    public string Tower => tower;
}
