using System.Globalization;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Fuzz;

/// <summary>One seed of random play, checked after every step; a failure keeps the script that leads to it.</summary>
public sealed class RandomRun
{
    private RandomRun(int seed, int opening, int language, MemoryPrefStore? store)
    {
        Seed = seed;
        Opening = opening;
        Language = language;
        Game = new TestGame(store);
        Player = new RandomPlayer(Game.Host, seed);
    }

    public int Seed { get; }
    public int Opening { get; }
    public int Language { get; }
    public TestGame Game { get; }
    public RandomPlayer Player { get; }

    /// <summary>Empty when every check held; else the first step's problems.</summary>
    public string Failure { get; private set; } = "";

    public bool Failed => Failure.Length > 0;

    /// <param name="store">The save to play on; a new player's empty save when null.</param>
    public static RandomRun Play(int seed, double hours, MemoryPrefStore? store = null)
    {
        int opening = seed % Openings.Count;
        var run = new RandomRun(seed, opening, 1 + seed / Openings.Count % 3, store);
        try
        {
            foreach (var line in Openings.Lines(opening, run.Language))
            {
                run.Player.Run(line);
            }
            if (!run.Check())
            {
                return run;
            }
            while (run.Player.PlayedSeconds < hours * 3600)
            {
                run.Player.Step();
                if (!run.Check())
                {
                    return run;
                }
            }
        }
        catch (Exception e)
        {
            run.Failure = $"step {run.Player.Steps} threw {e}";
        }
        return run;
    }

    /// <summary>The script so far, with a header that says how to run it again.</summary>
    public string ScriptText()
    {
        var header = new[]
        {
            $"# random play, seed {Seed}, opening: {Openings.Name(Opening)}",
            Failed ? "# " + Failure.Split('\n')[0] : "# every check held",
            $"# run it again: TZ=UTC featherweight --headless --script THIS_FILE --now {TestGame.DefaultStart.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture)}",
            "# or in the tests, with its checks after every line: FEATHERWEIGHT_RANDOM_PLAY_SCRIPT=THIS_FILE dotnet test --filter RandomPlayTests",
        };
        return string.Join('\n', header.Concat(Player.Script)) + "\n";
    }

    private bool Check()
    {
        var problems = PlayChecks.Find(Game);
        if (problems.Count == 0)
        {
            return true;
        }
        Failure = $"after step {Player.Steps} ({Player.Script[^1]}): " + string.Join("; ", problems);
        return false;
    }
}
