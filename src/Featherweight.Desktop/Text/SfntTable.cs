namespace Featherweight.Desktop.Text;

/// <summary>One entry of a font's table directory; the offset is from the start of the file.</summary>
internal readonly record struct SfntTable(uint Tag, uint Checksum, int Offset, int Length)
{
    public static uint TagOf(string tag) =>
        (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
}
