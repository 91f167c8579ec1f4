using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// "body.&lt;body&gt;": the heroine in skin, her face and, behind her, the back layer of the hair style
/// shown beside this part; and "heroine.shadow", the soft shadow at her feet drawn by the animator.
/// </summary>
public static class HeroineBodyArt
{
    public static void Register(ArtRegistry r)
    {
        for (int body = 0; body < HeroineBuilds.Keys.Length; body++)
        {
            int b = body;
            r.Add("body." + HeroineBuilds.Keys[body], (ctx, e, d) => Draw(ctx, e, d, b));
        }
        r.Add("heroine.shadow", Shadow);
        r.Add("body.choice.muscle", (ctx, e, d) => Choice(ctx, d, HeroineBuilds.Muscle, 20));
        r.Add("body.choice.sexy", (ctx, e, d) => Choice(ctx, d, HeroineBuilds.Sexy, 30));
        r.Add("body.change", Change);
    }

    // The final body choice: the heroine as she would look, in that body's default outfit.
    private static void Choice(ArtContext ctx, Rect d, int body, int outfit)
    {
        ctx.Frame(d, HeroinePose.Width, HeroinePose.Height);
        var pose = HeroinePose.From(ctx, body);
        float shrink = 1 - pose.Air / 60f;
        ctx.Ellipse(HeroinePose.Width / 2 + 4, HeroinePose.FloorY + 2, (pose.Build.HipHalf + pose.Build.FootX + 40) * shrink, 13, HeroineColours.Shadow);
        HeroineDoll.Whole(ctx, pose, outfit, 0);
    }

    // The body-change notice: her happy face among sparkles.
    private static void Change(ArtContext ctx, Element e, Rect d)
    {
        ctx.Frame(d, 240, 240);
        float t = ctx.Time;
        ctx.Glow(120, 124, 112, ArtContext.WithAlpha(HeroineColours.Ribbon, 0.35f), ArtContext.WithAlpha(HeroineColours.Ribbon, 0));
        var pose = HeroinePose.At(HeroineBuilds.Normal, t);
        pose.Happy = true;
        pose.Smile = 1;
        ctx.Push();
        ctx.Translate(120, 120);
        ctx.Scale(0.95f, 0.95f);
        ctx.Translate(-pose.Head.X, -pose.Head.Y - 6);
        HeadFrame.Enter(ctx, pose);
        HairStyles.Back(ctx, pose, 0);
        HeroineFace.Draw(ctx, pose);
        HairStyles.Front(ctx, pose, 0);
        HeadFrame.Leave(ctx, pose);
        ctx.Pop();
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + 0.4f;
            float twinkle = ArtContext.Swing(t + i * 0.37f, 1.4f);
            Motifs.Sparkle(ctx, 120 + MathF.Cos(a) * 100, 120 + MathF.Sin(a) * 96, 8 + 7 * twinkle, Rgba.Hex(0xFFC83D));
        }
        ctx.Heart(196, 46, 26, HeroineColours.Ribbon);
    }

    private static void Draw(ArtContext ctx, Element e, Rect d, int body)
    {
        ctx.Frame(d, HeroinePose.Width, HeroinePose.Height);
        var pose = HeroinePose.From(ctx, body);
        HeroineDoll.Body(ctx, pose, WornStyle(e));
    }

    /// <summary>The style of the hair part shown beside the body part, or -1 for none.</summary>
    internal static int WornStyle(Element e)
    {
        if (e.Parent == null)
        {
            return -1;
        }
        var siblings = e.Parent.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            var s = siblings[i];
            if (s.Active && HairArt.StyleOf(s.ArtKey) is int style and >= 0)
            {
                return style;
            }
        }
        return -1;
    }

    private static void Shadow(ArtContext ctx, Element e, Rect d)
    {
        ctx.Frame(d, HeroinePose.Width, HeroinePose.Height);
        int body = ShownBody(e);
        var pose = HeroinePose.From(ctx, body < 0 ? HeroineBuilds.Normal : body);
        float width = pose.Build.HipHalf + pose.Build.FootX + 40;
        float shrink = 1 - pose.Air / 60f;
        ctx.Ellipse(HeroinePose.Width / 2 + 4, HeroinePose.FloorY + 2, width * shrink, 13 * shrink, HeroineColours.Shadow);
    }

    // The animator holds the five characters; the one shown has its body part first.
    private static int ShownBody(Element e)
    {
        var characters = e.Children;
        for (int i = 0; i < characters.Count; i++)
        {
            var c = characters[i];
            if (!c.Active)
            {
                continue;
            }
            var parts = c.Children;
            for (int j = 0; j < parts.Count; j++)
            {
                var key = parts[j].ArtKey;
                if (key != null && key.StartsWith("body.", StringComparison.Ordinal))
                {
                    return HeroineBuilds.IndexOf(key.AsSpan(5));
                }
            }
        }
        return -1;
    }
}
