using Featherweight.Automation;
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Audio;
using Featherweight.Desktop.Input;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Services;
using Featherweight.Desktop.Settings;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop;

/// <summary>
/// The program: reads the command line and the settings, then plays in the window, runs a script in
/// it, or runs a script headless. Exit status 0 when all went well, 2 for bad input (options, settings,
/// script, a save that cannot be opened), 1 when the machine cannot run the game (no display), 3 when the
/// game quit with progress it could not save.
/// </summary>
public static class Program
{
    public const int Ok = 0;
    public const int CannotRun = 1;
    public const int BadInput = 2;
    public const int NotSaved = 3;

    // Headless runs repeat exactly: the same script gives the same draws.
    private const ulong HeadlessSeed = 1;

    public static int Main(string[] args)
    {
        var errors = Console.Error;
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"featherweight: {e.Message}");
            errors.WriteLine("Try 'featherweight --help' for the options.");
            return BadInput;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(LaunchOptions.Usage);
            return Ok;
        }
        if (options.WriteSounds != null)
        {
            return WriteSounds(options.WriteSounds, errors);
        }
        if (options.WriteIcons != null)
        {
            return WriteIcons(options.WriteIcons, errors);
        }

        var folders = new UserFolders();
        AppSettings settings;
        try
        {
            settings = AppSettings.Load(folders.SettingsFile, folders);
        }
        catch (SettingsException e)
        {
            // The message quotes the file, which anyone could have written: what is left raw is escaped here.
            errors.WriteLine($"featherweight: {MessageText.Of(e.Message, 4096)}");
            errors.WriteLine("The game does not start on settings it cannot read: fix the file or move it away.");
            return BadInput;
        }
        if (settings.Warning is { } warning)
        {
            errors.WriteLine($"featherweight: {MessageText.Of(warning, 4096)}");
        }
        if (options.ExportSave != null || options.ImportSave != null)
        {
            string save = options.Save != null ? Path.GetFullPath(folders.ExpandHome(options.Save)) : settings.SavePath;
            return options.ExportSave != null
                ? SaveTransfer.Export(save, options.ExportSave, Console.Out, errors)
                : SaveTransfer.Import(save, options.ImportSave!, Console.In, Console.Out, errors);
        }

        DateTime startUtc;
        try
        {
            startUtc = options.Now is { } local ? WallClock.LocalToUtc(local, TimeZoneInfo.Local) : DateTime.UtcNow;
        }
        catch (ArgumentException e)
        {
            errors.WriteLine($"featherweight: --now: {e.Message}");
            return BadInput;
        }
        // The game's clock must stay where every time zone can still show it, or the first frame could not.
        if (startUtc < ScriptRunner.EarliestClock || startUtc > ScriptRunner.LatestClock)
        {
            errors.WriteLine($"featherweight: --now: {options.Now:yyyy-MM-dd'T'HH:mm:ss} is outside the times the game's clock keeps ({ScriptRunner.EarliestClock:yyyy-MM-dd} to {ScriptRunner.LatestClock:yyyy-MM-dd})");
            return BadInput;
        }

        if (options.Headless && options.FrameStats)
        {
            errors.WriteLine("featherweight: --frame-stats counts the window's frames, so it cannot run with --headless");
            return BadInput;
        }
        if (options.Headless && options.Script == null)
        {
            errors.WriteLine("featherweight: --headless needs --script FILE (there is nothing to show without a window)");
            return BadInput;
        }
        ScriptFile? script = null;
        if (options.Script != null)
        {
            script = ScriptFile.Open(options.Script, errors);
            if (script == null)
            {
                return BadInput;
            }
        }

        using (script)
        {
            string? savePath = options.Save != null
                ? Path.GetFullPath(folders.ExpandHome(options.Save))
                : options.Headless ? null : settings.SavePath;
            var launch = new Launch(settings, savePath, errors, openLinks: !options.Headless,
                settingsPath: options.Headless ? null : folders.SettingsFile);
            int status = options.Headless
                ? RunHeadless(launch, script!, startUtc)
                : RunWindow(launch, script, options.Now != null ? startUtc : null, options.FrameStats, WindowStatePath(folders, script != null));
            // Standard error has said what could not be written and why.
            return status == Ok && launch.ProgressLost ? NotSaved : status;
        }
    }

    private static int RunHeadless(Launch launch, ScriptFile script, DateTime startUtc)
    {
        using var signals = new QuitSignals();
        var clock = new ManualClock(startUtc, TimeZoneInfo.Local);
        HeadlessHost host;
        var memory = launch.SavePath == null ? new MemoryPrefStore() : null;
        try
        {
            host = new HeadlessHost(clock, () => (IPrefStore?)memory ?? launch.OpenStore(), store => launch.Services(store, clock, new SeededRandom(HeadlessSeed), new RecordingAudio()));
        }
        catch (SaveOpenFailure e)
        {
            launch.Errors.WriteLine($"featherweight: {MessageText.Of(e.Message, 4096)}");
            return BadInput;
        }
        return RunScript(host, script, signals, launch.Errors);
    }

    /// <summary>
    /// Where the window's place is kept: a script's window opens as on a first launch and leaves the
    /// player's file alone, unless the variable names a file for it.
    /// </summary>
    private static string? WindowStatePath(UserFolders folders, bool scripted) =>
        Environment.GetEnvironmentVariable(WindowStateFile.Variable) is { Length: > 0 } path ? Path.GetFullPath(folders.ExpandHome(path))
        : scripted ? null : folders.WindowStateFile;

    private static int RunWindow(Launch launch, ScriptFile? script, DateTime? startUtc, bool frameStats, string? windowState)
    {
        // From the start: a signal while the window opens still quits properly, at the first frame.
        using var signals = new QuitSignals();
        var clock = new WallClock(startUtc);
        IPrefStore first;
        try
        {
            // The save is opened before the window, so that a second copy of the game stops at once.
            first = launch.OpenStore();
        }
        catch (SaveOpenFailure e)
        {
            launch.Errors.WriteLine($"featherweight: {MessageText.Of(e.Message, 4096)}");
            // A player who started it from a menu sees no standard error: a script has someone who does.
            if (e.InnerException is SaveInUseException && script == null)
            {
                AlreadyOpenWindow.Show(AlreadyOpenWindow.LanguageOf(launch.SavePath!), launch.Settings.FontPath, launch.Errors, () => signals.Raised);
            }
            return BadInput;
        }

        GameSession? session = null;
        IDesktopAudio? audio = null;
        var window = GameWindow.Open(() => session!.Game, () => audio?.Update(), GlyphTexts, launch.Settings.FontPath,
            ArtRegistry.CreateDefault(DebugErrors(launch.Errors)), launch.Errors, out string? windowError, windowState);
        if (window == null)
        {
            (first as IDisposable)?.Dispose();
            launch.Errors.WriteLine($"featherweight: {windowError}");
            return CannotRun;
        }

        signals.OnRaise(window.RequestQuit);
        // A connection cut from outside gives no next frame: the quit runs where the loss is met.
        window.DisplayLost = () => session?.Close();
        RaylibLog.ToStandardError();
        audio = AudioFactory.Create();
        window.RestChanged += audio.Relax;
        var opened = first;
        try
        {
            session = new GameSession(
                () => Interlocked.Exchange(ref opened, null) ?? launch.OpenStore(),
                store => launch.Services(store, clock, new SeededRandom((ulong)Random.Shared.NextInt64()), audio));
            // A player at the window is asked before a quit loses progress; a signal has no one to ask.
            window.MayClose = new UnsavedQuitGuard(() => (session.Game.Services.Store as SqlitePrefStore)?.SaveForQuit(), launch.Errors).MayClose;
            if (script != null)
            {
                return RunScript(new WindowScriptHost(window, session, clock), script, signals, launch.Errors);
            }
            while (window.Frame())
            {
            }
            return Ok;
        }
        catch (SaveOpenFailure e)
        {
            launch.Errors.WriteLine($"featherweight: {MessageText.Of(e.Message, 4096)}");
            return BadInput;
        }
        finally
        {
            if (frameStats)
            {
                launch.Errors.WriteLine(window.Timings.Summary());
            }
            session?.Close();
            window.Close();
            audio.Dispose();
        }
    }

    private static int RunScript(IScriptHost host, ScriptFile script, QuitSignals signals, TextWriter errors)
    {
        var runner = new ScriptRunner(host, Console.Out);
        try
        {
            // A signal ends the script where it is; the run then quits properly, as at a script's end.
            runner.Run(signals.Stopping(script.Reader));
        }
        catch (ScriptException e)
        {
            Console.Out.Flush();
            errors.WriteLine($"{MessageText.Of(script.Name, 4096)}: {e.Message}");
            host.Quit();
            return BadInput;
        }
        catch (SaveOpenFailure e)
        {
            errors.WriteLine($"featherweight: {MessageText.Of(e.Message, 4096)}");
            return BadInput;
        }
        if (!runner.Quitted)
        {
            host.Quit();
        }
        Console.Out.Flush();
        return Ok;
    }

    private static int WriteSounds(string dir, TextWriter errors)
    {
        try
        {
            foreach (string path in SoundExport.WriteAll(dir))
            {
                Console.Out.WriteLine(path);
            }
            return Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"featherweight: cannot write the sounds into '{dir}': {e.Message}");
            return BadInput;
        }
    }

    private static int WriteIcons(string dir, TextWriter errors)
    {
        // The icon is drawn by the game's art, which needs a graphics context: a hidden window gives one.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            errors.WriteLine("featherweight: --write-icons draws with OpenGL and needs a display (DISPLAY is not set)");
            return CannotRun;
        }
        RaylibLog.ToStandardError();
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(64, 64, GameWindow.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            errors.WriteLine("featherweight: --write-icons: the display has no usable OpenGL");
            return CannotRun;
        }
        try
        {
            using var shapes = ShapeShader.TryLoad(errors);
            foreach (string path in AppIcons.WriteAll(ArtRegistry.CreateDefault(DebugErrors(errors)), shapes, dir))
            {
                Console.Out.WriteLine(path);
            }
            return Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"featherweight: cannot write the icons into '{MessageText.Of(dir, 4096)}': {e.Message}");
            return BadInput;
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The texts whose characters the font must hold: every text table, and the labels of a new game's
    /// scene (the number formats and what the managers write at start), built on a throwaway store.
    /// </summary>
    /// <summary>Every text the window may draw, for the glyph atlases.</summary>
    public static IEnumerable<string> GlyphTexts()
    {
        var texts = new HashSet<string>(GameTexts.All(), StringComparer.Ordinal);
        var probe = new Game(new GameServices
        {
            Store = new MemoryPrefStore(),
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(HeadlessSeed),
        });
        foreach (var e in probe.Scene.Root.SelfAndDescendants())
        {
            switch (e)
            {
                case Label l:
                    texts.Add(l.Text);
                    break;
                case WorldText w:
                    texts.Add(w.Text);
                    break;
            }
        }
        return texts;
    }

    private static TextWriter? DebugErrors(TextWriter errors)
    {
#if DEBUG
        return errors;
#else
        return null;
#endif
    }
}
