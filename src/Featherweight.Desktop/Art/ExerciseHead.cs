using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The heroine's head on every exercise body: a brown bob with a sports headband, large eyes with highlights,
/// blush and a small mouth. Seen from the side the face turns three-quarters towards the way she faces.
/// Effort squeezes the eyes shut and opens the mouth.
/// </summary>
internal static class ExerciseHead
{
    // Her own colours, as in the closet, so she is the same girl in the gym.
    public static readonly Rgba Skin = HeroineColours.Skin;
    public static readonly Rgba SkinLine = Rgba.Hex(0xEDB4A2);
    private static readonly Rgba Hair = HeroineColours.Hair;
    private static readonly Rgba HairLine = HeroineColours.HairDark;
    private static readonly Rgba HairShine = new(255, 255, 255, 60);
    private static readonly Rgba Lash = HeroineColours.Lash;
    private static readonly Rgba Blush = HeroineColours.Blush;
    private static readonly Rgba Mouth = HeroineColours.Mouth;

    public static void Draw(ArtContext c, Vector2 centre, float angle, bool side, float effort, Rgba band)
    {
        const float r = ExerciseBox.HeadRadius;
        const float o = ArtContext.OutlineWidth;
        c.Push();
        c.Translate(centre.X, centre.Y);
        c.Rotate(angle);
        float turn = side ? 0.26f * r : 0f;

        // The bob behind the face, fuller at the back when seen from the side.
        float back = side ? -0.22f * r : 0f;
        c.Ellipse(back, 0.08f * r, 1.1f * r + o, 1.02f * r + o, HairLine);
        c.RoundedRect(back - 1.08f * r - o, 0.1f * r, 2.16f * r + 2 * o, 0.78f * r + o, 0.4f * r, HairLine);
        c.Ellipse(back, 0.08f * r, 1.1f * r, 1.02f * r, Hair);
        c.RoundedRect(back - 1.08f * r, 0.1f * r, 2.16f * r, 0.76f * r, 0.38f * r, Hair);

        c.Circle(0, 0, r + o, SkinLine);
        c.Circle(0, 0, r, Skin);
        if (side)
        {
            c.Ellipse(-0.62f * r, 0.14f * r, 0.15f * r, 0.19f * r, SkinLine);
            c.Ellipse(-0.62f * r, 0.14f * r, 0.1f * r, 0.14f * r, Skin);
        }

        Eyes(c, r, turn, side, effort);
        Bangs(c, r, turn, band);
        c.Pop();
    }

    private static void Eyes(ArtContext c, float r, float turn, bool side, float effort)
    {
        float spread = side ? 0.34f : 0.4f;
        float nearX = turn + spread * r, farX = turn - spread * r;
        float farW = side ? 0.8f : 1f;
        float y = 0.2f * r;
        if (effort > 0.72f)
        {
            // Squeezed shut with effort: > <
            float w = 0.15f * r;
            Squeeze(c, nearX, y, w, 1);
            Squeeze(c, farX, y, w * farW, -1);
        }
        else
        {
            OneEye(c, nearX, y, r, 1f, 1);
            OneEye(c, farX, y, r, farW, -1);
        }

        c.Ellipse(nearX + 0.06f * r, 0.5f * r, 0.17f * r, 0.1f * r, Blush);
        c.Ellipse(farX - 0.05f * r, 0.5f * r, 0.17f * r * farW, 0.1f * r, Blush);

        float mx = turn + (side ? 0.05f * r : 0f), my = 0.6f * r;
        float open = Math.Clamp((effort - 0.35f) / 0.4f, 0, 1);
        if (open > 0.05f)
        {
            float h = (0.05f + 0.07f * open) * r;
            c.Ellipse(mx, my + 0.02f * r, 0.1f * r, h, Mouth);
            c.Ellipse(mx, my + 0.02f * r + h * 0.4f, 0.06f * r, h * 0.4f, HeroineColours.Tongue);
        }
        else
        {
            c.Curve(mx - 0.11f * r, my, mx, my + 0.09f * r, mx + 0.11f * r, my, 0.045f * r, Mouth);
        }
    }

