using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// One launch of the game on its save, and the next ones: a relaunch quits properly, closes the save
/// and opens it again, as a new process would.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly Func<IPrefStore> openStore;
    private readonly Func<IPrefStore, GameServices> makeServices;
    private bool closed;

    public GameSession(Func<IPrefStore> openStore, Func<IPrefStore, GameServices> makeServices)
    {
        this.openStore = openStore;
        this.makeServices = makeServices;
        Game = new Game(makeServices(openStore()));
    }

    public Game Game { get; private set; }
    public int Launches { get; private set; } = 1;

    public void Relaunch()
    {
        Close();
        Game = new Game(makeServices(openStore()));
        closed = false;
        Launches++;
    }

    /// <summary>Quits properly (the quit handlers run once) and closes the save.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        Game.Quit();
        Game.Services.Store.Flush();
        (Game.Services.Store as IDisposable)?.Dispose();
    }

    public void Dispose() => Close();
}
