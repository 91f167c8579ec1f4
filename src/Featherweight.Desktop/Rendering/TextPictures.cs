using System.Numerics;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>What a text's picture shows: a layout in its colours, at a scale of window pixels.</summary>
internal readonly record struct TextPictureKey(TextLayout Layout, uint Fill, uint Rim, bool Bold, TextAlign Align, float Scale, byte PhaseX, byte PhaseY);

/// <summary>
/// Texts drawn with a rim (the floating texts), made once as pictures in one shared texture and then
/// drawn as one quad each frame, instead of their glyphs ten times over (eight copies for the rim, the
/// fill, the bold pass). A picture is made at the scale and in the colours it is drawn with, opacity
/// included, so that what shows is what the glyphs drawn one by one over the scene would show: it holds
/// colour times alpha, and a rim seen through a faded fill stays in it. Pictures are made together once
/// a frame is written down, before it is drawn, and let go of when no frame draws them for a while.
/// </summary>
internal sealed class TextPictures : IDisposable
{
    public const int Width = 2048;
    public const int Height = 1024;

    /// <summary>Frames a picture is kept without being drawn: long enough for the next text of the same words.</summary>
    public const int KeptFrames = 180;

    // Where texts are written down to be measured: far enough from the list's edges that nothing is cut.
    private const float MeasureAt = 4096f;

    // Cleared pixels round each picture's place that its quad does not cover.
    private const int Gutter = 1;

    private readonly ShapeShader shapes;
    private readonly PictureShelves<TextPictureKey> shelves = new(Width, Height, KeptFrames);
    private readonly DrawList measure = new(256);
    private readonly DrawList pending = new(1024);
    private readonly List<Rect> regions = new(256);
    private RenderTexture2D texture;

    public TextPictures(ShapeShader shapes) => this.shapes = shapes;

    /// <summary>How many pictures are kept.</summary>
    public int Count => shelves.Count;

    /// <summary>How many pictures were made so far.</summary>
    public long Made { get; private set; }

    /// <summary>Starts a frame being written down.</summary>
    public void BeginFrame()
    {
        shelves.NextFrame();
        pending.Begin(Width, Height, Rlgl.GetTextureIdDefault());
        regions.Clear();
    }

    public bool TryGet(in TextPictureKey key, out PictureSlot slot) => shelves.TryGet(key, out slot);

    /// <summary>A list to write a new picture's drawing into, at <see cref="MeasureOrigin"/>, to measure it by.</summary>
    public DrawList BeginMeasure()
    {
        measure.Begin(2 * MeasureAt, 2 * MeasureAt, Rlgl.GetTextureIdDefault());
        return measure;
    }

    /// <summary>Where the picture's anchor stands in the list of <see cref="BeginMeasure"/>, in its pixels.</summary>
    public static Matrix3x2 MeasureOrigin => Matrix3x2.CreateTranslation(MeasureAt, MeasureAt);

    /// <summary>
    /// Makes room for the picture just measured, less <paramref name="clear"/> pixels of clear room its
    /// shapes have on every side; false when the texture has none (the text is then drawn as it is). On
    /// true, the picture's drawing goes into <paramref name="into"/> with the anchor moved by
    /// <paramref name="place"/>, and is made when the frame is.
    /// </summary>
    public bool TryAdd(in TextPictureKey key, float clear, out PictureSlot slot, out DrawList into, out Matrix3x2 place)
    {
        into = pending;
        place = Matrix3x2.Identity;
        slot = default;
        if (measure.Count == 0)
        {
            return false;
        }
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        for (int i = 0; i < measure.Count; i++)
        {
            var b = measure.BoundsAt(i);
            x0 = MathF.Min(x0, b.X - MeasureAt);
            y0 = MathF.Min(y0, b.Y - MeasureAt);
            x1 = MathF.Max(x1, b.X + b.W - MeasureAt);
            y1 = MathF.Max(y1, b.Y + b.H - MeasureAt);
        }
        // The picture is kept tight, as it is redrawn over whatever it rises past; a clear pixel is left
        // all round, and round that a cleared one the quad does not reach: filtering at the quad's edge
        // reads half a pixel beyond it.
        float inset = MathF.Max(0, clear - 1);
        x0 += inset;
        y0 += inset;
        x1 -= inset;
        y1 -= inset;
        int ax = (int)MathF.Ceiling(-x0) + 1, ay = (int)MathF.Ceiling(-y0) + 1;
        int w = ax + (int)MathF.Ceiling(x1) + 1, h = ay + (int)MathF.Ceiling(y1) + 1;
        if (!shelves.TryAdd(key, w + 2 * Gutter, h + 2 * Gutter, ax, ay, out slot))
        {
            return false;
        }
        if (texture.Id == 0)
        {
            texture = Raylib.LoadRenderTexture(Width, Height);
            // Drawn where the text stands, between pixels as it rises: filtered as glyphs are.
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }
        place = Matrix3x2.CreateTranslation(slot.X + Gutter + ax, slot.Y + Gutter + ay);
        regions.Add(new Rect(slot.X, slot.Y, slot.W, slot.H));
        Made++;
        return true;
    }

    /// <summary>Draws a picture into a frame's list with its anchor at (x, y), in window pixels.</summary>
    public void Draw(DrawList list, in PictureSlot p, float x, float y)
    {
        int x0 = p.X + Gutter, y0 = p.Y + Gutter, w = p.W - 2 * Gutter, h = p.H - 2 * Gutter;
        // Rows are counted from the bottom, as a render texture stores them.
        list.Picture(texture.Texture.Id, x - p.AnchorX, y - p.AnchorY, w, h, x0 / (float)Width, 1 - y0 / (float)Height,
            (x0 + w) / (float)Width, 1 - (y0 + h) / (float)Height, p.Id);
    }

    /// <summary>Makes the pictures added since the frame began: their places cleared, then drawn over clear.</summary>
    public void Make()
    {
        if (regions.Count == 0)
        {
            return;
        }
        Raylib.BeginTextureMode(texture);
        foreach (var r in regions)
        {
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.W, (int)r.H);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.EndScissorMode();
        }
        Raylib.BeginShaderMode(shapes.Shader);
        // Blended over clear as the scene is over its backdrop, the texture ends up with colour times alpha.
        GameWindow.BeginSceneBlending();
        pending.Replay(shapes, regions, new Color(0, 0, 0, 0));
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        regions.Clear();
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
        }
    }
}
