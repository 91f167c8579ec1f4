namespace Featherweight.Desktop.Art;

/// <summary>The equipment a motion is done with.</summary>
internal enum ExerciseProp
{
    None,
    Treadmill,
    Dumbbells,
    DumbbellsOverhead,
    DumbbellsEndOn,
    Mat,
    BenchPress,
    Barbell,
    RowBench,
    SideBar,
    FrontBar,
    DipBars,
}
