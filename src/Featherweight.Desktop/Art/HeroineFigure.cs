/*
 * Paints the heroine's skin back to front from one pose: the legs, the torso with the upper arms,
 * the forearms, then the head inside its own frame. A body part is built by gathering overlapping
 * shapes between Cloth.Begin and Cloth.Draw, which gives them one shared outline. TorsoStrip,
 * LegPieces and ArmPieces only gather, so their caller must begin the shape before them and draw
 * it after. Shading goes on after the fill, which would otherwise cover it.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The heroine's body in skin: legs and feet, torso and neck, arms, then the head and face.
/// Clothes are drawn over it by the outfit parts, using the same pose.
/// </summary>
internal static class HeroineFigure
{
    public static void Draw(ArtContext ctx, in HeroinePose pose)
    {
        var skin = HeroineColours.Skin;
        // The rear leg goes first. With LeftLegFront false the left leg is painted before the
        // right; in the poised stance the order swaps, so the crossing left leg lies on top.
        Leg(ctx, pose, !pose.LeftLegFront, skin);
        Leg(ctx, pose, pose.LeftLegFront, skin);
        Torso(ctx, pose, skin);
        // Forearms follow the torso so that a hand resting on the hip shows in front of it.
        Forearm(ctx, pose, true, skin);
        Forearm(ctx, pose, false, skin);
        // The face is drawn around the head's centre, so it needs the frame that follows the
        // head's place and tilt; Leave must match Enter.
        HeadFrame.Enter(ctx, pose);
        HeroineFace.Draw(ctx, pose);
        HeadFrame.Leave(ctx, pose);
    }

    /// <summary>The torso as a strip of rows from the neck down to the crotch, widened by <paramref name="ease"/>.</summary>
    public static void TorsoStrip(in HeroinePose pose, float top, float bottom, float ease, float flare = 0)
    {
        const int rows = 16;
        Span<float> ys = stackalloc float[rows];
        Span<float> lefts = stackalloc float[rows];
        Span<float> rights = stackalloc float[rows];
        for (int i = 0; i < rows; i++)
        {
            // Dividing by rows - 1 puts the first row exactly at top and the last exactly at
            // bottom.
            float t = i / (float)(rows - 1);
            float y = top + (bottom - top) * t;
            pose.TorsoAt(y, out float c, out float half);
            // Ease widens each row equally, while flare grows with the square of the way down: a
            // quarter of it at half-way, the whole at the bottom row.
            half += ease + flare * t * t;
            ys[i] = y;
            lefts[i] = c - half;
            rights[i] = c + half;
        }
        Cloth.Strip(ys, lefts, rights);
    }

    /// <summary>Gathers one leg from a fraction of its length to another, as limb pieces, widened by ease.</summary>
    public static void LegPieces(in HeroinePose pose, bool left, float from, float to, float ease)
    {
        // The leg bends at 0.5, so a range across the knee becomes two capsules; one alone would
        // cut the corner. From 0.2 to 0.8 gives 0.2 to 0.5 and 0.5 to 0.8, meeting at the same
        // point and radius.
        if (from < 0.5f)
        {
            float end = MathF.Min(to, 0.5f);
            Cloth.Capsule(pose.AlongLeg(left, from), pose.LegRadius(from) + ease, pose.AlongLeg(left, end), pose.LegRadius(end) + ease);
        }
        if (to > 0.5f)
        {
            float start = MathF.Max(from, 0.5f);
            Cloth.Capsule(pose.AlongLeg(left, start), pose.LegRadius(start) + ease, pose.AlongLeg(left, to), pose.LegRadius(to) + ease);
        }
    }

    /// <summary>Gathers one arm from a fraction of its length to another (0 shoulder, 0.5 elbow, 1 wrist).</summary>
    public static void ArmPieces(in HeroinePose pose, bool left, float from, float to, float ease)
    {
        // Split at the elbow as the leg is at the knee. A range that stops or starts at exactly
        // 0.5 yields one capsule, which lets the torso take the upper arm and Forearm the rest
        // without overlap in range.
        if (from < 0.5f)
        {
            float end = MathF.Min(to, 0.5f);
            Cloth.Capsule(pose.AlongArm(left, from), pose.ArmRadius(from) + ease, pose.AlongArm(left, end), pose.ArmRadius(end) + ease);
        }
        if (to > 0.5f)
        {
            float start = MathF.Max(from, 0.5f);
            Cloth.Capsule(pose.AlongArm(left, start), pose.ArmRadius(start) + ease, pose.AlongArm(left, to), pose.ArmRadius(to) + ease);
        }
    }

    /// <summary>The point where the foot sits under an ankle, toes turned a little outwards.</summary>
    public static Vector2 FootCentre(in HeroinePose pose, bool left)
    {
        var ankle = left ? pose.AnkleL : pose.AnkleR;
        float side = left ? -1 : 1;
        // The poised left ankle has crossed past the body's middle, so its foot shifts 0.9 to the
        // right instead of 3 to the left.
        if (pose.Build.Poised && left)
        {
            side = 0.3f;
        }
        return ankle + new Vector2(side * 3, 12);
    }

    private static void Leg(ArtContext ctx, in HeroinePose pose, bool left, Rgba skin)
    {
        Cloth.Begin();
        LegPieces(pose, left, 0, 1, 0);
        var foot = FootCentre(pose, left);
        // The foot joins the leg's shape before the draw, so no outline crosses the ankle.
        Cloth.Ellipse(foot.X, foot.Y, pose.Build.Ankle + 6, 11);
        Cloth.Draw(ctx, skin, HeroineColours.SkinLine, FabricPattern.Plain);
        if (pose.Build.Muscled)
        {
            // A soft line down the thigh for tone.
            var a = pose.AlongLeg(left, 0.12f);
            var b = pose.AlongLeg(left, 0.4f);
            // The sign is the reverse of the one in FootCentre: it points towards the other leg,
            // placing the line on the inner thigh.
            float side = left ? 1 : -1;
            SoftShapes.Curve(ctx, a.X + side * 6, a.Y, a.X + side * 10, (a.Y + b.Y) / 2, b.X + side * 4, b.Y, 2, HeroineColours.SkinShade);
        }
    }

    private static void Torso(ArtContext ctx, in HeroinePose pose, Rgba skin)
    {
        Cloth.Begin();
        // The neck ends 4 below the torso strip's first row, so the two overlap and leave no seam.
        var neckBase = new Vector2(pose.CentreAt(pose.NeckBaseY), pose.NeckBaseY + 4);
        Cloth.Capsule(pose.NeckTop, pose.Build.NeckHalf, neckBase, pose.Build.NeckHalf + 1);
        TorsoStrip(pose, pose.NeckBaseY, pose.CrotchLineY, 0);
        // The upper arms share the torso's outline, so bare shoulders read as one soft shape.
        UpperArm(pose, true);
        UpperArm(pose, false);
        Cloth.Draw(ctx, skin, HeroineColours.SkinLine, FabricPattern.Plain);
        // These lines belong on top of the fill, so they wait until the shared shape is drawn.
        ArmTone(ctx, pose, true);
        ArmTone(ctx, pose, false);
        // The shade under the chin keeps the head from floating.
        ctx.Ellipse(pose.NeckTop.X, pose.NeckTop.Y + 4, pose.Build.NeckHalf - 1, 6, HeroineColours.SkinShade);
        // At shoulder height CentreAt gives the shoulders' own centre, so the collarbones follow
        // them when the hips shift apart.
        float cx = pose.CentreAt(pose.ShoulderLineY);
        float y = pose.NeckBaseY + 12;
        SoftShapes.Curve(ctx, cx - pose.Build.NeckHalf - 12, y, cx - 8, y + 5, cx - 3, y + 3, 2, HeroineColours.SkinShade);
        SoftShapes.Curve(ctx, cx + pose.Build.NeckHalf + 12, y, cx + 8, y + 5, cx + 3, y + 3, 2, HeroineColours.SkinShade);
        float waist = pose.WaistLineY;
        ctx.Circle(pose.CentreAt(waist + 10), waist + 10, 2.2f, HeroineColours.SkinShade);
        BodyCurves.Over(ctx, pose);
        if (pose.Build.Muscled)
        {
            Abs(ctx, pose, waist);
        }
    }

    // Six soft pads of muscle down the belly, a line between them and the obliques at the sides.
    private static void Abs(ArtContext ctx, in HeroinePose pose, float waist)
    {
        float mx = pose.CentreAt(waist);
        var shade = ArtContext.WithAlpha(HeroineColours.SkinShade, 0.95f);
        var light = Rgba.Hex(0xFFFFFF, 90);
        for (int i = 0; i < 3; i++)
        {
            // The three rows start at 20 above the waist, 4 above it and 12 below it, with each
            // pad centred 7 further down.
            float ay = waist - 20 + i * 16;
            for (int s = -1; s <= 1; s += 2)
            {
                ctx.Ellipse(mx + s * 9, ay + 7, 7, 7.5f, light);
                SoftShapes.Curve(ctx, mx + s * 17, ay, mx + s * 9, ay + 4, mx + s * 2, ay + 1, 2.4f, shade);
            }
        }
        SoftShapes.Line(ctx, mx, waist - 34, mx, waist + 26, 2.4f, shade);
        // The side lines start from the torso's width at the waist, so they move with the breath.
        pose.TorsoAt(waist, out float c, out float half);
        SoftShapes.Curve(ctx, c - half + 4, waist - 30, c - half + 10, waist + 4, c - 12, waist + 38, 2.4f, shade);
        SoftShapes.Curve(ctx, c + half - 4, waist - 30, c + half - 10, waist + 4, c + 12, waist + 38, 2.4f, shade);
        // The chest's lower edge.
        float chest = pose.ChestLineY + 4;
        SoftShapes.Curve(ctx, mx - pose.Build.ChestHalf + 10, chest - 6, mx - 20, chest + 8, mx - 3, chest, 2.4f, shade);
        SoftShapes.Curve(ctx, mx + pose.Build.ChestHalf - 10, chest - 6, mx + 20, chest + 8, mx + 3, chest, 2.4f, shade);
    }

    private static void UpperArm(in HeroinePose pose, bool left)
    {
        // This only gathers shapes, so it has to run between Torso's Begin and Draw.
        ArmPieces(pose, left, 0, 0.5f, 0);
        if (!pose.Build.Muscled)
        {
            return;
        }
        var shoulder = left ? pose.ShoulderL : pose.ShoulderR;
        var elbow = left ? pose.ElbowL : pose.ElbowR;
        var mid = Vector2.Lerp(shoulder, elbow, 0.45f);
        // Cloth.Ellipse is given the arm's direction in degrees. An arm hanging straight down
        // gives 90, which turns the biceps to lie along it.
        float angle = MathF.Atan2((elbow - shoulder).Y, (elbow - shoulder).X) * 180 / MathF.PI;
        // A biceps and a round shoulder.
        Cloth.Ellipse(mid.X, mid.Y, pose.Build.Arm * 1.7f, pose.Build.Arm + 2.5f, angle);
        Cloth.Ellipse(shoulder.X, shoulder.Y, pose.Build.Arm + 3, pose.Build.Arm + 3);
    }

    private static void ArmTone(ArtContext ctx, in HeroinePose pose, bool left)
    {
        if (!pose.Build.Muscled)
        {
            return;
        }
        var shoulder = left ? pose.ShoulderL : pose.ShoulderR;
        var elbow = left ? pose.ElbowL : pose.ElbowR;
        var a = Vector2.Lerp(shoulder, elbow, 0.3f);
        var b = Vector2.Lerp(shoulder, elbow, 0.75f);
        // A perpendicular to the arm. The elbow is placed a full UpperArm from the shoulder, so
        // the vector has a length to normalise.
        var across = Vector2.Normalize(new Vector2(-(elbow - shoulder).Y, (elbow - shoulder).X));
        // Turns the perpendicular towards the body. For a left arm hanging straight down it starts
        // as (-1, 0), its dot product with (1, 0) is -1, and it flips to (1, 0).
        if (Vector2.Dot(across, new Vector2(left ? 1 : -1, 0)) < 0)
        {
            across = -across;
        }
        var m = (a + b) / 2 + across * (pose.Build.Arm * 0.9f);
        SoftShapes.Curve(ctx, a.X + across.X * 6, a.Y + across.Y * 6, m.X, m.Y, b.X + across.X * 4, b.Y + across.Y * 4, 2.2f, HeroineColours.SkinLine);
        // One unit inside the lower edge of the round shoulder, whose radius is Arm + 3.
        var d = shoulder + new Vector2(0, pose.Build.Arm + 2);
        SoftShapes.Curve(ctx, d.X - 9, d.Y, d.X, d.Y + 4, d.X + 9, d.Y, 2, HeroineColours.SkinShade);
    }

    private static void Forearm(ArtContext ctx, in HeroinePose pose, bool left, Rgba skin)
    {
        Cloth.Begin();
        ArmPieces(pose, left, 0.5f, 1, 0);
        var hand = left ? pose.HandL : pose.HandR;
        var elbow = left ? pose.ElbowL : pose.ElbowR;
        var dir = Vector2.Normalize(hand - elbow);
        // The palm's centre lies half a hand radius beyond the wrist, along the forearm, so hand
        // and arm overlap in one outline.
        var palm = hand + dir * (pose.Build.Hand * 0.5f);
        Cloth.Ellipse(palm.X, palm.Y, pose.Build.Hand, pose.Build.Hand * 1.05f);
        Cloth.Draw(ctx, skin, HeroineColours.SkinLine, FabricPattern.Plain);
    }
}
