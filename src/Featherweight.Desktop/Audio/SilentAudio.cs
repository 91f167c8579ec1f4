using Featherweight.Platform;

namespace Featherweight.Desktop.Audio;

/// <summary>Audio for a machine without a sound device: the game runs the same, only silent.</summary>
public sealed class SilentAudio : IDesktopAudio
{
    public IAudioSource Music { get; } = new SilentAudioSource();
    public IAudioSource Sfx { get; } = new SilentAudioSource();
    public IAudioSource Exer { get; } = new SilentAudioSource();
    public bool Audible => false;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
