/*
 * Paints the gym backdrop for workouts in one pass from back to front. Register hands Draw to the
 * registry under Key; Draw sets up design units, 1690 to the picture's height, and calls one
 * helper for each piece of the room. Nothing is kept between frames: helpers get the context, a
 * position and, where something moves, a time, and share only constants and colour tables. Later
 * shapes cover earlier ones, so the order of calls is the depth order. Walls, bunting and floor
 * repeat across whatever width they are given, while windows and furniture stand at fixed places.
 */
using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The gym behind a workout ("exercise.gym"): a light blue room with windows, a long mirror, bunting, a clock,
/// a dumbbell rack, mats, a ball and plants. It is drawn twice as wide as the screen with something friendly
/// every few hundred units, because each workout shows a different slice of it.
/// </summary>
public static class GymArt
{
    public const string Key = "exercise.gym";

    /// <summary>The design box: the width of the screen plus the widest shift either way, by the workout scene's height.</summary>
    public const float Width = 2104;
    public const float Height = 1690;
    /// <summary>
    /// The line where wall meets floor, in design units from the top. Wall panels, floor and
    /// furniture are measured from it and move with it; the bunting, windows, mirror, clock and
    /// poster have their own heights and would stay behind.
    /// </summary>
    public const float FloorTop = 1065;

    /// <summary>
    /// Outlines are made by drawing a darker shape first, larger by O on each side, and the
    /// coloured one over it. Corner radii grow by O too, which keeps the line equally thick round
    /// the corners.
    /// </summary>
    private const float O = ArtContext.OutlineWidth;
    private static readonly Rgba Trim = Rgba.Hex(0xFFFFFF);
    private static readonly Rgba TrimLine = Rgba.Hex(0xB5CFEA);
    private static readonly Rgba Board = new(255, 255, 255, 60);
    private static readonly Rgba SkyTop = Rgba.Hex(0x9FD8FF);
    private static readonly Rgba SkyBottom = Rgba.Hex(0xE4F5FF);
    private static readonly Rgba Glass = Rgba.Hex(0xDDF0FA);
    private static readonly Rgba Frame = Rgba.Hex(0x9DB3D8);
    private static readonly Rgba FrameLine = Rgba.Hex(0x7189B5);
    private static readonly Rgba Leaf = Rgba.Hex(0x7FD6A0);
    private static readonly Rgba LeafDark = Rgba.Hex(0x4FB57C);
    private static readonly Rgba Pot = Rgba.Hex(0xFFC2A6);
    private static readonly Rgba Shine = new(255, 255, 255, 130);

    private static readonly Rgba[] Flags =
    {
        Rgba.Hex(0xFF9EBB),
        Rgba.Hex(0x8FD3FF),
        Rgba.Hex(0xFFD66B),
        Rgba.Hex(0x86E0C0),
        Rgba.Hex(0xB9A4FF),
    };

    private static readonly Rgba[] Bells =
    {
        Rgba.Hex(0x7A86FF),
        Rgba.Hex(0xFF8FB0),
        Rgba.Hex(0x7EDDB8),
        Rgba.Hex(0xFFC85E),
    };

    /// <summary>
    /// Mats indexes this with its loop counter and no wrap-around, so it needs at least as many
    /// colours as mats, now three. Flags and Bells are read modulo their length and can change size
    /// freely.
    /// </summary>
    private static readonly Rgba[] MatColours =
    {
        Rgba.Hex(0xFFB3C9),
        Rgba.Hex(0xB9A4FF),
        Rgba.Hex(0x86E0C0),
    };

    public static void Register(ArtRegistry r) => r.Add(Key, Draw);

