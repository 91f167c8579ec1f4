namespace Featherweight.Desktop.Art;

/// <summary>
/// One exercise as a loop of key poses, eased from key to key, with how the figure is seen and held
/// and the equipment it uses. The loop lasts <see cref="Period"/> seconds at speed 1.
/// </summary>
internal sealed class ExerciseMotion
{
    public required string Name { get; init; }

    public required float Period { get; init; }

    public required ExerciseKey[] Keys { get; init; }

    public ExerciseView View { get; init; } = ExerciseView.Side;

    public ExerciseAnchor Anchor { get; init; } = ExerciseAnchor.FloorFeet;

    /// <summary>Where the anchor sits in the figure's 640 x 900 box (y only for bars and benches).</summary>
    public float AnchorX { get; init; } = ExerciseBox.Width / 2;

    public float AnchorY { get; init; }

    public ExerciseProp Prop { get; init; } = ExerciseProp.None;

    /// <summary>The far arm and leg move half a loop behind the near ones (strides).</summary>
    public bool Alternate { get; init; }

    /// <summary>Shoulder angles are measured from the torso rather than from straight down.</summary>
    public bool ArmsFollowTorso { get; init; }

    /// <summary>The head is drawn over the near arm (hands behind the head, arms up beside it), so the face stays in view.</summary>
    public bool HeadOverArms { get; init; }

    /// <summary>How far above the floor she stands (on a treadmill's deck).</summary>
    public float FloorLift { get; init; }

    /// <summary>The point of the loop that shows the exercise best, for its list icon.</summary>
    public float IconAt { get; init; } = 0.5f;

    /// <summary>A dumbbell held in the crook of the near knee, as in a weighted kickback.</summary>
    public bool KneeDumbbell { get; init; }

    /// <summary>The pose at a point of the loop, 0 to 1.</summary>
    public ExercisePose Sample(float phase)
    {
        var pose = SampleKeys(phase);
        if (View == ExerciseView.Front)
        {
            return pose.WithFarMirrored();
        }
        return Alternate ? pose.WithFarFrom(SampleKeys(phase + 0.5f)) : pose;
    }

    private ExercisePose SampleKeys(float phase)
    {
        phase -= MathF.Floor(phase);
        int n = Keys.Length;
        int i = n - 1;
        for (int k = 0; k < n - 1; k++)
        {
            if (phase < Keys[k + 1].At)
            {
                i = k;
                break;
            }
        }
        var from = Keys[i];
        var to = Keys[(i + 1) % n];
        float end = i == n - 1 ? 1f + Keys[0].At : to.At;
        float t = end > from.At ? (phase - from.At) / (end - from.At) : 0f;
        float eased = from.Ease == ExerciseEase.Cubic ? ArtContext.EaseInOutCubic(t) : ArtContext.EaseInOutSine(t);
        return ExercisePose.Lerp(from.Pose, to.Pose, eased);
    }
}
