namespace Wallward.Game.Audio;

/// <summary>A finished clip: interleaved 16-bit little-endian PCM, ready for the audio back-end.</summary>
public sealed class PcmClip
{
    public PcmClip(string name, byte[] pcm, int sampleRate, int channels, bool isLoop)
    {
        Name = name;
        Pcm = pcm;
        SampleRate = sampleRate;
        Channels = channels;
        IsLoop = isLoop;
    }

    public string Name { get; }

    /// <summary>Interleaved 16-bit signed little-endian samples.</summary>
    public byte[] Pcm { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>True when the clip is meant to repeat; its end runs into its start without a click.</summary>
    public bool IsLoop { get; }

    public int FrameCount => Pcm.Length / (2 * Channels);
    public double DurationSeconds => (double)FrameCount / SampleRate;

    /// <summary>Sample <paramref name="frame"/> of <paramref name="channel"/> as a value in [-1, 1).</summary>
    public float Sample(int frame, int channel = 0)
    {
        int i = (frame * Channels + channel) * 2;
        return (short)(Pcm[i] | (Pcm[i + 1] << 8)) / 32768f;
    }
}
