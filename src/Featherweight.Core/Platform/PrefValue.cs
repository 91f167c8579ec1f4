/*
 * Tags a stored value with its kind; the factories fill the unused field with 0 or an empty text.
 */
namespace Featherweight.Platform;

public enum PrefKind
{
    /// <summary>
    /// Comes first, so a default PrefValue has this kind.
    /// </summary>
    Missing,
    Int,
    Text,
}

/// <summary>One stored value with its kind.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, string Text)
{
    public static readonly PrefValue Missing = new(PrefKind.Missing, 0, "");
    public static PrefValue OfInt(int v) => new(PrefKind.Int, v, "");
    public static PrefValue OfText(string v) => new(PrefKind.Text, 0, v);
}
