/*
 * Checks the path of a save notice: it is posted to Services.Notices, by a test or by a launch
 * that reads a bad value, then shown on the notice panel and removed by the confirm button. The
 * expected words come from SystemNoticeTexts, looked up by notice and language number.
 */
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Presentation;

public class SystemNoticeTests
{
    private const string Panel = "SystemNoticeManager.noticePanel";

    [Fact]
    public void A_notice_posted_by_the_store_shows_in_the_players_language_one_at_a_time()
    {
        var t = TestGame.English();
        Assert.False(t.Shown(Panel));

        t.Game.Services.Notices.Post(SaveNotice.WriteFailing);
        // The duplicate is deliberate: a single confirm leads from WriteFailing straight to
        // Restored, so the same notice posted twice is shown once.
        t.Game.Services.Notices.Post(SaveNotice.WriteFailing);
        t.Game.Services.Notices.Post(SaveNotice.Restored);
        t.Frame();
        Assert.True(t.Shown(Panel));
        Assert.Equal(SystemNoticeTexts.Message(SaveNotice.WriteFailing, 2), t.Text("SystemNoticeManager.messageTxt"));

        t.Press("SystemNoticeManager.ButtonConfirm");
        Assert.True(t.Shown(Panel));
        Assert.Equal(SystemNoticeTexts.Message(SaveNotice.Restored, 2), t.Text("SystemNoticeManager.messageTxt"));

        t.Press("SystemNoticeManager.ButtonConfirm");
        Assert.False(t.Shown(Panel));
    }

    [Fact]
    public void An_unreadable_saved_count_is_told_at_the_launch_that_read_it_and_not_again()
    {
        var t = TestGame.English();
        // The text is no number, so the relaunch that reads the gold raises the notice. The second
        // relaunch below must find nothing left to report.
        t.Store.SetString("PlayerGold", "lots");
        t.Relaunch();
        Assert.True(t.Shown(Panel));
        Assert.Equal(SystemNoticeTexts.Message(SaveNotice.UnreadableCount, 2), t.Text("SystemNoticeManager.messageTxt"));

        t.Press("SystemNoticeManager.ButtonConfirm");
        t.Relaunch();
        Assert.False(t.Shown(Panel));
    }

    /// <summary>
    /// Languages 1 to 3 use column languageNum - 1, so 3 gives confirm[2]. With 0, no language
    /// chosen yet, column 1 applies, the English one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_words_follow_the_language_and_are_english_before_one_is_chosen(int languageNum, int column)
    {
        string[] confirm = { "확인", "OK", "OK" };
        Assert.Equal(confirm[column], SystemNoticeTexts.ConfirmText(languageNum));
    }
}
