/*
 * Draws exercise equipment in layers around a posed figure, working from the joint positions of a
 * finished ExerciseSkeleton. Behind, Middle and InHand are the passes; they switch on the motion's
 * Prop and hand over to the private shape helpers. A prop can be split between passes: a barbell's
 * far plate and bar come from Behind and its near plate from Middle, so the body can be painted in
 * between. The class keeps only constants and colours, so the layering rests on the caller running
 * the passes in step with the figure. Y grows downwards, and stands reach down to
 * ExerciseBox.FloorY.
 */
using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The equipment of the exercises, drawn around the figure: what stands behind her, what passes in front of
/// her body, and what she holds. Weights use the dumbbell colours of the whole game.
/// </summary>
internal static class ExerciseProps
{
    /// <summary>
    /// Outlined shapes are painted twice: first grown by O on the sides that show a rim, in the
    /// line colour, then at true size in the fill. Swapping such a pair would hide the fill.
    /// </summary>
    private const float O = ArtContext.OutlineWidth;
    private const float PlateRadius = 44;
    private static readonly Rgba Steel = Rgba.Hex(0xB9C4DA);
    private static readonly Rgba SteelLine = Rgba.Hex(0x8693B0);
    private static readonly Rgba Frame = Rgba.Hex(0x9DB3D8);
    private static readonly Rgba FrameLine = Rgba.Hex(0x7189B5);
    private static readonly Rgba Pad = Rgba.Hex(0xFF8FB0);
    private static readonly Rgba PadLine = Rgba.Hex(0xD9658A);
    private static readonly Rgba MatColour = Rgba.Hex(0xFFB3C9);
    private static readonly Rgba Belt = Rgba.Hex(0x66708F);
    /// <summary>
    /// Partly transparent, so it tints what is already painted and has to come after the fill it
    /// lies on.
    /// </summary>
    private static readonly Rgba Shine = new(255, 255, 255, 120);

    /// <summary>
    /// Must run before the body is painted. Props without a case here, such as the dumbbells, draw
    /// nothing in this pass; phase matters only to the treadmill.
    /// </summary>
    public static void Behind(ArtContext c, in ExerciseSkeleton s, ExerciseMotion m, ExerciseBuild b, float phase)
    {
        switch (m.Prop)
        {
            case ExerciseProp.Treadmill:
                Treadmill(c, s, phase);
                break;
            case ExerciseProp.Mat:
                Mat(c);
                break;
            case ExerciseProp.BenchPress:
                Rack(c, s);
                // The pad's top lies at the hip's underside, using the same 0.9 of HipDepth that
                // the skeleton uses to find the figure's lowest point. The pad is 312 long, most
                // of it to the left, where her torso lies.
                Bench(c, s.Hip.X - 272, s.Hip.X + 40, s.Hip.Y + b.HipDepth * 0.9f);
                BarbellFar(c, s);
                break;
            case ExerciseProp.Barbell:
                BarbellFar(c, s);
                break;
            case ExerciseProp.RowBench:
                // The far knee and far hand set the pad's ends, so the hand has to be to the right
                // of the knee for the width to come out sensibly. The height follows the knee
                // alone.
                Bench(c, s.FarKnee.X - 120, s.FarHand.X + 50, s.FarKnee.Y + b.LegRadius * 0.8f);
                break;
            case ExerciseProp.SideBar:
                // The bar stays at the motion's anchor and ignores the pose's own X and Y, so the
                // figure can move against it.
                SideBar(c, new Vector2(m.AnchorX, m.AnchorY));
                break;
            case ExerciseProp.FrontBar:
                FrontBar(c, m.AnchorY);
                break;
            case ExerciseProp.DipBars:
                // Centred between the hands, so it follows them. Middle draws the partner bar 14
                // further right and 12 lower, which gives the pair its depth.
                DipBar(c, (s.NearHand + s.FarHand) / 2 + new Vector2(-10, -8), true);
                break;
        }
    }

