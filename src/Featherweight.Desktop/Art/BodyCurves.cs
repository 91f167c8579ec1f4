using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Soft shading that follows the body under whatever covers it, in translucent shade and light so it
/// reads on skin and on any cloth: a round belly and its crease on the heavier bodies, a bust line on the
/// sexy type. Drawn over the garment that covers the belly (or over the skin when nothing does).
/// </summary>
internal static class BodyCurves
{
    private static readonly Rgba Shadow = Rgba.Hex(0x4A3B45, 46);
    private static readonly Rgba Light = Rgba.Hex(0xFFFFFF, 56);

    public static void Over(ArtContext ctx, in HeroinePose pose)
    {
        var b = pose.Build;
        float belly = pose.WaistLineY + 26;
        pose.TorsoAt(belly, out float cx, out float half);
        if (pose.Body is HeroineBuilds.Obese or HeroineBuilds.Fat)
        {
            float round = pose.Body == HeroineBuilds.Obese ? 1f : 0.7f;
            // The light on the round of the belly, and the crease under it.
            ctx.Ellipse(cx - half * 0.22f, belly - 4, half * 0.3f * round + 4, 10 * round + 3, Light);
            float y = pose.HipLineY - 10 + 4 * round;
            SoftShapes.Curve(ctx, cx - half * 0.7f, y - 16 * round, cx, y + 14 * round, cx + half * 0.7f, y - 16 * round, 4.5f, Shadow);
        }
        else if (b.Poised)
        {
            float y = pose.ChestLineY + 14;
            pose.TorsoAt(y, out float c, out float h);
            SoftShapes.Curve(ctx, c - h * 0.8f, y - 4, c - h * 0.42f, y + 10, c - 3, y, 3.5f, Shadow);
            SoftShapes.Curve(ctx, c + h * 0.8f, y - 4, c + h * 0.42f, y + 10, c + 3, y, 3.5f, Shadow);
            // The waist pinches in: a soft light down each side of it.
            float w = pose.WaistLineY;
            pose.TorsoAt(w, out float wc, out float wh);
            SoftShapes.Curve(ctx, wc - wh + 5, w - 24, wc - wh + 2, w, wc - wh + 7, w + 26, 3, Shadow);
            SoftShapes.Curve(ctx, wc + wh - 5, w - 24, wc + wh - 2, w, wc + wh - 7, w + 26, 3, Shadow);
        }
    }
}
