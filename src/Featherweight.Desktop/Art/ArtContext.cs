using System.Numerics;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Art;

/// <summary>
/// What a picture is drawn with: the time, the element's animator and its parameters, and soft shapes.
/// Shapes take the current units: reference units, or a design box set with <see cref="Frame"/>.
/// Colours are multiplied by <see cref="Alpha"/>, so a fading element fades all its art.
/// One context is reused for every draw, so drawing allocates nothing. Shapes go into the frame's
/// <see cref="DrawList"/> for the shape shader, or straight to Raylib's plain shapes where there is none.
/// </summary>
public sealed class ArtContext
{
    public const float OutlineWidth = 3.5f;

    private const int MaxDepth = 32;

    private readonly Matrix3x2[] stack = new Matrix3x2[MaxDepth];
    private int pushed;
    private Matrix3x2 transform = Matrix3x2.Identity;
    private Matrix3x2 view = Matrix3x2.Identity;
    private float viewScale = 1f;
    private float now;
    private bool stepped;
    private bool lively;
    private DrawList? list;
    private Rect outerClip;
    private bool outerClipped;
    private bool clipped;

    internal ArtContext(GameFonts? fonts)
    {
        Fonts = fonts;
    }

    /// <summary>The element being drawn.</summary>
    public Element Element { get; private set; } = null!;

    /// <summary>The element itself when it is an animator, else its nearest animator ancestor.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>
    /// Seconds of game time for quick idle loops: the animator's own clock where there is one, else
    /// <see cref="GlobalTime"/>, in the renderer's ambient steps (<see cref="Pace.Quick"/>).
    /// </summary>
    public float Time => TimeAt(Pace.Quick);

    /// <summary>Seconds the game has run, for quick idle loops of pictures without an animator (in ambient steps).</summary>
    public float GlobalTime { get; private set; }

    /// <summary>
    /// The animator's clock (or, without one, the game's) for motion the player sets going, a workout's
    /// or a trigger's: every frame while the player plays, else in quick steps.
    /// </summary>
    public float LiveTime => lively ? Animator?.Time ?? now : Time;

    /// <summary>The animator's clock (or, without one, the game's) in the steps of an idle loop's pace.</summary>
    public float TimeAt(Pace pace) => Animator is { } a ? AnimatorTime(a, pace) : GlobalTimeAt(pace);

    /// <summary>The game's clock in the steps of an idle loop's pace.</summary>
    public float GlobalTimeAt(Pace pace) => stepped ? OnGrid(GlobalTime, pace) : GlobalTime;

    public float Alpha { get; private set; } = 1f;

    /// <summary>A sprite's tint (white for other elements).</summary>
    public Rgba Tint { get; private set; } = Rgba.White;

    /// <summary>True inside a button that cannot be pressed now.</summary>
    public bool Disabled { get; private set; }

    /// <summary>The last trigger the animator fired, and how long ago.</summary>
    public string? Trigger => Animator?.LastTrigger;
    public float SinceTrigger => Animator is { } a ? Since(a) : float.PositiveInfinity;

    internal GameFonts? Fonts { get; }

    /// <summary>
    /// Sets where this frame's shapes go (null: plain Raylib shapes under the matrix already in force),
    /// the window pixels one reference unit covers, and the clocks: the game's <paramref name="time"/>,
    /// and whether idle loops move in ambient steps (the renderer then hands each picture the last step
    /// as its global time) or every frame. While the player plays (<paramref name="lively"/>) triggered
    /// motion is drawn every frame and the idle loops keep their steps.
    /// </summary>
    internal void Target(DrawList? drawList, float scale, float time, bool stepped, bool lively = false)
    {
        list = drawList;
        viewScale = scale;
        view = Matrix3x2.CreateScale(scale);
        transform = view;
        now = time;
        this.stepped = stepped;
        this.lively = lively;
    }

    public float Param(string name) => Animator?.GetFloat(name) ?? 0f;

    // A step of a pace: the last quick step put on the pace's coarser grid (exact, both being whole
    // sixteenths), so that every loop of a pace changes on the same frame.
    private static float OnGrid(float step, Pace pace) => MathF.Floor(step * (int)pace) / (int)pace;

    // In ambient steps an animator's clock is put on the quick steps' grid, at its pace's step: the
    // animator's float clock and the game's drift apart in their last bits from frame to frame, and a
    // step drawn again (or held while the window has no focus) must draw exactly the same picture.
    // Every animator of a pace then moves on the same frames, whatever its clock's offset from the
    // game's. Unstepped it runs free.
    private float AnimatorTime(Animator a, Pace pace)
    {
        if (!stepped)
        {
            return a.Time;
        }
        const float quick = (float)Pace.Quick;
        return MathF.Round((a.Time - (now - OnGrid(GlobalTime, pace))) * quick) / quick;
    }

