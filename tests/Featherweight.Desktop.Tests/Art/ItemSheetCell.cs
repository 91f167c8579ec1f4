using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>One picture on a contact sheet: its key, size, what it stands on and the moment it is drawn at.</summary>
internal sealed record ItemSheetCell(string Key, int W, int H, ItemSheetBack Back = ItemSheetBack.None)
{
    public float Time { get; init; }
    public bool Disabled { get; init; }
    public Rgba? Tint { get; init; }
    public string? Caption { get; init; }
    public bool NewRow { get; init; }
}
