using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The question before the whole game is deleted and what was done, above the other dialogs; the save
/// notice above them; above it, the card of a quit that could not save.
/// </summary>
internal static class SystemNoticeLayout
{
    public static void Build(MainScene s)
    {
        var m = s.SystemNotice;
        var ask = UiKit.Overlay(s.Dialogs, "SystemNoticeManager.deletePanel");
        m.deletePanel = ask;
        var ac = UiKit.DialogCard(ask, "SystemNoticeManager.deleteCard", 900, 780);
        UiKit.Icon(ac, "SystemNoticeManager.deleteIcon", new Rect(380, 36, 140, 140), "icon.bin");
        m.deleteMessageTxt = UiKit.Text(ac, "SystemNoticeManager.deleteMessageTxt", new Rect(40, 196, 820, 380), "", 40);
        // Cancel on the left as on the exit card, but here it is the pink one: keeping the game is what stands out.
        m.deleteNoTxt = new Label("SystemNoticeManager.deleteNoTxt", default, "", 40);
        UiKit.Primary(ac, "SystemNoticeManager.ButtonDeleteNo", new Rect(60, 610, 370, 130), m.ButtonDeleteNo, m.deleteNoTxt);
        m.deleteYesTxt = new Label("SystemNoticeManager.deleteYesTxt", default, "", 40);
        UiKit.Secondary(ac, "SystemNoticeManager.ButtonDeleteYes", new Rect(470, 610, 370, 130), m.ButtonDeleteYes, m.deleteYesTxt);

        var done = UiKit.Overlay(s.Dialogs, "SystemNoticeManager.deletedPanel");
        m.deletedPanel = done;
        var dc = UiKit.DialogCard(done, "SystemNoticeManager.deletedCard", 880, 660);
        UiKit.Icon(dc, "SystemNoticeManager.deletedIcon", new Rect(370, 36, 140, 140), "icon.bin");
        m.deletedTxt = UiKit.Text(dc, "SystemNoticeManager.deletedTxt", new Rect(40, 196, 800, 280), "", 40);
        m.deletedConfirmTxt = new Label("SystemNoticeManager.deletedConfirmTxt", default, "", 44);
        UiKit.Primary(dc, "SystemNoticeManager.ButtonDeletedConfirm", new Rect(240, 510, 400, 120), m.ButtonDeletedConfirm, m.deletedConfirmTxt);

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
