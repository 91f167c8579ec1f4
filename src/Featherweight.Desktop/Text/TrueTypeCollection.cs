/*
 * Builds a single-face font from a collection in one pass over a buffer sized beforehand.
 * ExtractFace reads the face's table list through SfntDirectory, orders it by tag, writes the
 * header, then copies each table and fills its directory record. Checksum serves the table records
 * first and the whole buffer last, so the head table's adjustment can only be written once
 * everything else is in place.
 */
using System.Buffers.Binary;

namespace Featherweight.Desktop.Text;

/// <summary>
/// Turns one face of a font collection (.ttc) into a standalone font file, because the font loader only
/// reads the first face of a plain file. The face's tables are copied into a fresh sfnt with new offsets
/// and checksums; tables shared between faces are simply copied.
/// </summary>
public static class TrueTypeCollection
{
    public static int FaceCount(ReadOnlySpan<byte> data) => SfntDirectory.FaceCount(data);

    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int faceIndex)
    {
        var dir = SfntDirectory.Read(data, faceIndex);
        var tables = dir.Tables.OrderBy(t => t.Tag).ToArray();
        int n = tables.Length;

        long size = 12 + 16L * n;
        foreach (var t in tables)
        {
            size += Pad4(t.Length);
        }

        if (size > int.MaxValue)
        {
            throw new InvalidDataException("extracted face would be too large");
        }

        var result = new byte[size];
        var span = result.AsSpan();
        // Ends as the exponent of the largest power of two not above n: for 10 tables the selector
        // is 3, searchRange is 128 and the remainder is 160 - 128 = 32.
        int entrySelector = 0;
        while (2 << entrySelector <= n)
        {
            entrySelector++;
        }

        int searchRange = 16 << entrySelector;
        BinaryPrimitives.WriteUInt32BigEndian(span, dir.Version);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)n);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(n * 16 - searchRange));

        int at = 12 + 16 * n;
        int headAt = -1;
        for (int i = 0; i < n; i++)
        {
            var t = tables[i];
            var body = span.Slice(at, t.Length);
            data.Slice(t.Offset, t.Length).CopyTo(body);
            // The head checksum is taken with its adjustment field at zero, so the copy is cleared
            // before the record is written.
            if (t.Tag == SfntTable.TagOf("head") && t.Length >= 12)
            {
                headAt = at;
                BinaryPrimitives.WriteUInt32BigEndian(body[8..], 0);
            }

            int rec = 12 + 16 * i;
            BinaryPrimitives.WriteUInt32BigEndian(span[rec..], t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(span[(rec + 4)..], Checksum(span.Slice(at, Pad4(t.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(span[(rec + 8)..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(span[(rec + 12)..], (uint)t.Length);
            at += Pad4(t.Length);
        }

        if (headAt >= 0)
        {
            // The sum covers the finished buffer with the field still zero; the uint subtraction
            // may wrap.
            BinaryPrimitives.WriteUInt32BigEndian(span[(headAt + 8)..], 0xB1B0AFBA - Checksum(span));
        }

        return result;
    }

    internal static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        int i = 0;
        for (; i + 4 <= data.Length; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        }

        if (i < data.Length)
        {
            Span<byte> last = stackalloc byte[4];
            data[i..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }

        return sum;
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 5 gives 8, and 8 stays 8.
    /// </summary>
    private static int Pad4(int length) => (length + 3) & ~3;
}
