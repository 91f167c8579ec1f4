/*
 * Paints the eight meal icons and puts them in the art registry. Register walks the Meals table
 * and hands every painter to Icon under a key ending in its index; the painter then runs with an
 * ArtContext. The pictures are laid out by hand in a space of about 100 by 100 units, with y
 * growing downwards. Later shapes cover earlier ones, so the order of calls inside a painter is
 * part of the picture: rims and shadows come first, fillings next, highlights near the end. The
 * painters keep no state between calls; they share only the fixed colours.
 */
using Featherweight.Platform;
using static Featherweight.Desktop.Art.IconKit;

namespace Featherweight.Desktop.Art;

/// <summary>The eight meals, from a carton of milk to a sirloin steak.</summary>
public static class MealIconArt
{
    private static readonly Rgba Crust = Rgba.Hex(0xE8B06A);
    private static readonly Rgba Bread = Rgba.Hex(0xFFF0CF);
    private static readonly Rgba Banana = Rgba.Hex(0xFFE066);
    private static readonly Rgba Roast = Rgba.Hex(0xE9A15B);
    private static readonly Rgba Steak = Rgba.Hex(0xC8644E);
    private static readonly Rgba Fat = Rgba.Hex(0xF6D0BC);
    private static readonly Rgba Herb = Rgba.Hex(0x5FBF73);

    /// <summary>
    /// The position here is the number in the key: Milk is "icon.meal.0" and SirloinSteak
    /// "icon.meal.7". Inserting or swapping entries moves pictures to other keys, so this order
    /// must stay in step with whatever numbers the meals.
    /// </summary>
    private static readonly Action<ArtContext>[] Meals =
    {
        Milk,
        EggWhites,
        Bananas,
        Salad,
        Chicken,
        Sandwich,
        ProteinShake,
        SirloinSteak,
    };

    public static void Register(ArtRegistry r)
    {
        for (int i = 0; i < Meals.Length; i++)
        {
            Icon(r, "icon.meal." + i, Meals[i]);
        }
    }

    private static void Milk(ArtContext c)
    {
        Ground(c, 50, 94, 28);
        var paper = White;
        var rim = Shade(paper, 0.14f);
        // The darker roof goes down first and reaches 3.5 units further out than the paper roof
        // painted later (24.5 against 28 on the left, 16.5 against 20 at the top). What stays
        // uncovered is the outline.
        Quad(c, 24.5f, 40, 75.5f, 40, 66, 16.5f, 34, 16.5f, rim);
        c.RoundedRect(32.5f, 8.5f, 35, 13, 3, rim);
        c.RoundedRectOutlined(28, 38, 44, 54, 5, paper);
        Quad(c, 28, 40, 72, 40, 64, 20, 36, 20, paper);
        Quad(c, 50, 40, 72, 40, 64, 20, 50, 20, Shade(paper, 0.05f));
        c.RoundedRect(36, 12, 28, 8, 2, Blush);
        c.Rect(28, 52, 44, 24, Sky);
        c.Circle(50, 67, 6.5f, White);
        c.Triangle(44.2f, 65, 55.8f, 65, 50, 55, White);
        c.RoundedRect(32, 42, 4, 44, 2, Shine);
    }

    private static void EggWhites(ArtContext c)
    {
        var shell = Rgba.Hex(0xFFF9F0);
        Ground(c, 50, 92, 38);
        c.EllipseOutlined(36, 54, 20, 27, shell);
        c.Ellipse(29, 44, 5, 8, Shine);
        // A boiled half lying in front, all white.
        c.Ellipse(64, 74, 28, 18, Shade(shell, 0.16f));
        c.Ellipse(64, 74, 25, 15, White);
        c.Ellipse(64, 72, 15, 8, Rgba.Hex(0xFFF1DA));
        c.Ellipse(61, 70, 7, 3, Shine);
        Sparkle(c, 80, 40, 7, Lemon);
    }

