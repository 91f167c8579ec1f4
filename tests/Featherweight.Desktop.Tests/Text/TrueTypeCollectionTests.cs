/*
 * Checks TrueTypeCollection.ExtractFace, which takes one face out of a font collection and gives
 * it back as a standalone font. Small synthetic collections cover table sharing and damaged input,
 * and a real collection covers checksums and the choice of face. The results are read back through
 * SfntDirectory or SfntFont, so the directory that was written is tested along with the table
 * bytes.
 */
using System.Buffers.Binary;
using Featherweight.Desktop.Text;

namespace Featherweight.Desktop.Tests.Text;

public class TrueTypeCollectionTests
{
    [Fact]
    public void Extracting_a_face_keeps_its_own_tables_and_those_it_shares()
    {
        // None of the four table lengths (37, 10, 22 and 5) is a multiple of four, so the
        // alignment check below holds only if padding goes between the tables.
        var shared = SyntheticCollection.Bytes(37, 1);
        var cmapA = SyntheticCollection.Bytes(10, 50);
        var cmapB = SyntheticCollection.Bytes(22, 90);
        var file = SyntheticCollection.Build(
            [("CFF ", shared), ("cmap", cmapA)],
            [("CFF ", shared), ("cmap", cmapB), ("name", SyntheticCollection.Bytes(5, 3))]);

        var second = TrueTypeCollection.ExtractFace(file, 1);

        // The extracted bytes must count as a single font.
        Assert.Equal(1, TrueTypeCollection.FaceCount(second));
        var dir = SfntDirectory.Read(second, 0);
        Assert.Equal(["CFF ", "cmap", "name"], dir.Tables.Select(t => SfntDirectory.TagText(t.Tag)));
        Assert.Equal(shared, dir.Slice(second, "CFF ").ToArray());
        Assert.Equal(cmapB, dir.Slice(second, "cmap").ToArray());
        Assert.All(dir.Tables, t => Assert.Equal(0, t.Offset % 4));

        var first = TrueTypeCollection.ExtractFace(file, 0);
        Assert.Equal(cmapA, SfntDirectory.Read(first, 0).Slice(first, "cmap").ToArray());
    }

    [FontTheory]
    [InlineData(FontFiles.NotoJapanese)]
    [InlineData(FontFiles.NotoKorean)]
    public void A_real_collection_face_becomes_a_valid_standalone_font(int index)
    {
        var file = File.ReadAllBytes(FontFiles.NotoCjk);
        var original = SfntDirectory.Read(file, index);

        var face = TrueTypeCollection.ExtractFace(file, index);

        var dir = SfntDirectory.Read(face, 0);
        // These four bytes spell "OTTO", the version tag of an OpenType font with CFF outlines.
        Assert.Equal(0x4F54544Fu, dir.Version);
        Assert.Equal(original.Tables.Count, dir.Tables.Count);
        foreach (var table in original.Tables)
        {
            string tag = SfntDirectory.TagText(table.Tag);
            var copied = dir.Slice(face, tag);
            if (tag == "head")
            {
                // Only the whole-file checksum adjustment (bytes 8..11) may differ.
                Assert.True(copied[..8].SequenceEqual(file.AsSpan(table.Offset, 8)));
                Assert.True(copied[12..].SequenceEqual(file.AsSpan(table.Offset + 12, table.Length - 12)));
            }
            else
            {
                Assert.True(copied.SequenceEqual(file.AsSpan(table.Offset, table.Length)), $"table {tag} differs");
            }
        }

        foreach (var t in dir.Tables)
        {
            // A table's checksum adds up 32-bit words, so its length is rounded up to take in the
            // padding: 37 becomes 40, and 40 stays 40.
            var body = face.AsSpan(t.Offset, (t.Length + 3) & ~3);
            if (SfntDirectory.TagText(t.Tag) == "head")
            {
                var copy = body.ToArray();
                // The checksum of "head" is defined with its adjustment field at zero. The field
                // is cleared in a copy, because the whole face is summed again below with the
                // field in place.
                BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(8), 0);
                Assert.Equal(t.Checksum, TrueTypeCollection.Checksum(copy));
            }
            else
            {
                Assert.Equal(t.Checksum, TrueTypeCollection.Checksum(body));
            }
        }

        // The adjustment in "head" is chosen so that the whole file adds up to this constant. A
        // byte changed after it was worked out, in a table or in the directory, would move the
        // sum.
        Assert.Equal(0xB1B0AFBAu, TrueTypeCollection.Checksum(face));
    }

    [FontFact]
    public void The_korean_and_japanese_faces_of_the_collection_differ_where_they_should()
    {
        var file = File.ReadAllBytes(FontFiles.NotoCjk);
        var japanese = SfntFont.Parse("jp", TrueTypeCollection.ExtractFace(file, FontFiles.NotoJapanese), 0);
        var korean = SfntFont.Parse("kr", TrueTypeCollection.ExtractFace(file, FontFiles.NotoKorean), 0);

        // The faces share outlines but map some ideographs to regional forms.
        int differing = Enumerable.Range(0x4E00, 0x5200).Count(cp => japanese.Cmap.GlyphIndex(cp) != korean.Cmap.GlyphIndex(cp));
        // Range takes a start and a count, so the code points run from 0x4E00 to 0x9FFF. Had both
        // calls extracted the same face, the count would be 0.
        Assert.True(differing > 100, $"only {differing} ideographs map differently");
        Assert.True(korean.IsCff);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_are_refused_with_a_reason(string what, byte[] file, int index)
    {
        var e = Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(file, index));
        // The case name is shown only when the assertion fails, to tell which file had no message.
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
    }

    /// <summary>
    /// Damages copies of one valid collection of two faces with one table each, a single field or
    /// cut at a time, so that a refusal can be put down to that fault.
    /// </summary>
    public static TheoryData<string, byte[], int> BrokenFiles()
    {
        var good = SyntheticCollection.Build([("cmap", SyntheticCollection.Bytes(16, 1))], [("cmap", SyntheticCollection.Bytes(16, 2))]);
        var tableTooLong = (byte[])good.Clone();
        // The first directory starts at 20, after 12 header bytes and two 4-byte face offsets. Its
        // own header takes 12 bytes, and the first record's tag, checksum and offset take 12 more,
        // so byte 44 is that table's length.
        BinaryPrimitives.WriteUInt32BigEndian(tableTooLong.AsSpan(20 + 12 + 12), 1_000_000);
        var faceOutside = (byte[])good.Clone();
        // Byte 16 holds the second face's offset, which now points ten bytes past the end.
        BinaryPrimitives.WriteUInt32BigEndian(faceOutside.AsSpan(16), (uint)good.Length + 10);
        var hugeCount = (byte[])good.Clone();
        // Byte 8 holds the number of faces.
        BinaryPrimitives.WriteUInt32BigEndian(hugeCount.AsSpan(8), 100_000);
        // Ten bytes end inside the 12-byte header, and thirty end inside the first directory,
        // which covers bytes 20 to 47.
        return new TheoryData<string, byte[], int>
        {
            { "empty", [], 0 },
            { "not a font", "hello world, not a font"u8.ToArray(), 0 },
            { "truncated header", good[..10], 0 },
            { "truncated directory", good[..30], 1 },
            { "face index past the count", good, 2 },
            { "negative face index", good, -1 },
            { "table past the end", tableTooLong, 0 },
            { "face directory past the end", faceOutside, 1 },
            { "absurd face count", hugeCount, 0 },
        };
    }
}
