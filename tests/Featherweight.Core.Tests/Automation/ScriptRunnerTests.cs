/*
 * Runs small text scripts through ScriptRunner against a TestGame that has no window, and checks
 * what the runner prints, how far it moves the game clock and how it fails. The Run helper feeds
 * the script from a string and hands back the collected output, while a failing script surfaces as
 * a ScriptException carrying the number and message of its line. Lines before the failing one have
 * already taken effect, which the clock tests rely on. The remaining tests cover MessageText,
 * which makes outside text fit to appear in such messages.
 */
using Featherweight.Automation;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// A ScriptException passes straight through, so output written before a failure is lost to the
    /// caller. Line endings are reduced to a bare newline so that the comparison holds on any
    /// platform.
    /// </summary>
    private static string Run(TestGame t, string script)
    {
        var output = new StringWriter();
        new ScriptRunner(t.Host, output).Run(new StringReader(script));
        return output.ToString().ReplaceLineEndings("\n");
    }

    [Fact]
    public void A_script_writes_keys_relaunches_and_dumps_them_back_with_the_mute_state()
    {
        var t = new TestGame();
        // In a raw string the backslashes stay as typed, so the runner itself has to decode \n and
        // \" from the quoted text.
        string output = Run(t, """
            press DataManager.ButtonSelectLan(2)
            press DataManager.ButtonTutoQuit
            press UIManager.ButtonSet
            press SoundManager.BackAudioOnOff   # mute the music
            store set Custom text "two\nlines \"quoted\""
            store set Number int -5
            relaunch
            dump store BackSoundMute
            dump store Custom
            dump store Number
            dump store ReviewUser
            dump DataManager.goldTxt
            dump UIManager.setPanel
            """);
        // Text comes back in the same escaped form it was set with, and a key nobody wrote dumps
        // as missing instead of stopping the script. The blank last line stands for the newline
        // after the final dump.
        Assert.Equal("""
            store BackSoundMute = int 1
            store Custom = text "two\nlines \"quoted\""
            store Number = int -5
            store ReviewUser = missing
            DataManager.goldTxt = "100" size 40 shown
            UIManager.setPanel = hidden

            """.ReplaceLineEndings("\n"), output);
    }

    [Fact]
    public void Only_waits_and_clock_moves_take_time_and_a_slider_dumps_as_the_game_holds_it()
    {
        var t = TestGame.English();
        var start = t.Clock.UtcNow;
        // The press and the dump add nothing, so the clock gains 2.5 s plus 90 - 10 = 80 minutes,
        // 4802.5 s in total. The comparison to three decimals absorbs the rounding of frames to
        // ticks.
        Run(t, "press UIManager.ButtonContents(1)\ndump DataManager.goldTxt\nwait 2.5\nclock +90m\nclock -10m");
        // 150 frames of 1/60 s, each rounded to whole ticks, and the two clock moves.
        Assert.Equal((TimeSpan.FromSeconds(2.5) + TimeSpan.FromMinutes(80)).TotalSeconds, (t.Clock.UtcNow - start).TotalSeconds, 3);
        // A new player's gauge: 1000 kilocalories of 1000, whole numbers without a decimal point.
        Assert.Equal("ExerManager.kcalSlider = 1000/1000 shown", t.DumpLine("ExerManager.kcalSlider"));
        t.Get<Featherweight.Platform.Slider>("ExerManager.kcalSlider").Value = 12.5f;
        Assert.Equal("ExerManager.kcalSlider = 12.5/1000 shown", t.DumpLine("ExerManager.kcalSlider"));
    }

    [Theory]
    [InlineData("frobnicate", 1, "unknown command 'frobnicate'")]
    [InlineData("press DataManager.ButtonExit\npress Nobody.Home", 2, "no element named 'Nobody.Home'")]
    [InlineData("# a comment\n\nwait soon", 3, "'soon' is not a number of seconds")]
    [InlineData("clock +90x", 1, "'+90x' is not a clock move")]
    [InlineData("store set Key text \"open", 1, "a quoted text is not closed")]
    [InlineData("key f1", 1, "unknown key 'f1'")]
    [InlineData("wait 1\nwait NaN", 2, "'NaN' is not a number of seconds")]
    [InlineData("wait 86401", 1, "a wait of '86401' s is longer than a line may wait (86400 s, a day)")]
    [InlineData("clock -2026y", 1, "'-2026y' is not a clock move")]
    [InlineData("clock +Infinityh", 1, "'+Infinityh' is not a clock move")]
    [InlineData("clock -17800000h", 1, "'-17800000h' would take the clock outside 0001-01-02 to 9999-12-30 (it is 2026-12-23T10:00:00 UTC)")]
    [InlineData("clock +70000000h", 1, "'+70000000h' would take the clock outside")]
    [InlineData("press \u001b]0;title\u0007", 1, "no element named '\\x1B]0;title\\x07'")]
    public void A_bad_line_stops_the_script_naming_its_line(string script, int line, string message)
    {
        var t = TestGame.English();
        var e = Assert.Throws<ScriptException>(() => Run(t, script));
        Assert.Equal(line, e.Line);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Shot_needs_a_window()
    {
        var t = TestGame.English();
        var e = Assert.Throws<ScriptException>(() => Run(t, "wait 1\nshot out.png"));
        Assert.Equal(2, e.Line);
        Assert.Contains("needs a window", e.Message);
    }

    [Fact]
    public void A_refused_move_leaves_the_clock_where_it_was()
    {
        var t = TestGame.English();
        var start = t.Clock.UtcNow;

        Assert.Throws<ScriptException>(() => Run(t, "wait 1\nclock +70000000h"));

        Assert.Equal(1, (t.Clock.UtcNow - start).TotalSeconds, 3);
    }

    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("tab\tnew\nline\rbell\u0007del\u007f", "tab\\tnew\\nline\\rbell\\x07del\\x7F")]
    [InlineData("\u202eright to left\u2028", "\\u202Eright to left\\u2028")]
    [InlineData("한글 ✓ 😀", "한글 ✓ 😀")]
    public void Outside_text_in_a_message_is_escaped(string text, string shown)
    {
        Assert.Equal(shown, MessageText.Of(text));
    }

    [Fact]
    public void Outside_text_in_a_message_is_cut_saying_its_length_and_never_halves_a_character()
    {
        Assert.Equal(new string('a', 120) + "… (1000000 characters)", MessageText.Of(new string('a', 1_000_000)));
        string emoji = new string('a', 119) + "😀😀";
        // Each emoji is two UTF-16 units, so the text is 119 + 4 = 123 long. A cut at 120 would
        // split the first emoji, so it falls at 119 instead. The stated length is that of the
        // whole text.
        Assert.Equal(new string('a', 119) + "… (123 characters)", MessageText.Of(emoji));
        Assert.Equal("lone \\uD800 half", MessageText.Of("lone " + (char)0xD800 + " half"));
    }

    [Fact]
    public void A_script_that_cannot_be_read_on_stops_at_that_line_after_what_ran()
    {
        var t = TestGame.English();
        var start = t.Clock.UtcNow;

        var e = Assert.Throws<ScriptException>(() => new ScriptRunner(t.Host, TextWriter.Null).Run(new FailingReader("wait 1\n")));

        Assert.Equal(2, e.Line);
        Assert.Equal("line 2: cannot be read: the device went away", e.Message);
        Assert.Equal(1, (t.Clock.UtcNow - start).TotalSeconds, 3);
    }

    // Gives its text, then fails as a device or a pipe can.
    private sealed class FailingReader(string text) : TextReader
    {
        private readonly StringReader inner = new(text);

        /// <summary>
        /// Throws where a reader would normally return -1, so the end of the text looks like a
        /// broken source and not like a finished script. TextReader's own ReadLine is built on Read
        /// and Peek, so overriding these two is enough.
        /// </summary>
        public override int Read() => inner.Peek() >= 0 ? inner.Read() : throw new IOException("the device went away");

        public override int Peek() => inner.Peek();
    }
}
