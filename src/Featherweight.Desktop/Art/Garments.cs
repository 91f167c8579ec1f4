using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The pieces clothes are cut from, fitted to a pose: a body following the torso, open fronts, sleeves,
/// skirts that clear both legs, trouser legs, bands, necklines, buttons, side stripes and prints.
/// Gathering helpers add to the current <see cref="Cloth"/>; drawing helpers draw at once.
/// </summary>
internal static class Garments
{
    private const int Rows = 18;

    /// <summary>
    /// What shows through necklines and open shoes: skin on the heroine, the garment's lining when the
    /// clothes are drawn alone (on a hanger in an icon).
    /// </summary>
    public static Rgba? Lining { get; set; }

    public static Rgba Skin => Lining ?? HeroineColours.Skin;

    /// <summary>A body down the torso, eased out, cut in at the armholes for sleeveless tops.</summary>
    public static void Body(in HeroinePose pose, float top, float bottom, float ease, float armhole = 0, float flare = 0)
    {
        Span<float> ys = stackalloc float[Rows];
        Span<float> lefts = stackalloc float[Rows];
        Span<float> rights = stackalloc float[Rows];
        float neck = pose.NeckBaseY, chest = pose.ChestLineY;
        for (int i = 0; i < Rows; i++)
        {
            float t = i / (float)(Rows - 1);
            float y = top + (bottom - top) * t;
            pose.TorsoAt(y, out float c, out float half);
            half += ease + flare * t * t;
            if (armhole > 0)
            {
                float u = Math.Clamp((y - neck) / (chest - neck), 0, 1);
                half = MathF.Max(half - armhole * MathF.Pow(1 - u, 0.7f), pose.Build.NeckHalf + 5);
            }
            ys[i] = y;
            lefts[i] = c - half;
            rights[i] = c + half;
        }
        Cloth.Strip(ys, lefts, rights);
        if (BellyDip(pose, bottom) > 0)
        {
            // The round belly pushes the hem down into a curve.
            const int n = 17;
            Span<Vector2> lens = stackalloc Vector2[n + 1];
            float c = (lefts[^1] + rights[^1]) / 2, w = (rights[^1] - lefts[^1]) / 2;
            for (int i = 0; i < n; i++)
            {
                float x = c - w + 2 * w * i / (n - 1);
                lens[i] = new Vector2(x, bottom + Dip(pose, bottom, (x - c) / w));
            }
            lens[n] = new Vector2(c, bottom - 2);
            Cloth.Polygon(lens);
        }
    }

    /// <summary>How far a round belly swells a skirt or dress out at its sides at this height.</summary>
    public static float BellySwell(in HeroinePose pose, float y)
    {
        float u = (y - pose.WaistLineY) / (pose.CrotchLineY + 30 - pose.WaistLineY);
        return u is <= 0 or >= 1 ? 0 : pose.Build.Belly * 0.55f * MathF.Sin(MathF.PI * u);
    }

    /// <summary>How far a round belly pushes a hem at this height down at its middle (0 above the belly or on a flat one).</summary>
    public static float BellyDip(in HeroinePose pose, float y) =>
        pose.Build.Belly * 0.5f * Math.Clamp((y - pose.WaistLineY - 6) / 30, 0, 1);

    // The hem's drop across the body, u from -1 at the left edge to 1 at the right.
    private static float Dip(in HeroinePose pose, float y, float u)
    {
        float a = MathF.Min(1, MathF.Abs(u));
        return BellyDip(pose, y) * MathF.Sqrt(1 - a * a);
    }

    /// <summary>
    /// One side of an open front (side -1 the left panel): from the torso's edge to the opening, which is
    /// <paramref name="gapTop"/> from the centre at the top and closes to <paramref name="gapBottom"/> at <paramref name="closeY"/>.
    /// </summary>
    public static void Panel(in HeroinePose pose, float top, float bottom, float ease, float side, float gapTop, float gapBottom, float closeY)
    {
        Span<float> ys = stackalloc float[Rows];
        Span<float> lefts = stackalloc float[Rows];
        Span<float> rights = stackalloc float[Rows];
        for (int i = 0; i < Rows; i++)
        {
            float t = i / (float)(Rows - 1);
            float y = top + (bottom - top) * t;
            pose.TorsoAt(y, out float c, out float half);
            half += ease;
            float u = Math.Clamp((y - top) / MathF.Max(1, closeY - top), 0, 1);
            float gap = gapTop + (gapBottom - gapTop) * u;
            ys[i] = y;
            if (side < 0)
            {
                lefts[i] = c - half;
                rights[i] = c - gap;
            }
            else
            {
                lefts[i] = c + gap;
                rights[i] = c + half;
            }
        }
        Cloth.Strip(ys, lefts, rights);
    }

