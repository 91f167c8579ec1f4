using Featherweight.Desktop.Rendering;

namespace Featherweight.Desktop.Art;

/// <summary>
/// How often an idle loop takes a step, in steps a second. Every pace is cut from the window's one
/// clock of ambient steps, so the loops of one pace change on the same frames and a slower pace's steps
/// fall on a quicker one's: one redraw shows them all, rather than each on frames of its own. A loop
/// takes the slowest pace at which a step still moves it by about half a window pixel or less: most
/// idle motion crosses a pixel or two in a second, and drawing a large figure again for a change
/// nobody can see costs as much as one that shows. Triggered motion (a wave, a hop, a workout) is not
/// paced: it follows the animator's clock.
/// </summary>
public enum Pace
{
    /// <summary>Every ambient step: blinks, flickers, twinkles, ripples; quick, over small areas.</summary>
    Quick = (int)GameWindow.AmbientSteps,

    /// <summary>Every second step: drifts of a few pixels a second (bubbles, clouds, steam, leaves).</summary>
    Gentle = Quick / 2,

    /// <summary>Every fourth step: a pixel or so a second (breathing, a head's tilt, hair, curtains, glows).</summary>
    Slow = Quick / 4,
}
