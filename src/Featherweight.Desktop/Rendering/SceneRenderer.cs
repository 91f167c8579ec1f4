using System.Numerics;
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Draws a scene laid out in reference units at a scale of window pixels, walking the tree in order:
/// later elements cover earlier ones. Only shown elements are drawn; scroll views clip their content.
/// Shapes go into a <see cref="DrawList"/> for the shape shader, or to Raylib's plain shapes when there
/// is none. Text layouts are kept per element and remade only when the text, its size or its box
/// changes, so an unchanged frame allocates nothing.
/// </summary>
public sealed class SceneRenderer
{
    private const int MaxClipDepth = 16;
    private const float PressDepth = 4f;
    private static readonly Rgba ShadowColour = Rgba.Hex(0xE8A5BC);

    // Three widening layers of the shadow colour add up to about a quarter of it under a panel.
    private static readonly float[] ShadowSpread = { 2f, 6f, 11f };
    private static readonly float[] ShadowDrop = { 4f, 7f, 10f };
    private static readonly float[] ShadowWeight = { 0.12f, 0.08f, 0.06f };

    private readonly ArtRegistry art;
    private readonly GameFonts? fonts;
    private readonly ArtContext ctx;
    private readonly FloatingTexts floating = new();
    private readonly Dictionary<Element, TextBlock> texts = new(ReferenceEqualityComparer.Instance);
    private readonly Rect[] clips = new Rect[MaxClipDepth];
    private readonly float lineEm;
    private int clipDepth;
    private bool halo;
    private float now;
    private Scene? scene;
    private DrawList? list;
    private float scale = 1f;
    private Matrix3x2 view = Matrix3x2.Identity;

    public SceneRenderer(ArtRegistry art, GameFonts? fonts)
    {
        this.art = art;
        this.fonts = fonts;
        ctx = new ArtContext(fonts);
        lineEm = fonts == null ? 1.2f : fonts.MeasureText("Hg", 100).Y / 100f;
    }

    /// <summary>
    /// Where texts with a rim are kept as pictures when the scene is drawn into a list (set by the window
    /// that replays it with the shape shader); without, they are drawn glyph by glyph.
    /// </summary>
    internal TextPictures? Pictures { get; set; }

    /// <summary>The button the pointer holds down, drawn pressed.</summary>
    public Button? Pressed { get; set; }

    /// <summary>The button the keyboard has in focus, drawn with a ring.</summary>
    public Button? Focused { get; set; }

    /// <summary>How many text layouts are kept (one per label being shown).</summary>
    public int CachedTexts => texts.Count;

    /// <summary>How many times a text had to be laid out (again): a changed text, size or box.</summary>
    public long LayoutsMade { get; private set; }

    /// <summary>True when the last frame drawn shows a floating text, whose motion is shown every frame.</summary>
    public bool WantsEveryFrame { get; private set; }

    /// <summary>Forgets what belonged to the scene before a rebuild.</summary>
    public void Reset()
    {
        texts.Clear();
        floating.Clear();
        Pressed = null;
    }

    /// <summary>
    /// Draws the whole scene, one reference unit to <paramref name="pixels"/> window pixels from the
    /// target's corner, into <paramref name="drawList"/> or (null) straight into the current target.
    /// Idle motion is drawn as it stood at <paramref name="ambientTime"/>, the last ambient step (null:
    /// every frame); <paramref name="lively"/> draws triggered motion every frame between the steps.
    /// </summary>
    internal void Draw(Scene scene, float time, DrawList? drawList = null, float pixels = 1f, float? ambientTime = null, bool lively = false)
    {
        if (!ReferenceEquals(this.scene, scene))
        {
            Reset();
            this.scene = scene;
        }
        now = time;
        list = drawList;
        scale = pixels;
        view = Matrix3x2.CreateScale(pixels);
        float ambient = ambientTime ?? time;
        ctx.Target(drawList, pixels, time, ambientTime.HasValue, lively);
        floating.Prune();
        Rlgl.DisableBackfaceCulling();
        clipDepth = 0;
        clips[0] = new Rect(0, 0, Scene.Width, Scene.Height);
        if (drawList == null)
        {
            Rlgl.PushMatrix();
            Rlgl.Scalef(pixels, pixels, 1);
        }
        ambientNow = ambient;
        var making = drawList != null ? Pictures : null;
        making?.BeginFrame();
        Walk(scene.Root, 0, 0, 1f, false);
        DrawFocus();
        // New pictures are made before the list is drawn, all at once.
        making?.Make();
        if (drawList == null)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
        WantsEveryFrame = floating.Count > 0;
    }

