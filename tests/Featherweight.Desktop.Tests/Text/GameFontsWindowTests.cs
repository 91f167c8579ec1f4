/*
 * Draws real text through Raylib and reads the pixels back to check glyph atlases, atlas choice,
 * measuring, box layout, allocation and the fallback font. Each test constructs the hidden window
 * before loading fonts, because atlases are textures and need a graphics context. Pictures are
 * rendered off screen and judged by their ink: how much there is and where its bounds lie. The
 * window and the font warning outlive a single test, so the class runs in the window collection
 * and the warning test resets its state first.
 */
using System.Numerics;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Text;

[Collection(RaylibWindowCollection.Name)]
public class GameFontsWindowTests
{
    private const string Greeting = "안녕하세요 こんにちは Hello";

    /// <summary>
    /// Names the CJK file outright and discards messages, so the result does not depend on
    /// fontconfig's choice.
    /// </summary>
    private static GameFonts LoadCjk() => GameFonts.Load(FontFiles.Samples, FontFiles.NotoCjk, TextWriter.Null);

    [DisplayFact(needsFonts: true)]
    public unsafe void Every_atlas_holds_a_drawn_distinct_glyph_for_each_character_of_the_texts()
    {
        using var window = new HiddenWindow();
        using var fonts = LoadCjk();

        Assert.Empty(GlyphCoverage.Missing(FontFiles.Samples, fonts));
        Assert.Equal(3, fonts.Atlases.Count);
        foreach (var atlas in fonts.Atlases)
        {
            var font = atlas.Font;
            Assert.Equal(fonts.Glyphs.Count, font.GlyphCount);
            // Read back once per atlas; the loops below index this array by row times texture
            // width.
            var alpha = HiddenWindow.Alpha(font.Texture);
            var seen = new Dictionary<string, int>();
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int cp = fonts.Glyphs.Codepoints[i];
                // Slot i must mean the same character in the glyph set and in the Raylib font, or
                // text would draw the wrong glyphs.
                Assert.Equal(cp, font.Glyphs[i].Value);
                // A space has no ink, so the checks below would reject it.
                if (cp == ' ')
                {
                    continue;
                }

                var rec = font.Recs[i];
                Assert.True(rec.Width > 0 && rec.Height > 0, $"U+{cp:X4} has no bitmap at {atlas.EmPixels} px");
                // Turns the glyph's bitmap into a string of inked and empty pixels, split at alpha
                // 128, so that identical shapes can be found by dictionary lookup.
                var bits = new System.Text.StringBuilder();
                int ink = 0;
                for (int y = (int)rec.Y; y < rec.Y + rec.Height; y++)
                {
                    for (int x = (int)rec.X; x < rec.X + rec.Width; x++)
                    {
                        byte a = alpha[y * font.Texture.Width + x];
                        ink += a > 128 ? 1 : 0;
                        bits.Append(a > 128 ? '#' : '.');
                    }
                }

                Assert.True(ink > 0, $"U+{cp:X4} is blank at {atlas.EmPixels} px");
                // A face the rasteriser cannot read draws one box for everything; real glyphs differ.
                if (atlas.EmPixels > 30 && seen.TryGetValue(bits.ToString(), out int same))
                {
                    Assert.Fail($"U+{cp:X4} looks exactly like U+{same:X4} at {atlas.EmPixels} px");
                }

                // Keeps the first character for a pattern and, unlike Add, does not throw on the
                // repeats allowed in the small atlas.
                seen.TryAdd(bits.ToString(), cp);
            }
        }
    }

    [DisplayFact(needsFonts: true)]
    public void Each_size_and_scale_draws_from_the_smallest_atlas_that_is_not_magnified()
    {
        using var window = new HiddenWindow();
        using var fonts = LoadCjk();
        // Finds the chosen atlas by its font's base size. Single throws if two atlases share one,
        // so base sizes must differ.
        int Em(int size, float scale) => (int)MathF.Round(fonts.Atlases.Single(a => a.Font.BaseSize == fonts.For(size, scale).BaseSize).EmPixels);

        // Size times scale is the wanted pixel size: 25 at 0.5 is 12.5 and takes the 20 atlas, 40
        // at 1 fits the 40 atlas exactly, and 44 moves up to 80. At 120 no atlas is large enough,
        // so the largest serves.
        Assert.Equal([20, 20, 40, 40, 80, 80, 80], new[] { Em(25, 0.5f), Em(40, 0.5f), Em(80, 0.5f), Em(40, 1f), Em(44, 1f), Em(80, 1f), Em(120, 1f) });
    }

    [DisplayFact(needsFonts: true)]
    public void Korean_japanese_and_english_each_leave_ink_where_they_were_measured()
    {
        using var window = new HiddenWindow();
        using var fonts = LoadCjk();
        var origin = new Vector2(20, 30);
        var size = fonts.MeasureText(Greeting, 40);
        // The prefixes keep their trailing space, so each width ends where the next script begins
        // and the ink can be counted per script.
        float korean = fonts.MeasureText("안녕하세요 ", 40).X;
        float japanese = fonts.MeasureText("안녕하세요 こんにちは ", 40).X;

        var picture = HiddenWindow.Render(800, 200, () => fonts.DrawText(Greeting, origin, 40, Color.Black));

        int x0 = (int)origin.X, y0 = (int)origin.Y, y1 = (int)(origin.Y + size.Y);
        Assert.True(picture.InkIn(x0, y0, x0 + (int)korean, y1) > 500, "no Korean drawn");
        Assert.True(picture.InkIn(x0 + (int)korean, y0, x0 + (int)japanese, y1) > 500, "no Japanese drawn");
        Assert.True(picture.InkIn(x0 + (int)japanese, y0, x0 + (int)size.X, y1) > 300, "no English drawn");
        var bounds = picture.InkBounds()!.Value;
        // The few pixels of slack allow for the blank margin glyphs have inside their advance and
        // for soft edges.
        Assert.InRange(bounds.Left, x0 - 2, x0 + 6);
        Assert.InRange(bounds.Right, x0 + size.X - 8, x0 + size.X + 2);
        Assert.InRange(bounds.Top, y0, y0 + size.Y / 3);
        Assert.InRange(bounds.Bottom, y0 + size.Y / 2, y1 + 1);
    }

    [DisplayFact(needsFonts: true)]
    public void Text_in_a_box_wraps_aligns_and_never_spills_out()
    {
        using var window = new HiddenWindow();
        using var fonts = LoadCjk();
        var box = new Rectangle(50, 40, 300, 160);
        const string text = "毎日少しずつ運動して、健康的な体を手に入れましょう。";

        // At 60 px these 26 full-width characters need about 1560 px. Five fit across 300 px,
        // giving six lines and at least 360 px of height against 160, so the text must be made
        // smaller as well as wrapped.
        var right = HiddenWindow.Render(400, 240, () => fonts.DrawText(text, box, 60, Color.Black, TextAlign.Right, VerticalAlign.Bottom));
        var left = HiddenWindow.Render(400, 240, () => fonts.DrawText(text, box, 60, Color.Black, TextAlign.Left, VerticalAlign.Top));
        var number = HiddenWindow.Render(400, 240, () => fonts.DrawText("1,234,567,890원", box with { Height = 60 }, 60, Color.Black, wrap: false));

        foreach (var picture in new[] { right, left, number })
        {
            var b = picture.InkBounds()!.Value;
            // One pixel of tolerance on each side covers antialiased edges.
            Assert.True(b.Left >= box.X - 1 && b.Right <= box.X + box.Width + 1 && b.Top >= box.Y - 1 && b.Bottom <= box.Y + box.Height + 1,
                $"ink {b} leaves the box");
        }

        var r = right.InkBounds()!.Value;
        var l = left.InkBounds()!.Value;
        Assert.True(r.Right > box.X + box.Width - 8 && r.Bottom > box.Y + box.Height - 30, $"right/bottom text sits at {r}");
        Assert.True(l.Left < box.X + 8 && l.Top < box.Y + 30, $"left/top text sits at {l}");
        Assert.True(fonts.LayoutInBox(text, 60, box.Width, box.Height).LineCount > 1);
        Assert.Equal(1, fonts.LayoutInBox("1,234,567,890원", 60, box.Width, 60, wrap: false).LineCount);
    }

    [DisplayFact(needsFonts: true)]
    public void Redrawing_unchanged_texts_every_frame_allocates_nothing()
    {
        using var window = new HiddenWindow();
        using var fonts = LoadCjk();
        var target = Raylib.LoadRenderTexture(540, 960);
        var box = new Rectangle(20, 200, 500, 300);
        // One frame covers text at a point, wrapped text in a box and a single unwrapped line, all
        // at the given scale.
        void Frame(float scale)
        {
            Raylib.BeginTextureMode(target);
            fonts.DrawText(Greeting, new Vector2(10, 10), 40, Color.Black, TextAlign.Left, scale);
            fonts.DrawText(FontFiles.Samples[3], box, 40, Color.Black, TextAlign.Center, VerticalAlign.Middle, true, scale);
            fonts.DrawText("1,234,567원", box with { Height = 50 }, 50, Color.Black, wrap: false, pixelScale: scale);
            Raylib.EndTextureMode();
        }

        // Warm-up at both scales, so that first-use work such as compiling methods is not counted.
        Frame(0.5f);
        Frame(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60; frame++)
        {
            // Switching scale on each frame shows that going back to an earlier scale allocates
            // nothing either.
            Frame(frame % 2 == 0 ? 0.5f : 1f);
        }

        // Read before the texture is unloaded and before the assertion, so neither adds to the
        // count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.UnloadRenderTexture(target);
        Assert.Equal(0, allocated);
    }

    [DisplayFact(needsFonts: true)]
    public void Without_any_font_file_the_built_in_font_draws_latin_and_the_player_is_told_once()
    {
        using var window = new HiddenWindow();
        var errors = new StringWriter();
        var noFontconfig = new FontLocator((_, _) => null);
        // The told-once state is shared by all loads in the process; without this reset an earlier
        // test could have used up the message.
        GameFonts.ForgetFontWarning();

        using var fonts = GameFonts.Load(FontFiles.Samples, null, errors, noFontconfig);
        // Loaded while the first is still alive and with the same writer, so a repeated warning
        // would show up in the count below.
        using var again = GameFonts.Load(FontFiles.Samples, null, errors, noFontconfig);

        Assert.Null(fonts.Face);
        Assert.Contains('안', GlyphCoverage.Missing(FontFiles.Samples, fonts));
        Assert.DoesNotContain('H', GlyphCoverage.Missing(FontFiles.Samples, fonts));
        var picture = HiddenWindow.Render(400, 100, () => fonts.DrawText("Hello", new Vector2(10, 10), 40, Color.Black));
        Assert.True(picture.TotalInk > 100);
        string said = errors.ToString();
        string hint = "No Korean/Japanese font found: install one, e.g. `sudo apt-get install fonts-noto-cjk`, or set fontPath in settings.json";
        // Splitting on the hint gives one piece more than its occurrences, so two pieces mean it
        // was said once.
        Assert.Equal(1, said.Split(hint).Length - 1);
    }
}
