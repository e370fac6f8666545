using Wallward.Game;
using Wallward.Game.Dev;

namespace Wallward.Host.Options;

/// <summary>The value of --weapon: a kind of the weapon catalog by name or number, with an optional level.</summary>
public static class WeaponOption
{
    public static (int Kind, int Level) Parse(string value)
    {
        if (!DevWeapon.TryParse(value, out var kind, out var level, out var error))
            throw new OptionException($"option --weapon: {error}");
        return (kind, level);
    }
}
