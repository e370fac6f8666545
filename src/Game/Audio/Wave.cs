namespace Wallward.Game.Audio;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A narrow pulse (25 % duty): thinner and brighter than a square.</summary>
    Pulse,
}
