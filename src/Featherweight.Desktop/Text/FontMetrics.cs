using System.Buffers.Binary;

namespace Featherweight.Desktop.Text;

/// <summary>
/// Vertical metrics and advance widths of a face in font units. The loader scales glyphs by the
/// hhea ascent minus descent, so line placement here uses the same figures.
/// </summary>
internal sealed class FontMetrics
{
    private readonly ushort[] advances;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }

    /// <summary>Below the baseline, negative as stored.</summary>
    public int Descender { get; }
    public int LineGap { get; }

    public static FontMetrics Read(ReadOnlySpan<byte> head, ReadOnlySpan<byte> hhea, ReadOnlySpan<byte> hmtx)
    {
        if (head.Length < 54 || hhea.Length < 36)
        {
            throw new InvalidDataException("font's head or hhea table is truncated");
        }

        int upem = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        if (upem is < 16 or > 16384)
        {
            throw new InvalidDataException($"font has an unusable units-per-em of {upem}");
        }

        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        int lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (count == 0 || count * 4 > hmtx.Length || ascender - descender <= 0)
        {
            throw new InvalidDataException("font's horizontal metrics are broken");
        }

        var advances = new ushort[count];
        for (int i = 0; i < count; i++)
        {
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(i * 4)..]);
        }

        return new FontMetrics(upem, ascender, descender, Math.Max(0, lineGap), advances);
    }

    /// <summary>Advance of a glyph in font units; glyphs past the table share the last advance.</summary>
    public int Advance(int glyph) => advances[Math.Clamp(glyph, 0, advances.Length - 1)];

    /// <summary>Advance in ems; nothing for the missing glyph.</summary>
    public float AdvanceEm(int glyph) => glyph == 0 ? 0f : Advance(glyph) / (float)UnitsPerEm;
}
