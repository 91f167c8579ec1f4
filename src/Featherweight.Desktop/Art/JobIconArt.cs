/*
 * Paints one icon for each part-time job and registers them under numbered keys. The position of a
 * painter in the Jobs array is the number in its key, so the array alone ties a job to its
 * picture. Register goes through IconKit's Icon, which fits the 100 x 100 design box to the target
 * before a painter runs; colours and small marks come from IconKit too. Painters stack shapes from
 * back to front, commonly a dark silhouette first and a smaller light one over it. CoffeeShop
 * reads the clock for its steam; the other pictures are still.
 */
using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;
using static Featherweight.Desktop.Art.IconKit;

namespace Featherweight.Desktop.Art;

/// <summary>The ten part-time jobs, from the corner shop to the runway, one object each.</summary>
public static class JobIconArt
{
    /// <summary>
    /// The order is part of the contract: the first entry becomes "icon.job.0" and the tenth
    /// "icon.job.9". Inserting or swapping entries gives existing numbers a different picture, so a
    /// new job belongs at the end unless the numbering changes with it.
    /// </summary>
    private static readonly Action<ArtContext>[] Jobs =
    {
        ConvenienceStore,
        CoffeeShop,
        Cinema,
        JunkFood,
        Restaurant,
        Blogger,
        NarratorModel,
        FittingModel,
        FitnessTrainer,
        SuperModel,
    };

    public static void Register(ArtRegistry r)
    {
        for (int i = 0; i < Jobs.Length; i++)
        {
            // Jobs[i] is read here, during the loop, so the stored callback holds the painter
            // itself and does not depend on i later.
            Icon(r, "icon.job." + i, Jobs[i]);
        }
    }

    private static void ConvenienceStore(ArtContext c)
    {
        Ground(c, 50, 92, 40);
        c.RoundedRectOutlined(14, 40, 72, 50, 8, Cream);
        c.RoundedRect(20, 54, 30, 22, 5, Rgba.Hex(0xBFE6FF));
        c.Line(26, 60, 32, 56, 3, Shine);
        c.RoundedRect(57, 54, 22, 36, 5, Mint);
        c.RoundedRect(60, 58, 16, 12, 3, Rgba.Hex(0xBDF2DA));
        c.Circle(73, 75, 2.2f, White);
        // A striped awning with a scalloped hem.
        c.RoundedRect(8, 26, 84, 18, 6, Shade(Pink));
        // Six stripes of 13.33 fill the awning from x = 10 to about 90. Each ends in a circle of
        // half that width, 6.67, so the scallops touch without gaps. A different count needs a new
        // width and radius.
        for (int i = 0; i < 6; i++)
        {
            var stripe = i % 2 == 0 ? Pink : White;
            float x = 10 + i * 13.33f;
            c.Rect(x, 28, 13.33f, 12, stripe);
            c.Circle(x + 6.67f, 40, 6.67f, stripe);
        }
        c.RoundedRectOutlined(30, 8, 40, 16, 8, Mint);
        c.Heart(50, 16.5f, 10, White);
    }

    private static void CoffeeShop(ArtContext c)
    {
        // Bends the two plumes in opposite directions: a drift of 2.5 moves their middle points
        // from 33 and 63 to 35.5 and 60.5. The ends stay put, so the steam keeps rising from the
        // cup.
        float drift = ArtContext.Sway(c.GlobalTimeAt(Pace.Gentle), 2.6f) * 2.5f;
        var steam = Rgba.Hex(0xF5C9D7);
        c.Curve(40, 32, 33 + drift, 22, 41, 10, 4.5f, steam);
        c.Curve(56, 32, 63 - drift, 22, 55, 10, 4.5f, steam);
        c.EllipseOutlined(50, 86, 38, 8, White, 3);
        c.Ellipse(50, 85, 26, 4, Rgba.Hex(0xF3D6E0));
        // The handle is a half ring centred on the cup's right edge, x = 74. Drawn before the cup,
        // it has its joints covered; the white ring is 1.5 thinner on each side, which leaves the
        // dark edge.
        c.Ring(74, 60, 7, 13, -90, 90, Shade(White, 0.18f));
        c.Ring(74, 60, 8.5f, 11.5f, -80, 80, White);
        c.RoundedRectOutlined(22, 40, 52, 44, 16, White);
        c.Rect(22, 58, 52, 9, Blush);
        c.Ellipse(48, 42, 23, 6, Rgba.Hex(0xA8704F));
        c.Heart(48, 42, 11, Rgba.Hex(0xFFE9D6));
        c.RoundedRect(27, 50, 6, 24, 3, Shine);
    }

