using System.Globalization;
using System.Text;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Automation;

/// <summary>
/// Runs an automation script, one command a line. An unknown command or name stops the script
/// with its line number; presses that the game refuses (hidden, covered, disabled) do nothing.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The longest wait one line may ask for: a day. Longer waits take several lines.</summary>
    public const double MaxWaitSeconds = 24 * 60 * 60;

    /// <summary>The longest line a script may have; a longer one (or an endless file) stops the script.</summary>
    public const int MaxLineLength = 1 << 20;

    /// <summary>The clock's range: a day inside what a date can hold, so that every time zone can still show it.</summary>
    public static readonly DateTime EarliestClock = new(1, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime LatestClock = new(9999, 12, 30, 0, 0, 0, DateTimeKind.Utc);

    private readonly IScriptHost host;
    private readonly TextWriter output;

    public ScriptRunner(IScriptHost host, TextWriter output)
    {
        this.host = host;
        this.output = output;
    }

    /// <summary>True when the script ended with its own quit.</summary>
    public bool Quitted { get; private set; }

    public void Run(TextReader script)
    {
        int lineNo = 0;
        var buffer = new StringBuilder();
        while (ReadLine(script, buffer, lineNo + 1))
        {
            lineNo++;
            if (buffer.Length > MaxLineLength)
            {
                throw new ScriptException(lineNo, $"the line is longer than {MaxLineLength} characters");
            }
            string line = buffer.ToString();
            var words = Split(line, lineNo);
            if (words.Count == 0)
            {
                continue;
            }
            try
            {
                Execute(words, lineNo);
            }
            catch (ScriptException e) when (e.Line == 0)
            {
                throw new ScriptException(lineNo, e.Message);
            }
            if (Quitted)
            {
                return;
            }
        }
    }

    private void Execute(List<string> w, int lineNo)
    {
        switch (w[0])
        {
            case "press":
            case "tap":
                Need(w, 2, lineNo);
                Find(w[1], lineNo);
                host.Game.Press(w[1]);
                break;
            case "key":
                Need(w, 2, lineNo);
                if (!KeyboardPlay.Names.TryGetValue(w[1], out var key))
                {
                    throw new ScriptException(lineNo, $"unknown key {MessageText.Quote(w[1])} (escape, space, enter, tab, shift+tab, 1 to 6, up, down, pageup, pagedown, home, end)");
                }
                host.Game.Keys.Press(key);
                break;
            case "wait":
                Need(w, 2, lineNo);
                double seconds = Seconds(w[1], lineNo);
                KeepClockInRange(TimeSpan.FromSeconds(seconds), w[1], lineNo);
                host.Wait(seconds);
                break;
            case "clock":
                Need(w, 2, lineNo);
                var by = Offset(w[1], lineNo);
                KeepClockInRange(by, w[1], lineNo);
                host.MoveClock(by);
                break;
            case "relaunch":
                Need(w, 1, lineNo);
                host.Relaunch();
                break;
            case "store":
                Store(w, lineNo);
                break;
            case "dump":
                Need(w, 2, w.Count > 1 && w[1] == "store" ? 3 : 2, lineNo);
                if (w[1] == "store")
                {
                    output.WriteLine(Dump.StoreKey(w[2], host.Game.Services.Store.Peek(w[2])));
                }
                else
                {
                    output.WriteLine(Dump.Element(w[1], Find(w[1], lineNo)));
                }
                break;
            case "shot":
                Need(w, 2, lineNo);
                host.Shot(w[1]);
                break;
            case "quit":
                Need(w, 1, lineNo);
                host.Quit();
                Quitted = true;
                break;
            default:
                throw new ScriptException(lineNo, $"unknown command {MessageText.Quote(w[0])}");
        }
        output.Flush();
    }

    private void Store(List<string> w, int lineNo)
    {
        var store = host.Game.Services.Store;
        if (w.Count == 2 && w[1] == "delete-all")
        {
            store.DeleteAll();
            return;
        }
        if (w.Count == 5 && w[1] == "set")
        {
            if (w[3] == "int")
            {
                if (!int.TryParse(w[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                {
                    throw new ScriptException(lineNo, $"{MessageText.Quote(w[4])} is not a 32-bit integer");
                }
                store.SetInt(w[2], v);
                return;
            }
            if (w[3] == "text")
            {
                store.SetString(w[2], w[4]);
                return;
            }
        }
        throw new ScriptException(lineNo, "store takes: set KEY int N | set KEY text \"...\" | delete-all");
    }

    private Element Find(string name, int lineNo) =>
        host.Game.Scene.Find(name) ?? throw new ScriptException(lineNo, $"no element named {MessageText.Quote(name)}");

    private static void Need(List<string> w, int count, int lineNo) => Need(w, count, count, lineNo);

    private static void Need(List<string> w, int min, int max, int lineNo)
    {
        if (w.Count < min || w.Count > max)
        {
            throw new ScriptException(lineNo, $"{MessageText.Quote(w[0])} takes {min - 1}{(max > min ? "-" + (max - 1) : "")} argument(s), got {w.Count - 1}");
        }
    }

    private static double Seconds(string s, int lineNo)
    {
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v) || v < 0)
        {
            throw new ScriptException(lineNo, $"{MessageText.Quote(s)} is not a number of seconds");
        }
        if (v > MaxWaitSeconds)
        {
            throw new ScriptException(lineNo, $"a wait of {MessageText.Quote(s)} s is longer than a line may wait ({MaxWaitSeconds} s, a day): split it into several waits");
        }
        return v;
    }

    private static TimeSpan Offset(string s, int lineNo)
    {
        if (s.Length >= 2)
        {
            char unit = s[^1];
            double scale = unit switch { 's' => 1, 'm' => 60, 'h' => 3600, _ => 0 };
            if (scale > 0 && double.TryParse(s[..^1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v)
                && double.IsFinite(v))
            {
                double seconds = v * scale;
                // Beyond this no clock in range could be moved at all; said as the range below says it.
                return Math.Abs(seconds) < (LatestClock - EarliestClock).TotalSeconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
            }
        }
        throw new ScriptException(lineNo, $"{MessageText.Quote(s)} is not a clock move such as +90m, -10m, +2h or +30s");
    }

    // A clock past what a date can hold would stop the game in the middle of a frame; the line is refused instead.
    private void KeepClockInRange(TimeSpan by, string asked, int lineNo)
    {
        var now = host.Game.Services.Clock.UtcNow;
        bool inRange = by != TimeSpan.MaxValue && (by >= TimeSpan.Zero ? LatestClock - now >= by : now - EarliestClock >= -by);
        if (!inRange)
        {
            throw new ScriptException(lineNo,
                $"{MessageText.Quote(asked)} would take the clock outside {EarliestClock:yyyy-MM-dd} to {LatestClock:yyyy-MM-dd} (it is {now:yyyy-MM-dd'T'HH:mm:ss} UTC)");
        }
    }

    /// <summary>
    /// The next line into <paramref name="line"/>, ended by \n, \r or \r\n as <see cref="TextReader.ReadLine"/> does; false at the end.
    /// Stops collecting one character past <see cref="MaxLineLength"/>, so an endless file cannot fill the memory.
    /// </summary>
    private static bool ReadLine(TextReader reader, StringBuilder line, int lineNo)
    {
        try
        {
            return ReadLine(reader, line);
        }
        catch (IOException e)
        {
            // A device or a pipe that fails mid-way: a bad line like any other, so the game still quits properly.
            throw new ScriptException(lineNo, $"cannot be read: {e.Message}");
        }
    }

    private static bool ReadLine(TextReader reader, StringBuilder line)
    {
        line.Clear();
        int c = reader.Read();
        if (c < 0)
        {
            return false;
        }
        while (c >= 0 && c != '\n' && c != '\r')
        {
            line.Append((char)c);
            if (line.Length > MaxLineLength)
            {
                return true;
            }
            c = reader.Read();
        }
        if (c == '\r' && reader.Peek() == '\n')
        {
            reader.Read();
        }
        return true;
    }

    /// <summary>Words of a line: quoted texts keep their spaces and escapes; '#' outside quotes starts a comment.</summary>
    public static List<string> Split(string line, int lineNo)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }
            if (c == '#')
            {
                break;
            }
            var sb = new StringBuilder();
            if (c == '"')
            {
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    char q = line[i++];
                    if (q == '"')
                    {
                        closed = true;
                        break;
                    }
                    if (q == '\\' && i < line.Length)
                    {
                        char esc = line[i++];
                        sb.Append(esc switch { 'n' => '\n', '"' => '"', '\\' => '\\', _ => throw new ScriptException(lineNo, $"unknown escape {MessageText.Quote("\\" + esc)}") });
                        continue;
                    }
                    sb.Append(q);
                }
                if (!closed)
                {
                    throw new ScriptException(lineNo, "a quoted text is not closed");
                }
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    sb.Append(line[i++]);
                }
            }
            words.Add(sb.ToString());
        }
        return words;
    }
}
