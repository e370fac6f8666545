namespace Wallward.Engine;

/// <summary>The buttons of a game controller, by their place on an Xbox-style pad; the triggers count as buttons when pulled past half.</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    LeftTrigger, RightTrigger,
    Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
