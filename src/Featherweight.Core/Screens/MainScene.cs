/*
 * Builds the main screen once and holds what the rest of the game needs from it. The constructor
 * only creates the managers; Build then makes the layers, lets each layout class add its elements
 * and hand them to the managers, and connects the managers to each other. After that it registers
 * the element tree, sorts the managers into the frame, quit and pause lists, and starts them. The
 * managers share state through DataManager, whose change lists, filled in Wire, tell the others
 * what to redraw. Build's order matters, because later steps read what earlier ones have set.
 */
using Featherweight.Appearance;
using Featherweight.Earning;
using Featherweight.Exercise;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Services;
using Featherweight.State;

namespace Featherweight.Screens;

/// <summary>
/// The scene "Main": creates every manager and element, wires the references, then runs the
/// creation steps and the scene-start steps in the game's start-up order.
/// </summary>
public sealed class MainScene
{
    /// <summary>
    /// These two edges split the screen between top bar, stage and content: the stage is 1060 - 230
    /// = 830 units high, and the content takes the rest down to the scene's height. Moving one edge
    /// resizes both areas that meet there.
    /// </summary>
    public const float TopBarBottom = 230;
    public const float StageBottom = 1060;
    public const float TabsHeight = 132;

    public MainScene(GameContext context)
    {
        // Managers get at most the context here. Their references to each other stay unset until
        // Wire, so nothing in this constructor may make one manager call another.
        Context = context;
        Scene = context.Scene;
        Data = new DataManager(context);
        Alba = new AlbaManager(context);
        Meal = new MealManager(context);
        Friend = new FriendManager(context);
        Shop = new ShopManager();
        Exer = new ExerManager(context);
        Mission = new MissionManager();
        Fashion = new FashionManager(context);
        Hair = new HairManager(context);
        Local = new LocalManager();
        Message = new MessageManager(context);
        Sound = new SoundManager(context);
        UI = new UIManager(context);
        RewardAds = new RewardAdsManager(context);
        Reel = new ReelManager(context);
        Social = new SocialManager(context);
        SystemNotice = new SystemNoticeManager(context);
    }

    public GameContext Context { get; }
    public Scene Scene { get; }

    /// <summary>
    /// Get-only, so each manager stays the same object for the scene's life. The delegates and
    /// references that Wire hands out depend on that.
    /// </summary>
    public DataManager Data { get; }
    public AlbaManager Alba { get; }
    public MealManager Meal { get; }
    public FriendManager Friend { get; }
    public ShopManager Shop { get; }
    public ExerManager Exer { get; }
    public MissionManager Mission { get; }
    public FashionManager Fashion { get; }
    public HairManager Hair { get; }
    public LocalManager Local { get; }
    public MessageManager Message { get; }
    public SoundManager Sound { get; }
    public UIManager UI { get; }
    public RewardAdsManager RewardAds { get; }
    public ReelManager Reel { get; }
    public SocialManager Social { get; }
    public SystemNoticeManager SystemNotice { get; }

    /// <summary>Screen layers, drawn in this order: later layers cover earlier ones.</summary>
    public Element Background { get; private set; } = null!;
    /// <summary>
    /// The layers are null until CreateLayers runs; null! only quiets the compiler. A layout called
    /// earlier would fail when it adds to its layer.
    /// </summary>
    public Element TopBar { get; private set; } = null!;
    public Element Stage { get; private set; } = null!;
    public Element Content { get; private set; } = null!;
    public Element ExerciseLayer { get; private set; } = null!;
    public Element Panels { get; private set; } = null!;
    public Element Dialogs { get; private set; } = null!;

    /// <summary>Where the heroine stands on the stage; her body, outfits and hair go inside.</summary>
    public Element HeroineSpot { get; set; } = null!;

    /// <summary>The parent of floating texts, above the room and the workout, below panels and dialogs.</summary>
    public Element MainCanvas { get; private set; } = null!;

    /// <summary>The six content panels' lists, in tab order; a tab's rows go into its list's content.</summary>
    public ScrollView[] TabLists { get; } = new ScrollView[6];

    /// <summary>
    /// CollectSteps fills these three lists in the order of Managers().
    /// </summary>
    public List<IUpdate> FrameSteps { get; } = new();
    public List<IQuitHandler> QuitHandlers { get; } = new();
    public List<IPauseHandler> PauseHandlers { get; } = new();

