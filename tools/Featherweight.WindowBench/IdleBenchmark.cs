using System.Globalization;
using System.Runtime.InteropServices;
using Featherweight.Desktop.Audio;
using Featherweight.Desktop.Rendering;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.WindowBench;

/// <summary>
/// <c>--bench-idle SECONDS</c>: opens the game's main screen on a save in the busiest state
/// and leaves it alone, as a player leaves an idle game open, for SECONDS with the focus, SECONDS after
/// another window took the focus, and SECONDS hidden; prints for each the CPU seconds the whole process
/// spent per wall second (and how much of it the runtime's compiler took), the frames presented, the rules' steps and the loop's frames they ran in, and how far the
/// game's clock moved (it must keep pace with the wall clock in every state).
/// </summary>
public static class IdleBenchmark
{
    public const string Option = "--bench-idle";

    public static int Run(IReadOnlyList<string> args, Func<IEnumerable<string>> glyphTexts, TextWriter output, TextWriter errors)
    {
        if (args.Count != 1 || !double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || seconds < 1 || seconds > 3600)
        {
            errors.WriteLine("--bench-idle needs a number of seconds from 1 to 3600, such as --bench-idle 20");
            return Desktop.Program.BadInput;
        }
        return FrameBenchmark.WithBusiestGame(glyphTexts, errors, (window, game, audio, _) =>
        {
            // Settle first: the first frames build caches and fill the canvas.
            Play(window, audio, 1);
            var sounds = FrameBenchmark.MakeSounds(window, audio);
            var focused = Phase(window, game, audio, seconds);
            string? unfocusedNote = null;
            Figures? unfocused = null;
            if (FocusElsewhere())
            {
                Play(window, audio, 0.5);
                unfocused = Phase(window, game, audio, seconds);
                if (Raylib.IsWindowFocused())
                {
                    unfocusedNote = "(the window had the focus back: another program took it)";
                }
            }
            else
            {
                unfocusedNote = "(skipped: no X display to move the focus on)";
            }
            Raylib.SetWindowState(ConfigFlags.HiddenWindow);
            Play(window, audio, 0.5);
            var hidden = Phase(window, game, audio, seconds);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"The main screen left alone ({Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} window), {seconds:0.#} s in each state:"));
            output.WriteLine("  " + sounds + "; the states below are measured after it");
            output.WriteLine(focused.Line("focused"));
            output.WriteLine(unfocused is { } u ? u.Line("unfocused") + (unfocusedNote is null ? "" : " " + unfocusedNote)
                : $"  unfocused  {unfocusedNote}");
            output.WriteLine(hidden.Line("hidden"));
            output.WriteLine($"Shapes drawn with the {(window.UsesShapeShader ? "shape shader" : "plain Raylib shapes (no shape shader)")}.");
            return Desktop.Program.Ok;
        });
    }

    private static void Play(GameWindow window, IDesktopAudio audio, double seconds)
    {
        long end = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(seconds * System.Diagnostics.Stopwatch.Frequency);
        while (window.IsOpen && System.Diagnostics.Stopwatch.GetTimestamp() < end)
        {
            window.Frame();
            audio.Update();
        }
    }

    private static Figures Phase(GameWindow window, Game game, IDesktopAudio audio, double seconds)
    {
        long frames0 = window.FramesRun, steps0 = window.StepsRun, presented0 = window.FramesPresented;
        double clock0 = game.PlayTime, filled0 = GameWindow.PixelsFilled, compiler0 = CompilerSeconds();
        var (cpu, wall) = FrameBenchmark.Timed(() => Play(window, audio, seconds));
        double compiler = CompilerSeconds() - compiler0;
        double area = Raylib.GetScreenWidth() * (double)Raylib.GetScreenHeight();
        return new Figures(cpu / wall, (window.FramesPresented - presented0) / wall, (window.StepsRun - steps0) / wall, (window.FramesRun - frames0) / wall,
            game.PlayTime - clock0, wall, (GameWindow.PixelsFilled - filled0) / area / wall, compiler / wall);
    }

    /// <summary>
    /// The seconds the runtime has spent compiling methods on every thread (first calls, and optimising
    /// them again after, which goes on for the process's first minutes). The runtime's own total: a
    /// count per compiler thread would lose what a thread did once the runtime lets it end.
    /// </summary>
    private static double CompilerSeconds() => System.Runtime.JitInfo.GetCompilationTime(currentThread: false).TotalSeconds;

    /// <summary>Gives the keyboard focus to no window, as clicking another program's window would take it from the game.</summary>
    private static bool FocusElsewhere()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            XSetInputFocus(display, 0, 0, 0);
            XSync(display, 0);
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    private readonly record struct Figures(double CpuPerSecond, double Presented, double Stepped, double Woken, double Clock, double Wall, double Filled,
        double Compiler)
    {
        public string Line(string state) => string.Create(CultureInfo.InvariantCulture,
            $"  {state,-10} {CpuPerSecond:0.000} CPU s per wall s ({Compiler:0.000} of it the runtime's compiler); {Presented:0.0} frames presented and {Stepped:0.0} rules' steps a second (in {Woken:0.0} loop frames); "
            + $"shapes filled {Filled:0.00} times the window's area a second; the game's clock moved {Clock:0.00} s in {Wall:0.00} s");
    }
}
