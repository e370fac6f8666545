using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Wallward.Engine;
using Wallward.Host.Rendering;
using EngineInput = Wallward.Engine.Input;

namespace Wallward.Host.Input;

/// <summary>
/// Feeds the engine's input model from the window: the left mouse button is the touch, its position is mapped into
/// the 1280 × 720 canvas through the letterbox, Escape is Back, typed characters go to input fields.
/// </summary>
public sealed class InputBridge : IDisposable
{
    readonly GameWindow window;
    readonly HashSet<Keys> held = new();
    readonly List<Keys> released = new();
    Keys[] pressedBuffer = new Keys[16];
    readonly MouseButtonWatch clicks = new();
    readonly PointerFeed pointer = new();
    static readonly Action<bool, System.Numerics.Vector2> feedPointer = EngineInput.FeedPointer;

    public InputBridge(GameWindow window)
    {
        this.window = window;
        window.TextInput += OnText;
        window.KeyDown += OnKeyDown;
    }

    // A tap shorter than a frame never shows in a polled state, so presses come from the window's events;
    // repeats of a held key are not new presses.
    void OnKeyDown(object sender, InputKeyEventArgs e)
    {
        if (held.Add(e.Key)) EngineInput.FeedKeyDown(KeyMap.ToEngine(e.Key));
    }

    void OnText(object sender, TextInputEventArgs e)
    {
        if (!char.IsControl(e.Character)) EngineInput.FeedText(e.Character);
    }

    /// <summary>Reads the devices once, before the engine's frame.</summary>
    public void Poll(Letterbox box, bool focused)
    {
        PollPad(box, focused);
        if (FeedsPointer && !pad.DrivesPointer) PollPointer(box, focused);
        PollKeys();
    }

    readonly PadFeed pad = new();
    int lastMouseX = int.MinValue, lastMouseY;

    // The controller drives the pointer until the mouse moves; A fires only when no menu focus takes it.
    void PollPad(Letterbox box, bool focused)
    {
        var mouse = Mouse.GetState(window);
        if (mouse.X != lastMouseX || mouse.Y != lastMouseY || mouse.LeftButton == ButtonState.Pressed)
        {
            if (lastMouseX != int.MinValue) pad.MouseMoved(box.WindowToCanvas(mouse.X, mouse.Y));
            lastMouseX = mouse.X;
            lastMouseY = mouse.Y;
        }
        var state = focused ? GamePad.GetState(PlayerIndex.One) : default;
        pad.Frame(state, FeedsPointer ? feedPointer : null, Wallward.Game.Ui.MenuFocus.Focused == null);
    }

    /// <summary>False while something else (the autoplayer) drives the engine's pointer.</summary>
    public bool FeedsPointer { get; set; } = true;

    void PollPointer(Letterbox box, bool focused)
    {
        var mouse = Mouse.GetState(window);
        bool pointerHeld = focused && mouse.LeftButton == ButtonState.Pressed;
        int px = 0, py = 0;
        int presses = clicks.Active ? clicks.Take(out px, out py) : 0;
        pointer.Frame(pointerHeld, box.WindowToCanvas(mouse.X, mouse.Y), focused ? presses : 0, box.WindowToCanvas(px, py), feedPointer);
        // The wheel counts 120 a notch; the first reading only sets where counting starts.
        if (focused && lastWheel != int.MinValue && mouse.ScrollWheelValue != lastWheel) EngineInput.FeedScroll((mouse.ScrollWheelValue - lastWheel) / 120f);
        lastWheel = mouse.ScrollWheelValue;
    }

    int lastWheel = int.MinValue;

    void PollKeys()
    {

        var keyboard = Keyboard.GetState();
        int count = keyboard.GetPressedKeyCount();
        if (pressedBuffer.Length < count) pressedBuffer = new Keys[count * 2];
        keyboard.GetPressedKeys(pressedBuffer);
        for (int i = 0; i < count; i++)
        {
            var k = pressedBuffer[i];
            if (held.Add(k)) EngineInput.FeedKeyDown(KeyMap.ToEngine(k));
        }
        released.Clear();
        foreach (var k in held)
            if (!keyboard.IsKeyDown(k)) released.Add(k);
        foreach (var k in released)
        {
            held.Remove(k);
            var key = KeyMap.ToEngine(k);
            if (!AnotherHeldMapsTo(key)) EngineInput.FeedKeyUp(key);
        }
    }

    // Several keys map to Key.Other (and the number rows share digits): the engine key stays held while any is down.
    bool AnotherHeldMapsTo(Key key)
    {
        foreach (var k in held)
            if (KeyMap.ToEngine(k) == key) return true;
        return false;
    }

    public void Dispose()
    {
        window.TextInput -= OnText;
        window.KeyDown -= OnKeyDown;
        clicks.Dispose();
    }
}
