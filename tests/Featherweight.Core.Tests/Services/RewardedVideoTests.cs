/*
 * Follows a rewarded video from the TV button to the dumbbells it pays, for two advert services:
 * the placement service (Clip) and the ad unit service (Reel). A press on the video button tries
 * the placement service first and turns to the ad unit service only when that one is not ready. A
 * video watched to its end opens a notice with a drawn amount, and the dumbbells arrive about two
 * seconds later, when the notice closes. StandinGame supplies both services with a set readiness;
 * a plain TestGame has none, so tests there call the reward handlers directly through Reward.
 */
using System.Globalization;
using Featherweight.Platform;
using Featherweight.Services.Standins;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Services;

public class RewardedVideoTests
{
    private const string Overlay = "AdvertStandin.overlay";
    private const string Notice = "RewardAdsManager.rewardNoticePanel";
    private const string Amount = "RewardAdsManager.dumbbellRewardTxt";
    private const string TvPanel = "RewardAdsManager.tvPanel";
    private const string AdsButton = "RewardAdsManager.adsButton";
    private const string DumbbellSound = "buttonGetDumbbellSound";

    /// <summary>
    /// Reads the first character only, which is enough because the amounts are 1 to 3: "2
    /// acquisition!!" gives 2.
    /// </summary>
    private static int AmountShown(string text) => int.Parse(text.AsSpan(0, 1), CultureInfo.InvariantCulture);

    [Fact]
    public void The_tv_button_and_its_close_only_show_and_hide_the_panel_with_their_sounds()
    {
        var t = TestGame.English();
        Assert.False(t.Shown(TvPanel));
        // Sounds are counted from here, so whatever played during the start does not matter.
        int pushes = t.SfxPlays("buttonPushSound"), closes = t.SfxPlays("buttonCloseSound");

        for (int round = 1; round <= 2; round++)
        {
            Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.tvButton"));
            Assert.True(t.Shown(TvPanel));
            Assert.True(t.Enabled(AdsButton));
            Assert.Equal(pushes + round, t.SfxPlays("buttonPushSound"));
            Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.ButtonTvClose"));
            Assert.False(t.Shown(TvPanel));
            Assert.Equal(closes + round, t.SfxPlays("buttonCloseSound"));
        }
        Assert.Equal(0, t.Main.Data.GetDumbbell());
    }

    [Fact]
    public void With_the_placement_service_ready_its_video_plays_and_pays_after_the_notice()
    {
        // The first argument is the readiness of the placement service, the second that of the ad
        // unit service. With both ready, only the placement service may show a video.
        var t = new StandinGame(AdReadiness.Ready, AdReadiness.Ready);
        // Starting from 4 shows that the reward is added to the dumbbells and does not replace
        // them.
        t.Main.Data.SetDumbbell(4);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        Assert.Equal(1, t.SfxPlays("buttonAdsPushSound"));
        Assert.Equal(1, t.Clip.Shows);
        Assert.Equal("rewardedVideo", t.Clip.LastPlacement);
        Assert.Equal(0, t.Reel.Video.Shows);
        Assert.True(t.Shown(Overlay));
        Assert.False(t.Enabled(AdsButton));
        Assert.Equal("5", t.Text("AdvertStandin.countdown"));

        t.Wait(2);
        Assert.Equal("3", t.Text("AdvertStandin.countdown"));
        Assert.False(t.Shown(Notice));

        // That makes 5.1 seconds in all, just past the five of the countdown. The notice and its
        // sound are there, but the count is still 4 and the button still disabled.
        t.Wait(3.1);
        Assert.False(t.Shown(Overlay));
        Assert.False(t.Shown(TvPanel));
        Assert.True(t.Shown(Notice));
        Assert.Matches("^[123] acquisition!!$", t.Text(Amount));
        Assert.Equal(45, t.Main.RewardAds.dumbbellRewardTxt.FontSize);
        Assert.Equal(1, t.SfxPlays(DumbbellSound));
        Assert.Equal(4, t.Main.Data.GetDumbbell());
        Assert.False(t.Enabled(AdsButton));

        // The notice has now run its two seconds: the payment is made and saved, and only then is
        // the button enabled again.
        t.Wait(2);
        int num = AmountShown(t.Text(Amount));
        Assert.False(t.Shown(Notice));
        Assert.Equal(4 + num, t.Main.Data.GetDumbbell());
        Assert.Equal(4 + num, t.Store.GetInt("PlayerDumbbell"));
        Assert.True(t.Enabled(AdsButton));
        Assert.Equal(1, t.SfxPlays(DumbbellSound));
    }

