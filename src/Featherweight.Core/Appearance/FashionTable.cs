using System.Collections.Immutable;
using Featherweight.State;

namespace Featherweight.Appearance;

/// <summary>
/// The outfits. The list index (0..20) addresses the closet rows and buttons; the outfit number
/// addresses the save keys, the charm and the looks. Bodies: 0 obese, 1 fat, 2 normal, 3 muscle type, 4 sexy type.
/// </summary>
public static class FashionTable
{
    public const int ListCount = 21;
    public const int BodyCount = 5;

    /// <summary>Outfit numbers run 0..33; 16..19 and 24..29 do not exist.</summary>
    public const int NumberSpan = 34;

    public static readonly ImmutableArray<FashionRow> Outfits =
    [
        /*  0 */ new(1, 0, 50_000UL, 10),
        /*  1 */ new(2, 0, 150_000UL, 30),
        /*  2 */ new(3, 0, 500_000UL, 75),
        /*  3 */ new(4, 0, 750_000UL, 100),
        /*  4 */ new(5, 1, 2_500_000UL, 180),
        /*  5 */ new(6, 1, 3_500_000UL, 300),
        /*  6 */ new(7, 1, 5_000_000UL, 350),
        /*  7 */ new(8, 1, 7_000_000UL, 500),
        /*  8 */ new(9, 2, 25_000_000UL, 750),
        /*  9 */ new(10, 2, 35_000_000UL, 1_500),
        /* 10 */ new(11, 2, 50_000_000UL, 2_500),
        /* 11 */ new(12, 2, 75_000_000UL, 4_500),
        /* 12 */ new(13, 2, 100_000_000UL, 7_000),
        /* 13 */ new(14, 2, 150_000_000UL, 10_000),
        /* 14 */ new(15, 2, 250_000_000UL, 15_000),
        /* 15 */ new(21, 3, 1_000_000_000UL, 25_000),
        /* 16 */ new(22, 3, 3_000_000_000UL, 40_000),
        /* 17 */ new(23, 3, 5_000_000_000UL, 65_000),
        /* 18 */ new(31, 4, 1_000_000_000UL, 25_000),
        /* 19 */ new(32, 4, 3_000_000_000UL, 40_000),
        /* 20 */ new(33, 4, 5_000_000_000UL, 65_000),
    ];

    /// <summary>The default outfit of each body, not sold, and its charm.</summary>
    public static readonly ImmutableArray<(int Number, int Charm)> Defaults =
    [
        /* obese  */ (0, 0),
        /* fat    */ (0, 0),
        /* normal */ (0, 0),
        /* muscle */ (20, 15_000),
        /* sexy   */ (30, 15_000),
    ];

    /// <summary>The lock panels over each body's rows (first, last), in list order.</summary>
    public static readonly ImmutableArray<(int First, int Last)> LockPanels =
    [
        /* obese  */ (0, 3),
        /* fat    */ (4, 7),
        /* normal */ (8, 14),
        /* muscle */ (15, 18),
        /* sexy   */ (19, 22),
    ];

    public const int LockPanelCount = 23;

    /// <summary>Every outfit number that has a wear key.</summary>
    public static readonly ImmutableArray<int> WearNumbers =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15,
        20, 21, 22, 23,
        30, 31, 32, 33,
    ];

    public static readonly ImmutableArray<string> WearKeys = SaveKeys.Numbered(SaveKeys.WearFashion, NumberSpan);
    public static readonly ImmutableArray<string> OwnKeys = SaveKeys.Numbered(SaveKeys.OwnFashion, NumberSpan);

    private static readonly int[] ListIndexByNumber = BuildListIndex();

    /// <summary>The list index of a sold outfit number, or -1.</summary>
    public static int ListIndexOf(int number) =>
        number is >= 0 and < NumberSpan ? ListIndexByNumber[number] : -1;

    /// <summary>The price of an outfit number; anything not sold costs 0.</summary>
    public static ulong PriceOf(int number)
    {
        int i = ListIndexOf(number);
        return i >= 0 ? Outfits[i].Price : 0UL;
    }

    /// <summary>The charm of any existing outfit number, defaults included.</summary>
    public static bool TryCharm(int number, out int charm)
    {
        int i = ListIndexOf(number);
        if (i >= 0)
        {
            charm = Outfits[i].Charm;
            return true;
        }
        foreach (var d in Defaults)
        {
            if (d.Number == number)
            {
                charm = d.Charm;
                return true;
            }
        }
        charm = 0;
        return false;
    }

    /// <summary>The outfit numbers of a body's looks in entry order: its default, then its outfits.</summary>
    public static int[] LookNumbers(int body)
    {
        var numbers = new List<int> { Defaults[body].Number };
        foreach (var row in Outfits)
        {
            if (row.Body == body)
            {
                numbers.Add(row.Number);
            }
        }
        return numbers.ToArray();
    }

    public static string WearKey(int number) =>
        number is >= 0 and < NumberSpan ? WearKeys[number] : SaveKeys.WearFashion + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string OwnKey(int number) =>
        number is >= 0 and < NumberSpan ? OwnKeys[number] : SaveKeys.OwnFashion + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int[] BuildListIndex()
    {
        var index = new int[NumberSpan];
        Array.Fill(index, -1);
        for (int i = 0; i < Outfits.Length; i++)
        {
            index[Outfits[i].Number] = i;
        }
        return index;
    }
}
