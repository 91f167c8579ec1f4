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

    public static readonly (int Number, string[] Parts)[] Rows =
    {
        (0, new[] { Shoes, Bottom, Top }),
        (1, new[] { Shoes, Bottom, Top }),
        (2, new[] { Shoes, Bottom, Top }),
        (3, new[] { Shoes, Top, Dress }),
        (4, new[] { Shoes, Bottom, Top, Accessory }),
        (5, new[] { Shoes, Bottom, Top }),
        (6, new[] { Shoes, Bottom, Top }),
        (7, new[] { Shoes, Bottom, Top, Accessory }),
        (8, new[] { Shoes, Dress, Accessory }),
        (9, new[] { Shoes, Bottom, Top }),
        (10, new[] { Shoes, Dress, Accessory }),
        (11, new[] { Shoes, Bottom, Top }),
        (12, new[] { Shoes, Bottom, Top, Accessory }),
        (13, new[] { Shoes, Bottom, Top }),
        (14, new[] { Shoes, Bottom, Top, Accessory }),
        (15, new[] { Shoes, Dress, Accessory }),
        (20, new[] { Shoes, Bottom, Top }),
        (21, new[] { Shoes, Bottom, Top, Accessory }),
        (22, new[] { Shoes, Bottom, Top }),
        (23, new[] { Shoes, Bottom, Top, Accessory }),
        (30, new[] { Shoes, Dress }),
        (31, new[] { Shoes, Bottom, Top }),
        (32, new[] { Shoes, Dress, Accessory }),
        (33, new[] { Shoes, Dress, Accessory }),
    };

    public static string[] PartsOf(int number)
    {
        foreach (var (n, parts) in Rows)
        {
            if (n == number)
            {
                return parts;
            }
        }
        return Array.Empty<string>();
    }
}
