using Featherweight.Platform;
using Featherweight.Services.Standins;

namespace Featherweight.Screens;

/// <summary>
/// The TV panel with its video button, the reward notice both video services share, the social
/// manager's wiring, and the layer the stand-in services draw on.
/// </summary>
internal static class TvPanelLayout
{
    public static void Build(MainScene s)
    {
        var t = s.Local.mainTxts;
        var r = s.RewardAds;

        var overlay = UiKit.Overlay(s.Panels, "RewardAdsManager.tvPanel");
        var card = UiKit.DialogCard(overlay, "TvPanelLayout.card", 860, 1040);
        SettingsPanelLayout.Close(card, "RewardAdsManager.ButtonTvClose", r.ButtonTvClose);
        var screen = card.Add(new Element("TvPanelLayout.screenBack", new Rect(280, 50, 300, 300)) { Fill = Palette.SoftPink, CornerRadius = 150 });
        UiKit.Icon(screen, "TvPanelLayout.tvIcon", new Rect(40, 40, 220, 220), "icon.tv");
        UiKit.Place(card, t[10], new Rect(40, 380, 780, 400), 44);
        var watch = UiKit.Primary(card, "RewardAdsManager.adsButton", new Rect(180, 830, 500, 150), r.ButtonShowClipAds, t[9], null, 50);
        watch.Aliases.Add("RewardAdsManager.ButtonShowClipAds");
        t[9].FontSize = 50;

        // A toast, not a modal: play goes on while the dumbbells are counted in.
        var notice = UiKit.Card(s.Panels, "RewardAdsManager.rewardNoticePanel", new Rect(200, 760, 680, 220), Rgba.White);
        notice.Active = false;
        UiKit.Icon(notice, "TvPanelLayout.noticeIcon", new Rect(36, 50, 120, 120), "icon.dumbbell");
        var amount = UiKit.Text(notice, "RewardAdsManager.dumbbellRewardTxt", new Rect(170, 0, 490, 220), "", 45, TextAlign.Left, Palette.DumbbellRim);
        amount.Bold = true;

        r.rewardNoticePanel = notice;
        r.tvPanel = overlay;
        r.dumbbellRewardTxt = amount;
        r.adsButton = watch;

        var reel = s.Reel;
        reel.rewardNoticePanel = notice;
        reel.tvPanel = overlay;
        reel.dumbbellRewardTxt = amount;


        StandinStage.Attach(s.Context, s.Scene.Root);
    }
}
