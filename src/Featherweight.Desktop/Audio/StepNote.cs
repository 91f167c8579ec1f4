namespace Featherweight.Desktop.Audio;

/// <summary>A note on the sequencer's grid of sixteenth notes.</summary>
public readonly record struct StepNote(int Step, int Length, double Frequency, float Velocity);
