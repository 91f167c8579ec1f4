using System.Diagnostics;
using System.Globalization;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Faults;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// The real window under the real X server: its size and place kept across launches, and F11's full
/// screen and back. The keys go where the pointer is (there is no window manager), so these move it.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class WindowPlaceTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string StateFile => folder.File("window.json");

    private GameProcess Launch()
    {
        var game = GameProcess.Start(folder, new Dictionary<string, string> { [WindowStateFile.Variable] = StateFile },
            "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send("wait 0.3\ndump store PlayerGold");
        game.NextLine();
        return game;
    }

    private static (int X, int Y, int W, int H) Geometry(string window)
    {
        var shell = Xdo.Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    private static (int W, int H) Display()
    {
        var parts = Xdo.Run("getdisplaygeometry").Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Lets the game run frames until the window stands as expected, or fails with where it stood last.</summary>
    private static void Expect(GameProcess game, string window, Func<(int X, int Y, int W, int H), bool> standing, string what)
    {
        // At least a few frames, so that the game too has seen where the window stands.
        (int X, int Y, int W, int H) seen;
        int attempt = 0;
        do
        {
            game.Send("wait 0.2\ndump store PlayerGold");
            game.NextLine();
            seen = Geometry(window);
        }
        while (!standing(seen) && ++attempt < 25);
        Assert.True(standing(seen), $"{what}: the window stands at {seen}");
    }

    private static void PressF11(GameProcess game, string window)
    {
        Xdo.Run(Xdo.MoveTo(window, (40, 40)));
        // Frames run while the key is down and up, as a player's press lasts several of them.
        game.Send("wait 1.5");
        Xdo.Run("keydown", "F11", "sleep", "0.4", "keyup", "F11");
        game.Send("dump store PlayerGold");
        game.NextLine();
    }

    private static void Quit(GameProcess game)
    {
        // Frames after the window was last seen in place, so that the game has taken in its last move.
        game.Send("wait 0.3\nquit");
        Assert.Equal(0, game.WaitForExit());
    }

    [DisplayFact]
    public void ARelaunchOpensTheWindowAtTheSizeAndPlaceItWasLeftAt()
    {
        using (var first = Launch())
        {
            string window = Xdo.WindowOf(first.Id);
            Assert.Equal((GameWindow.StartWidth, GameWindow.StartHeight), (Geometry(window).W, Geometry(window).H));
            Xdo.Run("windowsize", window, "630", "1000", "windowmove", window, "210", "130");
            Expect(first, window, g => g == (210, 130, 630, 1000), "resized and moved");
            Quit(first);
        }
        Assert.Equal(new WindowGeometry(210, 130, 630, 1000), WindowStateFile.Load(StateFile));

        using var second = Launch();
        Expect(second, Xdo.WindowOf(second.Id), g => g == (210, 130, 630, 1000), "after the relaunch");
        Quit(second);
    }

    [DisplayFact]
    public void F11FillsTheScreenAndBackAndFullScreenIsKeptAcrossARelaunch()
    {
        var (dw, dh) = Display();
        (int, int, int, int) windowed;
        using (var first = Launch())
        {
            string window = Xdo.WindowOf(first.Id);
            windowed = Geometry(window);
            PressF11(first, window);
            Expect(first, window, g => g == (0, 0, dw, dh), "after F11");
            Quit(first);
        }
        var kept = WindowStateFile.Load(StateFile);
        Assert.Equal(new WindowGeometry(windowed.Item1, windowed.Item2, windowed.Item3, windowed.Item4, true), kept);

        using var second = Launch();
        string again = Xdo.WindowOf(second.Id);
        Expect(second, again, g => g == (0, 0, dw, dh), "relaunched in full screen");
        PressF11(second, again);
        Expect(second, again, g => g == windowed, "after F11 again");
        Quit(second);
        Assert.False(WindowStateFile.Load(StateFile)!.Value.FullScreen);
    }

    [DisplayFact]
    public void AQuickF11BetweenTwoFramesStillFillsTheScreenAndBack()
    {
        var (dw, dh) = Display();
        using var game = Launch();
        string window = Xdo.WindowOf(game.Id);
        var windowed = Geometry(window);
        Xdo.Run(Xdo.MoveTo(window, (40, 40)));
        // The script waits for its next line, so no frame runs: the press and its release land together.
        Xdo.Run("keydown", "F11", "keyup", "F11");
        Expect(game, window, g => g == (0, 0, dw, dh), "after a quick F11");
        // Twice between two frames is there and back.
        Xdo.Run("keydown", "F11", "keyup", "F11", "keydown", "F11", "keyup", "F11");
        game.Send("wait 0.5\ndump store PlayerGold");
        game.NextLine();
        Assert.Equal((0, 0, dw, dh), Geometry(window));
        Xdo.Run("keydown", "F11", "keyup", "F11");
        Expect(game, window, g => g == windowed, "after a quick F11 again");
        Quit(game);
    }

    [DisplayFact]
    public void PlayKeepsThePlaceUnderTheStateFolderAndAScriptLeavesItAlone()
    {
        // A scripted run without the variable: the player's state folder is not touched.
        var scripted = GameProcess.Run(folder, "wait 0.2\nquit\n", "--script", "-", "--save", folder.SavePath);
        Assert.Equal(0, scripted.Exit);
        Assert.False(Directory.Exists(folder.State));

        using var play = GameProcess.Start(folder, "--save", folder.SavePath);
        Xdo.WindowOf(play.Id);
        // A first window: the usual size (fitted to the screen), centred on it.
        var (dw, dh) = Display();
        var (w, h) = WindowPlacement.FirstSize(GameWindow.StartWidth, GameWindow.StartHeight, 1f, new MonitorArea(0, 0, dw, dh));
        // A logout quits properly, and the window's place goes with it.
        Process.Start("kill", ["-TERM", play.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.Equal(0, play.WaitForExit());
        Assert.Equal(new WindowGeometry(dw / 2 - w / 2, dh / 2 - h / 2, w, h), WindowStateFile.Load(Path.Combine(folder.State, "featherweight", "window.json")));
    }
}