    // A trigger is seen on the live clock; one fired after the moment drawn has not begun there.
    private float Since(Animator a)
    {
        float since = LiveTime - a.TriggerTime;
        return since >= 0 ? since : float.PositiveInfinity;
    }

    /// <param name="clip">The clip the renderer has in force (a scroll view), or null for none.</param>
    internal void Begin(Element e, float globalTime, float alpha, bool disabled, Rect? clip = null)
    {
        outerClipped = clip.HasValue;
        outerClip = clip is { } c ? new Rect(c.X * viewScale, c.Y * viewScale, c.W * viewScale, c.H * viewScale) : default;
        Element = e;
        GlobalTime = globalTime;
        Alpha = alpha;
        Disabled = disabled;
        Tint = e is Sprite s ? s.Tint : Rgba.White;
        Animator = null;
        for (var p = e; p != null; p = p.Parent)
        {
            if (p is Animator a)
            {
                Animator = a;
                break;
            }
        }
    }

    /// <summary>Undoes every transform the picture left behind.</summary>
    internal void End()
    {
        Unclip();
        while (pushed > 0)
        {
            Pop();
        }
        transform = view;
    }

    /// <summary>
    /// From here on, units are those of a design box of the given size, fitted into <paramref name="dest"/>
    /// (kept in proportion, centred). Undone when the picture ends, or by <see cref="Pop"/>.
    /// </summary>
    public void Frame(Rect dest, float designWidth, float designHeight)
    {
        float s = MathF.Min(dest.W / designWidth, dest.H / designHeight);
        Push();
        Translate(dest.X + (dest.W - designWidth * s) / 2, dest.Y + (dest.H - designHeight * s) / 2);
        Scale(s, s);
    }

    /// <summary>Saves the current transform; <see cref="Pop"/> brings it back.</summary>
    public void Push()
    {
        if (pushed >= MaxDepth)
        {
            throw new InvalidOperationException("art pushed more than 32 transforms");
        }
        stack[pushed++] = transform;
        if (list == null)
        {
            Rlgl.PushMatrix();
        }
    }

    public void Pop()
    {
        if (pushed == 0)
        {
            return;
        }
        transform = stack[--pushed];
        if (list == null)
        {
            Rlgl.PopMatrix();
        }
    }

    public void Translate(float x, float y)
    {
        if (list == null)
        {
            Rlgl.Translatef(x, y, 0);
        }
        transform = Matrix3x2.CreateTranslation(x, y) * transform;
    }

    /// <summary>Turns what follows about a point, clockwise in degrees as the screen shows it.</summary>
    public void Rotate(float degrees, float aboutX = 0, float aboutY = 0)
    {
        Translate(aboutX, aboutY);
        if (list == null)
        {
            Rlgl.Rotatef(degrees, 0, 0, 1);
        }
        transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * transform;
        Translate(-aboutX, -aboutY);
    }

    public void Scale(float sx, float sy)
    {
        if (list == null)
        {
            Rlgl.Scalef(sx, sy, 1);
        }
        transform = Matrix3x2.CreateScale(sx, sy) * transform;
    }

    /// <summary>A point of the current units on the reference screen.</summary>
    public Vector2 ToScreen(float x, float y) => Vector2.Transform(new Vector2(x, y), transform) / viewScale;

    private Vector2 ToPixels(Vector2 p) => Vector2.Transform(p, transform);

    /// <summary>
    /// Until <see cref="Unclip"/> (or the picture's end), draws only inside this box of the current units
    /// (the box's bounds on screen, where the transform turns it), and never outside the renderer's own clip.
    /// </summary>
    public void ClipTo(float x, float y, float w, float h)
    {
        var a = ToPixels(new Vector2(x, y));
        var b = ToPixels(new Vector2(x + w, y + h));
        var c = ToPixels(new Vector2(x + w, y));
        var d = ToPixels(new Vector2(x, y + h));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var box = new Rect(x0, y0, x1 - x0, y1 - y0);
        if (outerClipped)
        {
            box = box.Intersect(outerClip);
        }
        Scissor(list, box);
        clipped = true;
    }

