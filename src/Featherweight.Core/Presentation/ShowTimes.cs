namespace Featherweight.Presentation;

/// <summary>How long the rules' passing texts and notices stay up, in seconds.</summary>
public static class ShowTimes
{
    /// <summary>The "+10" that floats over a job tap, a meal cycle or a workout touch.</summary>
    public const float FloatingCount = 0.3f;

    /// <summary>The first-time hints of the job list and the workout.</summary>
    public const float Hint = 3.5f;

    /// <summary>The notice of a kilogram lost.</summary>
    public const float WeightLoss = 1.5f;

    /// <summary>The notice of dumbbells received, and the one of a changed body.</summary>
    public const float Notice = 2f;
}
