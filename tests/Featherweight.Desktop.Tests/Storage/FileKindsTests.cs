/*
 * Checks how FileKinds classifies and sizes real file system entries: a plain file, a folder, a
 * device, a fifo, and links to a file, to a device and to nothing. The entries are made in a
 * temporary folder that is removed after the test.
 */
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Tests.Storage;

public sealed class FileKindsTests : IDisposable
{
    private readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void RegularFilesFoldersAndSpecialFilesAreToldApart()
    {
        var file = folder.File("plain");
        File.WriteAllBytes(file, new byte[1234]);
        var fifo = folder.File("fifo");
        Mkfifo(fifo);
        var toZero = folder.File("zero-link");
        File.CreateSymbolicLink(toZero, "/dev/zero");
        var toFile = folder.File("file-link");
        File.CreateSymbolicLink(toFile, file);
        var dangling = folder.File("dangling");
        File.CreateSymbolicLink(dangling, folder.File("nowhere"));

        Assert.Equal(FileKind.Regular, FileKinds.Of(file));
        Assert.Equal(1234, FileKinds.SizeOf(file));
        Assert.Equal(FileKind.Folder, FileKinds.Of(folder.Folder));
        Assert.Equal(FileKind.CharacterDevice, FileKinds.Of("/dev/zero"));
        Assert.Equal(FileKind.Fifo, FileKinds.Of(fifo));
        // Of follows the link to the device behind it, so a link cannot pass for a regular file.
        Assert.True(FileKinds.Special(FileKinds.Of(toZero)));
        Assert.Equal(0, FileKinds.SizeOf(toZero));
        Assert.Equal(FileKind.Regular, FileKinds.Of(toFile));
        Assert.Equal(FileKind.Link, FileKinds.OfName(toFile));
        Assert.Equal(FileKind.Missing, FileKinds.Of(dangling));
        // Of looks at the target and says Missing, while Present still sees the link's own name.
        Assert.True(FileKinds.Present(dangling));
        Assert.Equal(FileKind.Missing, FileKinds.Of(folder.File("nowhere")));
    }

    internal static void Mkfifo(string path)
    {
        using var p = System.Diagnostics.Process.Start("mkfifo", path)!;
        p.WaitForExit();
        // A failed mkfifo stops the test here, before a wrong kind could mislead.
        Assert.Equal(0, p.ExitCode);
    }
}
