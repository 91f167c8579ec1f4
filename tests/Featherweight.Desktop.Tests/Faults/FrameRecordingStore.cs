using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// A memory store that keeps the whole save each time a frame ends or a flush is asked for: the states
/// a save on disk may hold. A kill may land on any of them, never between two.
/// </summary>
public sealed class FrameRecordingStore : MemoryPrefStore
{
    private readonly List<SaveState> states = new();
    private bool changed = true;

    public FrameRecordingStore(SaveState start)
    {
        foreach (var (key, value) in start.Values)
        {
            if (value.Kind == PrefKind.Int)
            {
                base.SetInt(key, value.Int);
            }
            else
            {
                base.SetString(key, value.Text);
            }
        }
        Capture();
    }

    public IReadOnlyList<SaveState> States => states;

    /// <summary>The state each flush made permanent, in order, with the launch it came in.</summary>
    public List<(int State, int Launch)> Flushes { get; } = new();

    /// <summary>Which launch of the game is running; the twin tells.</summary>
    public Func<int> Launch { get; set; } = () => 1;

    /// <summary>The state the latest flush made permanent (the start, before any flush).</summary>
    public int LastFlushed { get; private set; }

    public override void SetInt(string key, int value)
    {
        changed = true;
        base.SetInt(key, value);
    }

    public override void SetString(string key, string value)
    {
        changed = true;
        base.SetString(key, value);
    }

    public override void DeleteAll()
    {
        changed = true;
        base.DeleteAll();
    }

    public override void EndFrame() => Capture();

    public override void Flush()
    {
        base.Flush();
        Capture();
        LastFlushed = states.Count - 1;
        Flushes.Add((LastFlushed, Launch()));
    }

    /// <summary>The first recorded state equal to <paramref name="state"/>, from <paramref name="from"/> on; -1 if none.</summary>
    public int IndexOf(SaveState state, int from = 0)
    {
        for (int i = from; i < states.Count; i++)
        {
            if (states[i].Equals(state))
            {
                return i;
            }
        }
        return -1;
    }

    private void Capture()
    {
        if (changed)
        {
            states.Add(SaveState.Of(this));
            changed = false;
        }
    }
}
