/*
 * Builds the share dialog once, hidden, under the layer it is given, and reuses it for each
 * request. Open fills in the three labels, keeps the caller's two callbacks and shows the overlay.
 * Both buttons go through End, which hides the sheet and runs the matching callback.
 */
using Featherweight.Platform;
using Featherweight.Services.Standins;

namespace Featherweight.Screens;

/// <summary>The stand-in share dialog: the link preview with its title and description, post or cancel.</summary>
public sealed class ShareSheet : IShareScreen
{
    private readonly Element overlay;
    private readonly Label title;
    private readonly Label description;
    private readonly Label link;
    private Action? onPost;
    private Action? onCancel;

    public ShareSheet(Element layer)
    {
        overlay = UiKit.Overlay(layer, "ShareStandin.overlay");
        // The card runs 40 units past the bottom of the screen, so its rounded lower corners stay
        // out of sight.
        var sheet = UiKit.Card(overlay, "ShareStandin.card", new Rect(0, 1000, Scene.Width, Scene.Height - 1000 + 40), Rgba.White);
        sheet.RaycastTarget = true;
        UiKit.Text(sheet, "ShareStandin.header", new Rect(40, 30, 1000, 80), "Share a link", 46).Bold = true;
        var preview = UiKit.Card(sheet, "ShareStandin.preview", new Rect(40, 130, 1000, 500), Palette.SoftPink);
        UiKit.Icon(preview, "ShareStandin.picture", new Rect(30, 40, 220, 220), "icon.share.preview");
        title = UiKit.Text(preview, "ShareStandin.title", new Rect(280, 30, 690, 100), "", 40, TextAlign.Left);
        title.Bold = true;
        description = UiKit.Text(preview, "ShareStandin.description", new Rect(280, 140, 690, 220), "", 32, TextAlign.Left);
        link = UiKit.Text(preview, "ShareStandin.link", new Rect(30, 390, 940, 80), "", 26, TextAlign.Left, Palette.DisabledText);
        // The lambda reads the field at tap time; the callbacks are still null while the
        // constructor runs.
        UiKit.Secondary(sheet, "ShareStandin.cancel", new Rect(40, 680, 480, 130), () => End(onCancel), null, "Cancel", 40);
        UiKit.Primary(sheet, "ShareStandin.post", new Rect(560, 680, 480, 130), () => End(onPost), null, "Post", 40);
    }

    public bool Showing => overlay.Active;

    public void Open(string url, string titleText, string descriptionText, Action post, Action cancel)
    {
        if (Showing)
        {
            // A request still on screen is cancelled before the new callbacks are stored, because
            // End clears both fields.
            End(onCancel);
        }
        title.Text = titleText;
        description.Text = descriptionText;
        link.Text = url;
        onPost = post;
        onCancel = cancel;
        overlay.SetActive(true);
    }

    private void End(Action? outcome)
    {
        // State is reset before the callback runs, so a callback that calls Open again keeps its
        // new sheet.
        overlay.SetActive(false);
        onPost = null;
        onCancel = null;
        outcome?.Invoke();
    }
}
