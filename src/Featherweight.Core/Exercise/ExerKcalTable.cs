/*
 * Holds the size of the kilocalorie gauge at each body weight, and the weights at which the job
 * list is refreshed. SetWeightKcal in ExerManager asks Covers first, then reads KcalToLose, and
 * asks OpensJobs only about a covered weight. A weight under Lightest has no entry, and reaching
 * one is what brings up the ending.
 */
using System.Collections.Immutable;

namespace Featherweight.Exercise;

/// <summary>Kilocalories needed to lose the kilogram at each weight, from 99 kg down to 46 kg.</summary>
public static class ExerKcalTable
{
    public const int Heaviest = 99;
    public const int Lightest = 46;

    /// <summary>
    /// Ordered from heaviest to lightest with one entry per kilogram, since the position is the
    /// only key: 99 kg is at 0 and 46 kg at 53. The entries are ulong because the last ones, such
    /// as 12,000,000,000, do not fit in 32 bits.
    /// </summary>
    private static readonly ulong[] ByWeight =
    {
        /* 99 */ 1_000,
        /* 98 */ 2_000,
        /* 97 */ 3_500,
        /* 96 */ 5_500,
        /* 95 */ 8_500,
        /* 94 */ 13_000,
        /* 93 */ 20_000,
        /* 92 */ 30_000,
        /* 91 */ 45_000,
        /* 90 */ 65_000,
        /* 89 */ 90_000,
        /* 88 */ 120_000,
        /* 87 */ 190_000,
        /* 86 */ 250_000,
        /* 85 */ 300_000,
        /* 84 */ 380_000,
        /* 83 */ 450_000,
        /* 82 */ 550_000,
        /* 81 */ 700_000,
        /* 80 */ 870_000,
        /* 79 */ 1_050_000,
        /* 78 */ 1_500_000,
        /* 77 */ 2_000_000,
        /* 76 */ 2_600_000,
        /* 75 */ 3_500_000,
        /* 74 */ 4_500_000,
        /* 73 */ 6_000_000,
        /* 72 */ 8_000_000,
        /* 71 */ 11_000_000,
        /* 70 */ 13_000_000,
        /* 69 */ 15_000_000,
        /* 68 */ 18_000_000,
        /* 67 */ 25_000_000,
        /* 66 */ 35_000_000,
        /* 65 */ 55_000_000,
        /* 64 */ 85_000_000,
        /* 63 */ 120_000_000,
        /* 62 */ 160_000_000,
        /* 61 */ 200_000_000,
        /* 60 */ 250_000_000,
        /* 59 */ 300_000_000,
        /* 58 */ 370_000_000,
        /* 57 */ 550_000_000,
        /* 56 */ 750_000_000,
        /* 55 */ 1_000_000_000,
        /* 54 */ 1_200_000_000,
        /* 53 */ 1_500_000_000,
        /* 52 */ 2_000_000_000,
        /* 51 */ 2_700_000_000,
        /* 50 */ 3_500_000_000,
        /* 49 */ 5_000_000_000,
        /* 48 */ 7_500_000_000,
        /* 47 */ 8_200_000_000,
        /* 46 */ 12_000_000_000,
    };

    /// <summary>Weights at which the job list opens new jobs.</summary>
    public static readonly ImmutableArray<int> JobWeights = [95, 90, 85, 80, 75, 70, 65, 60, 55, 50];

    public static bool Covers(int kg) => kg is >= Lightest and <= Heaviest;

    /// <summary>The kilocalories from <paramref name="kg"/> to one kilogram less; only for weights the table covers.</summary>
    public static ulong KcalToLose(int kg) => ByWeight[Heaviest - kg];

    /// <summary>
    /// An exact match, so 95 gives true and 94 false; a caller has to ask at each kilogram or it
    /// passes over an opening.
    /// </summary>
    public static bool OpensJobs(int kg) => JobWeights.Contains(kg);
}
