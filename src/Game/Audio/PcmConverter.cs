/*
 * Clamps, scales and rounds each sample, then writes two bytes, low one first.
 */
namespace Wallward.Game.Audio;

/// <summary>Float samples in [-1, 1] to 16-bit signed little-endian PCM.</summary>
public static class PcmConverter
{
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps 1 within 16 bits; -1 becomes -32767, not -32768.
            int v = (int)MathF.Round(s * 32767f);
            pcm[2 * i] = (byte)v;
            pcm[2 * i + 1] = (byte)(v >> 8);
        }
        return pcm;
    }
}
