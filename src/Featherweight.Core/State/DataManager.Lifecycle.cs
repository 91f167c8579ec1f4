using System.Globalization;
using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.State;

/// <summary>Start-up, the time away, and the application-level buttons.</summary>
public sealed partial class DataManager : IAwake, IStart, IUpdate, IQuitHandler
{
    /// <summary>Set when a saved count could not be read and was taken as 0, so the player can be told.</summary>
    public string? LoadWarning { get; private set; }

    // What the time away paid, so that its notice can be written again in another number style.
    private (ulong Gold, ulong Health)? awayPaid;

    public void Awake()
    {
        albaLv = new int[10];
        mealLv = new int[8];
        exerLv = new int[20];
        friendLv = new int[5];
        missionLv = new int[5];
        if (Store.HasKey(SaveKeys.Marker))
        {
            LoadPlayer();
        }
        else
        {
            NewPlayer();
            Store.SetInt(SaveKeys.Marker, 1);
            isNew = true;
        }
        ctx.Host.KeepScreenAwake(true);
    }

    private void NewPlayer()
    {
        for (int i = 0; i < 10; i++)
        {
            SetAlbaLevel(i, 0);
        }
        for (int i = 0; i < 8; i++)
        {
            SetMealLevel(i, 20);
        }
        for (int i = 0; i < 20; i++)
        {
            SetExerLevel(i, 1);
        }
        for (int i = 0; i < 5; i++)
        {
            SetFriendLevel(i, 0);
        }
        for (int i = 0; i < 5; i++)
        {
            SetMissionLevel(i, 0);
        }
        SetCharm(0);
        SetMomCardLevel(1);
        SetDumbbell(0);
        SetWeight(99);
        SetBodyState(0);
        SetKcal(1000);
        SetHealth(0);
        SetGold(100);
        lanPanel.SetActive(true);
    }

    private void LoadPlayer()
    {
        int lan = Store.HasKey(SaveKeys.Language) ? Store.GetInt(SaveKeys.Language) : 0;
        // A number that names no language would leave every label blank; such a save gets the first
        // language (Korean), as a missing key does.
        if (LanguageTable.Find(ctx.Languages, lan) is null)
        {
            lan = ctx.Languages[0].Number;
            Store.SetInt(SaveKeys.Language, lan);
        }
        languageNum = lan;
        LanguageChanged.Tell();

        gold = ReadCount(SaveKeys.Gold);
        int oldHealth = Store.GetInt(SaveKeys.Health);
        if (oldHealth > 0)
        {
            Store.SetString(SaveKeys.Health, oldHealth.ToString(CultureInfo.InvariantCulture));
        }
        health = ReadCount(SaveKeys.Health);

        charm = Store.GetInt(SaveKeys.Charm);
        dumbbell = Store.GetInt(SaveKeys.Dumbbell);
        playerKg = Store.GetInt(SaveKeys.Weight);
        playerKcal = Store.GetInt(SaveKeys.Kcal);
        momCardLv = Store.GetInt(SaveKeys.MomLevel);
        playerStatus = Store.GetInt(SaveKeys.BodyState);

        for (int i = 0; i < 10; i++)
        {
            albaLv[i] = Store.GetInt(SaveKeys.AlbaLevels[i]);
            SetAlbaLevel(i, albaLv[i]);
        }
        for (int i = 0; i < 8; i++)
        {
            mealLv[i] = Store.GetInt(SaveKeys.MealLevels[i]);
            SetMealLevel(i, mealLv[i]);
        }
        for (int i = 0; i < 20; i++)
        {
            exerLv[i] = Store.GetInt(SaveKeys.ExerLevels[i]);
            SetExerLevel(i, exerLv[i]);
        }
        for (int i = 0; i < 5; i++)
        {
            friendLv[i] = Store.GetInt(SaveKeys.FriendLevels[i]);
            SetFriendLevel(i, friendLv[i]);
        }
        for (int i = 0; i < 5; i++)
        {
            missionLv[i] = Store.GetInt(SaveKeys.MissionLevels[i]);
        }

        SetGold(gold);
        SetHealth(health);
        SetCharm(charm);
        SetMomCardLevel(momCardLv);
        SetDumbbell(dumbbell);
        SetWeight(playerKg);
        SetBodyState(playerStatus);
        SetKcal(playerKcal);
    }

