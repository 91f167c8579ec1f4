/*
 * Handles taps on the content tabs, the friend and settings panels and the outside links. Start
 * leaves the first tab open, and ButtonContents later moves the selection; both first call
 * ShowOffPanels to clear it. The element and sound fields begin as null, so the screen must be
 * built and wired before Start or a handler runs.
 */
using Featherweight.Platform;

namespace Featherweight.Presentation;

/// <summary>Switches the content tabs, opens the friend and settings panels and the outside links.</summary>
public sealed class UIManager : IStart
{
    public static readonly Rgba SelectedTab = new(0, 79, 99, 255);
    public static readonly Rgba OtherTab = new(13, 122, 150, 255);

    private readonly GameContext ctx;

    public UIManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public SoundManager soundMgr = null!;
    public Element[] contentsPanel = null!;
    public Element setPanel = null!;
    public Element friendPanel = null!;
    public Button[] contentsButton = null!;

    public void Start()
    {
        ShowOffPanels();
        contentsPanel[0].SetActive(true);
        contentsButton[0].ImageColor = SelectedTab;
    }

    /// <summary>
    /// Leaves no tab selected, so a caller must then activate one. One index walks both arrays, so
    /// contentsButton needs at least as many entries as contentsPanel.
    /// </summary>
    public void ShowOffPanels()
    {
        for (int i = 0; i < contentsPanel.Length; i++)
        {
            if (contentsPanel[i].Active)
            {
                contentsPanel[i].SetActive(false);
            }
            contentsButton[i].ImageColor = OtherTab;
        }
    }

    /// <summary>
    /// The number is a zero-based index into both arrays. Tapping the tab that is already open
    /// hides it and shows it again, so it ends up open.
    /// </summary>
    public void ButtonContents(int num)
    {
        ShowOffPanels();
        soundMgr.PushSoundOn();
        contentsPanel[num].SetActive(true);
        contentsButton[num].ImageColor = SelectedTab;
    }

    public void ButtonFriend()
    {
        soundMgr.PushSoundOn();
        friendPanel.SetActive(true);
    }

    public void ButtonFriendCancel()
    {
        soundMgr.CloseSoundOn();
        friendPanel.SetActive(false);
    }

    public void ButtonSet()
    {
        soundMgr.PushSoundOn();
        setPanel.SetActive(true);
    }

    public void ButtonSetClose()
    {
        soundMgr.CloseSoundOn();
        setPanel.SetActive(false);
    }

    public void ButtonGames()
    {
        soundMgr.PushSoundOn();
        ctx.Host.OpenUrl(ctx.Settings.GamesPortalUrl);
    }

    public void ButtonGotoCommunity()
    {
        soundMgr.PushSoundOn();
        ctx.Host.OpenUrl(ctx.Settings.SocialPageUrl);
    }

    public void ButtonGotoNewGame()
    {
        soundMgr.PushSoundOn();
        ctx.Host.OpenUrl(ctx.Settings.SiblingGameUrl);
    }
}
