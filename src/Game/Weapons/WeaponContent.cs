using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

/// <summary>Declares the weapon, tower, projectile and explosion templates.</summary>
[ContentRegistrar]
public static partial class WeaponContent
{
    public static void Register()
    {
        RegisterMinigun();
        RegisterMinigunPreviews();
        RegisterMachineGun();
        RegisterArcher();
        RegisterCannon();
        RegisterSniper();
        RegisterRocket();
        RegisterFire();
        RegisterTaser();
        RegisterProjectiles();
        RegisterBlasts();
    }
}
