namespace Featherweight.Simulator;

/// <summary>Something the player reached, at this much play time.</summary>
public sealed record Milestone(double PlaySeconds, MilestoneKind Kind, string What);
