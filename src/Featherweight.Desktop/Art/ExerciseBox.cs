namespace Featherweight.Desktop.Art;

/// <summary>The design box every exercise figure is drawn in, and the figure's proportions (about 4.5 heads tall).</summary>
internal static class ExerciseBox
{
    public const float Width = 640;
    public const float Height = 900;
    public const float FloorY = 850;

    public const float HeadRadius = 56;
    public const float NeckLength = 8;
    public const float TorsoLength = 150;
    public const float UpperArm = 84;
    public const float Forearm = 76;
    public const float HandRadius = 12;
    public const float Thigh = 112;
    public const float Shin = 106;
    public const float AnkleHeight = 14;
    public const float FootLength = 36;
}
