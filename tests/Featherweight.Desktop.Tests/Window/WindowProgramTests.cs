/*
 * Runs the program with scripts fed to its standard input, then checks its exit code, the lines it
 * printed and the pictures it wrote. Expected colours and button positions come from the game's
 * own classes: a separate English game built inside the test supplies the layout, and its
 * rectangles are used directly as pixel positions in the shots. The shots and the save live under
 * the folder of one ProgramRun, which Dispose releases after the test.
 */
using System.Text;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Screens;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Window;

public sealed class WindowProgramTests : IDisposable
{
    private const int Tabs = 6;
    /// <summary>
    /// Alpha is left out because Screenshot.At returns only red, green and blue.
    /// </summary>
    private static readonly (int, int, int) Selected = (UIManager.SelectedTab.R, UIManager.SelectedTab.G, UIManager.SelectedTab.B);
    private static readonly (int, int, int) Other = (UIManager.OtherTab.R, UIManager.OtherTab.G, UIManager.OtherTab.B);

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    private string Shot(string name) => run.PathOf(name + ".png");

    /// <summary>Where a tab button's face is plain colour: left of its caption, below its sheen.</summary>
    private static (float X, float Y) TabFacePoint(int i)
    {
        // The rectangle serves as shot pixels unscaled, which holds only while a shot is 1080 x
        // 1920; the tab test asserts that size before it samples here.
        var r = Scene.AbsoluteRect(TestGame.English().Scene.Find($"UIManager.contentsButton[{i}]")!);
        return (r.X + 14, r.Y + r.H - 18);
    }

