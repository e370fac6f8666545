using System.Numerics;

namespace Wallward.Host.Input;

/// <summary>
/// Turns what the window saw of the left button since the last frame into the engine's pointer: the held state
/// as polled, except that a press released before the poll (a quick tap) is shown held for one frame and
/// released the next, so the UI sees a whole click.
/// </summary>
public sealed class PointerFeed
{
    bool releaseNext;

    /// <param name="held">The button is down now.</param>
    /// <param name="position">Where the pointer is now, in canvas pixels.</param>
    /// <param name="presses">Presses seen since the last frame.</param>
    /// <param name="pressPosition">Where the last of those presses was, in canvas pixels.</param>
    /// <param name="feed">Receives the pointer for the engine, once or twice.</param>
    public void Frame(bool held, Vector2 position, int presses, Vector2 pressPosition, Action<bool, Vector2> feed)
    {
        if (releaseNext)
        {
            releaseNext = false;
            if (!held) feed(false, position);
        }
        if (presses > 0 && !held)
        {
            feed(true, pressPosition);
            releaseNext = true;
            return;
        }
        feed(held, position);
    }
}
