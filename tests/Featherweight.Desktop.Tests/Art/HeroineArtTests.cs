/*
 * Renders heroine art on sheets of cells and judges the pixels read back. A test opens a hidden
 * window, places pictures on a HeroineSheet, which returns a cell for each, then calls Picture and
 * measures those cells through HeroinePicture's ink counts, ink bounds and differences. Placing
 * must therefore come before Picture, and the cells must be kept until after it. The allocation
 * test reads no pixels and only counts what drawing allocates. The shared collection keeps these
 * tests from running side by side, which matters because raylib has one global window.
 */
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Tests.Text;
using Featherweight.Platform;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>
/// The heroine drawn for real under Xvfb: every picture inside its box, each outfit and hair style
/// told apart, bodies that differ in width but share one face, and parts that hop together.
/// The contact sheets are written beside the test assembly for a person to look at.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public class HeroineArtTests
{
    private const float DollW = 210;
    private const float DollH = 350;
    /// <summary>
    /// Seconds after the IDLE2 trigger at which the hop is measured at its top. The hop test
    /// expects its full rise here, so this must follow any change to the timing of that idle.
    /// </summary>
    private const float HopPeak = 0.52f;
    private const float WavePeak = 1.1f;

    private readonly ITestOutputHelper output;

    public HeroineArtTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [DisplayFact]
    public void Every_heroine_picture_draws_inside_its_box_at_rest_and_at_the_peaks_of_both_idles()
    {
        using var window = new HiddenWindow();
        var keys = HeroineKeys.Registered();
        // With no keys the loops below would run zero times and the test would pass without
        // drawing anything.
        Assert.NotEmpty(keys);
        var phases = new (string? Trigger, float Since)[] { (null, 0), ("IDLE1", WavePeak), ("IDLE2", HopPeak), ("IDLE2", 0.2f) };
        var failures = new List<string>();
        const int perPage = 60;
        // Each key is drawn in four phases, so a page of 60 pictures takes 15 keys and start moves
        // on by 15. A phase count that does not divide 60 just makes the page smaller.
        for (int start = 0; start < keys.Count; start += perPage / phases.Length)
        {
            var page = keys.Skip(start).Take(perPage / phases.Length).ToList();
            var dolls = new HeroineSheet(10, DollW, DollH);
            var placed = new List<(string Key, string Phase, Rect Cell)>();
            foreach (var key in page)
            {
                foreach (var (trigger, since) in phases)
                {
                    placed.Add((key, trigger == null ? "rest" : $"{trigger}+{since}s", dolls.Single(key, 7.3f, trigger, since)));
                }
            }
            var picture = dolls.Picture();
            foreach (var (key, phase, cell) in placed)
            {
                // Fewer than 20 ink pixels counts as blank, so a few stray dots do not pass for a
                // picture.
                if (picture.InkIn(cell) < 20)
                {
                    failures.Add($"{key} ({phase}) draws nothing");
                }
            }
            // Ink outside every cell means some picture spilled out of its box.
            foreach (var (key, phase, cell) in placed)
            {
                // The cell grown by half the gap on every side. Its ink less the cell's own ink is
                // what lies in the surrounding ring, and half a gap keeps that ring out of the
                // neighbouring picture's half.
                var around = new Rect(cell.X - HeroineSheet.Gap / 2, cell.Y - HeroineSheet.Gap / 2, cell.W + HeroineSheet.Gap, cell.H + HeroineSheet.Gap);
                int spilled = picture.InkIn(around) - picture.InkIn(cell);
                if (spilled > 0)
                {
                    failures.Add($"{key} ({phase}) spills {spilled} pixels outside its box");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [DisplayFact]
    public void Contact_sheets_show_every_outfit_and_hair_style_distinctly()
    {
        using var window = new HiddenWindow();

        var outfits = new HeroineSheet(8, DollW, DollH);
        var outfitCells = new List<(int Number, Rect Cell)>();
        foreach (var d in OutfitDesigns.All)
        {
            // A negative Body means the outfit is tied to no build, so it is shown on the normal
            // one.
            outfitCells.Add((d.Number, outfits.Doll(d.Body < 0 ? HeroineBuilds.Normal : d.Body, d.Number, 0)));
        }
        var outfitPicture = outfits.Picture(Sheet("heroine-outfits.png"));
        AssertDistinct(outfitPicture, outfitCells, "outfit", 0.04);

        var hair = new HeroineSheet(9, DollW, DollH);
        var hairCells = new List<(int Style, Rect Cell)>();
        // Steps over every other build, and each pass adds one full run of styles to hairCells.
        // The check below reads exactly three runs, so a change to the number of builds or to the
        // step must be matched there.
        for (int body = 0; body < HeroineBuilds.Keys.Length; body += 2)
        {
            var styleCells = new List<(int Style, Rect Cell)>();
            for (int style = 0; style < HairStyles.Count; style++)
            {
                int outfit = body switch { HeroineBuilds.Muscle => 20, HeroineBuilds.Sexy => 30, _ => 0 };
                styleCells.Add((style, hair.Doll(body, outfit, style)));
            }
            hairCells.AddRange(styleCells);
            hair.NewRow();
        }
        var hairPicture = hair.Picture(Sheet("heroine-hair.png"));
        for (int row = 0; row < 3; row++)
        {
            // Styles are compared only within one build, because two builds would differ by their
            // bodies even with the same hair. Row 1 skips the first HairStyles.Count cells and
            // takes the next HairStyles.Count.
            AssertDistinct(hairPicture, hairCells.Skip(row * HairStyles.Count).Take(HairStyles.Count).ToList(), "hair style", 0.02);
        }

        var icons = new HeroineSheet(12, 192, 192);
        var iconCells = new List<(int Number, Rect Cell)>();
        foreach (var d in OutfitDesigns.All)
        {
            iconCells.Add((d.Number, icons.Single("icon.outfit." + d.Number)));
        }
        icons.NewRow();
        var hairIconCells = new List<(int Style, Rect Cell)>();
        for (int style = 0; style < HairStyles.Count; style++)
        {
            hairIconCells.Add((style, icons.Single("icon.hair." + style)));
        }
        icons.Single("icon.hair");
        var iconPicture = icons.Picture(Sheet("heroine-icons.png"));
        // The last argument is the least share of pixels that must differ. An icon cell of 192 by
        // 192 has 36,864 pixels, so 0.04 asks for at least 1,475 of them and 0.02 for at least
        // 738.
        AssertDistinct(iconPicture, iconCells, "outfit icon", 0.04);
        AssertDistinct(iconPicture, hairIconCells, "hair icon", 0.02);

        var motion = new HeroineSheet(8, DollW, DollH);
        foreach (float t in new[] { 0f, 0.3f, 0.7f, WavePeak, 1.5f, 1.9f, 2.1f, 2.6f })
        {
            // The clock and the time since the trigger grow by the same t, so the row reads as
            // successive frames of one idle that began at 10.
            motion.Doll(HeroineBuilds.Normal, 11, 1, 10 + t, "IDLE1", t);
        }
        foreach (float t in new[] { 0f, 0.12f, 0.22f, 0.4f, HopPeak, 0.7f, 0.85f, 1.1f })
        {
            motion.Doll(HeroineBuilds.Fat, 7, 3, 10 + t, "IDLE2", t);
        }
        foreach (float t in new[] { 0f, 0.65f, 1.3f, 1.95f })
        {
            motion.Doll(HeroineBuilds.Obese, 2, 2, t);
            motion.Doll(HeroineBuilds.Sexy, 33, 8, t + 3, "IDLE1", t);
        }
        // Nothing is asserted on this sheet or the close-up one; they are there to be looked at.
        motion.Picture(Sheet("heroine-motion.png"));

        var close = new HeroineSheet(6, 420, 700);
        close.Doll(HeroineBuilds.Obese, 4, 0);
        close.Doll(HeroineBuilds.Fat, 8, 1, 2.2f);
        close.Doll(HeroineBuilds.Normal, 13, 4, 4.1f, "IDLE1", 1.1f);
        close.Doll(HeroineBuilds.Muscle, 22, 7, 1.3f);
        close.Doll(HeroineBuilds.Muscle, 20, 5, 0.4f, "IDLE2", 0.4f);
        close.Doll(HeroineBuilds.Sexy, 32, 8, 0.6f);
        close.Picture(Sheet("heroine-close.png"));
    }

    [DisplayFact]
    public void Bodies_differ_in_width_and_share_one_face()
    {
        using var window = new HiddenWindow();
        var sheet = new HeroineSheet(5, 420, 700);
        var cells = new Rect[HeroineBuilds.Keys.Length];
        for (int b = 0; b < cells.Length; b++)
        {
            cells[b] = sheet.Single("body." + HeroineBuilds.Keys[b]);
        }
        var picture = sheet.Picture(Sheet("heroine-bodies.png"));

        // Across the thighs the legs are all the ink there is; across the belly the figure's width counts its arms.
        int Width(int b, float y)
        {
            // A strip one pixel high across the whole cell, with y counted down from the cell's
            // top. The heights used below belong to cells of 420 by 700 and must be scaled with
            // them.
            var row = new Rect(cells[b].X, cells[b].Y + y, 420, 1);
            // InkBounds gives null for a blank strip and Value would then throw, so each height
            // must cross the figure. Right is one past the last ink pixel, so ink from 100 to 309
            // gives 310 - 100 = 210. Gaps between the legs or beside the arms are part of the
            // width.
            var bounds = picture.InkBounds(row)!.Value;
            return bounds.Right - bounds.Left;
        }
        foreach (var (y, what) in new[] { (450f, "thighs"), (352f, "belly") })
        {
            // The cast to double keeps the ratio from being cut to a whole number by integer
            // division.
            double obese = Width(HeroineBuilds.Obese, y) / (double)Width(HeroineBuilds.Normal, y);
            double fat = Width(HeroineBuilds.Fat, y) / (double)Width(HeroineBuilds.Normal, y);
            output.WriteLine($"{what}: obese {obese:F2}, fat {fat:F2} of normal");
            Assert.InRange(obese, 1.45, 1.85);
            Assert.InRange(fat, 1.2, 1.45);
        }

        // The face, from the crown to the mouth, is the same picture on the bodies that stand straight.
        for (int b = 0; b < HeroineBuilds.Sexy; b++)
        {
            var face = new Rect(cells[b].X + 140, cells[b].Y + 70, 140, 120);
            var normal = new Rect(cells[HeroineBuilds.Normal].X + 140, cells[HeroineBuilds.Normal].Y + 70, 140, 120);
            // The face box holds 140 by 120, or 16,800 pixels, so a limit of 0.002 lets at most 33
            // of them differ.
            Assert.True(picture.Difference(face, normal) < 0.002, $"the {HeroineBuilds.Keys[b]} face differs from the normal one");
        }
    }

    [DisplayFact]
    public void The_five_bodies_read_apart_in_trousers_a_skirt_and_a_dress()
    {
        using var window = new HiddenWindow();
        // The ordinary default (tee and joggers), a sweater over a skirt, a sundress; then each body's own default.
        int[] outfits = { 0, 4, 10 };
        var sheet = new HeroineSheet(5, 420, 700);
        var cells = new Rect[outfits.Length, HeroineBuilds.Keys.Length];
        for (int o = 0; o < outfits.Length; o++)
        {
            for (int b = 0; b < HeroineBuilds.Keys.Length; b++)
            {
                cells[o, b] = sheet.Dressed(b, outfits[o]);
            }
        }
        for (int b = 0; b < HeroineBuilds.Keys.Length; b++)
        {
            // An extra row for the eye only: its cells are not kept, so no width is measured on
            // it.
            sheet.Dressed(b, b switch { HeroineBuilds.Muscle => 20, HeroineBuilds.Sexy => 30, _ => 0 }, 0, 1.3f);
        }
        var picture = sheet.Picture(Sheet("heroine-five-bodies.png"));

        int Width(Rect cell, float y)
        {
            var bounds = picture.InkBounds(new Rect(cell.X, cell.Y + y, 420, 1))!.Value;
            return bounds.Right - bounds.Left;
        }
        // Across the thighs and across the calves (below the skirt's hem) each step down in weight is plainly narrower,
        // whatever she wears.
        for (int o = 0; o < outfits.Length; o++)
        {
            foreach (var (y, what) in new[] { (460f, "thighs"), (590f, "calves"), (300f, "chest and arms"), (370f, "belly and hips") })
            {
                double obese = Width(cells[o, HeroineBuilds.Obese], y), fat = Width(cells[o, HeroineBuilds.Fat], y), normal = Width(cells[o, HeroineBuilds.Normal], y);
                output.WriteLine($"outfit {outfits[o]}, {what}: obese {obese / normal:F2}, fat {fat / normal:F2} of normal");
                // The margins multiply: if the normal figure is 100 pixels wide, the fat one needs
                // at least 112 and the obese one then at least 126.
                Assert.True(obese >= fat * 1.12, $"outfit {outfits[o]}: the obese {what} ({obese}) are hardly wider than the fat ({fat})");
                Assert.True(fat >= normal * 1.12, $"outfit {outfits[o]}: the fat {what} ({fat}) are hardly wider than the normal ({normal})");
            }
        }
    }

    [DisplayFact]
    public void Every_part_of_the_doll_rises_together_at_the_top_of_a_hop()
    {
        using var window = new HiddenWindow();
        var sheet = new HeroineSheet(8, 420, 700);
        var parts = new List<string> { "body.normal", "hair.normal.0", "hair.normal.3", "hair.normal.4" };
        // Bags are left out: they hang from the hand, which the hop swings up.
        foreach (var number in new[] { 4, 7, 14, 15, 23, 33 })
        {
            foreach (var part in OutfitDesigns.Find(number).Parts())
            {
                // Shoes stay out because the feet do not share the rise that is measured here.
                if (part != OutfitPart.Shoes)
                {
                    parts.Add(OutfitArt.Key(number, part, -1));
                }
            }
        }
        // ToList makes the query run now. Left lazy, it would place the pictures only when the
        // loop below reads the pairs, after Picture has been taken. Both drawings use clock 9, so
        // the hop is the only difference between them.
        var pairs = parts.Select(k => (Key: k, Still: sheet.Single(k, 9), Hop: sheet.Single(k, 9, "IDLE2", HopPeak))).ToList();
        var picture = sheet.Picture();
        var rise = new List<string>();
        foreach (var (key, rest, hop) in pairs)
        {
            var a = picture.InkBounds(rest)!.Value;
            var b = picture.InkBounds(hop)!.Value;
            // Each top is first made relative to its own cell, since the two cells may lie on
            // different rows. With tops 50 and 26 pixels below their cells' edges the part rose 50
            // - 26 = 24; a positive result means upwards.
            int dy = (a.Top - (int)rest.Y) - (b.Top - (int)hop.Y);
            // The filter below splits this text at the space and parses the second piece, so a key
            // must not contain a space.
            rise.Add($"{key} {dy}");
        }
        output.WriteLine(string.Join(", ", rise));
        // The hop lifts everything above the feet by the same 24 units, so nothing is left behind.
        var apart = rise.Where(r => int.Parse(r.Split(' ')[1]) is < 22 or > 26).ToList();
        Assert.Empty(apart);
    }

    [DisplayFact]
    public void Drawing_the_heroine_allocates_nothing_frame_after_frame()
    {
        using var window = new HiddenWindow();
        var sheet = new HeroineSheet(6, DollW, DollH);
        sheet.Doll(HeroineBuilds.Obese, 3, 6);
        sheet.Doll(HeroineBuilds.Fat, 8, 1, 3, "IDLE2", 0.1f);
        sheet.Doll(HeroineBuilds.Normal, 10, 2, 3, "IDLE1", 0.2f);
        sheet.Doll(HeroineBuilds.Muscle, 23, 7);
        sheet.Doll(HeroineBuilds.Sexy, 33, 8, 3, "IDLE1", 0);
        sheet.Single("icon.outfit.12");
        sheet.Single("icon.hair.8");
        sheet.Single("body.choice.sexy");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The pictures mix resting dolls, both idles, icons and a body choice, so that the zero
        // covers these different drawing paths. The time is only printed, never asserted, because
        // it depends on the machine.
        Assert.Equal(0, sheet.AllocatedWhileDrawing(90));
        output.WriteLine($"{watch.Elapsed.TotalMilliseconds / 91:F1} ms a frame for eight pictures");
    }

    private string Sheet(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name);
        output.WriteLine(path);
        return path;
    }

    /// <summary>
    /// Compares each unordered pair once, so nine cells make 36 comparisons, and stops at the first
    /// pair that is too alike. The cells must be equal in size, since Difference takes its width
    /// and height from the first one.
    /// </summary>
    private static void AssertDistinct(HeroinePicture picture, IReadOnlyList<(int Id, Rect Cell)> cells, string what, double least)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            for (int j = i + 1; j < cells.Count; j++)
            {
                double d = picture.Difference(cells[i].Cell, cells[j].Cell);
                Assert.True(d >= least, $"{what} {cells[i].Id} and {cells[j].Id} differ in only {d:P1} of their pixels");
            }
        }
    }
}
