using Featherweight.Platform;

namespace Featherweight.Desktop.Audio;

/// <summary>A source that keeps its state and plays nothing, and keeps no record of plays, so a long silent run does not grow.</summary>
public sealed class SilentAudioSource : IAudioSource
{
    public bool Mute { get; set; }
    public string? MusicClip { get; private set; }

    public void PlayOneShot(string clip, float volumeScale)
    {
    }

    public void PlayMusic(string clip) => MusicClip = clip;
}
