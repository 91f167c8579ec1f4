using System.Diagnostics;
using System.Globalization;
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Audio;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Services;
using Featherweight.Desktop.Settings;
using Featherweight.Measuring;
using Featherweight.Platform;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.WindowBench;

/// <summary>
/// <c>--bench-frames N</c>: starts the game as the window does, on a save in the busiest
/// state (a temporary SQLite save), plays N frames of the meal tab with every skill running, and prints
/// the CPU time a frame costs for the game's steps and for drawing; then runs N frames of a bare loop
/// in the same window that only clears and presents, and prints the ratio, and the cost of an empty
/// reference screen scaled into the window, which every frame pays before any element. It also prints the time from
/// the process's start to the first drawn frame. The frame rate is not capped, so that waiting for the
/// next frame is not counted as work.
/// </summary>
public static class FrameBenchmark
{
    public const string Option = "--bench-frames";

    private const int BusiestTab = 1;

    public static int Run(IReadOnlyList<string> args, Func<IEnumerable<string>> glyphTexts, TextWriter output, TextWriter errors)
    {
        if (args.Count != 1 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
        {
            errors.WriteLine("--bench-frames needs one whole number of frames, such as --bench-frames 600");
            return Desktop.Program.BadInput;
        }
        return WithBusiestGame(glyphTexts, errors, (window, game, audio, startUp) => Measure(frames, window, game, audio, startUp, output));
    }

    /// <summary>
    /// Opens the window on a temporary save in the busiest state and runs <paramref name="body"/> with the
    /// window, the game, its audio and the start-up time (to the first drawn frame); cleans up after.
    /// </summary>
    internal static int WithBusiestGame(Func<IEnumerable<string>> glyphTexts, TextWriter errors,
        Func<GameWindow, Game, IDesktopAudio, TimeSpan, int> body)
    {
        var folders = new UserFolders();
        AppSettings settings;
        try
        {
            settings = AppSettings.Load(folders.SettingsFile, folders);
        }
        catch (SettingsException e)
        {
            errors.WriteLine($"featherweight: {e.Message}");
            return Desktop.Program.BadInput;
        }

        string folder = Directory.CreateTempSubdirectory("featherweight-frames-").FullName;
        try
        {
            return Open(settings, Path.Combine(folder, "save.db"), glyphTexts, errors, body);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Open(AppSettings settings, string savePath, Func<IEnumerable<string>> glyphTexts, TextWriter errors,
        Func<GameWindow, Game, IDesktopAudio, TimeSpan, int> body)
    {
        // Writing the busiest save is the benchmark's own work, not the game's: it is timed and left out of the start-up.
        long seedStart = Stopwatch.GetTimestamp();
        var launch = new Launch(settings, savePath, errors);
        using (var seed = launch.OpenStore())
        {
            BusiestSave.Seed(seed);
        }
        var seeding = Stopwatch.GetElapsedTime(seedStart);

        var store = launch.OpenStore();
        Game? game = null;
        var window = GameWindow.Open(() => game!, null, glyphTexts, settings.FontPath, ArtRegistry.CreateDefault(), errors, out string? windowError);
        if (window == null)
        {
            store.Dispose();
            errors.WriteLine($"featherweight: {windowError}");
            return Desktop.Program.CannotRun;
        }
        using var audio = AudioFactory.Create();
        window.RestChanged += audio.Relax;
        try
        {
            game = new Game(launch.Services(store, new WallClock(), new SeededRandom(1), audio));
            BusiestSave.Verify(game.Main);
            window.Frame();
            var startUp = DateTime.Now - Process.GetCurrentProcess().StartTime - seeding;
            return body(window, game, audio, startUp);
        }
        finally
        {
            game?.Quit();
            store.Dispose();
            window.Close();
        }
    }

    private static int Measure(int frames, GameWindow window, Game game, IDesktopAudio audio, TimeSpan startUp, TextWriter output)
    {
        string sounds = MakeSounds(window, audio);
        // Frames follow each other without waiting, each a sixtieth of a second of the game, and each
        // draws what changed as a frame at 60 a second would.
        window.Paced = false;
        window.FixedStep = 1f / 60;
        window.DrawEveryFrame = true;
        game.Press($"UIManager.ButtonContents({BusiestTab})");
        BusiestSave.RestartSkills(game.Main.Shop);
        for (int i = 0; i < 60; i++)
        {
            Step(window, game, audio);
        }

        var before = window.Timings;
        double steps0 = before.TotalStepSeconds, draws0 = before.TotalDrawSeconds;
        double pixels0 = window.PixelsRedrawn, filled0 = GameWindow.PixelsFilled, layer0 = GameWindow.PixelsFilledInLayer;
        var (gameCpu, gameWall) = Timed(() =>
        {
            for (int i = 0; i < frames && window.IsOpen; i++)
            {
                Step(window, game, audio);
            }
        });
        double redrawn = (window.PixelsRedrawn - pixels0) / frames;
        double filled = (GameWindow.PixelsFilled - filled0) / frames;
        double steps = (window.Timings.TotalStepSeconds - steps0) / frames;
        double draws = (window.Timings.TotalDrawSeconds - draws0) / frames;
        double drawCpu = gameCpu / frames - steps;

        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var (bareCpu, bareWall) = Timed(() =>
        {
            for (int i = 0; i < frames; i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.RayWhite);
                Raylib.EndDrawing();
            }
        });
        double bare = bareCpu / frames;

        // What the window's way of drawing costs before any element: clear the full-size reference
        // screen and scale it into the window, as every frame does.
        var target = Raylib.LoadRenderTexture((int)Scene.Width, (int)Scene.Height);
        var (emptyCpu, _) = Timed(() =>
        {
            var source = new Rectangle(0, 0, Scene.Width, -Scene.Height);
            var dest = new Rectangle(0, 0, width, height);
            for (int i = 0; i < frames; i++)
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.RayWhite);
                Raylib.EndTextureMode();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
                Raylib.EndDrawing();
            }
        });
        Raylib.UnloadRenderTexture(target);
        double empty = emptyCpu / frames;

        output.WriteLine(Report(frames, width, height, steps, draws, drawCpu, gameWall / frames, bare, bareWall / frames, empty, startUp));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Each frame drew {redrawn / (width * height):0.0%} of the window's pixels again on average, with the {(window.UsesShapeShader ? "shape shader" : "plain Raylib shapes (no shape shader)")};"
            + $" its shapes filled {filled / (width * height):0.00} times the window's area, {(GameWindow.PixelsFilledInLayer - layer0) / frames / (width * height):0.00} in the layer;"
            + $" {(window.PresentsChangesOnly ? "only the changed regions were put on screen" : "every frame was put on screen whole")}."));
        output.WriteLine($"Measured after start-up's {sounds}.");
        output.WriteLine($"Drawing allocated {window.Timings.SteadyDrawBytes} bytes over {window.Timings.SteadyFrames} frames that laid out no text.");
        return Desktop.Program.Ok;
    }

    /// <summary>
    /// Runs the window until the background thread has synthesised every sound, which it does once after
    /// start on every core it gets: a start-up cost that would otherwise be counted as the window's.
    /// </summary>
    internal static string MakeSounds(GameWindow window, IDesktopAudio audio)
    {
        var (cpu, wall) = Timed(() =>
        {
            long giveUp = Stopwatch.GetTimestamp() + 120 * Stopwatch.Frequency;
            while (window.IsOpen && !audio.AllMade && Stopwatch.GetTimestamp() < giveUp)
            {
                window.Frame();
                audio.Update();
            }
        });
        return string.Create(CultureInfo.InvariantCulture,
            $"sounds {(audio.AllMade ? "made" : "still not all made")} in {wall:0.0} s more, {cpu:0.0} CPU s");
    }

    private static void Step(GameWindow window, Game game, IDesktopAudio audio)
    {
        BusiestSave.RestartSkills(game.Main.Shop);
        window.Frame();
        audio.Update();
    }

    /// <summary>Runs the work and returns the CPU seconds of the whole process (every thread) and the wall seconds it took.</summary>
    internal static (double Cpu, double Wall) Timed(Action work)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        long wall0 = Stopwatch.GetTimestamp();
        work();
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;
        process.Refresh();
        return ((process.TotalProcessorTime - cpu0).TotalSeconds, wall);
    }

    private static string Report(int frames, int width, int height, double steps, double draws, double drawCpu,
        double gameWall, double bare, double bareWall, double empty, TimeSpan startUp) => string.Create(CultureInfo.InvariantCulture,
        $"""
        Frame cost, {frames} frames in a {width} x {height} window, frame rate not capped, each frame a sixtieth of a second of the game.
        The busiest scene (meal tab; every meal, friend and job; all six skills running):
          game's steps       {Ms(steps)} ms a frame (the game thread)
          drawing            {Ms(drawCpu)} ms a frame of CPU (every thread of the process, the frame minus the steps;
                             {Ms(draws)} ms of it on the game thread before the buffer swap)
          whole frame        {Ms(gameWall)} ms a frame of wall time
        A bare loop in the same window (clear and present only):
          drawing            {Ms(bare)} ms a frame of CPU; {Ms(bareWall)} ms a frame of wall time
        The old way's cost before any element (clear a 1080 x 1920 target, scale it into the window):
          drawing            {Ms(empty)} ms a frame of CPU ({empty / bare:0.0} times the bare loop)
        Drawing the busiest scene costs {drawCpu / bare:0.0} times the bare loop's CPU.
        Start-up: {startUp.TotalMilliseconds:0} ms from the process's start to the first drawn frame.
        Under Xvfb, OpenGL is Mesa's software renderer (llvmpipe): drawing runs on the CPU, partly in the driver's own threads{RasterThreads()}.
        """);

    // The software rasteriser names its threads; none under a GPU driver.
    private static string RasterThreads()
    {
        int count = 0;
        if (!Directory.Exists("/proc/self/task"))
        {
            return "";
        }
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                count += File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal) ? 1 : 0;
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
        return count > 0 ? $" (here {count} of them)" : "";
    }

    private static string Ms(double seconds) => (seconds * 1000).ToString("0.000", CultureInfo.InvariantCulture);
}
