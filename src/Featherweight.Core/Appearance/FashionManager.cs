using Featherweight.Earning;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Appearance;

/// <summary>Outfits: bought with gold, worn per body; the worn outfit sets the charm.</summary>
public sealed class FashionManager : IStart
{
    public const string Idle1 = "IDLE1";
    public const string Idle2 = "IDLE2";
    public const float IdleFirstDelay = 5f;
    public const float IdleMinInterval = 15f;
    public const float IdleMaxInterval = 25f;

    private readonly GameContext ctx;

    public FashionManager(GameContext ctx)
    {
        this.ctx = ctx;
        fashionItemGold = new ulong[FashionTable.ListCount];
        for (int i = 0; i < FashionTable.ListCount; i++)
        {
            fashionItemGold[i] = FashionTable.Outfits[i].Price;
        }
    }

    /// <summary>Told when the body or what she wears may have changed (the body mission).</summary>
    public Listeners BodyChanged { get; } = new();

    /// <summary>Asks for the last body to be chosen, while none is yet.</summary>
    public Action AskForLastBody { get; set; } = static () => { };

    public DataManager dataMgr = null!;
    public FriendManager friendMgr = null!;
    public SoundManager soundMgr = null!;
    public HairManager hairMgr = null!;

    public Element[] mainCharacter = null!;
    public Element[] lockPanels = null!;
    public Element[] lockTxt = null!;
    public Element normalLockPanel = null!;

    /// <summary>The closet list, and where each body's outfits begin in it, so it opens at the player's own.</summary>
    public ScrollView closetList = null!;
    public float[] bodySectionTops = new float[FashionTable.BodyCount];

    /// <summary>Each outfit row's charm caption and its charm, written in the counters' format once the language is known.</summary>
    public readonly List<(Label Label, int Charm)> charmCaptions = new();

    /// <summary>Each outfit's price label, by its place in the outfit table.</summary>
    public readonly List<(Label Label, int Outfit)> priceCaptions = new();
    public Element newImage = null!;
    public Button[] itemBuyButton = null!;
    public Element[] itemWearButton = null!;
    public FashionClass[] fashionItemSet_1 = null!;
    public FashionClass[] fashionItemSet_2 = null!;
    public FashionClass[] fashionItemSet_3 = null!;
    public FashionClass[] fashionItemSet_Muscle = null!;
    public FashionClass[] fashionItemSet_Sexy = null!;
    public Element muscleHairLockPanel = null!;

    /// <summary>Told the outfit number each time she puts one on, so the closet can mark the row she wears.</summary>
    public Action<int>? wornChanged;
    public Element sexyHairLockPanel = null!;

    public int pState;
    public readonly ulong[] fashionItemGold;

    private Animator? mainAnim;
    private int itemCharm;

    private IPrefStore Store => ctx.Store;

    /// <summary>The animator of the shown character, which the idle switch drives.</summary>
    public Animator? MainAnim => mainAnim;

    public void Start()
    {
        CheckBodyState();
        ShowOwnSection();
        WriteCharmCaptions();
        CheckFashionItem();
        BodyChanged.Tell();
        // The interval is drawn once per scene, so the heroine keeps one rhythm until the next load.
        float interval = ctx.Random.Range(IdleMinInterval, IdleMaxInterval);
        ctx.Scheduler.Repeat(ChangeAnim, IdleFirstDelay, interval);
    }

    /// <summary>The charm each outfit gives and its price; written again when the number style changes.</summary>
    public void WriteCharmCaptions()
    {
        foreach (var (label, charm) in charmCaptions)
        {
            label.Text = dataMgr.SmallCount(charm);
        }
        // The prices are texts of the language, in the game's own style; another style writes each its way.
        if (dataMgr.Language is { } lang)
        {
            foreach (var (label, outfit) in priceCaptions)
            {
                label.Text = dataMgr.RestyleCount(lang.Texts.FashionBuy[outfit], fashionItemGold[outfit]);
            }
        }
    }