    /// <summary>Both sleeves from one fraction of the arm to another (0 shoulder, 0.5 elbow, 1 wrist).</summary>
    public static void Sleeves(in HeroinePose pose, float from, float to, float ease)
    {
        Sleeve(pose, true, from, to, ease);
        Sleeve(pose, false, from, to, ease);
    }

    /// <summary>One sleeve, round over the shoulder and hemmed straight across the arm at its end.</summary>
    public static void Sleeve(in HeroinePose pose, bool left, float from, float to, float ease)
    {
        if (to <= 0.5f)
        {
            HemmedLimb(pose.AlongArm(left, from), pose.ArmRadius(from) + ease, pose.AlongArm(left, to), pose.ArmRadius(to) + ease + 1.5f);
            return;
        }
        HeroineFigure.ArmPieces(pose, left, from, 0.5f, ease);
        HemmedLimb(pose.AlongArm(left, 0.5f), pose.ArmRadius(0.5f) + ease, pose.AlongArm(left, to), pose.ArmRadius(to) + ease);
    }

    /// <summary>Round caps over the shoulders, so sleeves and body meet smoothly.</summary>
    public static void ShoulderCaps(in HeroinePose pose, float radius)
    {
        Cloth.Ellipse(pose.ShoulderL.X, pose.ShoulderL.Y, radius, radius);
        Cloth.Ellipse(pose.ShoulderR.X, pose.ShoulderR.Y, radius, radius);
    }

    /// <summary>A skirt from the waist to a hem, flaring out, always wide enough to cover both legs.</summary>
    public static void Skirt(in HeroinePose pose, float top, float hem, float ease, float flare, float power = 1.3f)
    {
        Span<float> ys = stackalloc float[Rows];
        Span<float> lefts = stackalloc float[Rows];
        Span<float> rights = stackalloc float[Rows];
        for (int i = 0; i < Rows; i++)
        {
            float t = i / (float)(Rows - 1);
            float y = top + (hem - top) * t;
            pose.TorsoAt(MathF.Min(y, pose.HipLineY), out float c, out float half);
            half = MathF.Max(half + ease + flare * MathF.Pow(t, power), half + ease + BellySwell(pose, y));
            ys[i] = y;
            lefts[i] = c - half;
            rights[i] = c + half;
            // Below the crotch the skirt must also clear the legs, however they stand.
            if (y > pose.CrotchLineY)
            {
                LegsAt(pose, y, out float legLeft, out float legRight);
                lefts[i] = MathF.Min(lefts[i], legLeft - ease * 0.5f - 2);
                rights[i] = MathF.Max(rights[i], legRight + ease * 0.5f + 2);
            }
        }
        Cloth.Strip(ys, lefts, rights);
    }

    /// <summary>The outer edges of the two legs at a height.</summary>
    public static void LegsAt(in HeroinePose pose, float y, out float left, out float right)
    {
        left = float.PositiveInfinity;
        right = float.NegativeInfinity;
        for (int s = 0; s < 2; s++)
        {
            bool l = s == 0;
            var hip = l ? pose.HipL : pose.HipR;
            var ankle = l ? pose.AnkleL : pose.AnkleR;
            float t = Math.Clamp((y - hip.Y) / (ankle.Y - hip.Y), 0, 1);
            var p = pose.AlongLeg(l, t);
            float r = pose.LegRadius(t);
            left = MathF.Min(left, p.X - r);
            right = MathF.Max(right, p.X + r);
        }
    }

    /// <summary>The height a fraction of the way down the legs (0 hips, 0.5 knees, 1 ankles).</summary>
    public static float LegY(in HeroinePose pose, float t) => MathF.Max(pose.AlongLeg(true, t).Y, pose.AlongLeg(false, t).Y);

