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
    public static readonly Rgba Skin = Rgba.Hex(0xFFE3D3);
    public static readonly Rgba SkinLine = Rgba.Hex(0xEDB4A2);
    private static readonly Rgba Hair = Rgba.Hex(0x8E5B45);
    private static readonly Rgba HairLine = Rgba.Hex(0x6E4232);
    private static readonly Rgba HairShine = new(255, 255, 255, 60);
    private static readonly Rgba Eye = Rgba.Hex(0x4A3B45);
    private static readonly Rgba Blush = new(255, 140, 170, 120);
    private static readonly Rgba Mouth = Rgba.Hex(0xD9577E);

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
        float spread = side ? 0.3f : 0.36f;
        float nearX = turn + spread * r, farX = turn - spread * r;
        float farW = side ? 0.78f : 1f;
        float y = 0.14f * r;
        if (effort > 0.72f)
        {
            // Squeezed shut with effort: > <
            float w = 0.12f * r;
            c.Line(nearX - w, y - w * 0.8f, nearX + w * 0.6f, y, 0.06f * r, Eye);
            c.Line(nearX + w * 0.6f, y, nearX - w, y + w * 0.8f, 0.06f * r, Eye);
            c.Line(farX + w * farW, y - w * 0.8f, farX - w * 0.6f * farW, y, 0.06f * r, Eye);
            c.Line(farX - w * 0.6f * farW, y, farX + w * farW, y + w * 0.8f, 0.06f * r, Eye);
        }
        else
        {
            OneEye(c, nearX, y, r, 1f);
            OneEye(c, farX, y, r, farW);
        }

        c.Ellipse(nearX + 0.05f * r, 0.42f * r, 0.13f * r, 0.065f * r, Blush);
        c.Ellipse(farX - 0.04f * r, 0.42f * r, 0.13f * r * farW, 0.065f * r, Blush);

        float mx = turn + (side ? 0.04f * r : 0f), my = 0.5f * r;
        float open = Math.Clamp((effort - 0.35f) / 0.4f, 0, 1);
        if (open > 0.05f)
        {
            c.Ellipse(mx, my + 0.02f * r, 0.075f * r, (0.03f + 0.06f * open) * r, Mouth);
            c.Ellipse(mx, my + (0.04f + 0.03f * open) * r, 0.045f * r, 0.025f * r * open, Rgba.Hex(0xFF9DB4));
        }
        else
        {
            c.Curve(mx - 0.09f * r, my, mx, my + 0.07f * r, mx + 0.09f * r, my, 0.045f * r, Mouth);
        }
    }

    private static void OneEye(ArtContext c, float x, float y, float r, float width)
    {
        c.Ellipse(x, y, 0.125f * r * width, 0.185f * r, Eye);
        c.Ellipse(x, y + 0.07f * r, 0.09f * r * width, 0.08f * r, Rgba.Hex(0x6B5060));
        c.Circle(x + 0.035f * r * width, y - 0.07f * r, 0.055f * r, Rgba.White);
        c.Circle(x - 0.04f * r * width, y + 0.08f * r, 0.025f * r, new Rgba(255, 255, 255, 200));
    }

    // The fringe: a cap over the forehead ending in soft scallops, and the headband across it.
    private static void Bangs(ArtContext c, float r, float turn, Rgba band)
    {
        const float o = ArtContext.OutlineWidth;
        c.Push();
        c.Rotate(turn > 0 ? -12 : 0);
        Span<Vector2> cap = stackalloc Vector2[14];
        float edge = -0.2f * r;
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
            c.Circle(i * 0.34f * r + turn * 0.4f, edge - 0.02f * r, 0.22f * r + o, HairLine);
        }
        c.Polygon(cap, Hair);
        for (int i = -2; i <= 2; i++)
        {
            c.Circle(i * 0.34f * r + turn * 0.4f, edge - 0.02f * r, 0.22f * r, Hair);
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
