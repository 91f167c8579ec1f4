/*
 * Names horizontal text placements; Left is zero, hence the default value.
 */
namespace Featherweight.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
