namespace Featherweight.Platform;

/// <summary>The three sources of the game: music, effects and the exercise scene's own sounds.</summary>
public interface IAudioOutput
{
    IAudioSource Music { get; }
    IAudioSource Sfx { get; }
    IAudioSource Exer { get; }
}
