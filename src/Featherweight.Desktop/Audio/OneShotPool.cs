using Raylib_cs;

namespace Featherweight.Desktop.Audio;

/// <summary>A few aliases of one sound, so that quick repeated plays overlap instead of cutting each other off.</summary>
internal sealed class OneShotPool : IDisposable
{
    public const int Voices = 4;

    private readonly Sound[] voices = new Sound[Voices];
    private readonly float[] scales = new float[Voices];
    private int next;

    public OneShotPool(Sound source)
    {
        for (int i = 0; i < Voices; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(source);
        }
    }

    public void Play(float scale, float volume)
    {
        int slot = next;
        for (int i = 0; i < Voices; i++)
        {
            int candidate = (next + i) % Voices;
            if (!Raylib.IsSoundPlaying(voices[candidate]))
            {
                slot = candidate;
                break;
            }
        }
        // With every voice busy, the one started longest ago is restarted.
        next = (slot + 1) % Voices;
        scales[slot] = scale;
        Raylib.SetSoundVolume(voices[slot], volume * scale);
        Raylib.PlaySound(voices[slot]);
    }

    /// <summary>Applies a new source volume (0 when muted) to the voices still sounding.</summary>
    public void SetVolume(float volume)
    {
        for (int i = 0; i < Voices; i++)
        {
            if (Raylib.IsSoundPlaying(voices[i]))
            {
                Raylib.SetSoundVolume(voices[i], volume * scales[i]);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices)
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }
    }
}
