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
        // The text leaves a gap for the reward's picture; the art finds it in the label's layout.
        UiKit.Icon(card, "TvPanelLayout.rewardIcon", new Rect(40, 380, 780, 400), "text.gapIcon.dumbbell");
        var watch = UiKit.Primary(card, "RewardAdsManager.adsButton", new Rect(180, 830, 500, 150), r.ButtonShowClipAds, t[9], null, 50);
        watch.Aliases.Add("RewardAdsManager.ButtonShowClipAds");
        t[9].FontSize = 50;

        // A toast, not a modal: play goes on while the dumbbells are counted in.
        var toast = FriendPanelLayout.RewardToast;
        var notice = UiKit.Card(s.Panels, "RewardAdsManager.rewardNoticePanel", toast, Rgba.White);
        notice.Active = false;
        UiKit.Icon(notice, "TvPanelLayout.noticeBack", new Rect(0, 0, toast.W, toast.H), "toast.reward");
        UiKit.Icon(notice, "TvPanelLayout.noticeIcon", new Rect(18, 25, 100, 100), "icon.dumbbell");
        var amount = UiKit.Text(notice, "RewardAdsManager.dumbbellRewardTxt", new Rect(124, 0, toast.W - 134, toast.H), "", 45, TextAlign.Left, Palette.DumbbellRim);
        amount.Bold = true;

        r.rewardNoticePanel = notice;
        r.tvPanel = overlay;
        r.dumbbellRewardTxt = amount;
        r.adsButton = watch;

        var reel = s.Reel;
        reel.rewardNoticePanel = notice;
        reel.tvPanel = overlay;
        reel.dumbbellRewardTxt = amount;

        StandinStage.Attach(s.Context, s.Scene.Root, StandinScreens.Kit);
    }
}
