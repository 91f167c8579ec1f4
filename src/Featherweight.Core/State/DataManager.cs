/*
 * Keeps the player's counts, levels and body state in memory, shows them on labels and passes them
 * to the save store. A change comes in through a setter, which assigns the field first because
 * label writers such as WriteGold read the field and take no argument. Listeners are called last,
 * before the setter returns, so a listener that calls a getter sees the new value, already handed
 * to the store. The labels and level arrays start as null and have to be assigned before a setter
 * that uses them runs.
 */
using System.Globalization;
using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.State;

/// <summary>
/// The one owner of the player's saved state. Every setter stores the value, rewrites its label,
/// writes its key at once and then tells the managers that depend on it, in a fixed order.
/// </summary>
public sealed partial class DataManager
{
    private readonly GameContext ctx;

    public DataManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public IButtonSounds soundMgr = null!;

    // Who hears of each change, in the order the scene wires them; the owner of the state knows none of them.
    public Listeners GoldChanged { get; } = new();
    public Listeners HealthChanged { get; } = new();
    public Listeners CharmChanged { get; } = new();
    public Listeners DumbbellChanged { get; } = new();
    public Listeners WeightChanged { get; } = new();

    /// <summary>The language was set; the fixed labels are rewritten from it.</summary>
    public Listeners LanguageChanged { get; } = new();

    /// <summary>A new challenge keeps the last body: 2 the muscle type, 3 the sexy type.</summary>
    public Action<int> BodyChange { get; set; } = static _ => { };

    public Element exitPanel = null!;
    public Element tutoPanel = null!;
    public Element lanPanel = null!;
    public Element noticePanel = null!;
    public Label addGoldTxt = null!;
    public Label addHealthTxt = null!;
    public Label noticeTxt = null!;
    public Label nConfirmTxt = null!;
    public Element saveTxt = null!;

    public Label goldTxt = null!;
    public Label healthTxt = null!;
    public Label charmTxt = null!;
    public Label dumbbellTxt = null!;
    /// <summary>
    /// The four label arrays share their index with the level arrays and the key lists:
    /// albaLvTxt[3], albaLv[3] and SaveKeys.AlbaLevels[3] belong to the same item.
    /// </summary>
    public Label[] albaLvTxt = null!;
    public Label[] mealLvTxt = null!;
    public Label[] exerLvTxt = null!;
    public Label[] friendLvTxt = null!;
    public Label weightTxt = null!;
    public Label statsTxt = null!;
    public Label momLevelTxt = null!;

    /// <summary>
    /// Assigning these fields directly changes memory alone; the label, the store and the listeners
    /// are reached through the setters. Gold and health are unsigned, so a cost has to be compared
    /// with them before it is taken off.
    /// </summary>
    public ulong gold;
    public ulong health;
    public int charm;
    public int dumbbell;
    public int playerKg;
    public int playerKcal;
    public int playerStatus;
    public int[] albaLv = null!;
    public int[] mealLv = null!;
    public int[] exerLv = null!;
    public int[] friendLv = null!;
    public int[] missionLv = null!;
    public int momCardLv;

    /// <summary>
    /// Language is looked up from this number on each read, so a new number counts at once, but
    /// labels already written keep their old words until they are written again.
    /// </summary>
    public int languageNum;
    public bool isNew;

    /// <summary>The player's language, or null before one is chosen: then the labels that need words are left as they are.</summary>
    public Language? Language => LanguageTable.Find(ctx.Languages, languageNum);

    private IPrefStore Store => ctx.Store;

    public ulong GetGold() => gold;
    public ulong GetHealth() => health;
    public int GetCharm() => charm;
    public int GetDumbbell() => dumbbell;
    public int GetWeight() => playerKg;
    public int GetKcal() => playerKcal;
    public int GetBodyState() => playerStatus;
    public int GetMomCardLevel() => momCardLv;
    public int GetAlbaLevel(int num) => albaLv[num];
    public int GetMealLevel(int num) => mealLv[num];
    public int GetExerLevel(int num) => exerLv[num];
    public int GetFriendLevel(int num) => friendLv[num];
    public int GetMissionLevel(int num) => missionLv[num];

