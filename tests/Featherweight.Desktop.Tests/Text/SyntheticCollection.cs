/*
 * Builds a font collection in memory with big-endian fields: a header with one offset per face,
 * then the face directories, then the table bodies. Positions are worked out first, so the file
 * can be allocated once and filled in. Bodies are arbitrary bytes, so the result has a
 * collection's structure but no usable glyphs of its own.
 */
using System.Buffers.Binary;

namespace Featherweight.Desktop.Tests.Text;

/// <summary>Writes a small font collection: faces as lists of (tag, body); a body shared by two faces is stored once.</summary>
internal static class SyntheticCollection
{
    public static byte[] Build(params (string Tag, byte[] Body)[][] faces)
    {
        // Arrays compare by reference, so a body is shared only when two faces hold the same
        // array; equal contents in separate arrays are stored twice.
        var bodies = faces.SelectMany(f => f.Select(t => t.Body)).Distinct().ToList();
        int headerSize = 12 + 4 * faces.Length;
        var dirOffsets = new List<int>();
        int at = headerSize;
        foreach (var face in faces)
        {
            dirOffsets.Add(at);
            // Two faces of one table each give a 20-byte header, directories at 20 and 48, and
            // bodies from 76.
            at += 12 + 16 * face.Length;
        }

        var bodyOffsets = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        foreach (var body in bodies)
        {
            bodyOffsets[body] = at;
            // Rounds up to a multiple of four, so 5 bytes take 8 and the next body starts aligned.
            at += (body.Length + 3) & ~3;
        }

        var file = new byte[at];
        var s = file.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(s, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], (uint)faces.Length);
        for (int f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(s[(12 + 4 * f)..], (uint)dirOffsets[f]);
            int dir = dirOffsets[f];
            BinaryPrimitives.WriteUInt32BigEndian(s[dir..], 0x4F54544F);
            BinaryPrimitives.WriteUInt16BigEndian(s[(dir + 4)..], (ushort)faces[f].Length);
            for (int t = 0; t < faces[f].Length; t++)
            {
                var (tag, body) = faces[f][t];
                int rec = dir + 12 + 16 * t;
                for (int k = 0; k < 4; k++)
                {
                    // Tags need at least four characters; a shorter one throws here.
                    file[rec + k] = (byte)tag[k];
                }

                // Offsets count from the start of the file, not of the face. The length below
                // leaves out the padding, and bytes 4 to 7 of the record stay zero.
                BinaryPrimitives.WriteUInt32BigEndian(s[(rec + 8)..], (uint)bodyOffsets[body]);
                BinaryPrimitives.WriteUInt32BigEndian(s[(rec + 12)..], (uint)body.Length);
            }
        }

        foreach (var body in bodies)
        {
            body.CopyTo(file, bodyOffsets[body]);
        }

        return file;
    }

    /// <summary>
    /// Repeatable filler that wraps at 256: seed 250 gives 250, 1, 8. Different seeds make bodies
    /// easy to tell apart.
    /// </summary>
    public static byte[] Bytes(int length, byte seed) =>
        Enumerable.Range(0, length).Select(i => (byte)(seed + i * 7)).ToArray();
}
