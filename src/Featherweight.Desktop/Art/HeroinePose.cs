using System.Numerics;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Where every joint of the heroine is at one moment, in her 420 × 700 box. Every part of the doll
/// (body, clothes, hair, accessories) computes the same pose from the same animator clock, so they move
/// together: an idle breath, a blink now and then, and the two idle animations the rules trigger,
/// "IDLE1" (a wave) and "IDLE2" (a little hop). Left and right are as the viewer sees them.
/// </summary>
internal struct HeroinePose
{
    public const float Width = 420;
    public const float Height = 700;
    public const float FloorY = 676;
    public const float HeadRadiusX = 62;
    public const float HeadRadiusY = 64;
    public const float UpperArm = 86;
    public const float LowerArm = 76;
    public const float BreathPeriod = 2.6f;
    public const float WaveLength = 2.2f;
    public const float HopLength = 1.2f;

    private const float HeadY = 142;
    private const float NeckTopY = 194;
    private const float NeckY = 214;
    private const float ShoulderY = 234;
    private const float ChestY = 266;
    private const float WaistY = 326;
    private const float BellyY = 352;
    private const float HipY = 378;
    private const float CrotchY = 404;
    private const float HipJointY = 402;
    private const float AnkleY = 654;
    private const float HopHeight = 24;

    public int Body;
    public HeroineBuild Build;

    /// <summary>0 breathed out, 1 breathed in.</summary>
    public float Breath;

    /// <summary>0 eyes open, 1 shut.</summary>
    public float Blink;

    /// <summary>Eyes closed in a smile, as at the top of a hop.</summary>
    public bool Happy;

    /// <summary>How far the mouth opens in a smile, 0..1.</summary>
    public float Smile;

    /// <summary>How high the feet are off the floor.</summary>
    public float Air;

    /// <summary>How far the body sinks into its knees.</summary>
    public float Squat;

    /// <summary>A sideways swing for loose hair, -1..1, lagging the body.</summary>
    public float HairSwing;

    /// <summary>How far loose hair lifts (positive) or drops while she hops.</summary>
    public float HairLift;

    public Vector2 Head;

    /// <summary>The head's tilt in degrees, clockwise as the screen shows it.</summary>
    public float Tilt;

    public Vector2 NeckTop;
    public Vector2 ShoulderL, ElbowL, HandL, ShoulderR, ElbowR, HandR;
    public Vector2 HipL, KneeL, AnkleL, HipR, KneeR, AnkleR;

    /// <summary>True when the left leg crosses in front of the right (the poised stance).</summary>
    public bool LeftLegFront;

    private float drop;
    private float shoulderShift;
    private float hipShift;

    /// <summary>The pose of the animator the part belongs to.</summary>
    public static HeroinePose From(ArtContext ctx, int body) =>
        At(body, ctx.Time, ctx.Trigger, ctx.SinceTrigger, ctx.TimeAt(Pace.Slow));

    /// <summary>
    /// The pose at a moment: blinks at <paramref name="time"/>, the slow loops that move her by a pixel
    /// or so (breath, tilt, hair) at <paramref name="slowTime"/> (else at the same time), and a trigger's
    /// motion by how long ago it fired.
    /// </summary>
    public static HeroinePose At(int body, float time, string? trigger = null, float sinceTrigger = float.PositiveInfinity, float? slowTime = null)
    {
        var p = new HeroinePose { Body = body, Build = HeroineBuilds.All[body] };
        float slow = slowTime ?? time;
        float wave = 0, waveSwing = 0, armsUp = 0;
        p.Breath = ArtContext.Swing(slow, BreathPeriod);
        p.Blink = BlinkAt(time);
        if (trigger == "IDLE1" && sinceTrigger < WaveLength)
        {
            wave = WaveEnvelope(sinceTrigger);
            waveSwing = MathF.Sin((sinceTrigger - 0.45f) * MathF.Tau / 0.6f);
            p.Smile = wave;
        }
        else if (trigger == "IDLE2" && sinceTrigger < HopLength)
        {
            p.Squat = HopSquat(sinceTrigger);
            p.Air = HopAir(sinceTrigger);
            armsUp = HopArms(sinceTrigger);
            p.Happy = sinceTrigger is > 0.2f and < 0.95f;
            p.Smile = armsUp;
            float velocity = (HopAir(sinceTrigger) - HopAir(sinceTrigger - 0.06f)) / 0.06f;
            p.HairLift = Math.Clamp(-velocity * 0.12f, -14, 14);
        }
        p.HairSwing = ArtContext.Sway(slow, 3.4f) * 0.5f + wave * waveSwing * 0.25f;
        p.Place(wave, waveSwing, armsUp, slow);
        return p;
    }