    // Popcorn puffs as x, y pairs; kept static so drawing the icon allocates nothing.
    private static readonly float[] Puffs = { 28, 40, 40, 31, 54, 28, 67, 35, 74, 44, 46, 42, 60, 42 };

    private static void Cinema(ArtContext c)
    {
        var corn = Rgba.Hex(0xFFF3C4);
        var cornRim = Rgba.Hex(0xF2C86A);
        var puffs = Puffs;
        // All the rims are painted before any of the fills. In a single pass the rim of a later
        // puff would cut across its neighbour; this way the rims show where no fill covers them
        // and the heap reads as one mass.
        for (int i = 0; i < puffs.Length; i += 2)
        {
            c.Circle(puffs[i], puffs[i + 1], 11.5f, cornRim);
        }
        for (int i = 0; i < puffs.Length; i += 2)
        {
            c.Circle(puffs[i], puffs[i + 1], 9.5f, corn);
        }
        c.Circle(36, 28, 2.5f, White);
        c.Circle(62, 26, 2.5f, White);
        var red = Tomato;
        c.Polygon(stackalloc Vector2[] { new(17, 44), new(83, 44), new(73, 95), new(27, 95) }, Shade(red));
        c.Polygon(stackalloc Vector2[] { new(20, 47), new(80, 47), new(71, 92), new(29, 92) }, White);
        // Red stripes that narrow towards the foot, as on a real bucket.
        for (int i = 0; i < 3; i++)
        {
            // Top and bottom edges advance at different rates, 21 against 14.5, so the stripes
            // lean towards the middle. The first runs from 24 to 34 down to 32 to 39, the last
            // from 66 to 76 down to 61 to 68, its mirror image about x = 50.
            float tx = 24 + i * 21, bx = 32 + i * 14.5f;
            Quad(c, tx, 47, tx + 10, 47, bx + 7, 92, bx, 92, red);
        }
        c.RoundedRect(16, 42, 68, 8, 4, Shade(red, 0.1f));
        c.RoundedRect(30, 55, 5, 26, 2.5f, Shine);
    }

    private static void JunkFood(ArtContext c)
    {
        var fry = Rgba.Hex(0xFFD86B);
        for (int i = 0; i < 5; i++)
        {
            float x = 64 + i * 4.6f;
            // Odd fries start 6 lower, giving tops at 24, 30, 24, 30, 24. The feet shift by -3 to
            // 3 units for a slight spread and end at y = 52, behind the carton that is painted
            // next.
            float top = 24 + (i % 2) * 6;
            c.Capsule(x, top, x + (i - 2) * 1.5f, 52, 3.2f, Shade(fry, 0.12f));
            c.Capsule(x, top, x + (i - 2) * 1.5f, 52, 2.2f, fry);
        }
        c.Polygon(stackalloc Vector2[] { new(58, 42), new(92, 42), new(87, 82), new(63, 82) }, Shade(Tomato));
        c.Polygon(stackalloc Vector2[] { new(61, 45), new(89, 45), new(85, 79), new(65, 79) }, Tomato);
        c.Heart(75, 60, 12, White);

        var bun = Rgba.Hex(0xF7B45E);
        Ground(c, 40, 92, 34);
        c.RoundedRectOutlined(10, 74, 60, 14, 7, bun);
        c.RoundedRect(8, 65, 64, 11, 5.5f, Rgba.Hex(0x9A5B3F));
        c.Polygon(stackalloc Vector2[] { new(12, 64), new(68, 64), new(50, 74), new(40, 78), new(30, 74) }, Lemon);
        for (int i = 0; i < 5; i++)
        {
            c.Circle(14 + i * 13, 63, 6.5f, Leaf);
        }
        c.Ellipse(40, 58, 33, 22, Shade(bun));
        c.Ellipse(40, 58, 30, 19.5f, bun);
        c.Rect(7, 58, 66, 5, Leaf);
        c.Ellipse(30, 48, 2.5f, 1.6f, Cream);
        c.Ellipse(42, 44, 2.5f, 1.6f, Cream);
        c.Ellipse(53, 49, 2.5f, 1.6f, Cream);
        c.Ellipse(24, 46, 6, 3, Shine);
    }

