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

    private sealed class StoppingReader : TextReader
    {
        private readonly TextReader inner;
        private readonly QuitSignals signals;
        private Task<string?>? next;

        public StoppingReader(TextReader inner, QuitSignals signals)
        {
            this.inner = inner;
            this.signals = signals;
        }

        public override string? ReadLine()
        {
            if (signals.Raised)
            {
                return null;
            }
            if (!ReferenceEquals(inner, Console.In))
            {
                return inner.ReadLine();
            }
            // Standard input may wait for a line for ever: read it aside, so that a signal ends the wait.
            next ??= Task.Run(inner.ReadLine);
            if (!next.IsCompleted && WaitHandle.WaitAny([((IAsyncResult)next).AsyncWaitHandle, signals.RaisedHandle]) == 1)
            {
                return null;
            }
            string? line = next.Result;
            next = null;
            return line;
        }
    }
}