    private static void Bananas(ArtContext c)
    {
        var rim = Shade(Banana, 0.22f);
        var tip = Rgba.Hex(0x9A6A4C);
        // Both bananas are stroked twice along the same path, 19 wide in the rim colour and then
        // 13 wide in yellow, which leaves a 3-unit rim on either side. The whole second banana
        // comes after the first, so it lies in front.
        c.Curve(30, 22, 16, 66, 74, 80, 19, rim);
        c.Curve(30, 22, 16, 66, 74, 80, 13, Shade(Banana, 0.06f));
        c.Curve(34, 20, 38, 66, 86, 60, 19, rim);
        c.Curve(34, 20, 38, 66, 86, 60, 13, Banana);
        c.Curve(38, 30, 42, 58, 76, 58, 3.5f, Shine);
        c.Circle(74, 80, 4, tip);
        c.Circle(86, 60, 4, tip);
        c.RoundedRect(26, 12, 10, 12, 3, Rgba.Hex(0x9BC46A));
    }

    private static void Salad(ArtContext c)
    {
        var dark = Rgba.Hex(0x5FBF73);
        // Seven leaf centres as x, y pairs, hence the steps of 2 below; an odd number of values
        // would read past the end. All the dark discs are painted before the bright ones, so no
        // rim cuts across a neighbouring leaf.
        ReadOnlySpan<float> leaves = [26, 50, 40, 42, 56, 40, 72, 48, 48, 50, 64, 52, 34, 54];
        for (int i = 0; i < leaves.Length; i += 2)
        {
            c.Circle(leaves[i], leaves[i + 1], 12, Shade(dark, 0.1f));
        }
        for (int i = 0; i < leaves.Length; i += 2)
        {
            c.Circle(leaves[i], leaves[i + 1], 10, i % 4 == 0 ? Leaf : dark);
        }
        c.CircleOutlined(44, 40, 7.5f, Tomato, 2.5f);
        c.CircleOutlined(66, 42, 7, Tomato, 2.5f);
        c.Circle(42, 38, 2, Shine);
        c.EllipseOutlined(56, 52, 8, 5, Lemon, 2.5f);
        // Angles run clockwise from the right, so 0 to 180 is the lower half, and an inner radius
        // of 0 fills it to a half disc. The bowl comes after the leaves to hide their lower parts,
        // and the bar from y 52 to 60 covers its straight edge at 56.
        c.Ring(50, 56, 0, 40, 0, 180, Shade(Mint));
        c.Ring(50, 56, 0, 36.5f, 0, 180, Mint);
        c.RoundedRect(10, 52, 80, 8, 4, Shade(Mint, 0.1f));
        c.Ring(50, 56, 24, 29, 110, 150, Shine);
        c.Heart(50, 76, 14, White);
    }

    private static void Chicken(ArtContext c)
    {
        c.EllipseOutlined(50, 82, 42, 10, White, 3);
        c.Ellipse(50, 81, 30, 5, Rgba.Hex(0xF3D6E0));
        var bone = Rgba.Hex(0xFFF8EE);
        c.Capsule(56, 58, 74, 76, 6.5f, Shade(bone, 0.15f));
        c.Circle(80, 74, 7.5f, Shade(bone, 0.15f));
        c.Circle(73, 82, 7.5f, Shade(bone, 0.15f));
        c.Capsule(56, 58, 74, 76, 4.5f, bone);
        c.Circle(80, 74, 5.5f, bone);
        c.Circle(73, 82, 5.5f, bone);
        c.Push();
        // The tilt turns about the roast's own centre, so the meat stays in place. Pop must come
        // before the garnish, or the herbs would be rotated too.
        c.Rotate(-38, 40, 48);
        c.EllipseOutlined(40, 48, 30, 21, Roast);
        c.Ellipse(40, 52, 24, 14, Shade(Roast, 0.06f));
        for (int i = 0; i < 3; i++)
        {
            c.Line(24 + i * 12, 38, 30 + i * 12, 60, 3, Shade(Roast, 0.22f));
        }
        c.Ellipse(28, 38, 8, 4, Shine);
        c.Pop();
        c.Ellipse(20, 78, 7, 4, Herb);
        c.Ellipse(28, 80, 6, 3.5f, Leaf);
    }

