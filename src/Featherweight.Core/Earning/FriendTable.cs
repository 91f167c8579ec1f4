/*
 * Holds the friends' balance numbers and the rules that tell which currency the next level takes.
 * FriendManager looks up the row of a friend's current level, copies its amounts, and asks
 * InCharmPhase and InDumbbellPhase which button and price apply. A level belongs to the charm
 * phase, to the dumbbell phase or, at the top, to neither. FriendManager's label writers carry the
 * same limits as plain numbers (9 and 20, or 4 and 10), so a change in the number of rows or in
 * LastCharmLevel has to be made there too.
 */
using System.Collections.Immutable;

namespace Featherweight.Earning;

/// <summary>
/// The five friends' levels, indexed [friend][level]. Friend 0 pays gold a second, 1 health a second,
/// 2 and 3 raise job and workout taps by a percentage, 4 gives dumbbells every five minutes.
/// </summary>
public static class FriendTable
{
    /// <summary>
    /// Sizes FriendManager's per-friend arrays and loops, so Rows and LastCharmLevel need one entry
    /// for each friend.
    /// </summary>
    public const int Friends = 5;

    /// <summary>Seconds between two dumbbell gifts of friend 4.</summary>
    public const float GiftSeconds = 300;

    /// <summary>The last level reached with charm; the levels after it, up to the maximum, are bought with dumbbells.</summary>
    public static readonly ImmutableArray<int> LastCharmLevel = [9, 9, 9, 4, 4];

    /// <summary>
    /// The position in the list is the level, and row 0 stands for a friend not yet won. Costs sit
    /// on the row one leaves, not the one reached: friend 0 at level 1 gives 500 gold a second and
    /// needs 30 charm for level 2. A row has a charm need or a dumbbell price, never both, and the
    /// last row has neither. The last column is only printed in the labels and is not worked out
    /// from the help of the next row, so the two are edited separately.
    /// </summary>
    public static readonly ImmutableArray<ImmutableArray<FriendRow>> Rows =
    [

[
            //  gold/s  charm  dumbbells  next adds
            new(0,       10,    0,        0),
            new(500,     30,    0,        500),
            new(1_000,   75,    0,        1_000),
            new(2_000,   100,   0,        1_500),
            new(3_500,   180,   0,        2_500),
            new(6_000,   300,   0,        3_000),
            new(9_000,   500,   0,        4_000),
            new(13_000,  750,   0,        5_000),
            new(18_000,  1_500, 0,        7_000),
            new(25_000,  2_500, 0,        10_000),
            new(30_000,  0,     1,        0),
            new(40_000,  0,     3,        0),
            new(50_000,  0,     5,        0),
            new(60_000,  0,     7,        0),
            new(70_000,  0,     9,        0),
            new(80_000,  0,     11,       0),
            new(90_000,  0,     13,       0),
            new(100_000, 0,     15,       0),
            new(115_000, 0,     17,       0),
            new(130_000, 0,     20,       0),
            new(150_000, 0,     0,        0),
        ],

[
            //  health/s  charm   dumbbells  next adds
            new(0,        100,    0,         0),
            new(100,      180,    0,         400),
            new(500,      300,    0,         500),
            new(1_000,    500,    0,         1_000),
            new(2_000,    750,    0,         2_000),
            new(4_000,    1_500,  0,         2_500),
            new(6_500,    2_500,  0,         3_500),
            new(10_000,   4_500,  0,         5_000),
            new(15_000,   7_000,  0,         7_000),
            new(22_000,   10_000, 0,         8_000),
            new(25_000,   0,      5,         0),
            new(30_000,   0,      10,        0),
            new(35_000,   0,      15,        0),
            new(40_000,   0,      20,        0),
            new(45_000,   0,      25,        0),
            new(50_000,   0,      30,        0),
            new(60_000,   0,      35,        0),
            new(70_000,   0,      40,        0),
            new(80_000,   0,      45,        0),
            new(90_000,   0,      50,        0),
            new(100_000,  0,      0,         0),
        ],

[
            //  % a tap  charm   dumbbells  next adds
            new(0,       500,    0,         0),
            new(5,       750,    0,         5),
            new(10,      1_500,  0,         5),
            new(15,      2_500,  0,         5),
            new(20,      4_500,  0,         5),
            new(25,      7_000,  0,         5),
            new(30,      10_000, 0,         5),
            new(35,      15_000, 0,         5),
            new(40,      25_000, 0,         5),
            new(45,      40_000, 0,         5),
            new(50,      0,      10,        0),
            new(55,      0,      15,        0),
            new(60,      0,      20,        0),
            new(65,      0,      25,        0),
            new(70,      0,      30,        0),
            new(75,      0,      35,        0),
            new(80,      0,      40,        0),
            new(85,      0,      45,        0),
            new(90,      0,      50,        0),
            new(95,      0,      55,        0),
            new(100,     0,      0,         0),
        ],

[
            //  % a tap  charm   dumbbells  next adds
            new(0,       1_500,  0,         0),
            new(10,      2_500,  0,         5),
            new(15,      4_500,  0,         5),
            new(20,      7_000,  0,         5),
            new(25,      10_000, 0,         5),
            new(30,      0,      10,        0),
            new(33,      0,      30,        0),
            new(36,      0,      50,        0),
            new(40,      0,      70,        0),
            new(45,      0,      90,        0),
            new(50,      0,      0,         0),
        ],

[
            //  dumbbells a gift  charm   dumbbells  next adds
            new(0,                10_000, 0,         0),
            new(1,                15_000, 0,         1),
            new(2,                25_000, 0,         1),
            new(3,                40_000, 0,         1),
            new(4,                65_000, 0,         1),
            new(5,                0,      15,        0),
            new(6,                0,      30,        0),
            new(7,                0,      50,        0),
            new(8,                0,      70,        0),
            new(9,                0,      100,       0),
            new(10,               0,      0,         0),
        ],
    ];

    /// <summary>
    /// Row 0 takes one place, so 21 rows give a top level of 20 for friends 0 to 2, and 11 rows
    /// give 10 for friends 3 and 4.
    /// </summary>
    public static int MaxLevel(int friend) => Rows[friend].Length - 1;

    /// <summary>
    /// Tells whether the next level is won with charm. The limit itself is included: friend 0 at
    /// level 9 still moves to level 10 by charm.
    /// </summary>
    public static bool InCharmPhase(int friend, int level) => level <= LastCharmLevel[friend];

    /// <summary>
    /// The top level is left out because nothing follows it. For friend 3 this holds from level 5
    /// to 9: level 4 still goes by charm, and level 10 is the end.
    /// </summary>
    public static bool InDumbbellPhase(int friend, int level) => level > LastCharmLevel[friend] && level < MaxLevel(friend);

    /// <summary>The first and one-past-last story texts of each friend: dialogue lines, then paragraph, effect line and confirm button.</summary>
    public static readonly ImmutableArray<(int First, int End)> StoryTexts =
    [
        (0, 8),
        (8, 17),
        (17, 26),
        (26, 34),
        (34, 41),
    ];
}
