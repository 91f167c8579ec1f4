namespace Featherweight.Platform;

/// <summary>Silent audio that remembers what was played: headless runs and tests.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public RecordingAudio()
    {
        Music = new Source(this, "music");
        Sfx = new Source(this, "sfx");
        Exer = new Source(this, "exer");
    }

    public IAudioSource Music { get; }
    public IAudioSource Sfx { get; }
    public IAudioSource Exer { get; }

    /// <summary>Every play in order: source, clip, volume scale, and whether the source was muted.</summary>
    public List<(string Source, string Clip, float Volume, bool Muted)> Plays { get; } = new();

    private sealed class Source : IAudioSource
    {
        private readonly RecordingAudio owner;
        private readonly string name;

        public Source(RecordingAudio owner, string name)
        {
            this.owner = owner;
            this.name = name;
        }

        public bool Mute { get; set; }
        public string? MusicClip { get; private set; }

        public void PlayOneShot(string clip, float volumeScale) => owner.Plays.Add((name, clip, volumeScale, Mute));

        public void PlayMusic(string clip)
        {
            MusicClip = clip;
            owner.Plays.Add((name, clip, 1f, Mute));
        }
    }
}
