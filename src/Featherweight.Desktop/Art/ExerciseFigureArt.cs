using System.Numerics;
using Featherweight.Exercise;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The workout characters: one picture per character template ("exer." and the template's name). The
/// template's animator has one speed parameter per exercise it can show; the one set above zero is the
/// exercise performed and its value the speed of the loop. Drawn in a 640 x 900 box, feet near its foot.
/// </summary>
public static class ExerciseFigureArt
{
    public const string KeyPrefix = "exer.";

    private const float EffectMargin = 28;

    private static readonly Rgba Drop = Rgba.Hex(0xA9DCFF);
    private static readonly Rgba DropLine = Rgba.Hex(0x6FB3E6);
    private static readonly Rgba Streak = new(255, 255, 255, 230);
    private static readonly Rgba StreakLine = Rgba.Hex(0xB7D4F0);

    public static void Register(ArtRegistry r)
    {
        foreach (var template in ExerMotions.Template.Distinct())
        {
            int[] exercises = ExercisesOf(template);
            r.Add(KeyPrefix + template, (ctx, _, dest) => DrawCharacter(ctx, exercises, dest));
        }
    }

    /// <summary>The exercises a character template performs, in number order.</summary>
    internal static int[] ExercisesOf(string template) =>
        Enumerable.Range(0, ExerMotions.Template.Length).Where(n => ExerMotions.Template[n] == template).ToArray();

    /// <summary>The exercise a character shows: the one whose parameter is set highest above zero, else its first.</summary>
    internal static (int Exercise, float Speed) Current(Animator? animator, int[] exercises)
    {
        int best = exercises[0];
        float speed = 0;
        if (animator == null)
        {
            return (best, 0);
        }
        foreach (int n in exercises)
        {
            float v = animator.GetFloat(ExerMotions.Parameter[n]);
            if (v > speed)
            {
                best = n;
                speed = v;
            }
        }
        return (best, speed);
    }

    private static void DrawCharacter(ArtContext ctx, int[] exercises, Rect dest)
    {
        var animator = ctx.Animator;
        var (exercise, speed) = Current(animator, exercises);
        float phase = 0, intensity = 0, sinceTap = float.PositiveInfinity;
        if (animator != null)
        {
            var clock = ExerciseClock.Of(animator);
            phase = clock.Advance(animator.Time, exercise, speed, ExerciseMotions.All[exercise].Period);
            intensity = clock.Intensity;
            sinceTap = clock.SinceTap;
        }
        Draw(ctx, exercise, phase, intensity, dest, ctx.LiveTime);
        if (sinceTap < BurstSeconds)
        {
            var motion = ExerciseMotions.All[exercise];
            var build = ExerciseBuilds.ByGroup[ExerMotions.BodyGroup(exercise)];
            ctx.Frame(dest, ExerciseBox.Width, ExerciseBox.Height);
            var skeleton = ExerciseSkeleton.Build(motion, motion.Sample(phase), build);
            Burst(ctx, skeleton, sinceTap / BurstSeconds);
            ctx.Pop();
        }
    }

    private const float BurstSeconds = 0.32f;
    private static readonly Rgba BurstGold = Rgba.Hex(0xFFC83D);
    private static readonly Rgba BurstPink = Rgba.Hex(0xFF7AA2);

    // Every touch pops a ring of sparkles and hearts round her middle that spreads and fades.
    private static void Burst(ArtContext ctx, in ExerciseSkeleton s, float t)
    {
        float grow = ArtContext.EaseOutCubic(t);
        float fade = 1 - t * t;
        var centre = InBox((s.Hip + s.Neck) / 2);
        float r = 100 + 100 * grow;
        ctx.Ring(centre.X, centre.Y, r - 10 * fade, r, 0, 360, ArtContext.WithAlpha(Rgba.White, 0.75f * fade));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.3f;
            var p = InBox(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + 12));
            float size = (i % 2 == 0 ? 20 : 15) * (0.6f + 0.4f * fade);
            if (i % 2 == 0)
            {
                Motifs.Sparkle(ctx, p.X, p.Y, size, ArtContext.WithAlpha(BurstGold, fade));
            }
            else
            {
                ctx.Heart(p.X, p.Y, size * 1.3f, ArtContext.WithAlpha(BurstPink, fade));
            }
        }
    }

    /// <summary>Exercise <paramref name="exercise"/> at a point of its loop, on the body of its group.</summary>
    internal static void Draw(ArtContext ctx, int exercise, float phase, float intensity, Rect dest, float time)
    {
        var motion = ExerciseMotions.All[exercise];
        var build = ExerciseBuilds.ByGroup[ExerMotions.BodyGroup(exercise)];
        ctx.Frame(dest, ExerciseBox.Width, ExerciseBox.Height);
        var skeleton = ExerciseSkeleton.Build(motion, motion.Sample(phase), build);
        ExercisePainter.Draw(ctx, skeleton, motion, build, phase);
        if (intensity > 0.02f)
        {
            var before = ExerciseSkeleton.Build(motion, motion.Sample(phase - 0.06f), build);
            Streaks(ctx, skeleton, before, intensity);
            Sweat(ctx, skeleton, intensity, time);
        }
        ctx.Pop();
    }

    // Short lines trailing the hand or foot that moves fastest.
    private static void Streaks(ArtContext ctx, in ExerciseSkeleton now, in ExerciseSkeleton before, float intensity)
    {
        Span<Vector2> a = stackalloc Vector2[] { now.NearHand, now.FarHand, now.NearAnkle, now.FarAnkle };
        Span<Vector2> b = stackalloc Vector2[] { before.NearHand, before.FarHand, before.NearAnkle, before.FarAnkle };
        int fastest = 0;
        for (int i = 1; i < a.Length; i++)
        {
            if (Vector2.DistanceSquared(a[i], b[i]) > Vector2.DistanceSquared(a[fastest], b[fastest]))
            {
                fastest = i;
            }
        }
        var move = a[fastest] - b[fastest];
        float len = move.Length();
        if (len < 6)
        {
            return;
        }
        var back = -move / len;
        var side = new Vector2(-back.Y, back.X);
        var colour = ArtContext.WithAlpha(Streak, intensity * 0.9f);
        var under = ArtContext.WithAlpha(StreakLine, intensity * 0.7f);
        for (int i = -1; i <= 1; i++)
        {
            var start = InBox(a[fastest] + back * (30 + MathF.Abs(i) * 8) + side * (i * 16));
            var end = InBox(start + back * MathF.Min(70, len * 0.9f) * (1 - MathF.Abs(i) * 0.3f));
            ctx.Line(start.X, start.Y + 2, end.X, end.Y + 2, 8, under);
            ctx.Line(start.X, start.Y, end.X, end.Y, 6, colour);
        }
    }

    // Effects never leave the figure's box, wherever the pose puts her head or feet.
    private static Vector2 InBox(Vector2 p) =>
        Vector2.Clamp(p, new Vector2(EffectMargin), new Vector2(ExerciseBox.Width - EffectMargin, ExerciseBox.Height - EffectMargin));

    // Drops flying off her head while she is pushed to go faster.
    private static void Sweat(ArtContext ctx, in ExerciseSkeleton s, float intensity, float time)
    {
        var up = ExerciseSkeleton.Dir(180 - s.HeadAngle);
        var side = new Vector2(-up.Y, up.X);
        for (int i = 0; i < 3; i++)
        {
            float t = time * 1.7f + i / 3f;
            t -= MathF.Floor(t);
            float spread = (i - 1) * 0.8f;
            var dir = Vector2.Normalize(up + side * spread);
            var p = InBox(s.Head + dir * (ExerciseBox.HeadRadius + 8 + 46 * t) + new Vector2(0, 30 * t * t));
            float alpha = intensity * (1 - t);
            if (alpha < 0.03f)
            {
                continue;
            }
            var line = ArtContext.WithAlpha(DropLine, alpha);
            var fill = ArtContext.WithAlpha(Drop, alpha);
            ctx.Triangle(p.X - 9, p.Y, p.X, p.Y - 24, p.X + 9, p.Y, line);
            ctx.Circle(p.X, p.Y + 3, 11.5f, line);
            ctx.Triangle(p.X - 7, p.Y, p.X, p.Y - 19, p.X + 7, p.Y, fill);
            ctx.Circle(p.X, p.Y + 3, 9, fill);
            ctx.Circle(p.X - 3, p.Y, 2.6f, ArtContext.WithAlpha(Rgba.White, alpha));
        }
    }
}
