/*
 * Draws the shop's pictures from plain shapes and registers them by key. Register ties an item
 * number to its drawing, and Both puts a skill's drawing under a second key, so shop row and
 * marker cannot drift apart. The drawings use coordinates of roughly 0 to 100 and paint from back
 * to front, with the TimesTwo badge last where there is one. They keep no state between calls;
 * DoubleKcal alone reads the clock itself, to move its flame.
 */
using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;
using static Featherweight.Desktop.Art.IconKit;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The dumbbell shop: mom's card with a heart, and the six timed skills. The skills' markers on the
/// job card and the workout scene show the same pictures as their shop rows.
/// </summary>
public static class ShopIconArt
{
    private static readonly Rgba Flame = Rgba.Hex(0xFF7A59);
    private static readonly Rgba FlameCore = Rgba.Hex(0xFFB347);
    private static readonly Rgba Shoe = Rgba.Hex(0x7FC8F8);

    public static void Register(ArtRegistry r)
    {
        // The card has no skill marker, so it gets one key and skips Both.
        Icon(r, "icon.shop.0", MomCard);
        Both(r, 1, "skill.autotap", AutoTapJob);
        Both(r, 2, "skill.doublegold", DoubleGold);
        Both(r, 3, "skill.meal", DoubleMeal);
        Both(r, 4, "skill.autotouch", AutoTouchWorkout);
        Both(r, 5, "skill.doublekcal", DoubleKcal);
        Both(r, 6, "skill.doubletime", DoubleTime);
    }

    /// <summary>
    /// Item 3 with "skill.meal", for example, registers "icon.shop.3" and "skill.meal" with the
    /// same delegate. The number is part of the key, so renumbering an item changes which picture
    /// its row finds.
    /// </summary>
    private static void Both(ArtRegistry r, int item, string skill, Action<ArtContext> draw)
    {
        Icon(r, "icon.shop." + item, draw);
        Icon(r, skill, draw);
    }

    private static void MomCard(ArtContext c)
    {
        // The tilt covers the two cards and their details; the sparkles come after Pop and stay
        // upright. A missing Pop would leave the turn on whatever is drawn next.
        c.Push();
        c.Rotate(-12, 50, 54);
        c.RoundedRectOutlined(18, 22, 74, 48, 8, Lilac);
        c.RoundedRectOutlined(8, 34, 78, 50, 8, Pink);
        c.RoundedRect(8, 34, 78, 22, 8, Lighten(Pink, 0.18f));
        // Squares off the lower corners of the light band above: the band ends at 56 with corners
        // of radius 8, and this strip fills 46 to 56 at full width.
        c.Rect(8, 46, 78, 10, Lighten(Pink, 0.18f));
        c.RoundedRect(16, 48, 16, 12, 3, Palette.GoldRim);
        c.RoundedRect(17.5f, 49.5f, 13, 9, 2, Palette.Gold);
        c.Line(24, 49.5f, 24, 58.5f, 1.5f, Palette.GoldRim);
        c.Heart(68, 54, 22, White);
        for (int i = 0; i < 4; i++)
        {
            // Two groups of four dots, at 18, 25, 32, 39 and 50, 57, 64, 71; the second is about
            // two thirds opaque.
            c.Circle(18 + i * 7, 72, 2.2f, White);
            c.Circle(50 + i * 7, 72, 2.2f, new Rgba(255, 255, 255, 170));
        }
        c.RoundedRect(12, 38, 30, 4, 2, Shine);
        c.Pop();
        Sparkle(c, 84, 84, 7, Lemon);
        Sparkle(c, 14, 16, 5, Lemon);
    }

    private static void AutoTapJob(ArtContext c)
    {
        LoopArrow(c, 44, 32, 22, 6, Palette.Gold);
        Finger(c, 44, 30);
        IconArt.Coin(c, 78, 74, 15);
    }

    private static void DoubleGold(ArtContext c)
    {
        IconArt.Coin(c, 58, 38, 26);
        IconArt.Coin(c, 38, 58, 28);
        TimesTwo(c, 76, 76, 18, Pink);
    }

    private static void DoubleMeal(ArtContext c)
    {
        c.Heart(46, 22, 34, Palette.HealthRim);
        c.Heart(46, 22, 27, Palette.Health);
        c.Circle(39, 17, 2.5f, Shine);
        // An inner radius of 0 turns the ring into a filled half disc. Angles grow clockwise from
        // the right, so 180 to 360 is the upper half, the heap, and 0 to 180 below is the bowl.
        c.Ring(46, 60, 0, 29, 180, 360, Rgba.Hex(0xFFF3C4));
        c.Circle(34, 50, 7, Leaf);
        c.Circle(48, 44, 7.5f, Tomato);
        c.Circle(60, 52, 6.5f, Lemon);
        c.Ring(46, 60, 0, 39, 0, 180, Shade(White, 0.14f));
        c.Ring(46, 60, 0, 35.5f, 0, 180, White);
        // The rim spans 56 to 64 and hides the join between heap and bowl at 60, along with the
        // lower edges of the food.
        c.RoundedRect(8, 56, 76, 8, 4, Shade(White, 0.08f));
        // The band must stay inside the round bowl: at y 76 the white is about 31.7 wide on either
        // side of 46, and the band reaches 30.
        c.Rect(16, 70, 60, 6, Blush);
        TimesTwo(c, 78, 78, 18, Pink);
    }

