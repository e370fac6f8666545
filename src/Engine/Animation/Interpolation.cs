namespace Wallward.Engine;

/// <summary>How a track moves between two keyframes: a straight blend, or holding each key until the next.</summary>
public enum Interpolation
{
    Linear,
    Stepped,
}
