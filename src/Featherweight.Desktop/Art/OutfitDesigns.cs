/*
 * Holds the look of every outfit as one table, with small helpers that keep the rows short.
 * OutfitArt.Register walks All and makes an art key for each part a design has, while Find looks a
 * single design up by number. A cut or accessory set to None yields no part and so no key, though
 * the row must still fill in all its colours. The first row is both the outfit shared by three
 * bodies and the answer for unknown numbers, so it has to stay first.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Every outfit by its outfit number. Each body has its own family, smarter as the price rises:
/// comfy home clothes for the obese body (1..4), casual cute for the fat body (5..8), stylish town clothes
/// for the normal body (9..15), sportswear for the muscle type (20..23), evening glamour for the sexy type
/// (30..33). The defaults (0, 20, 30) are plain.
/// </summary>
internal static class OutfitDesigns
{
    /// <summary>
    /// Marks a design without a body of its own. Register tests for a body below 0 and then adds
    /// its parts once for each body from Obese to Normal, with the body named in the key: the
    /// default's shoes, bottom and top become nine keys. A design with a body gets one key per
    /// part, as in "outfit.4.acc".
    /// </summary>
    private const int Any = -1;

    /// <summary>
    /// Numbers have gaps, so a number is not an index: they agree up to 15, but index 16 holds
    /// outfit 20. Keep numbers unique, since Find stops at the first match and the art keys are
    /// built from them. The second value is the body, 0 to 4. The last value names the part that
    /// wears the pattern, and it must be a part the row really has, or the pattern is not seen;
    /// with a plain pattern it has no effect.
    /// </summary>
    public static readonly OutfitDesign[] All =
    {
        new(0, Any, TopCut.Tee, BottomCut.Joggers, DressCut.None, ShoeCut.SlipOn, AccessoryKind.None, C(0xFFF4E6), C(0xA9CBEA), C(0xF6F0F4), C(0xFFFFFF), FabricPattern.Plain, OutfitPart.Top),
        new(1, 0, TopCut.Tee, BottomCut.Joggers, DressCut.None, ShoeCut.Sneaker, AccessoryKind.None, C(0xFFB7C9), C(0xC9B8E8), C(0xFFFFFF), C(0xFF8FAE), Stripes(0xFFFFFF, 9, 22, 0), OutfitPart.Top),
        new(2, 0, TopCut.Hoodie, BottomCut.Leggings, DressCut.None, ShoeCut.Sneaker, AccessoryKind.None, C(0xA8E6CF), C(0xB9A7D6), C(0xFFFFFF), C(0xFF8FA8), Print(PatternKind.PrintHeart, 0xFF8FA8), OutfitPart.Top),
        new(3, 0, TopCut.Blouse, BottomCut.None, DressCut.Pinafore, ShoeCut.MaryJane, AccessoryKind.None, C(0xFFE08A), C(0xFFFFFF), C(0xE58FA0), C(0xFFFFFF), Scatter(PatternKind.Dots, 0xFFFFFF, 5, 22), OutfitPart.Dress),
        new(4, 0, TopCut.Sweater, BottomCut.Skirt, DressCut.None, ShoeCut.AnkleBoot, AccessoryKind.Beret, C(0xC8B6F2), C(0x9F8AC8), C(0xB08A78), C(0xFF9EB5), Stripes(0xB7A2E6, 4, 12, 90), OutfitPart.Top),
        new(5, 1, TopCut.Sweatshirt, BottomCut.Jeans, DressCut.None, ShoeCut.Sneaker, AccessoryKind.None, C(0x9FD3F5), C(0x7FA7D9), C(0xFFFFFF), C(0xFF9E8A), Print(PatternKind.PrintStar, 0xFFE08A), OutfitPart.Top),
        new(6, 1, TopCut.Shirt, BottomCut.WideTrousers, DressCut.None, ShoeCut.Loafer, AccessoryKind.None, C(0xFFB39C), C(0xFFF3DE), C(0xA57B6A), C(0xFFFFFF), Checks(0xFFFFFF, 6, 20), OutfitPart.Top),
        new(7, 1, TopCut.Cardigan, BottomCut.PleatedSkirt, DressCut.None, ShoeCut.MaryJane, AccessoryKind.ShoulderBag, C(0xB9DDB0), C(0xFFF0D6), C(0xC98C7E), C(0xE9A3B6), Scatter(PatternKind.Hearts, 0xFF9EB5, 5, 26), OutfitPart.Bottom),
        new(8, 1, TopCut.None, BottomCut.None, DressCut.WrapDress, ShoeCut.Sandal, AccessoryKind.SunHat, C(0xFFB0C4), C(0xFFFFFF), C(0xE8C39E), C(0xF5DDA6), Scatter(PatternKind.Flowers, 0xFFFFFF, 7, 30), OutfitPart.Dress),
        new(9, 2, TopCut.CropTee, BottomCut.DenimShorts, DressCut.None, ShoeCut.HighTop, AccessoryKind.None, C(0xFFF1A6), C(0x93B9E6), C(0xFF9EB5), C(0x8ED39A), Print(PatternKind.PrintCherry, 0xF2607E), OutfitPart.Top),
        new(10, 2, TopCut.None, BottomCut.None, DressCut.Sundress, ShoeCut.Sandal, AccessoryKind.BasketBag, C(0x9EE0C4), C(0xFFFFFF), C(0xFFFFFF), C(0xE2C08D), Checks(0xFFFFFF, 10, 22), OutfitPart.Dress),
        new(11, 2, TopCut.SweaterVest, BottomCut.PleatedSkirt, DressCut.None, ShoeCut.Loafer, AccessoryKind.None, C(0x8FA3D6), C(0xA9B8E0), C(0x8C6E64), C(0xFFFFFF), Argyle(0xFFFFFF, 5, 26), OutfitPart.Top),
        new(12, 2, TopCut.Blazer, BottomCut.SlimTrousers, DressCut.None, ShoeCut.Pump, AccessoryKind.Handbag, C(0xA7C7F2), C(0xA7C7F2), C(0xF7C9D4), C(0xF4B6C7), Stripes(0xFFFFFF, 2, 14, 90), OutfitPart.Top),
        new(13, 2, TopCut.Breton, BottomCut.WideTrousers, DressCut.None, ShoeCut.AnkleBoot, AccessoryKind.None, C(0xFFF8EE), C(0xE8C9A6), C(0x9B7B6E), C(0x7F93C9), Stripes(0x7F93C9, 7, 20, 0), OutfitPart.Top),
        new(14, 2, TopCut.BikerJacket, BottomCut.MiniSkirt, DressCut.None, ShoeCut.HighTop, AccessoryKind.Sunglasses, C(0xB9A2E8), C(0xFFB6CC), C(0xFFFFFF), C(0xFFFFFF), Print(PatternKind.PrintNote, 0xFF8FB1), OutfitPart.Top),
        new(15, 2, TopCut.None, BottomCut.None, DressCut.PartyDress, ShoeCut.Pump, AccessoryKind.PearlNecklace, C(0xFF9EBE), C(0xFFFFFF), C(0xFFFFFF), C(0xFFFFFF), Scatter(PatternKind.Stars, 0xFFF3C4, 5, 26), OutfitPart.Dress),
        new(20, 3, TopCut.Tank, BottomCut.SportShorts, DressCut.None, ShoeCut.Sneaker, AccessoryKind.None, C(0x9CC9D9), C(0x7D8FC2), C(0xFFFFFF), C(0xFFFFFF), FabricPattern.Plain, OutfitPart.Top),
        new(21, 3, TopCut.SportsCrop, BottomCut.Leggings, DressCut.None, ShoeCut.Sneaker, AccessoryKind.Sweatband, C(0xFF9F8F), C(0x6F7FBF), C(0xFFFFFF), C(0xFF9F8F), Side(0xFF9F8F), OutfitPart.Bottom),
        new(22, 3, TopCut.TrackJacket, BottomCut.TrackPants, DressCut.None, ShoeCut.Sneaker, AccessoryKind.None, C(0x7FD6D0), C(0x7FD6D0), C(0xFFFFFF), C(0xFFFFFF), Side(0xFFFFFF), OutfitPart.Top),
        new(23, 3, TopCut.Bomber, BottomCut.CargoPants, DressCut.None, ShoeCut.HighTop, AccessoryKind.Cap, C(0xB39DF0), C(0xCFC9A8), C(0xFFFFFF), C(0xB39DF0), Print(PatternKind.PrintBolt, 0xFFE08A), OutfitPart.Top),
        new(30, 4, TopCut.None, BottomCut.None, DressCut.SlipDress, ShoeCut.Pump, AccessoryKind.None, C(0xE8B7E0), C(0xE8B7E0), C(0xE8B7E0), C(0xFFFFFF), FabricPattern.Plain, OutfitPart.Dress),
        new(31, 4, TopCut.OffShoulder, BottomCut.PencilSkirt, DressCut.None, ShoeCut.Heel, AccessoryKind.None, C(0xFFFFFF), C(0xF58FB0), C(0xF58FB0), C(0xFFFFFF), Scatter(PatternKind.Dots, 0xFFFFFF, 4, 18), OutfitPart.Bottom),
        new(32, 4, TopCut.None, BottomCut.None, DressCut.OneShoulderGown, ShoeCut.Heel, AccessoryKind.Earrings, C(0xA9D8F0), C(0xFFFFFF), C(0xE6EEF5), C(0xFFFFFF), Stripes(0xE4F5FF, 8, 24, 40), OutfitPart.Dress),
        new(33, 4, TopCut.None, BottomCut.None, DressCut.BallGown, ShoeCut.Heel, AccessoryKind.Tiara, C(0xF7C6D6), C(0xFFFFFF), C(0xF6D38A), C(0xF6D38A), Scatter(PatternKind.Stars, 0xFFFFFF, 6, 30), OutfitPart.Dress),
    };

    /// <summary>The design of an outfit number; the plain default for a number without one.</summary>
    public static OutfitDesign Find(int number)
    {
        // A linear search by Number, in table order; with a table this short no index is kept.
        foreach (var d in All)
        {
            if (d.Number == number)
            {
                return d;
            }
        }
        // The result is never null, but its Number may differ from the one asked for: 16 returns
        // the design numbered 0, whose Body is -1. A caller that goes on to build a key has to use
        // the returned design's number and name a body, because the default has no key without
        // one.
        return All[0];
    }

    private static Rgba C(uint hex) => Rgba.Hex(hex);

    /// <summary>
    /// The only helper that passes an angle; the rows use 0, 40 and 90. The pitch is larger than
    /// the width in all of them, so fabric shows between the stripes.
    /// </summary>
    private static FabricPattern Stripes(uint c, float width, float pitch, float angle) => new(PatternKind.Stripes, C(c), width, pitch, angle);

    private static FabricPattern Checks(uint c, float width, float pitch) => new(PatternKind.Checks, C(c), width, pitch);

    private static FabricPattern Argyle(uint c, float width, float pitch) => new(PatternKind.Argyle, C(c), width, pitch);

    /// <summary>
    /// Serves the repeated figures, so the kind should be one that Motifs.Draw knows: Dots, Hearts,
    /// Stars or Flowers. Another kind would compile, yet Draw would paint nothing for it.
    /// </summary>
    private static FabricPattern Scatter(PatternKind kind, uint c, float size, float pitch) => new(kind, C(c), size, pitch);

    /// <summary>
    /// Takes no size, so all prints share the fixed 22 and a change here resizes them together. The
    /// kind should be one of those Motifs.Print handles.
    /// </summary>
    private static FabricPattern Print(PatternKind kind, uint c) => new(kind, C(c), 22);

    /// <summary>
    /// Side stripes do not stop at the part named in the row: OutfitDesign.PatternOf gives them to
    /// both top and bottom. Outfit 21 names the bottom, and its top carries them as well.
    /// </summary>
    private static FabricPattern Side(uint c) => new(PatternKind.SideStripe, C(c), 5);
}
