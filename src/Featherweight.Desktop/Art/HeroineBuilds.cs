namespace Featherweight.Desktop.Art;

/// <summary>
/// The five bodies by body state. The obese, fat and normal bodies run about 1.6, 1.3 and 1.0 of the
/// normal widths; the muscle type has broad shoulders and strong arms, the sexy type a narrow waist,
/// round hips and a poised stance.
/// </summary>
internal static class HeroineBuilds
{
    public const int Obese = 0;
    public const int Fat = 1;
    public const int Normal = 2;
    public const int Muscle = 3;
    public const int Sexy = 4;

    public static readonly string[] Keys = { "obese", "fat", "normal", "muscle", "sexy" };

    public static readonly HeroineBuild[] All =
    {
        //  shoulder chest waist belly hip  neck  arm   fore  hand  thigh calf ankle legX footX armOut muscled poised
        new(68,      70,   76,   82,   78,  16,   18,   14.5f, 13.5f, 31,  21,  13,   42,  38,   30,    false, false),
        new(58,      57,   54,   60,   60,  14,   14.5f, 12,  12.5f, 25,   17,  11,   33,  31,   19,    false, false),
        new(46,      43,   33,   38,   46,  12,   11,    9,   11,    19,   13,  8.5f, 25,  22,   10,    false, false),
        new(62,      54,   37,   40,   45,  14,   14,   11.5f, 12,   21,   15,  9.5f, 27,  32,   16,    true,  false),
        new(43,      44,   26,   33,   50,  11.5f, 10,   8.5f, 10.5f, 19.5f, 12.5f, 8, 27,  24,   9,     false, true),
    };

    /// <summary>The body index of a key such as "normal", or -1.</summary>
    public static int IndexOf(ReadOnlySpan<char> key)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            if (key.SequenceEqual(Keys[i]))
            {
                return i;
            }
        }
        return -1;
    }
}
