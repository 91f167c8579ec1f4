using System.Collections.Immutable;

namespace Featherweight.Exercise;

/// <summary>A ladder of goals on one measure, the text shown once it is climbed, and its Japanese font size.</summary>
public sealed record MissionLine(ImmutableArray<MissionGoal> Goals, MissionText Closing, int JapaneseSize)
{
    public int LastGoalLevel => Goals.Length - 1;
}
