using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Soft shading that follows the body under whatever covers it, in translucent shade and light so it
/// reads on skin and on any cloth: a round belly and its crease on the heavier bodies, a bust line on the
/// sexy type. Drawn over the garment that covers the belly (or over the skin when nothing does).
/// </summary>
internal static class BodyCurves
{
    private static readonly Rgba Shadow = Rgba.Hex(0x4A3B45, 58);
    private static readonly Rgba Light = Rgba.Hex(0xFFFFFF, 64);
    private static readonly Rgba Soft = Rgba.Hex(0x4A3B45, 22);

    /// <summary>
    /// The shading over the garment just drawn; <paramref name="hemCurves"/> when that garment is a top whose
    /// hem already curves round the belly, so only its light is added.
    /// </summary>
    public static void Over(ArtContext ctx, in HeroinePose pose, bool hemCurves = false)
    {
        var b = pose.Build;
        float belly = pose.WaistLineY + 26;
        pose.TorsoAt(belly, out float cx, out float half);
        if (b.Belly > 0)
        {
            float round = b.Belly / 34;
            // The light on the round of the belly, and the soft curve under it.
            ctx.Ellipse(cx - half * 0.24f, belly - 6, half * 0.34f + 4, 13 * round + 3, Light);
            ctx.Ellipse(cx - half * 0.3f, belly - 10, half * 0.12f + 2, 5 * round + 1, Light);
            if (!hemCurves)
            {
                float y = belly + b.Belly * 0.35f;
                SoftShapes.Curve(ctx, cx - half * 0.78f, y - 14 * round, cx, y + b.Belly * 1.1f, cx + half * 0.78f, y - 14 * round, 5, Shadow);
            }
            // The sides swell round from the waist.
            pose.TorsoAt(pose.WaistLineY, out float wc, out float wh);
            SoftShapes.Curve(ctx, wc - wh * 0.86f, pose.WaistLineY - 8, wc - half * 0.97f, belly + 4, wc - half * 0.8f, pose.HipLineY + 4, 3.5f, Soft);
            SoftShapes.Curve(ctx, wc + wh * 0.86f, pose.WaistLineY - 8, wc + half * 0.97f, belly + 4, wc + half * 0.8f, pose.HipLineY + 4, 3.5f, Soft);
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
