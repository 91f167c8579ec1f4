using Featherweight.Screens;

namespace Featherweight.Automation;

/// <summary>What a script drives: headless on a simulated clock, or the real window in real time.</summary>
public interface IScriptHost
{
    Game Game { get; }

    /// <summary>Runs the game for this long in frames of 1/60 s.</summary>
    void Wait(double seconds);

    /// <summary>Moves the device clock (the time away); negative moves it back.</summary>
    void MoveClock(TimeSpan by);

    /// <summary>Quits properly, then launches again on the same save, as a new process would.</summary>
    void Relaunch();

    /// <summary>Writes a screenshot; a host without a window throws <see cref="ScriptException"/>.</summary>
    void Shot(string path);

    /// <summary>Quits properly, as the exit button does.</summary>
    void Quit();
}
