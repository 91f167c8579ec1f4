using System.Diagnostics;
using System.Globalization;

namespace Featherweight.Desktop.Tests.Storage;

/// <summary>
/// The probe program in a child process: it writes frames to a save and prints each frame number once it is durable.
/// </summary>
public sealed class KillProbe : IDisposable
{
    private static readonly Lazy<string> ProbeDll = new(StageProbe);

    private readonly Process process;
    private readonly Task reading;
    private readonly TaskCompletionSource firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long lastDurable = -1;

    private KillProbe(Process process)
    {
        this.process = process;
        reading = Task.Run(ReadLinesAsync);
    }

    /// <summary>The highest frame the probe reported durable, or -1.</summary>
    public long LastDurable => Interlocked.Read(ref lastDurable);

    public static KillProbe Start(string savePath, int writesPerFrame)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeDll.Value);
        start.ArgumentList.Add(savePath);
        start.ArgumentList.Add(writesPerFrame.ToString(CultureInfo.InvariantCulture));
        return new KillProbe(Process.Start(start) ?? throw new InvalidOperationException("the probe did not start"));
    }

    public void WaitUntilWriting(TimeSpan timeout)
    {
        if (!firstLine.Task.Wait(timeout))
        {
            var error = process.HasExited ? process.StandardError.ReadToEnd() : "(still running)";
            throw new TimeoutException($"the probe reported no durable frame; stderr: {error}");
        }
    }

    /// <summary>SIGKILL (Process.Kill on Unix): no handler, no flush, no clean close. Returns the last frame reported durable.</summary>
    public long Kill()
    {
        process.Kill();
        process.WaitForExit();
        reading.Wait(TimeSpan.FromSeconds(10));
        return LastDurable;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private async Task ReadLinesAsync()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            Interlocked.Exchange(ref lastDurable, long.Parse(line, CultureInfo.InvariantCulture));
            firstLine.TrySetResult();
        }
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
        ? host
        : "dotnet";

    /// <summary>
    /// Puts the probe's own three files beside these tests, so it runs on the store assemblies built with them:
    /// building the tests alone does not rebuild the probe, and its own copies could be stale.
    /// </summary>
    private static string StageProbe()
    {
        var built = FindOrBuildProbe();
        var stem = Path.Combine(Path.GetDirectoryName(built)!, "Featherweight.StoreKillProbe");
        foreach (var suffix in new[] { ".dll", ".deps.json", ".runtimeconfig.json" })
        {
            File.Copy(stem + suffix, Path.Combine(AppContext.BaseDirectory, "Featherweight.StoreKillProbe" + suffix), overwrite: true);
        }

        return Path.Combine(AppContext.BaseDirectory, "Featherweight.StoreKillProbe.dll");
    }

    /// <summary>The probe is built with the solution; run alone, this test builds it once.</summary>
    private static string FindOrBuildProbe()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Featherweight.slnx")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
        }

        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var project = Path.Combine(root.FullName, "tests", "Featherweight.StoreKillProbe");
        var dll = Path.Combine(project, "bin", configuration, "net10.0", "Featherweight.StoreKillProbe.dll");
        if (!File.Exists(dll))
        {
            var build = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true };
            build.ArgumentList.Add("build");
            build.ArgumentList.Add(project);
            build.ArgumentList.Add("-c");
            build.ArgumentList.Add(configuration);
            using var builder = Process.Start(build)!;
            var log = builder.StandardOutput.ReadToEnd();
            builder.WaitForExit();
            if (builder.ExitCode != 0 || !File.Exists(dll))
            {
                throw new InvalidOperationException("building the probe failed:\n" + log);
            }
        }

        return dll;
    }
}