    /// <summary>What passes between her near leg and her near arm.</summary>
    public static void Middle(ArtContext c, in ExerciseSkeleton s, ExerciseMotion m)
    {
        // Independent of Prop: a motion with this flag gets the knee weight as well as whatever
        // the switch below draws.
        if (m.KneeDumbbell)
        {
            // Tucked behind the knee, across the leg: the weight rides up with every kick.
            var thigh = Vector2.Normalize(s.NearHip - s.NearKnee);
            var shin = Vector2.Normalize(s.NearAnkle - s.NearKnee);
            // Both vectors start at the knee, so their sum halves the angle inside the bend. With
            // the thigh straight up (0, -1) and the shin level to the left (-1, 0), crook is about
            // (-0.71, -0.71): the weight sits 11 left of and 11 above the knee, at -135 degrees.
            var crook = Vector2.Normalize(thigh + shin);
            // In a perfectly straight leg the two vectors cancel, and normalising zero gives NaN
            // in both parts. A perpendicular to the thigh stands in, or the position and angle
            // would be NaN too.
            if (float.IsNaN(crook.X))
            {
                crook = new Vector2(-thigh.Y, thigh.X);
            }
            var at = s.NearKnee + crook * 16;
            float angle = MathF.Atan2(crook.Y, crook.X) * 180 / MathF.PI;
            Dumbbell(c, at, angle, 12, false);
        }
        switch (m.Prop)
        {
            case ExerciseProp.Barbell:
            case ExerciseProp.BenchPress:
                // This offset must equal the one for the near end in BarbellFar, or the plate
                // comes off the bar.
                Plate(c, s.NearHand + new Vector2(6, 4), false);
                break;
            case ExerciseProp.DipBars:
                DipBar(c, (s.NearHand + s.FarHand) / 2 + new Vector2(4, 4), false);
                break;
        }
    }

    /// <summary>What one hand holds, drawn with the hand closed over it.</summary>
    public static void InHand(ArtContext c, in ExerciseSkeleton s, ExerciseMotion m, bool near)
    {
        var hand = near ? s.NearHand : s.FarHand;
        var elbow = near ? s.NearElbow : s.FarElbow;
        switch (m.Prop)
        {
            case ExerciseProp.Dumbbells:
                Dumbbell(c, hand, 24, 14, !near);
                break;
            // Only the near hand lifts here. The far hand falls to the default case, which returns
            // before Grip, so no closed fist is painted on the hand that rests on the bench.
            case ExerciseProp.RowBench when near:
                Dumbbell(c, hand, 24, 14, false);
                break;
            case ExerciseProp.DumbbellsOverhead:
                Dumbbell(c, hand + new Vector2(0, -4), 0, 30, !near);
                break;
            case ExerciseProp.DumbbellsEndOn:
                var along = Vector2.Normalize(hand - elbow);
                // The extra 90 degrees sets the handle across the forearm. A forearm pointing
                // straight up gives -90 + 90 = 0, a level handle.
                float angle = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI + 90;
                Dumbbell(c, hand, angle, 12, !near);
                break;
            default:
                return;
        }
        // Painted after the weight so that the fist covers the handle.
        Grip(c, hand, !near);
    }

    private static void Grip(ArtContext c, Vector2 hand, bool far)
    {
        var skin = far ? ArtContext.Shade(ExerciseHead.Skin, 0.1f) : ExerciseHead.Skin;
        c.Circle(hand.X, hand.Y, 10 + O, ExerciseHead.SkinLine);
        c.Circle(hand.X, hand.Y, 10, skin);
    }

    /// <summary>A dumbbell turned by <paramref name="angle"/> degrees, handle <paramref name="half"/> long each side of its centre.</summary>
    public static void Dumbbell(ArtContext c, Vector2 at, float angle, float half, bool far)
    {
        var fill = far ? ArtContext.Shade(Palette.Dumbbell, 0.1f) : Palette.Dumbbell;
        c.Push();
        // Moving before turning makes the dumbbell rotate about its own centre; everything up to
        // Pop is drawn around (0, 0).
        c.Translate(at.X, at.Y);
        c.Rotate(angle);
        c.RoundedRect(-half - 4, -5, 2 * half + 8, 10, 5, SteelLine);
        c.RoundedRect(-half - 2, -3.5f, 2 * half + 4, 7, 3.5f, Steel);
        // Weight takes a left edge and is 18 wide, so -half - 20 and half + 2 leave the same gap
        // of 2 at both ends. With half at 14 the weights span -34 to -16 and 16 to 34.
        Weight(c, -half - 20, fill);
        Weight(c, half + 2, fill);
        c.Pop();

        static void Weight(ArtContext c, float x, Rgba fill)
        {
            c.RoundedRect(x - O, -28 - O, 18 + 2 * O, 56 + 2 * O, 8 + O, Palette.DumbbellRim);
            c.RoundedRect(x, -28, 18, 56, 8, fill);
            c.RoundedRect(x + 4, -22, 5, 26, 2.5f, Shine);
        }
    }

