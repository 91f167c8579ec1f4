/*
 * Turns the command-line arguments into one immutable record and holds the help text that
 * describes them. Parse walks the arguments once from left to right, splits off any value joined
 * by an equals sign, and lets a switch on the name copy the record with one property changed. Its
 * local functions Value and NoValue decide whether an option's value is present, missing or
 * unwanted, and ParseNow reads the launch time. Bad input ends in a UsageException, so a caller
 * gets a complete record or none.
 */
using System.Globalization;
using Featherweight.Automation;

namespace Featherweight.Desktop.Settings;

/// <summary>The command line of the program.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so a text line indented less
    /// than those quotes does not compile. The switch in Parse does not read this text, so a new
    /// option has to be added in both places.
    /// </summary>
    public const string Usage =
        """
        Usage: featherweight [options]

          --script FILE        run the automation commands of FILE ('-' reads standard input)
          --headless           no window: a simulated clock, as fast as the machine allows
          --save PATH          the save file to use
          --now TIME           the local time at launch, e.g. 2026-12-23T10:00:00
          --write-sounds DIR   write every sound effect and music loop as WAV files into DIR, then exit
          --write-icons DIR    draw the game's icon at every usual size as DIR/NxN/apps/featherweight.png
                               (the layout of an icon theme's folder), then exit; needs a display
          --frame-stats        when the window closes, print how long frames spent on the game's step
                               and on drawing, and what drawing allocated on frames where nothing changed
          --export-save FILE   write the save (see --save) as JSON into FILE ('-' for standard output), then exit
          --import-save FILE   check the JSON save in FILE and put it in place of the save, keeping a copy of
                               the old one beside it, then exit
          --help               show this text

        Without options the game opens its window and plays. Keys in the window: Space or Enter taps the
        room (or the workout), 1 to 6 open the tabs, the arrows, Page Up/Down, Home and End scroll the
        list, Tab and Shift+Tab move the focus over the buttons and Enter presses it, Escape is back,
        F11 is full screen and back. The window's size, place and full screen are kept for the next
        launch in $XDG_STATE_HOME/featherweight/window.json (~/.local/state/...); a script's window keeps
        none, unless FEATHERWEIGHT_WINDOW_STATE names a file for it.

        Beside the game, with options of their own:
          tools/Featherweight.WindowBench   the window's benchmarks: --bench-frames FRAMES (the busiest
                                            scene against a bare loop) and --bench-idle SECONDS (the
                                            idle window focused, unfocused and hidden)
          tools/Featherweight.Simulator     the balance simulator (--taps, --strategy, --hours, --endings,
                                            --body, --chart, --seed; its --help says more)
        """;

    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? Save { get; init; }

    /// <summary>The local wall-clock time to start at; null for the real time.</summary>
    public DateTime? Now { get; init; }

    public string? WriteSounds { get; init; }

    /// <summary>The folder to write the icon set into, as an icon theme lays it out.</summary>
    public string? WriteIcons { get; init; }

    /// <summary>Print the window's frame timings when it closes.</summary>
    public bool FrameStats { get; init; }
    public bool Help { get; init; }
    public string? ExportSave { get; init; }
    public string? ImportSave { get; init; }

    /// <exception cref="UsageException">An unknown option, a missing value or a bad time.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Options not given keep their defaults, false or null. A repeated option overwrites the
        // earlier one, so the last wins.
        var o = new LaunchOptions();
        // Value moves i forward when it takes the next argument, so the loop does not read that
        // value again as an option.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first equals sign splits: "--save=a=b" has eq = 6 and gives "--save" and
            // "a=b". Requiring eq above 2 leaves at least one character of name after the dashes,
            // so "--=x" stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            string Value()
            {
                // A non-null inline means an equals sign was present, even with nothing after it;
                // "--save=" is refused here and does not fall through to the next argument.
                if (inline != null)
                {
                    return inline.Length > 0 ? inline : throw new UsageException($"{name} needs a value");
                }
                // An empty value ("") names no file and no time, so it is refused like a missing one.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                {
                    throw new UsageException($"{name} needs a value");
                }
                // A single "-" passes the check above, which lets "--script -" mean standard
                // input. A value that starts with "--" can only be given in the joined form, as in
                // "--save=--odd".
                return args[++i];
            }
            void NoValue()
            {
                // Tests for null and not for length, so "--headless=" is refused as well as
                // "--headless=yes".
                if (inline != null)
                {
                    throw new UsageException($"{name} takes no value");
                }
            }
            switch (name)
            {
                case "--headless": NoValue(); o = o with { Headless = true }; break;
                case "--help" or "-h": NoValue(); o = o with { Help = true }; break;
                case "--script": o = o with { Script = Value() }; break;
                case "--save": o = o with { Save = Value() }; break;
                case "--now": o = o with { Now = ParseNow(Value()) }; break;
                case "--write-sounds": o = o with { WriteSounds = Value() }; break;
                case "--write-icons": o = o with { WriteIcons = Value() }; break;
                case "--export-save": o = o with { ExportSave = Value() }; break;
                case "--import-save": o = o with { ImportSave = Value() }; break;
                case "--frame-stats": NoValue(); o = o with { FrameStats = true }; break;
                default:
                    // Quotes the whole argument, joined value included.
                    throw new UsageException(arg.StartsWith('-') ? $"unknown option {MessageText.Quote(arg)}" : $"unexpected argument {MessageText.Quote(arg)}");
            }
        }
        // Checked after the loop, so the order of the two options does not matter.
        return o.ExportSave != null && o.ImportSave != null
            ? throw new UsageException("--export-save and --import-save cannot be used together")
            : o;
    }

    private static DateTime ParseNow(string s)
    {
        // The whole text must match one of these forms; a zone suffix such as "Z" is refused. A
        // date alone means midnight: "2026-12-23" gives 00:00:00 on that day.
        string[] formats = { "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd" };
        if (DateTime.TryParseExact(s, formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
        {
            return DateTime.SpecifyKind(t, DateTimeKind.Unspecified);
        }
        throw new UsageException($"--now {MessageText.Quote(s)} is not a local time such as 2026-12-23T10:00:00");
    }
}
