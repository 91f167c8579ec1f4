using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Simulator;

/// <summary>
/// A keen player. It taps at a steady rate (the job screen, or the exercise scene during a workout) and,
/// once a second between workouts, looks at the screen and acts on what it sees: it closes notices,
/// claims missions, wins and levels friends, collects the gift, buys outfits that win the next friend,
/// spends its gold on jobs and meals, and starts the workout that takes weight off fastest. It reads
/// only labels, badges and whether buttons are enabled, and acts only through presses and taps, so the
/// game's own rules decide everything.
/// </summary>
public sealed partial class KeenBot
{
    public const double LookSeconds = 1;

    /// <summary>How long the bot is willing to wait for the best buy rather than take the best it can afford.</summary>
    public const double SaveUpSeconds = 60;

    /// <summary>An outfit that wins a friend is saved up for when it costs at most this much income.</summary>
    public const double OutfitSaveUpSeconds = 300;

    /// <summary>A workout whose price takes this much health income is worth the exercise skills.</summary>
    public const double ExpensiveWorkoutSeconds = 120;

    private static readonly string[] Tabs = Names("UIManager.ButtonContents({0})", 6);
    private static readonly string[] TabPanels = Names("UIManager.contentsPanel[{0}]", 6);
    private static readonly string[] StoryConfirms = Names("FriendManager.ButtonFriendConfirm({0})", 5);
    private static readonly string[] MissionClaims = Names("MissionManager.ButtonClearMission({0})", 5);
    private static readonly string[] FriendWins = Names("FriendManager.ButtonGetFriend({0})", 5);
    private static readonly string[] FriendUpgrades = Names("FriendManager.ButtonSuperUpgrade({0})", 5);

    private const string TapArea = "AlbaManager.AddAlbaGold";
    private const string ExerciseTapArea = "ExerManager.TouchExer";

    private readonly SimulationOptions options;
    private Game game = null!;
    private double tapDebt;
    private double untilLook;
    private int tab = -1;

    public KeenBot(SimulationOptions options)
    {
        this.options = options;
    }

    public long Taps { get; private set; }
    public long Presses { get; private set; }

    /// <summary>The bot has pressed "New challenge" and confirmed it: the game quits and must be launched again.</summary>
    public bool ChoseNewChallenge { get; private set; }

    /// <summary>Plays on this game from now on (a new launch).</summary>
    public void Attach(Game g)
    {
        game = g;
        game.SceneBuilt += () => tab = -1;
        tab = -1;
        untilLook = 0;
        ChoseNewChallenge = false;
    }

    /// <summary>What the player does before one frame of <paramref name="dt"/> seconds.</summary>
    public void BeforeFrame(float dt)
    {
        bool workingOut = Shown(ExerciseTapArea);
        tapDebt += options.TapsPerSecond * dt;
        while (tapDebt >= 1)
        {
            tapDebt -= 1;
            game.Press(workingOut ? ExerciseTapArea : TapArea);
            Taps++;
        }
        untilLook -= dt;
        if (untilLook <= 0 && !workingOut)
        {
            untilLook = LookSeconds;
            Look();
        }
    }

    private void Look()
    {
        if (!CloseDialogs() || game.QuitRequested)
        {
            return;
        }
        ClaimMissions();
        VisitFriends();
        if (!CloseDialogs())
        {
            return;
        }
        // The badges on the tabs tell what can be bought, as they tell a player; the stage takes taps on every tab.
        bool goldBuys = Shown("AlbaManager.newImage") || Shown("MealManager.newImage");
        ulong savingFor = 0;
        if (goldBuys || Shown("FashionManager.newImage"))
        {
            DressUp(out savingFor);
        }
        BuyWithDumbbells();
        if (goldBuys)
        {
            SpendGold(savingFor);
        }
        if (Shown("ExerManager.newImage"))
        {
            StartWorkout();
        }
    }

    /// <summary>Answers every notice and dialog that is open. False when something is still in the way.</summary>
    private bool CloseDialogs()
    {
        for (int round = 0; round < 12; round++)
        {
            if (game.QuitRequested)
            {
                return false;
            }
            string? press = OpenDialogButton();
            if (press == null)
            {
                return true;
            }
            if (press.Length == 0)
            {
                return false;
            }
            if (press == "ExerManager.ButtonGoNewBody")
            {
                ChoseNewChallenge = true;
            }
            Press(press);
        }
        return false;
    }