    /// <summary>A club sandwich from the side: toast, lettuce, tomato, cheese and ham, held by a pick.</summary>
    private static void Sandwich(ArtContext c)
    {
        Ground(c, 50, 92, 40);
        // The pick is painted first and runs down to y 50, so the upper toast, starting at y 30,
        // hides its lower part and it seems stuck into the bread.
        c.Line(50, 10, 50, 40, 3, Wood);
        c.Triangle(50, 10, 50, 22, 64, 16, Pink);
        Toast(c, 70);
        c.RoundedRect(12, 62, 76, 9, 4.5f, Rgba.Hex(0xFFB3C0));
        c.RoundedRect(14, 56, 72, 8, 3, Lemon);
        c.Triangle(60, 62, 72, 62, 66, 70, Lemon);
        c.Triangle(24, 62, 34, 62, 29, 68, Lemon);
        for (int i = 0; i < 3; i++)
        {
            c.Ring(26 + i * 24, 56, 0, 11, 180, 360, Tomato);
        }
        for (int i = 0; i < 7; i++)
        {
            c.Circle(14 + i * 12, 46, 6.5f, Leaf);
        }
        Toast(c, 30);
        c.Circle(50, 28, 4, Rgba.Hex(0x8FCB6A));

        static void Toast(ArtContext c, float top)
        {
            c.RoundedRectOutlined(10, top, 80, 16, 8, Crust);
            c.RoundedRect(14, top + 3, 72, 10, 5, Bread);
            c.RoundedRect(18, top + 4, 20, 3, 1.5f, Shine);
        }
    }

    private static void ProteinShake(ArtContext c)
    {
        Ground(c, 50, 94, 26);
        c.RoundedRectOutlined(42, 8, 16, 14, 4, Pink);
        c.RoundedRectOutlined(28, 20, 44, 14, 6, Shade(Lilac, 0.1f));
        c.RoundedRectOutlined(30, 34, 40, 58, 10, Lilac);
        c.RoundedRect(36, 46, 28, 34, 6, Rgba.Hex(0xF3EEFF));
        c.RoundedRect(36, 60, 28, 20, 6, Rgba.Hex(0xE8C9A8));
        for (int i = 0; i < 3; i++)
        {
            c.Line(58, 50 + i * 8, 63, 50 + i * 8, 2.5f, Shade(Lilac, 0.1f));
        }
        // A lightning bolt: strength in a bottle.
        c.Triangle(53, 44, 41, 62, 52, 60, White);
        c.Triangle(48, 56, 59, 56, 45, 75, White);
        c.RoundedRect(33, 38, 4, 48, 2, Shine);
        Sparkle(c, 82, 30, 7, Lemon);
    }

    private static void SirloinSteak(ArtContext c)
    {
        var iron = Rgba.Hex(0x9A7E78);
        c.EllipseOutlined(50, 66, 44, 24, Wood, 3);
        c.Ellipse(50, 64, 38, 19, iron);
        c.Ellipse(50, 62, 35, 16, Shade(iron, 0.1f));
        c.Ellipse(46, 58, 28, 16, Shade(Fat, 0.1f));
        c.Ellipse(46, 58, 26, 14, Fat);
        // The meat is centred 2 units right of and below the fat, which makes the fat edge uneven:
        // 5 units show on the left (20 to 25) but only 1 on the right (71 to 72).
        c.Ellipse(48, 60, 23, 11.5f, Steak);
        for (int i = 0; i < 3; i++)
        {
            c.Line(34 + i * 10, 54, 40 + i * 10, 66, 3, Shade(Steak, 0.3f));
        }
        c.Ellipse(40, 55, 6, 2.5f, Shine);
        c.Circle(76, 66, 6, Tomato);
        c.Circle(74.5f, 64.5f, 1.8f, Shine);
        c.Curve(68, 48, 76, 42, 86, 44, 3, Herb);
        for (int i = 0; i < 3; i++)
        {
            c.Line(71 + i * 5, 46 - i, 69 + i * 5, 41 - i, 2.2f, Herb);
        }
        // Only the middle points of the two plumes move, by the same drift in opposite directions,
        // so they bend towards and away from each other while their ends stay fixed.
        float drift = ArtContext.Sway(c.GlobalTimeAt(Pace.Gentle), 2.2f) * 2;
        var steam = Rgba.Hex(0xF5C9D7);
        c.Curve(38, 32, 32 + drift, 24, 38, 14, 3.5f, steam);
        c.Curve(54, 32, 60 - drift, 24, 54, 14, 3.5f, steam);
    }
}
