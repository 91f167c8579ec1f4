using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.Presentation;

/// <summary>
/// Holds every fixed interface label and rewrites them all for a language. The labels are created
/// here unplaced; the scene gives them their panels and layout.
/// </summary>
public sealed class LocalManager
{
    public readonly Label otherTxt;
    public readonly Label[] mainTxts;
    public readonly Label[] albaTxts;
    public readonly Label[] mealTxts;
    public readonly Label[] exerTxts;
    public readonly Label[] fashionWearTxts;
    public readonly Label[] fashionBuyTxts;
    public readonly Label[] fashionLockTxts;
    public readonly Label[] fashionNoTxts;
    public readonly Label[] missionTxts;
    public readonly Label[] shopTxts;
    public readonly Label[] episodeTxts;
    public readonly Label[] skillTxts;
    public readonly Label[] hairTxts;

    /// <summary>
    /// The "wearing" marks: one for each outfit row of the closet, then one for each hair style. They are
    /// no group of the size tables, so <see cref="AllLabels"/> leaves them out.
    /// </summary>
    public readonly Label[] wearingTxts;

    /// <summary>21 outfits for sale, the three defaults and the nine hair styles.</summary>
    public const int WearingMarks = 33;

    public LocalManager()
    {
        otherTxt = new Label("LocalManager.otherTxt");
        mainTxts = Create(nameof(mainTxts), 65);
        // One more than the job texts: the Japanese sizes reach the label after the last hint.
        albaTxts = Create(nameof(albaTxts), 20);
        mealTxts = Create(nameof(mealTxts), 8);
        exerTxts = Create(nameof(exerTxts), 25);
        // 21 outfits for sale and the three defaults, which can be put back on.
        fashionWearTxts = Create(nameof(fashionWearTxts), 24);
        fashionBuyTxts = Create(nameof(fashionBuyTxts), 21);
        fashionLockTxts = Create(nameof(fashionLockTxts), 24);
        fashionNoTxts = Create(nameof(fashionNoTxts), 21);
        missionTxts = Create(nameof(missionTxts), 10);
        shopTxts = Create(nameof(shopTxts), 13);
        episodeTxts = Create(nameof(episodeTxts), 41);
        skillTxts = Create(nameof(skillTxts), 6);
        hairTxts = Create(nameof(hairTxts), 13);
        wearingTxts = Create(nameof(wearingTxts), WearingMarks);
    }

    /// <summary>A language of the standard set by its number (1 Korean, 2 English, 3 Japanese); any other number changes nothing.</summary>
    public void ChangeLanguage(int num) => ChangeLanguage(LanguageTable.Find(LanguageTable.Standard, num));

    /// <summary>Writes every label in the language; without one (none chosen yet) the labels are left as they are.</summary>
    public void ChangeLanguage(Language? language)
    {
        if (language is null)
        {
            return;
        }
        WriteTexts(language.Texts);
        WriteSizes(language.FontSizes);
    }

    public IEnumerable<Label> AllLabels()
    {
        yield return otherTxt;
        foreach (var group in Enum.GetValues<LocalTextGroup>())
        {
            foreach (var label in Labels(group))
            {
                yield return label;
            }
        }
    }

    public Label[] Labels(LocalTextGroup group) => group switch
    {
        LocalTextGroup.Main => mainTxts,
        LocalTextGroup.Alba => albaTxts,
        LocalTextGroup.Meal => mealTxts,
        LocalTextGroup.Exer => exerTxts,
        LocalTextGroup.FashionWear => fashionWearTxts,
        LocalTextGroup.FashionBuy => fashionBuyTxts,
        LocalTextGroup.FashionLock => fashionLockTxts,
        LocalTextGroup.FashionNo => fashionNoTxts,
        LocalTextGroup.Mission => missionTxts,
        LocalTextGroup.Shop => shopTxts,
        LocalTextGroup.Episode => episodeTxts,
        LocalTextGroup.Skill => skillTxts,
        LocalTextGroup.Hair => hairTxts,
        _ => throw new ArgumentOutOfRangeException(nameof(group), group, null),
    };

    private void WriteTexts(LocalTextSet texts)
    {
        otherTxt.Text = texts.Other;
        Write(mainTxts, texts.Main);
        Write(albaTxts, texts.Alba);
        Write(mealTxts, texts.Meal);
        Write(exerTxts, texts.Exer);
        WriteEvery(fashionWearTxts, texts.Wear);
        Write(fashionBuyTxts, texts.FashionBuy);
        Write(fashionLockTxts, texts.FashionLock);
        WriteEvery(fashionNoTxts, texts.NotWorn);
        Write(missionTxts, texts.Mission);
        Write(shopTxts, texts.Shop);
        Write(episodeTxts, texts.Episode);
        Write(skillTxts, texts.Skill);
        Write(hairTxts, texts.Hair);
        WriteEvery(wearingTxts, texts.Wearing);
    }

    private void WriteSizes(IEnumerable<LocalFontSize> sizes)
    {
        foreach (var (group, indices, size) in sizes)
        {
            var labels = Labels(group);
            if (indices is null)
            {
                foreach (var label in labels)
                {
                    label.FontSize = size;
                }
            }
            else
            {
                foreach (var i in indices)
                {
                    labels[i].FontSize = size;
                }
            }
        }
    }

    private static void Write(Label[] labels, IReadOnlyList<string?> texts)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i] is { } text)
            {
                labels[i].Text = text;
            }
        }
    }

    private static void WriteEvery(Label[] labels, string text)
    {
        foreach (var label in labels)
        {
            label.Text = text;
        }
    }

    private static Label[] Create(string field, int count)
    {
        var labels = new Label[count];
        for (var i = 0; i < count; i++)
        {
            labels[i] = new Label($"LocalManager.{field}[{i}]");
        }
        return labels;
    }
}
