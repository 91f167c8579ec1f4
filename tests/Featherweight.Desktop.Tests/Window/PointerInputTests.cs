using System.Numerics;
using Featherweight.Desktop.Input;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Window;

public sealed class PointerInputTests
{
    private readonly TestGame t = TestGame.English();
    private readonly PointerInput input = new();

    private void Frame(Vector2 at, bool down, float wheel = 0, bool back = false, bool focused = true, bool onScreen = true) =>
        input.Update(t.Game, new PointerSample(at, down, wheel, back, focused, onScreen));

    private Vector2 CentreOf(string name)
    {
        var r = Scene.VisibleRect(t.Scene.Find(name)!);
        return new Vector2(r.CenterX, r.CenterY);
    }

    private Rgba TabColour(int i) => t.Get<Button>($"UIManager.contentsButton[{i}]").ImageColor;

    [Fact]
    public void APressAndReleaseClicksTheButtonUnderThePointer()
    {
        var at = CentreOf("UIManager.ButtonContents(3)");

        Frame(at, down: true);
        Assert.Same(t.Scene.Find("UIManager.contentsButton[3]"), input.Pressed);
        Assert.Equal(UIManager.OtherTab, TabColour(3));
        Frame(at, down: false);

        Assert.Equal(PressResult.Clicked, input.LastClick);
        Assert.Equal(UIManager.SelectedTab, TabColour(3));
        Assert.Equal(UIManager.OtherTab, TabColour(0));
        Assert.Null(input.Pressed);
    }

    [Fact]
    public void AShakyFingerStillClicks()
    {
        var at = CentreOf("UIManager.ButtonContents(1)");

        Frame(at, down: true);
        Frame(at + new Vector2(7, 6), down: true);
        Frame(at + new Vector2(7, 6), down: false);

        Assert.Equal(UIManager.SelectedTab, TabColour(1));
    }

    [Fact]
    public void ADragScrollsTheListItStartedOnAndClicksNothing()
    {
        var list = t.Main.TabLists[0];
        Assert.True(list.MaxScroll > 300, "the job list should be taller than its view");
        var view = Scene.AbsoluteRect(list);
        var start = new Vector2(view.X + view.W * 0.8f, view.Y + 400);
        ulong gold = t.Main.Data.GetGold();

        Frame(start, down: true);
        Frame(start - new Vector2(0, 20), down: true);
        Assert.Null(input.Pressed);
        Frame(start - new Vector2(0, 250), down: true);
        Frame(start - new Vector2(0, 250), down: false);

        Assert.Equal(250, list.ScrollY, 3);
        Assert.Null(input.LastClick);
        Assert.Equal(gold, t.Main.Data.GetGold());
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointerOnly()
    {
        var list = t.Main.TabLists[0];
        var view = Scene.AbsoluteRect(list);

        Frame(new Vector2(view.CenterX, view.CenterY), down: false, wheel: -2);
        Assert.Equal(2 * PointerInput.WheelStep, list.ScrollY, 3);

        Frame(new Vector2(540, 100), down: false, wheel: 3);
        Assert.Equal(2 * PointerInput.WheelStep, list.ScrollY, 3);
    }

    [Fact]
    public void APressOnTheBarsBesideTheScreenDoesNothing()
    {
        Frame(new Vector2(-40, 1130), down: true, onScreen: false);
        Frame(CentreOf("UIManager.ButtonContents(2)"), down: false);

        Assert.Null(input.LastClick);
        Assert.Equal(UIManager.SelectedTab, TabColour(0));
    }

    [Fact]
    public void EscapeIsTheBackKey()
    {
        Assert.False(t.Shown("DataManager.exitPanel"));

        Frame(new Vector2(540, 500), down: false, back: true);
        t.Frame();

        Assert.True(t.Shown("DataManager.exitPanel"));
    }

    [Fact]
    public void APressThatOutlivesItsSceneClicksNothing()
    {
        var at = CentreOf("UIManager.ButtonContents(4)");
        Frame(at, down: true);

        t.Relaunch();
        Frame(at, down: true);
        Frame(at, down: false);

        Assert.Null(input.LastClick);
        Assert.Equal(UIManager.SelectedTab, TabColour(0));
    }

    [Fact]
    public void FocusChangesPauseAndResumeOnceTheWindowHasHadFocus()
    {
        var pauses = new PauseRecorder();
        t.Main.PauseHandlers.Add(pauses);
        var idle = new Vector2(540, 500);

        Frame(idle, false, focused: false);
        Frame(idle, false, focused: false);
        Assert.Empty(pauses.Calls);

        Frame(idle, false, focused: true);
        Frame(idle, false, focused: false);
        Frame(idle, false, focused: false);
        Frame(idle, false, focused: true);

        Assert.Equal(new[] { true, false }, pauses.Calls);
    }

    private sealed class PauseRecorder : IPauseHandler
    {
        public List<bool> Calls { get; } = new();

        public void OnApplicationPause(bool paused) => Calls.Add(paused);
    }
}
