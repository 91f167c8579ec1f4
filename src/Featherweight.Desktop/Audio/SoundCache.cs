using Raylib_cs;

namespace Featherweight.Desktop.Audio;

/// <summary>One loaded Raylib sound per effect clip; the sources play aliases of these, never the sounds themselves.</summary>
internal sealed class SoundCache : IDisposable
{
    private readonly SoundBank bank;
    private readonly Dictionary<string, Sound> sounds = new();

    public SoundCache(SoundBank bank)
    {
        this.bank = bank;
    }

    public Sound Get(string clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(bank.Get(clip));
            sounds.Add(clip, sound);
        }
        return sound;
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        sounds.Clear();
    }

    private static unsafe Sound Load(SoundClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = SoundClip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
