using System.Collections.Immutable;

namespace Featherweight.State;

/// <summary>
/// Where the heroine's body changes with her weight. Bodies 0 to 2 (obese, fat, normal) follow the
/// weight alone; at <see cref="LastBodyMaxKg"/> and below she has the last body she chose (3 or 4).
/// </summary>
public static class BodyWeights
{
    /// <summary>The lightest weight of bodies 0, 1 and 2.</summary>
    public static readonly ImmutableArray<int> BodyFromKg = [86, 71, 56];

    /// <summary>The last bodies, and the jobs and exercises that come with them, open at this weight and below.</summary>
    public const int LastBodyMaxKg = 55;

    /// <summary>Losing the kilogram from one of these weights ends the workout with a review request.</summary>
    public static readonly ImmutableArray<int> ReviewFromKg = [85, 80, 75, 70, 55];

    /// <summary>Body 0, 1 or 2 for the weight, or -1 where the last body applies.</summary>
    public static int WeightBody(int kg)
    {
        for (int body = 0; body < BodyFromKg.Length; body++)
        {
            if (kg >= BodyFromKg[body])
            {
                return body;
            }
        }
        return -1;
    }

    /// <summary>True when losing the kilogram from <paramref name="kg"/> takes her from body 0 to 1 or from 1 to 2.</summary>
    public static bool LossChangesBody(int kg) => kg == BodyFromKg[0] || kg == BodyFromKg[1];

    /// <summary>True when losing the kilogram from <paramref name="kg"/> brings her to the choice of the last body.</summary>
    public static bool LossReachesLastBody(int kg) => kg == BodyFromKg[2];

    public static bool LossAsksForReview(int kg) => ReviewFromKg.Contains(kg);
}