    /// <summary>The torso's centre and half-width at a height, eased between the body's measured rows.</summary>
    public readonly void TorsoAt(float y, out float centre, out float half)
    {
        Span<float> ys = stackalloc float[7];
        Span<float> halves = stackalloc float[7];
        TorsoRows(ys, halves);
        if (y <= ys[0])
        {
            centre = CentreAt(ys[0]);
            half = halves[0];
            return;
        }
        for (int i = 0; i + 1 < ys.Length; i++)
        {
            if (y <= ys[i + 1])
            {
                // A smooth curve through the rows that never overshoots them, so the outline swells
                // round to its widest row instead of stepping out row by row.
                float h = ys[i + 1] - ys[i];
                float t = (y - ys[i]) / h;
                float m0 = Tangent(ys, halves, i) * h, m1 = Tangent(ys, halves, i + 1) * h;
                float t2 = t * t, t3 = t2 * t;
                centre = CentreAt(y);
                half = (2 * t3 - 3 * t2 + 1) * halves[i] + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * halves[i + 1] + (t3 - t2) * m1;
                return;
            }
        }
        centre = CentreAt(y);
        half = halves[^1];
    }

    // The outline's slope at a row: level where the rows turn (the widest belly, the narrowest waist)
    // and at the ends, the lesser neighbouring slope elsewhere.
    private static float Tangent(ReadOnlySpan<float> ys, ReadOnlySpan<float> halves, int i)
    {
        if (i == 0 || i == ys.Length - 1)
        {
            return 0;
        }
        float before = (halves[i] - halves[i - 1]) / (ys[i] - ys[i - 1]);
        float after = (halves[i + 1] - halves[i]) / (ys[i + 1] - ys[i]);
        if (before * after <= 0)
        {
            return 0;
        }
        return MathF.Sign(before) * MathF.Min(MathF.Abs(before), MathF.Abs(after));
    }

    /// <summary>The torso's rows from the neck down: heights and half-widths.</summary>
    public readonly void TorsoRows(Span<float> ys, Span<float> halves)
    {
        var b = Build;
        ys[0] = NeckY + drop - Breath * 2.2f;
        ys[1] = ShoulderY + drop - Breath * 2.2f;
        ys[2] = ChestY + drop - Breath * 1.6f;
        ys[3] = WaistY + drop - Breath * 0.6f;
        ys[4] = BellyY + drop;
        ys[5] = HipY + drop;
        ys[6] = CrotchY + drop;
        halves[0] = b.NeckHalf + 6;
        halves[1] = b.ShoulderHalf;
        halves[2] = b.ChestHalf + Breath * 1.2f;
        halves[3] = b.WaistHalf + Breath * 0.6f;
        halves[4] = b.BellyHalf;
        halves[5] = b.HipHalf;
        halves[6] = b.HipHalf * 0.9f;
    }

    public readonly float NeckBaseY => NeckY + drop - Breath * 2.2f;
    public readonly float ShoulderLineY => ShoulderY + drop - Breath * 2.2f;
    public readonly float ChestLineY => ChestY + drop - Breath * 1.6f;
    public readonly float WaistLineY => WaistY + drop - Breath * 0.6f;
    public readonly float HipLineY => HipY + drop;
    public readonly float CrotchLineY => CrotchY + drop;

    /// <summary>The floor under her feet (where the feet rest when she stands).</summary>
    public readonly float Floor => FloorY;

