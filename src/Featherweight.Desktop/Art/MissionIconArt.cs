/*
 * Paints the five mission icons and registers them by their index in the Missions table. A painter
 * draws its subject from back to front on a layout of about 100 by 100 units, then ends with
 * GoalMark, which must come last to stay on top in the upper right corner. Only the weight scale
 * points its mark down; the other four point up.
 */
using Featherweight.Platform;
using Featherweight.Screens;
using static Featherweight.Desktop.Art.IconKit;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The five mission lines (weight, health, charm, body, gold): the measure itself, with a small round
/// goal mark showing which way the goal lies.
/// </summary>
public static class MissionIconArt
{
    /// <summary>
    /// The index becomes the end of the key, from "icon.mission.0" for the scale to
    /// "icon.mission.4" for the coins, so reordering the table changes which picture a mission line
    /// gets.
    /// </summary>
    private static readonly Action<ArtContext>[] Missions =
    {
        WeightScale,
        Health,
        Charm,
        Body,
        Coins,
    };

    public static void Register(ArtRegistry r)
    {
        for (int i = 0; i < Missions.Length; i++)
        {
            Icon(r, "icon.mission." + i, Missions[i]);
        }
    }

    private static void WeightScale(ArtContext c)
    {
        var body = Rgba.Hex(0xBFE6FF);
        Ground(c, 46, 92, 36);
        c.RoundedRectOutlined(12, 30, 68, 60, 18, body);
        c.RoundedRect(24, 38, 44, 20, 8, White);
        c.Ring(46, 62, 18, 22, 220, 320, Blush);
        // The needle tip lies about 19.7 units from the dial's centre (46, 62), inside the band of
        // 18 to 22; move dial and needle together.
        c.Line(46, 56, 54, 44, 3.5f, Ink);
        c.Circle(46, 56, 3, Ink);
        c.Ellipse(32, 74, 8, 9, Shade(body, 0.1f));
        c.Ellipse(60, 74, 8, 9, Shade(body, 0.1f));
        c.RoundedRect(16, 36, 4, 40, 2, Shine);
        GoalMark(c, down: true);
    }

    private static void Health(ArtContext c)
    {
        c.Heart(44, 60, 80, Palette.HealthRim);
        c.Heart(44, 60, 70, Palette.Health);
        c.Line(46, 38, 53, 25, 4, Palette.HealthRim);
        c.Push();
        c.Rotate(-35, 62, 22);
        c.Ellipse(62, 22, 14, 7, Palette.HealthRim);
        c.Ellipse(62, 22, 11.5f, 4.8f, Rgba.Hex(0x9BE8B8));
        c.Pop();
        c.Ellipse(28, 50, 6.5f, 9, Shine);
        c.Circle(38, 42, 2.8f, Shine);
        GoalMark(c, down: false);
    }

    private static void Charm(ArtContext c)
    {
        c.Heart(44, 56, 82, Shade(Palette.Charm));
        c.Heart(44, 56, 72, Palette.Charm);
        c.Ellipse(28, 44, 7, 10, Shine);
        c.Circle(38, 37, 2.8f, Shine);
        Sparkle(c, 16, 18, 7, Lemon);
        Sparkle(c, 72, 16, 5, Lemon);
        GoalMark(c, down: false);
    }

    /// <summary>A slim silhouette with a measuring tape round the waist: the body-type line.</summary>
    private static void Body(ArtContext c)
    {
        var figure = Blush;
        var rim = Shade(figure, 0.18f);
        Ground(c, 44, 94, 20);
        Silhouette(c, rim, 2.5f);
        Silhouette(c, figure, 0);
        var tape = Lemon;
        c.Curve(26, 52, 44, 60, 62, 52, 5, Shade(tape, 0.1f));
        c.Curve(60, 53, 70, 58, 66, 72, 5, tape);
        c.Circle(36, 55.5f, 1, Shade(tape, 0.45f));
        c.Circle(44, 57, 1, Shade(tape, 0.45f));
        c.Circle(52, 55.5f, 1, Shade(tape, 0.45f));
        GoalMark(c, down: false);

        // Called twice: first with grow 2.5 in the rim colour, then with 0 in the body colour, so
        // an even edge remains. Limbs grow by radius only (an arm from 4.5 to 7). The two torso
        // pieces overlap between y 52 and 54, which is why grow leaves those inner edges alone.
        static void Silhouette(ArtContext c, Rgba colour, float grow)
        {
            c.Circle(44, 18, 10 + grow, colour);
            Quad(c, 30 - grow, 32 - grow, 58 + grow, 32 - grow, 52 + grow, 54, 36 - grow, 54, colour);
            Quad(c, 36 - grow, 52, 52 + grow, 52, 60 + grow, 70 + grow, 28 - grow, 70 + grow, colour);
            c.Capsule(31, 34, 22, 58, 4.5f + grow, colour);
            c.Capsule(57, 34, 66, 58, 4.5f + grow, colour);
            c.Capsule(38, 68, 37, 90, 5.5f + grow, colour);
            c.Capsule(50, 68, 51, 90, 5.5f + grow, colour);
        }
    }

    private static void Coins(ArtContext c)
    {
        Ground(c, 48, 92, 38);
        // Stacks from the bottom up, y 82 to 55, so a higher coin covers the one below. The rim
        // ellipse sits 3 units lower than the face and shows as the coin's thickness.
        for (int i = 0; i < 4; i++)
        {
            float y = 82 - i * 9;
            c.Ellipse(62, y + 3, 22, 8, Palette.GoldRim);
            c.Ellipse(62, y, 22, 8, Palette.Gold);
            c.Ellipse(62, y, 15, 4.5f, Rgba.Hex(0xFFE08A));
        }
        IconArt.Coin(c, 36, 62, 26);
        GoalMark(c, down: false);
    }

    /// <summary>A white disc at the top right with an arrow in it: the goal is down there, or up there.</summary>
    private static void GoalMark(ArtContext c, bool down)
    {
        const float cx = 82, cy = 20;
        var arrow = down ? Palette.Health : Pink;
        c.Circle(cx, cy + 1.5f, 15, SoftShadow);
        c.CircleOutlined(cx, cy, 14, White, 3);
        // The sign flips the y offsets about the disc's centre. Down gives a shaft from 13 to 23
        // and a tip at 29; up gives 27 to 17 and a tip at 11. The head starts 2 units before the
        // shaft ends, so no gap opens, and both stay inside the disc (6 to 34).
        float dir = down ? 1 : -1;
        c.Line(cx, cy - dir * 7, cx, cy + dir * 3, 4.5f, arrow);
        c.Triangle(cx - 7, cy + dir * 1, cx + 7, cy + dir * 1, cx, cy + dir * 9, arrow);
    }
}
