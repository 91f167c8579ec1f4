namespace Featherweight.Simulator;

/// <summary>What one play-through reached, when, and how fast it ran.</summary>
public sealed class SimulationResult
{
    public required IReadOnlyList<Milestone> Milestones { get; init; }
    public required IReadOnlyList<SimulationSample> Samples { get; init; }
    public required double PlaySeconds { get; init; }
    public required double WallSeconds { get; init; }
    public required long Frames { get; init; }
    public required long Taps { get; init; }
    public required long Presses { get; init; }
    public required int FinalWeight { get; init; }

    /// <summary>Every ending asked for was reached: the first body's, and the new challenge's when asked.</summary>
    public required bool Finished { get; init; }

    public double SpeedUp => WallSeconds > 0 ? PlaySeconds / WallSeconds : double.PositiveInfinity;

    public Milestone? First(MilestoneKind kind) => Milestones.FirstOrDefault(m => m.Kind == kind);
}
