using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Audio;

/// <summary>The three sources played through Raylib's audio device, which must already be open (see <see cref="AudioFactory"/>).</summary>
public sealed class RaylibAudioOutput : IDesktopAudio
{
    // Effects are played at up to 3 times their source's volume: 0.3 keeps that at 0.9, under clipping.
    public const float MusicVolume = 0.5f;
    public const float SfxVolume = 0.3f;
    public const float ExerVolume = 0.3f;

    // About 93 ms a buffer half: music survives a slow frame without a gap.
    private const int StreamBufferFrames = 4096;

    private readonly SoundCache sounds;
    private readonly RaylibAudioSource music;
    private readonly RaylibAudioSource sfx;
    private readonly RaylibAudioSource exer;
    private bool disposed;

    public RaylibAudioOutput(SoundBank bank)
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            throw new InvalidOperationException("The audio device is not open");
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        sounds = new SoundCache(bank);
        music = new RaylibAudioSource(bank, sounds, MusicVolume);
        sfx = new RaylibAudioSource(bank, sounds, SfxVolume);
        exer = new RaylibAudioSource(bank, sounds, ExerVolume);
        // The loops take a while to synthesise; start them off the game thread so the first switch of music does not stall.
        Task.Run(bank.SynthesiseAll);
        foreach (string name in SoundBank.EffectNames)
        {
            sounds.Get(name);
        }
    }

    public IAudioSource Music => music;
    public IAudioSource Sfx => sfx;
    public IAudioSource Exer => exer;
    public bool Audible => true;

    public void Update()
    {
        music.Update();
        sfx.Update();
        exer.Update();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        music.Dispose();
        sfx.Dispose();
        exer.Dispose();
        sounds.Dispose();
        Raylib.CloseAudioDevice();
    }
}
