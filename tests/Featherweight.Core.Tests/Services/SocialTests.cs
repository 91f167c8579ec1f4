using Featherweight.Platform;
using Featherweight.Services.Standins;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Services;

public class SocialTests
{
    /// <summary>
    /// Language 2 is English. The advert services are ready in all these games but play no part in
    /// the checks.
    /// </summary>
    private static StandinGame Game(int language = 2) => new(AdReadiness.Ready, AdReadiness.Ready, language);

    [Fact]
    public void The_launch_is_reported_once_the_service_has_initialised()
    {
        var t = Game();
        // No frame has run yet, so the service is not initialised and the launch is still
        // unreported.
        Assert.False(t.Social.IsInitialized);
        Assert.Empty(t.Log.Lines);

        t.Frame();
        Assert.True(t.Social.IsInitialized);
        Assert.Equal(["2026-12-23T10:00:00Z app-launch 1"], t.Log.Lines);

        // Further frames must not repeat the report.
        t.Wait(5);
        Assert.Single(t.Log.Lines);
    }

    [Fact]
    public void Each_return_to_the_foreground_reports_once_and_going_to_the_background_alone_does_not()
    {
        var t = Game();
        t.Frame();

        t.Game.Pause(true);
        Assert.Single(t.Log.Lines);
        t.Game.Pause(false);
        t.Wait(1);
        t.Game.Pause(true);
        t.Game.Pause(false);

        // One line for the launch and one for each of the two returns. The number at the end of a
        // line counts the reports, hence 3 on the last.
        Assert.Equal(3, t.Log.Lines.Count);
        Assert.EndsWith("app-launch 3", t.Log.Lines[^1]);
    }

    [Fact]
    public void A_return_before_the_service_has_initialised_still_gives_its_own_report()
    {
        var t = Game();
        t.Game.Pause(true);
        t.Game.Pause(false);
        Assert.Empty(t.Log.Lines);

        // Two reports were waiting, one for the launch and one for the return, and the first frame
        // writes both; they are not merged into one.
        t.Frame();
        Assert.Equal(2, t.Log.Lines.Count);
    }

    [Fact]
    public void Every_scene_load_reports_at_once_when_the_service_is_initialised()
    {
        var t = Game();
        t.Frame();
        // The service is initialised by now, so the new scene reports without needing a frame. The
        // wait below shows that no second report follows.
        t.ReloadScene();
        Assert.Equal(2, t.Log.Lines.Count);
        t.Wait(1);
        Assert.Equal(2, t.Log.Lines.Count);
    }

    [Theory]
    [InlineData(1, "다이어트 클리커 게임이야!", "다이어트 게임! 핵꿀잼각!")]
    [InlineData(2, "Enjoy this game to lose weight", "It's a Lose Weight game, Sooo funny and free:) Please try it!")]
    [InlineData(3, "ダイエットクリックゲームです！", "ダイエットゲームだけど、本当に面白く 強くオススメします！ 必ず1回やってみて！")]
    public void The_share_passes_the_store_page_with_the_title_and_description_of_the_language(int language, string title, string description)
    {
        var t = Game(language);
        // Counted before Share, which also presses the settings button when the panel is closed.
        int sounds = t.SfxPlays("buttonAdsPushSound");
        Share(t);

        Assert.Equal(new ShareRequest("https://store.featherweight.example/app/featherweight", title, description, null), t.Social.LastShare);
        Assert.Equal(sounds + 1, t.SfxPlays("buttonAdsPushSound"));
        Assert.True(t.Shown("ShareStandin.overlay"));
        Assert.Equal(title, t.Text("ShareStandin.title"));
        Assert.Equal(description, t.Text("ShareStandin.description"));
        Assert.Equal("https://store.featherweight.example/app/featherweight", t.Text("ShareStandin.link"));
    }

    [Fact]
    public void An_english_share_passes_the_same_texts_whatever_became_of_the_earlier_ones()
    {
        var t = Game();
        // Each ending is followed by a new share or the end of the test, so both a cancelled and a
        // posted one come before another share.
        foreach (var ending in new[] { "ShareStandin.cancel", "ShareStandin.post", "ShareStandin.cancel" })
        {
            Share(t);
            Assert.Equal("Enjoy this game to lose weight", t.Social.LastShare!.Title);
            Assert.Equal("It's a Lose Weight game, Sooo funny and free:) Please try it!", t.Social.LastShare.Description);
            Assert.Equal(PressResult.Clicked, t.Press(ending));
            Assert.False(t.Shown("ShareStandin.overlay"));
        }
    }

    [Theory]
    [InlineData("ShareStandin.cancel")]
    [InlineData("ShareStandin.post")]
    public void A_share_changes_nothing_in_the_game_or_the_save(string ending)
    {
        var t = Game();
        t.Main.Data.SetDumbbell(12);
        t.Main.Data.SetGold(3456);
        // Taken after the two amounts are set, so any difference later comes from the share or
        // from opening the settings.
        var before = Snapshot(t.Store);

        Share(t);
        Assert.Equal(PressResult.Clicked, t.Press(ending));
        t.Wait(1);

        Assert.Equal(before, Snapshot(t.Store));
        Assert.Equal(12, t.Main.Data.GetDumbbell());
        Assert.Equal(3456UL, t.Main.Data.GetGold());
        Assert.True(t.Shown("UIManager.setPanel"));
    }

    [Fact]
    public void Without_a_social_service_the_share_button_only_plays_its_sound()
    {
        var t = TestGame.English();
        // Leaving and returning must also work when there is no service to report to.
        t.Game.Pause(true);
        t.Game.Pause(false);
        Assert.Equal(PressResult.Clicked, t.Press("UIManager.ButtonSet"));
        int sounds = t.SfxPlays("buttonAdsPushSound");
        Assert.Equal(PressResult.Clicked, t.Press("SocialManager.ButtonShare"));
        Assert.Equal(sounds + 1, t.SfxPlays("buttonAdsPushSound"));
        Assert.Null(t.Scene.Find("ShareStandin.overlay"));
    }

    private static void Share(StandinGame t)
    {
        // The settings stay open after a share, so a second call goes straight to the share
        // button.
        if (!t.Shown("UIManager.setPanel"))
        {
            Assert.Equal(PressResult.Clicked, t.Press("UIManager.ButtonSet"));
        }
        Assert.Equal(PressResult.Clicked, t.Press("SocialManager.ButtonShare"));
    }

    /// <summary>
    /// Keys are sorted by ordinal value, so two snapshots are equal whenever keys and values match,
    /// whatever order the store lists them in.
    /// </summary>
    private static string Snapshot(MemoryPrefStore store) =>
        string.Join("\n", store.Keys.Order(StringComparer.Ordinal).Select(k => k + "=" + store.Peek(k)));
}