    /// <summary>
    /// A barbell plate turned three-quarters to the viewer: a tall narrow disc with its rim and hub,
    /// and the bar's collar beside it, so it reads as a weight and not a ring.
    /// </summary>
    public static void Plate(ArtContext c, Vector2 at, bool far)
    {
        var fill = far ? ArtContext.Shade(Palette.Dumbbell, 0.14f) : Palette.Dumbbell;
        // About 18.5 against a half-height of 44; this narrowness is what makes the disc look
        // turned.
        const float rx = PlateRadius * 0.42f;
        // The plate's thickness: a darker edge showing behind its face.
        c.Ellipse(at.X - 7, at.Y, rx + O, PlateRadius + O, Palette.DumbbellRim);
        c.Ellipse(at.X - 7, at.Y, rx, PlateRadius, ArtContext.Shade(fill, 0.18f));
        c.Ellipse(at.X, at.Y, rx + O, PlateRadius + O, Palette.DumbbellRim);
        c.Ellipse(at.X, at.Y, rx, PlateRadius, fill);
        c.Ellipse(at.X, at.Y, rx * 0.62f, PlateRadius * 0.66f, ArtContext.Shade(fill, 0.1f));
        c.Ellipse(at.X + 2, at.Y - PlateRadius * 0.45f, rx * 0.3f, PlateRadius * 0.22f, Shine);
        c.Ellipse(at.X, at.Y, 6 + O, 11 + O, SteelLine);
        c.Ellipse(at.X, at.Y, 6, 11, Steel);
    }

    // The far plate sits up and back of the near one, with the bar between them.
    private static void BarbellFar(ArtContext c, in ExerciseSkeleton s)
    {
        var near = s.NearHand + new Vector2(6, 4);
        var far = s.FarHand + new Vector2(-16, -10);
        Plate(c, far, true);
        // The bar goes over the far plate's face, while its near end is left for the plate that
        // Middle paints later.
        c.Capsule(far.X, far.Y, near.X, near.Y, 6 + O, SteelLine);
        c.Capsule(far.X, far.Y, near.X, near.Y, 6, Steel);
    }

    private static void Mat(ArtContext c)
    {
        const float y = ExerciseBox.FloorY;
        // The mat reaches from 10 above the floor line to 8 below it.
        c.RoundedRect(30 - O, y - 10 - O, 580 + 2 * O, 18 + 2 * O, 9 + O, ArtContext.Shade(MatColour, 0.2f));
        c.RoundedRect(30, y - 10, 580, 18, 9, MatColour);
        c.RoundedRect(40, y - 7, 560, 4, 2, Shine);
    }

    private static void Bench(ArtContext c, float left, float right, float top)
    {
        float floor = ExerciseBox.FloorY;
        float w = right - left;
        // Legs stand 18% in from the ends. They start 10 below the pad's top and the pad is
        // painted after them, which hides the joint.
        foreach (float x in stackalloc float[] { left + w * 0.18f, right - w * 0.18f })
        {
            c.RoundedRect(x - 9 - O, top + 10, 18 + 2 * O, floor - top - 10, 6, FrameLine);
            c.RoundedRect(x - 9, top + 10, 18, floor - top - 14, 6, Frame);
            c.RoundedRect(x - 34, floor - 14, 68, 14, 7, FrameLine);
        }
        c.RoundedRect(left - O, top - O, w + 2 * O, 30 + 2 * O, 14 + O, PadLine);
        c.RoundedRect(left, top, w, 30, 14, Pad);
        c.RoundedRect(left + 12, top + 5, w - 24, 6, 3, Shine);
    }

    // Two uprights at the head end of the bench with hooks at the height of the locked-out bar.
    private static void Rack(ArtContext c, in ExerciseSkeleton s)
    {
        float x = s.Head.X - 74;
        // Only x follows her head. The height is fixed above the floor, so the hooks stay put
        // while the bar moves, and a change to the bench height or arm length needs this number
        // checked.
        float top = ExerciseBox.FloorY - 420;
        c.RoundedRect(x - 12 - O, top - O, 24 + 2 * O, ExerciseBox.FloorY - top + O, 10, FrameLine);
        c.RoundedRect(x - 12, top, 24, ExerciseBox.FloorY - top, 10, Frame);
        c.RoundedRect(x - 50, ExerciseBox.FloorY - 16, 100, 16, 8, FrameLine);
        c.RoundedRect(x + 6, top + 40, 34, 12, 6, FrameLine);
        c.RoundedRect(x + 30, top + 26, 10, 26, 5, FrameLine);
    }

