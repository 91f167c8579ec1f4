/*
 * Checks how LocalManager fills its labels when a language is chosen. Nearly every test makes its
 * own manager, calls ChangeLanguage and reads labels back, either by group and index through
 * Labels(group) or straight from a field. Fresh first marks each label with a known text and size,
 * so a test can tell what ChangeLanguage wrote from what it left alone. The sampled rows pin exact
 * strings and sizes at chosen indices, while the sweeping tests walk AllLabels to find a gap, a
 * repeated name or a text missing from LocalTexts.AllTexts.
 */
using Featherweight.Languages;
using Featherweight.Presentation;

namespace Featherweight.Tests.Presentation;

public class LocalManagerTests
{
    /// <summary>
    /// Only the AllTexts test loops over this array. The theories list the languages row by row
    /// instead, because attribute arguments must be constants.
    /// </summary>
    private static readonly int[] Languages = [LocalTexts.Korean, LocalTexts.English, LocalTexts.Japanese];

    /// <summary>
    /// Stands in for a manager whose labels already carry what a scene gave them. Tests read
    /// "scene" or 99 afterwards as proof that ChangeLanguage did not touch that property, so
    /// neither value may become a real expected text or size.
    /// </summary>
    private static LocalManager Fresh()
    {
        var m = new LocalManager();
        // AllLabels has to reach each label that a test inspects; one it missed would keep its
        // constructor values and the "untouched" checks on it would fail.
        foreach (var label in m.AllLabels())
        {
            label.Text = "scene";
            label.FontSize = 99;
        }
        return m;
    }

    /// <summary>
    /// Samples English strings from each group by position. The comparison is exact, so line
    /// breaks, runs of spaces, trailing spaces and spelling are all part of the expected value;
    /// tidying a text in the table without changing its row here breaks the test.
    /// </summary>
    [Theory]
    [InlineData(LocalTextGroup.Main, 0, "Job")]
    [InlineData(LocalTextGroup.Main, 2, "Exer\ncise")]
    [InlineData(LocalTextGroup.Main, 10, "Oh~I need a break!\nWatch a video and\nget dumbbell !\nReward : Max         x 3")]
    [InlineData(LocalTextGroup.Main, 12, "Someone")]
    [InlineData(LocalTextGroup.Main, 22, "Additional level up")]
    [InlineData(LocalTextGroup.Main, 27, "Show on/off")]
    [InlineData(LocalTextGroup.Main, 48, "Wow ~ congratulations!\nYou've finished your tough dieting journey!\nI'm really impressedT.T\nTry a different body type diet right now!\nThe new body type returns to 55kg.")]
    [InlineData(LocalTextGroup.Main, 59, "Exercise : Touch quickly to consume\n                calories!")]
    [InlineData(LocalTextGroup.Main, 64, "Saving data...")]
    [InlineData(LocalTextGroup.Alba, 4, "restaurant")]
    [InlineData(LocalTextGroup.Alba, 18, "Sexy type only")]
    [InlineData(LocalTextGroup.Meal, 4, "Chicken with oil removed")]
    [InlineData(LocalTextGroup.Exer, 13, "Hanging\nLeg Raise")]
    [InlineData(LocalTextGroup.Exer, 24, "Body-oriented exercise\nOnly for Sexy type")]
    [InlineData(LocalTextGroup.FashionWear, 20, "Wear")]
    [InlineData(LocalTextGroup.FashionBuy, 13, "1c5000b")]
    [InlineData(LocalTextGroup.FashionBuy, 20, "50c")]
    [InlineData(LocalTextGroup.FashionLock, 0, "Can not be worn\nbelow 55kg")]
    [InlineData(LocalTextGroup.FashionLock, 15, "Size M\n(70kg~56kg)")]
    [InlineData(LocalTextGroup.FashionLock, 16, "Muscle type\n(55kg~40kg)")]
    [InlineData(LocalTextGroup.FashionNo, 0, "Not worn")]
    [InlineData(LocalTextGroup.Mission, 9, "Get reward")]
    [InlineData(LocalTextGroup.Shop, 0, "Parent's card-recommend Lv.10↑")]
    [InlineData(LocalTextGroup.Shop, 9, "Double touch effect \nfor 60 seconds-Exercise")]
    [InlineData(LocalTextGroup.Episode, 20, "going to the library with him makes me happiest. ")]
    [InlineData(LocalTextGroup.Episode, 36, "One million twenty!\n\nTwenty-two million!")]
    [InlineData(LocalTextGroup.Episode, 38, "With firm resolve, I registered a personal training course at a fitness center near home,\nbut I always think I might die\nbecause it is for tough for me…\nLet`s be patient… just a little bit more…!")]
    [InlineData(LocalTextGroup.Skill, 5, "Personal\nTraining")]
    [InlineData(LocalTextGroup.Hair, 1, "Hair Salong")]
    [InlineData(LocalTextGroup.Hair, 10, "Change")]
    public void EnglishTextsAreWrittenExactly(LocalTextGroup group, int index, string expected)
    {
        // Starting from the "scene" marker means that a label the English table skipped shows
        // "scene" and fails, rather than matching by accident.
        var m = Fresh();
        m.ChangeLanguage(LocalTexts.English);
        Assert.Equal(expected, m.Labels(group)[index].Text);
    }

