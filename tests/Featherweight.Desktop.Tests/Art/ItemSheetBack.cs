namespace Featherweight.Desktop.Tests.Art;

/// <summary>What a picture stands on in a contact sheet, as the game shows it.</summary>
internal enum ItemSheetBack
{
    None,
    Row,
    Card,
    Stage,
    Portrait,
    Header,
    Button,
}
