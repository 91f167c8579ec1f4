namespace Featherweight.Desktop.Art;

/// <summary>
/// One pose of the figure as joint angles in degrees. A direction of 0 points down and 90 points forward
/// (to the right of the picture). Lean turns the torso forward from upright (90: bent flat, face down;
/// -90: lying on the back). Shoulder and hip are directions of the upper arm and thigh; the elbow bends the
/// forearm forward, the knee bends the shin back. X and Y move the whole figure after it is anchored.
/// </summary>
internal readonly record struct ExercisePose(
    float X,
    float Y,
    float Lean,
    float Neck,
    float NearShoulder,
    float NearElbow,
    float FarShoulder,
    float FarElbow,
    float NearHip,
    float NearKnee,
    float FarHip,
    float FarKnee,
    float Effort)
{
    public static ExercisePose Lerp(ExercisePose a, ExercisePose b, float t) => new(
        L(a.X, b.X, t),
        L(a.Y, b.Y, t),
        L(a.Lean, b.Lean, t),
        L(a.Neck, b.Neck, t),
        L(a.NearShoulder, b.NearShoulder, t),
        L(a.NearElbow, b.NearElbow, t),
        L(a.FarShoulder, b.FarShoulder, t),
        L(a.FarElbow, b.FarElbow, t),
        L(a.NearHip, b.NearHip, t),
        L(a.NearKnee, b.NearKnee, t),
        L(a.FarHip, b.FarHip, t),
        L(a.FarKnee, b.FarKnee, t),
        L(a.Effort, b.Effort, t));

    /// <summary>The far limbs copied from the near ones, mirrored for a front view.</summary>
    public ExercisePose WithFarMirrored() => this with
    {
        FarShoulder = -NearShoulder,
        FarElbow = -NearElbow,
        FarHip = -NearHip,
        FarKnee = -NearKnee,
    };

    /// <summary>The far limbs taken from another pose's near limbs (half a loop later, for alternating strides).</summary>
    public ExercisePose WithFarFrom(ExercisePose other) => this with
    {
        FarShoulder = other.NearShoulder,
        FarElbow = other.NearElbow,
        FarHip = other.NearHip,
        FarKnee = other.NearKnee,
    };

    private static float L(float a, float b, float t) => a + (b - a) * t;
}
