using System.Globalization;
using System.Text;
using Featherweight.Platform;

namespace Featherweight.Automation;

/// <summary>
/// Runs an automation script, one command a line. An unknown command or name stops the script
/// with its line number; presses that the game refuses (hidden, covered, disabled) do nothing.
/// </summary>
public sealed class ScriptRunner
{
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
        string? line;
        while ((line = script.ReadLine()) != null)
        {
            lineNo++;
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
                if (w[1] != "escape")
                {
                    throw new ScriptException(lineNo, $"unknown key '{w[1]}' (only 'escape', the back key)");
                }
                host.Game.PressBack();
                break;
            case "wait":
                Need(w, 2, lineNo);
                host.Wait(Seconds(w[1], lineNo));
                break;
            case "clock":
                Need(w, 2, lineNo);
                host.MoveClock(Offset(w[1], lineNo));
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
                throw new ScriptException(lineNo, $"unknown command '{w[0]}'");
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
                    throw new ScriptException(lineNo, $"'{w[4]}' is not a 32-bit integer");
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
        host.Game.Scene.Find(name) ?? throw new ScriptException(lineNo, $"no element named '{name}'");

    private static void Need(List<string> w, int count, int lineNo) => Need(w, count, count, lineNo);

    private static void Need(List<string> w, int min, int max, int lineNo)
    {
        if (w.Count < min || w.Count > max)
        {
            throw new ScriptException(lineNo, $"'{w[0]}' takes {min - 1}{(max > min ? "-" + (max - 1) : "")} argument(s), got {w.Count - 1}");
        }
    }

    private static double Seconds(string s, int lineNo)
    {
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || v < 0 || double.IsInfinity(v))
        {
            throw new ScriptException(lineNo, $"'{s}' is not a number of seconds");
        }
        return v;
    }

    private static TimeSpan Offset(string s, int lineNo)
    {
        if (s.Length >= 2)
        {
            char unit = s[^1];
            double scale = unit switch { 's' => 1, 'm' => 60, 'h' => 3600, _ => 0 };
            if (scale > 0 && double.TryParse(s[..^1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v))
            {
                return TimeSpan.FromSeconds(v * scale);
            }
        }
        throw new ScriptException(lineNo, $"'{s}' is not a clock move such as +90m, -10m, +2h or +30s");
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
                        sb.Append(esc switch { 'n' => '\n', '"' => '"', '\\' => '\\', _ => throw new ScriptException(lineNo, $"unknown escape '\\{esc}'") });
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
