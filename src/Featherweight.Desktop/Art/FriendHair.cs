/*
 * Draws each friend's hair in three passes that FriendFace.Draw interleaves with the face: Back
 * before the ears and head, Front after the eyes and mouth, and Extras after the brows. That order
 * keeps the brows visible on top of the fringe and puts the glasses over everything else. The
 * origin is the centre of the face and negative y is up. Most shapes are painted twice, first
 * slightly larger in the darker rim colour and then in the hair colour, so the difference in size
 * is the outline.
 */
using Featherweight.Platform;
using static Featherweight.Desktop.Art.FriendPaint;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The friends' hair in the head's units (<see cref="FriendFace"/>): what shows behind the head, what
/// falls in front of it, and what sits on the face (the teacher's glasses, the trainer's headband).
/// </summary>
internal static class FriendHair
{
    /// <summary>
    /// Only what sticks out past the head stays visible, since the face is painted over this. The
    /// default fill reaches up to -50 while the head's own rim ends at -47, which leaves a thin
    /// crown of hair.
    /// </summary>
    public static void Back(ArtContext c, int friend, FriendLook look)
    {
        var hair = Of(look.Hair);
        var rim = Shade(look.Hair, 0.18f);
        switch (friend)
        {
            case 2:
                // Fuller than the others, covering the tops of the ears.
                c.Ellipse(0, -8, 52, 46, rim);
                c.Ellipse(0, -8, 49, 43, hair);
                c.Ellipse(-41, -4, 11, 16, rim);
                c.Ellipse(41, -4, 11, 16, rim);
                c.Ellipse(-41, -4, 8.5f, 13.5f, hair);
                c.Ellipse(41, -4, 8.5f, 13.5f, hair);
                break;
            case 4:
                c.Ellipse(0, -12, 48, 40, rim);
                c.Ellipse(0, -12, 45, 37, hair);
                break;
            default:
                c.Ellipse(0, -9, 49, 44, rim);
                c.Ellipse(0, -9, 46, 41, hair);
                break;
        }
    }

    public static void Front(ArtContext c, int friend, FriendLook look)
    {
        // The three tones are worked out once from look.Hair and handed down, so the painters
        // below never see the FriendLook.
        var hair = Of(look.Hair);
        var rim = Shade(look.Hair, 0.18f);
        var shine = Of(ArtContext.Lighten(look.Hair, 0.28f));
        switch (friend)
        {
            case 0:
                Classmate(c, hair, rim, shine);
                break;
            case 1:
                Ex(c, hair, rim, shine);
                break;
            case 2:
                Senior(c, hair, rim, shine);
                break;
            case 3:
                Teacher(c, hair, rim, shine);
                break;
            default:
                Trainer(c, hair, rim, shine);
                break;
        }
    }

    public static void Extras(ArtContext c, int friend)
    {
        if (friend == 3)
        {
            Glasses(c);
        }
    }

    // Messy fringe in tufts over the brows, a cowlick on top.
    private static void Classmate(ArtContext c, Rgba hair, Rgba rim, Rgba shine)
    {
        // The cowlick precedes the cap so that the cap hides its root at (4, -44). Stroking one
        // curve at 6 and then 3.5 leaves a rim of 1.25 on each side.
        c.Curve(4, -44, 12, -54, 2, -56, 6, rim);
        c.Curve(4, -44, 12, -54, 2, -56, 3.5f, hair);
        c.Ellipse(0, -25, 47, 25, rim);
        c.Ellipse(0, -25, 44, 22.5f, hair);
        // The bases of the five tufts overlap, -44 to -26, then -32 to -10 and so on, so no
        // forehead shows between them at the top.
        Tuft(c, -44, -22, -26, -22, -40, 4, hair);
        Tuft(c, -32, -24, -10, -24, -22, -3, hair);
        Tuft(c, -14, -24, 8, -24, -4, -1, hair);
        Tuft(c, 4, -24, 26, -24, 16, -4, hair);
        Tuft(c, 22, -22, 44, -22, 40, 4, hair);
        c.Curve(-26, -36, -12, -42, 2, -40, 3.5f, shine);
    }

    // Dark, with sharp bangs swept across the forehead to one side.
    private static void Ex(ArtContext c, Rgba hair, Rgba rim, Rgba shine)
    {
        // Six numbers per lock: left base point, right base point, tip. The length must stay a
        // multiple of six, or the loops would index past the end, and the left point must come
        // first for the widening below to work.
        ReadOnlySpan<float> locks = [-46, -24, -28, -30, -42, 6, -32, -30, -8, -32, -30, -2, -14, -32, 10, -32, -12, -6, 4, -32, 28, -28, 6, -8, 22, -30, 46, -20, 30, -4];
        for (int i = 0; i < locks.Length; i += 6)
        {
            // The rim lock is 2 units wider at each end and its tip 3 lower: the first spans -48
            // to -26 with its tip at y 9 instead of 6. All rims precede all fills, so no lock's
            // outline cuts across its neighbour.
            c.Triangle(locks[i] - 2, locks[i + 1], locks[i + 2] + 2, locks[i + 3], locks[i + 4], locks[i + 5] + 3, rim);
        }
        c.Ellipse(0, -32, 48, 20, rim);
        c.Ellipse(0, -32, 45, 17.5f, hair);
        for (int i = 0; i < locks.Length; i += 6)
        {
            c.Triangle(locks[i], locks[i + 1], locks[i + 2], locks[i + 3], locks[i + 4], locks[i + 5], hair);
        }
        c.Ellipse(-40, -10, 7, 16, hair);
        c.Ellipse(40, -10, 7, 16, hair);
        c.Curve(-24, -40, -4, -50, 18, -44, 3.5f, shine);
    }