    public void Unclip()
    {
        if (!clipped)
        {
            return;
        }
        clipped = false;
        if (outerClipped)
        {
            Scissor(list, outerClip);
        }
        else if (list != null)
        {
            list.SetClip(null);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Clips what follows to a box of window pixels.</summary>
    internal static void Scissor(DrawList? list, Rect clip)
    {
        if (list != null)
        {
            list.SetClip(clip);
            return;
        }
        int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
        int x1 = (int)MathF.Ceiling(clip.X + clip.W), y1 = (int)MathF.Ceiling(clip.Y + clip.H);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void Rect(float x, float y, float w, float h, Rgba c)
    {
        if (list != null)
        {
            if (w > 0 && h > 0)
            {
                list.RoundBox(transform, x + w / 2, y + h / 2, w / 2, h / 2, 0, C(c));
            }
            return;
        }
        Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), C(c));
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Rgba c)
    {
        if (w <= 0 || h <= 0)
        {
            return;
        }
        float r = MathF.Min(radius, MathF.Min(w, h) / 2);
        if (r <= 0.01f)
        {
            Rect(x, y, w, h, c);
            return;
        }
        if (list != null)
        {
            list.RoundBox(transform, x + w / 2, y + h / 2, w / 2, h / 2, r, C(c));
            return;
        }
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 2 * r / MathF.Min(w, h), Segments(r), C(c));
    }

    public void RoundedRect(Rect r, float radius, Rgba c) => RoundedRect(r.X, r.Y, r.W, r.H, radius, c);

    /// <summary>A rounded rectangle with the soft outline of the art direction: a darker shade of its fill.</summary>
    public void RoundedRectOutlined(float x, float y, float w, float h, float radius, Rgba fill, float outline = OutlineWidth)
    {
        RoundedRect(x - outline, y - outline, w + 2 * outline, h + 2 * outline, radius + outline, Shade(fill));
        RoundedRect(x, y, w, h, radius, fill);
    }

    public void Circle(float cx, float cy, float r, Rgba c)
    {
        if (r > 0 && list != null)
        {
            list.RoundBox(transform, cx, cy, r, r, r, C(c));
        }
        else if (r > 0)
        {
            Raylib.DrawCircleSector(new Vector2(cx, cy), r, 0, 360, Segments(r) * 4, C(c));
        }
    }

    public void CircleOutlined(float cx, float cy, float r, Rgba fill, float outline = OutlineWidth)
    {
        Circle(cx, cy, r + outline, Shade(fill));
        Circle(cx, cy, r, fill);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Rgba c)
    {
        if (rx <= 0 || ry <= 0)
        {
            return;
        }
        // A circle stretched by the matrix keeps its smoothness where DrawEllipse's fixed fan would not.
        Push();
        Translate(cx, cy);
        float r = MathF.Max(rx, ry);
        Scale(rx / r, ry / r);
        Circle(0, 0, r, c);
        Pop();
    }

    public void EllipseOutlined(float cx, float cy, float rx, float ry, Rgba fill, float outline = OutlineWidth)
    {
        Ellipse(cx, cy, rx + outline, ry + outline, Shade(fill));
        Ellipse(cx, cy, rx, ry, fill);
    }

    /// <summary>A ring or an arc of one, angles in degrees clockwise from the right.</summary>
    public void Ring(float cx, float cy, float inner, float outer, float fromDeg, float toDeg, Rgba c)
    {
        if (list == null)
        {
            Raylib.DrawRing(new Vector2(cx, cy), inner, outer, fromDeg, toDeg, Segments(outer) * 4, C(c));
            return;
        }
        int segments = Math.Clamp((int)MathF.Ceiling(Segments(outer) * 4 * MathF.Abs(toDeg - fromDeg) / 360f), 1, 96);
        float step = (toDeg - fromDeg) / segments * MathF.PI / 180f, start = fromDeg * MathF.PI / 180f;
        var colour = C(c);
        var mesh = list.BeginMesh();
        for (int i = 0; i < segments; i++)
        {
            var d0 = new Vector2(MathF.Cos(start + i * step), MathF.Sin(start + i * step));
            var d1 = new Vector2(MathF.Cos(start + (i + 1) * step), MathF.Sin(start + (i + 1) * step));
            var centre = new Vector2(cx, cy);
            Vector2 a = ToPixels(centre + d0 * inner), b = ToPixels(centre + d0 * outer);
            Vector2 e = ToPixels(centre + d1 * inner), f = ToPixels(centre + d1 * outer);
            list.MeshTriangle(a, b, f, colour, colour, colour);
            list.MeshTriangle(a, f, e, colour, colour, colour);
        }
        list.EndMesh(mesh);
    }

