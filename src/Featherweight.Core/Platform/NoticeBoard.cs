namespace Featherweight.Platform;

/// <summary>
/// Notices for the player posted from outside the rules (the save store), on the game thread,
/// and shown by the game when it next runs a frame or builds its scene.
/// </summary>
public sealed class NoticeBoard
{
    private readonly Queue<SaveNotice> pending = new();

    public int Count => pending.Count;

    public void Post(SaveNotice notice)
    {
        if (!pending.Contains(notice))
        {
            pending.Enqueue(notice);
        }
    }

    public bool TryTake(out SaveNotice notice) => pending.TryDequeue(out notice);
}