    /// <summary>The torso's centre line at a height: the shoulders and hips may sit apart in a poised stance.</summary>
    public readonly float CentreAt(float y)
    {
        float t = Math.Clamp((y - (ShoulderY + drop)) / (HipY - ShoulderY), 0, 1);
        return Width / 2 + shoulderShift + (hipShift - shoulderShift) * ArtContext.EaseInOutSine(t);
    }

    /// <summary>The point a fraction of the way along an arm (0 shoulder, 0.5 elbow, 1 hand).</summary>
    public readonly Vector2 AlongArm(bool left, float t) => Along(left ? ShoulderL : ShoulderR, left ? ElbowL : ElbowR, left ? HandL : HandR, t);

    /// <summary>The point a fraction of the way along a leg (0 hip, 0.5 knee, 1 ankle).</summary>
    public readonly Vector2 AlongLeg(bool left, float t) => Along(left ? HipL : HipR, left ? KneeL : KneeR, left ? AnkleL : AnkleR, t);

    /// <summary>A leg's radius a fraction of the way down it.</summary>
    public readonly float LegRadius(float t)
    {
        var b = Build;
        return t < 0.5f ? b.Thigh + (b.Calf - b.Thigh) * ArtContext.EaseInOutSine(t * 2) * 0.92f
            : b.Calf + (b.Ankle - b.Calf) * ArtContext.EaseInOutSine((t - 0.5f) * 2);
    }

    /// <summary>An arm's radius a fraction of the way along it.</summary>
    public readonly float ArmRadius(float t)
    {
        var b = Build;
        return t < 0.5f ? b.Arm + (b.Forearm - b.Arm) * t * 2 : b.Forearm + (b.Forearm * 0.8f - b.Forearm) * (t - 0.5f) * 2;
    }

    private static Vector2 Along(Vector2 a, Vector2 b, Vector2 c, float t) =>
        t <= 0.5f ? Vector2.Lerp(a, b, t * 2) : Vector2.Lerp(b, c, (t - 0.5f) * 2);

    private void Place(float wave, float waveSwing, float armsUp, float time)
    {
        var b = Build;
        drop = Squat - Air;
        if (b.Poised)
        {
            shoulderShift = -3;
            hipShift = 9;
        }
        float lift = drop - Breath * 2.2f;
        float idleTilt = ArtContext.Sway(time, 5.3f) * 1.5f;
        Head = new Vector2(Width / 2 + shoulderShift * 0.6f, HeadY + lift);
        Tilt = idleTilt - wave * 7 + (b.Poised ? 4 : 0);
        NeckTop = new Vector2(Width / 2 + shoulderShift * 0.8f, NeckTopY + lift);

        float shoulderY = ShoulderY + lift + b.Arm * 0.55f;
        float shoulderX = b.ShoulderHalf - b.Arm * 0.7f;
        ShoulderL = new Vector2(Width / 2 + shoulderShift - shoulderX, shoulderY + (b.Poised ? 2 : 0));
        ShoulderR = new Vector2(Width / 2 + shoulderShift + shoulderX, shoulderY);

        float hang = MathF.Asin(Math.Clamp(b.ArmOut / UpperArm, 0, 0.9f)) + Breath * 0.02f;
        float hangLower = hang * 0.55f + 0.05f;
        float upL = Lerp(hang, 2.45f, wave) + armsUp * 0.45f;
        float lowL = Lerp(hangLower, 2.9f + 0.32f * waveSwing, wave) + armsUp * 0.6f;
        Arm(ShoulderL, -1, upL, lowL, out ElbowL, out HandL);
        if (b.Poised)
        {
            // The right hand rests on the hip, the elbow out.
            ElbowR = ShoulderR + new Vector2(MathF.Sin(0.8f + armsUp * 0.4f), MathF.Cos(0.8f + armsUp * 0.4f)) * UpperArm;
            HandR = new Vector2(CentreAt(WaistY + drop) + b.WaistHalf + 7, WaistY + drop + 12);
        }
        else
        {
            Arm(ShoulderR, 1, hang + armsUp * 0.45f, hangLower + armsUp * 0.6f, out ElbowR, out HandR);
        }

        float hipCentre = Width / 2 + hipShift;
        HipL = new Vector2(hipCentre - b.LegX, HipJointY + drop);
        HipR = new Vector2(hipCentre + b.LegX, HipJointY + drop);
        float ankleY = AnkleY - Air;
        if (b.Poised)
        {
            LeftLegFront = true;
            AnkleL = new Vector2(Width / 2 + 2, ankleY - 2);
            AnkleR = new Vector2(Width / 2 + b.FootX + 2, ankleY);
        }
        else
        {
            AnkleL = new Vector2(Width / 2 - b.FootX, ankleY);
            AnkleR = new Vector2(Width / 2 + b.FootX, ankleY);
        }
        // Knees part a little as she sinks; in the poised stance the front knee bends inwards.
        float bend = 1.5f + Squat * 1.1f;
        KneeL = Vector2.Lerp(HipL, AnkleL, 0.5f) + new Vector2(-bend, 0);
        KneeR = Vector2.Lerp(HipR, AnkleR, 0.5f) + new Vector2(bend, 0);
        if (b.Poised)
        {
            KneeL += new Vector2(9, -3);
        }
        // In the air the feet hang and tuck in a little.
        float tuck = Math.Clamp(Air / HopHeight, 0, 1);
        AnkleL += new Vector2(3, -10) * tuck;
        AnkleR += new Vector2(-3, -10) * tuck;
    }

