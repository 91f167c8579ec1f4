namespace Featherweight.Simulator;

/// <summary>The player's standing at one moment of play time, for the chart: the weight then, the most gold and health held in the minute before.</summary>
public readonly record struct SimulationSample(double PlaySeconds, int Weight, ulong Gold, ulong Health);
