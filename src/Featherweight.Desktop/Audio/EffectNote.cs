namespace Featherweight.Desktop.Audio;

/// <summary>One note of a sound effect; times in seconds from the effect's start.</summary>
public readonly record struct EffectNote(Instrument Instrument, double Start, double Frequency, double Gate, float Gain);
