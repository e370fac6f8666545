/*
 * Turns the bytes of an exported WAV into format fields and 16-bit samples, failing the test at
 * the first thing out of place. Parse checks the RIFF header, then walks the chunks with one
 * moving position. The fmt chunk gives a record without samples, and the result is a copy of it
 * that holds the samples of the data chunk.
 */
using Wallward.Game.Audio;
using System.Buffers.Binary;
using System.Text;

namespace Wallward.Game.Tests.Audio;

/// <summary>A strict reader for the WAV files the export writes: walks the RIFF chunks and checks their sizes.</summary>
public sealed record WavFile(int Channels, int SampleRate, int BitsPerSample, int ByteRate, int BlockAlign, short[] Samples)
{
    public int Frames => Samples.Length / Channels;
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>
    /// Samples are interleaved: in stereo, frame 3 of channel 1 is index 7. The result runs from -1
    /// to just under 1.
    /// </summary>
    public float Sample(int frame, int channel) => Samples[frame * Channels + channel] / 32768f;

    public static WavFile Parse(byte[] bytes)
    {
        Assert.True(bytes.Length >= 44, "shorter than a WAV header");
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out its own 8 bytes of id and size.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVE", Ascii(bytes, 8));

        int pos = 12;
        WavFile format = null;
        short[] samples = null;
        while (pos + 8 <= bytes.Length)
        {
            string id = Ascii(bytes, pos);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            Assert.True(size >= 0 && pos + 8 + size <= bytes.Length, $"chunk '{id}' runs past the end of the file");
            var body = bytes.AsSpan(pos + 8, size);
            if (id == "fmt ")
            {
                // Format tag 1 is uncompressed PCM.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                // The arguments follow the record's order, not the file's, so the offsets jump.
                // Samples is null here, so Frames and Seconds cannot be read from this record.
                format = new WavFile(
                    BinaryPrimitives.ReadInt16LittleEndian(body[2..]),
                    BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
                    BinaryPrimitives.ReadInt16LittleEndian(body[14..]),
                    BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
                    BinaryPrimitives.ReadInt16LittleEndian(body[12..]),
                    null);
            }
            else if (id == "data")
            {
                // The size check needs BlockAlign, so fmt has to come before data.
                Assert.NotNull(format);
                Assert.Equal(0, size % format.BlockAlign);
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }
            // A chunk of odd size has a pad byte that its size leaves out: size 5 moves on by 14.
            pos += 8 + size + (size & 1);
        }
        // A leftover too short for a chunk header ends the loop and is caught here, as is a
        // missing pad byte.
        Assert.Equal(bytes.Length, pos);
        Assert.NotNull(format);
        Assert.NotNull(samples);
        return format with { Samples = samples };
    }

    private static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
