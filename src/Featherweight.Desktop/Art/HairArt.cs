using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// "hair.&lt;body&gt;.&lt;style&gt;": the front layer of a hair style on one body's character. The back
/// layer is drawn by the body part, which comes first, when it finds this part shown beside it.
/// </summary>
public static class HairArt
{
    public static void Register(ArtRegistry r)
    {
        for (int body = 0; body < HeroineBuilds.Keys.Length; body++)
        {
            for (int style = 0; style < HairStyles.Count; style++)
            {
                int b = body, s = style;
                r.Add(Key(body, style), (ctx, e, d) => Draw(ctx, d, b, s));
            }
        }
    }

    internal static string Key(int body, int style) =>
        "hair." + HeroineBuilds.Keys[body] + "." + style.ToString(CultureInfo.InvariantCulture);

    /// <summary>The style of a hair part's key ("hair.normal.3" is 3), or -1 when the key is not one.</summary>
    internal static int StyleOf(string? key)
    {
        if (key == null || !key.StartsWith("hair.", StringComparison.Ordinal))
        {
            return -1;
        }
        int dot = key.LastIndexOf('.');
        return int.TryParse(key.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int style)
            && style < HairStyles.Count ? style : -1;
    }

    private static void Draw(ArtContext ctx, Rect d, int body, int style)
    {
        ctx.Frame(d, HeroinePose.Width, HeroinePose.Height);
        var pose = HeroinePose.From(ctx, body);
        HeadFrame.Enter(ctx, pose);
        HairStyles.Front(ctx, pose, style);
        HeadFrame.Leave(ctx, pose);
    }
}
