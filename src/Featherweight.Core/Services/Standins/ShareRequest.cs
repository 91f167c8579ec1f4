namespace Featherweight.Services.Standins;

/// <summary>What the game asked the social stand-in to share.</summary>
public sealed record ShareRequest(string Url, string Title, string Description, string? PhotoUrl);
