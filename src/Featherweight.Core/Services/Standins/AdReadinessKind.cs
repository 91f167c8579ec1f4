namespace Featherweight.Services.Standins;

public enum AdReadinessKind
{
    /// <summary>A video is always there to show.</summary>
    Ready,

    /// <summary>No video ever comes.</summary>
    Never,

    /// <summary>A video comes some seconds after the scene starts, after a load, or after the last view.</summary>
    After,

    /// <summary>The service says it is ready, but every view fails.</summary>
    Failing,
}
