using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Maps art keys to the code that draws them: an exact key ("stage.room"), or the longest registered
/// prefix of it ("icon.meal." draws "icon.meal.3"). Keys never registered draw a soft placeholder.
/// </summary>
public sealed class ArtRegistry
{
    private readonly Dictionary<string, ArtDraw> exact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, ArtDraw Draw)> prefixes = new();
    private readonly Dictionary<string, ArtDraw?> resolved = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly TextWriter? unknownKeys;

    /// <param name="unknownKeys">Where keys without art are listed, once each; null to keep quiet.</param>
    public ArtRegistry(TextWriter? unknownKeys = null)
    {
        this.unknownKeys = unknownKeys;
    }

    /// <summary>Every family of pictures, registered in one place.</summary>
    public static ArtRegistry CreateDefault(TextWriter? unknownKeys = null)
    {
        var r = new ArtRegistry(unknownKeys);
        foreach (var register in ArtFamilies.All)
        {
            register(r);
        }
        return r;
    }

    /// <summary>Registers the picture of one key; a later registration of the same key replaces it.</summary>
    public void Add(string key, ArtDraw draw)
    {
        exact[key] = draw;
        resolved.Clear();
    }

    /// <summary>Registers the pictures of every key that starts with <paramref name="prefix"/>, such as "icon.meal.".</summary>
    public void AddPrefix(string prefix, ArtDraw draw)
    {
        prefixes.RemoveAll(p => p.Prefix == prefix);
        prefixes.Add((prefix, draw));
        prefixes.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        resolved.Clear();
    }

    /// <summary>The drawing for a key, or null when no family knows it.</summary>
    public ArtDraw? Find(string key)
    {
        if (resolved.TryGetValue(key, out var known))
        {
            return known;
        }
        ArtDraw? found = exact.GetValueOrDefault(key);
        if (found == null)
        {
            foreach (var (prefix, draw) in prefixes)
            {
                if (key.StartsWith(prefix, StringComparison.Ordinal))
                {
                    found = draw;
                    break;
                }
            }
        }
        resolved[key] = found;
        return found;
    }

    public bool Knows(string key) => Find(key) != null;

    /// <summary>Draws the element's picture, or the placeholder when the key is unknown.</summary>
    public void Draw(ArtContext ctx, Element e, string key, Rect dest)
    {
        var draw = Find(key);
        if (draw == null)
        {
            ReportUnknown(key);
            Placeholder(ctx, dest);
            return;
        }
        draw(ctx, e, dest);
    }

    /// <summary>A pale rounded square: a picture that is still to be drawn, without shouting about it.</summary>
    public static void Placeholder(ArtContext ctx, Rect dest)
    {
        float side = MathF.Min(dest.W, dest.H);
        float x = dest.X + (dest.W - side) / 2, y = dest.Y + (dest.H - side) / 2;
        ctx.RoundedRect(x + side * 0.1f, y + side * 0.1f, side * 0.8f, side * 0.8f, side * 0.2f, Rgba.Hex(0xF6E4EA));
        ctx.Circle(x + side / 2, y + side / 2, side * 0.12f, Rgba.Hex(0xEBCBD6));
    }

    internal void ReportUnknown(string key)
    {
        if (unknownKeys != null && reported.Add(key))
        {
            unknownKeys.WriteLine($"featherweight: no art for '{key}' yet; drawing a placeholder");
        }
    }
}