    /// <summary>
    /// Both trouser legs, from one fraction of the leg to another, with ease at the top and at the hem.
    /// The hem is cut straight across the leg, as trousers and shorts are.
    /// </summary>
    public static void TrouserLegs(in HeroinePose pose, float to, float easeTop, float easeHem)
    {
        for (int s = 0; s < 2; s++)
        {
            bool left = s == 0;
            float mid = MathF.Min(to, 0.5f);
            float easeMid = easeTop + (easeHem - easeTop) * (mid / MathF.Max(to, 0.01f));
            if (to <= 0.5f)
            {
                HemmedLimb(pose.AlongLeg(left, 0), pose.LegRadius(0) + easeTop, pose.AlongLeg(left, mid), pose.LegRadius(mid) + easeMid);
                continue;
            }
            Cloth.Capsule(pose.AlongLeg(left, 0), pose.LegRadius(0) + easeTop, pose.AlongLeg(left, 0.5f), pose.LegRadius(0.5f) + easeMid);
            HemmedLimb(pose.AlongLeg(left, 0.5f), pose.LegRadius(0.5f) + easeMid, pose.AlongLeg(left, to), pose.LegRadius(to) + easeHem);
        }
    }

    /// <summary>A limb piece round at its start (or square too, for a band) and cut square at its end.</summary>
    public static void HemmedLimb(Vector2 a, float ra, Vector2 b, float rb, bool squareStart = false)
    {
        Span<Vector2> round = stackalloc Vector2[SoftShapes.MaxPoints];
        Span<Vector2> cut = stackalloc Vector2[SoftShapes.MaxPoints];
        int n = SoftShapes.Capsule(round, a, ra, b, rb);
        var dir = b - a;
        if (dir.LengthSquared() < 1e-4f)
        {
            return;
        }
        dir = Vector2.Normalize(dir);
        if (squareStart)
        {
            n = SoftShapes.ClipHalf(round[..n], cut, -dir, -Vector2.Dot(a, dir));
            Cloth.Commit(SoftShapes.ClipHalf(cut[..n], Cloth.Next, dir, Vector2.Dot(b, dir)));
            return;
        }
        Cloth.Commit(SoftShapes.ClipHalf(round[..n], Cloth.Next, dir, Vector2.Dot(b, dir)));
    }