    /// <summary>The button that answers the topmost open dialog; null when none is open, "" when it closes by itself.</summary>
    private string? OpenDialogButton()
    {
        if (Shown("DataManager.lanPanel"))
        {
            return "DataManager.ButtonSelectLan(2)";
        }
        if (Shown("DataManager.tutoPanel"))
        {
            return "DataManager.ButtonTutoQuit";
        }
        if (Shown("DataManager.noticePanel"))
        {
            return "DataManager.ButtonNoticeConfirm";
        }
        if (Shown("FriendManager.storyPanel"))
        {
            foreach (string confirm in StoryConfirms)
            {
                if (Shown(confirm))
                {
                    return confirm;
                }
            }
        }
        if (Shown("ExerManager.endingNoticePanel"))
        {
            return "ExerManager.ButtonGoNewBody";
        }
        if (Shown("ExerManager.endingPanel"))
        {
            return "ExerManager.ButtonEnding";
        }
        if (Shown("ExerManager.selectWarningPanel"))
        {
            return "ExerManager.ButtonConfirmBody";
        }
        if (Shown("ExerManager.lastBodyPanel"))
        {
            return options.MuscleFirst ? "ExerManager.ButtonSelectBody(1)" : "ExerManager.ButtonSelectBody(2)";
        }
        if (Shown("ExerManager.reviewPanel"))
        {
            return "ExerManager.ButtonCancelReview";
        }
        if (Shown("UIManager.friendPanel"))
        {
            return "UIManager.ButtonFriendCancel";
        }
        if (Shown("ExerManager.changeBodyPanel") || Shown("FriendManager.rewardNoticePanel"))
        {
            return "";
        }
        return null;
    }

    private void ClaimMissions()
    {
        if (!Shown("MissionManager.newImage"))
        {
            return;
        }
        GoToTab(4);
        foreach (string claim in MissionClaims)
        {
            for (int n = 0; n < 12 && Enabled(claim); n++)
            {
                Press(claim);
            }
        }
    }

    private void VisitFriends()
    {
        if (!Shown("FriendManager.newImage") && Text("FriendManager.countTimerTxt") != "Get!")
        {
            return;
        }
        Press("UIManager.ButtonFriend");
        if (Enabled("FriendManager.ButtonGetDumbbell"))
        {
            Press("FriendManager.ButtonGetDumbbell");
        }
        for (int round = 0; round < 20; round++)
        {
            bool any = false;
            for (int i = 0; i < 5; i++)
            {
                any |= PressIfEnabled(FriendWins[i]);
                any |= PressIfEnabled(FriendUpgrades[i]);
                if (Shown("FriendManager.storyPanel"))
                {
                    CloseDialogs();
                    Press("UIManager.ButtonFriend");
                }
            }
            if (!any)
            {
                break;
            }
        }
        if (Shown("UIManager.friendPanel"))
        {
            Press("UIManager.ButtonFriendCancel");
        }
    }

    private void GoToTab(int index)
    {
        if (tab != index || !Shown(TabPanels[index]))
        {
            Press(Tabs[index]);
            tab = index;
        }
    }

    private bool PressIfEnabled(string name)
    {
        if (!Enabled(name))
        {
            return false;
        }
        return Press(name) == PressResult.Clicked;
    }

    private PressResult Press(string name)
    {
        Presses++;
        return game.Press(name);
    }

    private Element? Find(string name) => game.Scene.Find(name);

    private bool Shown(string name) => Find(name) is { ShownInHierarchy: true };

    private bool Enabled(string name) => Find(name) is Button { Interactable: true, ShownInHierarchy: true };

    private string Text(string name) => Find(name) switch
    {
        Label l => l.Text,
        _ => "",
    };

    private ulong Number(string name) => ShownNumber.Parse(Text(name));

    private static string[] Names(string format, int count) =>
        Enumerable.Range(0, count).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i)).ToArray();
}
