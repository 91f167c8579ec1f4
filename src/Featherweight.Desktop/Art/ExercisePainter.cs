/*
 * Paints one frame of the figure, back to front, so the order of calls in Draw is the depth order.
 * Draw lays down the shadow and the props behind her, then follows one of two sequences, front or
 * side, each weaving limbs, torso, head and held props together. Limbs and torso are built from
 * simple overlapping shapes in two passes, grown outlines first and fills second, which leaves a
 * line only around the joined silhouette. Nothing is kept between calls: the pose comes from the
 * skeleton, sizes and clothes from the build. Shoe and Torso work in their own turned coordinates
 * and must pop what they push.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Draws the heroine's body from a skeleton: tapered limbs, a torso of soft rounded parts, sportswear over
/// them, each part with an outline in a darker shade of its fill. Limbs on the far side are drawn first and
/// a little darker, so the figure reads in depth.
/// </summary>
internal static class ExercisePainter
{
    /// <summary>
    /// Added to a shape's radius in the outline pass, so this much of the darker shade shows around
    /// the fill.
    /// </summary>
    private const float O = ArtContext.OutlineWidth;
    private const float FarShade = 0.1f;

    /// <summary>
    /// The skeleton must already be posed for this phase, since phase itself goes only to the props
    /// behind her. A held prop follows directly after the arm that holds it, so it covers that hand
    /// but is covered by whatever comes later.
    /// </summary>
    public static void Draw(ArtContext c, in ExerciseSkeleton s, ExerciseMotion m, ExerciseBuild b, float phase)
    {
        Shadow(c, s, b);
        ExerciseProps.Behind(c, s, m, b, phase);
        // Seen from the front, both sides are equally near, so the far limbs pass far = false and
        // get no darker shade. The arms come last, over torso and head, whatever HeadOverArms
        // says.
        if (m.View == ExerciseView.Front)
        {
            Leg(c, s.FarHip, s.FarKnee, s.FarAnkle, s.FarFoot, b, false, true);
            Leg(c, s.NearHip, s.NearKnee, s.NearAnkle, s.NearFoot, b, false, true);
            TorsoFront(c, s, b);
            Neck(c, s);
            ExerciseHead.Draw(c, s.Head, s.HeadAngle, false, s.Effort, b.TopColour);
            Arm(c, s.FarShoulder, s.FarElbow, s.FarHand, b, false);
            ExerciseProps.InHand(c, s, m, false);
            Arm(c, s.NearShoulder, s.NearElbow, s.NearHand, b, false);
            ExerciseProps.InHand(c, s, m, true);
            return;
        }

        Arm(c, s.FarShoulder, s.FarElbow, s.FarHand, b, true);
        ExerciseProps.InHand(c, s, m, false);
        Leg(c, s.FarHip, s.FarKnee, s.FarAnkle, s.FarFoot, b, true, false);
        TorsoSide(c, s, b);
        Neck(c, s);
        // The head is drawn exactly once: here, below the near leg and arm, or at the very end
        // when the motion wants the face in front of the arm.
        if (!m.HeadOverArms)
        {
            ExerciseHead.Draw(c, s.Head, s.HeadAngle, true, s.Effort, b.TopColour);
        }
        Leg(c, s.NearHip, s.NearKnee, s.NearAnkle, s.NearFoot, b, false, false);
        ExerciseProps.Middle(c, s, m);
        Arm(c, s.NearShoulder, s.NearElbow, s.NearHand, b, false);
        ExerciseProps.InHand(c, s, m, true);
        if (m.HeadOverArms)
        {
            ExerciseHead.Draw(c, s.Head, s.HeadAngle, true, s.Effort, b.TopColour);
        }
    }

    private static void Shadow(ArtContext c, in ExerciseSkeleton s, ExerciseBuild b)
    {
        // The shadow spans ankles, hip and head, so a lying pose gets a long one and a standing
        // pose a short one.
        float left = MathF.Min(MathF.Min(s.NearAnkle.X, s.FarAnkle.X), MathF.Min(s.Hip.X, s.Head.X));
        float right = MathF.Max(MathF.Max(s.NearAnkle.X, s.FarAnkle.X), MathF.Max(s.Hip.X, s.Head.X));
        // Height of the lower foot above the floor; y grows downward, and the clamp at 0 covers
        // feet at or below floor level.
        float lift = MathF.Max(0, s.Floor - MathF.Max(s.NearAnkle.Y, s.FarAnkle.Y) - ExerciseBox.AnkleHeight);
        // A jump makes the shadow fainter and narrower. A lift of 130 gives fade 0.5, so alpha 23
        // and 0.85 of the full width; from 169 upward fade stays at 0.35, so the shadow never
        // vanishes.
        float fade = Math.Clamp(1 - lift / 260f, 0.35f, 1);
        float half = ((right - left) / 2 + 40 * b.Width) * (0.7f + 0.3f * fade);
        c.Ellipse((left + right) / 2, s.Floor + 4, half, 16, new Rgba(90, 120, 170, (byte)(46 * fade)));
    }

    private static void Arm(ArtContext c, Vector2 shoulder, Vector2 elbow, Vector2 hand, ExerciseBuild b, bool far)
    {
        var skin = far ? ArtContext.Shade(ExerciseHead.Skin, FarShade) : ExerciseHead.Skin;
        var line = far ? ArtContext.Shade(ExerciseHead.SkinLine, FarShade) : ExerciseHead.SkinLine;
        float ru = b.ArmRadius * 1.1f, re = b.ArmRadius * 0.85f, rw = b.ArmRadius * 0.7f;
        var biceps = Vector2.Lerp(shoulder, elbow, 0.5f);
        // Each part goes through the outline pass before any fill. Finishing one part at a time
        // would leave outlines running across the elbow and wrist.
        for (int pass = 0; pass < 2; pass++)
        {
            float o = pass == 0 ? O : 0;
            var col = pass == 0 ? line : skin;
            Taper(c, shoulder, elbow, ru + o, re + o, col);
            Taper(c, elbow, hand, re + o, rw + o, col);
            if (b.Muscled)
            {
                // A rounded deltoid and biceps: the trained arm.
                c.Circle(shoulder.X, shoulder.Y, ru * 1.12f + o, col);
                Taper(c, Vector2.Lerp(shoulder, elbow, 0.3f), Vector2.Lerp(shoulder, elbow, 0.7f), ru * 1.1f + o, ru * 0.96f + o, col);
                Taper(c, Vector2.Lerp(elbow, hand, 0.15f), Vector2.Lerp(elbow, hand, 0.45f), re * 1.12f + o, re + o, col);
            }
            c.Circle(hand.X, hand.Y, ExerciseBox.HandRadius * MathF.Sqrt(b.Width) + o, col);
        }
        if (b.Muscled)
        {
            c.Curve(biceps.X - 4, biceps.Y - 6, biceps.X + 2, biceps.Y, biceps.X - 2, biceps.Y + 8, 2.5f, new Rgba(230, 160, 140, 120));
        }
        // The sleeve covers the upper half of the upper arm and is a little wider than the limb.
        // It comes after the arm's fill so that it hides the skin and its outline there.
        if (b.Top == SportTop.Tee)
        {
            var top = far ? ArtContext.Shade(b.TopColour, FarShade) : b.TopColour;
            var hem = Vector2.Lerp(shoulder, elbow, 0.5f);
            Taper(c, shoulder, hem, ru + 5 + O, ru + 3 + O, ArtContext.Shade(top, 0.2f));
            Taper(c, shoulder, hem, ru + 5, ru + 3, top);
            // A band at the sleeve's end.
            var along = Vector2.Normalize(elbow - shoulder + new Vector2(0.001f, 0));
            var across = new Vector2(-along.Y, along.X) * (ru + 4);
            var band = hem - along * 4;
            c.Line(band.X + across.X, band.Y + across.Y, band.X - across.X, band.Y - across.Y, 5, far ? ArtContext.Shade(b.TopTrim, FarShade) : b.TopTrim);
        }
    }

    private static void Leg(ArtContext c, Vector2 hip, Vector2 knee, Vector2 ankle, float foot, ExerciseBuild b, bool far, bool front)
    {
        var skin = far ? ArtContext.Shade(ExerciseHead.Skin, FarShade) : ExerciseHead.Skin;
        var line = far ? ArtContext.Shade(ExerciseHead.SkinLine, FarShade) : ExerciseHead.SkinLine;
        var cloth = far ? ArtContext.Shade(b.LegColour, FarShade) : b.LegColour;
        var trim = far ? ArtContext.Shade(b.LegTrim, FarShade) : b.LegTrim;
        float rt = b.LegRadius * 1.2f, rk = b.LegRadius * 0.85f, ra = b.LegRadius * 0.6f;

        // The shoe goes first so that the shin and any long cloth overlap its top at the ankle.
        Shoe(c, ankle, foot, b, far, front);
        for (int pass = 0; pass < 2; pass++)
        {
            float o = pass == 0 ? O : 0;
            var col = pass == 0 ? line : skin;
            Taper(c, hip, knee, rt + o, rk + o, col);
            Taper(c, knee, ankle, rk + o, ra + o, col);
        }

        // The cloth ends at its hem: on the thigh for shorts, below the knee for capris, at the ankle for leggings.
        float hemOnShin = b.Legs switch { SportBottoms.Leggings => 0.9f, SportBottoms.Capri => 0.6f, _ => -1f };
        float hemOnThigh = b.Legs == SportBottoms.Shorts ? 0.5f : 1f;
        var thighEnd = Vector2.Lerp(hip, knee, hemOnThigh);
        // The cloth takes the leg's own radius at the hem, so it follows the taper. With LegRadius
        // 10, rt is 12 and rk 8.5, so shorts ending at 0.5 get 10.25, plus the 2 that lifts cloth
        // off the skin.
        float thighEndR = rt + (rk - rt) * hemOnThigh;
        var shinEnd = Vector2.Lerp(knee, ankle, MathF.Max(0, hemOnShin));
        float shinEndR = rk + (ra - rk) * MathF.Max(0, hemOnShin);
        for (int pass = 0; pass < 2; pass++)
        {
            float o = pass == 0 ? O : 0;
            var col = pass == 0 ? ArtContext.Shade(cloth, 0.2f) : cloth;
            Taper(c, hip, thighEnd, rt + 2 + o, thighEndR + 2 + o, col);
            if (hemOnShin > 0)
            {
                Taper(c, knee, shinEnd, rk + 2 + o, shinEndR + 2 + o, col);
            }
        }
        // A stripe down the side of the cloth.
        var stripeEnd = hemOnShin > 0 ? shinEnd : thighEnd;
        // Long cloth needs two stripes so that the line bends with the knee; shorts end before it
        // and need one.
        if (hemOnShin > 0)
        {
            Stripe(c, hip, knee, trim);
            Stripe(c, knee, stripeEnd, trim);
        }
        else
        {
            Stripe(c, hip, stripeEnd, trim);
        }
    }

    private static void Stripe(ArtContext c, Vector2 a, Vector2 b, Rgba col)
    {
        // Skips stripes of 2 units or less.
        if (Vector2.DistanceSquared(a, b) > 4)
        {
            c.Line(a.X, a.Y, b.X, b.Y, 4, col);
        }
    }

    // A trainer: coloured upper with a white sole, toe cap and laces, and a white sock at the ankle.
    private static void Shoe(ArtContext c, Vector2 ankle, float foot, ExerciseBuild b, bool far, bool front)
    {
        var upper = far ? ArtContext.Shade(b.ShoeColour, FarShade) : b.ShoeColour;
        var line = ArtContext.Shade(b.ShoeColour, 0.3f);
        var sole = far ? ArtContext.Shade(Rgba.White, FarShade) : Rgba.White;
        // The square root makes feet grow more slowly than the body: a Width of 1.44 widens the
        // shoe by only 1.2.
        float w = MathF.Sqrt(b.Width);
        c.Push();
        c.Translate(ankle.X, ankle.Y);
        // The front view shows the toe end on, so the foot angle is not used. This branch returns
        // early and therefore needs its own Pop.
        if (front)
        {
            c.Ellipse(0, 4, 18 * w + O, 14 + O, line);
            c.Ellipse(0, 4, 18 * w, 14, upper);
            c.RoundedRect(-18 * w - O / 2, 12, 36 * w + O, 9, 4.5f, line);
            c.RoundedRect(-18 * w + 1, 13, 36 * w - 2, 6, 3, sole);
            c.Line(-6 * w, -2, 6 * w, -2, 3, Rgba.White);
            c.Line(-5 * w, 4, 5 * w, 4, 3, Rgba.White);
            c.Ellipse(0, -8, 11 * w, 5, Rgba.White);
            c.Pop();
            return;
        }
        // The shoe is modelled pointing along +x from the ankle, so a foot angle of 90 needs no
        // turn.
        c.Rotate(90 - foot);
        float l = ExerciseBox.FootLength * w, h = ExerciseBox.AnkleHeight;
        // Outline, upper, toe cap, sole.
        c.RoundedRect(-16 - O, -14 - O, l + 26 + 2 * O, h + 16 + 2 * O, 13 + O, line);
        c.RoundedRect(-16, -14, l + 26, h + 12, 13, upper);
        c.RoundedRect(l - 2, -6, 12, h + 4, 6, ArtContext.Lighten(upper, 0.25f));
        c.RoundedRect(-16, h - 4, l + 26, 6, 3, sole);
        c.Line(-2, -9, 6, -2, 3, Rgba.White);
        c.Line(6, -10, 14, -3, 3, Rgba.White);
        c.RoundedRect(-15, -16, 16, 8, 4, Rgba.White);
        c.Pop();
    }

    private static void Neck(ArtContext c, in ExerciseSkeleton s)
    {
        // The neck runs 16 units past its length so that the head, drawn later, overlaps its end
        // and no gap opens when she nods.
        var top = s.Neck + ExerciseSkeleton.Dir(180 - s.HeadAngle) * (ExerciseBox.NeckLength + 16);
        c.Capsule(s.Neck.X, s.Neck.Y, top.X, top.Y, 15 + O, ExerciseHead.SkinLine);
        c.Capsule(s.Neck.X, s.Neck.Y, top.X, top.Y, 15, ExerciseHead.Skin);
    }

    private static void TorsoSide(ArtContext c, in ExerciseSkeleton s, ExerciseBuild b)
    {
        // A narrow waist switches the side profile to hips set further back and a chest set
        // further forward.
        bool curvy = b.Waist < 0.8f;
        // Each Vector3 is a record, not a point in space: X is the place along the spine, Y the
        // forward offset, Z the half depth. X must rise from 0 to 1, as Profile searches it in
        // order. Belly pushes the waist out both ways: Belly 0.5 with WaistDepth 40 gives offset
        // 7.2 and half depth 46.8.
        Span<Vector3> profile = stackalloc Vector3[]
        {
            // Along the spine (0 hip, 1 neck): how far forward the middle sits and half the depth there.
            new(0.00f, -0.16f * b.HipDepth, b.HipDepth * 0.92f),
            new(0.18f, (curvy ? -0.24f : -0.12f) * b.HipDepth, b.HipDepth),
            new(0.45f, b.Belly * 0.36f * b.WaistDepth, b.WaistDepth * (1 + 0.34f * b.Belly)),
            new(0.72f, (curvy ? 0.16f : 0.04f) * b.ChestDepth, b.ChestDepth),
            new(0.92f, -0.06f * b.ChestDepth, b.ChestDepth * 0.86f),
            new(1.00f, -0.04f * b.ChestDepth, b.ChestDepth * 0.62f),
        };
        Torso(c, s, b, profile);
    }

    private static void TorsoFront(ArtContext c, in ExerciseSkeleton s, ExerciseBuild b)
    {
        // Same layout as the side profile, but with half widths, and offsets of 0 because the
        // front is symmetrical.
        Span<Vector3> profile = stackalloc Vector3[]
        {
            new(0.00f, 0, b.HipHalf * 0.9f),
            new(0.18f, 0, b.HipHalf),
            new(0.45f, 0, b.WaistHalf * (1 + 0.22f * b.Belly)),
            new(0.72f, 0, b.ShoulderHalf * 0.82f),
            new(0.90f, 0, b.ShoulderHalf),
            new(1.00f, 0, b.ShoulderHalf * 0.9f),
        };
        Torso(c, s, b, profile);
    }

    // The torso as overlapping soft slices from hip to neck, so any body is one smooth shape: all the
    // outlines first, then the fills, bottoms below the waistband and the top above it.
    private static void Torso(ArtContext c, in ExerciseSkeleton s, ExerciseBuild b, ReadOnlySpan<Vector3> profile)
    {
        const float t = ExerciseBox.TorsoLength;
        const int slices = 24;
        c.Push();
        // From here the hip is the origin and the spine runs up the negative y axis, so a fraction
        // u of the torso lies at -u * t.
        c.Translate(s.Hip.X, s.Hip.Y);
        c.Rotate(s.TorsoAngle);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i <= slices; i++)
            {
                float u = i / (float)slices;
                var (x, half) = Profile(profile, u);
                // Slices are about 0.042 t apart but reach 0.12 t each way, so they overlap
                // heavily and merge. The end slices are taller to round off the torso; the hip
                // slice also moves up 0.02 t, so it still reaches only 0.12 t below the hip.
                float ry = i == 0 || i == slices ? 0.14f * t : 0.12f * t;
                var fill = TorsoColour(b, u);
                var col = pass == 0 ? (fill == ExerciseHead.Skin ? ExerciseHead.SkinLine : ArtContext.Shade(fill, 0.2f)) : fill;
                float o = pass == 0 ? O : 0;
                c.Ellipse(x, -u * t + (i == 0 ? -0.02f * t : 0), half + o, ry + o, col);
            }
        }
        // Bands follow the fills to cover the colour change between slices.
        Band(c, profile, WaistBand, b.LegTrim, t);
        if (b.Top == SportTop.Crop)
        {
            Band(c, profile, CropHem, b.TopTrim, t);
            // The muscle lines lie between 0.3 and 0.5 of the torso, inside the bare stretch
            // between waistband and crop hem.
            if (b.Muscled)
            {
                var abs = new Rgba(230, 160, 140, 110);
                var (x, half) = Profile(profile, 0.4f);
                c.Line(x, -0.3f * t, x, -0.5f * t, 2.5f, abs);
                c.Line(x - half * 0.3f, -0.36f * t, x + half * 0.3f, -0.36f * t, 2.5f, abs);
                c.Line(x - half * 0.3f, -0.45f * t, x + half * 0.3f, -0.45f * t, 2.5f, abs);
            }
        }
        c.Pop();
    }

    /// <summary>
    /// These two fractions of the torso's length both switch the slice colours and place the bands,
    /// so a hem moves together with its trim.
    /// </summary>
    private const float WaistBand = 0.24f;
    private const float CropHem = 0.56f;

    private static Rgba TorsoColour(ExerciseBuild b, float u)
    {
        // With a crop top, slice 5 (u 0.21) is bottoms, slices 6 to 13 (0.25 to 0.54) are skin,
        // and slice 14 (0.58) starts the top.
        if (u < WaistBand)
        {
            return b.LegColour;
        }
        return b.Top == SportTop.Crop && u < CropHem ? ExerciseHead.Skin : b.TopColour;
    }

    private static void Band(ArtContext c, ReadOnlySpan<Vector3> profile, float u, Rgba colour, float t)
    {
        // Slightly narrower than the body at this height, so the band stays inside the outline.
        var (x, half) = Profile(profile, u);
        c.Ellipse(x, -u * t, half * 0.98f, 0.028f * t, colour);
    }

    // Eased between the profile's points, so the outline has no corners.
    private static (float X, float Half) Profile(ReadOnlySpan<Vector3> profile, float u)
    {
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            // The first point at or beyond u closes the segment. For u = 0.315 between 0.18 and
            // 0.45, k is 0.5 and the result is halfway between the two; past the last point its
            // values are held.
            if (u <= profile[i + 1].X)
            {
                float k = ArtContext.EaseInOutSine((u - profile[i].X) / (profile[i + 1].X - profile[i].X));
                return (profile[i].Y + (profile[i + 1].Y - profile[i].Y) * k, profile[i].Z + (profile[i + 1].Z - profile[i].Z) * k);
            }
        }
        var last = profile[^1];
        return (last.Y, last.Z);
    }

    /// <summary>A limb that narrows from one end to the other, with round ends.</summary>
    public static void Taper(ArtContext c, Vector2 a, Vector2 b, float ra, float rb, Rgba col)
    {
        c.Circle(a.X, a.Y, ra, col);
        c.Circle(b.X, b.Y, rb, col);
        var d = b - a;
        float len = d.Length();
        // The two circles already cover such a short limb, and stopping here avoids dividing by a
        // zero length.
        if (len < 0.5f)
        {
            return;
        }
        var n = new Vector2(-d.Y, d.X) / len;
        // The corners go around the edge, down one side and back up the other; another order would
        // make the quad cross itself. For a = (0, 0) and b = (0, 10), n is (-1, 0) and the corners
        // are (-ra, 0), (-rb, 10), (rb, 10), (ra, 0).
        Span<Vector2> quad = stackalloc Vector2[] { a + n * ra, b + n * rb, b - n * rb, a - n * ra };
        c.Polygon(quad, col);
    }
}
