using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Weapons;

public partial class Gun
{
    /// <summary>The player's ammunition bonus as a power factor: 1 + LV_Weapon_Ammo / 5.</summary>
    public static float BonusFactor()
    {
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        return player != null ? 1f + player.LV_Weapon_Ammo / 5f : 1f;
    }

    /// <summary>A record's power with the player's bonus, as a main weapon's set-up writes it: p + p × (bonus ÷ 5).</summary>
    public static float BonusPower(float power)
    {
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        return player != null ? power + power * (player.LV_Weapon_Ammo / 5f) : power;
    }

    /// <summary>
    /// Takes the first catalog entry of a kind as <see cref="weapon"/> and its record as <see cref="weaponInfo"/>:
    /// at <paramref name="level"/>, or at the entry's own level when it is negative, shifted by <paramref name="shift"/>
    /// (the rocket launcher and the taser use the record one below their level). False, logged, when there is none.
    /// </summary>
    protected bool UseCatalogRecord(int kind, int level, int shift = 0)
    {
        var entry = WeaponManager.instane != null ? WeaponManager.instane.getWeapon(kind) : null;
        if (entry == null || entry.listUpgrade == null || entry.listUpgrade.Count == 0)
        {
            Log.Once("gun-catalog:" + kind, $"{GetType().Name}: no weapon of kind {kind} in the catalog");
            return false;
        }
        var at = (level < 0 ? entry.level : level) + shift;
        if (at < 0 || at >= entry.listUpgrade.Count)
        {
            // A kind not owned yet (level 0) has no record one below; it plays its first record.
            Log.Once($"gun-record:{kind}:{at}", $"{GetType().Name}: no record at index {at} of '{entry.name}', using the nearest");
            at = Math.Clamp(at, 0, entry.listUpgrade.Count - 1);
        }
        weapon = entry;
        weaponInfo = entry.listUpgrade[at];
        return true;
    }

    /// <summary>Loads a projectile template and writes power, kind and speed into its projectile; null, logged, when it has none.</summary>
    protected SceneObject ArmTemplate(string path, float power, int kind, float speed)
    {
        var template = Templates.Load(path);
        var shot = template != null ? template.GetComponent<Projectile>() : null;
        if (shot == null)
        {
            Log.Once("gun-bullet:" + path, $"{GetType().Name}: no projectile at '{path}'");
            return template;
        }
        shot.Arm(power, kind, speed);
        return template;
    }

    /// <summary>The sound sources of the gun's object in their order; missing ones are null.</summary>
    protected SoundSource SoundAt(int index)
    {
        var sounds = sceneObject.GetComponents<SoundSource>();
        return index < sounds.Length ? sounds[index] : null;
    }

    /// <summary>Plays an effect unless it plays already.</summary>
    protected static void PlayFx(ParticleEmitter fx)
    {
        if (fx != null && !fx.isPlaying) fx.Play();
    }

    protected static void StopFx(ParticleEmitter fx)
    {
        if (fx != null && fx.isPlaying) fx.Stop();
    }

    /// <summary>The particle effect of an effect object (on it or below it).</summary>
    protected static ParticleEmitter FxOf(SceneObject obj) => obj != null ? obj.GetComponentInChildren<ParticleEmitter>(true) : null;
}
