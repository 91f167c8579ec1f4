/*
 * Picks which side of the cutoff a filter keeps.
 */
namespace Featherweight.Desktop.Audio;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