    /// <summary>
    /// Meant to run once per scene: a second call would add another set of layers under the root,
    /// double the entries in the change lists and put each collected manager into its step lists
    /// again.
    /// </summary>
    public void Build()
    {
        // Layers and shared labels come first, since the layouts add to the layers and place
        // labels such as Data.mealLvTxt.
        CreateLayers();
        CreateSharedLabels();

        // The order carries dependencies. MessageLayout reads HeroineSpot's rectangle, the meal
        // and mission tabs read TabLists and UI.contentsButton, and SettingsPanelLayout searches
        // the top bar for the settings button with First, which throws if it is not there yet.
        TopBarLayout.Build(this);
        StageLayout.Build(this);
        HeroineLayout.Build(this);
        MessageLayout.Build(this);
        TabsLayout.Build(this);
        JobTabLayout.Build(this);
        MealTabLayout.Build(this);
        ExerciseTabLayout.Build(this);
        ClosetTabLayout.Build(this);
        MissionTabLayout.Build(this);
        ShopTabLayout.Build(this);
        FriendPanelLayout.Build(this);
        SettingsPanelLayout.Build(this);
        ExerciseSceneLayout.Build(this);
        HairPanelLayout.Build(this);
        StoryPanelLayout.Build(this);
        TvPanelLayout.Build(this);
        BodyPanelsLayout.Build(this);
        DialogsLayout.Build(this);
        SystemNoticeLayout.Build(this);

        // Layouts run before the references are wired, so they may pass handlers on but must not
        // call one that needs another manager. Registration follows the layouts so that the walk
        // finds their elements.
        Wire();
        RegisterAll();
        CollectSteps();

        // Data wakes after wiring, so a change it announces finds its listeners in place, and
        // before any Start, so those steps can rely on it having run.
        Data.Awake();
        Social.Awake();
        foreach (var start in StartOrder())
        {
            start.Start();
        }
    }

    private void CreateLayers()
    {
        var root = Scene.Root;
        Background = root.Add(new Element("MainScene.background", new Rect(0, 0, Scene.Width, Scene.Height)) { ArtKey = "background.main" });
        TopBar = root.Add(new Element("MainScene.topBar", new Rect(0, 0, Scene.Width, TopBarBottom)));
        // Children are placed relative to their layer: y = 0 on the stage is y = 230 on the
        // screen.
        Stage = root.Add(new Element("MainScene.stage", new Rect(0, TopBarBottom, Scene.Width, StageBottom - TopBarBottom)));
        Content = root.Add(new Element("MainScene.content", new Rect(0, StageBottom, Scene.Width, Scene.Height - StageBottom)));
        ExerciseLayer = root.Add(new Element("MainScene.exerciseLayer", new Rect(0, 0, Scene.Width, Scene.Height)));
        // Floating texts rise over the room and the workout, but an open panel's dim covers them.
        MainCanvas = root.Add(new Element("AlbaManager.mainCanvas", new Rect(0, 0, Scene.Width, Scene.Height)));
        Panels = root.Add(new Element("MainScene.panels", new Rect(0, 0, Scene.Width, Scene.Height)));
        Dialogs = root.Add(new Element("MainScene.dialogs", new Rect(0, 0, Scene.Width, Scene.Height)));
    }

    // Labels that DataManager's setters write are made here, so that each tab's layout only places them.
    private void CreateSharedLabels()
    {
        // The counts must cover the rows that index these labels. MealTabLayout reads mealLvTxt[i]
        // for each i below Meal.mealSize, so a ninth meal would need a ninth label here.
        Data.albaLvTxt = UiKit.Labels("DataManager.albaLvTxt", 10, 30);
        Data.mealLvTxt = UiKit.Labels("DataManager.mealLvTxt", 8, 30);
        Data.exerLvTxt = UiKit.Labels("DataManager.exerLvTxt", 20, 30);
        Data.friendLvTxt = UiKit.Labels("DataManager.friendLvTxt", 5, 30);
        Data.momLevelTxt = new Label("DataManager.momLevelTxt", default, "", 30);
    }

