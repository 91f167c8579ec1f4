using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>The interface icons: resources, buttons of the top bar and the settings, tabs and badges.</summary>
public static class IconArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("icon.gold", Gold);
    }

    private static void Gold(ArtContext ctx, Element e, Rect d)
    {
        ctx.Frame(d, 100, 100);
        ctx.CircleOutlined(50, 50, 40, Palette.Gold);
    }
}