    // A soft fringe swept to one side in waves, long enough to brush the brows.
    private static void Senior(ArtContext c, Rgba hair, Rgba rim, Rgba shine)
    {
        c.Ellipse(0, -26, 48, 24, rim);
        c.Ellipse(0, -26, 45, 21.5f, hair);
        // Pairs of x and y, one for each wave's centre. Rims and fills again take separate passes,
        // so the waves merge into one scalloped edge.
        ReadOnlySpan<float> waves = [-34, -12, -16, -8, 4, -6, 22, -10, 38, -16];
        for (int i = 0; i < waves.Length; i += 2)
        {
            c.Circle(waves[i], waves[i + 1], 11.5f, rim);
        }
        for (int i = 0; i < waves.Length; i += 2)
        {
            c.Circle(waves[i], waves[i + 1], 9.5f, hair);
        }
        // Covers the upper parts of the circles and their rims, leaving only the lower scallops.
        // The two strand lines must come after it or they would be hidden.
        c.Ellipse(0, -22, 44, 16, hair);
        c.Curve(-28, -10, -20, -16, -10, -14, 2.4f, rim);
        c.Curve(-4, -8, 6, -14, 16, -12, 2.4f, rim);
        c.Curve(-26, -38, -10, -46, 8, -44, 3.5f, shine);
    }

    // Neat and combed to one side from a clean parting.
    private static void Teacher(ArtContext c, Rgba hair, Rgba rim, Rgba shine)
    {
        c.Push();
        // The pivot (8, -30) is the centre of the ellipses, so they tilt in place by 10 degrees
        // without shifting. Pop restores the upright axes for the remaining hair.
        c.Rotate(10, 8, -30);
        c.Ellipse(8, -30, 44, 19, rim);
        c.Ellipse(8, -30, 41, 16.5f, hair);
        c.Pop();
        // This smaller section overlaps the tilted one, and its rim, together with the short curve
        // below, marks the parting.
        c.Ellipse(-30, -26, 17, 14, rim);
        c.Ellipse(-30, -26, 14.5f, 11.5f, hair);
        c.Ellipse(40, -12, 7, 14, hair);
        c.Ellipse(-40, -12, 6, 12, hair);
        c.Curve(-16, -44, -17, -36, -20, -28, 2.4f, rim);
        c.Curve(0, -42, 18, -46, 34, -34, 3.5f, shine);
    }

    // Short spikes and a sweatband.
    private static void Trainer(ArtContext c, Rgba hair, Rgba rim, Rgba shine)
    {
        // Six spikes spread evenly from -34 to 34 and fan out from the middle, 2.5 being the
        // midpoint of the indices 0 to 5. The first leans -7.5 and peaks at -54.5; the third leans
        // -1.5 and peaks at -60.5. A different count needs new values for both 13.6 and 2.5, here
        // and in the second loop.
        for (int i = 0; i < 6; i++)
        {
            float x = -34 + i * 13.6f;
            float lean = (i - 2.5f) * 3;
            c.Triangle(x - 10, -36, x + 10, -36, x + lean, -62 + MathF.Abs(i - 2.5f) * 3, rim);
        }
        // The cap's rim goes between the two loops so that the fills of the spikes break through
        // it and join the hair.
        c.Ellipse(0, -30, 46, 20, rim);
        for (int i = 0; i < 6; i++)
        {
            float x = -34 + i * 13.6f;
            float lean = (i - 2.5f) * 3;
            c.Triangle(x - 8, -36, x + 8, -36, x + lean, -59 + MathF.Abs(i - 2.5f) * 3, hair);
        }
        c.Ellipse(0, -30, 43, 17.5f, hair);
        c.Curve(-20, -40, -6, -48, 10, -44, 3.5f, shine);
        var band = Of(Rgba.White);
        // The sweatband is three strokes of falling width, 12, 9 and 2.6: rim, white band,
        // coloured stripe. As part of Front it lies beneath the brows.
        c.Curve(-41, -12, 0, -34, 41, -12, 12, Shade(Rgba.White, 0.12f));
        c.Curve(-40, -12, 0, -33, 40, -12, 9, band);
        c.Curve(-40, -12, 0, -33, 40, -12, 2.6f, Of(Rgba.Hex(0xFF7AA2)));
    }

    private static void Tuft(ArtContext c, float x1, float y1, float x2, float y2, float tipX, float tipY, Rgba hair) =>
        c.Triangle(x1, y1, x2, y2, tipX, tipY, hair);

    private static void Glasses(ArtContext c)
    {
        var frame = Of(Rgba.Hex(0x6A5A7A));
        var lens = Of(new Rgba(255, 255, 255, 70));
        for (int side = -1; side <= 1; side += 2)
        {
            // The centres at 17 and 7 repeat EyeX and EyeY, which are private to FriendFace, so
            // moving the eyes means moving these as well.
            c.Circle(side * 17, 7, 12, lens);
            c.Ring(side * 17, 7, 11.2f, 13.6f, 0, 360, frame);
            // The angles are not multiplied by side, so the glint falls on the same side of both
            // lenses, as from a single light.
            c.Ring(side * 17, 7, 8, 10, 200, 240, Of(new Rgba(255, 255, 255, 170)));
            // Starts at the frame's outer edge (17 + 13.6 = 30.6) and ends at 41, the centre line
            // of the ear.
            c.Line(side * 30.5f, 5, side * 41, 2, 2.4f, frame);
        }
        c.Curve(-4.5f, 5, 0, 2.5f, 4.5f, 5, 2.4f, frame);
    }
}