    /// <summary>A band across the torso (a waistband, a hem rib) in one colour, with its outline.</summary>
    public static void Band(ArtContext ctx, in HeroinePose pose, float y, float height, float ease, Rgba colour)
    {
        Span<float> ys = stackalloc float[3];
        Span<float> lefts = stackalloc float[3];
        Span<float> rights = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            float yy = y + height * i / 2f;
            pose.TorsoAt(MathF.Min(yy, pose.CrotchLineY), out float c, out float half);
            ys[i] = yy;
            lefts[i] = c - half - ease;
            rights[i] = c + half + ease;
        }
        Cloth.Begin();
        if (BellyDip(pose, y + height) <= 0)
        {
            Cloth.Strip(ys, lefts, rights);
        }
        else
        {
            // Over a round belly the band bends down with the hem: slices, each dropped as the hem is there.
            const int slices = 12;
            float dy = BellyDip(pose, y + height) - BellyDip(pose, y);
            for (int k = 0; k < slices; k++)
            {
                float u0 = -1 + 2f * k / slices, u1 = -1 + 2f * (k + 1) / slices;
                float x0 = Edge(lefts[0], rights[0], u0), x1 = Edge(lefts[0], rights[0], u1);
                float b0 = Edge(lefts[2], rights[2], u0), b1 = Edge(lefts[2], rights[2], u1);
                float t0 = Dip(pose, y, u0), t1 = Dip(pose, y, u1);
                float s0 = t0 + dy * MathF.Sqrt(1 - MathF.Min(1, u0 * u0)), s1 = t1 + dy * MathF.Sqrt(1 - MathF.Min(1, u1 * u1));
                Cloth.Quad(new Vector2(x0, ys[0] + t0), new Vector2(x1, ys[0] + t1), new Vector2(b1, ys[2] + s1), new Vector2(b0, ys[2] + s0));
            }
        }
        Cloth.Draw(ctx, colour, FabricPattern.Plain, 2.5f);
    }

    private static float Edge(float left, float right, float u) => (left + right) / 2 + (right - left) / 2 * u;

    /// <summary>A cuff round a limb at a point along it, as a short wide capsule.</summary>
    public static void Cuff(ArtContext ctx, in HeroinePose pose, bool arm, float from, float to, float ease, Rgba colour)
    {
        Cloth.Begin();
        for (int s = 0; s < 2; s++)
        {
            bool left = s == 0;
            if (arm)
            {
                HeroineFigure.ArmPieces(pose, left, from, to, ease);
            }
            else
            {
                // A trouser hem is a straight band across the leg.
                float mid = (from + to) / 2;
                HemmedLimb(pose.AlongLeg(left, from), pose.LegRadius(mid) + ease, pose.AlongLeg(left, to), pose.LegRadius(mid) + ease, squareStart: true);
            }
        }
        Cloth.Draw(ctx, colour, FabricPattern.Plain, 2.5f);
    }

    /// <summary>A round neckline: the neck's skin dipping into the top, edged in a trim.</summary>
    public static void CrewNeck(ArtContext ctx, in HeroinePose pose, Rgba trim, float depth = 7, float widen = 3)
    {
        float cx = pose.CentreAt(pose.NeckBaseY);
        float y = pose.NeckBaseY;
        float rx = pose.Build.NeckHalf + widen;
        Span<Vector2> hole = stackalloc Vector2[12];
        hole[0] = new Vector2(cx - rx, y - 4);
        hole[1] = new Vector2(cx + rx, y - 4);
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * i / 9f;
            hole[2 + i] = new Vector2(cx + MathF.Cos(a) * rx, y + MathF.Sin(a) * depth);
        }
        SoftShapes.Fill(ctx, hole, Garments.Skin);
        SoftShapes.Curve(ctx, cx - rx, y, cx, y + depth * 2, cx + rx, y, 3.5f, trim);
    }

    /// <summary>A V neckline showing what is under the top (skin or an inner shirt).</summary>
    public static void VNeck(ArtContext ctx, in HeroinePose pose, float halfWidth, float depth, Rgba inside, Rgba trim)
    {
        float cx = pose.CentreAt(pose.NeckBaseY);
        float y = pose.NeckBaseY;
        Span<Vector2> v = stackalloc Vector2[4];
        var tip = new Vector2(pose.CentreAt(y + depth), y + depth);
        v[0] = new Vector2(cx - halfWidth, y - 4);
        v[1] = new Vector2(cx + halfWidth, y - 4);
        v[2] = new Vector2(cx + halfWidth, y);
        v[3] = tip;
        SoftShapes.Fill(ctx, v, inside);
        v[2] = tip;
        v[3] = new Vector2(cx - halfWidth, y);
        SoftShapes.Fill(ctx, v, inside);
        SoftShapes.Line(ctx, cx - halfWidth, y, tip.X, tip.Y, 3.5f, trim);
        SoftShapes.Line(ctx, cx + halfWidth, y, tip.X, tip.Y, 3.5f, trim);
    }

    public static void Buttons(ArtContext ctx, in HeroinePose pose, float from, float to, int count, Rgba colour, float dx = 0)
    {
        for (int i = 0; i < count; i++)
        {
            float y = from + (to - from) * i / MathF.Max(1, count - 1);
            ctx.CircleOutlined(pose.CentreAt(y) + dx, y, 3.2f, colour, 1.8f);
        }
    }

    /// <summary>A stripe down the outer side of both arms or legs.</summary>
    public static void SideStripes(ArtContext ctx, in HeroinePose pose, bool arms, float from, float to, float ease, Rgba colour, float width)
    {
        for (int s = 0; s < 2; s++)
        {
            bool left = s == 0;
            float side = left ? -1 : 1;
            const int steps = 8;
            Vector2 prev = default;
            for (int i = 0; i <= steps; i++)
            {
                float t = from + (to - from) * i / steps;
                var p = arms ? pose.AlongArm(left, t) : pose.AlongLeg(left, t);
                float r = (arms ? pose.ArmRadius(t) : pose.LegRadius(t)) + ease;
                var q = p + new Vector2(side * (r - width * 0.9f), 0);
                if (i > 0)
                {
                    SoftShapes.Line(ctx, prev.X, prev.Y, q.X, q.Y, width, colour);
                }
                prev = q;
            }
        }
    }

    /// <summary>The outfit's single print on the chest.</summary>
    public static void ChestPrint(ArtContext ctx, in HeroinePose pose, in FabricPattern pattern, Rgba accent, float dx = 0, float scale = 1)
    {
        if (!pattern.IsPrint)
        {
            return;
        }
        float y = pose.ChestLineY + 26;
        float r = MathF.Min(pattern.Size, pose.Build.ChestHalf * 0.5f) * scale;
        Motifs.Print(ctx, pattern.Kind, pose.CentreAt(y) + dx, y, r, pattern.Colour, accent);
    }

    /// <summary>A soft fold line.</summary>
    public static void Fold(ArtContext ctx, float x1, float y1, float x2, float y2, Rgba fill, float bend = 3)
    {
        SoftShapes.Curve(ctx, x1, y1, (x1 + x2) / 2 + bend, (y1 + y2) / 2, x2, y2, 2, ArtContext.Shade(fill, 0.16f));
    }
}
