namespace Featherweight.Screens;

/// <summary>A key of the keyboard that plays the game, whatever device or script it came from.</summary>
public enum GameKey
{
    /// <summary>The device back key (Escape).</summary>
    Back,

    /// <summary>Taps the room, or the workout while one runs.</summary>
    Space,

    /// <summary>Presses the button that has the focus; with none, taps as <see cref="Space"/> does.</summary>
    Enter,

    /// <summary>Moves the focus to the next button of the screen.</summary>
    Tab,

    /// <summary>Moves the focus to the button before.</summary>
    ShiftTab,

    /// <summary>The number keys 1 to 6: the six content tabs.</summary>
    One,
    Two,
    Three,
    Four,
    Five,
    Six,

    /// <summary>Scroll the open list by a step, a page, or to its ends.</summary>
    Up,
    Down,
    PageUp,
    PageDown,
    Home,
    End,
}
