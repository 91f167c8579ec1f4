using System.Diagnostics;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>Named pipes and device nodes of the test's own, made with the system's tools.</summary>
public static class SpecialFiles
{
    public static string Fifo(string path)
    {
        Run("mkfifo", path);
        return path;
    }

    /// <summary>A device node like /dev/full (1, 7) or /dev/null (1, 3) inside the test's folder; null where nodes cannot be made (not root).</summary>
    public static string? Device(string path, int major, int minor)
    {
        if (Environment.UserName != "root")
        {
            return null;
        }
        return Run("mknod", path, "c", major.ToString(System.Globalization.CultureInfo.InvariantCulture), minor.ToString(System.Globalization.CultureInfo.InvariantCulture)) ? path : null;
    }

    /// <summary>A file of this many bytes that takes no room on the disk.</summary>
    public static string Sparse(string path, long bytes)
    {
        using var f = new FileStream(path, FileMode.Create, FileAccess.Write);
        f.SetLength(bytes);
        return path;
    }

    public static string Link(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        return path;
    }

    /// <summary>What is at the path itself, as `stat` names it ("fifo", "regular file", "symbolic link").</summary>
    public static string Kind(string path)
    {
        var info = new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return p.ExitCode == 0 ? output : "missing";
    }

    private static bool Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool, args) { RedirectStandardError = true };
        using var p = Process.Start(info)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}

/// <summary>A test that makes device nodes of its own: skipped where that needs rights the run lacks.</summary>
public sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute()
    {
        if (Environment.UserName != "root")
        {
            Skip = "device nodes can only be made as root";
        }
    }
}
