/*
 * Pins the lists of lines that the speech bubble draws from. English is compared in full against a
 * copy kept here, while Korean and Japanese are checked by their length and by sample lines at
 * known indices. A last test looks through all three lists for blank or repeated entries.
 */
using Featherweight.Languages;

namespace Featherweight.Tests.Presentation;

public class MessageLinesTests
{
    /// <summary>
    /// Position matters as much as wording, because the copy is compared element by element; the
    /// numbers in the comments only help in finding an entry. Trailing spaces, backticks used as
    /// apostrophes and the mix of "…" and ".." are part of the expected text, so an editor that
    /// trims or normalises strings would break the match.
    /// </summary>
    private static readonly string[] EnglishAsWritten =
    [
        /* 0 */ "My friend gained\na lot of information\non exercise\nthrough a game\nrelated to diet..",
        /* 1 */ "I was also popular\nbefore getting fatter",
        /* 2 */ "There are rumors \nthat the people who\nmade this game is fat\nhaha",
        /* 3 */ "my classmate~\nDo not give me gifts\nanymore…\nit is burdensome… ",
        /* 4 */ "my boss is stingy!\nPlease raise\nmy hourly wages! ",
        /* 5 */ "The answer is \nto eat well and\ndo exercise",
        /* 6 */ "Though worried about\nyo-yo syndrome,\nlet`s do my best!",
        /* 7 */ "What should I wear\nthis winter?\nI want to\nbuy a coat!",
        /* 8 */ "I want to buy a\nrash guard after\nlosing my weights",
        /* 9 */ "Ah… I think of my\nx-boyfriend…\nOh Stress…\nwanna eat something… ",
        /* 10 */ "What is he\ndoing now??\nShall I call him?",
        /* 11 */ "A game where\na guy is the main character\nwill be available soon!\nI wanna play it!",
        /* 12 */ "I want to be cast!!!",
        /* 13 */ "Like Moonboys!!\nI envy them",
        /* 14 */ "This game is great!\nI will play it\nwith my friends!",
        /* 15 */ "who is more naggy?\nMom? Or dad?",
        /* 16 */ "my sister wore\nmine ..",
        /* 17 */ "Scion in my class…\nI really hate\nhis pretention.",
        /* 18 */ "how can\nI get a job?",
        /* 19 */ "my personal trainer\nis soooo handsome",
        /* 20 */ "I want to eat\nchicken Friday",
        /* 21 */ "I am just waiting\nfor the Black Friday…",
        /* 22 */ "cleaning my room\nis the most\nannoying",
        /* 23 */ "How can I\nrevenge my\nx-boyfriend?",
        /* 24 */ "I will introduce\nthis game\nto my mom ",
        /* 25 */ "I wanna meet\nhim at school",
        /* 26 */ "Oh.. I hate\nmajor test ",
        /* 27 */ "study is not all\nin life!",
        /* 28 */ "what is my dream\nin the future?",
        /* 29 */ "Please upload\nlines of characters\nthat you want!",
        /* 30 */ "How will the\nnext game\nbe released?",
        /* 31 */ "Let`s utilize\ndumbbell actively",
        /* 32 */ "Pizza, Hamburger….\nNot today",
        /* 33 */ "how about\nthis year?",
        /* 34 */ "do your best\nnext year",
        /* 35 */ "you do not answer\nmy message\nin messengerT.T",
        /* 36 */ "Can I get\nbeautiful again?",
        /* 37 */ "If you want to\nincrease ♡,\ngo to the closet",
        /* 38 */ "Once ♡ goes up,\nnew guys\nwill appear ",
        /* 39 */ "I am looking\nforward to\nthe game for men!",
        /* 40 */ "I want to eat\ncheese cake today ",
        /* 41 */ "you can do exercise\nbetter though\nyou do not go\nto a fitness center",
        /* 42 */ "do not enjoy\nsoup of Ramen,\nit makes you\nfatter",
        /* 43 */ "aerobic exercise after\nmuscular action helps\nyou with losing\nmore weights",
        /* 44 */ "Shall I go\nshopping\nwith mom? ",
        /* 45 */ "I also want\nto change\nmy hair style\nin the closet",
        /* 46 */ "When in trouble,\nget dumbbells\nafter watching TV ",
        /* 47 */ "additional level up\nof males will\nbe available\nat MAX level",
        /* 48 */ "free dumbbells are\nthe good chances",
        /* 49 */ "contact us\nwhen you are\nfaced with problems",
        /* 50 */ "my goal is\nto make my\nbody 45kg ",
        /* 51 */ "Muscular\nor\nsexy style? ",
        /* 52 */ "I really\nhate math ",
        /* 53 */ "Shall I aim\nto be a\nfitting model? ",
        /* 54 */ "Teacher!\nWait!",
        /* 55 */ "my finger is aching,\nI will take\na rest after\nwatching TV",
        /* 56 */ "deep breath\nis\nalso important",
        /* 57 */ "facebook messages\nare the best\nto get answer\nfor your questions",
        /* 58 */ "what movie is\nthe most interesting\nthese days? ",
        /* 59 */ "Oh… so cold…\nI really\nhate winter",
        /* 60 */ "how`s he going?",
        /* 61 */ "If you make\nyour body 45kg,\nyou can choose\nanother body type",
        /* 62 */ "it is a misconception\nthat muscular action\nof females\nmakes themselves\nthicker",
        /* 63 */ "my finger is\naching..T.T",
        /* 64 */ "please notify me\nof when the sale\nfor cosmetics is",
        /* 65 */ "let`s work hard\nfor the best diet!",
    ];

