using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The settings panel: sound switches, help, links, language, the sibling game and a full reset.</summary>
internal static class SettingsPanelLayout
{
    private const float CardW = 900;
    private const float ButtonTop = 144;
    private const float ButtonH = 168;
    private const float ButtonStep = 192;

    public static void Build(MainScene s)
    {
        var overlay = UiKit.Overlay(s.Panels, "UIManager.setPanel");
        s.UI.setPanel = overlay;
        var card = UiKit.DialogCard(overlay, "MainScene.setCard", CardW, 1236 + NumberStyleRowLayout.Height + 24);
        var t = s.Local.mainTxts;
        // Tall enough for the title's own size (75 in Korean and English) between the two round buttons.
        UiKit.Place(card, t[28], new Rect(124, 10, CardW - 248, 112), 56).Bold = true;
        Close(card, "UIManager.ButtonSetClose", s.UI.ButtonSetClose);
        // Sharing the store page sits opposite the close button, far from the bin.
        var share = card.Add(new Button("SocialManager.ButtonShare", new Rect(20, 20, 92, 92), s.Social.ButtonShare) { Fill = Palette.SoftPink, CornerRadius = 46 });
        UiKit.Icon(share, "SocialManager.ButtonShare.icon", new Rect(22, 22, 48, 48), "icon.share");

        var music = SoundSwitch(card, 0, "SoundManager.BackAudioOnOff", t[29], "icon.music", () => s.Sound.backAudio.Mute, s.Sound.BackAudioOnOff);
        var sfx = SoundSwitch(card, 1, "SoundManager.SfxAudioOnOff", t[30], "icon.sound", () => s.Sound.sfxAudio.Mute, s.Sound.SfxAudioOnOff);
        Tile(card, 2, "DataManager.ButtonTutoShow", t[31], "icon.help", s.Data.ButtonTutoShow);
        Tile(card, 3, "UIManager.ButtonGotoCommunity", t[32], "icon.contact", s.UI.ButtonGotoCommunity);
        Tile(card, 4, "UIManager.ButtonGames", t[33], "icon.games", s.UI.ButtonGames);
        Tile(card, 5, "DataManager.ButtonLanguage", t[34], "icon.language", s.Data.ButtonLanguage);
        // The mute states come from the save when the scene starts, after this layout: show them whenever the panel opens.
        var setButton = s.TopBar.SelfAndDescendants().OfType<Button>().First(b => b.Name == "UIManager.setButton");
        var open = setButton.OnClick;
        setButton.OnClick = () =>
        {
            open?.Invoke();
            music();
            sfx();
        };

        // The Korean and Japanese notices point to the button on their left.
        float styleTop = ButtonTop + 3 * ButtonStep + 12;
        NumberStyleRowLayout.Build(s, card, styleTop);
        float newsTop = styleTop + NumberStyleRowLayout.Height + 24;
        var news = UiKit.Card(card, "MainScene.newGameCard", new Rect(60, newsTop, 780, 300), Palette.SoftPink);
        var go = UiKit.Primary(news, "UIManager.ButtonGotoNewGame", new Rect(24, 96, 108, 108), s.UI.ButtonGotoNewGame);
        UiKit.Icon(go, "UIManager.ButtonGotoNewGame.icon", new Rect(24, 24, 60, 60), "icon.play");
        UiKit.Place(news, s.Local.otherTxt, new Rect(156, 24, 420, 252), 34, TextAlign.Left);
        UiKit.Icon(news, "MainScene.newGameIcon", new Rect(588, 60, 180, 180), "icon.newgame");

        // Deleting every key needs no words of its own: a bin icon, far from the other buttons. It asks first.
        var reset = UiKit.Secondary(card, "DataManager.ButtonDeleteKeyAll", new Rect((CardW - 120) / 2, newsTop + 300 + 36, 120, 120), s.SystemNotice.AskDeleteAll);
        UiKit.Icon(reset, "DataManager.ButtonDeleteKeyAll.icon", new Rect(24, 24, 72, 72), "icon.bin");
    }

    private static Button Tile(Element card, int i, string name, Label caption, string icon, Action click)
    {
        float x = 60 + i % 2 * 400, y = ButtonTop + i / 2 * ButtonStep;
        var b = UiKit.Secondary(card, name, new Rect(x, y, 380, ButtonH), click);
        // A pale pink face, so each tile's whole edge shows on the white card and not only its lip.
        b.Fill = Rgba.Hex(0xFFEEF4);
        UiKit.Icon(b, name + ".icon", new Rect(24, 44, 80, 80), icon);
        UiKit.Place(b, caption, new Rect(112, 0, 256, ButtonH), 36, TextAlign.Left).Bold = true;
        return b;
    }

    /// <summary>
    /// A sound switch: its icon fades and a small "off" mark shows while the sound is muted, so the
    /// switch tells its state. Returns the refresh of that look.
    /// </summary>
    private static Action SoundSwitch(Element card, int i, string name, Label caption, string icon, Func<bool> muted, Action toggle)
    {
        Sprite? picture = null;
        Element? off = null;
        void Refresh()
        {
            bool m = muted();
            picture!.Tint = Rgba.White with { A = (byte)(m ? 90 : 255) };
            off!.Active = m;
        }
        var b = Tile(card, i, name, caption, icon, () =>
        {
            toggle();
            Refresh();
        });
        picture = b.Children.OfType<Sprite>().First();
        // A small "no" sign on the icon's corner: a round red mark crossed by a white bar.
        off = b.Add(new Element(name + ".offMark", new Rect(72, 32, 36, 36)) { Fill = Palette.Badge, CornerRadius = 18, Active = false });
        off.Add(new Element(name + ".offBar", new Rect(8, 15, 20, 6)) { Fill = Rgba.White, CornerRadius = 3 });
        return Refresh;
    }

    /// <summary>A round close button at a card's top-right corner.</summary>
    public static Button Close(Element card, string name, Action click)
    {
        var b = card.Add(new Button(name, new Rect(card.Rect.W - 112, 20, 92, 92), click));
        b.Fill = Palette.SoftPink;
        b.CornerRadius = 46;
        UiKit.Icon(b, name + ".icon", new Rect(22, 22, 48, 48), "icon.close");
        return b;
    }
}
