/*
 * Builds one immutable Language record when the class is initialized, and LanguageTable.Standard
 * lists it first. Labels and sizes are pulled from LocalTextsKorean and the Korean column of
 * LocalFontSizes, while the units, sentences and notices joined to run-time values are written
 * here. It replaces the English defaults for Words and NumberStyles, so full-word counts and the
 * style choice are Korean too. The optional Friends.Sizes and Missions.InfoSizes stay null, which
 * keeps the sizes set in the scene. Number 1 equals LocalTexts.Korean and is what a save stores,
 * so changing it would make saves that hold 1 stop finding this language.
 */
namespace Featherweight.Languages;

/// <summary>The game in Korean.</summary>
public static class KoreanLanguage
{
    /// <summary>
    /// The three NumberStyles names follow the values of NumberStyle: Game, Digits, Words. Save and
    /// UnsavedQuit are also matched by position, one text per notice or reason, so a text inserted
    /// in the middle would shift all the later ones onto the wrong case. Neighbouring Save texts
    /// can differ only in whether the damaged file was set aside or left because the folder can't
    /// be written. Goal amounts are typed by hand: 만 is ten thousand and 억 a hundred million, so
    /// "2만5000" is 25,000 and 1억 follows 5000만. Gift("3") gives "5분당 덤벨 3개 제공"; line breaks in
    /// notices are placed by hand.
    /// </summary>
    public static readonly Language Language = new()
    {
        Number = 1,
        Code = "kr",
        Name = "한국어",
        Texts = LocalTextsKorean.Texts,
        FontSizes = LocalFontSizes.Korean,
        Units = CountUnits.Korean,
        Words = CountWords.Korean,
        NumberStyles = new("숫자 표기", ["기본", "전체", "단위"]),
        Status = new()
        {
            GoldUnit = "원",
            MealGrade = new("등급", 40),
            ExerciseMaster = "마스터",
            BodyStates =
            [
                new("비만", 40),
                new("통통", 40),
                new("표준", 40),
                new("머슬형", 40),
                new("섹시형", 40),
            ],
            Welcome = "오랜만이에요!\n쉬고 있는 동안\n썸남들이 힘을 줬어요!",
            WelcomeThanks = "고마워!",
        },
        Jobs = new()
        {
            PerTap = "원/터치",
            PerTapTotal = "원/터치",
            NotHired = "구직 못함",
            Master = "달인",
            PriceUnit = "원",
            Hint = "운동은 운동 탭에서 할 수 있어요!\n빠르게 터치해서 살을 빼 보세요!",
        },
        Meals = new()
        {
            Preview =
            [
                "+ 10 체력",
                "+ 50 체력",
                "+ 100 체력",
                "+ 250 체력",
                "+ 1000 체력",
                "+ 5000 체력",
                "+ 1만 체력",
                "+ 2만5000 체력",
            ],
            NotEaten = "미섭취",
            Best = "최고급",
            HealthUnit = " 체력",
            AddedUnit = "체력",
            PriceUnit = "원",
            SecondUnit = "초",
        },
        Friends = new()
        {
            NotWon = "곁에 없음",
            MaxEffect = "최대 효과",
            MaxEffectLate = "최대 효과",
            GoldFirst = "자동 골드 + 500원/초",
            GoldPrefix = "자동 골드 + ",
            GoldPrefixTop = "자동 골드 + ",
            GoldUnit = "원/초",
            HealthFirst = "자동 체력 + 100체력/초",
            HealthPrefix = "자동 체력 + ",
            HealthUnit = "체력/초",
            PercentUp = "% 증가",
            JobFirst = "터치당 알바비 5% 증가",
            JobBonus = n => "터치당 알바비 " + n + "% 증가",
            CaloriesFirst = "터치당 소모칼로리 10% 증가",
            CaloriesBonus = n => "터치당 소모칼로리 " + n + "% 증가",
            GiftFirst = "5분당 덤벨 1개 제공",
            Gift = n => "5분당 덤벨 " + n + "개 제공",
            GiftUp = "개 증가",
            GiftReady = "덤벨받기",
            GiftReceived = "개 획득!!",
        },
        Shop = new() { MomReward = new("원 획득", 35), MomStepUnit = "원" },
        Workout = new()
        {
            KcalPerTap = "kcal/터치",
            WeightLost = "-1kg 성공!",
            Hint = "화면을 빠르게 터치하세요!",
        },
        Missions = new()
        {
            Goals =
            [
                [
                    "95kg 달성",
                    "90kg 달성",
                    "85kg 달성",
                    "80kg 달성",
                    "75kg 달성",
                    "70kg 달성",
                    "65kg 달성",
                    "60kg 달성",
                    "55kg 달성",
                    "50kg 달성",
                    "45kg 달성",
                ],
                [
                    "체력 1000 만들기",
                    "체력 1만 만들기",
                    "체력 5만 만들기",
                    "체력 10만 만들기",
                    "체력 50만 만들기",
                    "체력 100만 만들기",
                    "체력 500만 만들기",
                    "체력 1000만 만들기",
                    "체력 5000만 만들기",
                    "체력 1억 만들기",
                    "체력 5억 만들기",
                ],
                [
                    "♡ 10 만들기",
                    "♡ 100 만들기",
                    "♡ 500 만들기",
                    "♡ 1500 만들기",
                    "♡ 4500 만들기",
                    "♡ 7000 만들기",
                    "♡ 15000 만들기",
                    "♡ 40000 만들기",
                ],
                [
                    "비만 탈출![뚱뚱]체형 만들기",
                    "S라인이 보여! [표준]체형 도전!",
                    "[머슬형] 또는 [섹시형]으로 변화",
                ],
                [
                    "100만원 모으기",
                    "300만원 모으기",
                    "1000만원 모으기",
                    "5000만원 모으기",
                    "1억원 모으기",
                    "10억원 모으기",
                    "100억원 모으기",
                    "1000억원 모으기",
                ],
            ],
            Closings =
            [
                "체중 감량 성공!!",
                "엄청난 체력 달성!",
                "치명적 매력의 소유자",
                "완벽한 내 모습♡",
                "만수르! 기다려!",
            ],
        },
        Bubbles = new(MessageLines.Korean, 0.35f),
        Notices = new()
        {
            Save =
            [
                "저장 파일이 손상되어\n따로 보관해 두었어요.\n가장 최근 백업으로\n진행 상황을 되살렸어요!",
                "저장 파일이 손상되었고\n읽을 수 있는 백업이 없어요.\n손상된 파일은 보관해 두고\n새 게임을 시작해요.",
                "지금은 저장이 안 돼요.\n(디스크 공간이나 권한을 확인해 주세요)\n게임은 계속되고, 저장이 되면\n바로 기록할게요.",
                "저장된 숫자 하나를 읽을 수 없어서\n0으로 시작해요.\n이전 백업은 그대로 남아 있어요.",
                "저장 파일이 없어졌어요.\n가장 최근 백업으로\n진행 상황을 되살렸어요!",
                "저장 파일이 손상되었는데\n폴더에 쓸 수 없어서 그대로 두었어요.\n가장 최근 백업으로\n진행 상황을 불러왔어요.",
                "저장 파일이 손상되었고\n읽을 수 있는 백업이 없어요.\n폴더에 쓸 수 없어서 그대로 두고\n새 게임을 시작해요.",
                "다른 프로그램이 저장 파일을\n붙잡고 있어서 지금은 저장이 안 돼요.\n게임은 계속되고, 그 프로그램이\n놓아 주면 바로 기록할게요.",
                "저장 파일 옆에 이 저장의 것이 아닌\n파일이 있었어요. 따로 보관하고\n쓰지 않았어요. 진행 상황은\n마지막으로 저장된 그대로예요.",
                "저장된 숫자 하나를 읽을 수 없어서\n0으로 시작해요.\n그 값의 백업을 만들지 못했어요.",
                "저장 파일 옆에 이 저장의 것이 아닌\n파일이 있었어요. 그대로 두고\n쓰지 않았어요. 진행 상황은\n마지막으로 저장된 그대로예요.",
            ],
            Confirm = "확인",
            UnsavedQuit =
            [
                "마지막 저장 이후의 진행 상황을\n기록하지 못했어요.\n디스크가 가득 찼어요.\n공간을 비우고 다시 시도하거나,\n그냥 종료하면 사라져요.",
                "마지막 저장 이후의 진행 상황을\n기록하지 못했어요. 다른 프로그램이\n저장 파일을 붙잡고 있어요.\n그 프로그램을 닫고 다시 시도하거나,\n그냥 종료하면 사라져요.",
                "마지막 저장 이후의 진행 상황을\n기록하지 못했어요. 저장 파일이나\n폴더가 읽기 전용이에요.\n다시 시도하거나,\n그냥 종료하면 사라져요.",
                "마지막 저장 이후의 진행 상황을\n기록하지 못했어요. 게임이 저장\n폴더에 쓸 권한이 없어요.\n다시 시도하거나,\n그냥 종료하면 사라져요.",
                "마지막 저장 이후의 진행 상황을\n저장 파일에 기록하지 못했어요.\n다시 시도하거나,\n그냥 종료하면 사라져요.",
            ],
            TryAgain = "다시 시도",
            QuitAnyway = "그냥 종료",
            DeleteQuestion = "게임을 모두 삭제할까요?\n지금까지의 진행과 옷, 친구가\n모두 사라지고\n되돌릴 수 없어요.",
            DeleteYes = "삭제",
            DeleteNo = "취소",
            Deleted = "게임을 삭제했어요.\n다음에 게임을 시작하면\n새 게임이 시작돼요.",
            AlreadyOpen = "게임이 이미 열려 있어요.\n열려 있는 창에서 계속 즐겨 주세요.",
            Close = "닫기",
            VideoReward = new("개 획득!!", 60),
        },
        Share = new("다이어트 클리커 게임이야!", "다이어트 게임! 핵꿀잼각!"),
    };
}
