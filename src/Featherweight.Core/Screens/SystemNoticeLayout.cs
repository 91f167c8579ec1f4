using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The save notice: a card above every other dialog; above it, the card of a quit that could not save.</summary>
internal static class SystemNoticeLayout
{
    public static void Build(MainScene s)
    {
        var m = s.SystemNotice;
        var overlay = UiKit.Overlay(s.Dialogs, "SystemNoticeManager.noticePanel");
        m.noticePanel = overlay;
        var card = UiKit.DialogCard(overlay, "SystemNoticeManager.card", 880, 700);
        UiKit.Icon(card, "SystemNoticeManager.icon", new Rect(370, 36, 140, 140), "icon.save");
        m.messageTxt = UiKit.Text(card, "SystemNoticeManager.messageTxt", new Rect(40, 196, 800, 320), "", 40);
        m.confirmTxt = new Label("SystemNoticeManager.confirmTxt", default, "OK", 44);
        UiKit.Primary(card, "SystemNoticeManager.ButtonConfirm", new Rect(240, 550, 400, 120), m.ButtonConfirm, m.confirmTxt);

        var quit = UiKit.Overlay(s.Dialogs, "SystemNoticeManager.quitPanel");
        m.quitPanel = quit;
        var qc = UiKit.DialogCard(quit, "SystemNoticeManager.quitCard", 900, 820);
        UiKit.Icon(qc, "SystemNoticeManager.quitIcon", new Rect(380, 36, 140, 140), "icon.save");
        m.quitMessageTxt = UiKit.Text(qc, "SystemNoticeManager.quitMessageTxt", new Rect(40, 196, 820, 420), "", 38);
        m.quitAnywayTxt = new Label("SystemNoticeManager.quitAnywayTxt", default, "", 40);
        UiKit.Secondary(qc, "SystemNoticeManager.ButtonQuitAnyway", new Rect(60, 650, 370, 130), m.ButtonQuitAnyway, m.quitAnywayTxt);
        m.tryAgainTxt = new Label("SystemNoticeManager.tryAgainTxt", default, "", 40);
        UiKit.Primary(qc, "SystemNoticeManager.ButtonQuitTryAgain", new Rect(470, 650, 370, 130), m.ButtonQuitTryAgain, m.tryAgainTxt);
    }
}
