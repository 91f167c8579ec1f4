namespace Featherweight.Platform;

/// <summary>What became of a share: cancelled by the player, failed with an error, or posted.</summary>
public sealed record ShareOutcome(bool Cancelled, string? Error, string? PostId);
