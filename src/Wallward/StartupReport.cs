namespace Wallward.Host;

/// <summary>
/// The start-up line logged with the first drawn frame: the time from the process start split into the runtime's
/// own start (up to Main), the window, the art, and the first screen (built, stepped and drawn once).
/// </summary>
public sealed class StartupReport
{
    /// <summary>Milliseconds since Main began.</summary>
    public double WindowReady, ArtReady;

    public string Line(double firstFrameSinceMain, double firstFrameSinceProcess)
    {
        var runtime = Math.Max(0, firstFrameSinceProcess - firstFrameSinceMain);
        return $"first frame drawn {firstFrameSinceProcess:0} ms after the process began: runtime {runtime:0} ms, " +
               $"window {WindowReady:0} ms, art {ArtReady - WindowReady:0} ms, first screen {firstFrameSinceMain - ArtReady:0} ms";
    }
}
