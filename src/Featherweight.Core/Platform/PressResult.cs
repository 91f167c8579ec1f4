namespace Featherweight.Platform;

/// <summary>What became of a press: clicked, or why nothing happened.</summary>
public enum PressResult
{
    Clicked,
    Hidden,
    Disabled,
    Covered,
    NotAButton,
}