    // The muscle and sexy outfits sit below a tall cover of the ordinary ones: open the list at the player's.
    private void ShowOwnSection()
    {
        if (pState is >= 0 and < FashionTable.BodyCount)
        {
            closetList.ScrollTo(bodySectionTops[pState]);
        }
    }

    private void ChangeAnim()
    {
        int pick = ctx.Random.Range(1, 3);
        mainAnim?.SetTrigger(pick == 1 ? Idle1 : Idle2);
    }

    public void CheckBodyState()
    {
        foreach (var c in mainCharacter)
        {
            c.SetActive(false);
        }
        foreach (var p in lockPanels)
        {
            p.SetActive(true);
        }

        int weightBody = BodyWeights.WeightBody(dataMgr.GetWeight());
        if (weightBody >= 0)
        {
            pState = weightBody;
            Uncover(weightBody);
        }
        else if (Store.GetInt(SaveKeys.MuscleBody) == 1)
        {
            pState = 3;
            Uncover(3);
            ShowIfHidden(normalLockPanel);
            muscleHairLockPanel.SetActive(false);
        }
        else if (Store.GetInt(SaveKeys.SexyBody) == 1)
        {
            pState = 4;
            Uncover(4);
            ShowIfHidden(normalLockPanel);
            sexyHairLockPanel.SetActive(false);
        }
        else
        {
            // Not chosen yet: she stays normal, and the choice opens again at every launch.
            pState = 2;
            AskForLastBody();
        }

        var character = mainCharacter[pState];
        mainAnim = FindAnimator(character);
        character.SetActive(true);
        dataMgr.SetBodyState(pState);
        CheckFashionLock();
        hairMgr.CheckHairItem();
    }

    private void Uncover(int body)
    {
        var (first, last) = FashionTable.LockPanels[body];
        for (int i = first; i <= last && i < lockPanels.Length; i++)
        {
            lockPanels[i].SetActive(false);
        }
    }

    private static void ShowIfHidden(Element e)
    {
        if (!e.Active)
        {
            e.SetActive(true);
        }
    }

    // The character's animator may be the entry itself, inside it, or the element it stands in.
    private static Animator? FindAnimator(Element character)
    {
        foreach (var e in character.SelfAndDescendants())
        {
            if (e is Animator a)
            {
                return a;
            }
        }
        for (var p = character.Parent; p != null; p = p.Parent)
        {
            if (p is Animator a)
            {
                return a;
            }
        }
        return null;
    }

    private void CheckFashionItem()
    {
        for (int i = 0; i < FashionTable.ListCount; i++)
        {
            itemBuyButton[i].SetActive(false);
            itemWearButton[i].SetActive(false);
        }
        int defaultNum = FashionTable.Defaults[pState].Number;
        for (int i = 0; i < FashionTable.ListCount; i++)
        {
            var row = FashionTable.Outfits[i];
            if (row.Body != pState)
            {
                lockTxt[i].SetActive(true);
                continue;
            }
            if (Owned(i))
            {
                itemWearButton[i].SetActive(true);
            }
            else
            {
                itemBuyButton[i].SetActive(true);
            }
            if (Store.GetInt(FashionTable.WearKeys[defaultNum]) == 1)
            {
                ChangeCostume(defaultNum);
            }
            else if (Store.GetInt(FashionTable.WearKeys[row.Number]) == 1)
            {
                ChangeCostume(row.Number);
            }
            lockTxt[i].SetActive(false);
        }
    }

    private bool Owned(int i) =>
        i <= 14 ? CheckOwnItem(i) : CheckFinalItem(FashionTable.Outfits[i].Number);

    private bool CheckOwnItem(int num) => Store.HasKey(FashionTable.OwnKey(num + 1));

    // A final body's outfit is owned under its own outfit number, whichever body it belongs to.
    private bool CheckFinalItem(int cNum) => Store.HasKey(FashionTable.OwnKey(cNum));

