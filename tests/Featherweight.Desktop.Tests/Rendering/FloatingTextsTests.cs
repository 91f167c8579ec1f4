/*
 * Checks how floating texts move, fade and find room beside each other. Motion turns an age in
 * seconds into a vertical shift and an opacity, either for a short-lived pop or for a notice that
 * stays. TryGet does so for a text in a scene: the first call for a text starts its age and
 * settles its lane, and later calls measure from that moment. The order in the tests therefore
 * matters: spawn, then TryGet with rising times, then Destroy followed by Prune.
 */
using Featherweight.Desktop.Rendering;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class FloatingTextsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MotionIsSmoothAndOneWay(bool pop)
    {
        // The first sample has nothing before it, so these start outside the range opacity can
        // take: 2 lets a falling pop begin at 1, and -1 lets a rising notice begin at 0.
        float lastDy = 1, lastAlpha = pop ? 2 : -1;
        for (float age = 0; age <= 3f; age += 0.02f)
        {
            var (dy, alpha) = FloatingTexts.Motion(age, pop);
            Assert.True(dy <= lastDy + 1e-4f, $"moved down at {age}");
            Assert.True(pop ? alpha <= lastAlpha + 1e-4f : alpha >= lastAlpha - 1e-4f, $"opacity turned at {age}");
            Assert.InRange(alpha, 0f, 1f);
            lastDy = dy;
            lastAlpha = alpha;
        }
    }

    [Fact]
    public void APopRisesAndFadesWithinItsShortLifeWhileANoticeStays()
    {
        Assert.Equal((0f, 1f), FloatingTexts.Motion(0, pop: true));
        Assert.Equal(-FloatingTexts.PopRise, FloatingTexts.Motion(FloatingTexts.PopSeconds, pop: true).Dy, 3);
        Assert.True(FloatingTexts.Motion(FloatingTexts.PopSeconds, pop: true).Alpha < 0.7f);

        Assert.Equal(0f, FloatingTexts.Motion(0, pop: false).Alpha);
        // Compared without tolerance: by 3.4 seconds a notice must have come fully to rest, not
        // merely be near it.
        Assert.Equal((-FloatingTexts.NoticeLift, 1f), FloatingTexts.Motion(3.4f, pop: false));
    }

    [Fact]
    public void OnlyTextsSpawnedFromTemplatesMoveAndDestroyedOnesAreForgotten()
    {
        var scene = new Scene();
        var canvas = scene.Root.Add(new Element("AlbaManager.mainCanvas"));
        var fixedLabel = canvas.Add(new Label("DataManager.goldTxt"));
        scene.AddTemplate(new Label("GoldText", new Rect(0, 0, 500, 100), "+5", 72));
        scene.AddTemplate(new Label("LossText", new Rect(0, 0, 600, 140), "-1kg!", 80));
        scene.AddTemplate(new Element("HintCard", new Rect(0, 0, 900, 160)));
        var gold = scene.Spawn("GoldText", canvas);
        var loss = scene.Spawn("LossText", canvas);
        var card = scene.Spawn("HintCard", canvas);
        var floating = new FloatingTexts();

        // Neither gets a motion: the label was added directly rather than spawned, and the card
        // was spawned from a template that is a plain Element, not a Label.
        Assert.False(floating.TryGet(scene, fixedLabel, 10f, out _, out _));
        Assert.False(floating.TryGet(scene, card, 10f, out _, out _));
        Assert.True(floating.TryGet(scene, gold, 10f, out _, out _));
        Assert.True(floating.TryGet(scene, loss, 10f, out _, out _));

        // Asked first at 10 and again at 10.2, the text is 0.2 seconds old. Four decimals absorb
        // the rounding of that float subtraction.
        Assert.True(floating.TryGet(scene, gold, 10.2f, out float dy, out _));
        Assert.Equal(FloatingTexts.Motion(0.2f, pop: true).Dy, dy, 4);
        Assert.True(floating.TryGet(scene, loss, 10.2f, out float lossDy, out _));
        Assert.Equal(FloatingTexts.Motion(0.2f, pop: false).Dy, lossDy, 4);

        // The same template is spawned again at 11; a shift of 0 shows its age starts there and
        // does not run on from 10.
        scene.Destroy(gold);
        floating.Prune();
        var again = scene.Spawn("GoldText", canvas);
        Assert.True(floating.TryGet(scene, again, 11f, out float fresh, out _));
        Assert.Equal(0f, fresh);
    }

    [Fact]
    public void Quick_pops_from_one_spot_rise_side_by_side_inside_their_parent()
    {
        var scene = new Scene();
        var panel = scene.Root.Add(new Element("ExerManager.kcalPanel", new Rect(0, 700, 1080, 64)));
        scene.AddTemplate(new Label("ExerKcalText", new Rect(560, 0, 360, 64), "", 44));
        var floating = new FloatingTexts();
        var xs = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            // The template's 560 plus the offset 61.5 puts each text at 621.5, so any difference
            // in X comes from the lane given to it.
            var text = scene.Spawn("ExerKcalText", panel, 61.5f, 0.5f);
            floating.TryGet(scene, text, 10 + i * 0.1f, out _, out float first);
            // Born where it will rise: it is not drawn before its lane is chosen.
            Assert.Equal(0f, first);
            xs.Add(text.Rect.X);
            Assert.InRange(text.Rect.X, 0, panel.Rect.W - text.Rect.W);
        }
        // Lanes may be taken on either side of the first, so birth order need not be left-to-right
        // order.
        xs.Sort();
        Assert.True(xs[1] - xs[0] >= FloatingTexts.LaneStep && xs[2] - xs[1] >= FloatingTexts.LaneStep, string.Join(", ", xs));

        // A fourth, once the first has risen out, takes the first's free lane, not the lane of the
        // one born just before it.
        var fourth = scene.Spawn("ExerKcalText", panel, 61.5f, 0.5f);
        // At 10.31 the three earlier pops are 0.31, 0.21 and 0.11 seconds old, so only the oldest
        // has cleared the spot.
        floating.TryGet(scene, fourth, 10.31f, out _, out _);
        Assert.Equal(621.5f, fourth.Rect.X);
        scene.Destroy(fourth);
        floating.Prune();

        // Once the others have risen, the next one takes the first spot again.
        var later = scene.Spawn("ExerKcalText", panel, 61.5f, 0.5f);
        floating.TryGet(scene, later, 11f, out _, out _);
        Assert.Equal(621.5f, later.Rect.X);
    }
}
