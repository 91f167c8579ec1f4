namespace Featherweight.Languages;

/// <summary>How counts are written on screen. The player picks it in the settings; it is no part of the save.</summary>
public enum NumberStyle
{
    /// <summary>The game's own groups of ten thousand ("1c2345b6789", "1억2345만6789").</summary>
    Game = 0,

    /// <summary>Every digit, in groups of three ("123,456,789").</summary>
    Digits = 1,

    /// <summary>The words of the player's language ("123.5M", "1억2345만6789", "1億2345万6789").</summary>
    Words = 2,
}