    private static void Draw(ArtContext c, Element e, Rect dest)
    {
        // Fitted to the height; the room runs on for any width it is given.
        float scale = dest.H / Height;
        // The visible width in design units, which can differ from Width: a 1052 by 845 target
        // gives scale 0.5 and width 2104, a 3000 by 1690 one gives scale 1 and width 3000. The
        // target's height must be above zero, as this divides by the scale.
        float width = dest.W / scale;
        c.Push();
        // The move comes before the scale because dest is in the caller's units. Shift is in the
        // element's units, so it is multiplied by dest.W over the element's width; the Max keeps
        // an element of no width from dividing by zero.
        c.Translate(dest.X - Shift(e) * dest.W / MathF.Max(1, e.Rect.W), dest.Y);
        c.Scale(scale, scale);
        // Flags, clouds and leaves move a few pixels a second; the clock ticks whole seconds.
        float t = c.GlobalTimeAt(Pace.Gentle);
        // From here the order is depth. The floor goes over the foot of the wall, and the
        // furniture after it so that it stands on the boards. The ball overlaps the end of the
        // bench, and the last plant the side of the mat basket.
        Walls(c, width);
        Bunting(c, width, t);
        Window(c, 50, 255, 420, 440, t);
        // The 40 seconds added keep the two skies from matching: the slower cloud is 40 * 9 = 360
        // units further on here, which wraps at 300 to 60.
        Window(c, 1640, 255, 420, 440, t + 40);
        // Placed to end just above the floor: the frame reaches 235 + 790 + 16 = 1041 and the
        // ledge below it 1061, with FloorTop at 1065. A taller mirror would run into the floor,
        // which is painted over it.
        Mirror(c, 740, 235, 620, 790);
        Clock(c, 1440, 275, c.GlobalTimeAt(Pace.Slow));
        Poster(c, 590, 315);
        Floor(c, width);
        Bench(c, 190, 470);
        Ball(c, 640, 95, Rgba.Hex(0xFF9EBB));
        Rack(c, 1370);
        Mats(c, 1840);
        Kettlebell(c, 1710, Rgba.Hex(0xB9A4FF));
        Kettlebell(c, 1770, Rgba.Hex(0x8FD3FF));
        Plant(c, 60, t);
        Plant(c, 2050, t + 1.3f);
        c.Pop();
    }

    /// <summary>
    /// How far the rules moved the gym sideways from the centre of its scene. The room is drawn back in
    /// its place, so she always works out in front of the same wall, whatever slice the rules picked.
    /// </summary>
    internal static float Shift(Element e) => e.Parent == null ? 0 : e.Rect.X - (e.Parent.Rect.W - e.Rect.W) / 2;

    private static void Walls(ArtContext c, float width)
    {
        c.GradientV(0, 0, width, FloorTop, Palette.ExerTop, Palette.ExerBottom);
        // Soft panels along the lower wall.
        for (float x = 30; x < width; x += 150)
        {
            // Each panel is 120 wide in a step of 150, leaving gaps of 30.
            c.RoundedRect(x, FloorTop - 230, 120, 190, 16, new Rgba(255, 255, 255, 60));
        }
        // The rail starts 10 before the left edge and ends 10 past the right, so its rounded ends,
        // of radius 8, stay out of the picture.
        c.RoundedRect(-10, FloorTop - 262, width + 20, 16, 8, Trim);
    }

    // A string of little flags sagging between hooks across the whole wall, each flag swaying a touch.
    private static void Bunting(ArtContext c, float width, float t)
    {
        const float top = 200, span = 350, sag = 40;
        // Allocated once outside the loops and refilled for each flag, since stack memory taken
        // inside a loop is not given back until the method returns.
        Span<Vector2> flag = stackalloc Vector2[3];
        for (float x0 = -60; x0 < width; x0 += span)
        {
            c.Curve(x0, top, x0 + span / 2, top + sag * 2, x0 + span, top, 4, Rgba.Hex(0xC9B8E8));
            // Only the six inner points of seven equal steps get a flag, which leaves the hooks at
            // u = 0 and u = 1 bare.
            for (int i = 1; i < 7; i++)
            {
                float u = i / 7f;
                float x = x0 + span * u;
                // The height of a quadratic curve whose middle control point hangs sag * 2 down,
                // the same as the string's, so the flags follow it. At u = 3/7 this is about 239,
                // close to the lowest point of 240. Change both together.
                float y = top + sag * 4 * u * (1 - u);
                // The x term gives neighbours, 50 units apart, a phase half a second apart, so the
                // movement runs along the string. Only the flag's tip uses the sway; its top
                // corners stay on the string.
                float sway = ArtContext.Sway(t + x * 0.01f, 3.4f) * 4;
                // The count runs on from one string to the next instead of starting again: the
                // first string uses 1 to 6 and the second 7 to 12, so colour 6 % 5 = 1 is followed
                // by 7 % 5 = 2.
                var col = Flags[(int)((x0 + 60) / span * 6 + i) % Flags.Length];
                flag[0] = new Vector2(x - 20, y);
                flag[1] = new Vector2(x + 20, y);
                flag[2] = new Vector2(x + sway, y + 46);
                c.Polygon(flag, col);
            }
        }
    }

