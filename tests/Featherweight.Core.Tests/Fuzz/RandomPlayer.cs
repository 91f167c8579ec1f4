using System.Globalization;
using Featherweight.Automation;
using Featherweight.Platform;

namespace Featherweight.Tests.Fuzz;

/// <summary>
/// Plays the real game at random, the way an impatient player would: presses whatever button is shown
/// and enabled, taps in bursts, waits, presses the back key, leaves for a while and comes back.
/// Every action is a line of the automation console run through its own runner, so the lines kept
/// in <see cref="Script"/> replay the run exactly.
/// </summary>
public sealed class RandomPlayer
{
    // The two buttons that end a session are pressed now and then, not as often as the rest.
    private static readonly string[] RareButtons = { "DataManager.ButtonDeleteKeyAll", "DataManager.ButtonExit" };

    private readonly HeadlessHost host;
    private readonly Random pick;
    private readonly ScriptRunner runner;
    private readonly List<string> script = new();
    private readonly List<string> pressable = new();
    private readonly List<string> tappable = new();

    /// <param name="output">Where the script's dumps go.</param>
    public RandomPlayer(HeadlessHost host, int seed, TextWriter? output = null)
    {
        this.host = host;
        pick = new Random(seed);
        runner = new ScriptRunner(host, output ?? TextWriter.Null);
    }

    public IReadOnlyList<string> Script => script;

    /// <summary>Game time run in frames; the clock moved for time away is counted apart.</summary>
    public double PlayedSeconds { get; private set; }

    public double AwaySeconds { get; private set; }
    public int Steps { get; private set; }
    public int Presses { get; private set; }
    public int Taps { get; private set; }
    public int Launches { get; private set; } = 1;

    /// <summary>Every button and tap area pressed at least once, by name.</summary>
    public HashSet<string> Reached { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs one line of the console and keeps it.</summary>
    public void Run(string line)
    {
        script.Add(line);
        runner.Run(new StringReader(line));
    }

    /// <summary>One step of play: a press, a burst of taps, a wait, the back key or time away.</summary>
    public void Step()
    {
        Steps++;
        if (host.Game.QuitRequested)
        {
            // The game closed itself (the exit button, the new challenge): she starts it again.
            Relaunch();
            return;
        }
        double r = pick.NextDouble();
        if (r < 0.42)
        {
            Press();
        }
        else if (r < 0.67)
        {
            TapBurst();
        }
        else if (r < 0.95)
        {
            Wait(RandomFrames());
        }
        else if (r < 0.97)
        {
            Run("key escape");
            Wait(1);
        }
        else if (r < 0.99)
        {
            bool back = pick.NextDouble() < 0.1;
            int minutes = back ? -pick.Next(1, 120) : pick.Next(1, 600);
            Run("clock " + (minutes > 0 ? "+" : "") + D(minutes) + "m");
            AwaySeconds += minutes * 60;
            Relaunch();
        }
        else
        {
            Relaunch();
        }
    }

    private void Press()
    {
        Collect();
        if (pressable.Count == 0)
        {
            Wait(RandomFrames());
            return;
        }
        string name = pressable[pick.Next(pressable.Count)];
        if (Array.IndexOf(RareButtons, name) >= 0 && pick.NextDouble() < 0.9)
        {
            name = pressable[pick.Next(pressable.Count)];
        }
        Run("press " + name);
        Presses++;
        Reached.Add(name);
        if (name == "DataManager.ButtonDeleteKeyAll")
        {
            // The bin asks first; she says yes. Everything is gone from the save; a player sees it only
            // once the game starts again.
            Run("press SystemNoticeManager.ButtonDeleteYes");
            Presses++;
            Reached.Add("SystemNoticeManager.ButtonDeleteYes");
            Relaunch();
        }
    }

    private void TapBurst()
    {
        Collect();
        if (tappable.Count == 0)
        {
            Press();
            return;
        }
        string name = tappable[pick.Next(tappable.Count)];
        Reached.Add(name);
        int taps = pick.Next(1, 60);
        for (int i = 0; i < taps && !host.Game.QuitRequested; i++)
        {
            Run("tap " + name);
            Taps++;
            Wait(pick.Next(1, 7));
        }
    }

    private void Relaunch()
    {
        Run("relaunch");
        Launches++;
    }

    private void Wait(int frames)
    {
        Run("wait " + (frames / 60.0).ToString("0.####", CultureInfo.InvariantCulture));
        if (!host.Game.QuitRequested)
        {
            PlayedSeconds += frames / 60.0;
        }
    }

    private int RandomFrames()
    {
        double r = pick.NextDouble();
        return r switch
        {
            < 0.55 => pick.Next(1, 31),
            < 0.85 => pick.Next(30, 601),
            < 0.97 => pick.Next(600, 7201),
            _ => pick.Next(7200, 54001),
        };
    }

    /// <summary>The buttons a finger could reach now, by a name that finds them.</summary>
    private void Collect()
    {
        pressable.Clear();
        tappable.Clear();
        foreach (var e in host.Game.Scene.Root.SelfAndDescendants())
        {
            if (e is not Button b || !b.Interactable || !b.ShownInHierarchy)
            {
                continue;
            }
            string? name = NameOf(b);
            if (name != null)
            {
                (b.IsTapArea ? tappable : pressable).Add(name);
            }
        }
    }

    private string? NameOf(Button b)
    {
        if (ReferenceEquals(host.Game.Scene.Find(b.Name), b))
        {
            return b.Name;
        }
        foreach (var alias in b.Aliases)
        {
            if (ReferenceEquals(host.Game.Scene.Find(alias), b))
            {
                return alias;
            }
        }
        return null;
    }

    private static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
}
