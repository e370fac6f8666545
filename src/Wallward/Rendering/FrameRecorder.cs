namespace Wallward.Host.Rendering;

/// <summary>
/// --record: every n-th drawn frame from a first one, written as a numbered PNG so an encoder reads the folder
/// as one sequence. While recording, the game clock steps a steady 1/60 s a frame, so writing the pictures
/// (slow) neither speeds up nor jerks the battle the frames show.
/// </summary>
public sealed class FrameRecorder
{
    public const double StepSeconds = 1.0 / 60;

    readonly string dir;
    readonly int every;
    readonly int from;

    public FrameRecorder(string dir, int every, int from)
    {
        this.dir = dir;
        this.every = Math.Max(1, every);
        this.from = Math.Max(1, from);
    }

    /// <summary>Where drawn frame <paramref name="frame"/> (counted from 1) is written, or null when it is not.</summary>
    public string PathFor(int frame)
    {
        if (frame < from || (frame - from) % every != 0) return null;
        return Path.Combine(dir, $"frame-{(frame - from) / every + 1:D6}.png");
    }

    /// <summary>The game time one frame advances: the steady step, except the first frame, which advances none.</summary>
    public static double GameSeconds(double realSeconds) => realSeconds > 0 ? StepSeconds : 0;
}
