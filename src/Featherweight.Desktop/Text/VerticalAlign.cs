/*
 * Names three vertical positions; an unset field reads as Top.
 */
namespace Featherweight.Desktop.Text;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
