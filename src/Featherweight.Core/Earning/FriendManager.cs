/*
 * Runs the friends' panel: winning and levelling friends, their per-second pay, the gift countdown
 * and the story pop-ups. SetFriendData is the refresh step: it reads levels from DataManager,
 * copies the matching table rows into the fields, writes the labels and opens the buttons that can
 * be afforded. GetFriend then switches on what a won friend does, and needs those fields to be
 * filled first. Update pays gold and health and counts down to the gift, steered by the autoStart
 * flags. Stories that fall due together wait in a queue, which the confirm button empties.
 */
using System.Collections.Immutable;
using System.Globalization;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Earning;

/// <summary>
/// Friends won with charm (which is a threshold, never spent) and levelled further with dumbbells.
/// Friends 0 and 1 pay gold and health every second, 4 gives a dumbbell gift every five minutes.
/// </summary>
public sealed partial class FriendManager : IStart, IUpdate
{
    /// <summary>The colour of a won friend's row.</summary>
    public static readonly Rgba WonRow = new(16, 171, 248, 255);

    private static readonly ImmutableArray<string> StoryKeys = SaveKeys.Numbered(SaveKeys.FriendStory, FriendTable.Friends);

    private readonly GameContext ctx;
    /// <summary>
    /// Minus one matches no real time, so the first tick of a countdown always writes its text.
    /// </summary>
    private int shownMinutes = -1;
    private int shownSeconds = -1;

    public FriendManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public Label[] friendRewardTxt = null!;
    public Label[] friendAddRewardTxt = null!;
    public Label[] friendUpgradeTxt = null!;
    public Label[] superUpgradeTxt = null!;
    public Label autoGoldTxt = null!;
    public Label autoHealthTxt = null!;
    public Label countTimerTxt = null!;
    public Label dumbbellNumTxt = null!;
    public DataManager dataMgr = null!;
    public SoundManager soundMgr = null!;
    public Element[] friends = null!;
    public Element[] friendsPanel = null!;
    public Element[] friendButtons = null!;
    public Element storyPanel = null!;

    /// <summary>
    /// Friends whose story came due while another one was on screen, in the order they were won or
    /// restored.
    /// </summary>
    private readonly Queue<int> dueStories = new();
    public Element[] friendStroies = null!;
    public Element newImage = null!;
    public Element rewardNoticePanel = null!;
    public Button[] friendUpgradeBtns = null!;
    public Button[] superUpgradeBtns = null!;
    public Button[] friendShowBtns = null!;
    public Button getDumbbellButton = null!;
    public Label dumbbellRewardTxt = null!;

    public int[] friendLevel = new int[FriendTable.Friends];
    public int[] addReward = new int[FriendTable.Friends];
    public int[] requiredCharm = new int[FriendTable.Friends];
    public int[] requiredDumbbell = new int[FriendTable.Friends];
    public int autoGoldReward;
    public int autoHealthReward;
    /// <summary>
    /// Slots 0 and 1 belong to the friends of the same number, but slot 2 is the gift countdown of
    /// friend 4.
    /// </summary>
    public bool[] autoStart = new bool[3];
    public float goldTimeLeft = 1;
    public float healthTimeLeft = 1;
    /// <summary>
    /// Percentages from friends 2 and 3, refreshed by ReadTable; this class only shows them.
    /// </summary>
    public int addTouchAlba;
    public int addTouchExer;
    public int addGetDumbbell;
    public float timer = FriendTable.GiftSeconds;

    public void Start()
    {
        // Comes before GetFriend, which prints addGetDumbbell for friend 4 and would otherwise
        // show 0.
        SetFriendData();
        for (int num = 0; num < FriendTable.Friends; num++)
        {
            friendLevel[num] = dataMgr.GetFriendLevel(num);
            if (friendLevel[num] > 0)
            {
                // Restores a friend won earlier: row, pay and countdown, and its story too if that
                // was never confirmed.
                GetFriend(num);
            }
        }
    }

    public void Update(float dt)
    {
        if (autoStart[0] && goldTimeLeft >= 0)
        {
            goldTimeLeft -= dt;
            if (goldTimeLeft < 0)
            {
                AddGold();
                // The second starts afresh and drops any overshoot, so a frame of 2.5 seconds pays
                // once, not twice.
                goldTimeLeft = 1;
            }
        }
        if (autoStart[1] && healthTimeLeft >= 0)
        {
            healthTimeLeft -= dt;
            if (healthTimeLeft < 0)
            {
                AddHealth();
                healthTimeLeft = 1;
            }
        }
        if (autoStart[2])
        {
            // The timer only runs while slot 2 is set; it stops when the gift opens and starts
            // again when the gift is taken.
            timer -= dt;
            TickGiftCountdown();
        }
    }

