/*
 * Emits the header fields, then the sample bytes, in one forward pass without seeking; ToBytes
 * runs the same pass into memory.
 */
namespace Wallward.Game.Audio;

/// <summary>Writes a clip as a canonical 44-byte-header RIFF/WAVE file (PCM, 16 bits).</summary>
public static class WavWriter
{
    public static void Write(Stream stream, PcmClip clip)
    {
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int blockAlign = clip.Channels * 2;
        // A u8 literal goes out as bare bytes; a string would gain a length prefix and break the
        // tag.
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 44 - 8 = 36 plus the data, so 100 data bytes give
        // 136.
        w.Write(36 + clip.Pcm.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(clip.Pcm.Length);
        w.Write(clip.Pcm);
    }

    public static byte[] ToBytes(PcmClip clip)
    {
        using var ms = new MemoryStream(44 + clip.Pcm.Length);
        Write(ms, clip);
        return ms.ToArray();
    }
}
