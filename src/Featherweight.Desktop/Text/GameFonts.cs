using System.Numerics;
using Featherweight.Desktop.Rendering;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Text;

/// <summary>
/// The game's one font at a few atlas sizes, with measuring and drawing of laid-out text.
/// Sizes are em sizes in the caller's units, as label font sizes are given; <c>pixelScale</c> is how many
/// screen pixels one unit covers, and only picks the atlas. Create after the window opens.
/// </summary>
public sealed class GameFonts : IDisposable
{
    // Em sizes in pixels. Each text draws from the smallest atlas at least its size, so it is never
    // magnified and at most halved: 25 to 80 unit text at a scale of 0.5 or 1 stays sharp.
    private static readonly float[] AtlasEmPixels = [20f, 40f, 80f];

    private static int warnedAboutFont;

    private readonly GlyphAtlas[] atlases;
    private readonly TextLayoutCache cache;

    private GameFonts(FontFace? face, GlyphSet glyphs, GlyphAtlas[] atlases, IGlyphSource source)
    {
        Face = face;
        Glyphs = glyphs;
        this.atlases = atlases;
        cache = new TextLayoutCache(source);
    }

    /// <summary>The face in use; null when only Raylib's built-in font was available.</summary>
    public FontFace? Face { get; }

    public GlyphSet Glyphs { get; }

    public IReadOnlyList<GlyphAtlas> Atlases => atlases;

