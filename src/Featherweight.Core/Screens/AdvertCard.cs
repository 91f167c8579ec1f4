/*
 * Shows a full-screen advert card and reports how the viewing ended. Play stores two callbacks and
 * starts the Run countdown on the scheduler; Run reaching zero calls the finished one, and the
 * close button calls the closed one. Both routes pass through End, which hides the overlay and
 * clears the run handle and callbacks, so one view reports only one outcome.
 */
using System.Globalization;
using Featherweight.Platform;
using Featherweight.Services.Standins;

namespace Featherweight.Screens;

/// <summary>
/// The stand-in video: a full-screen advert with a countdown that ends the view as watched, and a
/// close button that ends it early.
/// </summary>
public sealed class AdvertCard : IAdvertScreen
{
    private readonly Scheduler scheduler;
    private readonly Element overlay;
    private readonly Label countdown;
    private ScheduleHandle? run;
    private Action? onFinished;
    private Action? onClosed;

    public AdvertCard(Element layer, Scheduler scheduler)
    {
        this.scheduler = scheduler;
        overlay = UiKit.Overlay(layer, "AdvertStandin.overlay");
        overlay.Fill = Rgba.Hex(0x1E1820, 235);
        var card = UiKit.Card(overlay, "AdvertStandin.card", new Rect(70, 300, 940, 1320), Rgba.White);
        card.ArtKey = "advert.card";
        card.RaycastTarget = true;
        UiKit.Text(card, "AdvertStandin.caption", new Rect(40, 1180, 860, 100), "Sponsored video: watch it to the end for your reward", 34);
        var pill = card.Add(new Element("AdvertStandin.countdownPill", new Rect(30, 30, 120, 92)) { Fill = Palette.Dim, CornerRadius = 46 });
        countdown = UiKit.Text(pill, "AdvertStandin.countdown", new Rect(0, 0, 120, 92), "", 48, TextAlign.Center, Palette.TextOnColour);
        countdown.Bold = true;
        SettingsPanelLayout.Close(card, "AdvertStandin.close", Close);
    }

    public bool Showing => overlay.Active;

    /// <summary>Plays a video of <paramref name="seconds"/>: <paramref name="finished"/> when it runs out, <paramref name="closed"/> when the player closes it.</summary>
    public void Play(int seconds, Action finished, Action closed)
    {
        // A second Play closes the current view first, so the earlier caller hears that it was
        // closed before its callbacks are replaced.
        if (Showing)
        {
            Close();
        }
        onFinished = finished;
        onClosed = closed;
        overlay.SetActive(true);
        run = scheduler.Start(Run(seconds));
    }

    private IEnumerator<float> Run(int seconds)
    {
        // For 3 seconds the label reads 3, 2, 1 with a wait after each. Zero or a negative number
        // skips the loop and finishes without waiting.
        for (int left = seconds; left > 0; left--)
        {
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return 1f;
        }
        // The callback is copied because End clears the field, and it is called last so that it
        // can start a new Play without End wiping that one's state.
        var finished = onFinished;
        End();
        finished?.Invoke();
    }

    private void Close()
    {
        var closed = onClosed;
        // Cancelling comes before End, which drops the handle; otherwise the countdown would go on
        // and hide a later view.
        scheduler.Cancel(run);
        End();
        closed?.Invoke();
    }

    private void End()
    {
        overlay.SetActive(false);
        run = null;
        onFinished = null;
        onClosed = null;
    }
}
