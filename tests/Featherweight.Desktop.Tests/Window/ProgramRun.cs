/*
 * Starts featherweight.dll under dotnet, writes the given text to its standard input and returns
 * its exit code with both outputs. The constructor makes a temporary folder, Run points the home
 * and XDG variables into it, and Dispose deletes it. Runs of one instance share that folder, so a
 * file put there by Write or by an earlier run is there for the next.
 */
using System.Diagnostics;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// Runs the real program as a separate process, in a home of its own, so that no test reads or writes
/// the settings or the save of the person running the tests.
/// </summary>
public sealed class ProgramRun : IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    public ProgramRun()
    {
        Root = Path.Combine(Path.GetTempPath(), "fw-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Home);
    }

    public string Root { get; }
    public string Home => Path.Combine(Root, "home");
    public string Config => Path.Combine(Root, "config");
    public string Data => Path.Combine(Root, "data");

    public string PathOf(string name) => Path.Combine(Root, name);

    public string Write(string name, string text)
    {
        // The name is relative to Root and may contain folders, which are created:
        // "config/featherweight/settings.json" lands under Config. An existing file is
        // overwritten.
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public sealed record Result(int Exit, string Out, string Err)
    {
        /// <summary>
        /// Empty lines are dropped and the rest trimmed, so OutLines[^1] is the last line with text
        /// in it.
        /// </summary>
        public string[] OutLines => Out.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        public override string ToString() => $"exit {Exit}\n--- out\n{Out}\n--- err\n{Err}";
    }

    public Result Run(string? stdin, params string[] args) => Run(stdin, null, args);

    public Result Run(string? stdin, IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        // Root is the working directory, so a relative path in a script, such as "shot plain.png",
        // ends up there.
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Root,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "featherweight.dll"));
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["HOME"] = Home;
        info.Environment["XDG_CONFIG_HOME"] = Config;
        info.Environment["XDG_DATA_HOME"] = Data;
        info.Environment["XDG_STATE_HOME"] = Path.Combine(Root, "state");
        info.Environment["TZ"] = "Europe/Berlin";
        // The caller's variables go in last and so win over those set above.
        foreach (var (k, v) in env ?? new Dictionary<string, string>())
        {
            info.Environment[k] = v;
        }
        using var p = Process.Start(info)!;
        // Both outputs are read from before the input is written: a program blocked on a full
        // output pipe would stop reading, and the write below would wait for it without end.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            if (stdin != null)
            {
                p.StandardInput.Write(stdin);
            }
            // Closing marks the end of the script; with null input the program meets the end at
            // once.
            p.StandardInput.Close();
        }
        catch (IOException)
        {
            // The program quit before reading its input (a bad option): what it printed and its status tell.
        }
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"featherweight {string.Join(' ', args)} did not finish in {Timeout}");
        }
        // The process has ended, and Result waits until the rest of its output has been read.
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException is left behind rather than
        // failing the test.
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