    [DisplayFact]
    public void TabsAndPanelsShowWhatThePlayerChoseOnScreenAndInDumps()
    {
        var script = new StringBuilder();
        script.AppendLine("press DataManager.ButtonSelectLan(2)");
        script.AppendLine("press DataManager.ButtonTutoQuit");
        script.AppendLine("wait 0.3");
        for (int i = 0; i < Tabs; i++)
        {
            script.AppendLine($"press UIManager.ButtonContents({i})");
            script.AppendLine("wait 0.2");
            script.AppendLine($"shot {Shot($"tab{i}")}");
            // Dumps all six tabs after each press, not just the pressed one, so that a previous
            // tab left selected or a panel left open is caught. The button comes before its panel,
            // and the checks below rely on that order.
            for (int k = 0; k < Tabs; k++)
            {
                script.AppendLine($"dump UIManager.contentsButton[{k}]");
                script.AppendLine($"dump UIManager.contentsPanel[{k}]");
            }
        }
        script.AppendLine("press UIManager.ButtonSet");
        script.AppendLine("wait 0.2");
        script.AppendLine($"shot {Shot("settings")}");
        script.AppendLine("dump UIManager.setPanel");
        script.AppendLine("press UIManager.ButtonSetClose");
        script.AppendLine("dump UIManager.setPanel");
        script.AppendLine("press UIManager.ButtonFriend");
        script.AppendLine("wait 0.2");
        script.AppendLine($"shot {Shot("friends")}");
        script.AppendLine("dump UIManager.friendPanel");
        script.AppendLine("press UIManager.ButtonFriendCancel");
        script.AppendLine("dump UIManager.friendPanel");
        script.AppendLine("quit");

        var r = run.Run(script.ToString(), "--script", "-", "--save", run.PathOf("save.db"));

        Assert.True(r.Exit == 0, r.ToString());
        var lines = r.OutLines;
        // 6 presses x 6 tabs x 2 dumps, plus 4 for the overlays, makes 76 lines; the other
        // commands must print nothing.
        Assert.Equal(Tabs * Tabs * 2 + 4, lines.Length);
        for (int i = 0; i < Tabs; i++)
        {
            var dumps = lines.Skip(i * Tabs * 2).Take(Tabs * 2).ToArray();
            for (int k = 0; k < Tabs; k++)
            {
                var colour = k == i ? UIManager.SelectedTab : UIManager.OtherTab;
                Assert.Equal($"UIManager.contentsButton[{k}] = enabled shown {colour}", dumps[2 * k]);
                Assert.Equal($"UIManager.contentsPanel[{k}] = {(k == i ? "shown" : "hidden")}", dumps[2 * k + 1]);
            }
            using var shot = new Screenshot(Shot($"tab{i}"));
            Assert.Equal((1080, 1920), (shot.Width, shot.Height));
            // The default step of 24 samples 45 x 80 = 3600 points of the shot.
            Assert.True(shot.DistinctColours() > 60, $"tab {i}: the screen looks blank");
            for (int k = 0; k < Tabs; k++)
            {
                var (x, y) = TabFacePoint(k);
                var seen = shot.At(x, y);
                Assert.True(Screenshot.Near(seen, k == i ? Selected : Other), $"tab {k} on screen {i} is {seen}");
            }
        }
        Assert.Equal(new[]
        {
            "UIManager.setPanel = shown",
            "UIManager.setPanel = hidden",
            "UIManager.friendPanel = shown",
            "UIManager.friendPanel = hidden",
        }, lines[^4..]);

        using var plain = new Screenshot(Shot("tab0"));
        // A job the player can hire is pink; one she cannot hire yet is grey.
        var game = TestGame.English();
        // The colours below mean something only if the first job is open to a new player and the
        // second is not, so this is checked first.
        Assert.True(game.Enabled("AlbaManager.albaBtns[0]"));
        Assert.False(game.Enabled("AlbaManager.albaBtns[1]"));
        foreach (var (button, colour) in new[] { ("AlbaManager.albaBtns[0]", Palette.Primary), ("AlbaManager.albaBtns[1]", Palette.Disabled) })
        {
            var b = Scene.VisibleRect(game.Scene.Find(button)!);
            // Samples near the right edge, 72% of the way down the visible part of the button.
            var seen = plain.At(b.X + b.W - 22, b.Y + b.H * 0.72f);
            Assert.True(Screenshot.Near(seen, (colour.R, colour.G, colour.B)), $"{button} is {seen}");
        }
        using var settings = new Screenshot(Shot("settings"));
        using var friends = new Screenshot(Shot("friends"));
        // The overlays dim the screen around their card, whose middle stays light.
        foreach (var overlay in new[] { settings, friends })
        {
            // Brightness sums three channels, so it runs from 0 to 765: a drop of 60 is 20 a
            // channel on average, and 700 is about 233 a channel.
            Assert.True(Screenshot.Brightness(overlay.At(20, 1500)) < Screenshot.Brightness(plain.At(20, 1500)) - 60);
            Assert.True(Screenshot.Brightness(overlay.At(540, 960)) > 700, "the panel's card should be light");
        }
    }

    [DisplayFact]
    public void AScriptedClockAndARelaunchWorkInTheWindowToo()
    {
        string save = run.PathOf("save.db");
        // The value is set before the relaunch and dumped after it, so it must survive the
        // restart. The shot's relative name must land in the run's folder, where it is read back.
        var r = run.Run("""
            store set FwNumber int 5
            relaunch
            wait 0.2
            dump store FwNumber
            shot relaunched.png
            """, "--script", "-", "--save", save, "--now", "2026-12-23T10:00:00");

        Assert.True(r.Exit == 0, r.ToString());
        Assert.Equal(new[] { "store FwNumber = int 5" }, r.OutLines);
        using var shot = new Screenshot(run.PathOf("relaunched.png"));
        Assert.True(shot.DistinctColours() > 60);
    }

    [DisplayFact]
    public void AShotIntoAMissingFolderFailsOnItsLine()
    {
        var r = run.Run("wait 0.1\nshot nowhere/at/all.png\n", "--script", "-", "--save", run.PathOf("save.db"));

        Assert.Equal(2, r.Exit);
        Assert.Contains("<stdin>: line 2: cannot write 'nowhere/at/all.png'", r.Err);
    }
}
