using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Automation;

/// <summary>
/// Runs the game without a window on a simulated clock: only waits and clock moves take time,
/// so a script's figures are exact and repeatable.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Func<IPrefStore> openStore;
    private readonly Func<IPrefStore, GameServices> makeServices;

    public HeadlessHost(ManualClock clock, Func<IPrefStore> openStore, Func<IPrefStore, GameServices> makeServices)
    {
        Clock = clock;
        this.openStore = openStore;
        this.makeServices = makeServices;
        Game = new Game(makeServices(openStore()));
    }

    public ManualClock Clock { get; }
    public Game Game { get; private set; }
    public int Launches { get; private set; } = 1;

    /// <summary>Raised when the game asked to quit by itself (the exit button, the new challenge).</summary>
    public bool GameQuit => Game.QuitRequested;

    public void Wait(double seconds)
    {
        long frames = (long)Math.Round(seconds / FrameSeconds);
        for (long i = 0; i < frames && !Game.QuitRequested; i++)
        {
            Frame();
        }
    }

    public void Frame()
    {
        Clock.Advance(FrameSeconds);
        Game.Tick(FrameSeconds);
    }

    public void MoveClock(TimeSpan by) => Clock.Advance(by);

    public void Relaunch()
    {
        Game.Quit();
        CloseStore();
        Game = new Game(makeServices(openStore()));
        Launches++;
    }

    public void Shot(string path) =>
        throw new ScriptException("shot needs a window: run the script without --headless");

    public void Quit()
    {
        Game.Quit();
        CloseStore();
    }

    private void CloseStore()
    {
        Game.Services.Store.Flush();
        (Game.Services.Store as IDisposable)?.Dispose();
    }
}