    public void GradientV(float x, float y, float w, float h, Rgba top, Rgba bottom)
    {
        if (list != null)
        {
            FlatQuad(x, y, w, h, C(top), C(top), C(bottom), C(bottom));
            return;
        }
        Raylib.DrawRectangleGradientEx(new Rectangle(x, y, w, h), C(top), C(bottom), C(bottom), C(top));
    }

    public void GradientH(float x, float y, float w, float h, Rgba left, Rgba right)
    {
        if (list != null)
        {
            FlatQuad(x, y, w, h, C(left), C(right), C(right), C(left));
            return;
        }
        Raylib.DrawRectangleGradientEx(new Rectangle(x, y, w, h), C(left), C(left), C(right), C(right));
    }

    private void FlatQuad(float x, float y, float w, float h, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft)
    {
        var mesh = list!.BeginMesh();
        Vector2 a = ToPixels(new Vector2(x, y)), b = ToPixels(new Vector2(x + w, y));
        Vector2 c = ToPixels(new Vector2(x + w, y + h)), d = ToPixels(new Vector2(x, y + h));
        list.MeshTriangle(a, d, c, topLeft, bottomLeft, bottomRight);
        list.MeshTriangle(a, c, b, topLeft, bottomRight, topRight);
        list.EndMesh(mesh);
    }