    private static void Restaurant(ArtContext c)
    {
        var silver = Rgba.Hex(0xD6DDEC);
        c.EllipseOutlined(50, 82, 44, 9, White, 3);
        // An inner radius of 0 turns the half ring into a solid half disc, the dome, with its flat
        // side at y = 78. The strip from 74 to 82 painted later covers that edge.
        c.Ring(50, 78, 0, 39, 180, 360, Shade(silver, 0.18f));
        c.Ring(50, 78, 0, 35.5f, 180, 360, silver);
        c.Ring(50, 78, 24, 29, 205, 245, Shine);
        c.RoundedRect(10, 74, 80, 8, 4, Shade(silver, 0.15f));
        c.CircleOutlined(50, 38, 5, silver, 3);
        Sparkle(c, 82, 22, 8, Lemon);
        Sparkle(c, 18, 30, 5, Blush);
    }

    private static void Blogger(ArtContext c)
    {
        c.Polygon(stackalloc Vector2[] { new(6, 78), new(94, 78), new(88, 90), new(12, 90) }, Shade(Steel));
        c.Polygon(stackalloc Vector2[] { new(9, 78), new(91, 78), new(86, 87), new(14, 87) }, Steel);
        c.RoundedRect(40, 80, 20, 3, 1.5f, Shade(Steel));
        c.RoundedRectOutlined(16, 26, 68, 50, 7, Lilac);
        c.RoundedRect(21, 31, 58, 40, 4, White);
        c.RoundedRect(26, 36, 20, 16, 3, Rgba.Hex(0xFFE3EC));
        c.Heart(36, 44.5f, 11, Palette.Charm);
        c.Line(52, 39, 72, 39, 3.5f, Rgba.Hex(0xE4DBFF));
        c.Line(52, 47, 68, 47, 3.5f, Rgba.Hex(0xE4DBFF));
        c.Line(27, 60, 72, 60, 3.5f, Rgba.Hex(0xF3D6E0));
        // A like popping up from the post.
        c.CircleOutlined(80, 22, 13, Pink, 3);
        // The tail is drawn over the bubble's outline so that the two join without a line between
        // them, and the heart then goes on top.
        c.Triangle(70, 28, 76, 34, 68, 38, Pink);
        c.Heart(80, 23, 13, White);
    }

    private static void NarratorModel(ArtContext c)
    {
        // The sound waves stay outside the Push and Pop pair, so they keep their own angles while
        // the microphone tilts as one piece about the box's centre.
        c.Ring(50, 40, 26, 30, -50, 20, Blush);
        c.Ring(50, 40, 34, 38, -45, 15, Rgba.Hex(0xFFD6E3));
        c.Push();
        c.Rotate(-28, 50, 50);
        c.Capsule(50, 52, 50, 92, 9.5f, Shade(Lilac, 0.3f));
        c.Capsule(50, 52, 50, 92, 7, Shade(Lilac, 0.12f));
        c.RoundedRect(46, 60, 3, 26, 1.5f, Shine);
        c.RoundedRectOutlined(39, 46, 22, 9, 4, Pink);
        c.CircleOutlined(50, 32, 18, Steel);
        for (int i = -1; i <= 1; i++)
        {
            // A grid of three lines each way, at offsets of -8, 0 and 8 from the head's centre. At
            // 8 off centre a circle of radius 18 is about 16.1 high each way, so the upright
            // lines, 16 each way, just stay inside.
            c.Line(38, 32 + i * 8, 62, 32 + i * 8, 2, Shade(Steel, 0.12f));
            c.Line(50 + i * 8, 16, 50 + i * 8, 48, 2, Shade(Steel, 0.12f));
        }
        c.Ellipse(43, 24, 6, 4, Shine);
        c.Pop();
        Sparkle(c, 18, 20, 8, Lemon);
        Sparkle(c, 84, 72, 6, Lemon);
    }

