using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The real program as a child process in a <see cref="FaultFolder"/>, on UTC: a test can feed it
/// script lines while it runs, read what it prints line by line, and kill it with SIGKILL.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = new();
    private readonly StringBuilder errors = new();
    private readonly Task readOut;
    private readonly Task readErr;

    private GameProcess(Process process)
    {
        this.process = process;
        readOut = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                lock (seen)
                {
                    seen.Add(line);
                }
                lines.Add(line);
            }
            lines.CompleteAdding();
        });
        readErr = Task.Run(async () =>
        {
            while (await process.StandardError.ReadLineAsync() is { } line)
            {
                lock (errors)
                {
                    errors.Append(line).Append('\n');
                }
            }
        });
    }

    public int Id => process.Id;

    /// <summary>Every line printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (seen)
            {
                return seen.ToList();
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    public static GameProcess Start(FaultFolder folder, params string[] args) => Start(folder, null, args);

    /// <summary>As above, with more environment variables for the game.</summary>
    public static GameProcess Start(FaultFolder folder, IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        // Started as a terminal's shell starts a program, Ctrl+C at its default: a test runner started in the
        // background inherits SIGINT ignored, and the game rightly keeps a signal it was started ignoring ignored.
        // env then runs the host in its own place, so the process keeps its id.
        var info = new ProcessStartInfo("env")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder.Root,
        };
        info.ArgumentList.Add("--default-signal=INT");
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "featherweight.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["HOME"] = folder.Home;
        info.Environment["XDG_CONFIG_HOME"] = folder.Config;
        info.Environment["XDG_DATA_HOME"] = folder.Data;
        info.Environment["XDG_STATE_HOME"] = folder.State;
        // The in-process twin of a run keeps its clock in UTC too.
        info.Environment["TZ"] = "UTC";
        if (folder.Temp != null)
        {
            info.Environment["TMPDIR"] = folder.Temp;
        }
        foreach (var (k, v) in env ?? new Dictionary<string, string>())
        {
            info.Environment[k] = v;
        }
        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"));
    }

    /// <summary>Runs the program to its end on the given standard input.</summary>
    public static (int Exit, IReadOnlyList<string> Lines, string Errors) Run(FaultFolder folder, string? stdin, params string[] args)
    {
        using var p = Start(folder, args);
        try
        {
            if (stdin != null)
            {
                p.Send(stdin);
            }
            p.CloseInput();
        }
        catch (IOException)
        {
            // A launch refused at once can end before it reads what it was sent; its exit and output tell.
        }
        int exit = p.WaitForExit();
        return (exit, p.Lines, p.Errors);
    }

    public void Send(string text)
    {
        process.StandardInput.Write(text.EndsWith('\n') ? text : text + "\n");
        process.StandardInput.Flush();
    }

    public void CloseInput() => process.StandardInput.Close();

    /// <summary>The next line printed, waiting for it.</summary>
    public string NextLine() =>
        NextLineOrEnd(Patience) ?? throw new InvalidOperationException($"the game ended before printing the next line; stderr:\n{Errors}");

    /// <summary>Waits for the next line; null once the output has ended.</summary>
    public string? NextLineOrEnd(TimeSpan timeout)
    {
        if (lines.TryTake(out var line, timeout))
        {
            return line;
        }
        if (lines.IsCompleted)
        {
            return null;
        }
        throw new TimeoutException($"the game printed nothing for {timeout.TotalSeconds} s; stderr:\n{Errors}");
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            Kill();
            throw new TimeoutException($"the game did not end within {Patience.TotalSeconds} s; stderr:\n{Errors}");
        }
        process.WaitForExit();
        readOut.Wait(Patience);
        readErr.Wait(Patience);
        return process.ExitCode;
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed, no file is closed cleanly.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.WaitForExit();
        readOut.Wait(Patience);
        readErr.Wait(Patience);
    }

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }
        process.Dispose();
    }
}
