using Microsoft.Xna.Framework.Input;
using Wallward.Engine;

namespace Wallward.Host.Input;

/// <summary>MonoGame keys to the engine's keys; every key the engine does not name is <see cref="Key.Other"/> (still "any key").</summary>
public static class KeyMap
{
    public static Key ToEngine(Keys k) => k switch
    {
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Space => Key.Space,
        Keys.Back => Key.Backspace,
        Keys.Tab => Key.Tab,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.F11 => Key.F11,
        >= Keys.A and <= Keys.Z => Key.A + (k - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (k - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (k - Keys.NumPad0),
        Keys.None => Key.None,
        _ => Key.Other,
    };
}
