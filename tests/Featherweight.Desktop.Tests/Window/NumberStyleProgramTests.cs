/*
 * Runs the program in a process of its own through ProgramRun, feeds it a script on standard
 * input, and reads the number style back from the printed gold text and from settings.json. Runs
 * started from one ProgramRun share its folder, so a second process finds what the first one saved
 * there.
 */
namespace Featherweight.Desktop.Tests.Window;

public sealed class NumberStyleProgramTests : IDisposable
{
    /// <summary>
    /// The raw literal ends without a line break, so a script appended to it opens with an empty
    /// line; otherwise "relaunch" and the next command would run together.
    /// </summary>
    private const string Player = """
        store delete-all
        store set Test_1118_4 int 1
        store set PlayerLanguage int 2
        store set PlayerGold text "123456789"
        store set PlayerWeight int 99
        relaunch
        """;

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    private string SettingsFile => Path.Combine(run.Config, "featherweight", "settings.json");

    [DisplayFact]
    public void A_style_chosen_in_the_window_is_in_the_settings_file_and_the_next_run_shows_it()
    {
        var first = run.Run(Player + """

            press UIManager.ButtonSet
            press DataManager.ButtonNumberStyle(2)
            dump DataManager.goldTxt
            """, "--script", "-", "--save", run.PathOf("save.db"));

        Assert.True(first.Exit == 0, first.ToString());
        Assert.StartsWith("DataManager.goldTxt = \"123.5M\"", first.OutLines[^1]);
        Assert.Contains("\"numberStyle\": \"words\"", File.ReadAllText(SettingsFile));

        // No player setup this time: the gold comes from save.db and the style from the settings
        // file.
        var second = run.Run("dump DataManager.goldTxt\n", "--headless", "--script", "-", "--save", run.PathOf("save.db"));
        Assert.True(second.Exit == 0, second.ToString());
        Assert.StartsWith("DataManager.goldTxt = \"123.5M\"", second.OutLines[^1]);
    }

    [Fact]
    public void A_headless_run_keeps_its_choice_to_itself_and_a_bad_value_is_warned_of_and_played_past()
    {
        run.Write("config/featherweight/settings.json", "{ \"numberStyle\": \"roman\" }");

        var r = run.Run(Player + """

            press UIManager.ButtonSet
            dump DataManager.goldTxt
            press DataManager.ButtonNumberStyle(1)
            dump DataManager.goldTxt
            """, "--headless", "--script", "-");

        Assert.True(r.Exit == 0, r.ToString());
        // The second last line was dumped before the press: the unknown "roman" leaves the game's
        // own style in force.
        Assert.StartsWith("DataManager.goldTxt = \"1c2345b6789\"", r.OutLines[^2]);
        Assert.StartsWith("DataManager.goldTxt = \"123,456,789\"", r.OutLines[^1]);
        Assert.Contains("numberStyle must be \"game\", \"digits\" or \"words\"", r.Err);
        Assert.Equal("{ \"numberStyle\": \"roman\" }", File.ReadAllText(SettingsFile));
    }
}
