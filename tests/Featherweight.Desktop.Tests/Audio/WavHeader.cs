/*
 * Parses a WAV header at fixed offsets and asserts while doing so, which makes a malformed file
 * fail the calling test inside Read. Samples then decodes what follows the header, and needs the
 * same array Read was given because it relies on the DataSize checked there.
 */
using System.Buffers.Binary;
using System.Text;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>Reads a canonical 44-byte WAV header back, checking the chunk names as it goes.</summary>
internal sealed record WavHeader(int RiffSize, int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int Bits, int DataSize)
{
    public static WavHeader Read(byte[] wav)
    {
        Assert.True(wav.Length >= 44, "shorter than a header");
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(wav, 12, 4));
        // A format chunk of 16 bytes is what puts the data tag at offset 36; a longer one would
        // shift it.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        var header = new WavHeader(
            BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)),
            BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)),
            BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)),
            BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)),
            BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)),
            BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The data has to run to the end of the file, so a trailing chunk fails here.
        Assert.Equal(wav.Length - 44, header.DataSize);
        return header;
    }

    public short[] Samples(byte[] wav)
    {
        // Two bytes a sample: a DataSize of 6 gives three samples, read at 44, 46 and 48.
        var samples = new short[DataSize / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        }
        return samples;
    }
}
