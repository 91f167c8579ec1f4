/*
 * Builds the application's modal dialogs once, on the s.Dialogs layer, and stores each panel on
 * s.Data, whose methods answer the buttons. Fixed captions come from s.Local.mainTxts by index,
 * while the notice's text, amounts and confirm caption start empty and are filled through the
 * references kept on s.Data. The saving notice is added last, so it lies over the other dialogs.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The application dialogs: language choice, tutorial, offline notice, exit and its saving notice.</summary>
internal static class DialogsLayout
{
    public static void Build(MainScene s)
    {
        var d = s.Data;
        // Indices used here: 52 to 55 for the exit dialog, 56 to 63 for the tutorial and 64 for
        // the saving notice. Moving an entry in the table changes which caption appears where.
        var t = s.Local.mainTxts;

        var notice = UiKit.Overlay(s.Dialogs, "DataManager.noticePanel");
        d.noticePanel = notice;
        var nc = UiKit.DialogCard(notice, "MainScene.noticeCard", 860, 760);
        UiKit.Icon(nc, "MainScene.noticeArt", new Rect(330, 30, 200, 200), "icon.gift");
        d.noticeTxt = UiKit.Text(nc, "DataManager.noticeTxt", new Rect(40, 230, 780, 220), "", 40);
        // Wide pills: a long absence pays amounts like "1억2345만6789".
        var goldRow = nc.Add(new Element("MainScene.noticeGold", new Rect(60, 460, 360, 90)) { Fill = Palette.SoftPink, CornerRadius = 45 });
        UiKit.Icon(goldRow, "MainScene.noticeGoldIcon", new Rect(10, 10, 70, 70), "icon.gold");
        d.addGoldTxt = UiKit.Text(goldRow, "DataManager.addGoldTxt", new Rect(88, 0, 254, 90), "", 40, TextAlign.Left);
        var healthRow = nc.Add(new Element("MainScene.noticeHealth", new Rect(440, 460, 360, 90)) { Fill = Palette.SoftPink, CornerRadius = 45 });
        UiKit.Icon(healthRow, "MainScene.noticeHealthIcon", new Rect(10, 10, 70, 70), "icon.health");
        d.addHealthTxt = UiKit.Text(healthRow, "DataManager.addHealthTxt", new Rect(88, 0, 254, 90), "", 40, TextAlign.Left);
        // Created apart from the button so that s.Data holds the caption itself and can change its
        // text.
        d.nConfirmTxt = new Label("DataManager.nConfirmTxt", default, "", 40);
        UiKit.Primary(nc, "DataManager.ButtonNoticeConfirm", new Rect(230, 600, 400, 120), d.ButtonNoticeConfirm, d.nConfirmTxt);

        var tuto = UiKit.Overlay(s.Dialogs, "DataManager.tutoPanel");
        d.tutoPanel = tuto;
        var tc = UiKit.DialogCard(tuto, "MainScene.tutoCard", 940, 1300);
        UiKit.Place(tc, t[56], new Rect(0, 30, 940, 90), 56).Bold = true;
        var tabIcons = TabsLayout.TabIcons;
        // Row i pairs tab icon i with text 57 + i, so the sixth row uses 62 and the quit button
        // takes 63. The rows end at 140 + 5 * 160 + 144 = 1084, above the button at 1120; a
        // seventh would run into it.
        for (int i = 0; i < 6; i++)
        {
            var row = tc.Add(new Element($"MainScene.tutoRow[{i}]", new Rect(40, 140 + i * 160, 860, 144)) { Fill = Palette.SoftPink, CornerRadius = 24 });
            UiKit.Icon(row, $"MainScene.tutoIcon[{i}]", new Rect(20, 22, 100, 100), tabIcons[i]);
            UiKit.Place(row, t[57 + i], new Rect(136, 0, 710, 144), 34, TextAlign.Left);
        }
        UiKit.Primary(tc, "DataManager.ButtonTutoQuit", new Rect(270, 1120, 400, 130), d.ButtonTutoQuit, t[63]);

        var lan = UiKit.Overlay(s.Dialogs, "DataManager.lanPanel");
        d.lanPanel = lan;
        var languages = s.Context.Languages;
        // One button a language under the icon.
        var lc = UiKit.DialogCard(lan, "MainScene.lanCard", 760, 250 + languages.Count * 190);
        UiKit.Icon(lc, "MainScene.lanIcon", new Rect(310, 40, 140, 140), "icon.language");
        for (int i = 0; i < languages.Count; i++)
        {
            // A copy made inside the loop: the handler would otherwise capture the shared i and
            // see its final value. It holds the language's own number, which need not equal its
            // position in the list.
            int num = languages[i].Number;
            // The caption is the language's name as plain text, not a localised label, so it does
            // not depend on the language in use. With two languages the card is 630 high and the
            // last button ends at 560; the 70 units below stay the same for any count.
            UiKit.Primary(lc, $"DataManager.ButtonSelectLan({num})", new Rect(130, 220 + i * 190, 500, 150), () => d.ButtonSelectLan(num), null, languages[i].Name, 52);
        }

        var exit = UiKit.Overlay(s.Dialogs, "DataManager.exitPanel");
        d.exitPanel = exit;
        var ec = UiKit.DialogCard(exit, "MainScene.exitCard", 900, 720);
        UiKit.Icon(ec, "MainScene.exitArt", new Rect(370, 30, 160, 160), "icon.door");
        UiKit.Place(ec, t[52], new Rect(40, 200, 820, 100), 44).Bold = true;
        UiKit.Place(ec, t[53], new Rect(40, 300, 820, 180), 32);
        UiKit.Secondary(ec, "DataManager.ButtonExitCancel", new Rect(60, 540, 370, 130), d.ButtonExitCancel, t[54]);
        UiKit.Primary(ec, "DataManager.ButtonExit", new Rect(470, 540, 370, 130), d.ButtonExit, t[55]);

        // Covers the full scene and takes touches, so nothing underneath can be pressed while it
        // shows. It has no button, so code must hide it.
        var save = s.Dialogs.Add(new Element("DataManager.saveTxt", new Rect(0, 0, Scene.Width, Scene.Height)) { Fill = Palette.Dim, RaycastTarget = true, Active = false });
        d.saveTxt = save;
        var sc = UiKit.Card(save, "MainScene.saveCard", new Rect(240, 880, 600, 160), Rgba.White);
        UiKit.Place(sc, t[64], new Rect(0, 0, 600, 160), 44).Bold = true;
    }
}
