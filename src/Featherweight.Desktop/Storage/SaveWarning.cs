using Featherweight.Platform;

namespace Featherweight.Desktop.Storage;

/// <summary>Something the store must report: the line for standard error, and the notice the player sees, if any.</summary>
public sealed record SaveWarning(string Message, SaveNotice? Notice);
