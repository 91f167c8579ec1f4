using System.Globalization;

namespace Featherweight.Exercise;

/// <summary>One rung of a mission line: the target, how it is compared and the dumbbells it pays.</summary>
public sealed record MissionGoal(ulong Target, MissionCompare Compare, int Reward)
{
    /// <summary>The reward as the reward label shows it, made once so a refresh on every tap formats nothing.</summary>
    public string RewardText { get; } = Reward.ToString(CultureInfo.InvariantCulture);

    public bool IsMetBy(ulong value) => Compare switch
    {
        MissionCompare.AtMost => value <= Target,
        MissionCompare.AtLeast => value >= Target,
        _ => value == Target,
    };
}
