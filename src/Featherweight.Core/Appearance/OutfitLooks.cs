/*
 * Maps each outfit number to the kinds of part its look is made of, in a fixed table that PartsOf
 * searches row by row. The numbers are those of FashionTable, with the defaults 0, 20 and 30
 * included, so an outfit added there needs a row here to have parts.
 */
using System.Collections.Immutable;

namespace Featherweight.Appearance;

/// <summary>
/// The drawn parts of each outfit, by outfit number, in drawing order over the body: shoes, bottom,
/// top, dress. Accessories (hats, bags, jewellery) are drawn last, over the hair.
/// </summary>
public static class OutfitLooks
{
    public const string Shoes = "shoes";
    public const string Bottom = "bottom";
    public const string Top = "top";
    public const string Dress = "dress";
    public const string Accessory = "acc";

    /// <summary>
    /// A row's place is not its outfit number, because the numbers have gaps: outfit 20 stands at
    /// index 16. That is why the number is stored in the row and searched for.
    /// </summary>
    public static readonly ImmutableArray<(int Number, ImmutableArray<string> Parts)> Rows =
    [
        (0, [Shoes, Bottom, Top]),
        (1, [Shoes, Bottom, Top]),
        (2, [Shoes, Bottom, Top]),
        (3, [Shoes, Top, Dress]),
        (4, [Shoes, Bottom, Top, Accessory]),
        (5, [Shoes, Bottom, Top]),
        (6, [Shoes, Bottom, Top]),
        (7, [Shoes, Bottom, Top, Accessory]),
        (8, [Shoes, Dress, Accessory]),
        (9, [Shoes, Bottom, Top]),
        (10, [Shoes, Dress, Accessory]),
        (11, [Shoes, Bottom, Top]),
        (12, [Shoes, Bottom, Top, Accessory]),
        (13, [Shoes, Bottom, Top]),
        (14, [Shoes, Bottom, Top, Accessory]),
        (15, [Shoes, Dress, Accessory]),
        (20, [Shoes, Bottom, Top]),
        (21, [Shoes, Bottom, Top, Accessory]),
        (22, [Shoes, Bottom, Top]),
        (23, [Shoes, Bottom, Top, Accessory]),
        (30, [Shoes, Dress]),
        (31, [Shoes, Bottom, Top]),
        (32, [Shoes, Dress, Accessory]),
        (33, [Shoes, Dress, Accessory]),
    ];

    public static ImmutableArray<string> PartsOf(int number)
    {
        foreach (var (n, parts) in Rows)
        {
            if (n == number)
            {
                return parts;
            }
        }
        // A number without a row, such as 17, gives an empty array, so a caller can loop over the
        // result without a null check.
        return [];
    }
}