    private static void Treadmill(ArtContext c, in ExerciseSkeleton s, float phase)
    {
        // The skeleton's Floor is the room's floor raised by the motion's FloorLift, so that lift
        // sets how tall the machine's base is.
        float deck = s.Floor;
        float floor = ExerciseBox.FloorY;
        const float left = 70, right = 560;
        // The upright and console in front of her, the handles at hand height.
        c.Capsule(right - 30, deck, right + 10, deck - 330, 12 + O, FrameLine);
        c.Capsule(right - 30, deck, right + 10, deck - 330, 12, Frame);
        c.Capsule(right + 10, deck - 270, right - 150, deck - 250, 8 + O, FrameLine);
        c.Capsule(right + 10, deck - 270, right - 150, deck - 250, 8, Steel);
        c.Push();
        // Screen and heart are drawn inside this turn so that they tilt with the console.
        c.Rotate(-18, right + 10, deck - 340);
        c.RoundedRect(right - 50 - O, deck - 370 - O, 110 + 2 * O, 56 + 2 * O, 16 + O, FrameLine);
        c.RoundedRect(right - 50, deck - 370, 110, 56, 16, Frame);
        c.RoundedRect(right - 34, deck - 360, 70, 30, 8, Rgba.Hex(0xDDF3FF));
        c.Heart(right + 1, deck - 345, 18, Palette.Primary);
        c.Pop();

        c.RoundedRect(left - O, deck - O, right - left + 2 * O, floor - deck + O, 18 + O, FrameLine);
        c.RoundedRect(left, deck, right - left, floor - deck - 2, 18, Frame);
        c.RoundedRect(left + 14, deck - 6, right - left - 28, 14, 7, Belt);
        // The belt runs back under her feet; its marks move with the stride.
        float step = 60, shift = phase * 2 * step % step;
        // As phase goes from 0 to 1, shift runs from 0 to 60 twice. The first mark is at 150 for
        // phase 0, at 120 for 0.25 and at 150 again for 0.5. The factor in shift must stay a whole
        // number, or the marks jump when the loop restarts.
        for (float x = left + 20 - shift + step; x < right - 24; x += step)
        {
            c.Rect(x, deck - 4, 12, 8, Rgba.Hex(0x8892B0));
        }
        c.Circle(left + 24, deck + 18, 9, FrameLine);
        c.Circle(right - 24, deck + 18, 9, FrameLine);
    }

    // A post at the back, an arm over her head and the bar she hangs from, seen end on.
    private static void SideBar(ArtContext c, Vector2 bar)
    {
        float post = 90;
        float floor = ExerciseBox.FloorY;
        c.RoundedRect(post - 14 - O, bar.Y - 60 - O, 28 + 2 * O, floor - bar.Y + 60 + O, 12, FrameLine);
        c.RoundedRect(post - 14, bar.Y - 60, 28, floor - bar.Y + 60, 12, Frame);
        c.RoundedRect(post - 60, floor - 18, 120, 18, 9, FrameLine);
        // The arm runs 40 above the bar and 40 past it; the short hanger below joins the two, and
        // the bar's end is painted last to cover the hanger's tip.
        c.Capsule(post, bar.Y - 40, bar.X + 40, bar.Y - 40, 12 + O, FrameLine);
        c.Capsule(post, bar.Y - 40, bar.X + 40, bar.Y - 40, 12, Frame);
        c.Capsule(bar.X, bar.Y - 40, bar.X, bar.Y, 6 + O, FrameLine);
        c.Capsule(bar.X, bar.Y - 40, bar.X, bar.Y, 6, Steel);
        c.Circle(bar.X, bar.Y, 13 + O, SteelLine);
        c.Circle(bar.X, bar.Y, 13, Steel);
    }

    private static void FrontBar(ArtContext c, float y)
    {
        float floor = ExerciseBox.FloorY;
        // The post centres must match the ends of the bar below, which is painted over them. Only
        // the height varies between motions.
        foreach (float x in stackalloc float[] { 50, 590 })
        {
            c.RoundedRect(x - 14 - O, y - 20 - O, 28 + 2 * O, floor - y + 20 + O, 12, FrameLine);
            c.RoundedRect(x - 14, y - 20, 28, floor - y + 20, 12, Frame);
            c.RoundedRect(x - 50, floor - 18, 100, 18, 9, FrameLine);
        }
        c.Capsule(50, y, 590, y, 9 + O, SteelLine);
        c.Capsule(50, y, 590, y, 9, Steel);
        c.Rect(60, y - 5, 520, 3, Shine);
    }

    // One of the two parallel bars at her hands, on two posts.
    private static void DipBar(ArtContext c, Vector2 at, bool far)
    {
        float floor = ExerciseBox.FloorY;
        var frame = far ? ArtContext.Shade(Frame, 0.12f) : Frame;
        var steel = far ? ArtContext.Shade(Steel, 0.12f) : Steel;
        float l = at.X - 170, r = at.X + 170;
        // Posts stand 20 in from the ends of a 340 long bar. They begin at the bar's centre line,
        // so the bar, painted last, covers their tops.
        foreach (float x in stackalloc float[] { l + 20, r - 20 })
        {
            c.RoundedRect(x - 11 - O, at.Y, 22 + 2 * O, floor - at.Y, 9, FrameLine);
            c.RoundedRect(x - 11, at.Y, 22, floor - at.Y - 2, 9, frame);
            c.RoundedRect(x - 40, floor - 14, 80, 14, 7, FrameLine);
        }
        c.Capsule(l, at.Y, r, at.Y, 10 + O, SteelLine);
        c.Capsule(l, at.Y, r, at.Y, 10, steel);
    }
}
