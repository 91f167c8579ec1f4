using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Input;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (a logout or shutdown, a desktop's "end process", Ctrl+C in a terminal)
/// ask for the proper quit, as the exit button does, instead of ending the process on the spot with
/// the quit handlers never run.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly ManualResetEventSlim raised = new(false);
    private readonly Lock gate = new();
    private Action? onRaise;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];
    }

    public bool Raised => raised.IsSet;

    public WaitHandle RaisedHandle => raised.WaitHandle;

    /// <summary>What to do on a signal, from the signal's thread; run at once if one has already come.</summary>
    public void OnRaise(Action action)
    {
        lock (gate)
        {
            onRaise = action;
            if (raised.IsSet)
            {
                action();
            }
        }
    }

    /// <summary>A script that ends at the line where a signal came, so that the run quits properly from there.</summary>
    public TextReader Stopping(TextReader script) => new StoppingReader(script, this);

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        // Every one of them only asks: a second signal during the quit (logout sends more than one)
        // must not cut it short.
        context.Cancel = true;
        lock (gate)
        {
            raised.Set();
            onRaise?.Invoke();
        }
    }

    /// <summary>Ends at the first line start after a signal; standard input is read aside, so that a signal ends a wait for the next line.</summary>
    private sealed class StoppingReader : TextReader
    {
        private readonly TextReader inner;
        private readonly QuitSignals signals;
        private readonly bool mayWaitForEver;
        private readonly char[] buffer = new char[4096];
        private int at;
        private int count;
        private bool lineStart = true;
        private Task<int>? refill;

        public StoppingReader(TextReader inner, QuitSignals signals)
        {
            this.inner = inner;
            this.signals = signals;
            mayWaitForEver = ReferenceEquals(inner, Console.In);
        }

        public override int Peek() => Stopped() || !Fill() ? -1 : buffer[at];

        public override int Read()
        {
            if (Stopped() || !Fill())
            {
                return -1;
            }
            char c = buffer[at++];
            lineStart = c is '\n' or '\r';
            return c;
        }

        // Only between lines: a command is never cut in two.
        private bool Stopped() => lineStart && signals.Raised;

        private bool Fill()
        {
            if (at < count)
            {
                return true;
            }
            if (!mayWaitForEver)
            {
                count = inner.Read(buffer, 0, buffer.Length);
            }
            else
            {
                refill ??= Task.Run(() => inner.Read(buffer, 0, buffer.Length));
                if (lineStart && !refill.IsCompleted
                    && WaitHandle.WaitAny([((IAsyncResult)refill).AsyncWaitHandle, signals.RaisedHandle]) == 1)
                {
                    return false;
                }
                count = refill.Result;
                refill = null;
            }
            at = 0;
            return count > 0;
        }
    }
}
