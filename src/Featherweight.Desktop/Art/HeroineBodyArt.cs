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

    // The body-change notice: the body she leaves, faded, an arrow, and the new one among sparkles.
    private static void Change(ArtContext ctx, Element e, Rect d)
    {
        const float w = 660, h = 216;
        ctx.Frame(d, w, h);
        float t = ctx.Time, slow = ctx.TimeAt(Pace.Slow);
        int now = StageBody(e);
        if (now is < HeroineBuilds.Fat or > HeroineBuilds.Normal)
        {
            now = HeroineBuilds.Fat;
        }
        ctx.Glow(450, 112, 118, ArtContext.WithAlpha(HeroineColours.Ribbon, 0.3f), ArtContext.WithAlpha(HeroineColours.Ribbon, 0));
        Figure(ctx, now - 1, 190, 0.5f, t, slow, false);
        // The arrow from the old body to the new.
        var arrow = HeroineColours.Ribbon;
        float nudge = 6 * ArtContext.Sway(t, 0.9f);
        SoftShapes.Line(ctx, 270 + nudge, 112, 348 + nudge, 112, 14, arrow);
        ctx.Triangle(340 + nudge, 88, 376 + nudge, 112, 340 + nudge, 136, arrow);
        Figure(ctx, now, 450, 1, t, slow, true);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + 0.4f;
            float twinkle = ArtContext.Swing(t + i * 0.37f, 1.4f);
            Motifs.Sparkle(ctx, 450 + MathF.Cos(a) * 104, 108 + MathF.Sin(a) * 92, 8 + 7 * twinkle, Rgba.Hex(0xFFC83D));
        }
        ctx.Heart(548, 30, 26, HeroineColours.Ribbon);
    }

    // A whole heroine in the plain default, 216 tall, her feet on the card's floor.
    private static void Figure(ArtContext ctx, int body, float cx, float alpha, float t, float slow, bool happy)
    {
        var pose = HeroinePose.At(body, t, slowTime: slow);
        pose.Happy = happy;
        pose.Smile = happy ? 1 : 0;
        const float scale = 0.3f;
        ctx.Push();
        ctx.Translate(cx, 4);
        ctx.Scale(scale, scale);
        ctx.Translate(-HeroinePose.Width / 2, 0);
        ctx.Ellipse(HeroinePose.Width / 2 + 4, HeroinePose.FloorY + 2, pose.Build.HipHalf + pose.Build.FootX + 40, 13, HeroineColours.Shadow);
        HeroineDoll.Whole(ctx, pose, 0, 0);
        ctx.Pop();
        if (alpha < 1)
        {
            // The body she leaves behind fades into the card.
            ctx.RoundedRect(cx - 75, 0, 150, 216, 24, Rgba.Hex(0xFFFFFF, (byte)(255 * (1 - alpha))));
        }
    }

    // The body the stage shows now: the active character of the heroine's animator.
    internal static int StageBody(Element e)
    {
        var root = e;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        return FindHeroine(root) is { } anim ? ShownBody(anim) : -1;
    }

    private static Element? FindHeroine(Element e)
    {
        if (!e.Active)
        {
            return null;
        }
        if (e is Animator && e.ArtKey == "heroine.shadow")
        {
            return e;
        }
        var children = e.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (FindHeroine(children[i]) is { } found)
            {
                return found;
            }
        }
        return null;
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