    /// <summary>
    /// References are assigned after construction because some managers point at each other, as
    /// Alba and Shop or RewardAds and Reel do, and so could not receive one another in their
    /// constructors.
    /// </summary>
    private void Wire()
    {
        Data.soundMgr = Sound;
        // What each change of the saved state updates, in this order.
        Data.GoldChanged.Add(Alba.SetAlbaData);
        Data.GoldChanged.Add(Meal.SetMealData);
        Data.GoldChanged.Add(Fashion.CheckFashionLock);
        // SetMissionData takes the mission line to refresh, so a lambda fixes that argument. A
        // gold change refreshes only the gold line.
        Data.GoldChanged.Add(() => Mission.SetMissionData(MissionTable.Gold));
        Data.HealthChanged.Add(Exer.SetExerData);
        Data.HealthChanged.Add(() => Mission.SetMissionData(MissionTable.Health));
        Data.CharmChanged.Add(() => Mission.SetMissionData(MissionTable.Charm));
        Data.DumbbellChanged.Add(Shop.SetShopData);
        Data.DumbbellChanged.Add(Friend.SetFriendData);
        Data.WeightChanged.Add(() => Mission.SetMissionData(MissionTable.Weight));
        // The language is read when the handler runs, not now, so the call passes the language in
        // force at that moment. The settings row added its own handler during layout and therefore
        // comes before this one.
        Data.LanguageChanged.Add(() => Local.ChangeLanguage(Data.Language));
        // A new number style changes how counts are written, not their values, so each manager
        // listed here writes its texts again.
        Data.NumberStyleChanged.Add(Alba.RewriteCounts);
        Data.NumberStyleChanged.Add(Meal.RewriteCounts);
        Data.NumberStyleChanged.Add(Exer.RewriteCounts);
        Data.NumberStyleChanged.Add(Shop.SetShopData);
        Data.NumberStyleChanged.Add(Friend.SetFriendData);
        Data.NumberStyleChanged.Add(Fashion.WriteCharmCaptions);
        Data.NumberStyleChanged.Add(Mission.RewriteCounts);
        // Data and Exer share one route for changing the body, Fashion.ChangeBody. These are
        // single delegates set with =, so a later assignment would replace this target instead of
        // adding a second.
        Data.BodyChange = Fashion.ChangeBody;
        Exer.BodyChange = Fashion.ChangeBody;
        Fashion.BodyChanged.Add(() => Mission.SetMissionData(MissionTable.Body));
        // Fashion gets no reference to the exercise manager here; this callback is its way to that
        // panel.
        Fashion.AskForLastBody = () => Exer.ShowChangeBody(2);
        UI.soundMgr = Sound;
        // Evaluated at each call, so it follows the current value of Alba.touchStart.
        Message.MaySpeak = () => Alba.touchStart;
        Message.dataMgr = Data;
        Alba.dataMgr = Data;
        Alba.shopMgr = Shop;
        Alba.soundMgr = Sound;
        Meal.dataMgr = Data;
        Meal.shopMgr = Shop;
        Meal.soundMgr = Sound;
        Exer.dataMgr = Data;
        Exer.albaMgr = Alba;
        Exer.shopMgr = Shop;
        Exer.soundMgr = Sound;
        Exer.messageMgr = Message;
        Fashion.dataMgr = Data;
        Fashion.friendMgr = Friend;
        Fashion.soundMgr = Sound;
        Fashion.hairMgr = Hair;
        Mission.dataMgr = Data;
        Mission.soundMgr = Sound;
        Shop.dataMgr = Data;
        Shop.albaMgr = Alba;
        Shop.mealMgr = Meal;
        Shop.AddExerSkill = Exer.AddExerSkill;
        Shop.soundMgr = Sound;
        Friend.dataMgr = Data;
        Friend.soundMgr = Sound;
        Hair.dataMgr = Data;
        Hair.soundMgr = Sound;
        RewardAds.dataMgr = Data;
        RewardAds.soundMgr = Sound;
        RewardAds.reelMgr = Reel;
        Reel.clipAdsMgr = RewardAds;
        Reel.dataMgr = Data;
        Reel.soundMgr = Sound;
        Social.soundMgr = Sound;
        Social.dataMgr = Data;
        SystemNotice.dataMgr = Data;
        SystemNotice.soundMgr = Sound;
    }

    private void RegisterAll()
    {
        // Only elements attached to the root at this moment are visited. Anything added to the
        // tree later has to be registered separately.
        foreach (var e in Scene.Root.SelfAndDescendants())
        {
            Scene.Register(e);
        }
    }

    /// <summary>
    /// This order decides the order of starts, frame steps, quit handlers and pause handlers alike.
    /// A manager left out gets none of them, even if it implements the interfaces.
    /// </summary>
    private IEnumerable<object> Managers() => new object[]
    {
        Data, Alba, Meal, Friend, Shop, Exer, Mission, Fashion, Hair, Local, Message, Sound, UI, RewardAds, Reel, Social, SystemNotice,
    };

    private void CollectSteps()
    {
        foreach (var m in Managers())
        {
            // Three separate tests rather than else-if, because one manager may implement several
            // of these interfaces and then belongs in each matching list.
            if (m is IUpdate u)
            {
                FrameSteps.Add(u);
            }
            if (m is IQuitHandler q)
            {
                QuitHandlers.Add(q);
            }
            if (m is IPauseHandler p)
            {
                PauseHandlers.Add(p);
            }
        }
    }

    /// <summary>
    /// Managers without IStart are skipped and the others keep their relative order.
    /// </summary>
    private IEnumerable<IStart> StartOrder() => Managers().OfType<IStart>();

    /// <summary>A handler-named button, reachable as "Manager.Handler(arg)" as well as by its own name.</summary>
    public static Button Named(Button b, string alias)
    {
        // Changes the button passed in and returns that same object, so the call can wrap a
        // creation expression. The button's own name stays as it was.
        b.Aliases.Add(alias);
        return b;
    }
}
