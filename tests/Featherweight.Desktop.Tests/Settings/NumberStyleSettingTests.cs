/*
 * Checks that the player's choice of how numbers are written lasts from one run to the next. A
 * choice goes through Launch, whose NumberStyle writes it to the settings path it was given, and a
 * later Load reads it back from disk. Writing must touch only that one value: comments, other keys
 * and a link to the file survive. A failed write is told on the error writer, and the choice still
 * holds for the run.
 */
using Featherweight.Desktop.Settings;
using Featherweight.Languages;

namespace Featherweight.Desktop.Tests.Settings;

public sealed class NumberStyleSettingTests : IDisposable
{
    private readonly SettingsFolder dir = new();

    public void Dispose() => dir.Dispose();

    private AppSettings Load() => AppSettings.Load(dir.SettingsFile, new UserFolders(dir.Env()));

    /// <summary>
    /// Plays one run: loads what is on disk, chooses a style and expects no complaint. Each call
    /// builds its own Launch, so whatever a later Load sees must have come through the file.
    /// </summary>
    private void Keep(NumberStyle style)
    {
        var errors = new StringWriter();
        var launch = new Launch(Load(), null, errors, openLinks: false, settingsPath: dir.SettingsFile);
        Assert.True(launch.NumberStyle.Choose(style));
        Assert.Equal("", errors.ToString());
    }

    [Theory]
    [InlineData(NumberStyle.Digits)]
    [InlineData(NumberStyle.Words)]
    [InlineData(NumberStyle.Game)]
    public void A_choice_is_written_where_there_was_no_file_nor_folder_and_read_back(NumberStyle style)
    {
        Assert.Equal(NumberStyle.Game, Load().NumberStyle);
        // Game is also the default, so for that row Words is stored first; otherwise reading Game
        // back would not prove that it had been written.
        Keep(style == NumberStyle.Game ? NumberStyle.Words : style);
        Keep(style);

        var read = Load();
        Assert.Equal(style, read.NumberStyle);
        Assert.Null(read.Warning);
    }

    [Fact]
    public void A_choice_changes_only_its_own_value_and_keeps_the_players_comments()
    {
        dir.WriteSettings("""
            {
              // my font
              "fontPath": "~/fonts/Cjk.ttc",
              "numberStyle": "digits", /* was digits */
              "links": { "storePage": "https://example.org/store" },
            }
            """);

        Keep(NumberStyle.Words);

        string text = File.ReadAllText(dir.SettingsFile);
        // The whole text is compared, so spacing, comments and the trailing comma must come
        // through; parsing the file and writing it out again would lose them.
        Assert.Equal("""
            {
              // my font
              "fontPath": "~/fonts/Cjk.ttc",
              "numberStyle": "words", /* was digits */
              "links": { "storePage": "https://example.org/store" },
            }
            """, text);
        var read = Load();
        Assert.Equal(NumberStyle.Words, read.NumberStyle);
        Assert.Equal("https://example.org/store", read.Links.StorePage);
    }

    /// <summary>
    /// Adding a key needs the right comma in each case: none in an empty object, one after a last
    /// value without a comma, and no second one where a trailing comma already stands. The third
    /// row also starts with a byte order mark.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{ \"savePath\": \"~/a.db\" }")]
    [InlineData("\uFEFF{ /* c */ \"savePath\": \"~/a.db\", }")]
    public void A_file_without_the_key_gets_it_added(string json)
    {
        dir.WriteSettings(json);

        Keep(NumberStyle.Digits);

        var read = Load();
        Assert.Equal(NumberStyle.Digits, read.NumberStyle);
        // The expected save depends on the row: the file's own path where it names one, otherwise
        // the default.
        Assert.Equal(json.Contains("a.db") ? Path.Combine(dir.Home, "a.db") : new UserFolders(dir.Env()).DefaultSave, read.SavePath);
    }

    [Fact]
    public void A_link_to_the_settings_stays_a_link_and_its_target_is_rewritten()
    {
        string elsewhere = Path.Combine(dir.Root, "dotfiles", "fw.json");
        Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
        File.WriteAllText(elsewhere, "{ \"numberStyle\": \"game\" }");
        Directory.CreateDirectory(Path.GetDirectoryName(dir.SettingsFile)!);
        File.CreateSymbolicLink(dir.SettingsFile, elsewhere);

        Keep(NumberStyle.Words);

        // Replacing the path itself would have put a plain file where the link was and left the
        // target with its old value.
        Assert.NotNull(new FileInfo(dir.SettingsFile).LinkTarget);
        Assert.Contains("\"words\"", File.ReadAllText(elsewhere));
    }

