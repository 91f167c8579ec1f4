using System.Collections.Immutable;

namespace Featherweight.Exercise;

/// <summary>A ladder of goals on one measure; the texts are the language's.</summary>
public sealed record MissionLine(ImmutableArray<MissionGoal> Goals)
{
    public int LastGoalLevel => Goals.Length - 1;
}