    [Fact]
    public void Without_a_ready_placement_video_the_ad_unit_service_plays_and_the_button_stays_enabled()
    {
        var t = new StandinGame(AdReadiness.Never, AdReadiness.Ready);
        // One video is requested at the start already. Showing it requests the next, which makes 2
        // further down.
        Assert.Equal(1, t.Reel.Video.LoadRequests);
        Assert.Equal("reel-rewarded-0001", t.Reel.Video.LastAdUnitId);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        Assert.Equal(0, t.Clip.Shows);
        Assert.Equal(1, t.Reel.Video.Shows);
        Assert.Equal(2, t.Reel.Video.LoadRequests);
        Assert.True(t.Shown(Overlay));
        // Here the button is not disabled during the video, unlike with the placement service.
        Assert.True(t.Enabled(AdsButton));

        t.Wait(5.1);
        Assert.True(t.Shown(Notice));
        Assert.False(t.Shown(TvPanel));
        Assert.Matches("^[123] acquisition!!$", t.Text(Amount));
        // This service's notice sounds only once the dumbbells are in.
        Assert.Equal(0, t.SfxPlays(DumbbellSound));
        Assert.Equal(0, t.Main.Data.GetDumbbell());

        t.Wait(2);
        Assert.False(t.Shown(Notice));
        Assert.Equal(AmountShown(t.Text(Amount)), t.Main.Data.GetDumbbell());
        Assert.Equal(1, t.SfxPlays(DumbbellSound));
        Assert.True(t.Enabled(AdsButton));
    }

    [Theory]
    [InlineData("skipped")]
    [InlineData("failed")]
    public void A_placement_view_that_is_skipped_or_fails_pays_nothing_and_keeps_the_button_disabled(string ending)
    {
        // The ad unit service is ready in both cases, so the zero shows at the end prove that a
        // failed placement video is not replaced by one from there.
        var t = new StandinGame(ending == "failed" ? AdReadiness.Failing : AdReadiness.Ready, AdReadiness.Ready);
        t.Main.Data.SetDumbbell(7);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        if (ending == "skipped")
        {
            t.Wait(2);
            Assert.Equal(PressResult.Clicked, t.Press("AdvertStandin.close"));
        }
        // Ten seconds is longer than the video and the notice together, so a late payment would be
        // seen.
        t.Wait(10);

        Assert.False(t.Shown(Overlay));
        Assert.False(t.Shown(Notice));
        Assert.True(t.Shown(TvPanel));
        Assert.False(t.Enabled(AdsButton));
        Assert.Equal(7, t.Main.Data.GetDumbbell());
        Assert.Equal(0, t.SfxPlays(DumbbellSound));
        Assert.Equal(0, t.Reel.Video.Shows);
    }

    [Fact]
    public void An_ad_unit_video_closed_before_its_end_pays_nothing_and_the_next_one_can_be_watched()
    {
        var t = new StandinGame(AdReadiness.Never, AdReadiness.Ready);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        // One second short of the end of the video, so closing it earns nothing.
        t.Wait(4);
        Assert.Equal(PressResult.Clicked, t.Press("AdvertStandin.close"));
        t.Wait(10);
        Assert.False(t.Shown(Notice));
        Assert.Equal(0, t.Main.Data.GetDumbbell());
        Assert.True(t.Shown(TvPanel));

        // The TV panel is still open after the early close, so the video button is pressed
        // directly.
        Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.ButtonShowClipAds"));
        Assert.Equal(2, t.Reel.Video.Shows);
        // Covers the five seconds of the video and the two of the notice.
        t.Wait(7.2);
        Assert.InRange(t.Main.Data.GetDumbbell(), 1, 3);
    }

    [Fact]
    public void With_no_video_loaded_nothing_shows_and_a_new_video_is_requested()
    {
        // The video needs 3 seconds to load, so the press right at the start finds none. That
        // press asks for another one, which raises the requests from 1 to 2.
        var t = new StandinGame(AdReadiness.Never, AdReadiness.After(3));
        Assert.Equal(1, t.Reel.Video.LoadRequests);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        Assert.False(t.Shown(Overlay));
        Assert.Equal(0, t.Reel.Video.Shows);
        Assert.Equal(2, t.Reel.Video.LoadRequests);
        Assert.True(t.Shown(TvPanel));
        Assert.True(t.Enabled(AdsButton));

        // Passes the loading time of 3 seconds, so the same button now finds a video.
        t.Wait(3.1);
        Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.ButtonShowClipAds"));
        Assert.True(t.Shown(Overlay));
        Assert.Equal(1, t.Reel.Video.Shows);
    }

    [Fact]
    public void A_placement_service_that_becomes_ready_later_is_used_once_it_is()
    {
        // The ad unit service is never ready here, so the first press shows nothing and leaves the
        // button enabled for the second try.
        var t = new StandinGame(AdReadiness.After(4), AdReadiness.Never);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        Assert.Equal(0, t.Clip.Shows);
        Assert.True(t.Enabled(AdsButton));

        t.Wait(4.1);
        Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.ButtonShowClipAds"));
        Assert.Equal(1, t.Clip.Shows);
        Assert.False(t.Enabled(AdsButton));
    }

