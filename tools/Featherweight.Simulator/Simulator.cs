using System.Diagnostics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Simulator;

/// <summary>
/// Plays the real game headless on the simulated clock, in frames of 1/60 s, with <see cref="KeenBot"/>
/// as the player: from a new player through the ending, the new challenge and its ending (or only to the
/// first ending), or until the play time runs out. It watches the player's standing after every frame for the timeline and samples it
/// once a minute of play for the chart.
/// </summary>
public sealed class Simulator
{
    public const float FrameSeconds = 1f / 60f;
    public const double SampleSeconds = 60;

    /// <summary>Kilograms from the first weight to the first ending, and in the new challenge.</summary>
    public const int FirstKilograms = 99 - 45;
    public const int ChallengeKilograms = 55 - 45;

    private static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
    private static readonly string[] BodyNames = ["obese", "fat", "normal", "muscle type", "sexy type"];

    private readonly SimulationOptions options;
    private readonly List<Milestone> milestones = new();
    private readonly List<SimulationSample> samples = new();
    private readonly bool[] friendWon = new bool[5];
    private readonly MemoryPrefStore store = new();
    private readonly ManualClock clock = new(Start);
    private readonly SeededRandom random;
    private readonly KeenBot bot;
    private Game game = null!;
    private double play;
    private int lastWeight;
    private int lastBody;
    private int endings;
    private bool endingShown;
    private ulong mostGold;
    private ulong mostHealth;

    /// <param name="save">Writes a save to start from instead of a new player's (for tests of the late game).</param>
    public Simulator(SimulationOptions options, Action<IPrefStore>? save = null)
    {
        this.options = options;
        save?.Invoke(store);
        random = new SeededRandom(options.Seed);
        bot = new KeenBot(options);
    }

    /// <param name="progress">Told the share of the journey's kilograms lost so far, now and then.</param>
    public SimulationResult Run(IProgress<double>? progress = null, CancellationToken cancel = default)
    {
        var wall = Stopwatch.StartNew();
        Launch();
        lastWeight = game.Main.Data.GetWeight();
        lastBody = game.Main.Data.GetBodyState();
        Sample();
        double limit = options.Hours * 3600;
        double nextSample = SampleSeconds;
        long frames = 0;
        while (play < limit && endings < options.Endings && !cancel.IsCancellationRequested)
        {
            bot.BeforeFrame(FrameSeconds);
            if (game.QuitRequested)
            {
                NewChallenge();
                continue;
            }
            clock.Advance(FrameSeconds);
            game.Tick(FrameSeconds);
            play += FrameSeconds;
            frames++;
            Watch();
            if (play >= nextSample)
            {
                nextSample += SampleSeconds;
                Sample();
                progress?.Report(JourneyShare());
            }
        }
        Sample();
        progress?.Report(endings >= options.Endings ? 1 : JourneyShare());
        wall.Stop();
        return new SimulationResult
        {
            Milestones = milestones.ToArray(),
            Samples = samples.ToArray(),
            PlaySeconds = play,
            WallSeconds = wall.Elapsed.TotalSeconds,
            Frames = frames,
            Taps = bot.Taps,
            Presses = bot.Presses,
            FinalWeight = game.Main.Data.GetWeight(),
            Finished = endings >= options.Endings,
        };
    }

    private void Launch()
    {
        game = new Game(new GameServices { Store = store, Clock = clock, Random = random, Audio = new NullAudio() });
        bot.Attach(game);
        endingShown = false;
    }

    /// <summary>The game quit after the new challenge was confirmed: the player starts it again at once.</summary>
    private void NewChallenge()
    {
        if (bot.ChoseNewChallenge)
        {
            Add(MilestoneKind.NewChallenge, "new challenge");
        }
        Launch();
        lastWeight = game.Main.Data.GetWeight();
    }

    private void Watch()
    {
        var data = game.Main.Data;
        mostGold = Math.Max(mostGold, data.GetGold());
        mostHealth = Math.Max(mostHealth, data.GetHealth());
        int weight = data.GetWeight();
        if (weight != lastWeight)
        {
            for (int kg = lastWeight - 1; kg >= weight; kg--)
            {
                Add(MilestoneKind.Weight, $"{kg} kg");
            }
            lastWeight = weight;
        }
        int body = data.GetBodyState();
        if (body != lastBody)
        {
            lastBody = body;
            Add(MilestoneKind.Body, BodyNames[Math.Clamp(body, 0, 4)] + " body");
        }
        for (int f = 0; f < 5; f++)
        {
            if (!friendWon[f] && data.GetFriendLevel(f) > 0)
            {
                friendWon[f] = true;
                Add(MilestoneKind.Friend, $"friend {f} won");
            }
        }
        bool ending = game.Scene.Find("ExerManager.endingPanel") is { ShownInHierarchy: true };
        if (ending && !endingShown)
        {
            endings++;
            Add(MilestoneKind.Ending, endings == 1 ? "ending" : "ending of the new challenge");
        }
        endingShown |= ending;
    }

    private void Add(MilestoneKind kind, string what) => milestones.Add(new Milestone(play, kind, what));

    /// <summary>The weight now, and the most gold and health held since the last sample: the peaks, not the dips after spending.</summary>
    private void Sample()
    {
        var data = game.Main.Data;
        samples.Add(new SimulationSample(play, data.GetWeight(), Math.Max(mostGold, data.GetGold()), Math.Max(mostHealth, data.GetHealth())));
        mostGold = 0;
        mostHealth = 0;
    }

    private double JourneyShare()
    {
        int weight = game.Main.Data.GetWeight();
        int lost = milestones.Any(m => m.Kind == MilestoneKind.NewChallenge) ? FirstKilograms + (55 - weight) : 99 - weight;
        int journey = options.Endings == 1 ? FirstKilograms : FirstKilograms + ChallengeKilograms;
        return Math.Clamp(lost / (double)journey, 0, 1);
    }
}
