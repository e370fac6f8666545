namespace Wallward.Engine;

/// <summary>
/// Sits between the devices and a frame: called once the input snapshot is taken, before time moves, it may read
/// or replace the snapshot and the frame's real time. A replay records through it and plays back through it.
/// </summary>
public interface IFrameTape
{
    /// <summary>Returns the real seconds this frame runs for (<paramref name="realDeltaTime"/> to leave it).</summary>
    float BeginFrame(float realDeltaTime, InputState input);
}
