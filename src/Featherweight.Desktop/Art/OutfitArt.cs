using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// "outfit.&lt;number&gt;.&lt;part&gt;": one part of an outfit (shoes, bottom, top, dress, acc) on the body it
/// is made for. The default outfit the three ordinary bodies share names its body:
/// "outfit.0.top.fat". Every part is drawn on the pose of the character's animator.
/// </summary>
public static class OutfitArt
{
    public static void Register(ArtRegistry r)
    {
        foreach (var design in OutfitDesigns.All)
        {
            foreach (var part in design.Parts())
            {
                if (design.Body >= 0)
                {
                    Add(r, Key(design.Number, part, -1), design, part, design.Body);
                    continue;
                }
                for (int body = HeroineBuilds.Obese; body <= HeroineBuilds.Normal; body++)
                {
                    Add(r, Key(design.Number, part, body), design, part, body);
                }
            }
        }
    }

    internal static string PartName(OutfitPart part) => part switch
    {
        OutfitPart.Shoes => "shoes",
        OutfitPart.Bottom => "bottom",
        OutfitPart.Top => "top",
        OutfitPart.Dress => "dress",
        _ => "acc",
    };

    /// <summary>The key of a part; <paramref name="body"/> is named only for the shared default (-1 otherwise).</summary>
    internal static string Key(int number, OutfitPart part, int body)
    {
        var key = "outfit." + number.ToString(CultureInfo.InvariantCulture) + "." + PartName(part);
        return body >= 0 ? key + "." + HeroineBuilds.Keys[body] : key;
    }

    private static void Add(ArtRegistry r, string key, OutfitDesign design, OutfitPart part, int body) =>
        r.Add(key, (ctx, e, d) => Draw(ctx, d, design, part, body));

    private static void Draw(ArtContext ctx, Rect d, OutfitDesign design, OutfitPart part, int body)
    {
        ctx.Frame(d, HeroinePose.Width, HeroinePose.Height);
        var pose = HeroinePose.From(ctx, body);
        OutfitPainter.Part(ctx, pose, design, part);
    }
}
