using Featherweight.Platform;
using Featherweight.State;

namespace Featherweight.Presentation;

/// <summary>Shows the save notices the store posts, one at a time, over everything else.</summary>
public sealed class SystemNoticeManager : IStart, IUpdate
{
    private readonly GameContext ctx;
    private readonly Queue<SaveNotice> waiting = new();

    public SystemNoticeManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public DataManager dataMgr = null!;
    public SoundManager soundMgr = null!;
    public Element noticePanel = null!;
    public Label messageTxt = null!;
    public Label confirmTxt = null!;

    public void Start()
    {
        if (dataMgr.LoadWarning != null)
        {
            waiting.Enqueue(SaveNotice.UnreadableCount);
        }
        TakePosted();
        ShowNext();
    }

    public void Update(float dt)
    {
        if (ctx.Services.Notices.Count > 0)
        {
            TakePosted();
            if (!noticePanel.Active)
            {
                ShowNext();
            }
        }
    }

    public void ButtonConfirm()
    {
        soundMgr.CloseSoundOn();
        noticePanel.SetActive(false);
        ShowNext();
    }

    private void TakePosted()
    {
        while (ctx.Services.Notices.TryTake(out var n))
        {
            if (!waiting.Contains(n))
            {
                waiting.Enqueue(n);
            }
        }
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out var notice))
        {
            return;
        }
        var words = SystemNoticeTexts.For(dataMgr.Language);
        messageTxt.Text = words.Save[(int)notice];
        confirmTxt.Text = words.Confirm;
        noticePanel.SetActive(true);
    }
}