    /// <summary>
    /// These are names a temporary file might take; for settings.json they give .settings.json.new
    /// and settings.json.part.
    /// </summary>
    [Theory]
    [InlineData(".{0}.new")]
    [InlineData("{0}.part")]
    public void A_link_planted_beside_the_settings_is_not_written_through(string name)
    {
        string victim = Path.Combine(dir.Root, "victim.txt");
        File.WriteAllText(victim, "keep me");
        string folder = Path.GetDirectoryName(dir.SettingsFile)!;
        Directory.CreateDirectory(folder);
        string planted = Path.Combine(folder, string.Format(System.Globalization.CultureInfo.InvariantCulture, name, Path.GetFileName(dir.SettingsFile)));
        File.CreateSymbolicLink(planted, victim);

        Keep(NumberStyle.Digits);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(NumberStyle.Digits, Load().NumberStyle);
        // Only the settings and the planted link may be there, so the link was not removed and no
        // temporary file was left behind.
        Assert.Equal(new[] { dir.SettingsFile, planted }.Order(), Directory.GetFileSystemEntries(folder).Order());
    }

    /// <summary>
    /// A wrong text, an empty one and every other JSON type are tried. Unlike a wrong type for
    /// fontPath or savePath, which refuses the whole file, a bad style costs only itself.
    /// </summary>
    [Theory]
    [InlineData("\"grouped\"")]
    [InlineData("\"\"")]
    [InlineData("2")]
    [InlineData("null")]
    [InlineData("{ \"style\": \"words\" }")]
    [InlineData("[\"words\"]")]
    public void A_value_that_names_no_style_gives_the_games_own_with_a_warning(string value)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON. The font path shows that the rest of the file is still read.
        dir.WriteSettings($$"""{ "numberStyle": {{value}}, "fontPath": "/f.ttc" }""");

        var read = Load();

        Assert.Equal(NumberStyle.Game, read.NumberStyle);
        Assert.Equal("/f.ttc", read.FontPath);
        Assert.Contains("numberStyle must be \"game\", \"digits\" or \"words\"", read.Warning);
        // A choice in the panel mends the file.
        Keep(NumberStyle.Digits);
        Assert.Equal(NumberStyle.Digits, Load().NumberStyle);
        Assert.Null(Load().Warning);
    }

    [Theory]
    [InlineData("WORDS", NumberStyle.Words)]
    [InlineData(" digits ", NumberStyle.Digits)]
    public void The_names_are_read_without_regard_to_case_or_spaces(string text, NumberStyle style)
    {
        dir.WriteSettings($$"""{ "numberStyle": "{{text}}" }""");

        Assert.Equal(style, Load().NumberStyle);
    }

    [Fact]
    public void A_file_that_became_malformed_is_left_alone_and_the_fault_told()
    {
        var errors = new StringWriter();
        var launch = new Launch(Load(), null, errors, openLinks: false, settingsPath: dir.SettingsFile);
        // Written only after Launch has loaded its settings, as Load would refuse a list. The file
        // goes bad while the game runs, and the write has to notice that by itself.
        dir.WriteSettings("[ 1, 2 ]");

        Assert.True(launch.NumberStyle.Choose(NumberStyle.Words));

        Assert.Equal("[ 1, 2 ]", File.ReadAllText(dir.SettingsFile));
        Assert.Contains("not written", errors.ToString());
        // Choose answers true and the style changes although nothing was written: the answer
        // speaks of the choice and not of the file.
        Assert.Equal(NumberStyle.Words, launch.NumberStyle.Style);
    }

    [Fact]
    public void A_run_without_a_settings_path_keeps_the_choice_in_memory_only()
    {
        var launch = new Launch(Load(), null, new StringWriter(), openLinks: false);

        Assert.True(launch.NumberStyle.Choose(NumberStyle.Digits));

        Assert.False(File.Exists(dir.SettingsFile));
        // The game gets the very object the choice was made on, not a copy, so a change made later
        // reaches it as well.
        Assert.Same(launch.NumberStyle, launch.Services(new Featherweight.Platform.MemoryPrefStore(), new Featherweight.Platform.ManualClock(DateTime.UtcNow), new Featherweight.Platform.SeededRandom(1), new Featherweight.Platform.RecordingAudio()).NumberStyle);
    }
}