    private static void Window(ArtContext c, float x, float y, float w, float h, float t)
    {
        // Light from the window falls across the floor.
        c.Polygon(stackalloc Vector2[]
        {
            new(x + 30, FloorTop), new(x + w - 30, FloorTop), new(x + w + 180, Height), new(x + 60, Height),
        }, new Rgba(255, 255, 255, 36));
        c.RoundedRect(x - 18, y - 18, w + 36, h + 36, 30, TrimLine);
        c.RoundedRect(x - 12, y - 12, w + 24, h + 24, 26, Trim);
        c.GradientV(x, y, w, h, SkyTop, SkyBottom);
        c.Circle(x + w - 80, y + 80, 36, Rgba.Hex(0xFFF4C4));
        c.Glow(x + w - 80, y + 80, 90, new Rgba(255, 244, 196, 120), new Rgba(255, 244, 196, 0));
        for (int i = 0; i < 2; i++)
        {
            // Clouds drift at 9 and 13 units a second and jump back to the left after w - 120
            // units. With w = 420 the centre stays between x + 60 and x + 360, so a cloud 50 to
            // either side keeps inside the glass. This needs w above 120 and a time that is not
            // negative.
            float cx = x + 60 + (t * (9 + i * 4) + i * 170) % (w - 120);
            float cy = y + 110 + i * 110;
            var white = new Rgba(255, 255, 255, 230);
            c.Ellipse(cx, cy, 50, 16, white);
            c.Circle(cx - 16, cy - 10, 20, white);
            c.Circle(cx + 16, cy - 14, 24, white);
        }
        // Far rooftops and trees low in the glass.
        c.Ellipse(x + w * 0.3f, y + h + 20, w * 0.5f, 80, Rgba.Hex(0xBFE8C8));
        c.Ellipse(x + w * 0.8f, y + h + 30, w * 0.4f, 70, Rgba.Hex(0xA8DDB8));
        c.Rect(x + w / 2 - 6, y, 12, h, Trim);
        c.Rect(x, y + h * 0.5f - 6, w, 12, Trim);
        c.RoundedRect(x - 36, y + h + 10, w + 72, 24, 12, Trim);
        c.Rect(x - 30, y + h + 30, w + 60, 6, new Rgba(150, 180, 220, 70));
    }

    // The long wall mirror every gym has, with bright streaks across the glass.
    private static void Mirror(ArtContext c, float x, float y, float w, float h)
    {
        c.RoundedRect(x - 16, y - 16, w + 32, h + 32, 28, FrameLine);
        c.RoundedRect(x - 12, y - 12, w + 24, h + 24, 24, Trim);
        c.GradientV(x, y, w, h, Glass, Rgba.Hex(0xEEF8FE));
        c.Push();
        // The streaks are laid out upright and tilted together about the middle of the glass. Pop
        // ends the tilt before the ledge, which must stay level.
        c.Rotate(-24, x + w / 2, y + h / 2);
        c.RoundedRect(x + w * 0.2f, y - 40, 40, h + 80, 20, new Rgba(255, 255, 255, 120));
        c.RoundedRect(x + w * 0.2f + 64, y - 40, 16, h + 80, 8, new Rgba(255, 255, 255, 100));
        c.RoundedRect(x + w * 0.7f, y - 40, 28, h + 80, 14, new Rgba(255, 255, 255, 90));
        c.Pop();
        // The wall below peeks through where the frame's corners round off.
        c.RoundedRect(x - 40, y + h + 16, w + 80, 20, 10, Trim);
    }