    private static void FittingModel(ArtContext c)
    {
        Ground(c, 50, 93, 22);
        c.Line(50, 66, 50, 90, 4.5f, Shade(Wood));
        c.Ellipse(50, 91, 16, 4, Shade(Wood));
        c.CircleOutlined(50, 9, 4.5f, Wood, 2.5f);
        var dress = Pink;
        // The form: shoulders over a waist over a flared skirt, each a convex piece.
        c.Polygon(stackalloc Vector2[] { new(28, 13), new(72, 13), new(66, 40), new(34, 40) }, Shade(dress));
        // Both dark pieces come before the light ones, and they overlap between y = 38 and 40.
        // Painting the bodice complete and then the skirt would put a dark band across the waist,
        // where the light pieces meet at y = 40.
        c.Polygon(stackalloc Vector2[] { new(34, 38), new(66, 38), new(76, 72), new(24, 72) }, Shade(dress));
        c.Polygon(stackalloc Vector2[] { new(31, 16), new(69, 16), new(63.5f, 40), new(36.5f, 40) }, dress);
        c.Polygon(stackalloc Vector2[] { new(36.5f, 40), new(63.5f, 40), new(72.5f, 69), new(27.5f, 69) }, dress);
        c.Polygon(stackalloc Vector2[] { new(40, 16), new(60, 16), new(50, 28) }, White);
        c.Circle(50, 50, 2.4f, White);
        c.Circle(42, 60, 2.4f, White);
        c.Circle(58, 60, 2.4f, White);
        c.RoundedRect(36, 19, 4, 16, 2, Shine);
        // A measuring tape round the waist, its end hanging loose.
        var tape = Lemon;
        c.Curve(30, 38, 50, 45, 70, 38, 5, Shade(tape, 0.1f));
        c.Curve(68, 39, 80, 48, 76, 62, 5, tape);
        for (int i = 0; i < 4; i++)
        {
            // The marks lie at x = 38, 46, 54 and 62. The outer two are raised by 1, to y = 40.5,
            // so that the row follows the sag of the tape.
            c.Circle(38 + i * 8, 41.5f - (i == 0 || i == 3 ? 1 : 0), 1, Shade(tape, 0.4f));
        }
    }

    private static void FitnessTrainer(ArtContext c)
    {
        var whistle = Rgba.Hex(0xFF9F5A);
        // The cord sweeps 240 degrees over the top, since 390 is 30 plus a full turn, and is open
        // at the bottom. The curve continues it from the left end to the whistle, which covers the
        // cord's tip.
        c.Ring(50, 30, 17, 22, 150, 390, Sky);
        c.Curve(30, 38, 26, 58, 34, 62, 4.5f, Sky);
        // The tilt applies to the whistle alone; the cord before it and the puffs of air after Pop
        // are placed in the upright box.
        c.Push();
        c.Rotate(-10, 50, 60);
        c.RoundedRectOutlined(14, 46, 42, 18, 5, whistle);
        // The round chamber is painted over the mouthpiece, hiding its right end and joining the
        // two into one body.
        c.CircleOutlined(60, 64, 23, whistle);
        c.Ellipse(52, 47, 9, 4, Shade(whistle, 0.35f));
        c.Circle(60, 64, 10, Shade(whistle, 0.12f));
        c.Ring(60, 64, 16, 20, 200, 250, Shine);
        c.RoundedRect(18, 49, 14, 4, 2, Shine);
        c.Pop();
        c.Line(4, 40, 10, 43, 4, Blush);
        c.Line(2, 52, 9, 52, 4, Blush);
        c.Line(4, 64, 10, 61, 4, Blush);
    }

    /// <summary>A high-heeled pump under a star: the runway.</summary>
    private static void SuperModel(ArtContext c)
    {
        var shoe = Palette.Charm;
        var dark = Shade(shoe);
        Ground(c, 50, 92, 40);
        // Stiletto heel, then the sole arching from the heel seat to the toe.
        c.Polygon(stackalloc Vector2[] { new(70, 56), new(82, 56), new(80, 90), new(76, 90) }, dark);
        c.Curve(14, 84, 46, 86, 80, 48, 9, dark);
        // The upper: toe box, vamp and heel counter as one shape, its opening a soft curve.
        c.Polygon(stackalloc Vector2[] { new(10, 82), new(16, 70), new(34, 66), new(46, 74), new(30, 86), new(12, 87) }, dark);
        c.Polygon(stackalloc Vector2[] { new(66, 58), new(76, 38), new(86, 40), new(86, 52), new(78, 60) }, dark);
        // From here the light layer repeats the sole, toe and heel cup slightly inside or above
        // their dark versions. The dark parts left over form the outline and the underside, so a
        // change of shape has to be made in both layers.
        c.Curve(18, 80, 48, 82, 78, 48, 10, shoe);
        c.Polygon(stackalloc Vector2[] { new(13, 81), new(18, 72), new(33, 69.5f), new(43, 75), new(30, 83), new(14, 84) }, shoe);
        c.Polygon(stackalloc Vector2[] { new(68, 57), new(77, 41.5f), new(83, 43), new(83, 51), new(77, 57) }, shoe);
        c.Curve(36, 70, 56, 76, 74, 46, 3.5f, Shade(shoe, 0.35f));
        c.Curve(20, 74, 26, 71, 32, 71, 2.5f, Shine);
        c.Star(38, 30, 17, Palette.GoldRim);
        c.Star(38, 30, 14, Palette.Gold);
        c.Circle(34, 26, 2.5f, Shine);
        Sparkle(c, 66, 18, 7, Lemon);
        Sparkle(c, 14, 50, 5, Lemon);
    }
}
