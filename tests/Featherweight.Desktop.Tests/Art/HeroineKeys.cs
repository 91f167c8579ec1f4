/*
 * Finds which heroine art keys exist by trying candidates against a registry that holds only the
 * heroine's families. Registered builds names from bodies, outfit numbers, parts and hair styles,
 * and keeps those that the registry from Families knows, in the order they were tried.
 */
using System.Globalization;
using Featherweight.Desktop.Art;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>The heroine's picture families, and every key they answer, found by asking them.</summary>
internal static class HeroineKeys
{
    private static readonly string[] Bodies = { "obese", "fat", "normal", "muscle", "sexy" };
    private static readonly string[] Parts = { "shoes", "bottom", "top", "dress", "acc", "hat", "bag" };

    /// <summary>
    /// The hair icon prefix has no closing dot because the bare key "icon.hair" is tried as well as
    /// the numbered ones.
    /// </summary>
    public static readonly string[] Prefixes = { "body.", "outfit.", "hair.", "icon.outfit.", "icon.hair", "heroine." };

    /// <summary>A registry holding only the heroine's families.</summary>
    public static ArtRegistry Families()
    {
        var r = new ArtRegistry();
        HeroineBodyArt.Register(r);
        OutfitArt.Register(r);
        HairArt.Register(r);
        HeroineIconArt.Register(r);
        return r;
    }

    /// <summary>Every key of the heroine's key space that the families draw (the space is wider than what they know).</summary>
    public static List<string> Registered()
    {
        var r = Families();
        var found = new List<string>();
        void Probe(string key)
        {
            if (r.Knows(key))
            {
                found.Add(key);
            }
        }
        foreach (var b in Bodies)
        {
            Probe("body." + b);
        }
        Probe("heroine.shadow");
        // Numbers 0 to 39 are tried, so an outfit numbered 40 or higher is found only if this
        // bound is raised; the hair loop likewise ends at style 11.
        for (int n = 0; n < 40; n++)
        {
            string number = n.ToString(CultureInfo.InvariantCulture);
            foreach (var part in Parts)
            {
                Probe("outfit." + number + "." + part);
                // A part may be known by a plain key or by one for each body, such as
                // "outfit.4.top" and "outfit.4.top.fat", so both forms are tried.
                foreach (var b in Bodies)
                {
                    Probe("outfit." + number + "." + part + "." + b);
                }
            }
            Probe("icon.outfit." + number);
        }
        for (int s = 0; s < 12; s++)
        {
            string style = s.ToString(CultureInfo.InvariantCulture);
            foreach (var b in Bodies)
            {
                Probe("hair." + b + "." + style);
            }
            Probe("icon.hair." + style);
        }
        Probe("icon.hair");
        return found;
    }

    public static bool IsIcon(string key) => key.StartsWith("icon.", StringComparison.Ordinal);
}