    private float ambientNow;

    private void Walk(Element e, float px, float py, float alpha, bool disabled)
    {
        if (!e.Active)
        {
            return;
        }
        float x = px + e.Rect.X, y = py + e.Rect.Y;
        bool floats = false;
        if (e is Label && floating.TryGet(scene!, e, now, out float dy, out float fade))
        {
            y += dy;
            alpha *= fade;
            floats = true;
        }
        var r = new Rect(x, y, e.Rect.W, e.Rect.H);
        // Inside a scroll view whole rows fall outside the viewport; skip them and what they hold.
        if (clipDepth > 0 && !Overlaps(r, clips[clipDepth]))
        {
            return;
        }

        bool haloBefore = halo;
        halo |= floats;
        DrawSelf(e, r, alpha, disabled);

        bool innerDisabled = disabled || e is Button { Interactable: false, IsTapArea: false };
        var children = e.Children;
        if (e is ScrollView sv)
        {
            PushClip(r);
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                float offset = ReferenceEquals(c, sv.Content) ? -sv.ScrollY : 0;
                Walk(c, x, y + offset, alpha, innerDisabled);
            }
            PopClip();
            halo = haloBefore;
            return;
        }
        float pressShift = e is Button b && IsPressed(b) ? PressDepth : 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], x, y + pressShift, alpha, innerDisabled);
        }
        halo = haloBefore;
    }

    /// <summary>The focus ring, over everything, inside the list that holds the button if any.</summary>
    private void DrawFocus()
    {
        if (Focused is not { } b || !b.ShownInHierarchy)
        {
            return;
        }
        ScrollView? holder = null;
        for (var p = b.Parent; p != null && holder == null; p = p.Parent)
        {
            holder = p as ScrollView;
        }
        if (holder != null)
        {
            PushClip(Scene.VisibleRect(holder));
        }
        float shift = IsPressed(b) ? PressDepth : 0f;
        FocusRing.Draw(list, view, Scene.AbsoluteRect(b).Offset(0, shift), b.CornerRadius);
        if (holder != null)
        {
            PopClip();
        }
    }

    private void DrawSelf(Element e, Rect r, float alpha, bool disabled)
    {
        switch (e)
        {
            case Button b:
                DrawButton(b, r, alpha);
                break;
            case Slider s:
                DrawSlider(s, r, alpha);
                break;
            default:
                DrawPanel(e, r, e.Fill, alpha, e.Shadow);
                break;
        }
        if (e.ArtKey is { Length: > 0 } key && alpha > 0.004f)
        {
            float tintAlpha = e is Sprite sp ? sp.Tint.A / 255f : 1f;
            ctx.Begin(e, ambientNow, alpha * tintAlpha, disabled, clipDepth > 0 ? clips[clipDepth] : null);
            art.Draw(ctx, e, key, r);
            ctx.End();
        }
        switch (e)
        {
            case Label l:
                DrawLabel(l, r, alpha, disabled);
                break;
            case WorldText w:
                DrawWorldText(w, r, alpha);
                break;
        }
    }

    private void DrawPanel(Element e, Rect r, Rgba fill, float alpha, bool shadow)
    {
        if (fill.A == 0 || alpha <= 0.004f)
        {
            return;
        }
        if (shadow)
        {
            DrawShadow(r, e.CornerRadius, alpha * fill.A / 255f, Opaque(fill, alpha) ? r : null);
        }
        RoundedRect(r, e.CornerRadius, fill, alpha);
    }

    private void DrawButton(Button b, Rect r, float alpha)
    {
        if (b.IsTapArea || b.Fill.A == 0)
        {
            return;
        }
        bool pressed = IsPressed(b);
        Rgba fill;
        if (!b.Interactable)
        {
            fill = Palette.Disabled with { A = b.Fill.A };
        }
        else
        {
            fill = Multiply(b.Fill, b.ImageColor);
            if (pressed)
            {
                fill = fill == Palette.Primary ? Palette.PrimaryPressed : ArtContext.Shade(fill, 0.08f);
            }
        }
        // Raised buttons stand on a darker lip; a press pushes the face down onto it.
        bool raised = b.Shadow && fill.A == 255;
        float lip = raised ? (pressed ? 2f : 6f) : 0f;
        var face = pressed ? r.Offset(0, PressDepth) : r;
        if (b.Shadow && !pressed)
        {
            DrawShadow(r.Offset(0, lip * 0.5f), b.CornerRadius, alpha * fill.A / 255f, Opaque(fill, alpha) ? r : null);
        }
        if (raised)
        {
            var lipColour = IsWhite(fill) ? Palette.SoftLine : ArtContext.Shade(fill, 0.16f);
            RoundedRect(new Rect(face.X, face.Y + lip, face.W, face.H), b.CornerRadius, lipColour, alpha);
        }
        RoundedRect(face, b.CornerRadius, fill, alpha);
        // A soft sheen on the upper part keeps coloured buttons from looking flat.
        if (b.Interactable && !IsWhite(fill) && fill.A == 255 && r.H >= 40 && b.CornerRadius < r.H * 0.45f)
        {
            float inset = MathF.Min(b.CornerRadius * 0.6f, 12);
            RoundedRect(new Rect(face.X + inset, face.Y + 5, face.W - 2 * inset, face.H * 0.3f), MathF.Max(4, b.CornerRadius - inset),
                new Rgba(255, 255, 255, 26), alpha);
        }
    }

    private void DrawSlider(Slider s, Rect r, float alpha)
    {
        if (s.Fill.A > 0)
        {
            DrawPanel(s, r, s.Fill, alpha, s.Shadow);
        }
        float radius = r.H / 2;
        RoundedRect(r, radius, s.BackColor, alpha);
        float frac = s.MaxValue > 0 ? Math.Clamp(s.Value / s.MaxValue, 0, 1) : 0;
        if (frac <= 0)
        {
            return;
        }
        float inset = MathF.Min(6, r.H * 0.12f);
        float innerH = r.H - 2 * inset;
        float w = MathF.Max(innerH, (r.W - 2 * inset) * frac);
        var fill = new Rect(r.X + inset, r.Y + inset, w, innerH);
        RoundedRect(fill, innerH / 2, s.FillColor, alpha);
        RoundedRect(new Rect(fill.X + innerH * 0.25f, fill.Y + innerH * 0.14f, MathF.Max(0, fill.W - innerH * 0.5f), innerH * 0.28f),
            innerH * 0.14f, new Rgba(255, 255, 255, 80), alpha);
    }

    private void DrawLabel(Label l, Rect r, float alpha, bool disabled)
    {
        if (fonts == null || l.Text.Length == 0 || alpha <= 0.004f)
        {
            return;
        }
        var block = Layout(l, l.Text, l.FontSize, r);
        var colour = disabled ? Palette.DisabledText with { A = l.Color.A } : l.Color;
        DrawBlock(block, r, colour, l.Align, alpha, l.Bold);
    }

    private void DrawWorldText(WorldText w, Rect r, float alpha)
    {
        if (fonts == null || w.Text.Length == 0 || alpha <= 0.004f)
        {
            return;
        }
        var block = Layout(w, w.Text, w.BaseFontSize * w.CharacterSize, r);
        DrawBlock(block, r, w.Color, TextAlign.Center, alpha, false);
    }

    private static readonly Rgba RimColour = new(255, 255, 255, 200);

    // Opacities a text's picture is made at: steps too fine to see, few enough that the texts of a fade share them.
    private const float PictureAlphaSteps = 32f;

    private void DrawBlock(TextBlock block, Rect r, Rgba colour, TextAlign align, float alpha, bool bold)
    {
        if (halo && list != null && Pictures != null && DrawPicture(block.Layout, r, colour, align, alpha, bold))
        {
            return;
        }
        // Floating texts cross busy pictures; a soft white rim keeps them readable.
        Passes(block.Layout, new Rectangle(r.X, r.Y, r.W, r.H), Fade(colour, alpha), halo ? Fade(RimColour, alpha) : null, align, bold, list, view);
    }

    /// <summary>A text with its rim drawn as one picture made once; false when it has to be drawn glyph by glyph.</summary>
    private bool DrawPicture(TextLayout layout, Rect r, Rgba colour, TextAlign align, float alpha, bool bold)
    {
        float stepped = MathF.Round(alpha * PictureAlphaSteps) / PictureAlphaSteps;
        if (stepped <= 0)
        {
            return true;
        }
        var fill = Fade(colour, stepped);
        var rim = Fade(RimColour, stepped);
        // The picture is placed by the top left of the layout's own box (its widest line, its first line),
        // in window pixels; it is made at the place between pixels that corner falls on, to a step.
        float left = align switch
        {
            TextAlign.Center => r.X + (r.W - layout.Width) / 2,
            TextAlign.Right => r.X + r.W - layout.Width,
            _ => r.X,
        } * scale;
        float top = (r.Y + (r.H - layout.Height) / 2) * scale;
        int phaseX = Phase(left), phaseY = Phase(top);
        var key = new TextPictureKey(layout, Pack(fill), Pack(rim), bold, align, scale, (byte)phaseX, (byte)phaseY);
        if (!Pictures!.TryGet(key, out var slot))
        {
            var own = new Rectangle(phaseX / PicturePhaseSteps / scale, phaseY / PicturePhaseSteps / scale, layout.Width, layout.Height);
            var units = Matrix3x2.CreateScale(scale);
            Passes(layout, own, fill, rim, align, bold, Pictures.BeginMeasure(), units * TextPictures.MeasureOrigin);
            if (!Pictures.TryAdd(key, fonts!.GlyphPadding(layout, scale), out slot, out var into, out var place))
            {
                return false;
            }
            Passes(layout, own, fill, rim, align, bold, into, units * place);
        }
        Pictures.Draw(list!, slot, left - phaseX / PicturePhaseSteps, top - phaseY / PicturePhaseSteps);
        return true;
    }

    // Steps of a pixel a picture is made at: drawn a little off them, its filtering is not seen.
    private const float PicturePhaseSteps = 4f;

    private static int Phase(float pixels) => (int)MathF.Round((pixels - MathF.Floor(pixels)) * PicturePhaseSteps) % (int)PicturePhaseSteps;

    /// <summary>A text's glyphs: the eight copies of its rim if it has one, the fill, and for bold a second fill.</summary>
    private void Passes(TextLayout layout, Rectangle box, Color fill, Color? rim, TextAlign align, bool bold, DrawList? into, in Matrix3x2 m)
    {
        if (rim is { } rimColour)
        {
            float d = MathF.Max(1.5f, layout.Size * 0.05f);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                fonts!.Draw(layout, box with { X = box.X + d * MathF.Cos(a), Y = box.Y + d * MathF.Sin(a) }, rimColour, align,
                    VerticalAlign.Middle, scale, into, m);
            }
        }
        fonts!.Draw(layout, box, fill, align, VerticalAlign.Middle, scale, into, m);
        if (bold)
        {
            // The font has one weight; a second pass a hair to the right gives labels their weight.
            float shift = MathF.Max(0.8f, layout.Size * 0.028f);
            fonts.Draw(layout, box with { X = box.X + shift }, fill, align, VerticalAlign.Middle, scale, into, m);
        }
    }

    private TextBlock Layout(Element e, string text, float size, Rect r)
    {
        if (texts.TryGetValue(e, out var block) && block.Version == e.Version && ReferenceEquals(block.Text, text)
            && block.Size == size && block.Width == r.W && block.Height == r.H)
        {
            return block;
        }
        // Boxes with room for two lines wrap long texts; one-line boxes (numbers, captions) shrink instead.
        bool wrap = r.H >= 1.8f * size * lineEm || text.Contains('\n');
        var layout = fonts!.LayoutInBox(text, size, MathF.Max(1, r.W), r.H > 0 ? r.H : float.PositiveInfinity, wrap);
        LayoutsMade++;
        block = new TextBlock(e.Version, text, size, r.W, r.H, layout);
        texts[e] = block;
        return block;
    }

    private static bool Opaque(Rgba fill, float alpha) => fill.A == 255 && alpha >= 0.999f;

    /// <param name="covered">Where an opaque shape of the same radius is drawn over the shadow, if anywhere.</param>
    private void DrawShadow(Rect r, float radius, float alpha, Rect? covered)
    {
        if (list != null)
        {
            if (r.W > 0 && r.H > 0 && alpha > 0.004f)
            {
                list.Shadow(view, r, radius, Fade(ShadowColour, alpha), covered);
            }
            return;
        }
        for (int i = 0; i < ShadowSpread.Length; i++)
        {
            float spread = ShadowSpread[i];
            var s = new Rect(r.X - spread, r.Y + ShadowDrop[i] - spread * 0.5f, r.W + 2 * spread, r.H + spread);
            RoundedRect(s, radius + spread, ShadowColour with { A = (byte)(255 * ShadowWeight[i]) }, alpha);
        }
    }

    private void RoundedRect(Rect r, float radius, Rgba c, float alpha)
    {
        if (r.W <= 0 || r.H <= 0)
        {
            return;
        }
        var colour = Fade(c, alpha);
        float rad = MathF.Min(radius, MathF.Min(r.W, r.H) / 2);
        if (list != null)
        {
            list.RoundBox(view, r.X + r.W / 2, r.Y + r.H / 2, r.W / 2, r.H / 2, MathF.Max(rad, 0), colour);
            return;
        }
        var rect = new Rectangle(r.X, r.Y, r.W, r.H);
        if (rad < 0.5f)
        {
            Raylib.DrawRectangleRec(rect, colour);
            return;
        }
        Raylib.DrawRectangleRounded(rect, 2 * rad / MathF.Min(r.W, r.H), Math.Clamp((int)(rad / 3), 4, 16), colour);
    }

    private bool IsPressed(Button b) => ReferenceEquals(b, Pressed) && b.Interactable && !b.IsTapArea;

    private void PushClip(Rect r)
    {
        var clip = Intersect(clips[clipDepth], r);
        if (clipDepth + 1 < MaxClipDepth)
        {
            clipDepth++;
        }
        clips[clipDepth] = clip;
        Scissor(clip);
    }

    private void PopClip()
    {
        clipDepth--;
        if (clipDepth > 0)
        {
            Scissor(clips[clipDepth]);
        }
        else
        {
            clipDepth = 0;
            if (list != null)
            {
                list.SetClip(null);
            }
            else
            {
                Raylib.EndScissorMode();
            }
        }
    }

    private void Scissor(Rect clip) =>
        ArtContext.Scissor(list, new Rect(clip.X * scale, clip.Y * scale, clip.W * scale, clip.H * scale));

    private static Rect Intersect(Rect a, Rect b) => a.Intersect(b);

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static bool IsWhite(Rgba c) => c.R > 245 && c.G > 245 && c.B > 245;

    private static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private static uint Pack(Color c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);

    private static Color Fade(Rgba c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha + 0.5f));

    private sealed record TextBlock(int Version, string Text, float Size, float Width, float Height, TextLayout Layout);
}
