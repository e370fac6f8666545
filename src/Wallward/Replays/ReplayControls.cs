using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Wallward.Host.Replays;

/// <summary>
/// The keys of a replay in the window: Space (or P) pauses, 1, 2, 4 and 8 set the speed, Left and Right seek 10 s,
/// Escape leaves. Presses come from the window's key events, so a tap shorter than a frame still counts.
/// </summary>
public sealed class ReplayControls : IDisposable
{
    public const float SeekSeconds = 10f;

    readonly GameWindow window;
    readonly List<Keys> pressed = new();

    public ReplayControls(GameWindow window)
    {
        this.window = window;
        window.KeyDown += OnKeyDown;
    }

    void OnKeyDown(object sender, InputKeyEventArgs e)
    {
        lock (pressed) pressed.Add(e.Key);
    }

    public bool TogglePause { get; private set; }
    public int? Speed { get; private set; }
    /// <summary>−1 back, +1 forward, 0 none.</summary>
    public int Seek { get; private set; }
    public bool Leave { get; private set; }

    /// <summary>Takes the presses since the last frame.</summary>
    public void Poll()
    {
        TogglePause = false;
        Speed = null;
        Seek = 0;
        Leave = false;
        lock (pressed)
        {
            foreach (var k in pressed) Take(k);
            pressed.Clear();
        }
    }

    void Take(Keys k)
    {
        switch (k)
        {
            case Keys.Space or Keys.P: TogglePause = !TogglePause; break;
            case Keys.D1 or Keys.NumPad1: Speed = 1; break;
            case Keys.D2 or Keys.NumPad2: Speed = 2; break;
            case Keys.D4 or Keys.NumPad4: Speed = 4; break;
            case Keys.D8 or Keys.NumPad8: Speed = 8; break;
            case Keys.Left: Seek--; break;
            case Keys.Right: Seek++; break;
            case Keys.Escape: Leave = true; break;
        }
    }

    public void Dispose() => window.KeyDown -= OnKeyDown;
}