    /// <summary>
    /// Reads a saved gold or health count. A count saved as an integer, or with spaces around it,
    /// is still the player's; a number too large for the counter is held at its maximum. Only a
    /// text with no number in it reads as 0, and the player is told (the store's backups still hold it).
    /// </summary>
    private ulong ReadCount(string key)
    {
        var value = Store.Peek(key);
        if (value.Kind == PrefKind.Int)
        {
            return value.Int > 0 ? (ulong)value.Int : 0UL;
        }
        var text = value.Text.Trim();
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n))
        {
            return n;
        }
        if (text.Length > 0 && text.All(char.IsAsciiDigit))
        {
            return ulong.MaxValue;
        }
        if (value.Kind == PrefKind.Text)
        {
            LoadWarning = $"The saved {key} \"{value.Text}\" could not be read and was taken as 0.";
        }
        return 0;
    }

    public void Start()
    {
        if (!Store.HasKey(SaveKeys.CheckTime) || Store.GetInt(SaveKeys.CheckTime) != 1)
        {
            return;
        }
        var now = ctx.LocalNow;
        var then = LatestMomentSeen();
        Store.SetInt(SaveKeys.CheckTime, 0);
        // The launch is now the latest moment seen, so a clock set back before the quit cannot pay this time again.
        RememberMoment(then);
        // An unreadable quit time pays nothing: there is no interval to measure.
        if (then is { } t)
        {
            CalculateTime(now - t);
        }
    }

    /// <summary>
    /// The latest moment the game has seen, as "SaveTime" holds it (local); null when it holds none.
    /// Quits and paid launches only ever move it on, so the time away is never counted twice.
    /// </summary>
    private DateTime? LatestMomentSeen() =>
        long.TryParse(Store.GetString(SaveKeys.SaveTime), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long code)
        && DateCode.TryDecodeLocal(code, ctx.Clock.Zone, out var then)
            ? then
            : null;

    // A clock set back leaves the later moment in place: the time from there to now was never away.
    private void RememberMoment(DateTime? seen)
    {
        if (seen is { } t && t > ctx.LocalNow)
        {
            return;
        }
        Store.SetString(SaveKeys.SaveTime, DateCode.EncodeLocal(ctx.Clock.UtcNow).ToString(CultureInfo.InvariantCulture));
    }

    public void CalculateTime(TimeSpan tInterval)
    {
        double m = tInterval.TotalMinutes;
        if (!(m >= 1.0))
        {
            return;
        }
        if (Language is { } language)
        {
            noticeTxt.Text = language.Status.Welcome;
            nConfirmTxt.Text = language.Status.WelcomeThanks;
        }
        double g = friendLv[0] >= 1 ? m * friendLv[0] * 1000 : m * 100;
        double h = friendLv[1] >= 1 ? m * friendLv[1] * 100 : m * 10;
        ulong addGold = Counts.FromDouble(g);
        ulong addHealth = Counts.FromDouble(h);
        addGoldTxt.Text = ChangeNumber(addGold);
        addHealthTxt.Text = ChangeNumber(addHealth);
        awayPaid = (addGold, addHealth);
        noticePanel.SetActive(true);
        gold = Counts.Add(gold, addGold);
        health = Counts.Add(health, addHealth);
        SetGold(gold);
        SetHealth(health);
    }

    public void Update(float dt)
    {
        if (ctx.Input.BackKeyDown)
        {
            soundMgr.PushSoundOn();
            exitPanel.SetActive(true);
        }
    }

    public void OnApplicationQuit()
    {
        RememberMoment(LatestMomentSeen());
        Store.SetInt(SaveKeys.CheckTime, 1);
    }

    public void ButtonNoticeConfirm()
    {
        soundMgr.GetDumbbellSoundOn();
        noticePanel.SetActive(false);
    }

    public void ButtonExit()
    {
        soundMgr.PushSoundOn();
        Store.Flush();
        saveTxt.SetActive(true);
        ctx.Host.Quit();
    }

    public void ButtonExitCancel()
    {
        soundMgr.CloseSoundOn();
        exitPanel.SetActive(false);
    }

    public void ButtonTutoShow()
    {
        soundMgr.AdsButtonPushSoundOn();
        tutoPanel.SetActive(true);
    }

    public void ButtonTutoQuit()
    {
        soundMgr.CloseSoundOn();
        tutoPanel.SetActive(false);
        if (isNew)
        {
            isNew = false;
            ctx.Host.LoadScene("Main");
        }
    }

    public void ButtonLanguage()
    {
        soundMgr.AdsButtonPushSoundOn();
        lanPanel.SetActive(true);
    }

    public void ButtonSelectLan(int num)
    {
        soundMgr.AdsButtonPushSoundOn();
        languageNum = num;
        Store.SetInt(SaveKeys.Language, num);
        LanguageChanged.Tell();
        lanPanel.SetActive(false);
        if (isNew)
        {
            tutoPanel.SetActive(true);
            SetBodyState(0);
        }
        else
        {
            Store.Flush();
            ctx.Host.LoadScene("Main");
        }
    }

    public void ButtonDeleteKeyAll() => Store.DeleteAll();

    public void ChangeGameUser()
    {
        SetWeight(BodyWeights.LastBodyMaxKg);
        if (playerStatus == 4)
        {
            BodyChange(2);
        }
        else if (playerStatus == 3)
        {
            BodyChange(3);
        }
        SetKcal(2000000000);
        ctx.Host.Quit();
    }
}
