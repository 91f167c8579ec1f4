using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// A small tmpfs mounted over a folder for one test, to fill it or make it read-only (root ignores file
/// permissions, so only the file system can refuse it). Unmounted on dispose, whatever happened.
/// </summary>
public sealed class TmpfsMount : IDisposable
{
    private static readonly Lazy<string?> Missing = new(FindWhyUnavailable);

    private TmpfsMount(string folder)
    {
        Folder = folder;
    }

    /// <summary>Why the mount tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => Missing.Value;

    public string Folder { get; }

    public static TmpfsMount Mount(string folder, string size)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={size},mode=0755", "tmpfs", folder);
        return new TmpfsMount(folder);
    }

    /// <summary>Remounts read-only; fails while any file on it is open for writing.</summary>
    public void ReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    public void ReadWrite() => Run("mount", "-o", "remount,rw", Folder);

    /// <summary>Writes a file until the file system is full; returns its path.</summary>
    public string Fill()
    {
        var filler = Path.Combine(Folder, "filler");
        var block = new byte[4096];
        try
        {
            using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // No space left: exactly what was wanted.
        }
        return filler;
    }

    /// <summary>Fills the file system, then gives back <paramref name="free"/> bytes of the filler; returns its path.</summary>
    public string FillLeaving(long free)
    {
        var filler = Fill();
        using (var stream = new FileStream(filler, FileMode.Open, FileAccess.Write))
        {
            stream.SetLength(Math.Max(0, stream.Length - free));
        }
        return filler;
    }

    /// <summary>Makes one file read-only by a read-only bind mount over it (root ignores the file's own mode).</summary>
    public static IDisposable ReadOnlyFile(string file)
    {
        Run("mount", "--bind", file, file);
        var mounted = new Unmount(file);
        try
        {
            Run("mount", "-o", "remount,bind,ro", file);
        }
        catch
        {
            mounted.Dispose();
            throw;
        }
        return mounted;
    }

    public void Dispose()
    {
        if (TryRun("umount", Folder) != 0)
        {
            // Something still holds a file there; detach it now, the kernel frees it when let go.
            TryRun("umount", "-l", Folder);
        }
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUserId();

    private static string? FindWhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "mounting a tmpfs needs Linux";
        }
        if (GetEffectiveUserId() != 0)
        {
            return "mounting a tmpfs needs root (CI runs these as root)";
        }
        var probe = Path.Combine(Path.GetTempPath(), "featherweight-mount-probe-" + Environment.ProcessId);
        Directory.CreateDirectory(probe);
        try
        {
            var (status, errors) = Execute("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe);
            if (status != 0)
            {
                return $"mount -t tmpfs failed here ({errors.Trim()})";
            }
            TryRun("umount", probe);
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"mount cannot be run here ({e.Message})";
        }
        finally
        {
            try
            {
                Directory.Delete(probe);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Run(params string[] command)
    {
        var (status, errors) = Execute(command);
        if (status != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)} failed ({status}): {errors.Trim()}");
        }
    }

    private static int TryRun(params string[] command) => Execute(command).Status;

    private static (int Status, string Errors) Execute(params string[] command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in command[1..])
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, errors);
    }

    private sealed class Unmount(string path) : IDisposable
    {
        public void Dispose()
        {
            if (TryRun("umount", path) != 0)
            {
                TryRun("umount", "-l", path);
            }
        }
    }
}