    private static void Clock(ArtContext c, float cx, float cy, float t)
    {
        const float r = 64;
        c.Circle(cx, cy + 6, r + 8, new Rgba(130, 160, 210, 50));
        c.Circle(cx, cy, r + 8, Rgba.Hex(0xFF9EBB));
        c.Circle(cx, cy, r, Rgba.White);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            c.Circle(cx + MathF.Cos(a) * r * 0.8f, cy + MathF.Sin(a) * r * 0.8f, i % 3 == 0 ? 5 : 3, Rgba.Hex(0xC9B8E8));
        }
        // The second hand ticks round with the workout's time.
        float second = MathF.Floor(t) / 60f * MathF.Tau;
        // This hand and the next never move: 2.1 radians clockwise from the top is about 120
        // degrees, so with the long hand straight up the clock stays at four. Only the thin hand
        // below uses t.
        c.Line(cx, cy, cx + MathF.Cos(-MathF.PI / 2 + 2.1f) * r * 0.5f, cy + MathF.Sin(-MathF.PI / 2 + 2.1f) * r * 0.5f, 7, Palette.Text);
        c.Line(cx, cy, cx, cy - r * 0.68f, 5, Palette.Text);
        // Sine for x and minus cosine for y measure the angle clockwise from twelve, as y grows
        // downwards: at 15 seconds the hand points right, at 30 straight down.
        c.Line(cx, cy, cx + MathF.Sin(second) * r * 0.72f, cy - MathF.Cos(second) * r * 0.72f, 3, Palette.Charm);
        c.Circle(cx, cy, 7, Palette.Charm);
    }

    private static void Poster(ArtContext c, float x, float y)
    {
        c.RoundedRect(x - 6, y + 8, 132, 180, 14, new Rgba(130, 160, 210, 50));
        c.RoundedRect(x, y, 120, 172, 14, Rgba.White);
        c.RoundedRect(x + 10, y + 10, 100, 152, 10, Rgba.Hex(0xFFE3EC));
        c.Heart(x + 60, y + 66, 64, Palette.Primary);
        c.Push();
        // The pivot is the middle of the dumbbell's bar, so the tilt turns it in place.
        c.Rotate(-20, x + 60, y + 124);
        c.RoundedRect(x + 36, y + 120, 48, 8, 4, Rgba.Hex(0x9AA3BF));
        c.RoundedRect(x + 24, y + 108, 14, 32, 6, Palette.Dumbbell);
        c.RoundedRect(x + 82, y + 108, 14, 32, 6, Palette.Dumbbell);
        c.Pop();
    }

    private static void Floor(ArtContext c, float width)
    {
        c.Rect(0, FloorTop, width, Height - FloorTop, Palette.ExerFloor);
        // The gradient ends in the floor's own colour, so its lower edge doesn't show.
        c.GradientV(0, FloorTop, width, 120, Rgba.Hex(0xAFCBE5), Palette.ExerFloor);
        // Each gap is wider than the last, for depth: the lines fall about 70, 201, 371 and 593
        // below FloorTop, and the next would be past Height.
        for (float y = FloorTop + 70; y < Height; y += 110 + (y - FloorTop) * 0.3f)
        {
            c.Rect(0, y, width, 3, Board);
        }
        Span<Vector2> seam = stackalloc Vector2[4];
        for (float x = 80; x < width; x += 260)
        {
            // Seams fan out from the middle, so the floor runs towards the wall.
            float spread = (x - width / 2) * 0.5f;
            // The top stays at x and the foot moves out by half the distance from the middle. At
            // width 2104 the seam at x = 80 ends at -406, while one in the middle would run
            // straight down.
            seam[0] = new Vector2(x, FloorTop);
            seam[1] = new Vector2(x + 3, FloorTop);
            seam[2] = new Vector2(x + 3 + spread, Height);
            seam[3] = new Vector2(x + spread, Height);
            c.Polygon(seam, Board);
        }
        // Drawn last in the floor, so the skirting covers the join with the wall and the tops of
        // the seams.
        c.RoundedRect(-10, FloorTop - 20, width + 20, 24, 8, Trim);
        c.Rect(0, FloorTop + 2, width, 4, new Rgba(130, 160, 210, 60));
    }

    private static void Bench(ArtContext c, float x, float w)
    {
        float top = FloorTop + 10;
        c.Ellipse(x + w / 2, FloorTop + 92, w / 2 + 20, 14, new Rgba(110, 140, 190, 50));
        foreach (float lx in stackalloc float[] { x + 50, x + w - 50 })
        {
            c.RoundedRect(lx - 10, top + 20, 20, 70, 6, FrameLine);
            c.RoundedRect(lx - 36, top + 80, 72, 14, 7, FrameLine);
        }
        c.RoundedRect(x - O, top - O, w + 2 * O, 32 + 2 * O, 14 + O, Rgba.Hex(0xD9658A));
        c.RoundedRect(x, top, w, 32, 14, Rgba.Hex(0xFF8FB0));
        c.RoundedRect(x + 14, top + 6, w - 28, 6, 3, Shine);
        // A folded towel and a water bottle waiting on it.
        c.RoundedRect(x + 60, top - 22, 110, 24, 8, Rgba.Hex(0xFFFFFF));
        c.RoundedRect(x + 60, top - 12, 110, 5, 2, Rgba.Hex(0x8FD3FF));
        c.RoundedRect(x + w - 130, top - 78, 36, 80, 12, Rgba.Hex(0x9FD8FF));
        c.RoundedRect(x + w - 124, top - 94, 24, 20, 6, Rgba.Hex(0xFF8FB0));
        c.RoundedRect(x + w - 124, top - 66, 8, 50, 4, Shine);
    }

    private static void Ball(ArtContext c, float cx, float r, Rgba col)
    {
        // The centre is worked back from the ground, so a ball of any radius rests at FloorTop +
        // 80.
        float cy = FloorTop + 80 - r;
        c.Ellipse(cx, FloorTop + 84, r * 0.9f, 14, new Rgba(110, 140, 190, 60));
        c.Circle(cx, cy, r + O, ArtContext.Shade(col, 0.2f));
        c.Circle(cx, cy, r, col);
        c.Ring(cx, cy, r * 0.55f, r * 0.62f, 200, 340, new Rgba(255, 255, 255, 120));
        c.Circle(cx - r * 0.35f, cy - r * 0.4f, r * 0.16f, Shine);
    }

    // A two-shelf rack of dumbbell pairs in a row of colours, lightest at the top.
    private static void Rack(ArtContext c, float x)
    {
        const float w = 300;
        float floor = FloorTop + 90;
        c.Ellipse(x + w / 2, floor + 2, w / 2 + 30, 14, new Rgba(110, 140, 190, 60));
        c.RoundedRect(x, floor - 200, 16, 200, 6, FrameLine);
        c.RoundedRect(x + w - 16, floor - 200, 16, 200, 6, FrameLine);
        for (int shelf = 0; shelf < 2; shelf++)
        {
            // Shelf 0 is the lower one; shelf 1 is 100 higher and carries the smaller dumbbells.
            float y = floor - 70 - shelf * 100;
            c.RoundedRect(x - 10, y, w + 20, 16, 8, Frame);
            for (int i = 0; i < 4; i++)
            {
                float cx = x + 44 + i * 70;
                float size = shelf == 0 ? 1f : 0.78f;
                // Adding the shelf number moves the upper row on by one colour, so no dumbbell
                // stands over one of its own colour.
                var col = Bells[(i + shelf) % Bells.Length];
                // A dumbbell reaches 22 * size below its centre, so this offset sets it on the
                // shelf at either size.
                Bell(c, cx, y - 22 * size, size, col);
            }
        }
    }

    private static void Bell(ArtContext c, float cx, float cy, float size, Rgba col)
    {
        var line = ArtContext.Shade(col, 0.25f);
        c.RoundedRect(cx - 24 * size, cy - 4 * size, 48 * size, 8 * size, 4 * size, Rgba.Hex(0x9AA3BF));
        foreach (float dx in stackalloc float[] { -28, 16 })
        {
            // The outline is a fixed 2 units and does not shrink with size. The offsets -28 and
            // 16, with weights 12 wide, place the two ends evenly about cx.
            c.RoundedRect(cx + dx * size - 2, cy - 22 * size - 2, 12 * size + 4, 44 * size + 4, 6 * size + 2, line);
            c.RoundedRect(cx + dx * size, cy - 22 * size, 12 * size, 44 * size, 6 * size, col);
        }
    }

    private static void Mats(ArtContext c, float x)
    {
        float floor = FloorTop + 90;
        c.Ellipse(x + 90, floor + 2, 120, 14, new Rgba(110, 140, 190, 60));
        var colours = MatColours;
        for (int i = 0; i < 3; i++)
        {
            float mx = x + i * 50;
            float tilt = (i - 1) * 7;
            c.Push();
            // Pivoting near the foot leans the tops apart at -7, 0 and 7 degrees while the feet
            // stay together. The basket is drawn afterwards and hides them.
            c.Rotate(tilt, mx + 28, floor - 20);
            c.RoundedRect(mx - O, floor - 230 - O, 56 + 2 * O, 220 + 2 * O, 28 + O, ArtContext.Shade(colours[i], 0.2f));
            c.RoundedRect(mx, floor - 230, 56, 220, 28, colours[i]);
            c.Ellipse(mx + 28, floor - 212, 22, 14, ArtContext.Shade(colours[i], 0.12f));
            c.Ellipse(mx + 28, floor - 212, 10, 6, ArtContext.Shade(colours[i], 0.25f));
            c.Pop();
        }
        // The basket they stand in.
        c.RoundedRect(x - 24 - O, floor - 90 - O, 196 + 2 * O, 90 + 2 * O, 20 + O, Rgba.Hex(0xC98F6A));
        c.RoundedRect(x - 24, floor - 90, 196, 90, 20, Rgba.Hex(0xE8B48E));
        for (float lx = x - 8; lx < x + 160; lx += 30)
        {
            c.Rect(lx, floor - 82, 4, 74, new Rgba(201, 143, 106, 120));
        }
    }

    private static void Kettlebell(ArtContext c, float cx, Rgba col)
    {
        float floor = FloorTop + 90;
        var line = ArtContext.Shade(col, 0.25f);
        c.Ellipse(cx, floor + 2, 36, 8, new Rgba(110, 140, 190, 60));
        c.Ring(cx, floor - 62, 14, 24, 180, 360, line);
        c.Ring(cx, floor - 62, 16, 22, 180, 360, col);
        c.Circle(cx, floor - 30, 34 + O, line);
        c.Circle(cx, floor - 30, 34, col);
        c.Circle(cx - 12, floor - 42, 7, Shine);
    }

    private static void Plant(ArtContext c, float cx, float t)
    {
        float baseY = FloorTop + 90;
        c.Ellipse(cx, baseY + 2, 80, 14, new Rgba(110, 140, 190, 60));
        float sway = ArtContext.Sway(t, 3.2f) * 2.5f;
        for (int i = 0; i < 7; i++)
        {
            // Seven leaves fan evenly from -75 to 75 degrees, all leaning by the same sway, with
            // lengths repeating 140, 180, 220.
            float angle = -75 + i * 25 + sway;
            float len = 140 + (i % 3) * 40;
            c.Push();
            // All leaves turn about one point just inside the pot's mouth. The pot and its rim,
            // which spans baseY - 156 to baseY - 124, are drawn later and cover where they meet.
            c.Rotate(angle, cx, baseY - 130);
            c.Ellipse(cx, baseY - 130 - len / 2, 26, len / 2, i % 2 == 0 ? LeafDark : Leaf);
            c.Line(cx, baseY - 130, cx, baseY - 130 - len * 0.85f, 3, new Rgba(255, 255, 255, 90));
            c.Pop();
        }
        c.Polygon(stackalloc Vector2[] { new(cx - 74, baseY - 140), new(cx + 74, baseY - 140), new(cx + 54, baseY), new(cx - 54, baseY) }, ArtContext.Shade(Pot, 0.15f));
        c.Polygon(stackalloc Vector2[] { new(cx - 68, baseY - 136), new(cx + 68, baseY - 136), new(cx + 50, baseY - 4), new(cx - 50, baseY - 4) }, Pot);
        c.RoundedRect(cx - 84, baseY - 156, 168, 32, 12, ArtContext.Shade(Pot, 0.06f));
        c.Heart(cx, baseY - 70, 32, new Rgba(255, 255, 255, 150));
    }
}