    private static void Squeeze(ArtContext c, float x, float y, float w, float outer)
    {
        c.Line(x - outer * w, y - w * 0.7f, x + outer * w * 0.6f, y, 0.06f * ExerciseBox.HeadRadius, Lash);
        c.Line(x + outer * w * 0.6f, y, x - outer * w, y + w * 0.7f, 0.06f * ExerciseBox.HeadRadius, Lash);
    }

    // The closet's eye: a dark rim, a brown iris, two highlights and a lash line with a flick at the outer corner.
    private static void OneEye(ArtContext c, float x, float y, float r, float width, float outer)
    {
        float rx = 0.18f * r * width, ry = 0.24f * r;
        c.Ellipse(x, y, rx + 1.5f, ry + 1.5f, Lash);
        c.Ellipse(x, y, rx, ry, HeroineColours.Eye);
        c.Ellipse(x, y + ry * 0.32f, rx * 0.78f, ry * 0.6f, HeroineColours.Iris);
        c.Ellipse(x, y + ry * 0.1f, rx * 0.42f, ry * 0.45f, ArtContext.Shade(HeroineColours.Eye, 0.3f));
        c.Circle(x - rx * 0.3f, y - ry * 0.4f, 0.075f * r, Rgba.White);
        c.Circle(x + rx * 0.35f, y + ry * 0.35f, 0.034f * r, ArtContext.WithAlpha(Rgba.White, 0.85f));
        c.Curve(x - rx - 1, y - ry * 0.45f, x, y - ry - 3.5f, x + rx + 1, y - ry * 0.45f, 3.6f, Lash);
        c.Line(x + outer * (rx + 0.5f), y - ry * 0.45f, x + outer * (rx + 5), y - ry * 0.75f, 2.6f, Lash);
    }

    // The fringe: a cap over the forehead ending in soft scallops, and the headband across it.
    private static void Bangs(ArtContext c, float r, float turn, Rgba band)
    {
        const float o = ArtContext.OutlineWidth;
        c.Push();
        c.Rotate(turn > 0 ? -12 : 0);
        Span<Vector2> cap = stackalloc Vector2[14];
        float edge = -0.3f * r;
        float half = MathF.Acos(-edge / (r + 2));
        for (int i = 0; i < cap.Length; i++)
        {
            float a = -MathF.PI / 2 - half + 2 * half * i / (cap.Length - 1);
            cap[i] = new Vector2(MathF.Cos(a) * (r + 2), MathF.Sin(a) * (r + 2));
        }
        Span<Vector2> line = stackalloc Vector2[14];
        for (int i = 0; i < cap.Length; i++)
        {
            line[i] = cap[i] * ((r + 2 + o) / (r + 2));
        }
        c.Polygon(line, HairLine);
        for (int i = -2; i <= 2; i++)
        {
            c.Circle(i * 0.34f * r + turn * 0.4f, edge, 0.2f * r + o, HairLine);
        }
        c.Polygon(cap, Hair);
        for (int i = -2; i <= 2; i++)
        {
            c.Circle(i * 0.34f * r + turn * 0.4f, edge, 0.2f * r, Hair);
        }
        c.Curve(-0.5f * r, -0.62f * r, 0, -0.86f * r, 0.5f * r, -0.62f * r, 0.08f * r, HairShine);

        // The headband follows the top of the head.
        var bandLine = ArtContext.Shade(band, 0.25f);
        c.Curve(-0.98f * r, -0.3f * r, 0, -1.25f * r, 0.98f * r, -0.3f * r, 0.2f * r + o, bandLine);
        c.Curve(-0.98f * r, -0.3f * r, 0, -1.25f * r, 0.98f * r, -0.3f * r, 0.2f * r, band);
        c.Curve(-0.7f * r, -0.52f * r, 0, -1.0f * r, 0.7f * r, -0.52f * r, 0.04f * r, new Rgba(255, 255, 255, 120));
        c.Pop();
    }
}
