using System.Collections.Immutable;

namespace Featherweight.Earning;

/// <summary>
/// Job balance: rows are jobs 0..9, columns are levels. Gains are not stored: a level's gain is the
/// next level's reward minus its own, so the two can never disagree.
/// </summary>
public static class AlbaTable
{
    public const int JobCount = 10;
    public const int MaxLevel = 10;

    /// <summary>Jobs 0..7 open by weight; 8 and 9 are the two body-type jobs.</summary>
    public const int WeightJobs = 8;
    public const int MuscleJob = 8;
    public const int SexyJob = 9;

    /// <summary>The body-type jobs open at this weight and below.</summary>
    public const int SpecialJobMaxKg = State.BodyWeights.LastBodyMaxKg;

    public const int MuscleBody = 3;
    public const int SexyBody = 4;

    /// <summary>Gold per tap by level 0..10.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> Reward =
    [
        /* 0 */ [0, 10, 15, 25, 50, 85, 130, 210, 320, 450, 650],
        /* 1 */ [0, 30, 50, 80, 140, 220, 350, 550, 800, 1_200, 1_800],
        /* 2 */ [0, 50, 100, 180, 400, 750, 1_300, 2_000, 3_100, 4_500, 6_500],
        /* 3 */ [0, 85, 160, 300, 600, 1_100, 1_900, 3_100, 5_500, 8_300, 12_000],
        /* 4 */ [0, 1_000, 1_500, 2_500, 5_000, 8_500, 13_000, 21_000, 32_000, 45_000, 65_000],
        /* 5 */ [0, 3_000, 5_000, 8_000, 14_000, 22_000, 35_000, 55_000, 80_000, 120_000, 180_000],
        /* 6 */ [0, 5_000, 10_000, 18_000, 40_000, 75_000, 130_000, 200_000, 310_000, 450_000, 650_000],
        /* 7 */ [0, 8_500, 16_000, 30_000, 60_000, 110_000, 190_000, 310_000, 550_000, 830_000, 1_200_000],
        /* 8 */ [0, 15_000, 25_000, 45_000, 70_000, 150_000, 250_000, 380_000, 650_000, 990_000, 1_500_000],
        /* 9 */ [0, 15_000, 25_000, 45_000, 70_000, 150_000, 250_000, 380_000, 650_000, 990_000, 1_500_000],
    ];

    /// <summary>Gold price of the next level, by level 0..9; level 10 has no next level.</summary>
    public static readonly ImmutableArray<ImmutableArray<ulong>> Price =
    [
        /* 0 */ [100, 500, 1_000, 3_000, 8_000, 15_000, 30_000, 60_000, 100_000, 150_000],
        /* 1 */ [5_000, 9_000, 20_000, 35_000, 100_000, 250_000, 400_000, 1_000_000, 1_550_000, 2_500_000],
        /* 2 */ [30_000, 50_000, 80_000, 150_000, 300_000, 500_000, 800_000, 2_000_000, 3_100_000, 5_000_000],
        /* 3 */ [80_000, 120_000, 200_000, 300_000, 650_000, 1_250_000, 2_700_000, 5_000_000, 9_000_000, 15_000_000],
        /* 4 */ [1_000_000, 1_500_000, 2_100_000, 3_000_000, 3_800_000, 5_500_000, 8_000_000, 13_000_000, 20_000_000, 35_000_000],
        /* 5 */ [5_000_000, 6_500_000, 9_000_000, 12_000_000, 18_000_000, 35_000_000, 70_000_000, 130_000_000, 190_000_000, 250_000_000],
        /* 6 */ [30_000_000, 50_000_000, 75_000_000, 100_000_000, 135_000_000, 180_000_000, 250_000_000, 400_000_000, 800_000_000, 1_000_000_000],
        /* 7 */ [80_000_000, 100_000_000, 150_000_000, 220_000_000, 330_000_000, 450_000_000, 600_000_000, 800_000_000, 1_200_000_000, 2_000_000_000],
        /* 8 */ [150_000_000, 200_000_000, 300_000_000, 450_000_000, 680_000_000, 900_000_000, 1_200_000_000, 1_600_000_000, 3_000_000_000, 5_000_000_000],
        /* 9 */ [150_000_000, 200_000_000, 300_000_000, 450_000_000, 680_000_000, 900_000_000, 1_200_000_000, 1_600_000_000, 3_000_000_000, 5_000_000_000],
    ];

    /// <summary>How many of jobs 0..7 are open, by weight: the first row whose lightest weight is reached.</summary>
    public static readonly ImmutableArray<(int FromKg, int OpenJobs)> WeightBands =
    [
        (96, 1),
        (91, 2),
        (86, 3),
        (81, 4),
        (76, 5),
        (71, 6),
        (66, 7),
        (int.MinValue, 8),
    ];

    /// <summary>
    /// The job total's factor by the level of friend 2. The total is multiplied in single precision and
    /// truncated, and 1.05f is a little under 1.05, so 60 becomes 62, not 63: the pay is worked out in
    /// floats on purpose, and the factors are floats to match. Level 0 leaves the total alone.
    /// </summary>
    public static readonly ImmutableArray<float> FriendBonus =
    [
        /*  0 */ 1f,
        /*  1 */ 1.05f,
        /*  2 */ 1.1f,
        /*  3 */ 1.15f,
        /*  4 */ 1.2f,
        /*  5 */ 1.25f,
        /*  6 */ 1.3f,
        /*  7 */ 1.35f,
        /*  8 */ 1.4f,
        /*  9 */ 1.45f,
        /* 10 */ 1.5f,
        /* 11 */ 1.55f,
        /* 12 */ 1.6f,
        /* 13 */ 1.65f,
        /* 14 */ 1.7f,
        /* 15 */ 1.75f,
        /* 16 */ 1.8f,
        /* 17 */ 1.85f,
        /* 18 */ 1.9f,
        /* 19 */ 1.95f,
        /* 20 */ 2f,
    ];

    /// <summary>Gold per tap added by the next level; nothing before hiring and nothing at the top.</summary>
    public static int Gain(int job, int level) =>
        level is >= 1 and < MaxLevel ? Reward[job][level + 1] - Reward[job][level] : 0;

    public static ulong NextPrice(int job, int level) => level < MaxLevel ? Price[job][level] : 0;

    public static int OpenJobs(int kg)
    {
        foreach (var (fromKg, open) in WeightBands)
        {
            if (kg >= fromKg)
            {
                return open;
            }
        }
        return WeightJobs;
    }

    /// <summary>The body-type job open at this weight and body state, or -1.</summary>
    public static int OpenSpecialJob(int kg, int bodyState) =>
        kg > SpecialJobMaxKg ? -1
        : bodyState == MuscleBody ? MuscleJob
        : bodyState == SexyBody ? SexyJob
        : -1;
}
