/*
 * Holds the goals that MissionManager walks through: it picks a line by number, then the goal at
 * that line's saved level, and shows the closing text once the level passes the last goal. A saved
 * level is a plain index, so inserting or reordering goals changes what existing saves point at.
 * The language's goal texts are indexed the same way and must keep the same shape.
 */
using System.Collections.Immutable;
using static Featherweight.Exercise.MissionCompare;

namespace Featherweight.Exercise;

/// <summary>The five mission lines in line order: weight, health, charm, body type, gold.</summary>
public static class MissionTable
{
    /// <summary>
    /// These numbers index Lines, the manager's arrays and the language's mission texts, so all of
    /// them must keep this order.
    /// </summary>
    public const int Weight = 0;
    public const int Health = 1;
    public const int Charm = 2;
    public const int Body = 3;
    public const int Gold = 4;

    /// <summary>
    /// Goals are claimed one at a time, in order. At weight 88 the goals 95 and 90 can be claimed
    /// in turn, then the line waits at 85. Targets are ulong because the last gold goal,
    /// 100,000,000,000, does not fit in 32 bits.
    /// </summary>
    public static readonly ImmutableArray<MissionLine> Lines =
    [
        new(
        [
            new(95, AtMost, 1),
            new(90, AtMost, 1),
            new(85, AtMost, 1),
            new(80, AtMost, 1),
            new(75, AtMost, 1),
            new(70, AtMost, 1),
            new(65, AtMost, 1),
            new(60, AtMost, 1),
            new(55, AtMost, 1),
            new(50, AtMost, 1),
            new(45, AtMost, 1),
        ]),

        new(
        [
            new(1_000, AtLeast, 1),
            new(10_000, AtLeast, 1),
            new(50_000, AtLeast, 1),
            new(100_000, AtLeast, 1),
            new(500_000, AtLeast, 1),
            new(1_000_000, AtLeast, 1),
            new(5_000_000, AtLeast, 1),
            new(10_000_000, AtLeast, 1),
            new(50_000_000, AtLeast, 1),
            new(100_000_000, AtLeast, 1),
            new(500_000_000, AtLeast, 1),
        ]),

        new(
        [
            new(10, AtLeast, 1),
            new(100, AtLeast, 1),
            new(500, AtLeast, 1),
            new(1_500, AtLeast, 1),
            new(4_500, AtLeast, 1),
            new(7_000, AtLeast, 1),
            new(15_000, AtLeast, 1),
            new(40_000, AtLeast, 1),
        ]),

        // The first two body goals need the exact state: passing a body without claiming it strands the line.
        new(
        [
            new(1, Exactly, 3),
            new(2, Exactly, 5),
            new(3, AtLeast, 10),
        ]),

        new(
        [
            new(1_000_000, AtLeast, 1),
            new(3_000_000, AtLeast, 1),
            new(10_000_000, AtLeast, 1),
            new(50_000_000, AtLeast, 1),
            new(100_000_000, AtLeast, 1),
            new(1_000_000_000, AtLeast, 1),
            new(10_000_000_000, AtLeast, 1),
            new(100_000_000_000, AtLeast, 1),
        ]),
    ];
}
