namespace Featherweight.Simulator.Tests;

/// <summary>The bot's first hour of play from a new player, shared by the tests that read it.</summary>
public sealed class FirstHourRun
{
    public static readonly SimulationOptions Options = new() { Hours = 1 };

    public FirstHourRun() => Result = new Simulator(Options).Run();

    public SimulationResult Result { get; }
}