    /// <summary>
    /// Gold and health are saved as decimal text because a ulong can exceed the int that SetInt
    /// takes: 5000000000 is stored as those ten digits. The invariant culture keeps the text the
    /// same under any system locale. Before a language is chosen goldTxt keeps its old text, yet
    /// the amount is still stored and told.
    /// </summary>
    public void SetGold(ulong gGold)
    {
        gold = gGold;
        WriteGold();
        Store.SetString(SaveKeys.Gold, gGold.ToString(CultureInfo.InvariantCulture));
        GoldChanged.Tell();
    }

    public void SetHealth(ulong gHealth)
    {
        health = gHealth;
        WriteHealth();
        Store.SetString(SaveKeys.Health, gHealth.ToString(CultureInfo.InvariantCulture));
        HealthChanged.Tell();
    }

    /// <summary>
    /// The label goes through SmallCount, so in the game's own style 9999 is written as plain
    /// digits and 10000 goes on to ChangeNumber.
    /// </summary>
    public void SetCharm(int gCharm)
    {
        charm = gCharm;
        WriteCharm();
        Store.SetInt(SaveKeys.Charm, gCharm);
        CharmChanged.Tell();
    }

    public void SetDumbbell(int gDumbbell)
    {
        dumbbell = gDumbbell;
        WriteDumbbell();
        Store.SetInt(SaveKeys.Dumbbell, gDumbbell);
        DumbbellChanged.Tell();
    }

    /// <summary>
    /// Weight is written in plain digits whatever the number style, which is why RewriteCounts can
    /// leave it out.
    /// </summary>
    public void SetWeight(int gKg)
    {
        playerKg = gKg;
        weightTxt.Text = gKg.ToString(CultureInfo.InvariantCulture) + "kg";
        Store.SetInt(SaveKeys.Weight, gKg);
        WeightChanged.Tell();
    }

    /// <summary>
    /// Kcal has no label and no listener list here, so a screen that shows it has to read GetKcal
    /// itself.
    /// </summary>
    public void SetKcal(int gKcal)
    {
        playerKcal = gKcal;
        Store.SetInt(SaveKeys.Kcal, gKcal);
    }

    public void SetBodyState(int num)
    {
        playerStatus = num;
        // A state outside the language's table, or one set before a language is chosen, leaves
        // text and size as they were but is still saved below.
        if (Language is { } language && num >= 0 && num < language.Status.BodyStates.Length)
        {
            var (text, size) = language.Status.BodyStates[num];
            statsTxt.Text = text;
            statsTxt.FontSize = size;
        }
        Store.SetInt(SaveKeys.BodyState, num);
    }

    public void SetMomCardLevel(int lv)
    {
        momCardLv = lv;
        momLevelTxt.Text = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        Store.SetInt(SaveKeys.MomLevel, lv);
    }

    public void SetAlbaLevel(int num, int lv)
    {
        albaLv[num] = lv;
        albaLvTxt[num].Text = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        Store.SetInt(SaveKeys.AlbaLevels[num], lv);
    }

    public void SetMealLevel(int num, int lv)
    {
        mealLv[num] = lv;
        var label = mealLvTxt[num];
        // The grade word and its font size come from the language as a pair, so without a language
        // neither is touched, while the level is kept and saved all the same.
        if (Language is { } language)
        {
            var (grade, size) = language.Status.MealGrade;
            label.Text = lv.ToString(CultureInfo.InvariantCulture) + grade;
            label.FontSize = size;
        }
        Store.SetInt(SaveKeys.MealLevels[num], lv);
    }

    public void SetExerLevel(int num, int lv)
    {
        exerLv[num] = lv;
        var label = exerLvTxt[num];
        label.Text = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        // The test is for equality: 14 reads "Lv.14" and 15 reads the master word, but 16 would
        // read "Lv.16". Without a language 15 keeps the "Lv.15" written just above.
        if (lv == LevelLimits.Exercise && Language is { } language)
        {
            label.Text = language.Status.ExerciseMaster;
        }
        Store.SetInt(SaveKeys.ExerLevels[num], lv);
    }

    public void SetFriendLevel(int num, int lv)
    {
        friendLv[num] = lv;
        friendLvTxt[num].Text = "Lv. " + lv.ToString(CultureInfo.InvariantCulture);
        Store.SetInt(SaveKeys.FriendLevels[num], lv);
    }

    public void SetMissionLevel(int num, int lv)
    {
        missionLv[num] = lv;
        Store.SetInt(SaveKeys.MissionLevels[num], lv);
    }

}
