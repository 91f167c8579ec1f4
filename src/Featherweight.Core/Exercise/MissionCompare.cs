namespace Featherweight.Exercise;

/// <summary>How a mission goal compares the watched value with its target.</summary>
public enum MissionCompare
{
    AtMost,
    AtLeast,
    Exactly,
}
