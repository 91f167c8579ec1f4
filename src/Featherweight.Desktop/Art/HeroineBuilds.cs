namespace Featherweight.Desktop.Art;

/// <summary>
/// The five bodies by body state. The obese, fat and normal bodies run about 1.6, 1.3 and 1.0 of the
/// normal widths, the heavier two with a round belly that pushes a top's hem down; the muscle type has broad shoulders and strong arms, the sexy type a narrow waist,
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
        //  shoulder chest waist belly hip  push  neck   arm   fore  hand   thigh calf  ankle  legX footX armOut muscled poised
        new(57,      80,   92,   101,  95,  34,   17,    26,   19.5f, 15,   40,   27,   14.5f, 41,  37,   40,    false, false),
        new(50,      60,   64,   70,   68,  22,   14.5f, 19,   14,   13,   30,   20.5f, 12,    32,  30,   24,    false, false),
        new(45,      42,   30,   33,   44,  0,    11.5f, 10.5f, 8.5f, 10.5f, 18.5f, 12.5f, 8,    24,  21,   9,     false, false),
        new(66,      56,   35,   37,   44,  0,    14,    15.5f, 12.5f, 12,  21,   15,   9.5f,  26,  32,   20,    true,  false),
        new(42,      49,   23,   29,   54,  0,    11,    10,   8.5f, 10.5f, 20,   12.5f, 8,    28,  24,   9,     false, true),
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
