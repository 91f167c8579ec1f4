namespace Featherweight.Platform;

/// <summary>Identifies a started sequence or repeating call so that it can be cancelled.</summary>
public sealed class ScheduleHandle
{
    internal ScheduleHandle(Scheduler.Entry entry)
    {
        Entry = entry;
    }

    internal Scheduler.Entry Entry { get; }

    public bool Running => !Entry.Cancelled;
}
