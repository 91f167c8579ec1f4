/*
 * Sorts milestones so the timeline and chart can pick theirs.
 */
namespace Featherweight.Simulator;

public enum MilestoneKind
{
    Weight,
    Body,
    Friend,
    Ending,
    NewChallenge,
}
