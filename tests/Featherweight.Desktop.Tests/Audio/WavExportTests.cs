/*
 * Checks the WAV bytes the sound export produces: first a three-sample clip compared byte by byte,
 * then a whole exported folder read back through WavHeader and compared with the clips in the
 * sound bank. The bank comes from the class fixture, while each test gets a randomly named temp
 * folder that Dispose removes.
 */
using System.Buffers.Binary;
using System.Text;
using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

public sealed class WavExportTests : IClassFixture<SoundBankFixture>, IDisposable
{
    private readonly SoundBank bank;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "featherweight-sounds-" + Guid.NewGuid().ToString("N"));

    public WavExportTests(SoundBankFixture fixture)
    {
        bank = fixture.Bank;
    }

    public void Dispose()
    {
        // The header test never creates the folder, and deleting a missing one would throw.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_wav_file_has_a_16_bit_mono_pcm_header_and_the_samples_little_endian()
    {
        byte[] wav = WavWriter.ToBytes(new short[] { 1, -2, short.MaxValue }, 44100);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own tag and size field: 44 header bytes plus 6 of samples
        // make 50, so 42 is stored.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        // As 16-bit words, -2 is 0xFFFE and 32767 is 0x7FFF, so the low bytes FE and FF come
        // first.
        Assert.Equal(new byte[] { 1, 0, 0xFE, 0xFF, 0xFF, 0x7F }, wav[44..]);
    }

    [Fact]
    public void Write_all_puts_every_clip_in_the_folder_as_a_valid_wav()
    {
        var paths = SoundExport.WriteAll(dir);
        string[] expected = SoundBank.AllNames.Select(n => n + ".wav").Order().ToArray();
        // Nine effects (the eight buttons and rewards, and the workout start) and six music loops.
        Assert.Equal(15, expected.Length);
        Assert.Equal(expected, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.Equal(expected, paths.Select(Path.GetFileName).Order());
        foreach (string name in SoundBank.AllNames)
        {
            byte[] wav = File.ReadAllBytes(Path.Combine(dir, name + ".wav"));
            var header = WavHeader.Read(wav);
            // The byte rate is 44100 samples of 2 bytes each, 88200.
            Assert.Equal((1, 1, 44100, 88200, 2, 16), (header.Format, header.Channels, header.SampleRate, header.ByteRate, header.BlockAlign, header.Bits));
            Assert.Equal(wav.Length - 8, header.RiffSize);
            short[] samples = header.Samples(wav);
            Assert.Equal(bank.Get(name).Samples, samples);
        }
    }
}
