using System.Numerics;
using Featherweight.Platform;
using static Featherweight.Desktop.Art.FriendPaint;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The five friends: standing figures for the stage and the story pages ("friend.figure.N", drawn in a
/// 160 x 490 box, about four and a half heads tall, breathing and swaying a little), and head-and-shoulder
/// portraits in a circle for the friends panel ("friend.portrait.N", a 100 x 100 box).
/// </summary>
public static class FriendArt
{
    public const float FigureWidth = 160;
    public const float FigureHeight = 490;

    internal const float X = 80;
    internal const float Shoulder = 122;
    internal const float Hip = 268;

    private const float HeadY = 64;
    private const float Breath = 2.6f;

    // The head a little larger than the body's units, for the friendly four-and-a-half-heads look.
    private const float HeadScale = 1.08f;

    public static void Register(ArtRegistry r)
    {
        for (int i = 0; i < FriendLooks.All.Length; i++)
        {
            int friend = i;
            r.Add("friend.figure." + i, (ctx, _, dest) =>
            {
                ctx.Frame(dest, FigureWidth, FigureHeight);
                FriendPaint.Begin(ctx);
                Figure(ctx, friend);
            });
            r.Add("friend.portrait." + i, (ctx, _, dest) =>
            {
                ctx.Frame(dest, 100, 100);
                FriendPaint.Begin(ctx);
                Portrait(ctx, friend);
            });
        }
        r.Add("friend.rowFace", RowFace);
    }

    private static readonly Rgba RowFaceColour = Rgba.Hex(0xFFFBFC);
    private static readonly Rgba NotWonRim = Rgba.Hex(0xEFE7EB);

    // A friend's row: light, framed in gold with a soft glow once he is won (the rules colour the row then).
    private static void RowFace(ArtContext c, Element e, Rect d)
    {
        bool won = e.Parent is { } row && row.Fill == Featherweight.Earning.FriendManager.WonRow;
        if (won)
        {
            c.RoundedRect(d.X - 2, d.Y - 2, d.W + 4, d.H + 4, 28, Rgba.Hex(0xFFC83D, 90));
            c.RoundedRect(d.X, d.Y, d.W, d.H, 24, Rgba.Hex(0xE09A12));
            c.RoundedRect(d.X + 3, d.Y + 3, d.W - 6, d.H - 6, 22, Rgba.Hex(0xFFC83D));
            c.RoundedRect(d.X + 7, d.Y + 7, d.W - 14, d.H - 14, 18, RowFaceColour);
            return;
        }
        c.RoundedRect(d.X, d.Y, d.W, d.H, 24, NotWonRim);
        c.RoundedRect(d.X + 6, d.Y + 6, d.W - 12, d.H - 12, 19, RowFaceColour);
    }

    private static void Figure(ArtContext c, int friend)
    {
        var look = FriendLooks.All[friend];
        // Each on his own beat. The sway from the feet carries his head a few pixels to and fro: every
        // second step moves it by about half a pixel. His blink, shut or open, falls on the same steps
        // (a step is about as long as the blink), so it costs no frame of its own.
        float loop = c.TimeAt(Pace.Gentle) + look.Phase * Breath;
        float breath = ArtContext.Swing(loop, Breath);
        float sway = ArtContext.Sway(loop, Breath * 2.2f);

        c.Ellipse(X, 478, 44, 7, Of(new Rgba(160, 90, 120, 45)));
        c.Push();
        c.Rotate(sway * 0.8f, X, 476);
        Legs(c, look);
        FriendClothes.Legs(c, friend, look);
        float lift = breath * 1.6f;
        c.Push();
        c.Translate(0, -lift * 0.5f);
        FriendClothes.Body(c, friend, look, breath);
        c.Rect(X - 10, 98, 20, 28, Of(FriendLooks.SkinShade));
        c.Rect(X - 8, 96, 16, 24, Of(FriendLooks.Skin));
        FriendClothes.Collar(c, friend, look);
        c.Push();
        c.Translate(X, HeadY + 4 - lift * 0.6f);
        c.Rotate(sway * 1.5f, 0, 40);
        c.Scale(HeadScale, HeadScale);
        FriendFace.Draw(c, friend, look, Blinking(loop));
        c.Pop();
        FriendClothes.Front(c, friend);
        c.Pop();
        c.Pop();
    }

    /// <summary>A quick blink every few seconds, each friend on his own beat.</summary>
    private static bool Blinking(float t)
    {
        const float period = 4.3f;
        float f = t % period;
        return f > period - 0.13f;
    }

    private static void Legs(ArtContext c, FriendLook look)
    {
        float h = look.HipHalf;
        var cloth = Of(look.Bottom);
        var rim = Shade(look.Bottom);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Capsule(X + side * (h - 15), Hip + 4, X + side * (h - 13), 446, 17 + ArtContext.OutlineWidth, rim);
        }
        c.RoundedRect(X - h - 5.5f, Hip - 25.5f, 2 * h + 11, 53, 19, rim);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Capsule(X + side * (h - 15), Hip + 4, X + side * (h - 13), 446, 17, cloth);
        }
        c.RoundedRect(X - h - 2, Hip - 22, 2 * h + 4, 46, 16, cloth);
        c.Line(X, Hip + 8, X, Hip + 22, 2.5f, rim);

        var shoe = Of(look.Shoe);
        for (int side = -1; side <= 1; side += 2)
        {
            float sx = X + side * (h - 10);
            c.Ellipse(sx, 461, 23.5f, 15, Shade(look.Shoe, 0.22f));
            c.Ellipse(sx, 461, 20, 11.5f, shoe);
            c.RoundedRect(sx - 21, 463, 42, 8, 4, Shade(look.Shoe, 0.12f));
            c.Ellipse(sx - side * 6, 456, 6, 3, Of(new Rgba(255, 255, 255, 140)));
        }
    }

    /// <summary>A torso: rounded shoulders narrowing or widening to the hips, grown outward by <paramref name="grow"/>.</summary>
    internal static void Torso(ArtContext c, float top, float bottom, float topHalf, float bottomHalf, Rgba colour, float grow = 0)
    {
        const float r = 16;
        c.RoundedRect(X - topHalf - grow, top - grow, 2 * (topHalf + grow), 2 * r + 2 * grow, r + grow, colour);
        IconKit.Quad(c, X - topHalf - grow, top + r, X + topHalf + grow, top + r,
            X + bottomHalf + grow, bottom - 6, X - bottomHalf - grow, bottom - 6, colour);
        c.RoundedRect(X - bottomHalf - grow, bottom - 14, 2 * (bottomHalf + grow), 14 + grow, 6 + grow, colour);
    }

    /// <summary>An outlined torso in one colour.</summary>
    internal static void TorsoOutlined(ArtContext c, float top, float bottom, float topHalf, float bottomHalf, Rgba colour)
    {
        Torso(c, top, bottom, topHalf, bottomHalf, Shade(colour), ArtContext.OutlineWidth);
        Torso(c, top, bottom, topHalf, bottomHalf, Of(colour));
    }

    /// <summary>Where an arm's shoulder, elbow and wrist are, opening a little with each breath.</summary>
    internal static (Vector2 Shoulder, Vector2 Elbow, Vector2 Wrist) ArmJoints(float side, FriendLook look, float breath)
    {
        float w = look.ShoulderHalf;
        return (new Vector2(X + side * (w - 8), Shoulder + 18),
            new Vector2(X + side * (w + 2 + breath * 0.8f), Shoulder + 76),
            new Vector2(X + side * (w + 4 + breath * 1.4f), Shoulder + 126));
    }

    /// <summary>Two capsules, shoulder to elbow to wrist, outlined as one limb.</summary>
    internal static void Limb(ArtContext c, Vector2 a, Vector2 b, Vector2 d, float radius, Rgba colour)
    {
        var rim = Shade(colour);
        c.Capsule(a.X, a.Y, b.X, b.Y, radius + ArtContext.OutlineWidth, rim);
        c.Capsule(b.X, b.Y, d.X, d.Y, radius * 0.92f + ArtContext.OutlineWidth, rim);
        c.Capsule(a.X, a.Y, b.X, b.Y, radius, Of(colour));
        c.Capsule(b.X, b.Y, d.X, d.Y, radius * 0.92f, Of(colour));
    }

    internal static void Hand(ArtContext c, Vector2 wrist)
    {
        c.CircleOutlined(wrist.X, wrist.Y + 8, 9.5f, Of(FriendLooks.Skin), 3);
    }

    private static void Portrait(ArtContext c, int friend)
    {
        var look = FriendLooks.All[friend];
        c.Circle(50, 50, 48, Of(look.Back));
        c.Ring(50, 50, 40, 44, 200, 250, Of(new Rgba(255, 255, 255, 150)));
        FriendClothes.Bust(c, friend, look);
        c.Push();
        c.Translate(50, 43);
        c.Scale(0.55f, 0.55f);
        FriendFace.Draw(c, friend, look, false);
        c.Pop();
    }

    /// <summary>The part of an ellipse inside the portrait's circle: shoulders cut off by the frame.</summary>
    internal static void InFrame(ArtContext c, float ex, float ey, float rx, float ry, Rgba colour)
    {
        const float cx = 50, cy = 50, cr = 48;
        const int n = 48;
        var p = new Vector2(ex, (MathF.Max(ey - ry, cy - cr) + MathF.Min(ey + ry, cy + cr)) / 2);
        var prev = Vector2.Zero;
        for (int k = 0; k <= n; k++)
        {
            float a = k * MathF.Tau / n;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float t = MathF.Min(Ray(p, d, ex, ey, rx, ry), Ray(p, d, cx, cy, cr, cr));
            var q = p + d * t;
            if (k > 0)
            {
                c.Triangle(p.X, p.Y, prev.X, prev.Y, q.X, q.Y, colour);
            }
            prev = q;
        }
    }

    // Distance from a point inside an ellipse to its rim along a direction.
    private static float Ray(Vector2 p, Vector2 d, float ex, float ey, float rx, float ry)
    {
        float ox = (p.X - ex) / rx, oy = (p.Y - ey) / ry;
        float dx = d.X / rx, dy = d.Y / ry;
        float a = dx * dx + dy * dy;
        float b = 2 * (ox * dx + oy * dy);
        float k = ox * ox + oy * oy - 1;
        float disc = MathF.Max(0, b * b - 4 * a * k);
        return MathF.Max(0, (-b + MathF.Sqrt(disc)) / (2 * a));
    }
}
