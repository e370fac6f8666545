using System.Globalization;

namespace Wallward.Game.Replays;

/// <summary>What a playback found: the end state matched the recording, or the first frame whose hash differed.</summary>
public sealed record ReplayVerdict(bool Matches, int Frames, double Seconds, int? DiffersAtFrame, int LastMatchedFrame, string Where)
{
    /// <summary>The one line a playback ends with.</summary>
    public string Line() => Matches
        ? string.Create(CultureInfo.InvariantCulture, $"replay matches: {Frames} frames, {Seconds:0.0} s of battle, the state hash at the end is the recorded one")
        : string.Create(CultureInfo.InvariantCulture, $"replay differs from frame {DiffersAtFrame} on ({Where}; the last hash that matched was at frame {LastMatchedFrame})");
}
