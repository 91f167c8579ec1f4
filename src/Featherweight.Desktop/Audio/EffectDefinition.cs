namespace Featherweight.Desktop.Audio;

/// <summary>A short effect: its notes and the peak level it is mastered to, which sets how loud it is beside the others.</summary>
public sealed record EffectDefinition(string Name, double PeakDb, EffectNote[] Notes);
