/*
 * Loads a picture into memory through Raylib and reads it pixel by pixel, so that tests can
 * compare colours as plain RGB triples without alpha. The constructor fails the test unless the
 * file exists and decodes, and the image is held until Dispose.
 */
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>A PNG the program wrote, read back for pixel checks (decoding needs no window).</summary>
public sealed class Screenshot : IDisposable
{
    private Image image;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        image = Raylib.LoadImage(path);
        // LoadImage throws nothing for a file it cannot decode; it returns an empty image, whose
        // width is 0.
        Assert.True(image.Width > 0, $"cannot read {path}");
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public (int R, int G, int B) At(float x, float y)
    {
        // The casts drop the fraction: x = 14.9 reads column 14.
        var c = Raylib.GetImageColor(image, (int)x, (int)y);
        return (c.R, c.G, c.B);
    }

    /// <summary>How many different colours a coarse grid over the picture finds.</summary>
    public int DistinctColours(int step = 24)
    {
        var seen = new HashSet<(int, int, int)>();
        for (int y = 0; y < Height; y += step)
        {
            for (int x = 0; x < Width; x += step)
            {
                seen.Add(At(x, y));
            }
        }
        return seen.Count;
    }

    public static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance = 3) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static int Brightness((int R, int G, int B) c) => c.R + c.G + c.B;

    public void Dispose()
    {
        // Width 0 marks an image already released, so a second Dispose does not free it twice.
        if (image.Width > 0)
        {
            Raylib.UnloadImage(image);
            image = default;
        }
    }
}
