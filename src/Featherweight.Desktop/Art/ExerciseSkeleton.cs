using System.Numerics;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Where every joint of the figure is for one pose, in the figure box: the pose's angles turned into points
/// limb by limb from the hip outwards, then the whole figure moved to rest on its anchor.
/// </summary>
internal struct ExerciseSkeleton
{
    public Vector2 Hip;
    public Vector2 Neck;
    public Vector2 Head;
    public float TorsoAngle;
    public float HeadAngle;
    public Vector2 NearShoulder, NearElbow, NearHand;
    public Vector2 FarShoulder, FarElbow, FarHand;
    public Vector2 NearHip, NearKnee, NearAnkle;
    public Vector2 FarHip, FarKnee, FarAnkle;
    public float NearFoot, FarFoot;
    public float Floor;
    public float Effort;

    /// <summary>The torso's forward direction (the way the chest faces).</summary>
    public readonly Vector2 Forward => new(MathF.Cos(Rad(TorsoAngle)), MathF.Sin(Rad(TorsoAngle)));

    /// <summary>The torso's direction from hip to neck.</summary>
    public readonly Vector2 Up => new(MathF.Sin(Rad(TorsoAngle)), -MathF.Cos(Rad(TorsoAngle)));

    /// <summary>A point of the torso: <paramref name="forward"/> towards the chest, <paramref name="up"/> from the hip towards the neck.</summary>
    public readonly Vector2 OnTorso(float forward, float up) => Hip + Forward * forward + Up * up;

    public static ExerciseSkeleton Build(ExerciseMotion m, ExercisePose p, ExerciseBuild b)
    {
        var s = new ExerciseSkeleton { TorsoAngle = p.Lean, HeadAngle = p.Lean + p.Neck, Effort = p.Effort };
        const float t = ExerciseBox.TorsoLength;
        s.Neck = s.OnTorso(0, t);
        var headUp = Dir(180 - s.HeadAngle);
        s.Head = s.Neck + headUp * (ExerciseBox.NeckLength + ExerciseBox.HeadRadius * 0.9f);

        bool front = m.View == ExerciseView.Front;
        float shoulderAt = t - 20;
        s.NearShoulder = front ? s.OnTorso(b.ShoulderHalf - 6, shoulderAt) : s.OnTorso(4, shoulderAt);
        s.FarShoulder = front ? s.OnTorso(-(b.ShoulderHalf - 6), shoulderAt) : s.OnTorso(-6, shoulderAt - 2);
        s.NearHip = front ? s.OnTorso(b.HipHalf * 0.5f, 0) : s.OnTorso(5, 2);
        s.FarHip = front ? s.OnTorso(-b.HipHalf * 0.5f, 0) : s.OnTorso(-5, 2);

        float armTurn = m.ArmsFollowTorso ? -p.Lean : 0;
        Arm(s.NearShoulder, p.NearShoulder + armTurn, p.NearElbow, out s.NearElbow, out s.NearHand);
        Arm(s.FarShoulder, p.FarShoulder + (front ? -armTurn : armTurn), p.FarElbow, out s.FarElbow, out s.FarHand);
        Leg(s.NearHip, p.NearHip, p.NearKnee, out s.NearKnee, out s.NearAnkle);
        Leg(s.FarHip, p.FarHip, p.FarKnee, out s.FarKnee, out s.FarAnkle);
        s.NearFoot = p.NearHip - p.NearKnee + 90;
        s.FarFoot = p.FarHip - p.FarKnee + 90;

        s.Floor = ExerciseBox.FloorY - m.FloorLift;
        s.Place(m, p, b);
        s.FlattenFeet(front);
        return s;
    }

    /// <summary>A unit vector for a direction: 0 down, 90 forward (right), 180 up.</summary>
    public static Vector2 Dir(float degrees) => new(MathF.Sin(Rad(degrees)), MathF.Cos(Rad(degrees)));

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;

    private static void Arm(Vector2 shoulder, float angle, float bend, out Vector2 elbow, out Vector2 hand)
    {
        elbow = shoulder + Dir(angle) * ExerciseBox.UpperArm;
        hand = elbow + Dir(angle + bend) * ExerciseBox.Forearm;
    }

    private static void Leg(Vector2 hip, float angle, float bend, out Vector2 knee, out Vector2 ankle)
    {
        knee = hip + Dir(angle) * ExerciseBox.Thigh;
        ankle = knee + Dir(angle - bend) * ExerciseBox.Shin;
    }

    private void Place(ExerciseMotion m, ExercisePose p, ExerciseBuild b)
    {
        Vector2 shift;
        switch (m.Anchor)
        {
            case ExerciseAnchor.Hands:
                shift = new Vector2(m.AnchorX, m.AnchorY) - (NearHand + FarHand) / 2;
                break;
            case ExerciseAnchor.Hip:
                shift = new Vector2(m.AnchorX, m.AnchorY) - Hip;
                break;
            default:
                float x = m.Anchor == ExerciseAnchor.FloorFeet ? (NearAnkle.X + FarAnkle.X) / 2 : Hip.X;
                shift = new Vector2(m.AnchorX - x, Floor - Lowest(b));
                break;
        }
        Move(shift + new Vector2(p.X, p.Y));
    }

    // The lowest of everything she can rest on, each with the thickness of what touches the floor.
    private readonly float Lowest(ExerciseBuild b)
    {
        float low = MathF.Max(NearAnkle.Y, FarAnkle.Y) + ExerciseBox.AnkleHeight;
        low = MathF.Max(low, MathF.Max(NearKnee.Y, FarKnee.Y) + b.LegRadius * 0.9f);
        low = MathF.Max(low, MathF.Max(NearHand.Y, FarHand.Y) + ExerciseBox.HandRadius);
        low = MathF.Max(low, Hip.Y + b.HipDepth * 0.9f);
        low = MathF.Max(low, Head.Y + ExerciseBox.HeadRadius);
        low = MathF.Max(low, OnTorso(-b.ChestDepth, ExerciseBox.TorsoLength * 0.6f).Y);
        low = MathF.Max(low, OnTorso(b.ChestDepth, ExerciseBox.TorsoLength * 0.6f).Y);
        return low;
    }

    private void Move(Vector2 d)
    {
        Hip += d;
        Neck += d;
        Head += d;
        NearShoulder += d;
        NearElbow += d;
        NearHand += d;
        FarShoulder += d;
        FarElbow += d;
        FarHand += d;
        NearHip += d;
        NearKnee += d;
        NearAnkle += d;
        FarHip += d;
        FarKnee += d;
        FarAnkle += d;
    }

    // A foot near the floor lies flat on it; in the air it follows the shin.
    private void FlattenFeet(bool front)
    {
        NearFoot = Flat(NearFoot, NearAnkle.Y, front);
        FarFoot = Flat(FarFoot, FarAnkle.Y, front);
    }

    private readonly float Flat(float foot, float ankleY, bool front)
    {
        float flat = front ? 0 : 90;
        float gap = Floor - (ankleY + ExerciseBox.AnkleHeight);
        float w = Math.Clamp((gap - 4) / 40f, 0, 1);
        return flat + (foot - flat) * w;
    }
}
