using System.Numerics;
using Featherweight.Exercise;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The exercise list's icons ("icon.exer.0" to "icon.exer.19"): the workout's own figure on the body of the
/// exercise's group, with her prop, at the moment that shows the exercise best.
/// </summary>
public static class ExerciseIconArt
{
    public const string KeyPrefix = "icon.exer.";

    private const float Limb = 20;
    private static readonly Rgba Kit = Palette.Dumbbell;

    public static void Register(ArtRegistry r)
    {
        for (int n = 0; n < ExerciseMotions.All.Length; n++)
        {
            int exercise = n;
            r.Add(KeyPrefix + n, (ctx, _, dest) => Draw(ctx, exercise, dest));
        }
    }

    internal static void Draw(ArtContext ctx, int exercise, Rect dest)
    {
        var motion = ExerciseMotions.All[exercise];
        var build = ExerciseBuilds.ByGroup[ExerMotions.BodyGroup(exercise)];
        var s = ExerciseSkeleton.Build(motion, motion.Sample(motion.IconAt), build);
        var (min, max) = Bounds(s, motion);
        ctx.Frame(dest, 100, 100);
        // The workout's own figure with her prop, at the moment that shows the exercise best, cropped to the icon.
        ctx.ClipTo(0, 0, 100, 100);
        float scale = MathF.Min(92 / (max.X - min.X), 92 / (max.Y - min.Y));
        ctx.Translate(50 - (min.X + max.X) / 2 * scale, 50 - (min.Y + max.Y) / 2 * scale);
        ctx.Scale(scale, scale);
        ExercisePainter.Draw(ctx, s, motion, build, motion.IconAt);
        Lift(ctx, s);
        ctx.Unclip();
        ctx.Pop();
    }

    private static (Vector2 Min, Vector2 Max) Bounds(in ExerciseSkeleton s, ExerciseMotion m)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Take(Vector2 p, float r)
        {
            min = Vector2.Min(min, p - new Vector2(r));
            max = Vector2.Max(max, p + new Vector2(r));
        }
        Take(s.Head, ExerciseBox.HeadRadius);
        Span<Vector2> joints = stackalloc Vector2[] { s.NearHand, s.FarHand, s.NearElbow, s.FarElbow, s.NearKnee, s.FarKnee, s.NearAnkle, s.FarAnkle, s.Hip, s.Neck };
        foreach (var p in joints)
        {
            Take(p, Limb + 10);
        }
        if (m.Anchor is ExerciseAnchor.Floor or ExerciseAnchor.FloorFeet)
        {
            Take(new Vector2(s.Hip.X, s.Floor), 12);
        }
        if (m.Prop is ExerciseProp.Barbell or ExerciseProp.BenchPress)
        {
            Take(s.NearHand, 46);
        }
        // Square it up, so tall and long poses come out the same size.
        var size = max - min;
        float side = MathF.Max(size.X, size.Y);
        var mid = (min + max) / 2;
        return (mid - new Vector2(side / 2), mid + new Vector2(side / 2));
    }

    // Short strokes under her feet when the pose is a jump.
    private static void Lift(ArtContext c, in ExerciseSkeleton s)
    {
        float feet = MathF.Max(s.NearAnkle.Y, s.FarAnkle.Y) + ExerciseBox.AnkleHeight;
        if (s.Floor - feet < 40)
        {
            return;
        }
        float x = (s.NearAnkle.X + s.FarAnkle.X) / 2;
        for (int i = -1; i <= 1; i++)
        {
            float top = feet + 22 - MathF.Abs(i) * 8;
            c.Capsule(x + i * 34, top, x + i * 40, top + 34, 7, Kit);
        }
    }
}
