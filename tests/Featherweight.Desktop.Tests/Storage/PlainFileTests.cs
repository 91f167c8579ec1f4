/*
 * Tests PlainFile against real entries in a temporary folder and under /proc and /dev. The reading
 * tests hold it to a byte bound, both when the file's reported size is true and when it is not.
 * The others check that kinds are told apart with and without following links, and that CreateNew
 * refuses a name already taken by a link.
 */
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Faults;

namespace Featherweight.Desktop.Tests.Storage;

public sealed class PlainFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("fw-plain-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string At(string name) => Path.Combine(dir, name);

    [Fact]
    public void A_regular_file_is_read_whole_up_to_its_bound_and_refused_past_it()
    {
        var bytes = new byte[1000];
        // The fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(At("exact"), bytes);

        Assert.Equal(bytes, PlainFile.ReadAllBytes(At("exact"), 1000));
        // The bound is inclusive: 1000 bytes pass a bound of 1000 and fail one of 999. The third
        // argument names the file's role in the message.
        var e = Assert.Throws<IOException>(() => PlainFile.ReadAllBytes(At("exact"), 999, "a test file"));
        Assert.Equal("it is larger than 999 bytes, more than a test file can be", e.Message);
        Assert.Throws<FileNotFoundException>(() => PlainFile.ReadAllBytes(At("missing"), 1000));
    }

    [Fact]
    public void A_file_that_says_it_is_empty_but_is_not_is_read_to_its_end_within_the_bound()
    {
        // /proc files report a size of 0 and still hold text.
        string status = File.ReadAllText("/proc/self/status");

        Assert.StartsWith("Name:", PlainFile.ReadAllText("/proc/self/status", 1 << 20));
        // The reported size of 0 is under the bound, so the refusal has to come from counting what
        // is really read. Half the text's length is sure to be passed.
        Assert.Throws<IOException>(() => PlainFile.ReadAllText("/proc/self/status", status.Length / 2));
    }

    [Fact]
    public void Each_kind_of_file_is_told_apart_and_a_link_only_when_asked()
    {
        File.WriteAllText(At("file"), "x");
        Directory.CreateDirectory(At("folder"));
        SpecialFiles.Fifo(At("pipe"));
        SpecialFiles.Link(At("link"), At("file"));
        SpecialFiles.Link(At("dangling"), At("nowhere"));

        Assert.Equal(FileKind.Regular, PlainFile.KindOf(At("file")));
        Assert.Equal(FileKind.Folder, PlainFile.KindOf(At("folder")));
        Assert.Equal(FileKind.Fifo, PlainFile.KindOf(At("pipe")));
        Assert.Equal(FileKind.CharacterDevice, PlainFile.KindOf("/dev/null"));
        Assert.Equal(FileKind.Regular, PlainFile.KindOf(At("link")));
        Assert.Equal(FileKind.Link, PlainFile.KindOf(At("link"), followLinks: false));
        Assert.Equal(FileKind.Missing, PlainFile.KindOf(At("dangling")));
        // Unfollowed, a dangling link is still a Link; followed, it is Missing, just like a name
        // that does not exist.
        Assert.Equal(FileKind.Link, PlainFile.KindOf(At("dangling"), followLinks: false));
        Assert.Equal(FileKind.Missing, PlainFile.KindOf(At("nowhere")));
    }

    [Fact]
    public void A_new_file_is_never_made_through_a_link_or_over_anything()
    {
        File.WriteAllText(At("victim"), "keep me");
        SpecialFiles.Link(At("planted"), At("victim"));
        SpecialFiles.Link(At("dangling"), At("would-be-made"));

        Assert.Throws<IOException>(() => PlainFile.CreateNew(At("planted")).Dispose());
        // Nothing exists at the target, so an open that followed the link would succeed and create
        // the file there.
        Assert.Throws<IOException>(() => PlainFile.CreateNew(At("dangling")).Dispose());
        Assert.Equal("keep me", File.ReadAllText(At("victim")));
        Assert.False(File.Exists(At("would-be-made")));
    }
}
