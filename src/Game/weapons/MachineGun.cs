using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The default tower gun: the minigun's burst with the scatter on y only, at the machine gun's own record.</summary>
public partial class MachineGun : Gun
{
    public ParticleEmitter spark;
    public int type = WeaponManager.TypeWeaponMachinGun;
    public SoundSource audio_start;
    public SoundSource audio_fire;
    public SoundSource audio_end;
    public AnimationPlayer anim;
    public bool isStart;
    public bool isKeyupMinigun = true;

    /// <summary>The machine gun always plays its single record; the level is accepted for the tower slots' sake.</summary>
    public void setTower(int level) { }
}
