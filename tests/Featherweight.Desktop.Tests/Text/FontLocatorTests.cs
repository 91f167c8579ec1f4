/*
 * Tests how a font face is chosen: from a player's override path, from fontconfig's answers, or
 * not at all, and which message the player then gets. Most cases pass a fake command runner to the
 * locator, so the answers are scripted and the calls can be inspected, while the font files those
 * answers name are real ones on disk. Expected faces carry path, index and the two script flags,
 * compared by value.
 */
using Featherweight.Desktop.Text;

namespace Featherweight.Desktop.Tests.Text;

public class FontLocatorTests
{
    /// <summary>
    /// Stands in for running fontconfig's programs. Both answers default to null, which the locator
    /// must treat as no result, so a test sets just the answer it needs.
    /// </summary>
    private sealed class FakeFontconfig
    {
        public readonly List<(string File, string[] Args)> Calls = [];
        public Func<string, string?> Match = _ => null;
        public Func<string, string?> List = _ => null;

        public string? Run(string file, IReadOnlyList<string> args)
        {
            Calls.Add((file, args.ToArray()));
            // The last argument is the pattern for fc-match and the language filter for a listing;
            // any program name other than fc-match gets the List answer.
            return file == "fc-match" ? Match(args[^1]) : List(args[^1]);
        }
    }

    [FontFact]
    public void Fontconfig_finds_a_face_with_hangul_and_kana()
    {
        var face = new FontLocator().Locate(null);

        Assert.NotNull(face);
        Assert.True(face.CoversKoreanAndJapanese, face.ToString());
        Assert.Null(FontLocator.MissingFontMessage(face));
    }

    [FontFact]
    public void Each_pattern_goes_to_fontconfig_as_one_argument_and_the_face_index_is_kept()
    {
        // Answers only patterns containing KR, with path and index on separate lines. Index 1 must
        // survive into the result, since the same file holds several faces.
        var fc = new FakeFontconfig { Match = p => p.Contains("KR") ? $"{FontFiles.NotoCjk}\n{FontFiles.NotoKorean}\n" : null };

        var face = new FontLocator(fc.Run).Locate(null);

        Assert.Equal(new FontFace(FontFiles.NotoCjk, FontFiles.NotoKorean, true, true), face);
        var (file, args) = fc.Calls[0];
        Assert.Equal("fc-match", file);
        // The format holds a backslash and an n, not a line break; fontconfig expands it. The
        // pattern contains spaces yet stays one list element, so nothing may split it into words.
        Assert.Equal(["-f", "%{file}\\n%{index}\\n", "Noto Sans CJK KR:style=Regular"], args);
    }

    [FontFact]
    public void A_latin_only_answer_is_passed_over_for_a_listed_face_with_both_scripts()
    {
        // Matching gives DejaVu whatever the pattern, which forces the locator on to the listing.
        // There path and index are separated by a tab, and DejaVu comes first again, so taking the
        // first line would fail the test.
        var fc = new FakeFontconfig
        {
            Match = _ => $"{FontFiles.DejaVu}\n0\n",
            List = lang => lang == ":lang=ko" ? $"{FontFiles.DejaVu}\t0\n{FontFiles.NotoCjk}\t{FontFiles.NotoJapanese}\n" : null,
        };

        var face = new FontLocator(fc.Run).Locate(null);

        Assert.Equal(new FontFace(FontFiles.NotoCjk, FontFiles.NotoJapanese, true, true), face);
    }

    [FontFact]
    public void With_no_cjk_font_the_latin_face_is_used_and_the_player_is_told_how_to_get_one()
    {
        // List keeps its null default, so no better face turns up and the Latin one is kept as a
        // fallback.
        var fc = new FakeFontconfig { Match = _ => $"{FontFiles.DejaVu}\n0\n" };

        var face = new FontLocator(fc.Run).Locate(null);

        Assert.Equal(FontFiles.DejaVu, face?.Path);
        Assert.Equal(
            "No Korean/Japanese font found: install one, e.g. `sudo apt-get install fonts-noto-cjk`, or set fontPath in settings.json",
            FontLocator.MissingFontMessage(face));
    }

    [Fact]
    public void Without_fontconfig_there_is_no_face()
    {
        // A runner that returns null for any command acts like a machine where fontconfig gives no
        // answer.
        var face = new FontLocator((_, _) => null).Locate(null);

        Assert.Null(face);
        Assert.StartsWith("No Korean/Japanese font found", FontLocator.MissingFontMessage(face));
    }

    [Theory]
    [InlineData(true, false, "No Japanese font found")]
    [InlineData(false, true, "No Korean font found")]
    public void A_face_with_one_script_is_named_for_the_other(bool hangul, bool kana, string start)
    {
        Assert.StartsWith(start, FontLocator.MissingFontMessage(new FontFace("/f.ttf", 0, hangul, kana)));
    }

    [FontFact]
    public void An_override_collection_gives_its_first_face_with_both_scripts_without_asking_fontconfig()
    {
        var fc = new FakeFontconfig();

        var face = new FontLocator(fc.Run).Locate(FontFiles.NotoCjk);

        // Face 0 already has both scripts, so the search inside the collection ends there.
        Assert.Equal(new FontFace(FontFiles.NotoCjk, 0, true, true), face);
        Assert.Empty(fc.Calls);
    }

    [FontFact]
    public void An_override_without_cjk_is_still_the_players_choice()
    {
        var face = new FontLocator(new FakeFontconfig().Run).Locate(FontFiles.DejaVu);

        Assert.Equal(new FontFace(FontFiles.DejaVu, 0, false, false), face);
    }

    [FontTheory]
    [InlineData("missing", "no such file")]
    [InlineData("garbage", "")]
    [InlineData("directory", "it is a folder, not a regular file")]
    [InlineData("named pipe", "it is a named pipe (FIFO), not a regular file")]
    [InlineData("link to /dev/zero", "it is a device, not a regular file")]
    [InlineData("200 MB", "it is larger than 128 MB, more than a font can be")]
    public void An_unusable_override_is_reported_with_its_path_and_the_system_font_is_used(string kind, string why)
    {
        using var dir = new TempDir();
        string path = Path.Combine(dir.Path, "my font.ttf");
        // "missing" has no case here: nothing is created at the path, which is the condition it
        // tests.
        switch (kind)
        {
            case "garbage":
                File.WriteAllText(path, "this is not a font at all, just some words");
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "named pipe":
                Faults.SpecialFiles.Fifo(path);
                break;
            case "link to /dev/zero":
                Faults.SpecialFiles.Link(path, "/dev/zero");
                break;
            case "200 MB":
                // 200 << 20 is 209,715,200 bytes, above the 134,217,728 of a 128 MB limit.
                Faults.SpecialFiles.Sparse(path, 200 << 20);
                break;
        }

        var fc = new FakeFontconfig { Match = _ => $"{FontFiles.NotoCjk}\n{FontFiles.NotoKorean}\n" };
        var errors = new StringWriter();

        var face = new FontLocator(fc.Run).Locate(path, errors);

        // Index 1 can only come from the fake's answer, which shows that the search went on after
        // the override was refused.
        Assert.Equal(FontFiles.NotoKorean, face?.Index);
        Assert.Contains(path, errors.ToString());
        Assert.Contains(why, errors.ToString());
    }

    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("fw-fonts-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
