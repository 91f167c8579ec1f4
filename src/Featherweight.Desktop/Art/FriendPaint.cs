using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Every colour of a friend passes through here: as it is, multiplied by the sprite's tint, or as a
/// soft lilac silhouette when the picture stands in a button that cannot be pressed yet.
/// Set once per picture on the one render thread.
/// </summary>
internal static class FriendPaint
{
    private static readonly Rgba ShadowTone = Rgba.Hex(0xB9ABB5);
    private static readonly Rgba LightTone = Rgba.Hex(0xEAE1E6);

    private static bool silhouette;
    private static Rgba tint = Rgba.White;

    public static void Begin(ArtContext ctx)
    {
        silhouette = ctx.Disabled;
        tint = ctx.Tint;
    }

    public static Rgba Of(Rgba c)
    {
        if (silhouette)
        {
            float lum = (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;
            // Keep a little of the light and dark, so the silhouette still reads as a person.
            var tone = ArtContext.Mix(ShadowTone, LightTone, 0.35f + 0.4f * lum);
            return tone with { A = c.A };
        }
        if (tint == Rgba.White)
        {
            return c;
        }
        return new Rgba((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), c.A);
    }

    public static Rgba Shade(Rgba c, float amount = 0.2f) => Of(ArtContext.Shade(c, amount));
}
