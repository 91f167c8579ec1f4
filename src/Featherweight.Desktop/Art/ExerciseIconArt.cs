using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The exercise list's icons ("icon.exer.0" to "icon.exer.19"): a pictogram of each exercise, the figure at
/// the moment that shows the exercise best, drawn as a soft pink silhouette with its equipment in blue.
/// </summary>
public static class ExerciseIconArt
{
    public const string KeyPrefix = "icon.exer.";

    private const float Limb = 20;
    private const float O = 7;
    private static readonly Rgba Body = Palette.Primary;
    private static readonly Rgba BodyLine = Palette.PrimaryPressed;
    private static readonly Rgba Kit = Palette.Dumbbell;
    private static readonly Rgba KitLine = Palette.DumbbellRim;
    private static readonly ExerciseBuild Build = ExerciseBuilds.ByGroup[2];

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
        var s = ExerciseSkeleton.Build(motion, motion.Sample(motion.IconAt), Build);
        var (min, max) = Bounds(s, motion);
        ctx.Frame(dest, 100, 100);
        float scale = MathF.Min(84 / (max.X - min.X), 84 / (max.Y - min.Y));
        ctx.Translate(50 - (min.X + max.X) / 2 * scale, 50 - (min.Y + max.Y) / 2 * scale);
        ctx.Scale(scale, scale);
        Floor(ctx, s, motion, min, max);
        for (int pass = 0; pass < 2; pass++)
        {
            Figure(ctx, s, pass == 0 ? BodyLine : Body, pass == 0 ? O : 0);
        }
        Kits(ctx, s, motion, min, max);
        Lift(ctx, s);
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

    private static void Figure(ArtContext c, in ExerciseSkeleton s, Rgba col, float o)
    {
        float r = Limb + o;
        c.Capsule(s.FarShoulder.X, s.FarShoulder.Y, s.FarElbow.X, s.FarElbow.Y, r, col);
        c.Capsule(s.FarElbow.X, s.FarElbow.Y, s.FarHand.X, s.FarHand.Y, r, col);
        c.Capsule(s.FarHip.X, s.FarHip.Y, s.FarKnee.X, s.FarKnee.Y, r + 3, col);
        c.Capsule(s.FarKnee.X, s.FarKnee.Y, s.FarAnkle.X, s.FarAnkle.Y, r, col);
        c.Capsule(s.Hip.X, s.Hip.Y, s.Neck.X, s.Neck.Y, 34 + o, col);
        c.Capsule(s.NearHip.X, s.NearHip.Y, s.NearKnee.X, s.NearKnee.Y, r + 3, col);
        c.Capsule(s.NearKnee.X, s.NearKnee.Y, s.NearAnkle.X, s.NearAnkle.Y, r, col);
        c.Capsule(s.NearShoulder.X, s.NearShoulder.Y, s.NearElbow.X, s.NearElbow.Y, r, col);
        c.Capsule(s.NearElbow.X, s.NearElbow.Y, s.NearHand.X, s.NearHand.Y, r, col);
        c.Circle(s.Head.X, s.Head.Y, ExerciseBox.HeadRadius * 0.88f + o, col);
        if (o == 0)
        {
            c.Circle(s.Head.X - 14, s.Head.Y - 16, 12, new Rgba(255, 255, 255, 110));
        }
    }

    // A line of floor under whatever rests on it, and the mat or deck the exercise is done on.
    private static void Floor(ArtContext c, in ExerciseSkeleton s, ExerciseMotion m, Vector2 min, Vector2 max)
    {
        if (m.Anchor is ExerciseAnchor.Hands or ExerciseAnchor.Hip)
        {
            return;
        }
        var col = m.Prop is ExerciseProp.Mat or ExerciseProp.Treadmill ? Kit : ArtContext.WithAlpha(BodyLine, 0.5f);
        c.Capsule(min.X + 20, s.Floor + 8, max.X - 20, s.Floor + 8, 9, col);
    }

    private static void Kits(ArtContext c, in ExerciseSkeleton s, ExerciseMotion m, Vector2 min, Vector2 max)
    {
        switch (m.Prop)
        {
            case ExerciseProp.Dumbbells:
            case ExerciseProp.DumbbellsOverhead:
            case ExerciseProp.DumbbellsEndOn:
                Bell(c, s.NearHand, m.Prop == ExerciseProp.DumbbellsOverhead ? 0 : 70);
                Bell(c, s.FarHand, m.Prop == ExerciseProp.DumbbellsOverhead ? 0 : 70);
                break;
            case ExerciseProp.RowBench:
                Bell(c, s.NearHand, 70);
                Bar(c, s.FarKnee.X - 60, s.FarKnee.Y + 28, s.FarHand.X + 30, s.FarKnee.Y + 28);
                break;
            case ExerciseProp.Barbell:
                Plate(c, s.NearHand);
                break;
            case ExerciseProp.BenchPress:
                Plate(c, s.NearHand);
                Bar(c, s.Hip.X - 200, s.Hip.Y + 46, s.Hip.X + 30, s.Hip.Y + 46);
                break;
            case ExerciseProp.SideBar:
            case ExerciseProp.DipBars:
            case ExerciseProp.FrontBar:
                var hands = (s.NearHand + s.FarHand) / 2;
                float y = hands.Y + (m.Prop == ExerciseProp.DipBars ? Limb : -Limb * 0.4f);
                Bar(c, min.X + 10, y, max.X - 10, y);
                break;
            case ExerciseProp.Treadmill:
                Bar(c, max.X - 30, s.Floor, max.X - 10, s.Floor - 300);
                break;
        }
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

    private static void Bar(ArtContext c, float x1, float y1, float x2, float y2)
    {
        c.Capsule(x1, y1, x2, y2, 12 + O, KitLine);
        c.Capsule(x1, y1, x2, y2, 12, Kit);
    }

    private static void Bell(ArtContext c, Vector2 at, float angle)
    {
        c.Push();
        c.Translate(at.X, at.Y);
        c.Rotate(angle);
        c.RoundedRect(-34 - O, -9 - O, 68 + 2 * O, 18 + 2 * O, 9 + O, KitLine);
        c.RoundedRect(-46 - O, -28 - O, 24 + 2 * O, 56 + 2 * O, 10 + O, KitLine);
        c.RoundedRect(22 - O, -28 - O, 24 + 2 * O, 56 + 2 * O, 10 + O, KitLine);
        c.RoundedRect(-34, -9, 68, 18, 9, Kit);
        c.RoundedRect(-46, -28, 24, 56, 10, Kit);
        c.RoundedRect(22, -28, 24, 56, 10, Kit);
        c.Pop();
    }

    private static void Plate(ArtContext c, Vector2 at)
    {
        c.Circle(at.X, at.Y, 46 + O, KitLine);
        c.Circle(at.X, at.Y, 46, Kit);
        c.Circle(at.X, at.Y, 14, KitLine);
    }
}
