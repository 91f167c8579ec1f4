/*
 * Checks item, friend and panel art by drawing single keys off screen through ItemPictures and
 * measuring the pixels with ItemPixels. The key lists come from ItemKeys, except in the first
 * test, which collects keys from the scene and asks the registry alone. A drawing test opens its
 * HiddenWindow before it creates pictures, because raylib needs a graphics context to make render
 * textures. The shared collection keeps these tests from running in parallel with others in it, as
 * raylib's window is global to the process. The last test writes contact sheets and checks only
 * that the files have some size.
 */
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Tests.Text;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>
/// The item icons, the friends and the panel pictures: every key the running game asks for is drawn,
/// each picture stays inside its box and is a real picture, different items look different, and the
/// friends idle, and fade to a silhouette where they cannot be pressed. Contact sheets are written for a person to look at.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class ItemArtTests
{
    /// <summary>
    /// Clear band around the box. Ink that spills over lands here and is measured, where a texture
    /// of the box's exact size would cut it off.
    /// </summary>
    private const int Margin = 24;

    private readonly ITestOutputHelper output;

    public ItemArtTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>
    /// The length pattern rejects both an unset and an empty variable, so either one falls back to
    /// the folder beside the test binaries.
    /// </summary>
    private static string SheetFolder => Environment.GetEnvironmentVariable("FEATHERWEIGHT_ART_OUT") is { Length: > 0 } folder
        ? folder
        : Path.Combine(AppContext.BaseDirectory, "art-sheets");

    /// <summary>
    /// A plain Fact, able to run without a display: it looks keys up and draws nothing.
    /// </summary>
    [Fact]
    public void Every_art_key_of_the_running_scene_has_a_picture()
    {
        var registry = ArtRegistry.CreateDefault();
        var keys = ItemSceneKeys.Collect();
        // Guards against a collection that comes back empty or partial, which would leave nothing
        // missing and pass.
        Assert.Contains("icon.job.9", keys);
        Assert.Contains("advert.card", keys);
        var missing = keys.Where(k => !registry.Knows(k)).ToList();
        Assert.True(missing.Count == 0, "no art for: " + string.Join(", ", missing));
    }

    /// <summary>Every picture with the boxes the game draws it in.</summary>
    private static IEnumerable<(string Key, int W, int H)> Boxes()
    {
        foreach (var key in ItemKeys.Icons)
        {
            // The same icon at double size shows up art that stays in its box at one scale only.
            yield return (key, 96, 96);
            yield return (key, 192, 192);
        }
        foreach (var key in ItemKeys.Figures)
        {
            // The two figure boxes differ in shape as well as size, about 0.33 and 0.39 wide for
            // each unit of height, so the art must fit both proportions.
            yield return (key, 160, 490);
            yield return (key, 240, 610);
        }
        foreach (var key in ItemKeys.Portraits)
        {
            yield return (key, 144, 144);
        }
        yield return ("bubble", 460, 248);
        yield return ("advert.card", 940, 1320);
    }

    [DisplayFact]
    public void Every_picture_stays_inside_its_box_and_is_not_the_placeholder()
    {
        using var window = new HiddenWindow();
        var registry = ArtRegistry.CreateDefault();
        var pictures = new ItemPictures(registry, null);
        // Faults are gathered and asserted once at the end, so a single run names each bad picture
        // instead of stopping at the first.
        var faults = new List<string>();
        foreach (var (key, w, h) in Boxes())
        {
            if (!registry.Knows(key))
            {
                faults.Add($"{key} has no art");
                continue;
            }
            // At rest and a moment later, so moving parts are checked too.
            foreach (float time in new[] { 0f, 1.7f })
            {
                var p = pictures.Alone(key, w, h, Margin, time);
                var bounds = ItemPixels.OpaqueBounds(p);
                // The pattern fails when the bounds are null, meaning no opaque pixel was found.
                // Otherwise it unpacks the four edges for the checks below.
                if (bounds is not var (left, top, right, bottom))
                {
                    faults.Add($"{key} draws nothing");
                    continue;
                }
                // One pixel of slack on each side. For a 96 wide box the ink may run from 23 to
                // 121 in the texture, where the box itself runs from 24 to 120.
                if (left < Margin - 1 || top < Margin - 1 || right > Margin + w + 1 || bottom > Margin + h + 1)
                {
                    // Taking the margin off reports the ink in box coordinates, so a negative
                    // number means it spilled left or above.
                    faults.Add($"{key} at {w}x{h}, t={time}: ink spans ({left - Margin},{top - Margin})..({right - Margin},{bottom - Margin})");
                }
                // Measured against the box without its margin. A 96x96 icon has 9216 pixels, so it
                // needs at least 1106 opaque ones to reach 12%.
                float cover = ItemPixels.OpaqueCount(p) / (float)(w * h);
                if (cover < 0.12f)
                {
                    faults.Add($"{key} covers only {cover:P0} of its box");
                }
                // The bubble is a plain shape on purpose; everything else is a picture.
                if (key != "bubble" && ItemPixels.Colours(p) < 4)
                {
                    faults.Add($"{key} has hardly any colours, like a placeholder");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [DisplayFact]
    public void Different_items_look_different_and_each_skill_marker_matches_its_shop_row()
    {
        using var window = new HiddenWindow();
        var pictures = new ItemPictures(ArtRegistry.CreateDefault(), null);
        // Each skill marker with the shop icon it must equal. A new skill needs an entry here, or
        // the comparison of different items below will treat it as an item of its own.
        var markers = new Dictionary<string, string>
        {
            ["skill.autotap"] = "icon.shop.1",
            ["skill.doublegold"] = "icon.shop.2",
            ["skill.meal"] = "icon.shop.3",
            ["skill.autotouch"] = "icon.shop.4",
            ["skill.doublekcal"] = "icon.shop.5",
            ["skill.doubletime"] = "icon.shop.6",
        };
        foreach (var (skill, item) in markers)
        {
            // Zero differing pixels: the marker must be the very same drawing, not merely a
            // similar one.
            Assert.Equal(0, ItemPixels.Difference(pictures.Alone(skill, 96, 96, 0), pictures.Alone(item, 96, 96, 0)));
        }

        // The markers are left out because they equal their shop icons by design and would be
        // reported as too alike.
        var items = ItemKeys.Icons.Where(k => !markers.ContainsKey(k)).Concat(ItemKeys.Portraits).ToList();
        // Each picture is drawn once and kept, since the loops below compare every pair: 43 keys
        // make 903 pairs.
        var drawn = items.ToDictionary(k => k, k => pictures.Alone(k, 96, 96, 0));
        var alike = new List<string>();
        for (int i = 0; i < items.Count; i++)
        {
            for (int j = i + 1; j < items.Count; j++)
            {
                // Share of the 9216 pixels that differ. At the 8% limit a pair needs at least 738
                // differing pixels to count as distinct.
                float differ = ItemPixels.Difference(drawn[items[i]], drawn[items[j]]) / (96f * 96f);
                if (differ < 0.08f)
                {
                    alike.Add($"{items[i]} ~ {items[j]} ({differ:P0} differ)");
                }
            }
        }
        Assert.True(alike.Count == 0, "too alike: " + string.Join("; ", alike));
    }

    [DisplayFact]
    public void The_friends_breathe_on_their_own_beat_and_are_five_different_men()
    {
        using var window = new HiddenWindow();
        var pictures = new ItemPictures(ArtRegistry.CreateDefault(), null);
        // The resting pictures at time 0, in the order of ItemKeys.Figures, so index i below means
        // the same friend in both lists.
        var still = ItemKeys.Figures.Select(k => pictures.Alone(k, 160, 490, 0, 0)).ToList();
        // The five breathe out of step: at one moment no two are at the same point of the breath.
        var lifts = ItemKeys.Figures.Select(k => ItemPixels.OpaqueBounds(pictures.Alone(k, 160, 490, 0, 0.6f))!.Value.Top
            - ItemPixels.OpaqueBounds(pictures.Alone(k, 160, 490, 0, 0))!.Value.Top).ToList();
        // Each lift is how far the top edge moved in 0.6 s. The check fails when all five are
        // equal and passes once two of them differ.
        Assert.True(lifts.Distinct().Count() > 1, "the friends breathe in step: " + string.Join(", ", lifts));
        for (int i = 0; i < still.Count; i++)
        {
            var later = pictures.Alone(ItemKeys.Figures[i], 160, 490, 0, 1.1f);
            int moved = ItemPixels.Difference(still[i], later);
            // A lower bound on movement. The checks that follow set the upper bound, so a friend
            // must move, but only a little.
            Assert.True(moved > 40, $"friend {i} stands frozen ({moved} pixels change in 1.1 s)");
            var (x0, y0) = ItemPixels.Centre(still[i]);
            var (x1, y1) = ItemPixels.Centre(later);
            Assert.True(MathF.Abs(x1 - x0) < 4 && MathF.Abs(y1 - y0) < 4, $"friend {i} jumps rather than breathes: his centre moves ({x0:0.0},{y0:0.0}) to ({x1:0.0},{y1:0.0})");
            // The opaque area may change by 3% at most, which rules out a limb or prop that
            // appears or vanishes between the two moments.
            Assert.InRange(ItemPixels.OpaqueCount(later), ItemPixels.OpaqueCount(still[i]) * 0.97, ItemPixels.OpaqueCount(still[i]) * 1.03);
            for (int j = i + 1; j < still.Count; j++)
            {
                // A tenth of the box, 7840 pixels, must differ between any two friends.
                Assert.True(ItemPixels.Difference(still[i], still[j]) > 160 * 490 / 10, $"friends {i} and {j} look alike");
            }
        }
    }

    [DisplayFact]
    public void A_friend_in_a_locked_button_is_a_soft_silhouette_and_a_tint_darkens_him()
    {
        using var window = new HiddenWindow();
        var pictures = new ItemPictures(ArtRegistry.CreateDefault(), null);
        foreach (var key in ItemKeys.Portraits.Concat(ItemKeys.Figures))
        {
            // The three pictures share key, size and time, so a difference between them comes from
            // the disabled flag or the tint alone.
            var full = pictures.Alone(key, 144, 144, 0);
            var locked = pictures.Alone(key, 144, 144, 0, disabled: true);
            var dim = pictures.Alone(key, 144, 144, 0, tint: new Rgba(128, 128, 128));
            // Checked first because art that was grey to begin with would pass the locked test
            // without any fading.
            Assert.True(ItemPixels.MaxChroma(full) > 100, $"{key} in full colour is grey");
            Assert.True(ItemPixels.MaxChroma(locked) < 40, $"{key} locked still shows colour ({ItemPixels.MaxChroma(locked)})");
            // Locking may change colours but not coverage, so the silhouette keeps the friend's
            // exact opaque area.
            Assert.Equal(ItemPixels.OpaqueCount(full), ItemPixels.OpaqueCount(locked));
            // The tint is half strength, 128 of 255, so a multiplied picture falls to about 0.5 of
            // its light, well under the 0.7 limit.
            Assert.True(ItemPixels.MeanLight(dim) < ItemPixels.MeanLight(full) * 0.7f, $"{key} ignores its tint");
        }
    }

    [DisplayFact]
    public void The_bubble_keeps_its_message_area_white_and_points_down_to_the_heroine()
    {
        using var window = new HiddenWindow();
        var pictures = new ItemPictures(ArtRegistry.CreateDefault(), null);
        const int w = 460, h = 248;
        // With no margin, texture pixels are box coordinates, and the numbers below can be read as
        // places in the bubble.
        var p = pictures.Alone("bubble", w, h, 0);
        // Where the message is written (the scene's text box, less a little room for the rim's curve).
        Assert.True(ItemPixels.AllNear(p, 60, 30, 340, 150, Rgba.White, 6), "the message area is not plain white");
        var (_, _, _, bottom) = ItemPixels.OpaqueBounds(p)!.Value;
        Assert.True(bottom > h - 8, "the bubble has no tail reaching down");
        // Looks at one row just above the lowest ink, where only the tail should remain. Its
        // rightmost opaque column must lie left of 115, a quarter of the width.
        var lowest = ItemPixels.OpaqueColumns(p, bottom - 3);
        Assert.True(lowest.Count > 0 && lowest.Max() < w / 4, "the tail does not point down on the heroine's side, at the lower left");
    }

    [DisplayFact]
    public void The_advert_leaves_room_for_its_countdown_close_button_and_caption()
    {
        using var window = new HiddenWindow();
        var pictures = new ItemPictures(ArtRegistry.CreateDefault(), null);
        // Drawn well after time 0, so that moving parts are away from their starting places when
        // the free areas are checked.
        var p = pictures.Alone("advert.card", 940, 1320, 0, 3.3f);
        Assert.Equal(0, ItemPixels.OpaqueIn(p, 30, 30, 120, 92));
        // The 92 unit square ends at 920, leaving 20 units to the right edge of the card.
        Assert.Equal(0, ItemPixels.OpaqueIn(p, 940 - 112, 20, 92, 92));
        Assert.Equal(0, ItemPixels.OpaqueIn(p, 40, 1180, 860, 100));
    }

    [DisplayFact]
    public void Contact_sheets_of_the_icons_the_friends_and_the_panels()
    {
        using var window = new HiddenWindow();
        // Holds the keys and captions written under the cells. Keep it in step with the captions
        // below and in FriendCells, because the fonts are loaded from this list before any sheet
        // is drawn.
        using var fonts = GameFonts.Load([.. ItemKeys.Icons, .. ItemKeys.Reference, .. ItemKeys.Figures, .. ItemKeys.Portraits, "96", "story size", "t=0.00 t=0.65 t=1.30 t=1.95", "bubble, half", "bodyChoice", "bubble advert.card heroine locked"], FontFiles.DejaVu, TextWriter.Null);
        var pictures = new ItemPictures(ArtRegistry.CreateDefault(), fonts);
        // Building the list is what draws and saves the sheets, one after another. In the first,
        // the icons start on a new row so the reference icons stand apart above them.
        var written = new List<string>
        {
            Sheet(pictures, "items-96.png", 1280, ItemKeys.Reference.Select(k => new ItemSheetCell(k, 96, 96, ItemSheetBack.Row))
                .Concat(ItemKeys.Icons.Select((k, i) => new ItemSheetCell(k, 96, 96, BackOf(k)) { NewRow = i == 0 }))),
            Sheet(pictures, "items-192.png", 1280, ItemKeys.Icons.Select(k => new ItemSheetCell(k, 192, 192, ItemSheetBack.Card))),
            Sheet(pictures, "friends.png", 1280, FriendCells()),
            Sheet(pictures, "friends-large.png", 1300, ItemKeys.Figures.Select(k => new ItemSheetCell(k, 226, 692, ItemSheetBack.Stage))),
            Sheet(pictures, "panels.png", 1280, new ItemSheetCell[]
            {
                new("bubble", 460, 248, ItemSheetBack.Stage),
                new("advert.card", 470, 660, ItemSheetBack.Card),
                new("bubble", 230, 124, ItemSheetBack.Stage) { Caption = "bubble, half" },
                new("ending.trophy", 340, 340, ItemSheetBack.Card) { NewRow = true },
                new("icon.share.preview", 220, 220, ItemSheetBack.Card),
                new("icon.bodyChoice", 96, 96, ItemSheetBack.Button) { Caption = "bodyChoice" },
            }),
        };
        foreach (var path in written)
        {
            Assert.True(new FileInfo(path).Length > 10_000, $"{path} is nearly empty");
            output.WriteLine(path);
        }
    }

    private static string Sheet(ItemPictures pictures, string name, int width, IEnumerable<ItemSheetCell> cells)
    {
        string path = Path.Combine(SheetFolder, name);
        // The list runs the lazy query once; the sheet goes through its cells both to place them
        // and to draw them.
        pictures.Sheet(path, width, cells.ToList());
        return path;
    }

    private static IEnumerable<ItemSheetCell> FriendCells()
    {
        foreach (var key in ItemKeys.Figures)
        {
            yield return new ItemSheetCell(key, 160, 490, ItemSheetBack.Stage);
        }
        foreach (var key in ItemKeys.Portraits)
        {
            // The key ending in 0 is the first portrait, so the portraits start below the figures.
            // A tenth-numbered key would also match and break the row.
            yield return new ItemSheetCell(key, 144, 144, ItemSheetBack.Portrait) { NewRow = key.EndsWith('0') };
        }
        foreach (var key in ItemKeys.Portraits)
        {
            yield return new ItemSheetCell(key, 96, 96, ItemSheetBack.Portrait) { Caption = "96" };
        }
        yield return new ItemSheetCell("friend.portrait.1", 96, 96, ItemSheetBack.Portrait) { Disabled = true, Caption = "locked" };
        yield return new ItemSheetCell("friend.figure.2", 240, 610, ItemSheetBack.Stage) { NewRow = true, Caption = "story size" };
        // The heroine's body beside them, to keep the faces and sizes of one family.
        yield return new ItemSheetCell("body.normal", 210, 350, ItemSheetBack.Stage) { Caption = "heroine" };
        for (int k = 0; k < 4; k++)
        {
            // Four moments of one friend side by side, 0 to 1.95 s, to show his breath as still
            // frames.
            yield return new ItemSheetCell("friend.figure.4", 160, 490, ItemSheetBack.Stage) { Time = k * 0.65f, Caption = $"t={k * 0.65f:0.00}" };
        }
    }

    // Where each picture stands in the game: list rows, the exercise group headers, a round pink button.
    private static ItemSheetBack BackOf(string key) => key switch
    {
        "icon.bodyChoice" => ItemSheetBack.Button,
        _ when key.StartsWith("icon.body.", StringComparison.Ordinal) => ItemSheetBack.Header,
        _ => ItemSheetBack.Row,
    };
}
