using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The ring around the button the keyboard has in focus: a deep pink line in a white rim, just outside
/// the button and following its corners, so it reads on pink, white and teal buttons alike. It is made
/// of the same soft strokes as the rest of the scene, so a frame compares and redraws it like any shape.
/// </summary>
internal static class FocusRing
{
    /// <summary>How far the middle of the line stands outside the button, in reference units.</summary>
    public const float Gap = 6f;

    /// <summary>Half the width of the line, and of the white rim around it.</summary>
    public const float Line = 3f;

    public const float Rim = 5.5f;

    private const int CornerSteps = 6;

    public static readonly Rgba Colour = Palette.PrimaryPressed;

    public static void Draw(DrawList? list, in Matrix3x2 view, Rect button, float cornerRadius)
    {
        var r = new Rect(button.X - Gap, button.Y - Gap, button.W + 2 * Gap, button.H + 2 * Gap);
        float radius = MathF.Min(cornerRadius + Gap, MathF.Min(r.W, r.H) / 2);
        Stroke(list, view, r, radius, Rim, Rgba.White);
        Stroke(list, view, r, radius, Line, Colour);
    }

    private static void Stroke(DrawList? list, in Matrix3x2 view, Rect r, float radius, float half, Rgba c)
    {
        var colour = new Color(c.R, c.G, c.B, c.A);
        if (list == null)
        {
            // Raylib strokes outward from the rectangle it is given: give it the line's inner edge.
            var inner = new Rectangle(r.X + half, r.Y + half, r.W - 2 * half, r.H - 2 * half);
            float innerRadius = MathF.Max(0, radius - half);
            Raylib.DrawRectangleRoundedLinesEx(inner, 2 * innerRadius / MathF.Min(inner.Width, inner.Height), 12, 2 * half, colour);
            return;
        }
        // Straight sides between the corners, then each corner as short strokes along its arc.
        float x0 = r.X + radius, x1 = r.X + r.W - radius, y0 = r.Y + radius, y1 = r.Y + r.H - radius;
        list.Capsule(view, new Vector2(x0, r.Y), new Vector2(x1, r.Y), half, colour);
        list.Capsule(view, new Vector2(x0, r.Y + r.H), new Vector2(x1, r.Y + r.H), half, colour);
        list.Capsule(view, new Vector2(r.X, y0), new Vector2(r.X, y1), half, colour);
        list.Capsule(view, new Vector2(r.X + r.W, y0), new Vector2(r.X + r.W, y1), half, colour);
        Corner(list, view, new Vector2(x1, y0), radius, -MathF.PI / 2, half, colour);
        Corner(list, view, new Vector2(x1, y1), radius, 0, half, colour);
        Corner(list, view, new Vector2(x0, y1), radius, MathF.PI / 2, half, colour);
        Corner(list, view, new Vector2(x0, y0), radius, MathF.PI, half, colour);
    }

    private static void Corner(DrawList list, in Matrix3x2 view, Vector2 centre, float radius, float from, float half, Color colour)
    {
        if (radius <= 0)
        {
            return;
        }
        var last = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        for (int i = 1; i <= CornerSteps; i++)
        {
            float a = from + MathF.PI / 2 * i / CornerSteps;
            var next = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            list.Capsule(view, last, next, half, colour);
            last = next;
        }
    }
}
