using Raylib_cs;

namespace Featherweight.Desktop.Text;

/// <summary>
/// One size of the game's font: every glyph of the glyph set rasterised once into a mipmapped texture,
/// in the same order as the set, so a glyph's slot is the same in every atlas.
/// Needs the window's graphics context.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    internal const int Padding = 4;

    private readonly bool owned;
    private Font font;

    private GlyphAtlas(Font font, float emPixels, bool owned)
    {
        this.font = font;
        EmPixels = emPixels;
        this.owned = owned;
    }

    /// <summary>The atlas as a Raylib font; its base size is the line height, as Raylib counts sizes.</summary>
    public Font Font => font;

    /// <summary>Pixels in one em of the atlas's glyphs.</summary>
    public float EmPixels { get; }

    /// <param name="fontBytes">A plain font file (one face, not a collection).</param>
    /// <param name="baseSize">Raylib's size: the pixel height of ascent plus descent.</param>
    internal static GlyphAtlas Build(byte[] fontBytes, IReadOnlyList<int> codepoints, int baseSize, float emPixels)
    {
        int n = codepoints.Count;
        int[] cps = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = fontBytes)
        fixed (int* cp = cps)
        {
            glyphs = Raylib.LoadFontData(data, fontBytes.Length, baseSize, cp, n, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidDataException("the font could not be rasterised");
        }

        var boxes = new (int Width, int Height)[n];
        for (int i = 0; i < n; i++)
        {
            var image = glyphs[i].Image;
            // Spaces draw nothing; their blank bitmaps need no room.
            boxes[i] = LineBreaking.IsSpace(cps[i]) || image.Data == null ? (0, 0) : (image.Width, image.Height);
        }

        (int X, int Y)[] places;
        int width;
        int height;
        try
        {
            places = ShelfPacker.Pack(boxes, Padding, out width, out height);
        }
        catch
        {
            Raylib.UnloadFontData(glyphs, n);
            throw;
        }

        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        // White everywhere with coverage in alpha, so filtering never darkens the edges.
        for (int p = 0; p < width * height; p++)
        {
            pixels[p * 2] = 255;
        }

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(n * sizeof(Rectangle)));
        for (int i = 0; i < n; i++)
        {
            var (w, h) = boxes[i];
            var (x, y) = places[i];
            var src = (byte*)glyphs[i].Image.Data;
            int srcWidth = glyphs[i].Image.Width;
            for (int row = 0; row < h; row++)
            {
                byte* to = pixels + ((y + row) * width + x) * 2 + 1;
                byte* from = src + row * srcWidth;
                for (int col = 0; col < w; col++)
                {
                    to[col * 2] = from[col];
                }
            }

            recs[i] = new Rectangle(x, y, w, h);
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        var atlasImage = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        var texture = Raylib.LoadTextureFromImage(atlasImage);
        Raylib.UnloadImage(atlasImage);
        // Text is drawn at most halved from an atlas; bilinear is enough there and half the cost of mipmaps.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = n,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return new GlyphAtlas(font, emPixels, owned: true);
    }

    /// <summary>Raylib's built-in font, for when the system has no font file at all. Not ours to unload.</summary>
    internal static GlyphAtlas BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new GlyphAtlas(font, font.BaseSize, owned: false);
    }

    public void Dispose()
    {
        if (owned && font.Glyphs != null)
        {
            Raylib.UnloadFont(font);
        }

        font = default;
    }
}
