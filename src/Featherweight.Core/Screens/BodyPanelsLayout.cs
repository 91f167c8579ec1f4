/*
 * Builds the panels for body changes, the ending and the review request, and stores each in the
 * exercise manager, which also supplies the button handlers. Build handles one panel at a time:
 * create it on the dialog layer, add a card, place the captions and buttons, then assign the
 * manager's field. Captions are existing labels from the localisation manager, picked by index, so
 * they must be there first. ChoiceButton builds the two picture buttons of the final choice.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The body-change notice, the final body choice and its confirmation, the ending, the restart notice and the review prompt.</summary>
internal static class BodyPanelsLayout
{
    public static void Build(MainScene s)
    {
        var e = s.Exer;
        // Entries 35 to 51 are used here, each once, so the array needs at least 52 labels.
        // Changing an index puts another text on the panel without any error.
        var t = s.Local.mainTxts;
        var layer = s.Dialogs;

        // A notice that passes by on its own: it neither dims the screen nor stops a tap. It sits
        // below the stage, so the new body it announces stays in sight.
        var change = layer.Add(new Element("ExerManager.changeBodyPanel", new Rect(0, 0, Scene.Width, Scene.Height)) { Active = false });
        // The card starts at y 1100 inside a full-size holder that has no fill of its own. The
        // manager's field points to the holder, so switching that switches the card with it.
        var cc = UiKit.Card(change, "BodyPanelsLayout.changeCard", new Rect(90, 1100, 900, 380), Rgba.White);
        UiKit.Icon(cc, "BodyPanelsLayout.changeArt", new Rect(120, 16, 660, 216), "body.change");
        UiKit.Place(cc, t[39], new Rect(30, 236, 840, 110), 52, TextAlign.Center, Palette.Charm).Bold = true;
        e.changeBodyPanel = change;

        var last = UiKit.Overlay(layer, "ExerManager.lastBodyPanel");
        var lc = UiKit.DialogCard(last, "BodyPanelsLayout.lastBodyCard", 960, 1120);
        UiKit.Place(lc, t[40], new Rect(30, 40, 900, 100), 64, TextAlign.Center, Palette.Charm).Bold = true;
        UiKit.Place(lc, t[41], new Rect(30, 150, 900, 120), 40);
        // The number passed to ButtonSelectBody must agree with the picture and caption on the
        // same line: 1 goes with the muscle art, 2 with the sexy art. At x 40 and 500, two buttons
        // 420 wide leave 40 at the sides and between them on a card 960 wide.
        ChoiceButton(lc, "ExerManager.ButtonSelectBody(1)", 40, () => e.ButtonSelectBody(1), "body.choice.muscle", t[42]);
        ChoiceButton(lc, "ExerManager.ButtonSelectBody(2)", 500, () => e.ButtonSelectBody(2), "body.choice.sexy", t[43]);
        e.lastBodyPanel = last;

        var warn = UiKit.Overlay(layer, "ExerManager.selectWarningPanel");
        var wc = UiKit.DialogCard(warn, "BodyPanelsLayout.selectWarningCard", 880, 560);
        UiKit.Icon(wc, "BodyPanelsLayout.selectWarningArt", new Rect(370, 30, 140, 140), "icon.question");
        UiKit.Place(wc, t[44], new Rect(30, 190, 820, 140), 48).Bold = true;
        // Cancel and confirm are both 370 wide, at x 50 and 460, which leaves margins of 50 and a
        // gap of 40 on the 880 card.
        UiKit.Secondary(wc, "ExerManager.ButtonCancelBody", new Rect(50, 380, 370, 130), e.ButtonCancelBody, t[45], null, 36);
        UiKit.Primary(wc, "ExerManager.ButtonConfirmBody", new Rect(460, 380, 370, 130), e.ButtonConfirmBody, t[46], null, 36);
        e.selectWarningPanel = warn;

        var ending = UiKit.Overlay(layer, "ExerManager.endingPanel");
        var ec = UiKit.DialogCard(ending, "BodyPanelsLayout.endingCard", 980, 1160);
        UiKit.Icon(ec, "BodyPanelsLayout.endingArt", new Rect(320, 40, 340, 340), "ending.trophy");
        UiKit.Place(ec, t[47], new Rect(30, 400, 920, 110), 68, TextAlign.Center, Palette.Charm).Bold = true;
        UiKit.Place(ec, t[48], new Rect(40, 530, 900, 400), 38);
        UiKit.Primary(ec, "ExerManager.ButtonEnding", new Rect(240, 970, 500, 140), e.ButtonEnding, t[49], null, 48);
        // Set after Primary has been given the label, so the caption ends at 48 whatever size it
        // had before.
        t[49].FontSize = 48;
        e.endingPanel = ending;

        var notice = UiKit.Overlay(layer, "ExerManager.endingNoticePanel");
        var nc = UiKit.DialogCard(notice, "BodyPanelsLayout.endingNoticeCard", 880, 600);
        UiKit.Icon(nc, "BodyPanelsLayout.endingNoticeArt", new Rect(370, 30, 140, 140), "icon.restart");
        UiKit.Place(nc, t[50], new Rect(30, 190, 820, 200), 42);
        // A single button 400 wide is centred on the 880 card by x = (880 - 400) / 2 = 240. This
        // notice offers no cancel button.
        UiKit.Primary(nc, "ExerManager.ButtonGoNewBody", new Rect(240, 430, 400, 130), e.ButtonGoNewBody, t[51], null, 44);
        e.endingNoticePanel = notice;

        var review = UiKit.Overlay(layer, "ExerManager.reviewPanel");
        var rc = UiKit.DialogCard(review, "BodyPanelsLayout.reviewCard", 940, 1000);
        UiKit.Icon(rc, "BodyPanelsLayout.reviewArt", new Rect(320, 30, 300, 180), "icon.review");
        UiKit.Place(rc, t[35], new Rect(30, 220, 880, 110), 75).Bold = true;
        UiKit.Place(rc, t[36], new Rect(40, 340, 860, 420), 40);
        UiKit.Secondary(rc, "ExerManager.ButtonCancelReview", new Rect(50, 820, 400, 130), e.ButtonCancelReview, t[37], null, 40);
        UiKit.Primary(rc, "ExerManager.ButtonGoToReview", new Rect(490, 820, 400, 130), e.ButtonGoToReview, t[38], null, 40);
        e.reviewPanel = review;
    }

    // A tall card-button with a picture of the body type and its name under it.
    private static void ChoiceButton(Element card, string name, float x, Action click, string art, Label caption)
    {
        // Secondary receives the caption, so the caption's rectangle, size and colour are set
        // afterwards to have the last word. The picture fills y 30 to 610 and the caption 630 to
        // 740, within a height of 760.
        var b = UiKit.Secondary(card, name, new Rect(x, 300, 420, 760), click, caption, null, 48);
        b.Fill = Rgba.Hex(0xFFF1F5);
        UiKit.Icon(b, name + ".art", new Rect(30, 30, 360, 580), art);
        caption.Rect = new Rect(10, 630, 400, 110);
        caption.FontSize = 48;
        caption.Color = Palette.Charm;
    }
}
