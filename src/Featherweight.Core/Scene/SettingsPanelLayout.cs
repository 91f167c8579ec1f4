/*
 * Builds the settings dialog and provides the round close button that other cards reuse. Build
 * stores the overlay in the UI manager, whose open and close handlers switch it on and off, then
 * fills the card from top to bottom: title, share and close buttons, a grid of six actions, the
 * new-game card and the reset button. Captions are existing labels taken from the localisation
 * manager by fixed index, so they must exist before Build. Rectangles are relative to the parent
 * element.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The settings panel: sound switches, help, links, language, the sibling game and a full reset.</summary>
internal static class SettingsPanelLayout
{
    public static void Build(MainScene s)
    {
        var overlay = UiKit.Overlay(s.Panels, "UIManager.setPanel");
        s.UI.setPanel = overlay;
        var card = UiKit.DialogCard(overlay, "MainScene.setCard", 900, 1320);
        var t = s.Local.mainTxts;
        UiKit.Place(card, t[28], new Rect(0, 28, 900, 80), 56).Bold = true;
        Close(card, "UIManager.ButtonSetClose", s.UI.ButtonSetClose);
        // Sharing the store page sits opposite the close button, far from the bin.
        var share = card.Add(new Button("SocialManager.ButtonShare", new Rect(20, 20, 92, 92), s.Social.ButtonShare) { Fill = Palette.SoftPink, CornerRadius = 46 });
        UiKit.Icon(share, "SocialManager.ButtonShare.icon", new Rect(22, 22, 48, 48), "icon.share");

        // The order here decides the place in the grid, left to right and then down. Each caption
        // index must match the action beside it.
        var rows = new (string Name, Label Caption, string Icon, Action Click)[]
        {
            ("SoundManager.BackAudioOnOff", t[29], "icon.music", s.Sound.BackAudioOnOff),
            ("SoundManager.SfxAudioOnOff", t[30], "icon.sound", s.Sound.SfxAudioOnOff),
            ("DataManager.ButtonTutoShow", t[31], "icon.help", s.Data.ButtonTutoShow),
            ("UIManager.ButtonGotoCommunity", t[32], "icon.contact", s.UI.ButtonGotoCommunity),
            ("UIManager.ButtonGames", t[33], "icon.games", s.UI.ButtonGames),
            ("DataManager.ButtonLanguage", t[34], "icon.language", s.Data.ButtonLanguage),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, caption, icon, click) = rows[i];
            // Two columns, with integer division giving the row: item 3 gets x = 60 + 1 * 400 =
            // 460 and y = 140 + 1 * 190 = 330. Six items end at y 688, clear of the card at 740; a
            // seventh would run into it.
            float x = 60 + i % 2 * 400, y = 140 + i / 2 * 190;
            var b = UiKit.Secondary(card, name, new Rect(x, y, 380, 168), click);
            UiKit.Icon(b, name + ".icon", new Rect(24, 44, 80, 80), icon);
            UiKit.Place(b, caption, new Rect(112, 0, 256, 168), 36, TextAlign.Left).Bold = true;
        }

        var news = UiKit.Card(card, "MainScene.newGameCard", new Rect(60, 740, 780, 300), Palette.SoftPink);
        UiKit.Icon(news, "MainScene.newGameIcon", new Rect(24, 60, 180, 180), "icon.newgame");
        UiKit.Place(news, s.Local.otherTxt, new Rect(220, 20, 420, 260), 34, TextAlign.Left);
        var go = UiKit.Primary(news, "UIManager.ButtonGotoNewGame", new Rect(650, 100, 110, 100), s.UI.ButtonGotoNewGame);
        UiKit.Icon(go, "UIManager.ButtonGotoNewGame.icon", new Rect(25, 20, 60, 60), "icon.play");

        // Deleting every key needs no words of its own: a bin icon, far from the other buttons.
        var reset = UiKit.Secondary(card, "DataManager.ButtonDeleteKeyAll", new Rect(390, 1110, 120, 120), s.Data.ButtonDeleteKeyAll);
        UiKit.Icon(reset, "DataManager.ButtonDeleteKeyAll.icon", new Rect(24, 24, 72, 72), "icon.bin");
    }

    /// <summary>A round close button at a card's top-right corner.</summary>
    public static Button Close(Element card, string name, Action click)
    {
        // The offset of 112 is the button's width of 92 plus a margin of 20, so a card 900 wide
        // puts it at x 788. The card needs its final width before this call, because the position
        // is worked out once.
        var b = card.Add(new Button(name, new Rect(card.Rect.W - 112, 20, 92, 92), click));
        b.Fill = Palette.SoftPink;
        b.CornerRadius = 46;
        UiKit.Icon(b, name + ".icon", new Rect(22, 22, 48, 48), "icon.close");
        return b;
    }
}
