/*
 * Plays through deleting the whole save from the settings screen: the bin button opens a question,
 * No or the back key leaves the save alone, and Yes empties the store and shows a notice. Each
 * test starts from InSettings, then presses controls by name and reads panels, labels and the
 * store. The running game and the store are checked apart, because deletion empties the store
 * while the game in memory keeps its values until a relaunch.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Presentation;

public class DeleteGameTests
{
    private const string Bin = "DataManager.ButtonDeleteKeyAll";
    private const string Question = "SystemNoticeManager.deletePanel";
    private const string Yes = "SystemNoticeManager.ButtonDeleteYes";
    private const string No = "SystemNoticeManager.ButtonDeleteNo";
    private const string Done = "SystemNoticeManager.deletedPanel";

    /// <summary>
    /// Starts a returning player with 5000 gold, an amount that differs from the 100 of a new game,
    /// so the two can be told apart after a deletion.
    /// </summary>
    private static TestGame InSettings(int languageNum)
    {
        var t = LanguagePlayers.Returning(languageNum, s => s.SetString("PlayerGold", "5000"));
        Assert.Equal(PressResult.Clicked, t.Press("UIManager.setButton"));
        return t;
    }

    /// <summary>
    /// Copies keys and values into a dictionary, so a later comparison notices a changed value as
    /// well as an added or lost key.
    /// </summary>
    private static Dictionary<string, PrefValue> Saved(MemoryPrefStore store) => store.Keys.ToDictionary(k => k, store.Peek);

    [Theory]
    [InlineData(1, "게임을 모두 삭제할까요?", "삭제", "취소", "게임을 삭제했어요.", "확인")]
    [InlineData(2, "Delete your whole game?", "Delete", "Cancel", "Your game was deleted.", "OK")]
    [InlineData(3, "ゲームをすべて削除しますか？", "削除する", "キャンセル", "ゲームを削除しました。", "OK")]
    public void The_bin_asks_in_the_players_language_and_says_what_was_done(int languageNum, string question, string yes, string no, string deleted, string ok)
    {
        var t = InSettings(languageNum);

        Assert.Equal(PressResult.Clicked, t.Press(Bin));
        Assert.True(t.Shown(Question));
        // Just the first line is pinned down; the text after the line break may change without
        // failing the test.
        Assert.StartsWith(question + "\n", t.Text("SystemNoticeManager.deleteMessageTxt"));
        Assert.Equal(yes, t.Text("SystemNoticeManager.deleteYesTxt"));
        Assert.Equal(no, t.Text("SystemNoticeManager.deleteNoTxt"));
        // The question covers the settings: the bin behind it cannot be pressed again.
        Assert.NotEqual(PressResult.Clicked, t.Press(Bin));

        Assert.Equal(PressResult.Clicked, t.Press(Yes));
        Assert.False(t.Shown(Question));
        Assert.True(t.Shown(Done));
        Assert.StartsWith(deleted + "\n", t.Text("SystemNoticeManager.deletedTxt"));
        Assert.Equal(ok, t.Text("SystemNoticeManager.deletedConfirmTxt"));

        Assert.Equal(PressResult.Clicked, t.Press("SystemNoticeManager.ButtonDeletedConfirm"));
        Assert.False(t.Shown(Done));
        Assert.True(t.Shown("UIManager.setPanel"));
    }

    [Fact]
    public void No_changes_nothing_and_a_later_yes_deletes_as_the_bin_did_at_once_before()
    {
        var t = InSettings(LanguagePlayers.English);
        var before = Saved(t.Store);
        string gold = t.Text("DataManager.goldTxt");

        t.Press(Bin);
        // Opening the question must not touch the save; deletion waits for Yes.
        Assert.Equal(before, Saved(t.Store));
        Assert.Equal(PressResult.Clicked, t.Press(No));
        Assert.False(t.Shown(Question));
        Assert.True(t.Shown("UIManager.setPanel"));
        Assert.Equal(before, Saved(t.Store));

        t.Press(Bin);
        // Counted after the bin press, so a sound from that press is not blamed on Yes.
        int plays = t.Audio.Plays.Count;
        t.Press(Yes);
        // Every key is gone, quietly, and the running game and its labels stay as they were.
        Assert.Empty(t.Store.Keys);
        Assert.Equal(plays, t.Audio.Plays.Count);
        Assert.Equal(gold, t.Text("DataManager.goldTxt"));
        // The gold in memory outlives the deletion; the relaunch below is what brings it back to
        // 100.
        Assert.Equal(5000UL, t.Main.Data.GetGold());

        // Without the marker the next start is a new player's.
        t.Relaunch();
        Assert.True(t.Shown("DataManager.lanPanel"));
        Assert.Equal(100UL, t.Main.Data.GetGold());
    }

    [Fact]
    public void The_back_key_answers_no_and_shows_the_exit_card_it_opens()
    {
        var t = InSettings(LanguagePlayers.English);
        var before = Saved(t.Store);

        t.Press(Bin);
        t.Back();
        t.Frame();
        Assert.False(t.Shown(Question));
        Assert.True(t.Shown("DataManager.exitPanel"));
        Assert.Equal(before, Saved(t.Store));

        // The exit card has to be closed first, so that the second half can reach the bin again.
        Assert.Equal(PressResult.Clicked, t.Press("DataManager.ButtonExitCancel"));
        t.Press(Bin);
        t.Press(Yes);
        // Here the back key meets the notice that follows a deletion, which must also close and
        // give way to the exit card.
        t.Back();
        t.Frame();
        Assert.False(t.Shown(Done));
        Assert.True(t.Shown("DataManager.exitPanel"));
    }
}
