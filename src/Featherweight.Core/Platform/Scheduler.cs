namespace Featherweight.Platform;

/// <summary>
/// Timed sequences and repeating calls on the one game thread, driven by <see cref="Tick"/>.
/// A sequence is an iterator: each <c>yield return seconds</c> waits that long. <see cref="Start"/>
/// runs it at once up to its first wait, so what a sequence does before waiting has happened when
/// <see cref="Start"/> returns, in the frame of the call.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = new();
    private readonly List<Entry> added = new();
    private bool ticking;

    public double Time { get; private set; }
    public int Count => entries.Count + added.Count;

    public ScheduleHandle Start(IEnumerator<float> sequence)
    {
        var entry = new Entry { Sequence = sequence };
        if (Step(entry))
        {
            Add(entry);
        }
        return new ScheduleHandle(entry);
    }

    /// <summary>Calls <paramref name="call"/> after <paramref name="firstDelay"/> s, then every <paramref name="interval"/> s.</summary>
    public ScheduleHandle Repeat(Action call, float firstDelay, float interval)
    {
        var entry = new Entry { Call = call, Interval = interval, WakeAt = Time + firstDelay };
        Add(entry);
        return new ScheduleHandle(entry);
    }

    public void Cancel(ScheduleHandle? handle)
    {
        if (handle?.Entry is { } e)
        {
            e.Cancelled = true;
        }
    }

    public void CancelAll()
    {
        foreach (var e in entries)
        {
            e.Cancelled = true;
        }
        foreach (var e in added)
        {
            e.Cancelled = true;
        }
        entries.Clear();
        added.Clear();
    }

    public void Tick(float dt)
    {
        Time += dt;
        ticking = true;
        try
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                // A long frame may pass several wake times of a repeating call; each is run. The tolerance
                // absorbs the rounding of summed float frame times.
                while (!e.Cancelled && e.WakeAt <= Time + 1e-5)
                {
                    if (e.Call != null)
                    {
                        e.WakeAt += e.Interval > 0 ? e.Interval : double.PositiveInfinity;
                        e.Call();
                    }
                    else if (!Step(e))
                    {
                        e.Cancelled = true;
                    }
                }
            }
        }
        finally
        {
            ticking = false;
        }
        entries.RemoveAll(static e => e.Cancelled);
        if (added.Count > 0)
        {
            entries.AddRange(added);
            added.Clear();
        }
    }

    private void Add(Entry entry)
    {
        if (ticking)
        {
            added.Add(entry);
        }
        else
        {
            entries.Add(entry);
        }
    }

    // Runs a sequence to its next wait; false when it has finished.
    private bool Step(Entry e)
    {
        if (e.Cancelled || !e.Sequence!.MoveNext())
        {
            e.Cancelled = true;
            return false;
        }
        // A wait of zero or less resumes on the next frame, never in the same one.
        float wait = e.Sequence.Current;
        e.WakeAt = Time + (wait > 0 ? wait : 1e-4);
        return true;
    }

    internal sealed class Entry
    {
        public IEnumerator<float>? Sequence;
        public Action? Call;
        public float Interval;
        public double WakeAt;
        public bool Cancelled;
    }
}
