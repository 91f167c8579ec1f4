using Featherweight.Languages;

namespace Featherweight.Platform;

/// <summary>
/// The number style the player chose. It outlives scene builds and relaunches within a run; the desktop
/// program keeps it in its settings file, so the save never holds it.
/// </summary>
public sealed class NumberStyleChoice
{
    private readonly Action<NumberStyle> keep;

    /// <param name="keep">Called with each new choice to keep it for the next run; it may fail quietly.</param>
    public NumberStyleChoice(NumberStyle style = NumberStyle.Game, Action<NumberStyle>? keep = null)
    {
        Style = Known(style) ? style : NumberStyle.Game;
        this.keep = keep ?? (static _ => { });
    }

    public NumberStyle Style { get; private set; }

    /// <summary>Makes a style the one shown; an unknown one is refused (false).</summary>
    public bool Choose(NumberStyle style)
    {
        if (!Known(style))
        {
            return false;
        }
        if (style != Style)
        {
            Style = style;
            keep(style);
        }
        return true;
    }

    public static bool Known(NumberStyle style) => style is NumberStyle.Game or NumberStyle.Digits or NumberStyle.Words;
}
