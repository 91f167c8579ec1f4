using Featherweight.Platform;
using Featherweight.State;

namespace Featherweight.Presentation;

/// <summary>
/// Shows the save notices the store posts, one at a time, over everything else; and, above them, the
/// card of a quit that could not write the save, which asks the player to try again or quit anyway.
/// Below them, the question the settings' bin asks before it deletes the whole game, and what was done.
/// </summary>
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
    public Element quitPanel = null!;
    public Label quitMessageTxt = null!;
    public Label tryAgainTxt = null!;
    public Label quitAnywayTxt = null!;
    public Element deletePanel = null!;
    public Label deleteMessageTxt = null!;
    public Label deleteYesTxt = null!;
    public Label deleteNoTxt = null!;
    public Element deletedPanel = null!;
    public Label deletedTxt = null!;
    public Label deletedConfirmTxt = null!;

    private QuitChoice quitChoice;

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
        // The back key opens the exit card under these two: it answers "no" to the question and
        // puts the notice away, so that the card it opened is the one the player sees.
        if (ctx.Input.BackKeyDown)
        {
            deletePanel.SetActive(false);
            deletedPanel.SetActive(false);
        }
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

    /// <summary>
    /// The quit could not write the save: says so and why, in the player's language, over everything
    /// (the "saving" card would not be true), until the player chooses.
    /// </summary>
    public void AskUnsavedQuit(UnsavedQuitReason reason)
    {
        var words = SystemNoticeTexts.For(dataMgr.Language);
        quitMessageTxt.Text = words.UnsavedQuit[(int)reason];
        tryAgainTxt.Text = words.TryAgain;
        quitAnywayTxt.Text = words.QuitAnyway;
        dataMgr.saveTxt.SetActive(false);
        quitPanel.SetActive(true);
        quitChoice = QuitChoice.None;
    }

    /// <summary>What the player chose on that card since last asked, once.</summary>
    public QuitChoice TakeQuitChoice()
    {
        var choice = quitChoice;
        quitChoice = QuitChoice.None;
        return choice;
    }

    public void ButtonQuitTryAgain()
    {
        soundMgr.PushSoundOn();
        quitChoice = QuitChoice.TryAgain;
    }

    public void ButtonQuitAnyway()
    {
        soundMgr.PushSoundOn();
        quitChoice = QuitChoice.QuitAnyway;
    }

    /// <summary>The bin: a brush of it deletes nothing, it asks first, in the player's language.</summary>
    public void AskDeleteAll()
    {
        soundMgr.PushSoundOn();
        var words = SystemNoticeTexts.For(dataMgr.Language);
        deleteMessageTxt.Text = words.DeleteQuestion;
        deleteYesTxt.Text = words.DeleteYes;
        deleteNoTxt.Text = words.DeleteNo;
        deletePanel.SetActive(true);
    }

    public void ButtonDeleteNo()
    {
        soundMgr.CloseSoundOn();
        deletePanel.SetActive(false);
    }

    /// <summary>Yes: the game's own deletion, just as the bin did it before it asked, then what was done.</summary>
    public void ButtonDeleteYes()
    {
        deletePanel.SetActive(false);
        dataMgr.ButtonDeleteKeyAll();
        var words = SystemNoticeTexts.For(dataMgr.Language);
        deletedTxt.Text = words.Deleted;
        deletedConfirmTxt.Text = words.Confirm;
        deletedPanel.SetActive(true);
    }

    public void ButtonDeletedConfirm()
    {
        soundMgr.CloseSoundOn();
        deletedPanel.SetActive(false);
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
