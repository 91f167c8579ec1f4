/*
 * Maps an exercise number, 0 to 19, to its animator parameter, its character template and its body
 * group. The two tables are parallel, so an exercise added, removed or moved in one needs the same
 * change in the other, and BodyGroup relies on exercises standing in blocks of four.
 */
using System.Collections.Immutable;

namespace Featherweight.Exercise;

/// <summary>
/// What each exercise shows: the animator parameter that sets its speed (also its motion's name)
/// and the character template spawned for it. Two exercises share each template.
/// </summary>
public static class ExerMotions
{
    /// <summary>
    /// These strings are lookup keys, so their spelling, odd or not, must match the animator's
    /// parameters exactly.
    /// </summary>
    public static readonly ImmutableArray<string> Parameter =
    [
        /*  0 */ "Running",
        /*  1 */ "DumbellCurl",
        /*  2 */ "SitUp",
        /*  3 */ "KickBack",
        /*  4 */ "ShoulderPress",
        /*  5 */ "Squat",
        /*  6 */ "BenchPress",
        /*  7 */ "BarbellLow",
        /*  8 */ "LeteralRaise",
        /*  9 */ "LegRaise",
        /* 10 */ "Lunge",
        /* 11 */ "DeadLift",
        /* 12 */ "DumbellLow",
        /* 13 */ "HangingLeg",
        /* 14 */ "AllBody",
        /* 15 */ "PullUp",
        /* 16 */ "KneeUp",
        /* 17 */ "BuppyTest",
        /* 18 */ "Dips",
        /* 19 */ "JumpSquat",
    ];

    /// <summary>
    /// The pairs are not always neighbours: 0 and 1 share a template, but 8 pairs with 10 and 9
    /// with 11, so a template can't be worked out by halving the number.
    /// </summary>
    public static readonly ImmutableArray<string> Template =
    [
        /*  0 */ "ExerCharacter1_1",
        /*  1 */ "ExerCharacter1_1",
        /*  2 */ "ExerCharacter1_2",
        /*  3 */ "ExerCharacter1_2",
        /*  4 */ "ExerCharacter2_1",
        /*  5 */ "ExerCharacter2_1",
        /*  6 */ "ExerCharacter2_2",
        /*  7 */ "ExerCharacter2_2",
        /*  8 */ "ExerCharacter3_1",
        /*  9 */ "ExerCharacter3_2",
        /* 10 */ "ExerCharacter3_1",
        /* 11 */ "ExerCharacter3_2",
        /* 12 */ "ExerCharacter_Muscle1",
        /* 13 */ "ExerCharacter_Muscle2",
        /* 14 */ "ExerCharacter_Muscle1",
        /* 15 */ "ExerCharacter_Muscle2",
        /* 16 */ "ExerCharacter_Sexy1",
        /* 17 */ "ExerCharacter_Sexy2",
        /* 18 */ "ExerCharacter_Sexy1",
        /* 19 */ "ExerCharacter_Sexy2",
    ];

    /// <summary>
    /// Integer division: 0 to 3 give 0, 7 gives 1 and 19 gives 4. The range is not checked, so 20
    /// gives 5.
    /// </summary>
    public static int BodyGroup(int exer) => exer / 4;
}
