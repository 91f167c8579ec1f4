namespace Featherweight.Desktop.Audio;

/// <summary>
/// A short effect: its notes, the volume scale the rules play it at, and how loud it is heard in the game at
/// that scale (its loudest 50 ms, RMS in dBFS). The clip is mastered for that scale: a sound the rules play
/// quietly is made louder in itself, so that the mix, not the scale, decides what stands out.
/// </summary>
public sealed record EffectDefinition(string Name, double HeardDb, float PlayedAt, EffectNote[] Notes)
{
    /// <summary>How far repeated plays may stray from the written pitch (0.03: up to 3 % higher or lower).</summary>
    public double PitchSpread { get; init; }

    /// <summary>The clip's own level for <see cref="HeardDb"/>: the effect sources play at full volume.</summary>
    public double ClipDb => HeardDb - 20 * Math.Log10(MixLevels.SfxVolume * PlayedAt);
}
