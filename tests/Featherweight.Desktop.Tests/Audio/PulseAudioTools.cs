using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>The PulseAudio programs the sound tests drive: the daemon, pactl and parec.</summary>
internal static partial class PulseAudioTools
{
    private static readonly string[] Programs = { "pulseaudio", "pactl", "parec" };

    /// <summary>Why the sound tests cannot run here, or null when they can.</summary>
    public static string? MissingReason()
    {
        string[] missing = Programs.Where(p => FindOnPath(p) is null).ToArray();
        return missing.Length == 0
            ? null
            : $"needs {string.Join(", ", missing)} (Debian: apt-get install pulseaudio pulseaudio-utils)";
    }

    /// <summary>
    /// Starts a daemon of its own in <paramref name="runtime"/> (start-pulseaudio.sh beside this file) and
    /// returns its address; no other daemon is looked at or touched.
    /// </summary>
    public static string StartServer(string runtime)
    {
        var (code, output) = Run(15000, "bash", ScriptPath("start-pulseaudio.sh"), runtime);
        if (code != 0)
        {
            throw new InvalidOperationException($"start-pulseaudio.sh failed ({code}): {output}");
        }
        return output.Trim();
    }

    /// <summary>Stops the daemon started in <paramref name="runtime"/>, by the id in its pid file, and removes the folder.</summary>
    public static void StopServer(string runtime) =>
        Run(15000, "bash", ScriptPath("stop-pulseaudio.sh"), runtime);

    /// <summary>
    /// libpulse reads PULSE_SERVER and PULSE_SINK from the C environment when the device opens; .NET's
    /// Environment.SetEnvironmentVariable does not reach that environment, so they are set here through
    /// libc. The programs this process starts do not inherit them either.
    /// </summary>
    public static void SetNativeEnvironment(string name, string? value)
    {
        if ((value is null ? UnsetEnv(name) : SetEnv(name, value, 1)) != 0)
        {
            throw new InvalidOperationException($"setenv {name} failed");
        }
    }

    public static (int Code, string Output) Run(int timeoutMs, string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', arguments)} took longer than {timeoutMs} ms");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string ScriptPath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, name);

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
