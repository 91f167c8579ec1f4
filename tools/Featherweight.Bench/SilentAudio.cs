using Featherweight.Platform;

namespace Featherweight.Bench;

/// <summary>Audio that plays nothing and remembers nothing, so a long run measures only the game.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public IAudioSource Music { get; } = new Source();
    public IAudioSource Sfx { get; } = new Source();
    public IAudioSource Exer { get; } = new Source();

    private sealed class Source : IAudioSource
    {
        public bool Mute { get; set; }
        public string? MusicClip { get; private set; }

        public void PlayOneShot(string clip, float volumeScale)
        {
        }

        public void PlayMusic(string clip) => MusicClip = clip;
    }
}
