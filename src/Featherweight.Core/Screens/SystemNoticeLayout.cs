using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The save notice: a card above every other dialog.</summary>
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
    }
}
