using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

/// <summary>Declares the weapon, tower, projectile and explosion templates: each kind's by its builder, then the shared ones.</summary>
[ContentRegistrar]
public static partial class WeaponContent
{
    public static void Register()
    {
        foreach (var kind in WeaponKinds.All)
            kind.Content?.Invoke();
        RegisterProjectiles();
        RegisterBlasts();
    }
}
