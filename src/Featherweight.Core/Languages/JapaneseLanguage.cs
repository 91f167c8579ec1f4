/*
 * Builds one immutable Language record when the class is initialized, and LanguageTable.Standard
 * takes it as its third entry. Fixed labels come from LocalTextsJapanese and label sizes from the
 * Japanese column of LocalFontSizes, so reading the field also runs those initializers; the words
 * that go around run-time numbers are written out here. Number ties the record to a saved choice,
 * because LanguageTable.Find returns the first entry whose Number matches. Words and NumberStyles
 * are not set, so both keep the English defaults declared in Language. Lists are matched by
 * position, so their order matters as much as their wording.
 */
namespace Featherweight.Languages;

/// <summary>The game in Japanese.</summary>
public static class JapaneseLanguage
{
    /// <summary>
    /// Setting Code also derives the three template names, here "AlbaTutoText_jp",
    /// "LossWeightText_jp" and "ExerTutoText_jp", so templates must carry exactly this ending. The
    /// amounts in Preview and Goals are plain text, not computed: with b for ten thousand and c for
    /// a hundred million, "2b5000" reads 25,000, and 5000b is followed by 1c because 1c is 10,000b.
    /// Goals, Closings and InfoSizes each hold five entries, one per mission line, and must stay
    /// aligned. JobBonus, CaloriesBonus and Gift are functions because the number falls inside the
    /// sentence: JobBonus("10") gives "タッチ度にバイト費用10%増加".
    /// </summary>
    public static readonly Language Language = new()
    {
        Number = 3,
        Code = "jp",
        Name = "日本語",
        Texts = LocalTextsJapanese.Texts,
        FontSizes = LocalFontSizes.Japanese,
        Units = CountUnits.Latin,
        Status = new()
        {
            GoldUnit = "",
            MealGrade = new("クラス", 25),
            ExerciseMaster = "マスター",
            BodyStates =
            [
                new("肥満型", 35),
                new("ぽっちゃり型", 30),
                new("標準型", 35),
                new("筋肉型", 35),
                new("セクシー型", 30),
            ],
            Welcome = "お久しぶりです!\n休憩中脈アリが力を入れました。",
            WelcomeThanks = "ありがとう",
        },
        Jobs = new()
        {
            PerTap = "/tap",
            PerTapTotal = "/tab",
            NotHired = "求職不",
            Master = "達人",
            PriceUnit = "",
            Hint = "運動は運動タブでできます！\n素早くタッチして体重を減らそう！",
        },
        Meals = new()
        {
            Preview =
            [
                "+ 10 體力",
                "+ 50 體力",
                "+ 100 體力",
                "+ 250 體力",
                "+ 1000 體力",
                "+ 5000 體力",
                "+ 1b 體力",
                "+ 2b5000 體力",
            ],
            NotEaten = "未摂取",
            Best = "最高級",
            HealthUnit = " 體力",
            AddedUnit = "",
            PriceUnit = "",
            SecondUnit = "秒",
        },
        Friends = new()
        {
            NotWon = "側にない",
            MaxEffect = "最大の効果",
            MaxEffectLate = "最大の効果",
            GoldFirst = "自動GOLD + 500/秒",
            GoldPrefix = "自動GOLD + ",
            GoldPrefixTop = "自動 GOLD + ",
            GoldUnit = "/秒",
            HealthFirst = "自動體力 + 100/秒",
            HealthPrefix = "自動體力 + ",
            HealthUnit = "/秒",
            PercentUp = "%増加",
            JobFirst = "タッチ度にバイト費用5%増加",
            JobBonus = n => "タッチ度にバイト費用" + n + "%増加",
            CaloriesFirst = "タッチ度に消耗カロリー10%増加",
            CaloriesBonus = n => "タッチ度に消耗カロリー" + n + "%増加",
            GiftFirst = "5分間隔にダンベル一個提供",
            Gift = n => "5分間隔にダンベル" + n + "提供",
            GiftUp = "提供",
            GiftReady = "取得!",
            GiftReceived = "獲得!",
            Sizes = new([23, 23, 20, 22, 23], 25),
        },
        Shop = new() { MomReward = new(" 獲得!", 30), MomStepUnit = "" },
        Workout = new()
        {
            KcalPerTap = "kcal/tab",
            WeightLost = "-1kg 成功!",
            Hint = "画面を素早くタッチ!",
        },
        Missions = new()
        {
            Goals =
            [
                [
                    "95kg達成",
                    "90kg達成",
                    "85kg達成",
                    "80kg達成",
                    "75kg達成",
                    "70kg達成",
                    "65kg達成",
                    "60kg達成",
                    "55kg達成",
                    "50kg達成",
                    "45kg達成",
                ],
                [
                    "体力1000作成。",
                    "体力1b作成。",
                    "体力5b作成。",
                    "体力10b作成。",
                    "体力50b作成。",
                    "体力100b作成。",
                    "体力500b作成。",
                    "体力1000b作成。",
                    "体力5000b作成。",
                    "体力1c作成。",
                    "体力5c作成。",
                ],
                [
                    "♡10作成",
                    "♡100作成",
                    "♡500作成",
                    "♡1500作成",
                    "♡4500作成",
                    "♡7000作成",
                    "♡15000作成",
                    "♡40000作成",
                ],
                [
                    "肥満から脱出![ぽっちゃり]体形作り",
                    "Sラインが見える! [標準]体形標準!",
                    "筋肉型やセクシー型で変化",
                ],
                [
                    "100b集め",
                    "300b集め",
                    "1000b集め",
                    "5000b集め",
                    "1c集め",
                    "10c集め",
                    "100c集め",
                    "1000c集め",
                ],
            ],
            Closings =
            [
                "体重減量成功!",
                "大した體力になった。",
                "致命的な魅力の持ち主",
                "完璧な自分の姿♡",
                "私は金持ちだ！",
            ],
            InfoSizes = [35, 35, 35, 24, 35],
        },
        Bubbles = new(MessageLines.Japanese, 0.25f),
        Notices = new()
        {
            Save =
            [
                "セーブデータが壊れていたので\n別に保管しました。\n最新のバックアップから\n進行状況を復元しました!",
                "セーブデータが壊れていて\n読めるバックアップがありません。\n壊れたデータは保管して\n新しいゲームを始めます。",
                "今はセーブできません。\n(ディスクの空きや権限を確認してね)\nゲームは続けられ、セーブできたら\nすぐに記録します。",
                "保存された数値が読めなかったので\n0から始めます。\n以前のバックアップは残っています。",
                "セーブデータが見つかりませんでした。\n最新のバックアップから\n進行状況を復元しました!",
                "セーブデータが壊れていますが\nフォルダに書き込めないので\nそのままにしました。\n最新のバックアップから\n進行状況を読み込みました。",
                "セーブデータが壊れていて\n読めるバックアップがありません。\nフォルダに書き込めないので\nそのままにして\n新しいゲームを始めます。",
                "ほかのプログラムがセーブデータを\n使っているので今はセーブできません。\nゲームは続けられ、そのプログラムが\n離したらすぐに記録します。",
                "セーブデータの隣に、このセーブの\nものではないファイルがありました。\n別に保管して使っていません。\n進行状況は最後にセーブしたままです。",
                "保存された数値が読めなかったので\n0から始めます。\nその値のバックアップは作れませんでした。",
                "セーブデータの隣に、このセーブの\nものではないファイルがありました。\nそのままにして使っていません。\n進行状況は最後にセーブしたままです。",
            ],
            Confirm = "OK",
            VideoReward = new(" 獲得!!", 50),
        },
        Share = new("ダイエットクリックゲームです！", "ダイエットゲームだけど、本当に面白く 強くオススメします！ 必ず1回やってみて！"),
    };
}
