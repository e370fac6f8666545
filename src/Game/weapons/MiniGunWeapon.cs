using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The minigun: spins up, then fires bursts of three rounds scattered around the aim point.</summary>
public partial class MiniGunWeapon : Gun
{
    public ParticleEmitter spark;
    public int type = WeaponManager.TypeWeaponMinigun;
    public SoundSource audio_start;
    public SoundSource audio_fire;
    public SoundSource audio_end;
    public AnimationPlayer anim;
    public bool isStart;
    public bool isKeyupMinigun = true;

    /// <summary>Switches the gun into tower mode at a level of the catalog entry of its kind.</summary>
    public void setTower(int level) { }
}