    public void SetFriendData()
    {
        for (int i = 0; i < FriendTable.Friends; i++)
        {
            // All buttons are closed first, so the loop below only has to open those whose next
            // level is within reach.
            friendUpgradeBtns[i].Interactable = false;
            superUpgradeBtns[i].Interactable = false;
        }
        for (int i = 0; i < FriendTable.Friends; i++)
        {
            friendLevel[i] = dataMgr.GetFriendLevel(i);
        }
        for (int i = 0; i < FriendTable.Friends; i++)
        {
            // The table row has to be read before the labels, which print the amounts it leaves in
            // the fields.
            ReadTable(i, friendLevel[i]);
            WriteLabels(i, friendLevel[i]);
        }

        int charm = dataMgr.GetCharm();
        int dumbbells = dataMgr.GetDumbbell();
        bool any = false;
        for (int i = 0; i < FriendTable.Friends; i++)
        {
            int lv = friendLevel[i];
            // Level 0 counts as a charm phase, so winning a friend and levelling it share this
            // branch. Friend 0 at level 0 opens its button at 10 charm. At the top level neither
            // branch applies and both buttons stay closed.
            if (FriendTable.InCharmPhase(i, lv))
            {
                friendUpgradeTxt[i].Text = Amount(requiredCharm[i]);
                if (charm >= requiredCharm[i])
                {
                    friendUpgradeBtns[i].Interactable = true;
                    newImage.SetActive(true);
                    any = true;
                }
            }
            else if (FriendTable.InDumbbellPhase(i, lv))
            {
                superUpgradeTxt[i].Text = Plain(requiredDumbbell[i]);
                if (dumbbells >= requiredDumbbell[i])
                {
                    superUpgradeBtns[i].Interactable = true;
                    newImage.SetActive(true);
                    any = true;
                }
            }
        }
        // The badge goes out only when no friend at all can be won or levelled.
        if (!any)
        {
            newImage.SetActive(false);
        }
    }

    public void ButtonGetFriend(int num)
    {
        int charm = dataMgr.GetCharm();
        int lv = dataMgr.GetFriendLevel(num);
        // The sound plays on every press, even when the charm falls short.
        soundMgr.GetDumbbellSoundOn();
        // Charm is a threshold: reaching it is enough, nothing is spent.
        if (FriendTable.InCharmPhase(num, lv) && charm >= requiredCharm[num])
        {
            dataMgr.SetFriendLevel(num, lv + 1);
            // Refreshes the row for the new level before GetFriend uses it. Friend 0 going from 9
            // to 10 needs 2,500 charm, and from there on its charm button stays closed.
            SetFriendData();
            GetFriend(num);
        }
    }

    public void ButtonSuperUpgrade(int num)
    {
        int dumbbells = dataMgr.GetDumbbell();
        int lv = dataMgr.GetFriendLevel(num);
        // The price is the one the last SetFriendData read for this friend's level.
        int price = requiredDumbbell[num];
        if (dumbbells < price)
        {
            return;
        }
        soundMgr.GetDumbbellSoundOn();
        // In the charm phase and at the top level the table's price is 0, so the count is written
        // back unchanged and the phase check below stops the level-up.
        dataMgr.SetDumbbell(dumbbells - price);
        if (FriendTable.InDumbbellPhase(num, lv))
        {
            dataMgr.SetFriendLevel(num, lv + 1);
            SetFriendData();
            GetFriend(num);
        }
    }

    public void ButtonShowFriend(int num)
    {
        soundMgr.AdsButtonPushSoundOn();
        friends[num].SetActive(!friends[num].Active);
    }

    public void ButtonGetDumbbell()
    {
        soundMgr.AdsButtonPushSoundOn();
        // Closes the button at once, so one gift cannot be taken twice while its notice is
        // showing.
        getDumbbellButton.Interactable = false;
        timer = FriendTable.GiftSeconds;
        autoStart[2] = true;
        // The amount is fixed here; a level gained while the notice is up does not change this
        // gift.
        ctx.Scheduler.Start(ShowRewardNotice(addGetDumbbell));
    }

    public void ButtonFriendStory(int num)
    {
        soundMgr.AdsButtonPushSoundOn();
        ShowStory(num);
    }

    public void ButtonFriendConfirm(int num)
    {
        soundMgr.AdsButtonPushSoundOn();
        // Only a confirmed story gets its key, so one that was shown but not confirmed comes back
        // at the next Start.
        ctx.Store.SetInt(StoryKeys[num], 1);
        friendStroies[num].SetActive(false);
        // Stories due at the same time come one after another, never drawn over each other.
        while (dueStories.TryDequeue(out int next))
        {
            // A queued story may have been opened with the story button and confirmed in the
            // meantime; it is then skipped.
            if (!ctx.Store.HasKey(StoryKeys[next]))
            {
                friendStroies[next].SetActive(true);
                return;
            }
        }
        storyPanel.SetActive(false);
    }

