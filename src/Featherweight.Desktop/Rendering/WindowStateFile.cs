using System.Globalization;
using System.Text;
using System.Text.Json;
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The window's place, size and full screen, kept between launches in a small JSON file. A file that
/// is missing, not a regular file, too large or not what this class writes is passed over (the window
/// opens as on a first launch): it only ever costs the player the window's place. Written whole beside
/// and renamed over, so a crash never leaves half a file.
/// </summary>
public static class WindowStateFile
{
    /// <summary>Set to the path of another state file, for tests and scripts; a script run uses none without it.</summary>
    public const string Variable = "FEATHERWEIGHT_WINDOW_STATE";

    /// <summary>Far more than the few numbers the file holds.</summary>
    public const int MaxBytes = 4096;

    /// <summary>The largest width or height taken as a window's, and the farthest place from the desktop's origin.</summary>
    public const int MaxPixels = 1 << 16;

    public static WindowGeometry? Load(string path)
    {
        try
        {
            if (PlainFile.KindOf(path) != FileKind.Regular)
            {
                return null;
            }
            using var doc = JsonDocument.Parse(PlainFile.ReadAllText(path, MaxBytes, "the window's state"));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            int? x = Int(root, "x"), y = Int(root, "y"), w = Int(root, "width"), h = Int(root, "height");
            bool full = root.TryGetProperty("fullScreen", out var f) && f.ValueKind == JsonValueKind.True;
            bool maximized = root.TryGetProperty("maximized", out var m) && m.ValueKind == JsonValueKind.True;
            if (x is not { } xs || y is not { } ys || w is not { } ws || h is not { } hs
                || ws <= 0 || hs <= 0 || ws > MaxPixels || hs > MaxPixels || Math.Abs((long)xs) > MaxPixels || Math.Abs((long)ys) > MaxPixels)
            {
                return null;
            }
            return new WindowGeometry(xs, ys, ws, hs, full, maximized);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Writes the state; false (with the reason on <paramref name="errors"/>) when it cannot be written.</summary>
    public static bool Save(string path, WindowGeometry g, TextWriter errors)
    {
        string text = string.Create(CultureInfo.InvariantCulture,
            $"{{\"x\": {g.X}, \"y\": {g.Y}, \"width\": {g.Width}, \"height\": {g.Height}, \"fullScreen\": {Flag(g.FullScreen)}, \"maximized\": {Flag(g.Maximized)}}}\n");
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } dir)
            {
                Directory.CreateDirectory(dir);
            }
            // Only a file of our own goes where the state was: a link or a folder there is left alone.
            var kind = PlainFile.KindOf(path, followLinks: false);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                errors.WriteLine($"featherweight: the window's place is not kept: {path} is {PlainFile.Describe(kind)}");
                return false;
            }
            PlainFile.ReplaceWhole(path, Encoding.UTF8.GetBytes(text), "the window's place");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"featherweight: the window's place is not kept: {e.Message}");
            return false;
        }
    }

    private static string Flag(bool b) => b ? "true" : "false";

    private static int? Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : null;
}
