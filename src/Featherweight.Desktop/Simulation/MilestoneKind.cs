/*
 * Names five kinds of milestone, numbered from 0 in declaration order.
 */
namespace Featherweight.Desktop.Simulation;

public enum MilestoneKind
{
    Weight,
    Body,
    Friend,
    Ending,
    NewChallenge,
}