    private void ShowStory(int num)
    {
        for (int i = 0; i < friendStroies.Length; i++)
        {
            // Leaves exactly the chosen story active, whichever was open before.
            friendStroies[i].SetActive(i == num);
        }
        storyPanel.SetActive(true);
    }

    /// <summary>
    /// Runs after each level gained as well as at Start, so every step must be harmless when
    /// repeated.
    /// </summary>
    private void GetFriend(int num)
    {
        if (!ctx.Store.HasKey(StoryKeys[num]))
        {
            // With friends 0 and 1 both unconfirmed at Start, story 0 opens and story 1 is queued.
            // Contains keeps a friend that levels up again from queueing twice.
            if (storyPanel.Active && !friendStroies[num].Active)
            {
                if (!dueStories.Contains(num))
                {
                    dueStories.Enqueue(num);
                }
            }
            else
            {
                ShowStory(num);
            }
        }
        // A row hidden with the show button comes back when its friend gains a level.
        if (!friends[num].Active)
        {
            friends[num].SetActive(true);
            friendShowBtns[num].Interactable = true;
            friendsPanel[num].Fill = WonRow;
            friendButtons[num].SetActive(true);
        }
        if (num is 0 or 1)
        {
            autoStart[num] = true;
        }
        if (num == 4)
        {
            if (!getDumbbellButton.Active)
            {
                getDumbbellButton.SetActive(true);
                getDumbbellButton.Interactable = false;
            }
            // If a gift is already waiting, the timer is still below one second, so the next frame
            // simply opens the gift again.
            autoStart[2] = true;
            dumbbellNumTxt.Text = Plain(addGetDumbbell);
        }
    }

    private void TickGiftCountdown()
    {
        // A frame longer than the last second would step past 0:00 into negative minutes and
        // never open the gift; the countdown reads as 0:00 from there instead.
        float left = MathF.Max(timer, 0);
        int minutes = (int)MathF.Floor(left / 60);
        // With 125.4 seconds left this gives 2 and 5, shown as "2:05". Rounding down means the
        // gift opens as soon as less than one second is left.
        int seconds = (int)MathF.Floor(left - minutes * 60);
        if (minutes != shownMinutes || seconds != shownSeconds)
        {
            shownMinutes = minutes;
            shownSeconds = seconds;
            countTimerTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
        }
        if (minutes == 0 && seconds == 0)
        {
            ActivateDumbbellBtn();
        }
    }

    private void ActivateDumbbellBtn()
    {
        getDumbbellButton.Interactable = true;
        autoStart[2] = false;
        // Forgets the last time shown, so the next countdown is sure to replace the ready text.
        shownMinutes = shownSeconds = -1;
        if (dataMgr.Language is { } lang)
        {
            countTimerTxt.Text = lang.Friends.GiftReady;
        }
    }

    private IEnumerator<float> ShowRewardNotice(int num)
    {
        soundMgr.GetDumbbellSoundOn();
        if (dataMgr.Language is { } lang)
        {
            dumbbellRewardTxt.Text = Plain(num) + lang.Friends.GiftReceived;
        }
        rewardNoticePanel.SetActive(true);
        yield return ShowTimes.Notice;
        rewardNoticePanel.SetActive(false);
        // The count is read only now, after the wait, so dumbbells won or spent during the notice
        // are kept.
        dataMgr.SetDumbbell(Counts.Add(dataMgr.GetDumbbell(), num));
    }

    private void AddGold() => dataMgr.SetGold(Counts.Add(dataMgr.GetGold(), autoGoldReward));

    private void AddHealth() => dataMgr.SetHealth(Counts.Add(dataMgr.GetHealth(), autoHealthReward));

    private void ReadTable(int num, int lv)
    {
        var rows = FriendTable.Rows[num];
        // A level without a row keeps the amounts read before.
        if (lv < 0 || lv >= rows.Length)
        {
            return;
        }
        var row = rows[lv];
        switch (num)
        {
            case 0: autoGoldReward = row.Help; break;
            case 1: autoHealthReward = row.Help; break;
            case 2: addTouchAlba = row.Help; break;
            case 3: addTouchExer = row.Help; break;
            case 4: addGetDumbbell = row.Help; break;
        }
        requiredCharm[num] = row.CharmNeeded;
        requiredDumbbell[num] = row.DumbbellPrice;
        addReward[num] = row.NextAdds;
    }
}