    /// <summary>
    /// Mostly repeats the same group and index for both languages, so a table shifted by one place
    /// in only one of them is caught. Neighbouring or similar entries make this sharp: FashionBuy
    /// 12 and 13 differ in price, and Korean Main 7 and 12 differ only by a space. FashionWear is
    /// read at 0 and at 20, the two ends of its 21 labels.
    /// </summary>
    [Theory]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 0, "알바")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 4, "미션")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 7, "썸남")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 10, "휴~잠시 휴식이 필요해!\n꿀잼 영상보고\n덤벨을 받으세요 !\nReward : 최대         x 3")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 12, "썸 남")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 20, "추가 레벨업")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 25, "보임 on/off")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 36, "다이어트 게임을 재밌게 즐겨주셔서\n너무 너무 감사드립니다!\n\n유저님의 리뷰 한개가\n앞으로의 게임 제작에 큰 도움이 되요!")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 59, "운동 : 빠르게 터치하여 칼로리 소모!")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 64, "데이터 저장중...")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Alba, 10, "95kg에 활성화")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Alba, 17, "머슬형 전용 알바")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Exer, 20, "초급 운동\n99kg~86kg")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionWear, 0, "입 기")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionWear, 20, "입 기")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionBuy, 12, "1억원")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionBuy, 13, "1억5000만원")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionLock, 0, "55gk 이하\n착용 불가")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionLock, 3, "사이즈 XL\n(99kg~86kg)")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.FashionNo, 20, "착용불가")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Mission, 0, "포기하지 않는 다이어트")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Mission, 7, "보상받기")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Shop, 0, "엄마 카드의 축복 - Lv.10↑추천!")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Shop, 6, "30초간 알바 자동 터치")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Episode, 0, "저...저기..")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Episode, 5, "같은 반이였던 아는 애가\n몇 달째 고백을 한다..\n어떡하지?\n솔직히 내 타입이 아닌데..\n돌려서 잘 말했지만 쉽게 포기하지 않는다..\n이제 선물도 부담스러..ㅠ_ㅠ")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Episode, 6, "초당 자동 골드 증가 획득!!")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Skill, 4, "파워\n스트레칭")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Hair, 2, "변 경")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Hair, 9, "변 경")]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Hair, 11, "머슬형\n전용")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 0, "バイト")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 4, "ミッシ\nョン")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 7, "脈アリ")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 10, "ヒュー~ちょっと休息が必要だ。\n面白い映像を見てダンベルをもらってください。\n    補償 : 最大              x 3")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 12, "脈アリ")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 20, "追加レベルアップ")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 25, "ショー on/off")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 36, "ダイエットゲームを面白く楽しんでくれて本当にありがとうございます!\n\nユーザー様のレビュー一つが今後のゲーム製作に大きな助けになります!")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 59, "運動：早くタッチしてカロリー消耗!")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 64, "データ保存中。。")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Alba, 10, "95kgに活性化")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Alba, 17, "マッスル型専用バイト")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Exer, 20, "初級運動\n99kg~86kg")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionWear, 0, "着用")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionWear, 20, "着用")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionBuy, 12, "1c")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionBuy, 13, "1c5000b")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionLock, 0, "55kg以下の着用不可")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionLock, 3, "サイズ XL\n(99kg~86kg)")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionNo, 20, "着用不可")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Mission, 0, "あきらめないダイエット")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Mission, 7, "補償される")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Shop, 0, "母のクレジットカードの祝福\nLv.10↑おすすめ!")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Shop, 6, "30秒間バイト自動タッチ")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 0, "その..そこ..")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 5, "同じクラスの友達が数ヵ月間、告白をしている。どうする?正直に私のタイプがないのに..遠回しでうまく言ったが、簡単に諦めない。もうプレゼントも負担だ。")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 6, "秒毎に自動GOLD増加獲得!")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Skill, 4, "パワースト\nレッチング")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Hair, 2, "変更")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Hair, 9, "変更")]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Hair, 11, "筋肉型")]
    public void KoreanAndJapaneseLinesLandWhereTheyBelong(int language, LocalTextGroup group, int index, string expected)
    {
        var m = Fresh();
        m.ChangeLanguage(language);
        Assert.Equal(expected, m.Labels(group)[index].Text);
    }

    /// <summary>
    /// The notice sits in the single field otherTxt, so it is read directly instead of through a
    /// group and index.
    /// </summary>
    [Theory]
    [InlineData(LocalTexts.Korean, "새 게임이 출시됐어요!\n등불놀이도 즐겨보세요!\n왼쪽 버튼 터치!")]
    [InlineData(LocalTexts.English, "New game released!\nEnjoy Lanternfall!\nTouch the button!")]
    [InlineData(LocalTexts.Japanese, "灯籠のゲームが発売\nになりました！\n左ボタンのタッチ！")]
    public void SiblingGameNoticeIsWritten(int language, string expected)
    {
        var m = Fresh();
        m.ChangeLanguage(language);
        Assert.Equal(expected, m.otherTxt.Text);
    }

    /// <summary>
    /// Sweeps all labels for gaps that the sampled rows could miss. Only mainTxts[11] and
    /// albaTxts[19] may stay unwritten, and that holds for all three languages.
    /// </summary>
    [Theory]
    [InlineData(LocalTexts.Korean)]
    [InlineData(LocalTexts.English)]
    [InlineData(LocalTexts.Japanese)]
    public void EveryLabelGetsATextExceptTheTwoLeftToTheScene(int language)
    {
        // Uses a plain manager rather than Fresh on purpose: labels start with empty text, so an
        // unwritten one is visible as "". With Fresh it would hold "scene" and pass the not-blank
        // check.
        var m = new LocalManager();
        m.ChangeLanguage(language);

        // A label that a table newly leaves out must be added here, and one that gains a text must
        // be removed, or the loop below fails.
        var leftAlone = new[] { m.mainTxts[11], m.albaTxts[19] };
        foreach (var label in m.AllLabels())
        {
            if (leftAlone.Contains(label))
            {
                Assert.Equal("", label.Text);
            }
            else
            {
                // The label's name goes into the failure message because the loop covers hundreds
                // of labels and the assert alone would not say which one is blank.
                Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{label.Name} is empty");
            }
        }
    }

    /// <summary>
    /// Completes the previous test. There, a label that was skipped and one that was overwritten
    /// with "" look the same; here the "scene" marker survives only if ChangeLanguage really leaves
    /// the text alone.
    /// </summary>
    [Theory]
    [InlineData(LocalTexts.Korean)]
    [InlineData(LocalTexts.English)]
    [InlineData(LocalTexts.Japanese)]
    public void LabelsLeftToTheSceneKeepTheSceneText(int language)
    {
        var m = Fresh();
        m.ChangeLanguage(language);
        Assert.Equal("scene", m.mainTxts[11].Text);
        Assert.Equal("scene", m.albaTxts[19].Text);
    }

    /// <summary>
    /// Since each label starts at 99 and no row expects 99, a match proves that ChangeLanguage set
    /// the size. Rows sit close together where sizes change between neighbours: in Japanese, Main
    /// 48 is 28 but 49 is 45, and Skill 4 is 14 but 5 is 13. Text and size are independent:
    /// Japanese gives albaTxts[19] size 30 although its text is left to the scene.
    /// </summary>
    [Theory]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 0, 60)]
    [InlineData(LocalTexts.English, LocalTextGroup.Main, 5, 35)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 3, 30)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 8, 20)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 10, 27)]
    [InlineData(LocalTexts.English, LocalTextGroup.Main, 22, 23)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 28, 75)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 49, 45)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 53, 25)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 48, 28)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 55, 24)]
    [InlineData(LocalTexts.English, LocalTextGroup.Main, 63, 40)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Alba, 19, 30)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Meal, 7, 33)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Exer, 19, 30)]
    [InlineData(LocalTexts.English, LocalTextGroup.Exer, 20, 55)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionLock, 23, 25)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Mission, 0, 35)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Mission, 1, 25)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Mission, 4, 35)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Shop, 0, 25)]
    [InlineData(LocalTexts.English, LocalTextGroup.Shop, 12, 25)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 31, 29)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 32, 30)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Episode, 39, 45)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 40, 40)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Episode, 37, 25)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Skill, 5, 25)]
    [InlineData(LocalTexts.English, LocalTextGroup.Skill, 0, 20)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Skill, 4, 14)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Skill, 5, 13)]
    public void FontSizesFollowTheLanguage(int language, LocalTextGroup group, int index, int size)
    {
        var m = Fresh();
        m.ChangeLanguage(language);
        Assert.Equal(size, m.Labels(group)[index].FontSize);
    }

    /// <summary>
    /// The counterpart of the size test: these labels must still have the 99 from Fresh. Several
    /// rows mark the edge of a sized range, such as Japanese Main 10, which gets 27, next to 11 and
    /// 12, which get nothing, or 55 with 24 next to 56. Main 48 is sized in Japanese but not in
    /// Korean, so the set of sized labels differs by language.
    /// </summary>
    [Theory]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 9)]
    [InlineData(LocalTexts.English, LocalTextGroup.Main, 10)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 11)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 12)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 25)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 41)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 56)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Main, 64)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Main, 48)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Alba, 19)]
    [InlineData(LocalTexts.English, LocalTextGroup.Meal, 0)]
    [InlineData(LocalTexts.English, LocalTextGroup.FashionLock, 0)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionWear, 20)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionBuy, 0)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.FashionNo, 20)]
    [InlineData(LocalTexts.Korean, LocalTextGroup.Mission, 5)]
    [InlineData(LocalTexts.English, LocalTextGroup.Episode, 7)]
    [InlineData(LocalTexts.Japanese, LocalTextGroup.Hair, 0)]
    public void LabelsALanguageDoesNotSizeKeepTheirSize(int language, LocalTextGroup group, int index)
    {
        var m = Fresh();
        m.ChangeLanguage(language);
        Assert.Equal(99, m.Labels(group)[index].FontSize);
    }

    /// <summary>
    /// Sizes carry over when the language changes twice on one manager, because ChangeLanguage sets
    /// only the sizes its language lists and does not restore the others first. The result
    /// therefore depends on the order of the two calls.
    /// </summary>
    [Fact]
    public void SecondLanguageWithoutReloadKeepsSizesItDoesNotList()
    {
        // Fresh supplies the third possible source of a size: after both calls a label may hold
        // Korean's size, Japanese's, or the initial 99.
        var m = Fresh();
        m.ChangeLanguage(LocalTexts.Japanese);
        m.ChangeLanguage(LocalTexts.Korean);

        // Korean leaves Main 9 and Main 10 unsized, so the values seen here come from the Japanese
        // call: Main 10 goes from 99 to 27 and then stays at 27.
        Assert.Equal(50, m.mainTxts[9].FontSize);
        Assert.Equal(27, m.mainTxts[10].FontSize);
        Assert.Equal(25, m.fashionLockTxts[7].FontSize);
        Assert.Equal(25, m.skillTxts[0].FontSize);
        // Korean does list Main 0, so the second call wins and sets 60.
        Assert.Equal(60, m.mainTxts[0].FontSize);
        // Neither language sizes Main 64, so the starting 99 survives both calls.
        Assert.Equal(99, m.mainTxts[64].FontSize);
        // Texts do not mix as sizes can: Korean has its own entry here and replaces the Japanese
        // word.
        Assert.Equal("알바", m.mainTxts[0].Text);
    }

    /// <summary>
    /// The three known languages are numbered 1 to 3, so the rows take the value just below, the
    /// value just above and a negative one. An unknown number must be ignored without an exception
    /// and without clearing anything.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void UnknownLanguageChangesNothing(int language)
    {
        var m = Fresh();
        // A real language goes in first so that the labels hold written texts and sizes; falling
        // back to another language or blanking them would then show as a difference.
        m.ChangeLanguage(LocalTexts.English);
        // ToList takes the snapshot now. Left as a lazy query, it would read the labels after the
        // second call and compare them with themselves. Version is included so that a change to it
        // is noticed even where text and size look the same.
        var before = m.AllLabels().Select(l => (l.Text, l.FontSize, l.Version)).ToList();

        m.ChangeLanguage(language);

        // Tuples compare by value and the lists by position, so AllLabels must also return the
        // labels in the same order both times.
        Assert.Equal(before, m.AllLabels().Select(l => (l.Text, l.FontSize, l.Version)).ToList());
    }

    /// <summary>
    /// Other tests look labels up by these names, for example "LocalManager.mainTxts[0]", so
    /// renaming a field or changing the index format breaks those lookups too.
    /// </summary>
    [Fact]
    public void LabelsAreNamedAfterTheirFieldAndIndex()
    {
        var m = new LocalManager();

        Assert.Equal("LocalManager.otherTxt", m.otherTxt.Name);
        // Indices in names start at zero and match the array position, so the last of the 20 alba
        // labels is [19] and the last of the 13 hair labels is [12].
        Assert.Equal("LocalManager.mainTxts[13]", m.mainTxts[13].Name);
        Assert.Equal("LocalManager.albaTxts[19]", m.albaTxts[19].Name);
        Assert.Equal("LocalManager.hairTxts[12]", m.hairTxts[12].Name);
        var names = m.AllLabels().Select(l => l.Name).ToList();
        // The leading 1 is otherTxt and each further number is the length of one label array, such
        // as 65 for mainTxts; together they make 292. Adding a label to an array means changing
        // its term here.
        Assert.Equal(1 + 65 + 20 + 8 + 25 + 24 + 21 + 24 + 21 + 10 + 13 + 41 + 6 + 13, names.Count);
        // Names act as keys, so two labels with one name would make a lookup by name ambiguous.
        Assert.Equal(names.Count, names.Distinct().Count());
        // A newly built manager attaches its labels to nothing; each is still without a parent at
        // this point.
        Assert.All(m.AllLabels(), l => Assert.Null(l.Parent));
    }

    /// <summary>
    /// Guards AllTexts against falling behind the tables: a string that any of the three languages
    /// puts on a label must be in its result. The check runs one way only, so AllTexts may hold
    /// more than the labels show.
    /// </summary>
    [Fact]
    public void AllTextsCoversWhatEveryLanguageShows()
    {
        // A set keeps each lookup cheap and merges texts that several labels share, such as the
        // repeated "Wear" captions.
        var all = LocalTexts.AllTexts().ToHashSet();
        foreach (var language in Languages)
        {
            // A new manager for each language keeps a text of the previous one from lingering on a
            // label that is left unwritten.
            var m = new LocalManager();
            m.ChangeLanguage(language);
            // The labels left to the scene are still "" on a new manager and belong to no table,
            // so they are skipped.
            foreach (var label in m.AllLabels().Where(l => l.Text != ""))
            {
                Assert.Contains(label.Text, all);
            }
        }
    }
}
