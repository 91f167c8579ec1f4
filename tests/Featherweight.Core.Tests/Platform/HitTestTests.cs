using System.Diagnostics;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Platform;

public class HitTestTests
{
    private readonly Scene scene = new();

    private Button AddButton(Element parent, string name) =>
        parent.Add(new Button(name, new Rect(100, 100, 200, 200)));

    [Fact]
    public void The_topmost_target_is_hit_as_the_tree_changes_under_it()
    {
        var canvas = scene.Root.Add(new Element("canvas", new Rect(0, 0, Scene.Width, Scene.Height)));
        var below = AddButton(canvas, "below");
        var panel = canvas.Add(new Element("panel", new Rect(0, 0, 500, 500)));
        for (int i = 0; i < 100; i++)
        {
            canvas.Add(new Label("text", new Rect(0, 0, 500, 500), "+1", 40));
        }
        Assert.Same(below, scene.HitTest(150, 150));

        // A panel that starts stopping presses covers the button; one that stops again uncovers it.
        panel.RaycastTarget = true;
        Assert.Same(panel, scene.HitTest(150, 150));
        panel.RaycastTarget = false;
        Assert.Same(below, scene.HitTest(150, 150));

        // A button put into a subtree that held no target, and the subtree brought under and over.
        var inner = panel.Add(new Element("inner", new Rect(0, 0, 500, 500)));
        var top = AddButton(inner, "top");
        Assert.Same(top, scene.HitTest(150, 150));
        below.BringToFront();
        Assert.Same(below, scene.HitTest(150, 150));
        panel.BringToFront();
        Assert.Same(top, scene.HitTest(150, 150));

        // Moved to another parent, removed, hidden.
        var other = scene.Root.Add(new Element("other", new Rect(0, 0, 50, 50)));
        other.Add(top);
        Assert.Same(top, scene.HitTest(150, 150));
        other.Remove(top);
        Assert.Same(below, scene.HitTest(150, 150));
        canvas.Add(panel.Clone()).Add(new Button("cloned", new Rect(100, 100, 200, 200)));
        Assert.Equal("cloned", scene.HitTest(150, 150)?.Name);
        canvas.Active = false;
        Assert.Null(scene.HitTest(150, 150));
    }

    [Fact]
    public void Taps_with_no_frame_between_them_cost_the_same_on_a_pile_of_their_own_texts()
    {
        static TestGame Working()
        {
            var g = TestGame.English();
            g.Press("AlbaManager.albaBtns[0]");
            return g;
        }

        static double Taps(TestGame g, int count)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < count; i++)
            {
                g.Press("AlbaManager.AddAlbaGold");
            }
            return clock.Elapsed.TotalMilliseconds;
        }

        // One game on a bare scene, one on the texts of 40,000 taps that no frame has taken away. Walking
        // the pile on every press made each of the last taps cost about a millisecond (500 of them some
        // 600 ms, against 2 ms). The two are timed in turns, the best of each kept, so that a busy machine
        // slows both alike.
        var bare = Working();
        var piled = Working();
        Taps(piled, 40_000);
        double first = double.MaxValue, last = double.MaxValue;
        for (int round = 0; round < 7; round++)
        {
            first = Math.Min(first, Taps(bare, 500));
            last = Math.Min(last, Taps(piled, 500));
        }

        Assert.True(last < first * 8 + 60, $"500 taps took {first:0.0} ms on a bare scene and {last:0.0} ms on the pile");
    }
}
