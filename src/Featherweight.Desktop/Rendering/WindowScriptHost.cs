using Featherweight.Automation;
using Featherweight.Desktop.Services;
using Featherweight.Screens;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Runs a script in the real window, in real time: a wait lasts real frames, drawn and played as usual.
/// Once the window has closed (the player closed it, or the game quit) waits return at once and the
/// rest of the script still runs against the game's state, as it would headless.
/// </summary>
public sealed class WindowScriptHost : IScriptHost
{
    private readonly GameWindow window;
    private readonly GameSession session;
    private readonly WallClock clock;

    public WindowScriptHost(GameWindow window, GameSession session, WallClock clock)
    {
        this.window = window;
        this.session = session;
        this.clock = clock;
        // A wait lasts what it says: frames a sixtieth apart, never a rest's quarter of a second.
        window.Rests = false;
    }

    public Game Game => session.Game;

    public void Wait(double seconds)
    {
        double waited = 0;
        while (waited < seconds && window.Frame())
        {
            waited += window.LastFrameSeconds;
        }
    }

    public void MoveClock(TimeSpan by) => clock.Advance(by);

    public void Relaunch() => session.Relaunch();

    public void Shot(string path)
    {
        if (!window.IsOpen)
        {
            throw new ScriptException("shot needs the window, and it has closed");
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ScriptException($"shot writes PNG files: '{path}' should end in .png");
        }
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } dir && !Directory.Exists(dir))
        {
            throw new ScriptException($"cannot write '{path}': the folder {dir} does not exist");
        }
        if (!window.SaveShot(full))
        {
            throw new ScriptException($"cannot write the screenshot '{path}'");
        }
    }

    public void Quit()
    {
        session.Close();
        window.Close();
    }
}
