namespace Featherweight.Desktop.Art;

/// <summary>The cut of a dress.</summary>
internal enum DressCut
{
    None,
    Pinafore,
    WrapDress,
    Sundress,
    PartyDress,
    SlipDress,
    OneShoulderGown,
    BallGown,
}
