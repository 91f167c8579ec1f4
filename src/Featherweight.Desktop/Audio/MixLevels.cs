namespace Featherweight.Desktop.Audio;

/// <summary>
/// The levels of the three sources in the mixer. The rules play effects at volume scales of 0.7 to 3 of their
/// source; each effect clip is mastered for the scale it is played at (see <see cref="EffectDefinition"/>),
/// so the sources themselves play at full volume and the music a little under its mastered level.
/// </summary>
public static class MixLevels
{
    public const float MusicVolume = 0.8f;
    public const float SfxVolume = 1f;
    public const float ExerVolume = 1f;

    public const int MusicBus = 0;
    public const int SfxBus = 1;
    public const int ExerBus = 2;

    public static Mixer CreateMixer() => new(MusicVolume, SfxVolume, ExerVolume);
}
