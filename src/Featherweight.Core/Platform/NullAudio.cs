namespace Featherweight.Platform;

/// <summary>Audio that plays nothing and remembers nothing: long runs (the simulator, benchmarks) keep no list of plays.</summary>
public sealed class NullAudio : IAudioOutput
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