    /// <summary>
    /// Inserting or removing one line shifts all later ones, so the first difference reported may
    /// lie at the place of the change and not at a line whose words are wrong.
    /// </summary>
    [Fact]
    public void The_english_lines_are_exactly_as_written()
    {
        Assert.Equal(EnglishAsWritten, MessageLines.English);
    }

    /// <summary>
    /// The lists are not translations of each other line by line, so an index valid in one may lie
    /// outside another: the last index is 68 in Korean, 65 in English and 66 in Japanese. Code that
    /// picks a line must use the length of the list it reads.
    /// </summary>
    [Fact]
    public void Each_language_has_its_own_number_of_lines()
    {
        Assert.Equal(69, MessageLines.Korean.Length);
        Assert.Equal(66, MessageLines.English.Length);
        Assert.Equal(67, MessageLines.Japanese.Length);
    }

    /// <summary>
    /// Samples the first and last entries and some between, so a line lost or added on the way
    /// shows up as a shift. The same index need not mean the same line in another language: the ♡
    /// and closet hint is at 39 here but at 37 in English.
    /// </summary>
    [Theory]
    [InlineData(0, "내 친구는 다이어트\n게임으로 운동 정보를\n많이 알았다는뎅..")]
    [InlineData(39, "♡를 올리려면\n옷장에 가봐")]
    [InlineData(48, "힘들 때는 티비보고\n덤벨 받자")]
    [InlineData(50, "무료 덤벨이 꿀이지")]
    [InlineData(52, "최종 목표는 45kg")]
    [InlineData(68, "최고급 식단을 위해\n열심히 알바하자")]
    public void Korean_lines_sit_at_their_indices(int index, string line)
    {
        Assert.Equal(line, MessageLines.Korean[index]);
    }

    /// <summary>
    /// Shares indices 0, 39, 48, 50 and 52 with the Korean rows, where the two lists run in step.
    /// They have parted by the end: the closing line about working for the best food is at 66 here
    /// and at 68 in Korean.
    /// </summary>
    [Theory]
    [InlineData(0, "私の友達はダイエッ\nトゲームで運動情報\nをたくさん知\nったらしい。")]
    [InlineData(39, "♡を上げるにはた\nんすに行ってみて。")]
    [InlineData(48, "大変な時はテレビを\n見てダンベル受ける。")]
    [InlineData(50, "無料ダンベルが\n良いチャンスだよ。")]
    [InlineData(52, "最終目標は45kg")]
    [InlineData(66, "最高級の食事\nをために\n熱心に働こう。")]
    public void Japanese_lines_sit_at_their_indices(int index, string line)
    {
        Assert.Equal(line, MessageLines.Japanese[index]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_list_holds_an_empty_or_repeated_line(int language)
    {
        // The default arm serves 3, the only other value in the rows; a new language needs its own
        // arm or it would be tested against the Japanese list.
        var lines = language switch { 1 => MessageLines.Korean, 2 => MessageLines.English, _ => MessageLines.Japanese };
        // A blank entry would bring up a bubble with nothing in it, so strings made only of spaces
        // or line breaks are refused too.
        Assert.All(lines, line => Assert.False(string.IsNullOrWhiteSpace(line)));
        // The comparison is ordinal, so lines count as repeated only if they are identical in each
        // character. The two English lines about an aching finger, at 55 and 63, therefore pass as
        // different.
        Assert.Equal(lines.Length, lines.Distinct(StringComparer.Ordinal).Count());
    }
}
