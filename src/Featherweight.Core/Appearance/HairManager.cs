/*
 * Keeps the save keys, the salon's buttons and the hair elements drawn on the current body in
 * step. CheckHairItem rebuilds all of it from the save and needs the body state set first, as
 * FashionManager.CheckBodyState does, because ChangeHair picks the element array by that state.
 * Buying pays and records ownership without putting the style on; wearing goes through ChangeHair,
 * which clears the wear keys before setting the chosen one.
 */
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Appearance;

/// <summary>The hair salon: styles bought with dumbbells and worn on whichever body she has.</summary>
public sealed class HairManager
{
    private readonly GameContext ctx;

    public HairManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public DataManager dataMgr = null!;
    public SoundManager soundMgr = null!;

    public Element[] hairs_1 = null!;
    public Element[] hairs_2 = null!;
    public Element[] hairs_3 = null!;
    public Element[] hairs_muscle = null!;
    public Element[] hairs_sexy = null!;
    /// <summary>
    /// Entry i of both button arrays stands for style i + 1, since style 0 is not sold; both need
    /// at least SoldCount entries.
    /// </summary>
    public Element[] hairWearButton = null!;
    public Button[] hairBuyButton = null!;
    public Element hairPanel = null!;

    /// <summary>Told the style each time she changes her hair, so the salon can mark the one she wears.</summary>
    public Action<int>? wornChanged;

    private IPrefStore Store => ctx.Store;

    public void CheckHairItem()
    {
        for (int s = 0; s < HairTable.SoldCount; s++)
        {
            // A save without wear keys starts in style 0; a key that already exists keeps its
            // value.
            if (!Store.HasKey(HairTable.WearKeys[s]))
            {
                Store.SetInt(HairTable.WearKeys[s], s == 0 ? 1 : 0);
            }
        }
        for (int i = 0; i < HairTable.SoldCount; i++)
        {
            hairWearButton[i].SetActive(false);
            hairBuyButton[i].SetActive(false);
        }
        for (int i = 0; i < HairTable.SoldCount; i++)
        {
            if (CheckOwnHair(i))
            {
                hairWearButton[i].SetActive(true);
            }
            else
            {
                hairBuyButton[i].SetActive(true);
            }
            // Style 0 wins over any other flag; otherwise the lowest flagged style does, because
            // ChangeHair clears the rest. With 3 and 5 both at 1, i = 2 puts on style 3, and i = 4
            // then finds 0.
            if (Store.GetInt(HairTable.WearKeys[0]) == 1)
            {
                ChangeHair(0);
            }
            else if (Store.GetInt(HairTable.WearKeys[i + 1]) == 1)
            {
                ChangeHair(i + 1);
            }
        }
    }

    private void ChangeHair(int hNum)
    {
        int body = dataMgr.GetBodyState();
        foreach (var key in HairTable.WearKeys)
        {
            Store.SetInt(key, 0);
        }
        Store.SetInt(WearKey(hNum), 1);
        wornChanged?.Invoke(hNum);
        var hairs = HairsOf(body);
        if (hairs == null)
        {
            return;
        }
        foreach (var h in hairs)
        {
            if (h.Active)
            {
                h.SetActive(false);
            }
        }
        // The sexy body's array skips style 7, so its style 8 sits at entry 7; otherwise the style
        // number is the entry.
        int entry = body == 4 && hNum == HairTable.SexyStyle ? 7 : hNum;
        // A style this body was never drawn with (only a hand-edited save gets here) leaves her hair as none.
        if (entry >= 0 && entry < hairs.Length)
        {
            hairs[entry].SetActive(true);
        }
    }

    private Element[]? HairsOf(int body) => body switch
    {
        0 => hairs_1,
        1 => hairs_2,
        2 => hairs_3,
        3 => hairs_muscle,
        4 => hairs_sexy,
        _ => null,
    };

    private static string WearKey(int style) =>
        style is >= 0 and < HairTable.StyleCount
            ? HairTable.WearKeys[style]
            : SaveKeys.WearHair + style.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a button row, not a style: row 0 asks for style 1. The key's presence counts, not its
    /// value.
    /// </summary>
    private bool CheckOwnHair(int num) => num + 1 < HairTable.StyleCount && Store.HasKey(HairTable.OwnKeys[num + 1]);

    private void CheckHairLock()
    {
        int dumbbells = dataMgr.GetDumbbell();
        for (int i = 0; i < HairTable.SoldCount; i++)
        {
            if (!CheckOwnHair(i))
            {
                hairBuyButton[i].Interactable = dumbbells >= HairTable.Prices[i + 1];
            }
        }
    }

    public void ButtonHair()
    {
        soundMgr.PushSoundOn();
        CheckHairLock();
        hairPanel.SetActive(true);
    }

    public void ButtonCloseHair()
    {
        soundMgr.CloseSoundOn();
        hairPanel.SetActive(false);
    }

    public void ButtonBuyHair(int hNum)
    {
        soundMgr.GetDumbbellSoundOn();
        int price = HairTable.PriceOf(hNum);
        int dumbbells = dataMgr.GetDumbbell();
        // The balance is tested here too, since CheckHairLock sets the buttons when the panel
        // opens. Style 7 costs 50: with 30 dumbbells nothing changes, with 60 the balance drops to
        // 10 and row 6 swaps to its wear button.
        if (dumbbells < price)
        {
            return;
        }
        dataMgr.SetDumbbell(dumbbells - price);
        // A number outside 1..8 was priced at 0, so it can get this far, and must stop before it
        // is used as an index.
        if (hNum is < 1 or >= HairTable.StyleCount)
        {
            return;
        }
        Store.SetInt(HairTable.OwnKeys[hNum], 1);
        hairBuyButton[hNum - 1].SetActive(false);
        hairWearButton[hNum - 1].SetActive(true);
    }

    public void ButtonWearHair(int num)
    {
        soundMgr.PushSoundOn();
        ChangeHair(num);
    }
}