    public void ChangeCostume(int num)
    {
        if (FashionTable.TryCharm(num, out int charm))
        {
            itemCharm = charm;
        }
        foreach (int n in FashionTable.WearNumbers)
        {
            Store.SetInt(FashionTable.WearKeys[n], 0);
        }
        if (pState is >= 0 and < FashionTable.BodyCount)
        {
            Store.SetInt(FashionTable.WearKey(num), 1);
            var set = LooksOf(pState);
            foreach (var look in set)
            {
                foreach (var part in look.fasionItemSet)
                {
                    if (part.Active)
                    {
                        part.SetActive(false);
                    }
                }
            }
            int entry = EntryOf(pState, num);
            // A number from another body has no look here; she keeps the parts hidden rather than fail.
            if (entry >= 0 && entry < set.Length)
            {
                foreach (var part in set[entry].fasionItemSet)
                {
                    part.SetActive(true);
                }
            }
        }
        Store.Flush();
        dataMgr.SetCharm(itemCharm);
        friendMgr.SetFriendData();
        wornChanged?.Invoke(num);
    }

    /// <summary>The entry of a body's look set that shows an outfit number.</summary>
    public static int EntryOf(int body, int num) => body switch
    {
        0 => num,
        1 => num >= 5 ? num - 4 : num,
        2 => num >= 9 ? num - 8 : num,
        3 => num - 20,
        4 => num - 30,
        _ => -1,
    };

    private FashionClass[] LooksOf(int body) => body switch
    {
        0 => fashionItemSet_1,
        1 => fashionItemSet_2,
        2 => fashionItemSet_3,
        3 => fashionItemSet_Muscle,
        _ => fashionItemSet_Sexy,
    };

    public void CheckFashionLock()
    {
        int body = dataMgr.GetBodyState();
        ulong gold = dataMgr.GetGold();
        bool found = false;
        for (int i = 0; i < FashionTable.ListCount; i++)
        {
            if (FashionTable.Outfits[i].Body != body || Owned(i))
            {
                continue;
            }
            var button = itemBuyButton[i];
            if (gold < fashionItemGold[i])
            {
                if (button.Interactable)
                {
                    button.Interactable = false;
                }
            }
            else
            {
                if (!button.Interactable)
                {
                    button.Interactable = true;
                }
                ShowIfHidden(newImage);
                found = true;
            }
        }
        if (!found && newImage.Active)
        {
            newImage.SetActive(false);
        }
    }

    public void ButtonBuyFashion(int num)
    {
        soundMgr.GetDumbbellSoundOn();
        ulong price = FashionTable.PriceOf(num);
        ulong gold = dataMgr.GetGold();
        if (gold < price)
        {
            return;
        }
        dataMgr.SetGold(gold - price);
        ChangeCostume(num);
        Store.SetInt(FashionTable.OwnKey(num), 1);
        int i = FashionTable.ListIndexOf(num);
        if (i >= 0)
        {
            itemBuyButton[i].SetActive(false);
            itemWearButton[i].SetActive(true);
        }
        // The gold check above ran before the outfit was owned; without this the badge could point at it.
        CheckFashionLock();
    }

    public void ButtonWearFashion(int num)
    {
        soundMgr.PushSoundOn();
        ChangeCostume(num);
    }

    public void ChangeBody(int num)
    {
        switch (num)
        {
            case 1:
                Store.SetInt(FashionTable.WearKeys[0], 1);
                break;
            case 2:
                Store.SetInt(SaveKeys.MuscleBody, 1);
                Store.SetInt(FashionTable.WearKeys[20], 1);
                Store.SetInt(SaveKeys.SexyBody, 0);
                break;
            case 3:
                Store.SetInt(SaveKeys.SexyBody, 1);
                Store.SetInt(FashionTable.WearKeys[30], 1);
                Store.SetInt(SaveKeys.MuscleBody, 0);
                break;
        }
        CheckBodyState();
        CheckFashionItem();
        BodyChanged.Tell();
    }
}
