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
        (m.deletePanel, var ac, m.deleteMessageTxt) = Notice(s, "deletePanel", "deleteCard", "deleteIcon", "deleteMessageTxt", 900, 780, "icon.bin", 380, 40);
        // Cancel on the left as on the exit card, but here it is the pink one: keeping the game is what stands out.
        m.deleteNoTxt = new Label("SystemNoticeManager.deleteNoTxt", default, "", 40);
        UiKit.Primary(ac, "SystemNoticeManager.ButtonDeleteNo", new Rect(60, 610, 370, 130), m.ButtonDeleteNo, m.deleteNoTxt);
        m.deleteYesTxt = new Label("SystemNoticeManager.deleteYesTxt", default, "", 40);
        UiKit.Secondary(ac, "SystemNoticeManager.ButtonDeleteYes", new Rect(470, 610, 370, 130), m.ButtonDeleteYes, m.deleteYesTxt);

        (m.deletedPanel, var dc, m.deletedTxt) = Notice(s, "deletedPanel", "deletedCard", "deletedIcon", "deletedTxt", 880, 660, "icon.bin", 280, 40);
        m.deletedConfirmTxt = new Label("SystemNoticeManager.deletedConfirmTxt", default, "", 44);
        UiKit.Primary(dc, "SystemNoticeManager.ButtonDeletedConfirm", new Rect(240, 510, 400, 120), m.ButtonDeletedConfirm, m.deletedConfirmTxt);

        (m.noticePanel, var card, m.messageTxt) = Notice(s, "noticePanel", "card", "icon", "messageTxt", 880, 700, "icon.save", 320, 40);
        m.confirmTxt = new Label("SystemNoticeManager.confirmTxt", default, "OK", 44);
        UiKit.Primary(card, "SystemNoticeManager.ButtonConfirm", new Rect(240, 550, 400, 120), m.ButtonConfirm, m.confirmTxt);

        (m.quitPanel, var qc, m.quitMessageTxt) = Notice(s, "quitPanel", "quitCard", "quitIcon", "quitMessageTxt", 900, 820, "icon.save", 420, 38);
        m.quitAnywayTxt = new Label("SystemNoticeManager.quitAnywayTxt", default, "", 40);
        UiKit.Secondary(qc, "SystemNoticeManager.ButtonQuitAnyway", new Rect(60, 650, 370, 130), m.ButtonQuitAnyway, m.quitAnywayTxt);
        m.tryAgainTxt = new Label("SystemNoticeManager.tryAgainTxt", default, "", 40);
        UiKit.Primary(qc, "SystemNoticeManager.ButtonQuitTryAgain", new Rect(470, 650, 370, 130), m.ButtonQuitTryAgain, m.tryAgainTxt);
    }

    /// <summary>A card over the dialogs: its picture centred at the top and its message below, the buttons the caller's.</summary>
    private static (Element Panel, Element Card, Label Message) Notice(MainScene s, string panel, string card, string icon, string message, float w, float h, string art, float messageH, int size)
    {
        const string Owner = "SystemNoticeManager.";
        var overlay = UiKit.Overlay(s.Dialogs, Owner + panel);
        var c = UiKit.DialogCard(overlay, Owner + card, w, h);
        UiKit.Icon(c, Owner + icon, new Rect((w - 140) / 2, 36, 140, 140), art);
        var text = UiKit.Text(c, Owner + message, new Rect(40, 196, w - 80, messageH), "", size);
        return (overlay, c, text);
    }
}