    /// <summary>
    /// Finds the font (the override path first), builds the atlases from the code points of every given
    /// text, and says once on <paramref name="errors"/> how to get a Korean and Japanese font when there is none.
    /// </summary>
    public static GameFonts Load(IEnumerable<string> texts, string? fontPath = null, TextWriter? errors = null, FontLocator? locator = null)
    {
        errors ??= Console.Error;
        var face = (locator ?? new FontLocator()).Locate(fontPath, errors);
        SfntFont? sfnt = null;
        if (face != null)
        {
            try
            {
                sfnt = SfntFont.Load(face.Path, face.Index);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                errors.WriteLine($"Font {face.Path} cannot be used: {e.Message}");
                face = null;
            }
        }

        string? warning = FontLocator.MissingFontMessage(face);
        if (warning != null && Interlocked.Exchange(ref warnedAboutFont, 1) == 0)
        {
            errors.WriteLine(warning);
        }

        var textList = texts as IReadOnlyCollection<string> ?? texts.ToList();
        if (sfnt != null)
        {
            var glyphs = GlyphSet.Build(textList, sfnt.Cmap.Has);
            try
            {
                var atlases = BuildAtlases(sfnt, glyphs);
                if (face!.CoversKoreanAndJapanese && glyphs.Lacking.Count > 0)
                {
                    errors.WriteLine($"Font {face.Path} lacks {glyphs.Lacking.Count} characters the game shows: {GlyphCoverage.Describe(glyphs.Lacking.Take(20))}");
                }

                return new GameFonts(face, glyphs, atlases, new FaceGlyphSource(sfnt, glyphs));
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
            {
                errors.WriteLine($"Font {face!.Path} cannot be used: {e.Message}; falling back to the built-in font");
            }
        }

        var builtIn = GlyphAtlas.BuiltIn();
        var source = new BuiltInGlyphSource(builtIn.Font);
        return new GameFonts(null, GlyphSet.Build(textList, source.Has), [builtIn], source);
    }

    /// <summary>Lets the next load say again that there is no CJK font (for tests of the message).</summary>
    internal static void ForgetFontWarning() => Interlocked.Exchange(ref warnedAboutFont, 0);

    /// <summary>The atlas font for a text of this size drawn at this scale (screen pixels per unit).</summary>
    public Font For(int referenceSize, float scale) => Pick(referenceSize * scale).Font;

    /// <summary>Width and height of a text broken at "\n" only.</summary>
    public Vector2 MeasureText(string text, float size)
    {
        var layout = cache.Lines(text, size);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>Width and height of a text wrapped to a width.</summary>
    public Vector2 MeasureText(string text, float size, float wrapWidth)
    {
        var layout = cache.Wrapped(text, size, wrapWidth);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>The layout a box would give: wrapped when asked, shrunk when it would not fit.</summary>
    public TextLayout LayoutInBox(string text, float size, float width, float height, bool wrap = true) =>
        cache.InBox(text, size, width, height, wrap);

    /// <summary>Draws lines from a point: left-aligned from it, centred on it, or right-aligned to it; the point is the top.</summary>
    public void DrawText(string text, Vector2 position, float size, Color colour, TextAlign align = TextAlign.Left, float pixelScale = 1f)
    {
        var layout = cache.Lines(text, size);
        for (int line = 0; line < layout.LineCount; line++)
        {
            float x = align switch
            {
                TextAlign.Center => position.X - layout.LineWidth(line) / 2,
                TextAlign.Right => position.X - layout.LineWidth(line),
                _ => position.X,
            };
            DrawLine(layout, line, new Vector2(x, position.Y + line * layout.LineHeight), colour, pixelScale, null, Matrix3x2.Identity);
        }
    }

    /// <summary>
    /// Draws a text inside a box, wrapped to its width (unless <paramref name="wrap"/> is false, as for numbers)
    /// and shrunk if it would still spill out, aligned within the box.
    /// </summary>
    public void DrawText(string text, Rectangle box, float size, Color colour, TextAlign align = TextAlign.Center,
        VerticalAlign verticalAlign = VerticalAlign.Middle, bool wrap = true, float pixelScale = 1f)
    {
        var layout = cache.InBox(text, size, box.Width, box.Height, wrap);
        Draw(layout, box, colour, align, verticalAlign, pixelScale);
    }

    /// <summary>As above, into a frame's draw list under a transform (null: straight to Raylib).</summary>
    internal void DrawText(string text, Rectangle box, float size, Color colour, TextAlign align, VerticalAlign verticalAlign,
        bool wrap, float pixelScale, DrawList? list, in Matrix3x2 transform)
    {
        var layout = cache.InBox(text, size, box.Width, box.Height, wrap);
        Draw(layout, box, colour, align, verticalAlign, pixelScale, list, transform);
    }

    /// <summary>Draws a layout already made, aligned within a box.</summary>
    public void Draw(TextLayout layout, Rectangle box, Color colour, TextAlign align = TextAlign.Center,
        VerticalAlign verticalAlign = VerticalAlign.Middle, float pixelScale = 1f) =>
        Draw(layout, box, colour, align, verticalAlign, pixelScale, null, Matrix3x2.Identity);

    /// <summary>Draws a layout into a frame's draw list under a transform (null: straight to Raylib).</summary>
    internal void Draw(TextLayout layout, Rectangle box, Color colour, TextAlign align, VerticalAlign verticalAlign,
        float pixelScale, DrawList? list, in Matrix3x2 transform)
    {
        float top = verticalAlign switch
        {
            VerticalAlign.Top => box.Y,
            VerticalAlign.Bottom => box.Y + box.Height - layout.Height,
            _ => box.Y + (box.Height - layout.Height) / 2,
        };
        for (int line = 0; line < layout.LineCount; line++)
        {
            float x = align switch
            {
                TextAlign.Center => box.X + (box.Width - layout.LineWidth(line)) / 2,
                TextAlign.Right => box.X + box.Width - layout.LineWidth(line),
                _ => box.X,
            };
            DrawLine(layout, line, new Vector2(x, top + line * layout.LineHeight), colour, pixelScale, list, transform);
        }
    }

    /// <summary>Window pixels of clear room round each glyph's quad of a layout drawn at this scale.</summary>
    internal float GlyphPadding(TextLayout layout, float pixelScale)
    {
        var atlas = Pick(layout.Size * pixelScale);
        return atlas.Font.GlyphPadding * layout.Size / atlas.EmPixels * pixelScale;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases)
        {
            atlas.Dispose();
        }
    }

    private unsafe void DrawLine(TextLayout layout, int line, Vector2 origin, Color colour, float pixelScale, DrawList? list,
        in Matrix3x2 transform)
    {
        var atlas = Pick(layout.Size * pixelScale);
        var font = atlas.Font;
        float scale = layout.Size / atlas.EmPixels;
        float pad = font.GlyphPadding;
        int end = layout.LineGlyphEnd(line);
        for (int g = layout.LineGlyphStart(line); g < end; g++)
        {
            int slot = layout.Slot(g);
            if (slot < 0)
            {
                continue;
            }

            var rec = font.Recs[slot];
            if (rec.Width <= 0)
            {
                continue;
            }

            var glyph = font.Glyphs[slot];
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            var dest = new Rectangle(
                origin.X + layout.X(g) + (glyph.OffsetX - pad) * scale,
                origin.Y + (glyph.OffsetY - pad) * scale,
                source.Width * scale,
                source.Height * scale);
            if (list != null)
            {
                float tw = font.Texture.Width, th = font.Texture.Height;
                list.Textured(transform, font.Texture.Id, dest.X, dest.Y, dest.Width, dest.Height, source.X / tw, source.Y / th,
                    (source.X + source.Width) / tw, (source.Y + source.Height) / th, colour);
                continue;
            }
            Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, colour);
        }
    }

    private GlyphAtlas Pick(float pixels)
    {
        foreach (var atlas in atlases)
        {
            // A hair of slack so that rounding the atlas size never skips to the next one.
            if (atlas.EmPixels >= pixels * 0.97f)
            {
                return atlas;
            }
        }

        return atlases[^1];
    }

    private static GlyphAtlas[] BuildAtlases(SfntFont sfnt, GlyphSet glyphs)
    {
        var m = sfnt.Metrics;
        float lineEms = (m.Ascender - m.Descender) / (float)m.UnitsPerEm;
        byte[] bytes = sfnt.StandaloneBytes();
        var built = new List<GlyphAtlas>();
        try
        {
            foreach (float em in AtlasEmPixels)
            {
                int baseSize = (int)MathF.Round(em * lineEms);
                built.Add(GlyphAtlas.Build(bytes, glyphs.Codepoints, baseSize, baseSize / lineEms));
            }
        }
        catch
        {
            foreach (var atlas in built)
            {
                atlas.Dispose();
            }

            throw;
        }

        return built.ToArray();
    }
}
