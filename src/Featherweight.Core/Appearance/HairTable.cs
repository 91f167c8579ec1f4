using System.Collections.Immutable;
using Featherweight.State;

namespace Featherweight.Appearance;

/// <summary>Hair styles: 0 is the default, 1..8 are sold for dumbbells; 7 and 8 are reserved for the two final bodies.</summary>
public static class HairTable
{
    public const int StyleCount = 9;
    public const int SoldCount = 8;
    public const int MuscleStyle = 7;
    public const int SexyStyle = 8;

    /// <summary>Price in dumbbells by style number.</summary>
    public static readonly ImmutableArray<int> Prices =
    [
        /* 0 */ 0,
        /* 1 */ 25,
        /* 2 */ 25,
        /* 3 */ 25,
        /* 4 */ 25,
        /* 5 */ 25,
        /* 6 */ 25,
        /* 7 */ 50,
        /* 8 */ 50,
    ];

    /// <summary>
    /// The styles drawn on each body, in the order of its hair array. The ordinary bodies never reach
    /// the reserved styles; the muscle type keeps the sexy style for a player who started again in it;
    /// the sexy type's array holds style 8 at entry 7.
    /// </summary>
    public static readonly ImmutableArray<ImmutableArray<int>> BodyStyles =
    [
        /* obese  */ [0, 1, 2, 3, 4, 5, 6],
        /* fat    */ [0, 1, 2, 3, 4, 5, 6],
        /* normal */ [0, 1, 2, 3, 4, 5, 6],
        /* muscle */ [0, 1, 2, 3, 4, 5, 6, 7, 8],
        /* sexy   */ [0, 1, 2, 3, 4, 5, 6, 8],
    ];

    public static readonly ImmutableArray<string> WearKeys = SaveKeys.Numbered(SaveKeys.WearHair, StyleCount);
    public static readonly ImmutableArray<string> OwnKeys = SaveKeys.Numbered(SaveKeys.OwnHair, StyleCount);

    /// <summary>The price of a sold style; any other number costs 0.</summary>
    public static int PriceOf(int style) => style is >= 1 and < StyleCount ? Prices[style] : 0;
}