    private static void Arm(Vector2 shoulder, float side, float upper, float lower, out Vector2 elbow, out Vector2 hand)
    {
        elbow = shoulder + new Vector2(side * MathF.Sin(upper), MathF.Cos(upper)) * UpperArm;
        hand = elbow + new Vector2(side * MathF.Sin(lower), MathF.Cos(lower)) * LowerArm;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float BlinkAt(float time)
    {
        // A blink every few seconds, now and then a double one.
        float cycle = 4.3f;
        float phase = time % cycle;
        if (phase < 0)
        {
            phase += cycle;
        }
        const float shut = 0.16f;
        if (phase < shut)
        {
            return MathF.Sin(MathF.PI * phase / shut);
        }
        int n = (int)MathF.Floor(time / cycle);
        if (n % 3 == 2 && phase > 0.3f && phase < 0.3f + shut)
        {
            return MathF.Sin(MathF.PI * (phase - 0.3f) / shut);
        }
        return 0;
    }

    private static float WaveEnvelope(float t)
    {
        const float raise = 0.6f;
        if (t < raise)
        {
            return ArtContext.EaseInOutSine(t / raise);
        }
        if (t > WaveLength - raise)
        {
            return ArtContext.EaseInOutSine((WaveLength - t) / raise);
        }
        return 1;
    }

    private static float HopSquat(float t)
    {
        if (t < 0.22f)
        {
            return 10 * ArtContext.EaseInOutSine(t / 0.22f);
        }
        if (t < 0.3f)
        {
            return 10 * (1 - ArtContext.EaseInOutSine((t - 0.22f) / 0.08f));
        }
        if (t > 0.78f && t < 1.15f)
        {
            return 7 * MathF.Sin(MathF.PI * ArtContext.EaseInOutSine((t - 0.78f) / 0.37f));
        }
        return 0;
    }

    private static float HopAir(float t)
    {
        if (t <= 0.26f || t >= 0.8f)
        {
            return 0;
        }
        if (t < 0.52f)
        {
            return HopHeight * ArtContext.EaseOutCubic((t - 0.26f) / 0.26f);
        }
        float u = (t - 0.52f) / 0.28f;
        return HopHeight * (1 - u * u);
    }

    private static float HopArms(float t)
    {
        if (t < 0.15f || t > 1.0f)
        {
            return 0;
        }
        return MathF.Sin(MathF.PI * ArtContext.EaseInOutSine((t - 0.15f) / 0.85f));
    }
}
