namespace Featherweight.Desktop.Art;

/// <summary>
/// The twenty exercise motions in the order of the exercise numbers, each a loop of key poses.
/// Columns: where in the loop, x and y shift, lean, neck, near arm (shoulder, elbow), far arm,
/// near leg (hip, knee), far leg, effort (0 calm to 1 straining).
/// </summary>
internal static class ExerciseMotions
{
    private const ExerciseEase Cubic = ExerciseEase.Cubic;

    public static readonly ExerciseMotion[] All =
    {
        new()
        {
            Name = "Running", Period = 0.6f, Anchor = ExerciseAnchor.Floor, Prop = ExerciseProp.Treadmill, FloorLift = 46, Alternate = true, IconAt = 0f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,  -10,  10,  -4, -42,  88,   0,   0,   36,  16,   0,   0,  0.3f),
                K(0.25f, 0,    0,  10,  -4,   0,  88,   0,   0,    4,  22,   0,   0,  0.3f),
                K(0.50f, 0,  -10,  10,  -4,  44,  88,   0,   0,  -36,  42,   0,   0,  0.3f),
                K(0.75f, 0,    0,  10,  -4,   8,  88,   0,   0,   34, 112,   0,   0,  0.3f),
            },
        },
        new()
        {
            Name = "DumbellCurl", Period = 1.0f, Prop = ExerciseProp.Dumbbells,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0,   4,   8,  -4,  10,    4,   4,  -4,   4,  0.1f),
                K(0.45f, 0,    0,  -3,   0,  14, 138,   8, 136,    4,   4,  -4,   4, 0.75f),
                K(0.55f, 0,    0,  -3,   0,  15, 142,   9, 140,    4,   4,  -4,   4,  0.8f),
            },
        },
        new()
        {
            Name = "SitUp", Period = 1.2f, Anchor = ExerciseAnchor.Floor, AnchorX = 382, Prop = ExerciseProp.Mat, ArmsFollowTorso = true, HeadOverArms = true,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0, -88,   0, 140, 110, 136, 112,  135, 112, 131, 108,  0.1f),
                K(0.50f, 0,    0, -22,  12, 140, 110, 136, 112,  135, 112, 131, 108, 0.85f),
            },
        },
        new()
        {
            Name = "KickBack", Period = 0.9f, Anchor = ExerciseAnchor.Floor, AnchorX = 270, Prop = ExerciseProp.Mat, KneeDumbbell = true,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,  72,  10,   0,   0,  -2,   0,    0,  90,   2,  92, 0.15f),
                K(0.50f, 0,    0,  72,   0,   0,   0,  -2,   0, -115,  65,   2,  92,  0.8f),
            },
        },
        new()
        {
            Name = "ShoulderPress", Period = 1.1f, View = ExerciseView.Front, Prop = ExerciseProp.DumbbellsOverhead,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0,  78, 100,   0,   0,    7,   2,   0,   0,  0.2f),
                K(0.50f, 0,    0,   0,   0, 165,  12,   0,   0,    7,   2,   0,   0,  0.8f),
            },
        },
        new()
        {
            Name = "Squat", Period = 1.1f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   3,   0,  25,  10,  20,  10,    3,   3,  -3,   3,  0.1f),
                K(0.50f, 0,    0,  38, -10,  88,   0,  84,   0,   82, 104,  78, 100,  0.8f),
            },
        },
        new()
        {
            Name = "BenchPress", Period = 1.1f, Anchor = ExerciseAnchor.Hip, AnchorX = 390, AnchorY = ExerciseBox.FloorY - 160, Prop = ExerciseProp.BenchPress,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0, -90,   0, 172,   5, 170,   6,   70,  60,  74,  62,  0.2f),
                K(0.50f, 0,    0, -90,   0,  82,  96,  80,  98,   70,  60,  74,  62, 0.75f),
            },
        },
        new()
        {
            Name = "BarbellLow", Period = 1.0f, Prop = ExerciseProp.Barbell,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,  68, -14,   0,   0,   0,   0,   28,  38,  24,  36,  0.2f),
                K(0.50f, 0,    0,  68, -14, -80,  86, -80,  86,   28,  38,  24,  36,  0.8f),
            },
        },
        new()
        {
            Name = "LeteralRaise", Period = 1.1f, View = ExerciseView.Front, Prop = ExerciseProp.DumbbellsEndOn,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0,  12,   8,   0,   0,    6,   2,   0,   0, 0.15f),
                K(0.50f, 0,    0,   0,   0,  88,  10,   0,   0,    6,   2,   0,   0, 0.75f),
            },
        },
        new()
        {
            Name = "LegRaise", Period = 1.2f, Anchor = ExerciseAnchor.Floor, AnchorX = 325, Prop = ExerciseProp.Mat, IconAt = 0.3f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0, -90,   0,  80,   0,  78,   0,   92,   0,  90,   0, 0.15f),
                K(0.50f, 0,    0, -90,   6,  80,   0,  78,   0,  176,   4, 174,   4,  0.8f),
            },
        },
        new()
        {
            Name = "Lunge", Period = 1.2f, Anchor = ExerciseAnchor.Floor,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0, -25,  65, -28,  68,   24,   4, -22,   4, 0.15f),
                K(0.50f, 0,    0,   2,   0, -25,  65, -28,  68,   80,  84, -14,  78,  0.8f),
            },
        },
        new()
        {
            Name = "DeadLift", Period = 1.2f, Prop = ExerciseProp.Barbell, IconAt = 0.12f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,  70, -25,   0,   0,   0,   0,   65,  85,  62,  83,  0.3f, Cubic),
                K(0.45f, 0,    0,  -2,   0,   0,   0,   0,   0,    2,   2,  -2,   2,  0.8f, Cubic),
                K(0.60f, 0,    0,  -2,   0,   0,   0,   0,   0,    2,   2,  -2,   2,  0.5f, Cubic),
            },
        },
        new()
        {
            Name = "DumbellLow", Period = 1.0f, Anchor = ExerciseAnchor.Floor, AnchorX = 250, Prop = ExerciseProp.RowBench,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,  76, -20,   0,   0,   0,   8,  -12,   6,   0,  90,  0.2f),
                K(0.50f, 0,    0,  76, -20, -78,  84,   0,   8,  -12,   6,   0,  90,  0.8f),
            },
        },
        new()
        {
            Name = "HangingLeg", Period = 1.2f, Anchor = ExerciseAnchor.Hands, AnchorX = 330, AnchorY = 190, Prop = ExerciseProp.SideBar, HeadOverArms = true,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0, 180,   0, 178,   0,    2,   6,  -2,   8,  0.2f),
                K(0.50f, 0,    0, -14,  -6, 180,   0, 178,   0,   94,   4,  90,   4, 0.85f),
            },
        },
        new()
        {
            Name = "AllBody", Period = 0.7f, View = ExerciseView.Front, Anchor = ExerciseAnchor.Floor,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0,  14,   6,   0,   0,    4,   2,   0,   0,  0.2f),
                K(0.25f, 0,  -38,   0,   0,  95,  12,   0,   0,   12,   2,   0,   0,  0.5f),
                K(0.50f, 0,    0,   0,   0, 162,  34,   0,   0,   22,   3,   0,   0,  0.6f),
                K(0.75f, 0,  -38,   0,   0,  95,  12,   0,   0,   12,   2,   0,   0,  0.5f),
            },
        },
        new()
        {
            Name = "PullUp", Period = 1.2f, View = ExerciseView.Front, Anchor = ExerciseAnchor.Hands, AnchorY = 200, Prop = ExerciseProp.FrontBar,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0, 158,   4,   0,   0,    3,   4,   0,   0,  0.2f),
                K(0.50f, 0,    0,   0,  -6, 100,  78,   0,   0,    3,   4,   0,   0,  0.9f),
            },
        },
        new()
        {
            Name = "KneeUp", Period = 0.6f, Anchor = ExerciseAnchor.Floor, Alternate = true, IconAt = 0f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                // One knee drives up high while the other leg stays straight, arms pumping against the legs.
                K(0.00f, 0,    0,  -4,   0, -34,  84,   0,   0,  100, 100,   0,   0,  0.5f),
                K(0.18f, 0,   -8,  -4,   0, -10,  84,   0,   0,   58,  66,   0,   0,  0.4f),
                K(0.34f, 0,    0,  -4,   0,  30,  84,   0,   0,    4,   6,   0,   0,  0.4f),
                K(0.50f, 0,   -6,  -4,   0,  50,  84,   0,   0,    2,   4,   0,   0,  0.4f),
                K(0.80f, 0,    0,  -4,   0,  20,  84,   0,   0,    2,   4,   0,   0,  0.4f),
                K(0.92f, 0,   -6,  -4,   0, -16,  84,   0,   0,   56,  62,   0,   0,  0.5f),
            },
        },
        new()
        {
            Name = "BuppyTest", Period = 1.2f, Anchor = ExerciseAnchor.Floor, Prop = ExerciseProp.Mat, HeadOverArms = true, IconAt = 0.26f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   0,   0,   5,   8,   3,   8,    3,   3,  -3,   3,  0.2f, Cubic),
                K(0.12f, 0,    0,  50, -15, -10,  12, -12,  12,  100, 140,  96, 138,  0.5f, Cubic),
                K(0.18f, 0,    0,  64, -10,   0,   0,  -2,   0,  -40,  60, -36,  58,  0.6f, Cubic),
                K(0.24f, 0,    0,  64, -10,   0,   0,   0,   0,  -64,   0, -62,   0,  0.7f, Cubic),
                K(0.36f, 0,    0,  72, -14, -40,  78, -42,  78,  -72,   0, -70,   0,  0.9f, Cubic),
                K(0.46f, 0,    0,  64, -10,   0,   0,   0,   0,  -64,   0, -62,   0,  0.7f, Cubic),
                K(0.54f, 0,    0,  64, -10,   0,   0,  -2,   0,  -40,  60, -36,  58,  0.6f, Cubic),
                K(0.60f, 0,    0,  50, -15, -10,  12, -12,  12,  100, 140,  96, 138,  0.6f, Cubic),
                K(0.75f, 0,  -95,  -4,   0, 170,  10, 166,  12,   -4,   0,  -8,   2,  0.9f, Cubic),
                K(0.88f, 0,    0,   6,   0,  20,  10,  18,  10,   10,  20,   6,  18,  0.4f, Cubic),
            },
        },
        new()
        {
            Name = "Dips", Period = 1.0f, Anchor = ExerciseAnchor.Hands, AnchorY = 590, Prop = ExerciseProp.DipBars,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   8,   0,   0,   2,   0,   2,   12,  82,   8,  90,  0.2f),
                K(0.50f, 0,    0,  18,  -8, -72,  76, -72,  76,   14,  84,  10,  92, 0.85f),
            },
        },
        new()
        {
            Name = "JumpSquat", Period = 0.9f, HeadOverArms = true, IconAt = 0.52f,
            Keys = new[]
            {
                // at    x     y lean neck  near arm  far arm   near leg   far leg  effort
                K(0.00f, 0,    0,   2,   0,  10,  10,   8,  10,    3,   3,  -3,   3,  0.2f, Cubic),
                K(0.28f, 0,    0,  36, -12, -45,  15, -48,  15,   80, 100,  76,  98,  0.6f, Cubic),
                K(0.52f, 0, -110,  -2,   0, 165,   8, 160,  10,   -4,   4,  -8,   6,  0.9f, Cubic),
                K(0.76f, 0,    0,  20,   0,  45,  20,  42,  20,   48,  60,  44,  58,  0.5f, Cubic),
            },
        },
    };

    private static ExerciseKey K(
        float at, float x, float y, float lean, float neck,
        float nearShoulder, float nearElbow, float farShoulder, float farElbow,
        float nearHip, float nearKnee, float farHip, float farKnee, float effort, ExerciseEase ease = ExerciseEase.Sine) =>
        new(at, new ExercisePose(x, y, lean, neck, nearShoulder, nearElbow, farShoulder, farElbow, nearHip, nearKnee, farHip, farKnee, effort), ease);
}
