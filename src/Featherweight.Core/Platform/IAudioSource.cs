namespace Featherweight.Platform;

/// <summary>One audio source: a mute flag, one-shot effects and a music clip.</summary>
public interface IAudioSource
{
    bool Mute { get; set; }

    /// <summary>Plays a clip once over whatever is playing, at a volume scale of the source's volume.</summary>
    void PlayOneShot(string clip, float volumeScale);

    /// <summary>Sets the source's clip (replacing the one playing) and plays it in a loop.</summary>
    void PlayMusic(string clip);

    string? MusicClip { get; }
}
