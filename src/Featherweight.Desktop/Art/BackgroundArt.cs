using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>The main screen's backdrop and the heroine's room.</summary>
public static class BackgroundArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("background.main", Backdrop);
        r.Add("stage.room", Room);
    }

    private static void Backdrop(ArtContext ctx, Element e, Rect d)
    {
        ctx.GradientV(d.X, d.Y, d.W, d.H, Palette.BackTop, Palette.BackBottom);
    }

    private static void Room(ArtContext ctx, Element e, Rect d)
    {
        ctx.Frame(d, 1080, 830);
        ctx.GradientV(0, 0, 1080, 600, Rgba.Hex(0xFFF4F0), Rgba.Hex(0xFFE6EA));
        ctx.GradientV(0, 600, 1080, 230, Rgba.Hex(0xF6D9C8), Rgba.Hex(0xEBC3B0));
    }
}
