/*
 * Picks one Unicode subtable out of a font's cmap table, copies it, and answers code point lookups
 * from that copy. Read ranks the encoding records, checks the winner's stated length and has
 * Validate check its fixed arrays before handing out the map. GlyphIndex then runs a binary search
 * suited to the stored format, and Has treats glyph 0 as absent. Broken tables throw
 * InvalidDataException while reading, whereas a lookup that finds nothing returns 0.
 */
using System.Buffers.Binary;

namespace Featherweight.Desktop.Text;

/// <summary>
/// The character-to-glyph map of a face (formats 4 and 12), so that coverage is known exactly
/// from the file rather than guessed from its name.
/// </summary>
internal sealed class FontCmap
{
    /// <summary>
    /// Starts at the chosen subtable's own header, so offsets in the lookups count from there and
    /// not from the cmap table.
    /// </summary>
    private readonly byte[] sub;
    private readonly int format;

    private FontCmap(byte[] sub, int format)
    {
        this.sub = sub;
        this.format = format;
    }

    public static FontCmap Read(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            throw new InvalidDataException("cmap table is truncated");
        }

        int count = U16(cmap, 2);
        int best = -1;
        int bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = 4 + i * 8;
            if (rec + 8 > cmap.Length)
            {
                break;
            }

            int platform = U16(cmap, rec);
            int encoding = U16(cmap, rec + 2);
            // Held as a long so that a 32-bit offset cannot turn negative or wrap in the bounds
            // check; once that passes, the cast to int loses nothing.
            long offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(rec + 4)..]);
            if (offset + 4 > cmap.Length)
            {
                continue;
            }

            int fmt = U16(cmap, (int)offset);
            // Lower ranks win, and format 12 comes first because format 4 stops at U+FFFF. On a
            // tie the earlier record stays.
            int rank = (platform, encoding, fmt) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            if (rank < bestRank)
            {
                bestRank = rank;
                best = (int)offset;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("font has no Unicode character map");
        }

        int format = U16(cmap, best);
        // Format 12 keeps a 32-bit length at byte 4, format 4 a 16-bit one at byte 2. A header cut
        // short gives 0, which the next check rejects.
        long length = format == 12
            ? best + 8 <= cmap.Length ? BinaryPrimitives.ReadUInt32BigEndian(cmap[(best + 4)..]) : 0
            : best + 4 <= cmap.Length ? U16(cmap, best + 2) : 0;
        if (length < 16 || best + length > cmap.Length)
        {
            throw new InvalidDataException("font's character map is truncated");
        }

        var map = new FontCmap(cmap.Slice(best, (int)length).ToArray(), format);
        map.Validate();
        return map;
    }

    /// <summary>The glyph for a code point, 0 when the face has none.</summary>
    public int GlyphIndex(int codepoint) => format == 12 ? Lookup12(codepoint) : Lookup4(codepoint);

    public bool Has(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>
    /// Lets the lookups index their group or segment arrays without bounds checks. Format 4's
    /// trailing glyph array is not covered here, so Lookup4 checks that itself.
    /// </summary>
    private void Validate()
    {
        if (format == 12)
        {
            long groups = BinaryPrimitives.ReadUInt32BigEndian(sub.AsSpan(12));
            if (16 + groups * 12 > sub.Length)
            {
                throw new InvalidDataException("font's character map is truncated");
            }
        }
        else if (16 + 8L * (U16(sub, 6) / 2) > sub.Length)
        {
            throw new InvalidDataException("font's character map is truncated");
        }
    }

    private int Lookup12(int cp)
    {
        var s = sub.AsSpan();
        int lo = 0;
        int hi = (int)BinaryPrimitives.ReadUInt32BigEndian(s[12..]) - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int g = 16 + mid * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(s[g..]);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(s[(g + 4)..]);
            if ((uint)cp < start)
            {
                hi = mid - 1;
            }
            else if ((uint)cp > end)
            {
                lo = mid + 1;
            }
            else
            {
                // Glyphs run on within a group: with start 100 and first glyph 7, code point 103
                // gives 10.
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(s[(g + 8)..]) + ((uint)cp - start));
            }
        }

        return 0;
    }

    private int Lookup4(int cp)
    {
        if (cp is < 0 or > 0xFFFF)
        {
            return 0;
        }

        var s = sub.AsSpan();
        int segs = U16(s, 6) / 2;
        int ends = 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34.
        int starts = ends + segs * 2 + 2;
        int deltas = starts + segs * 2;
        int ranges = deltas + segs * 2;
        int lo = 0;
        int hi = segs - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int end = U16(s, ends + mid * 2);
            int start = U16(s, starts + mid * 2);
            if (cp > end)
            {
                lo = mid + 1;
            }
            else if (cp < start)
            {
                hi = mid - 1;
            }
            else
            {
                int delta = U16(s, deltas + mid * 2);
                int rangeAt = ranges + mid * 2;
                int range = U16(s, rangeAt);
                if (range == 0)
                {
                    // The delta wraps at 16 bits, so 65 with delta 65507 gives 36.
                    return (cp + delta) & 0xFFFF;
                }

                // The range offset counts from the position of its own entry, not from the start
                // of the subtable.
                int glyphAt = rangeAt + range + (cp - start) * 2;
                if (glyphAt + 2 > s.Length)
                {
                    return 0;
                }

                int glyph = U16(s, glyphAt);
                // A stored 0 means no glyph, so it must not have the delta added.
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
        }

        return 0;
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
}
