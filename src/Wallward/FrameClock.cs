using Wallward.Engine;

namespace Wallward.Host;

/// <summary>
/// The one clock. MonoGame runs with a variable step and calls the game once a frame with the real time elapsed;
/// the engine's accumulator alone turns that into fixed physics steps, at most
/// <see cref="World.MaxPhysicsStepsPerFrame"/> a frame. A stall counts as one long frame (clamped to the engine's
/// <see cref="World.MaxFrameTime"/>), so it is followed by at most that many steps, not a burst of catch-up frames.
/// --speed multiplies the clamped time and hands it over in pieces of at most <see cref="PieceSeconds"/>, so a
/// fast-forwarded frame takes at most the limit times the speed.
/// </summary>
public static class FrameClock
{
    public const float PieceSeconds = 0.05f;

    /// <summary>Steps the world (through <paramref name="step"/>) for one frame of <paramref name="realSeconds"/>.</summary>
    public static void Advance(Action<float> step, double realSeconds, float speed)
    {
        var real = double.IsFinite(realSeconds) ? Math.Clamp((float)realSeconds, 0f, World.MaxFrameTime) : 0f;
        if (speed <= 1f)
        {
            step(real * speed);
            return;
        }
        var game = real * speed;
        var pieces = Math.Max(1, (int)MathF.Ceiling(game / PieceSeconds - 1e-4f));
        for (var i = 0; i < pieces; i++) step(game / pieces);
    }
}
