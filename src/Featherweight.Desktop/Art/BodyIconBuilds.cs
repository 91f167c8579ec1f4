namespace Featherweight.Desktop.Art;

/// <summary>
/// The miniature heroine's build per body (obese, fat, normal, muscle, sexy): half-widths of shoulders,
/// waist and hips, then the radii of arms and legs. The first three follow the 1.6 / 1.3 / 1.0 rule.
/// </summary>
internal static class BodyIconBuilds
{
    public static readonly float[][] All =
    {
        //            shoulder waist  hip    arm   leg
        new float[] { 19,      21,    21,    6.2f, 7.8f },
        new float[] { 16,      16,    17,    5.2f, 6.4f },
        new float[] { 12.5f,   10.5f, 13,    4,    5 },
        new float[] { 17,      11,    13,    5.2f, 5.4f },
        new float[] { 12,      8,     14.5f, 4,    5 },
    };
}