    [Theory]
    [InlineData("placement")]
    [InlineData("ad unit")]
    public void The_amount_is_always_one_two_or_three(string service)
    {
        var t = TestGame.English();
        var seen = new HashSet<int>();
        // With equal chances, 90 draws would practically never miss one of the three values, so
        // the set should hold them all.
        for (int i = 0; i < 90; i++)
        {
            int before = t.Main.Data.GetDumbbell();
            Reward(t, service);
            int num = AmountShown(t.Text(Amount));
            Assert.InRange(num, 1, 3);
            seen.Add(num);
            // Waits just past the notice, so this reward is paid before the next round reads its
            // starting count.
            t.Wait(2.05);
            Assert.Equal(before + num, t.Main.Data.GetDumbbell());
        }
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }

    [Theory]
    [InlineData(1, "placement", "개 획득!!", 60)]
    [InlineData(2, "placement", " acquisition!!", 45)]
    [InlineData(3, "placement", " 獲得!!", 50)]
    [InlineData(1, "ad unit", "개 획득!!", 60)]
    [InlineData(2, "ad unit", " acquisition!!", 45)]
    [InlineData(3, "ad unit", " 獲得!!", 50)]
    public void The_amount_line_is_written_in_the_language_with_its_size_before_the_notice_shows(int language, string service, string suffix, int size)
    {
        var t = PlayerSaves.Returning(language);
        // A size that no language uses, so the expected one can only come from the reward itself.
        t.Main.RewardAds.dumbbellRewardTxt.FontSize = 1;

        Reward(t, service);

        Assert.True(t.Shown(Notice));
        string text = t.Text(Amount);
        Assert.EndsWith(suffix, text);
        // Cutting off the suffix must leave the bare digit, with nothing before or after it.
        Assert.Matches("^[123]$", text[..^suffix.Length]);
        Assert.Equal(size, t.Main.RewardAds.dumbbellRewardTxt.FontSize);
    }

    [Theory]
    [InlineData("placement")]
    [InlineData("ad unit")]
    public void Dumbbells_gained_during_the_notice_are_kept(string service)
    {
        var t = TestGame.English();
        t.Main.Data.SetDumbbell(20);

        Reward(t, service);
        int num = AmountShown(t.Text(Amount));
        t.Wait(1);
        // The count changes halfway through the notice. The payment has to add to the count at its
        // end, 20 + 10 + num; one worked out when the notice opened would lose the 10.
        t.Main.Data.SetDumbbell(t.Main.Data.GetDumbbell() + 10);
        t.Wait(1.1);

        Assert.Equal(30 + num, t.Main.Data.GetDumbbell());
    }

    [Fact]
    public void After_a_scene_reload_a_watched_ad_unit_video_pays_once()
    {
        var t = new StandinGame(AdReadiness.Never, AdReadiness.Ready);
        // The reload builds the scene again over the same service. If a handler of the earlier
        // scene still paid as well, the count would exceed num and the sound would play twice.
        t.ReloadScene();
        Assert.True(t.Main.Reel.isReward);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        t.Wait(5.1);
        int num = AmountShown(t.Text(Amount));
        t.Wait(3);

        Assert.Equal(num, t.Main.Data.GetDumbbell());
        Assert.Equal(1, t.SfxPlays(DumbbellSound));
    }

    [Fact]
    public void Repeated_requests_subscribe_the_reward_handler_once()
    {
        var t = new StandinGame(AdReadiness.Never, AdReadiness.Ready);
        for (int i = 0; i < 3; i++)
        {
            t.Main.Reel.RequestRewardBasedVideo();
        }
        // One request from the start and three from the loop make 4, yet the handler stays
        // subscribed once. Each extra subscription would pay the same video again.
        Assert.Equal(4, t.Reel.Video.LoadRequests);
        Assert.Equal(1, t.Reel.Video.RewardHandlers);

        Assert.Equal(PressResult.Clicked, t.WatchVideo());
        t.Wait(5.1);
        int num = AmountShown(t.Text(Amount));
        t.Wait(3);
        Assert.Equal(num, t.Main.Data.GetDumbbell());
    }

    [Fact]
    public void Without_any_advert_service_the_video_button_does_nothing_but_its_sound()
    {
        var t = TestGame.English();
        Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.ButtonTv"));
        int sounds = t.SfxPlays("buttonAdsPushSound");
        Assert.Equal(PressResult.Clicked, t.Press("RewardAdsManager.ButtonShowClipAds"));
        // Long enough for a video and a notice to have come and gone, had either been started.
        t.Wait(10);

        Assert.Equal(sounds + 1, t.SfxPlays("buttonAdsPushSound"));
        Assert.True(t.Shown(TvPanel));
        Assert.True(t.Enabled(AdsButton));
        Assert.False(t.Shown(Notice));
        Assert.Equal(0, t.Main.Data.GetDumbbell());
    }

    /// <summary>
    /// Reports a finished video straight to the handler of the chosen service, without showing one.
    /// The amount of 1 in AdReward is not what gets paid: the tests see 1, 2 and 3 from this
    /// service too.
    /// </summary>
    private static void Reward(TestGame t, string service)
    {
        if (service == "placement")
        {
            t.Main.RewardAds.HandleShowResult(AdShowResult.Finished);
        }
        else
        {
            t.Main.Reel.HandleRewardBasedVideoRewarded(null, new AdReward("dumbbell", 1));
        }
    }
}
