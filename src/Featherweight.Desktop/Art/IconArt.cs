/*
 * Paints the interface icons as stacks of flat shapes and puts them in the registry under string
 * keys. Register passes each painter to Icon, which wraps it so that the target rectangle is
 * mapped to a 100 x 100 box before the painter runs; painters can then use fixed coordinates. In
 * that box y grows downwards and ring angles are degrees, clockwise from the right. Later shapes
 * cover earlier ones, so the order of the calls is the stacking order. Painters keep no state
 * between draws; NewGame, Flame and Tap read the context's clock to move, and the others are still
 * pictures.
 */
using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The interface icons: resources, the top bar and settings buttons, dialogs, tabs and the "new" badge.
/// Each is drawn in a 100 x 100 design box fitted into the element, in the game's soft outlined style.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// These colours are repeated with the same values in IconKit, which the job icons use.
    /// Changing a tint here leaves its twin there as it was, so change both to keep the two sets
    /// matching.
    /// </summary>
    private static readonly Rgba White = Rgba.White;
    private static readonly Rgba Ink = Palette.Text;
    private static readonly Rgba Pink = Palette.Primary;
    private static readonly Rgba Blush = Rgba.Hex(0xFFB3C8);
    private static readonly Rgba Sky = Rgba.Hex(0x8FD3FF);
    private static readonly Rgba Lilac = Rgba.Hex(0xB9A4FF);
    private static readonly Rgba Mint = Rgba.Hex(0x7EE0B5);
    private static readonly Rgba Peach = Rgba.Hex(0xFFB27A);
    private static readonly Rgba Cream = Rgba.Hex(0xFFF6E0);
    private static readonly Rgba Wood = Rgba.Hex(0xD99A6C);
    private static readonly Rgba Steel = Rgba.Hex(0xB8C2D6);
    /// <summary>
    /// White at alpha 150 of 255, about 59 percent, so the colour below still tints a highlight. It
    /// has to be painted after the surface it lies on.
    /// </summary>
    private static readonly Rgba Shine = new(255, 255, 255, 150);

    /// <summary>
    /// The keys are plain strings that must match, letter for letter, what a caller asks the
    /// registry for. A new icon needs both a painter and a line here; a painter without one cannot
    /// be reached by key.
    /// </summary>
    public static void Register(ArtRegistry r)
    {
        Icon(r, "icon.gold", Gold);
        Icon(r, "icon.health", Health);
        Icon(r, "icon.charm", Charm);
        Icon(r, "icon.dumbbell", Dumbbell);
        Icon(r, "icon.scale", Scales);
        Icon(r, "icon.tv", Tv);
        Icon(r, "icon.friends", Friends);
        Icon(r, "icon.settings", Settings);
        Icon(r, "icon.music", Music);
        Icon(r, "icon.sound", Sound);
        Icon(r, "icon.help", Help);
        // Shares its painter with "icon.help", so an edit to Help changes both pictures.
        Icon(r, "icon.question", Help);
        Icon(r, "icon.contact", Contact);
        Icon(r, "icon.games", Games);
        Icon(r, "icon.language", Language);
        Icon(r, "icon.newgame", NewGame);
        Icon(r, "icon.play", Play);
        Icon(r, "icon.bin", Bin);
        Icon(r, "icon.save", Save);
        Icon(r, "icon.close", Close);
        Icon(r, "icon.gift", Gift);
        Icon(r, "icon.door", Door);
        Icon(r, "icon.lock", Lock);
        Icon(r, "icon.check", Check);
        Icon(r, "icon.timer", Timer);
        Icon(r, "icon.kcal", Flame);
        Icon(r, "icon.tap", Tap);
        Icon(r, "icon.restart", Restart);
        Icon(r, "icon.review", Review);
        Icon(r, "icon.story", Story);
        Icon(r, "icon.wear", Hanger);
        Icon(r, "icon.share", Share);
        Icon(r, "badge", Badge);
        Icon(r, "tab.job", TabJob);
        Icon(r, "tab.meal", TabMeal);
        Icon(r, "tab.exercise", TabExercise);
        Icon(r, "tab.closet", TabCloset);
        Icon(r, "tab.mission", TabMission);
        Icon(r, "tab.shop", TabShop);
    }

    /// <summary>
    /// The lambda is stored and runs at each draw, not at registration. Frame must come before the
    /// painter, or the coordinates of 0 to 100 would not be fitted to dest. The middle argument is
    /// ignored, so whatever is passed there cannot alter an icon.
    /// </summary>
    private static void Icon(ArtRegistry r, string key, Action<ArtContext> draw) =>
        r.Add(key, (ctx, _, dest) =>
        {
            ctx.Frame(dest, 100, 100);
            draw(ctx);
        });

    /// <summary>A gold coin with a rim, an inner ring and a star, the currency of jobs.</summary>
    public static void Coin(ArtContext c, float cx, float cy, float r)
    {
        // A second rim disc, lower by 8 percent of the radius, gives the coin its thickness. Every
        // measure scales with r: for r = 40 the drop is 3.2, the face has radius 35.2 and the star
        // 16.8.
        c.Circle(cx, cy + r * 0.08f, r, Palette.GoldRim);
        c.Circle(cx, cy, r, Palette.GoldRim);
        c.Circle(cx, cy, r * 0.88f, Palette.Gold);
        c.Ring(cx, cy, r * 0.62f, r * 0.7f, 0, 360, ArtContext.Shade(Palette.Gold, 0.1f));
        c.Star(cx, cy + r * 0.03f, r * 0.42f, Rgba.Hex(0xFFE08A));
        // The arc from 200 to 250 degrees lies at the upper left, where many of the other icons
        // have their highlight too, so the set looks lit from one side.
        c.Ring(cx, cy, r * 0.7f, r * 0.8f, 200, 250, Shine);
    }

    /// <summary>
    /// The centre sits 2 above the middle to make room for the lower rim: with radius 40 and a drop
    /// of 3.2 the coin runs from y = 8 to 91.2.
    /// </summary>
    private static void Gold(ArtContext c) => Coin(c, 50, 48, 40);

    /// <summary>A green heart with a leaf on top: health, which meals make and workouts spend.</summary>
    private static void Health(ArtContext c)
    {
        // The same heart drawn twice about one centre, larger and darker first; the part the
        // second leaves uncovered is the rim. Move both together or the rim becomes uneven.
        c.Heart(50, 60, 84, Palette.HealthRim);
        c.Heart(50, 60, 74, Palette.Health);
        c.Line(52, 36, 60, 22, 4, Palette.HealthRim);
        // The leaf turns about its own centre, 70, 18, so it tilts in place. Pop ends the tilt
        // before the highlights, which belong to the upright heart.
        c.Push();
        c.Rotate(-35, 70, 18);
        c.Ellipse(70, 18, 16, 8, Palette.HealthRim);
        c.Ellipse(70, 18, 13, 5.5f, Rgba.Hex(0x9BE8B8));
        c.Pop();
        c.Ellipse(33, 48, 7, 10, Shine);
        c.Circle(44, 40, 3, Shine);
    }

    private static void Charm(ArtContext c)
    {
        // Rim and face are one heart in two sizes, as in Health, but the rim colour is derived
        // from the face, so a new Palette.Charm carries through to both.
        c.Heart(50, 54, 90, ArtContext.Shade(Palette.Charm));
        c.Heart(50, 54, 80, Palette.Charm);
        c.Ellipse(32, 41, 8, 11, Shine);
        c.Circle(44, 33, 3, Shine);
    }

    /// <summary>
    /// Lets other art code in the assembly paint the dumbbell. It does not call Frame, so the
    /// caller must already have a 100 x 100 design space set up.
    /// </summary>
    internal static void DumbbellIcon(ArtContext c) => Dumbbell(c);

    private static void Dumbbell(ArtContext c)
    {
        // Bar and weights are laid out level and tilted together about the centre of the box. The
        // Push and Pop pair also keeps the tilt from leaking into a caller such as TabShop, which
        // paints this inside its own transform.
        c.Push();
        c.Rotate(-20, 50, 50);
        c.RoundedRect(26, 45, 48, 10, 5, Rgba.Hex(0x9AA3BF));
        c.RoundedRect(26, 45, 48, 4, 2, Rgba.Hex(0xC9D0E3));
        // The bar runs from x = 26 to 74 and the weights cover 8 to 28 and 72 to 92, so each hides
        // 2 units of a bar end. Drawn before the bar, they would leave its ends showing.
        Weight(c, 8);
        Weight(c, 72);
        c.Pop();

        // The x given is the left edge, not the middle. The pair mirrors about x = 50 because 8 +
        // 20 = 28 and 72 are both 22 away from it.
        static void Weight(ArtContext c, float x)
        {
            c.RoundedRectOutlined(x, 24, 20, 52, 8, Palette.Dumbbell);
            c.RoundedRect(x + 4, 29, 5, 30, 3, new Rgba(255, 255, 255, 110));
        }
    }

    private static void Scales(ArtContext c)
    {
        c.RoundedRectOutlined(12, 14, 76, 76, 22, Rgba.Hex(0xFFFFFF));
        c.RoundedRect(16, 70, 68, 16, 10, Rgba.Hex(0xFFE3EC));
        c.RoundedRect(24, 24, 52, 30, 12, Rgba.Hex(0xFFD6E3));
        c.Ring(50, 54, 18, 22, 200, 340, Pink);
        // The needle's tip is 10 right of and 18 above the dial's centre at 50, 54, a distance of
        // about 20.6, which puts it within the ring of radius 18 to 22.
        c.Line(50, 52, 60, 36, 4, Ink);
        c.Circle(50, 52, 4, Ink);
        c.Ellipse(34, 78, 8, 4, Rgba.Hex(0xF3BFD0));
        c.Ellipse(66, 78, 8, 4, Rgba.Hex(0xF3BFD0));
    }

    private static void Tv(ArtContext c)
    {
        // The aerials go first so that the set, whose top edge is at y = 22, covers their feet.
        c.Line(40, 22, 28, 6, 4, Lilac);
        c.Line(60, 22, 74, 6, 4, Lilac);
        c.Circle(28, 6, 5, Pink);
        c.Circle(74, 6, 5, Pink);
        c.RoundedRectOutlined(8, 22, 84, 64, 16, Lilac);
        // The screen stops at x = 76 although the set reaches 92; the strip between holds the two
        // knobs at x = 84.
        c.RoundedRect(16, 30, 60, 48, 10, Rgba.Hex(0x6C5CC4));
        c.RoundedRect(16, 30, 60, 20, 10, Rgba.Hex(0x8272D8));
        c.Triangle(38, 42, 38, 66, 58, 54, White);
        c.Circle(84, 44, 3.5f, White);
        c.Circle(84, 56, 3.5f, White);
        c.RoundedRect(22, 86, 12, 8, 3, ArtContext.Shade(Lilac));
        c.RoundedRect(66, 86, 12, 8, 3, ArtContext.Shade(Lilac));
    }

    private static void Friends(ArtContext c)
    {
        // The figure on the right is painted first. Their bodies span 42 to 90 and 12 to 60, so
        // the left one stands in front where they overlap, from 42 to 60.
        Person(c, 66, Sky, Rgba.Hex(0x7A5A48));
        Person(c, 36, Blush, Rgba.Hex(0x5A3E36));

        // All parts are placed from x, the figure's middle, and the heights are fixed, so both
        // friends are equally tall. The hair follows the head to cover its top, and the face comes
        // last.
        static void Person(ArtContext c, float x, Rgba shirt, Rgba hair)
        {
            c.EllipseOutlined(x, 88, 24, 22, shirt, 3);
            c.Circle(x, 44, 19, Rgba.Hex(0xFFE1D0));
            c.Ellipse(x, 32, 20, 12, hair);
            c.Circle(x - 7, 46, 2.5f, Ink);
            c.Circle(x + 7, 46, 2.5f, Ink);
            c.Circle(x - 12, 52, 3.5f, Rgba.Hex(0xFFB3C0));
            c.Circle(x + 12, 52, 3.5f, Rgba.Hex(0xFFB3C0));
        }
    }

    private static void Settings(ArtContext c)
    {
        var body = Rgba.Hex(0x9AA8C8);
        for (int i = 0; i < 8; i++)
        {
            // Each tooth gets its own Push and Pop so that its angle counts from upright. Without
            // them the turns would add up: the third tooth would land at 45 + 90 = 135 degrees
            // instead of 90.
            c.Push();
            c.Rotate(i * 45, 50, 50);
            c.RoundedRect(42, 8, 16, 22, 5, body);
            c.Pop();
        }
        // The disc reaches up to y = 19 while a tooth runs from 8 to 30, so it hides the inner 11
        // units and the teeth seem to grow out of the wheel.
        c.CircleOutlined(50, 50, 31, body);
        // The hub is a white disc, not a hole, so it stays white on any background.
        c.Circle(50, 50, 13, White);
        c.Ring(50, 50, 22, 26, 200, 260, Shine);
    }

    private static void Music(ArtContext c)
    {
        var note = Rgba.Hex(0xFF8FB1);
        // The second note is the first moved by 38 right and 8 up, stem and head alike. Keep that
        // offset when moving one of them, or the pair stops being parallel.
        c.Line(40, 70, 40, 22, 7, ArtContext.Shade(note));
        c.Line(78, 62, 78, 14, 7, ArtContext.Shade(note));
        // The slanted beam covers both stem tops, at y = 22 and 14, and the heads drawn next cover
        // the stem feet. The corner list is on the stack, so it costs no heap allocation at each
        // draw.
        c.Polygon(stackalloc Vector2[] { new(37, 18), new(81, 8), new(81, 24), new(37, 34) }, ArtContext.Shade(note));
        c.EllipseOutlined(30, 72, 13, 10, note);
        c.EllipseOutlined(68, 64, 13, 10, note);
        c.Ellipse(26, 69, 4, 3, Shine);
        c.Ellipse(64, 61, 4, 3, Shine);
    }

    private static void Sound(ArtContext c)
    {
        var body = Rgba.Hex(0x7FC8F8);
        c.RoundedRectOutlined(10, 36, 22, 28, 6, body);
        // The darker cone is larger than the one painted over it, which leaves an edge of 2 to 6
        // units to serve as its outline.
        c.Polygon(stackalloc Vector2[] { new(28, 38), new(54, 16), new(54, 84), new(28, 62) }, ArtContext.Shade(body));
        c.Polygon(stackalloc Vector2[] { new(30, 40), new(51, 22), new(51, 78), new(30, 60) }, body);
        // Both sound waves share the centre 56, 50 and the span of -50 to 50 degrees, so they open
        // to the right as parallel arcs 8 units apart.
        c.Ring(56, 50, 12, 18, -50, 50, Pink);
        c.Ring(56, 50, 26, 32, -50, 50, Blush);
    }

    private static void Help(ArtContext c)
    {
        c.CircleOutlined(50, 50, 40, Mint);
        c.Circle(50, 50, 32, Rgba.Hex(0x94EAC4));
        c.Text("?", 10, 6, 80, 84, 72, White);
        // The same glyph again, 2 units to the right, thickens the strokes sideways. Both calls
        // must change together or the sign will look doubled.
        c.Text("?", 12, 6, 80, 84, 72, White);
        c.Ring(50, 50, 32, 37, 200, 250, Shine);
    }

    private static void Contact(ArtContext c)
    {
        var paper = Rgba.Hex(0xFFFDF8);
        c.RoundedRectOutlined(10, 24, 80, 56, 10, paper);
        c.Polygon(stackalloc Vector2[] { new(12, 28), new(88, 28), new(50, 58) }, Rgba.Hex(0xFFE3EC));
        c.Line(14, 30, 50, 57, 3.5f, Blush);
        c.Line(86, 30, 50, 57, 3.5f, Blush);
        // The seal covers the point 50, 57 where the two fold lines meet, so it has to follow
        // them.
        c.Heart(50, 62, 20, Palette.Charm);
    }

    private static void Games(ArtContext c)
    {
        var pad = Rgba.Hex(0xA79BFF);
        c.EllipseOutlined(28, 58, 20, 22, pad);
        c.EllipseOutlined(72, 58, 20, 22, pad);
        c.RoundedRectOutlined(20, 30, 60, 40, 18, pad);
        // These repeat the three parts slightly smaller, in the same colour and without an
        // outline. They paint over the outlines that cross the inside of the pad, which leaves one
        // line round the joined shape. Resize each together with its outlined partner above.
        c.Ellipse(28, 58, 17, 19, pad);
        c.Ellipse(72, 58, 17, 19, pad);
        c.RoundedRect(26, 34, 48, 34, 16, pad);
        // The two bars form a cross because both are centred on 33, 49; moving one alone breaks
        // it.
        c.RoundedRect(24, 46, 18, 6, 3, White);
        c.RoundedRect(30, 40, 6, 18, 3, White);
        c.Circle(68, 44, 4.5f, Rgba.Hex(0xFF8FB1));
        c.Circle(76, 52, 4.5f, Rgba.Hex(0xFFD36E));
        c.Circle(60, 52, 4.5f, Mint);
        c.Ellipse(40, 36, 10, 3, Shine);
    }

    private static void Language(ArtContext c)
    {
        c.CircleOutlined(50, 50, 38, Sky);
        c.Ellipse(36, 38, 14, 10, Mint);
        c.Ellipse(62, 62, 16, 12, Mint);
        c.Ellipse(68, 30, 8, 6, Mint);
        // This ring of radius 36 to 39 straddles the disc's edge at 38. It and the two grid lines
        // come after the land so that they run across land and sea alike.
        c.Ring(50, 50, 36, 39, 0, 360, ArtContext.Shade(Sky));
        c.Line(50, 13, 50, 87, 2.5f, new Rgba(255, 255, 255, 120));
        c.Line(13, 50, 87, 50, 2.5f, new Rgba(255, 255, 255, 120));
        c.Ring(50, 50, 30, 34, 200, 250, Shine);
    }

    /// <summary>The sibling game: a glowing paper lantern.</summary>
    private static void NewGame(ArtContext c)
    {
        // Maps the swing to a brightness around 0.75. A swing of -1, 0 or 1 gives 0.5, 0.75 or 1,
        // and so a glow alpha of 80, 120 or 160 below. Larger factors must keep that product
        // within 0 to 255 for the byte cast.
        float glow = 0.75f + 0.25f * ArtContext.Swing(c.GlobalTimeAt(Pace.Slow), 2.4f);
        // The outer colour is the inner one at alpha 0, so the glow fades in opacity without
        // shifting its hue towards the edge. It lies behind the lantern, which stays steady.
        c.Glow(50, 54, 46, new Rgba(255, 214, 120, (byte)(160 * glow)), new Rgba(255, 214, 120, 0));
        c.Line(50, 4, 50, 16, 3, Rgba.Hex(0x9B7A5C));
        c.RoundedRect(38, 14, 24, 8, 3, Rgba.Hex(0xB98B5E));
        c.EllipseOutlined(50, 54, 30, 34, Peach);
        c.Ellipse(50, 54, 22, 30, Rgba.Hex(0xFFC894));
        c.Ellipse(50, 54, 10, 30, Rgba.Hex(0xFFD9AE));
        c.RoundedRect(38, 86, 24, 8, 3, Rgba.Hex(0xB98B5E));
        c.Line(50, 94, 50, 99, 3, Pink);
    }

    private static void Play(ArtContext c)
    {
        // Plain white with no outline or disc behind, so it needs a darker surface under it to be
        // seen.
        c.Polygon(stackalloc Vector2[] { new(30, 16), new(30, 84), new(84, 50) }, White);
        // The two circles soften the left corners; the right-hand point stays sharp.
        c.Circle(33, 20, 4, White);
        c.Circle(33, 80, 4, White);
    }

    private static void Bin(ArtContext c)
    {
        var tin = Rgba.Hex(0xB7C3D9);
        c.RoundedRect(38, 8, 24, 10, 4, ArtContext.Shade(tin));
        c.RoundedRectOutlined(14, 16, 72, 12, 5, tin);
        c.Polygon(stackalloc Vector2[] { new(20, 30), new(80, 30), new(74, 92), new(26, 92) }, ArtContext.Shade(tin));
        c.Polygon(stackalloc Vector2[] { new(23, 30), new(77, 30), new(71, 88), new(29, 88) }, tin);
        // The outer grooves lean inwards by 1 unit on the way down, 38 to 39 and 62 to 61, to
        // follow the narrowing sides; the middle one is upright.
        c.Line(38, 42, 39, 78, 4, White);
        c.Line(50, 42, 50, 78, 4, White);
        c.Line(62, 42, 61, 78, 4, White);
    }

    // A save card with a heart on its label: the picture of the save notices.
    private static void Save(ArtContext c)
    {
        var body = Rgba.Hex(0x9FB4FF);
        c.RoundedRectOutlined(14, 12, 72, 76, 12, body);
        c.RoundedRect(28, 12, 40, 24, 4, Rgba.Hex(0xE8EEFF));
        c.RoundedRect(54, 16, 8, 16, 3, ArtContext.Shade(body));
        c.RoundedRect(24, 48, 52, 34, 8, White);
        c.Heart(50, 64, 22, Pink);
    }

    private static void Close(ArtContext c)
    {
        var x = ArtContext.Shade(Pink, 0.12f);
        c.Line(22, 22, 78, 78, 14, x);
        c.Line(78, 22, 22, 78, 14, x);
    }

    private static void Gift(ArtContext c)
    {
        // The loops of the bow come first so that the lid, from y = 30, cuts off their lower edge.
        c.Ellipse(38, 22, 14, 10, ArtContext.Shade(Pink));
        c.Ellipse(62, 22, 14, 10, ArtContext.Shade(Pink));
        c.Ellipse(38, 22, 8, 5, Blush);
        c.Ellipse(62, 22, 8, 5, Blush);
        c.RoundedRectOutlined(12, 30, 76, 20, 6, Rgba.Hex(0xFFD36E));
        c.RoundedRectOutlined(18, 48, 64, 42, 8, Rgba.Hex(0xFFC83D));
        // One strip from y = 30 to 90 crosses lid and box together. It follows both so that it
        // hides the seam at y = 48 to 50, and the knot then covers its top end.
        c.Rect(43, 30, 14, 60, Pink);
        c.Circle(50, 30, 8, ArtContext.Shade(Pink, 0.1f));
        c.RoundedRect(22, 52, 14, 8, 4, Shine);
    }

    private static void Door(ArtContext c)
    {
        c.RoundedRect(18, 8, 64, 90, 10, Rgba.Hex(0xFFF1D6));
        c.Glow(50, 56, 40, new Rgba(255, 240, 190, 200), new Rgba(255, 240, 190, 0));
        // The door leaf spans x = 22 to 62 in a doorway reaching 82, so the glow painted before it
        // shows through the gap. Its right edge starts 8 lower than its left, which makes it look
        // swung open.
        c.Polygon(stackalloc Vector2[] { new(22, 12), new(62, 20), new(62, 96), new(22, 94) }, ArtContext.Shade(Wood));
        c.Polygon(stackalloc Vector2[] { new(25, 15), new(59, 22), new(59, 92), new(25, 91) }, Wood);
        c.RoundedRect(31, 28, 22, 22, 5, Rgba.Hex(0xE8B08A));
        c.RoundedRect(31, 58, 22, 24, 5, Rgba.Hex(0xE8B08A));
        c.Circle(54, 58, 4.5f, Palette.Gold);
        c.Rect(10, 94, 80, 4, Rgba.Hex(0xE9C7B2));
    }

    private static void Lock(ArtContext c)
    {
        var body = Rgba.Hex(0xC4B5C9);
        // The upper half ring makes the shackle's bend. The legs below match its ends: radii 15
        // and 24 about x = 50 give 26 to 35 and 65 to 74, so each leg is 9 wide. They overlap the
        // ring by 2 and end behind the body, which is drawn afterwards.
        c.Ring(50, 40, 15, 24, 180, 360, ArtContext.Shade(body));
        c.Rect(26, 38, 9, 10, ArtContext.Shade(body));
        c.Rect(65, 38, 9, 10, ArtContext.Shade(body));
        c.RoundedRectOutlined(18, 44, 64, 48, 12, body);
        c.Circle(50, 62, 7, Rgba.Hex(0x8E7C94));
        c.RoundedRect(47, 64, 6, 14, 3, Rgba.Hex(0x8E7C94));
    }

    // The mark of what she has on: a tick in a charm-pink disc.
    private static void Check(ArtContext c)
    {
        var pink = Rgba.Hex(0xFF5C8A);
        c.CircleOutlined(50, 50, 40, pink);
        c.Line(30, 52, 44, 66, 10, Rgba.White);
        c.Line(44, 66, 72, 36, 10, Rgba.White);
        // The radius is half the stroke width of 10, which rounds the joint where the two strokes
        // meet at an angle.
        c.Circle(44, 66, 5, Rgba.White);
    }

    private static void Timer(ArtContext c)
    {
        c.RoundedRect(42, 4, 16, 10, 4, Pink);
        c.CircleOutlined(50, 56, 38, White);
        // The arc starts at -90 degrees, the top, and covers 70 percent of a turn: 252 degrees,
        // ending at 162. It is a fixed picture and shows no real time left.
        c.Ring(50, 56, 30, 36, -90, -90 + 360 * 0.7f, Blush);
        c.Line(50, 56, 50, 32, 5, Ink);
        c.Line(50, 56, 64, 64, 5, Pink);
        c.Circle(50, 56, 5, Ink);
    }

    // Shown a few window pixels small, its flicker moves half a pixel: every second step is enough.
    private static void Flame(ArtContext c)
    {
        float flicker = ArtContext.Sway(c.GlobalTimeAt(Pace.Gentle), 0.9f) * 2;
        var outer = Rgba.Hex(0xFF7A59);
        c.Circle(50, 64, 30, outer);
        // The flicker moves the tip alone and leaves the base at 22 and 78, so the flame leans
        // instead of sliding. The inner flame's tip gets the same shift to stay in step: a sway of
        // 1 moves them to 52 and 54.
        c.Polygon(stackalloc Vector2[] { new(22, 60), new(50 + flicker, 4), new(78, 60) }, outer);
        c.Circle(50, 70, 18, Rgba.Hex(0xFFB347));
        c.Polygon(stackalloc Vector2[] { new(33, 68), new(52 + flicker, 30), new(67, 68) }, Rgba.Hex(0xFFB347));
        c.Circle(50, 76, 9, Rgba.Hex(0xFFE58A));
    }

    private static void Tap(ArtContext c)
    {
        // Time within a 1.2 second cycle, scaled to run from 0 up to 1 and start again. The
        // remainder is taken before the division, since both operators work left to right.
        float t = c.GlobalTime % 1.2f / 1.2f;
        // The ring spreads from the fingertip at a constant width of 4 while it fades. Halfway, at
        // t = 0.5, its radii are 18 and 22 and its alpha is 90. It is nearly clear when the cycle
        // restarts, so the jump back to the small ring does not look like a shrink.
        c.Ring(44, 34, 10 + 16 * t, 14 + 16 * t, 0, 360, new Rgba(255, 122, 162, (byte)(180 * (1 - t))));
        var skin = Rgba.Hex(0xFFE1D0);
        // A wider dark capsule under a narrower one leaves a 1 unit edge round the finger. The
        // hand follows and hides the finger's lower end.
        c.Capsule(44, 34, 44, 64, 8, ArtContext.Shade(skin, 0.12f));
        c.Capsule(44, 34, 44, 64, 6, skin);
        c.RoundedRectOutlined(36, 54, 40, 38, 14, skin);
        c.Ellipse(44, 30, 4, 3, Shine);
    }

    private static void Restart(ArtContext c)
    {
        // The ring leaves a gap of 70 degrees at the right. The arrowhead covers its end at 330
        // degrees, near 78, 36, so changing that angle or the radii means moving the head as well.
        c.Ring(50, 52, 26, 38, 40, 330, Mint);
        c.Polygon(stackalloc Vector2[] { new(70, 12), new(90, 38), new(62, 42) }, Mint);
    }

    private static void Review(ArtContext c)
    {
        c.Star(50, 54, 48, Palette.GoldRim);
        c.Star(50, 54, 42, Palette.Gold);
        c.Circle(38, 44, 4, Shine);
    }

    private static void Story(ArtContext c)
    {
        c.RoundedRectOutlined(10, 18, 40, 66, 8, Blush);
        c.RoundedRectOutlined(50, 18, 40, 66, 8, Sky);
        c.RoundedRect(14, 22, 34, 58, 6, White);
        c.RoundedRect(52, 22, 34, 58, 6, White);
        for (int i = 0; i < 4; i++)
        {
            // The rows lie at y = 34, 45, 56 and 67. Left and right lines each start 8 units from
            // the fold at x = 50, so the pages mirror each other.
            c.Line(20, 34 + i * 11, 42, 34 + i * 11, 3, Rgba.Hex(0xF3D6E0));
            c.Line(58, 34 + i * 11, 80, 34 + i * 11, 3, Rgba.Hex(0xD6E9F8));
        }
        c.Heart(50, 88, 16, Palette.Charm);
    }

    private static void Hanger(ArtContext c)
    {
        var rail = Rgba.Hex(0xB98B5E);
        // The hook sweeps 270 degrees, from the left over the top to straight down; 450 is 90 plus
        // a full turn. It ends just above 50, 30, where the two arms begin.
        c.Ring(50, 20, 6, 10, 180, 450, rail);
        c.Line(50, 30, 14, 58, 5, rail);
        c.Line(50, 30, 86, 58, 5, rail);
        c.Line(14, 58, 86, 58, 5, rail);
        c.Polygon(stackalloc Vector2[] { new(26, 60), new(74, 60), new(84, 96), new(16, 96) }, ArtContext.Shade(Blush));
        c.Polygon(stackalloc Vector2[] { new(29, 62), new(71, 62), new(80, 92), new(20, 92) }, Blush);
        c.Circle(40, 76, 3, White);
        c.Circle(60, 76, 3, White);
        c.Circle(50, 86, 3, White);
    }

    private static void Share(ArtContext c)
    {
        var dot = Rgba.Hex(0x7FC8F8);
        // The links come before the discs, which hide the line ends at their centres. Each end
        // repeats a disc's centre, so move the two together.
        c.Line(28, 50, 72, 24, 6, ArtContext.Shade(dot));
        c.Line(28, 50, 72, 76, 6, ArtContext.Shade(dot));
        c.CircleOutlined(28, 50, 15, dot);
        c.CircleOutlined(72, 24, 15, Pink);
        c.CircleOutlined(72, 76, 15, Mint);
        c.Circle(24, 45, 4, Shine);
    }

    private static void Badge(ArtContext c)
    {
        // A translucent red disc 4 units lower acts as a shadow, and the white disc leaves just
        // its lower crescent in view.
        c.Circle(50, 54, 46, new Rgba(200, 40, 60, 60));
        c.Circle(50, 50, 46, White);
        c.Circle(50, 50, 38, Palette.Badge);
        c.Circle(50, 50, 14, White);
    }

    private static void TabJob(ArtContext c)
    {
        var bag = Rgba.Hex(0xFFB27A);
        c.RoundedRect(34, 12, 32, 20, 8, ArtContext.Shade(bag, 0.3f));
        // The opening in the handle is painted in cream rather than left empty, so the background
        // does not show through it.
        c.RoundedRect(40, 18, 20, 14, 4, Cream);
        c.RoundedRectOutlined(8, 28, 84, 60, 14, bag);
        c.RoundedRect(8, 50, 84, 6, 3, ArtContext.Shade(bag, 0.15f));
        c.RoundedRect(42, 46, 16, 14, 4, Palette.Gold);
        c.RoundedRect(14, 32, 30, 8, 4, Shine);
    }

    private static void TabMeal(ArtContext c)
    {
        c.Ellipse(50, 56, 42, 12, ArtContext.Shade(Cream, 0.1f));
        // The food is painted before the bowl's front, which starts at y = 54 and hides the
        // bottoms; drawn later, it would seem to float in front.
        c.Ellipse(34, 48, 14, 12, Rgba.Hex(0x7EDB8F));
        c.Circle(52, 42, 13, Rgba.Hex(0xFF8A80));
        c.Ellipse(68, 48, 13, 10, Rgba.Hex(0xFFD36E));
        c.Circle(48, 38, 3, Shine);
        c.Polygon(stackalloc Vector2[] { new(8, 54), new(92, 54), new(76, 86), new(24, 86) }, ArtContext.Shade(White, 0.08f));
        c.Polygon(stackalloc Vector2[] { new(11, 54), new(89, 54), new(74, 82), new(26, 82) }, White);
        c.Rect(20, 60, 60, 5, Rgba.Hex(0xFFD6E3));
    }

    private static void TabExercise(ArtContext c)
    {
        var shoe = Rgba.Hex(0xFF8FB1);
        c.Polygon(stackalloc Vector2[] { new(14, 40), new(44, 36), new(58, 56), new(88, 62), new(90, 78), new(12, 78) }, ArtContext.Shade(shoe));
        c.Polygon(stackalloc Vector2[] { new(17, 43), new(42, 40), new(56, 59), new(85, 65), new(86, 74), new(16, 74) }, shoe);
        // The sole covers the upper's flat bottom edge, at y = 74 to 78, so it must come after
        // both layers of the shoe.
        c.RoundedRect(10, 74, 82, 12, 6, White);
        c.Line(36, 48, 44, 44, 3.5f, White);
        c.Line(40, 56, 48, 52, 3.5f, White);
        c.Ellipse(26, 50, 6, 4, Shine);
    }

    private static void TabCloset(ArtContext c)
    {
        var tee = Rgba.Hex(0xB9A4FF);
        // The ten corners run clockwise from the neck, and each right-hand one has a mirror twin
        // about x = 50, such as 94, 36 and 6, 36. Change them in pairs, in this list and in the
        // smaller one on top, to keep the shirt even and its rim intact.
        c.Polygon(stackalloc Vector2[] { new(30, 16), new(70, 16), new(94, 36), new(80, 52), new(72, 46), new(72, 90), new(28, 90), new(28, 46), new(20, 52), new(6, 36) },
            ArtContext.Shade(tee));
        c.Polygon(stackalloc Vector2[] { new(31, 20), new(69, 20), new(89, 37), new(80, 47), new(69, 40), new(69, 86), new(31, 86), new(31, 40), new(20, 47), new(11, 37) }, tee);
        c.Ellipse(50, 20, 10, 6, ArtContext.Shade(tee, 0.3f));
        c.Heart(50, 56, 22, White);
    }

    private static void TabMission(ArtContext c)
    {
        c.RoundedRectOutlined(16, 14, 68, 80, 10, Rgba.Hex(0xFFE7A8));
        c.RoundedRect(22, 22, 56, 66, 6, White);
        c.RoundedRect(36, 8, 28, 14, 6, Rgba.Hex(0xC9A070));
        for (int i = 0; i < 3; i++)
        {
            // Three rows at y = 38, 54 and 70. Tick and line are both placed from y, so a new
            // spacing moves them together.
            float y = 38 + i * 16;
            c.Line(30, y, 34, y + 4, 4, Palette.Health);
            c.Line(34, y + 4, 41, y - 4, 4, Palette.Health);
            c.Line(48, y, 70, y, 4, Rgba.Hex(0xF3D6E0));
        }
    }

    private static void TabShop(ArtContext c)
    {
        var bag = Pink;
        c.Ring(50, 32, 12, 18, 180, 360, ArtContext.Shade(bag, 0.3f));
        c.Polygon(stackalloc Vector2[] { new(16, 32), new(84, 32), new(90, 92), new(10, 92) }, ArtContext.Shade(bag));
        c.Polygon(stackalloc Vector2[] { new(19, 35), new(81, 35), new(86, 88), new(14, 88) }, bag);
        // The eyelets sit at x = 35 and 65, directly below the handle's ends: its radii of 12 and
        // 18 average 15 either side of 50.
        c.Circle(35, 44, 4, ArtContext.Shade(bag, 0.3f));
        c.Circle(65, 44, 4, ArtContext.Shade(bag, 0.3f));
        c.Push();
        // Read from the last step to the first: the dumbbell's centre moves to the origin, shrinks
        // there to 42 percent and is set down at 50, 66. In another order the shrinking would also
        // shift it. Its untilted width, x = 8 to 92, becomes about 32 to 68, well within the bag.
        c.Translate(50, 66);
        c.Scale(0.42f, 0.42f);
        c.Translate(-50, -50);
        Dumbbell(c);
        c.Pop();
    }
}