    private static void AutoTouchWorkout(ArtContext c)
    {
        SpeedLines(c, 4, 50, 16, Blush);
        // The darker shape goes first and the smaller one inside it, which leaves an outline. The
        // white sole then covers the lower edge of both.
        c.Polygon(stackalloc Vector2[] { new(20, 44), new(46, 40), new(58, 58), new(86, 64), new(88, 80), new(18, 80) }, Shade(Shoe));
        c.Polygon(stackalloc Vector2[] { new(23, 47), new(44, 44), new(56, 61), new(83, 67), new(84, 76), new(22, 76) }, Shoe);
        c.RoundedRect(16, 76, 74, 12, 6, White);
        c.RoundedRect(16, 84, 74, 4, 2, Shade(White, 0.1f));
        c.Line(38, 52, 46, 48, 3.5f, White);
        c.Line(42, 60, 50, 56, 3.5f, White);
        c.Ellipse(30, 54, 5, 3.5f, Shine);
        LoopArrow(c, 74, 26, 15, 5, Pink);
    }

    private static void DoubleKcal(ArtContext c)
    {
        // Moves only the top corners of the two flames, by the same amount, so they lean together.
        // The lower corners stay within the circles: at y 58 the outer circle spans about 16.3 to
        // 71.7, and the corners are at 18 and 70.
        float flicker = ArtContext.Sway(c.GlobalTime, 0.9f) * 2;
        c.Circle(44, 62, 28, Flame);
        c.Polygon(stackalloc Vector2[] { new(18, 58), new(44 + flicker, 6), new(70, 58) }, Flame);
        c.Circle(44, 68, 17, FlameCore);
        c.Polygon(stackalloc Vector2[] { new(28, 66), new(46 + flicker, 30), new(60, 66) }, FlameCore);
        c.Circle(44, 74, 8.5f, Rgba.Hex(0xFFE58A));
        TimesTwo(c, 76, 76, 18, Pink);
    }

    private static void DoubleTime(ArtContext c)
    {
        c.RoundedRectOutlined(38, 6, 16, 10, 3, Pink);
        c.Line(68, 24, 74, 18, 6, Shade(White, 0.2f));
        c.CircleOutlined(46, 52, 34, White);
        c.Ring(46, 52, 26, 31, -90, 90, Sky);
        // Steps of 3 out of 12 mark the quarters only. Sine for x and minus cosine for y start at
        // the top and run clockwise: i = 3 gives (68, 52), the right-hand mark.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * MathF.Tau / 12;
            c.Circle(46 + 22 * MathF.Sin(a), 52 - 22 * MathF.Cos(a), 2, Rgba.Hex(0xD6E9F8));
        }
        c.Line(46, 52, 46, 32, 4.5f, Ink);
        c.Line(46, 52, 60, 60, 4.5f, Pink);
        // Drawn after both hands to cover their joined ends.
        c.Circle(46, 52, 4.5f, Ink);
        TimesTwo(c, 76, 76, 18, Pink);
    }

    /// <summary>A finger pointing up to tap, its tip at the point.</summary>
    private static void Finger(ArtContext c, float tipX, float tipY)
    {
        var skin = Skin;
        var rim = Shade(skin, 0.12f);
        // Both rim shapes come before both skin shapes; finishing the finger first would leave the
        // palm's rim cutting across it. The skin shapes are 3 smaller all round, which is the
        // rim's width, so the paired numbers must change together.
        c.Capsule(tipX, tipY + 4, tipX, tipY + 34, 8 + 3, rim);
        c.RoundedRect(tipX - 11, tipY + 24, 43, 41, 16, rim);
        c.Capsule(tipX, tipY + 4, tipX, tipY + 34, 8, skin);
        c.RoundedRect(tipX - 8, tipY + 27, 37, 35, 13, skin);
        c.Line(tipX + 9, tipY + 34, tipX + 9, tipY + 42, 2.5f, rim);
        c.Line(tipX + 19, tipY + 34, tipX + 19, tipY + 42, 2.5f, rim);
        c.Ellipse(tipX - 2, tipY + 2, 3.5f, 2.5f, Shine);
    }
}
