/*
 * Turns the big-endian header of a font file into a list of tables with their positions, so that
 * callers can cut out the bytes of a table by its tag. Read first calls FaceCount, which checks
 * the file's tag and the room for a collection's offset list, then finds the chosen face and
 * checks its records before building the instance. The instance holds positions but no font bytes,
 * so Slice must be given the same data that Read was. Malformed input ends in
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Featherweight.Desktop.Text;

/// <summary>
/// The table directory of one face of a font file, read from a plain sfnt (TrueType or CFF-flavoured
/// OpenType) or from a collection. Every offset is checked against the file, since a font file is outside input.
/// </summary>
internal sealed class SfntDirectory
{
    private const uint CollectionTag = 0x74746366; // 'ttcf'
    private const uint TrueTypeVersion = 0x00010000;
    private const uint CffVersion = 0x4F54544F; // 'OTTO'
    private const uint AppleTrueTypeVersion = 0x74727565; // 'true'
    private const int MaxTables = 512;

    private SfntDirectory(uint version, SfntTable[] tables)
    {
        Version = version;
        Tables = tables;
    }

    public uint Version { get; }
    public IReadOnlyList<SfntTable> Tables { get; }

    /// <summary>Number of faces in the file: the collection's count, or 1 for a plain font.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        uint tag = ReadU32(data, 0);
        if (tag == CollectionTag)
        {
            // A collection header is 12 bytes with the count at byte 8, followed by a 4-byte
            // offset per face; 3 faces need 24 bytes. The sum is done in long, and the 0xFFFF cap
            // keeps the cast to int lossless.
            uint count = ReadU32(data, 8);
            if (count == 0 || count > 0xFFFF || 12 + (long)count * 4 > data.Length)
            {
                throw new InvalidDataException($"font collection claims {count} faces");
            }

            return (int)count;
        }

        if (IsSfntVersion(tag))
        {
            return 1;
        }

        throw new InvalidDataException("not a TrueType/OpenType font or collection");
    }

    public static SfntDirectory Read(ReadOnlySpan<byte> data, int faceIndex)
    {
        int count = FaceCount(data);
        if (faceIndex < 0 || faceIndex >= count)
        {
            throw new InvalidDataException($"face {faceIndex} asked for, the file has {count}");
        }

        // Kept as long because the stored offset is an unsigned 32-bit value; the check below
        // proves it fits an int before the cast. A plain font starts at 0.
        long start = 0;
        if (ReadU32(data, 0) == CollectionTag)
        {
            // In range because FaceCount has checked the whole offset list; face 2 has its offset
            // at byte 20.
            start = ReadU32(data, 12 + faceIndex * 4);
        }

        if (start + 12 > data.Length)
        {
            throw new InvalidDataException($"face {faceIndex} starts past the end of the file");
        }

        int at = (int)start;
        uint version = ReadU32(data, at);
        if (!IsSfntVersion(version))
        {
            throw new InvalidDataException($"face {faceIndex} has an unknown version 0x{version:X8}");
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 4)..]);
        // The face's header takes 12 bytes and each record 16, so 10 tables at start 0 need 172
        // bytes. Passing this keeps every record read below in bounds.
        if (numTables == 0 || numTables > MaxTables || at + 12 + (long)numTables * 16 > data.Length)
        {
            throw new InvalidDataException($"face {faceIndex} has a broken table directory ({numTables} tables)");
        }

        var tables = new SfntTable[numTables];
        for (int i = 0; i < numTables; i++)
        {
            int rec = at + 12 + i * 16;
            uint tag = ReadU32(data, rec);
            uint checksum = ReadU32(data, rec + 4);
            uint offset = ReadU32(data, rec + 8);
            uint length = ReadU32(data, rec + 12);
            // Adding as long avoids 32-bit wraparound, and passing means both values fit the int
            // casts below. Offsets count from the start of the file, even within a collection.
            if ((long)offset + length > data.Length)
            {
                throw new InvalidDataException($"table {TagText(tag)} of face {faceIndex} runs past the end of the file");
            }

            tables[i] = new SfntTable(tag, checksum, (int)offset, (int)length);
        }

        return new SfntDirectory(version, tables);
    }

    /// <summary>
    /// The tag needs at least four characters, padded with spaces as in "CFF "; if a tag occurs
    /// twice, the first record wins.
    /// </summary>
    public bool TryFind(string tag, out SfntTable table)
    {
        uint wanted = SfntTable.TagOf(tag);
        foreach (var t in Tables)
        {
            if (t.Tag == wanted)
            {
                table = t;
                return true;
            }
        }

        table = default;
        return false;
    }

    public ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, string tag)
    {
        if (!TryFind(tag, out var table))
        {
            throw new InvalidDataException($"font has no {tag} table");
        }

        return data.Slice(table.Offset, table.Length);
    }

    /// <summary>
    /// Takes the highest byte first, so 0x68656164 gives "head".
    /// </summary>
    public static string TagText(uint tag) =>
        new([(char)(tag >> 24), (char)(byte)(tag >> 16), (char)(byte)(tag >> 8), (char)(byte)tag]);

    private static bool IsSfntVersion(uint v) => v is TrueTypeVersion or CffVersion or AppleTrueTypeVersion;

    private static uint ReadU32(ReadOnlySpan<byte> data, int at)
    {
        if (at < 0 || at + 4 > data.Length)
        {
            throw new InvalidDataException("font file is truncated");
        }

        return BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
    }
}