    /// <summary>A soft round glow: the inner colour fading to the outer one at the rim.</summary>
    public void Glow(float cx, float cy, float r, Rgba inner, Rgba outer)
    {
        var centre = new Vector2(cx, cy);
        int segments = Segments(r) * 4;
        var ci = C(inner);
        var co = C(outer);
        float step = MathF.Tau / segments;
        if (list != null)
        {
            var mesh = list.BeginMesh();
            var mid = ToPixels(centre);
            for (int i = 0; i < segments; i++)
            {
                var a = centre + r * new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
                var b = centre + r * new Vector2(MathF.Cos((i + 1) * step), MathF.Sin((i + 1) * step));
                list.MeshTriangle(mid, ToPixels(b), ToPixels(a), ci, co, co);
            }
            list.EndMesh(mesh);
            return;
        }
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < segments; i++)
        {
            var a = centre + r * new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
            var b = centre + r * new Vector2(MathF.Cos((i + 1) * step), MathF.Sin((i + 1) * step));
            Rlgl.Color4ub(ci.R, ci.G, ci.B, ci.A);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Color4ub(co.R, co.G, co.B, co.A);
            Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.Vertex2f(a.X, a.Y);
        }
        Rlgl.End();
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba c)
    {
        if (list != null)
        {
            var colour = C(c);
            var mesh = list.BeginMesh();
            list.MeshTriangle(ToPixels(new Vector2(x1, y1)), ToPixels(new Vector2(x2, y2)), ToPixels(new Vector2(x3, y3)), colour, colour, colour);
            list.EndMesh(mesh);
            return;
        }
        Raylib.DrawTriangle(new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x3, y3), C(c));
    }

    /// <summary>A convex shape given by its corners in order.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Rgba c)
    {
        if (list != null)
        {
            if (corners.Length >= 3)
            {
                var colour = C(c);
                var mesh = list.BeginMesh();
                var first = ToPixels(corners[0]);
                var prev = ToPixels(corners[1]);
                for (int i = 2; i < corners.Length; i++)
                {
                    var next = ToPixels(corners[i]);
                    list.MeshTriangle(first, prev, next, colour, colour, colour);
                    prev = next;
                }
                list.EndMesh(mesh);
            }
            return;
        }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            Raylib.DrawTriangle(corners[0], corners[i], corners[i + 1], C(c));
        }
    }

    /// <summary>A stroke with round ends, as a pen would draw it.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width, Rgba c)
    {
        if (list != null)
        {
            if (width > 0)
            {
                list.Capsule(transform, new Vector2(x1, y1), new Vector2(x2, y2), width / 2, C(c));
            }
            return;
        }
        Raylib.DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), width, C(c));
        Circle(x1, y1, width / 2, c);
        Circle(x2, y2, width / 2, c);
    }

    /// <summary>A rounded limb from one point to another: arms, legs, handles.</summary>
    public void Capsule(float x1, float y1, float x2, float y2, float radius, Rgba c) => Line(x1, y1, x2, y2, 2 * radius, c);

    /// <summary>A smooth curve through control points (quadratic Bézier), for smiles, brows and hair strands.</summary>
    public void Curve(float x1, float y1, float cx, float cy, float x2, float y2, float width, Rgba c)
    {
        const int steps = 12;
        float px = x1, py = y1;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            float x = u * u * x1 + 2 * u * t * cx + t * t * x2;
            float y = u * u * y1 + 2 * u * t * cy + t * t * y2;
            if (list != null)
            {
                list.Capsule(transform, new Vector2(px, py), new Vector2(x, y), width / 2, C(c));
                px = x;
                py = y;
                continue;
            }
            Raylib.DrawLineEx(new Vector2(px, py), new Vector2(x, y), width, C(c));
            Circle(x, y, width / 2, c);
            px = x;
            py = y;
        }
        if (list == null)
        {
            Circle(x1, y1, width / 2, c);
        }
    }

    /// <summary>A heart whose widest part is <paramref name="size"/> across, centred on the point.</summary>
    public void Heart(float cx, float cy, float size, Rgba c)
    {
        float r = size * 0.27f;
        Circle(cx - r * 0.92f, cy - size * 0.12f, r, c);
        Circle(cx + r * 0.92f, cy - size * 0.12f, r, c);
        Triangle(cx - size * 0.5f, cy - size * 0.05f, cx, cy + size * 0.45f, cx + size * 0.5f, cy - size * 0.05f, c);
        Rect(cx - r * 0.9f, cy - size * 0.14f, r * 1.8f, size * 0.2f, c);
    }

    /// <summary>A five-pointed star.</summary>
    public void Star(float cx, float cy, float outer, Rgba c, float innerRatio = 0.45f)
    {
        Span<Vector2> pts = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float a0 = -MathF.PI / 2 + i * MathF.Tau / 5;
            float a1 = a0 + MathF.PI / 5;
            float am = a0 - MathF.PI / 5;
            var tip = new Vector2(cx + outer * MathF.Cos(a0), cy + outer * MathF.Sin(a0));
            var left = new Vector2(cx + outer * innerRatio * MathF.Cos(am), cy + outer * innerRatio * MathF.Sin(am));
            var right = new Vector2(cx + outer * innerRatio * MathF.Cos(a1), cy + outer * innerRatio * MathF.Sin(a1));
            Triangle(cx, cy, left.X, left.Y, tip.X, tip.Y, c);
            Triangle(cx, cy, tip.X, tip.Y, right.X, right.Y, c);
        }
    }

    /// <summary>Text inside a box in the current units (centred on both axes unless aligned otherwise).</summary>
    public void Text(string text, float x, float y, float w, float h, float size, Rgba c, TextAlign align = TextAlign.Center)
    {
        if (Fonts != null && text.Length > 0)
        {
            Fonts.DrawText(text, new Rectangle(x, y, w, h), size, C(c), align, VerticalAlign.Middle, wrap: true, pixelScale: CurrentScale,
                list: list, transform: transform);
        }
    }

    /// <summary>The colour as Raylib takes it, with the context's alpha.</summary>
    public Color C(Rgba c) => new(c.R, c.G, c.B, (byte)(c.A * Alpha + 0.5f));

    public static Rgba Shade(Rgba c, float amount = 0.2f) =>
        new((byte)(c.R * (1 - amount)), (byte)(c.G * (1 - amount)), (byte)(c.B * (1 - amount * 0.8f)), c.A);

    public static Rgba Lighten(Rgba c, float amount = 0.3f) =>
        new((byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);

    public static Rgba WithAlpha(Rgba c, float alpha) => c with { A = (byte)Math.Clamp(alpha * 255f + 0.5f, 0, 255) };

    public static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    public static float EaseInOutSine(float t) => -(MathF.Cos(MathF.PI * Math.Clamp(t, 0, 1)) - 1) / 2;

    public static float EaseInOutCubic(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
    }

    public static float EaseOutCubic(float t) => 1 - MathF.Pow(1 - Math.Clamp(t, 0, 1), 3);

    /// <summary>An eased swing between 0 and 1 and back over one period: breathing, bobbing, loops.</summary>
    public static float Swing(float time, float period) => EaseInOutSine(PingPong(time / period * 2));

    /// <summary>An eased swing between -1 and 1 over one period.</summary>
    public static float Sway(float time, float period) => Swing(time, period) * 2 - 1;

    private static float PingPong(float t)
    {
        float f = t % 2;
        if (f < 0)
        {
            f += 2;
        }
        return f <= 1 ? f : 2 - f;
    }

    // Enough corner segments to look round at the size the corner is drawn on the target.
    private int Segments(float radius) => Math.Clamp((int)(radius * CurrentScale / 4), 3, 18);

    private float CurrentScale => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
}
