namespace Featherweight.Desktop.Text;

/// <summary>What a layout depends on. Infinite width means no wrapping; infinite height means no shrinking.</summary>
internal readonly record struct LayoutKey(string Text, float Size, float Width, float Height, bool Wrap);
