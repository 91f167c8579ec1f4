/*
 * Checks how a second copy behaves while the save is held: the notice follows the language stored
 * in that save, and the process ends with status 2. The first test builds the notice's scene
 * in-process while a SqlitePrefStore holds the save. The second starts real processes on a
 * display, finds the button by its colour in a screenshot and clicks it.
 */
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Faults;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Screens;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>A second copy of the game on a save a running game holds: a small window says so, as well as standard error.</summary>
[Collection(RealInputCollection.Name)]
public sealed class AlreadyOpenWindowTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string InUse => $"The save '{folder.SavePath}' is in use by another running copy of the game.";

    /// <summary>
    /// With no stored language, or with a number that has no text of its own such as 7, the message
    /// is in English.
    /// </summary>
    [Theory]
    [InlineData(null, "The game is already open.\nSwitch to its window to play on.")]
    [InlineData(1, "게임이 이미 열려 있어요.\n열려 있는 창에서 계속 즐겨 주세요.")]
    [InlineData(2, "The game is already open.\nSwitch to its window to play on.")]
    [InlineData(3, "ゲームはすでに開いています。\n開いている画面で\n続けて遊んでください。")]
    [InlineData(7, "The game is already open.\nSwitch to its window to play on.")]
    public void TheWindowSpeaksTheLanguageOfTheSaveTheRunningGameHolds(int? languageNum, string message)
    {
        Directory.CreateDirectory(folder.Saves);
        // Stays open to the end of the test, so LanguageOf has to read a save that another store
        // is holding.
        using var running = new SqlitePrefStore(folder.SavePath);
        if (languageNum is { } n)
        {
            running.SetInt("PlayerLanguage", n);
        }
        // Writes the language out before LanguageOf looks for it in the save.
        running.Flush();

        var scene = AlreadyOpenWindow.Build(SystemNoticeTexts.For(AlreadyOpenWindow.LanguageOf(folder.SavePath)));

        Assert.Equal(message, scene.Get<Label>(AlreadyOpenWindow.MessageName).Text);
        // Reading the language must not have loosened the hold: an ordinary open is still refused.
        Assert.Throws<SaveInUseException>(() => new SqlitePrefStore(folder.SavePath));
    }

    [DisplayFact]
    public void ASecondCopyShowsItsWindowUntilItsButtonIsClickedAndExitsTwo()
    {
        using var first = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        first.Send("press DataManager.ButtonSelectLan(3)\npress DataManager.ButtonTutoQuit\nwait 0.2\ndump store PlayerLanguage\n");
        // Waiting for this line makes sure that the first copy holds the save, with Japanese
        // stored, before another one starts.
        Assert.Equal("store PlayerLanguage = int 3", first.NextLine());

        // A script has someone reading standard error: no window for it.
        var scripted = GameProcess.Run(folder, "quit\n", "--script", "-", "--save", folder.SavePath);
        Assert.Equal(2, scripted.Exit);
        Assert.Contains(InUse, scripted.Errors);

        using var second = GameProcess.Start(folder, "--save", folder.SavePath);
        string window = Xdo.WindowOf(second.Id);
        // The rectangle comes from a scene built with the default texts, though the window shows
        // Japanese, so the button must sit at the same place in both.
        var r = Scene.AbsoluteRect(AlreadyOpenWindow.Build(SystemNoticeTexts.For(null)).Get<Button>(AlreadyOpenWindow.ButtonName));
        // The window may be mapped a frame before it is drawn: looked at until its button shows, or a minute.
        (int R, int G, int B) face = default;
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < GameProcess.Patience; Thread.Sleep(200))
        {
            string grab = folder.File("second.png");
            WindowColoursTests.Grab(window, grab);
            using var seen = new Screenshot(grab);
            Assert.Equal((540, 300), (seen.Width, seen.Height));
            // Scene units are scaled to pixels here; the point lies near the button's lower left
            // corner.
            face = seen.At((r.X + 14) * AlreadyOpenWindow.PixelsPerUnit, (r.Y + r.H - 18) * AlreadyOpenWindow.PixelsPerUnit);
            if (Screenshot.Near(face, (Palette.Primary.R, Palette.Primary.G, Palette.Primary.B), 10))
            {
                break;
            }
        }
        // Asserted again because the loop also ends when its time runs out.
        Assert.True(Screenshot.Near(face, (Palette.Primary.R, Palette.Primary.G, Palette.Primary.B), 10), $"{face}");
        // Still running before the click, so the exit below is the button's doing.
        Assert.False(second.HasExited);
        Assert.Contains(InUse, second.Errors);

        var centre = ((int)((r.X + r.W / 2) * AlreadyOpenWindow.PixelsPerUnit), (int)((r.Y + r.H / 2) * AlreadyOpenWindow.PixelsPerUnit));
        Xdo.Run([.. Xdo.MoveTo(window, centre), .. Xdo.QuickClicks(1)]);
        Assert.Equal(2, second.WaitForExit());

        // The end of its input ends the first copy's script, and the game then quits with status
        // 0.
        first.CloseInput();
        Assert.Equal(0, first.WaitForExit());
    }
}
