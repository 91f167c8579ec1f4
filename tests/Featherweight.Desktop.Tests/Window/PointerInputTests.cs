/*
 * Feeds PointerInput made-up input against a TestGame in memory and checks clicks, scrolling, keys
 * and pauses. Input arrives in two ways: Frame turns a polled button state into events through
 * PolledButtons, while Events hands over a ready list, as when several arrive between two frames.
 * Both only update the input; where the game itself has to react, a test also calls t.Frame().
 */
using System.Numerics;
using Featherweight.Desktop.Input;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Screens;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Window;

public sealed class PointerInputTests
{
    private readonly TestGame t = TestGame.English();
    private readonly PointerInput input = new();
    private readonly PolledButtons polled = new();
    private readonly List<PointerEvent> events = new();

    /// <summary>One frame of input as the button's state polled once a frame gives it.</summary>
    private void Frame(Vector2 at, bool down, float wheel = 0, bool back = false, bool focused = true, bool onScreen = true)
    {
        // The list is reused, so the last frame's events must go first or they would be handed
        // over again. The polled object lives as long as the test, since a press or release shows
        // only against the state before it.
        events.Clear();
        polled.Add(at, onScreen, down, back ? 1 : 0, events);
        input.Update(t.Game, new PointerSample(at, wheel, focused, onScreen), events);
    }

    private Vector2 CentreOf(string name)
    {
        var r = Scene.VisibleRect(t.Scene.Find(name)!);
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>
    /// The colour tells which tab is open: SelectedTab for the open one, OtherTab for the rest.
    /// </summary>
    private Rgba TabColour(int i) => t.Get<Button>($"UIManager.contentsButton[{i}]").ImageColor;

    [Fact]
    public void APressAndReleaseClicksTheButtonUnderThePointer()
    {
        var at = CentreOf("UIManager.ButtonContents(3)");

        Frame(at, down: true);
        Assert.Same(t.Scene.Find("UIManager.contentsButton[3]"), input.Pressed);
        // The press alone leaves the tab closed; the release is what clicks.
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
        // A shift of (7, 6) is about 9.2 units long and still counts as a click, whereas the drag
        // test loses its press after 20.
        Frame(at + new Vector2(7, 6), down: true);
        Frame(at + new Vector2(7, 6), down: false);

        Assert.Equal(UIManager.SelectedTab, TabColour(1));
    }

    [Fact]
    public void ADragScrollsTheListItStartedOnAndClicksNothing()
    {
        var list = t.Main.TabLists[0];
        // The drag below is 250 long; with less room to scroll, the list would stop at its end and
        // the expected ScrollY would be wrong.
        Assert.True(list.MaxScroll > 300, "the job list should be taller than its view");
        var view = Scene.AbsoluteRect(list);
        var start = new Vector2(view.X + view.W * 0.8f, view.Y + 400);
        ulong gold = t.Main.Data.GetGold();

        Frame(start, down: true);
        Frame(start - new Vector2(0, 20), down: true);
        Assert.Null(input.Pressed);
        // Positions are absolute, so this is 250 from the start and not 250 further on. The list
        // ends at 250: the first 20, which told the drag from a click, are counted too.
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

        // Three steps the other way would take back the two already scrolled, so an unchanged
        // ScrollY shows that a pointer away from the list does not move it.
        Frame(new Vector2(540, 100), down: false, wheel: 3);
        Assert.Equal(2 * PointerInput.WheelStep, list.ScrollY, 3);
    }

    [Fact]
    public void APressOnTheBarsBesideTheScreenDoesNothing()
    {
        // The press begins off the screen, so letting go over a tab afterwards has no press to
        // complete.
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
        // The input only passes the back key on; the dialog opens when the game runs its next
        // frame.
        t.Frame();

        Assert.True(t.Shown("DataManager.exitPanel"));
    }

    [Fact]
    public void APressThatOutlivesItsSceneClicksNothing()
    {
        var at = CentreOf("UIManager.ButtonContents(4)");
        Frame(at, down: true);

        t.Relaunch();
        // The button is still down from before the relaunch. That must not count as a new press in
        // the new scene, or the release after it would open tab 4.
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

        // A window that has not had focus yet cannot lose it, so these two frames record nothing.
        Frame(idle, false, focused: false);
        Frame(idle, false, focused: false);
        Assert.Empty(pauses.Calls);

        Frame(idle, false, focused: true);
        Frame(idle, false, focused: false);
        Frame(idle, false, focused: false);
        Frame(idle, false, focused: true);

        // The first focus is no resume, and two frames without focus make one pause: four frames
        // give just true, then false.
        Assert.Equal(new[] { true, false }, pauses.Calls);
    }

    private static PointerEvent Press(Vector2 at) => new(PointerEventKind.Press, at, true);

    private static PointerEvent Move(Vector2 at) => new(PointerEventKind.Move, at, true);

    private static PointerEvent Release(Vector2 at) => new(PointerEventKind.Release, at, true);

    /// <summary>One frame given the window system's own events, however many arrived since the last one.</summary>
    private void Events(params PointerEvent[] list) =>
        input.Update(t.Game, new PointerSample(new Vector2(540, 500), 0, true, true), list);

    [Fact]
    public void EveryClickThatArrivesBetweenTwoFramesCountsOnce()
    {
        // Opens the first job, whose room pays 10 gold a tap; the hit test below makes sure the
        // point lies on the room and not on something over it.
        t.Press("AlbaManager.albaBtns[0]");
        var room = new Vector2(540, 600);
        Assert.Same(t.Scene.Find("AlbaManager.AddAlbaGold"), t.Scene.HitTest(room.X, room.Y));
        ulong gold = t.Main.Data.GetGold();

        Events(Press(room), Release(room), Press(room), Release(room), Press(room), Release(room));
        t.Frame();
        Events(Press(room));
        t.Frame();
        Events(Release(room));

        // Three whole clicks in one update and one split over two updates make 4 clicks, so 40
        // gold.
        Assert.Equal(gold + 4 * 10, t.Main.Data.GetGold());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragBetweenTwoFramesScrollsAndClicksNothing(bool withMoves)
    {
        var list = t.Main.TabLists[0];
        var view = Scene.AbsoluteRect(list);
        var start = CentreOf("AlbaManager.albaBtns[0]");
        // The press has to land inside the visible part of the list, or there would be nothing to
        // drag. It starts on a job button, so a wrongly counted click would show.
        Assert.InRange(start.Y, view.Y, view.Y + view.H);
        ulong gold = t.Main.Data.GetGold();
        var up = new Vector2(0, 250);

        // Without the moves (a pointer that jumps) the release alone shows how far the press went.
        Events(withMoves
            ? [Press(start), Move(start - up / 2), Move(start - up), Release(start - up)]
            : [Press(start), Release(start - up)]);

        Assert.Equal(250, list.ScrollY, 3);
        Assert.Null(input.LastClick);
        Assert.Equal(gold, t.Main.Data.GetGold());
    }

    [Fact]
    public void ClicksAfterTheBackKeyWaitUntilTheGameHasSeenIt()
    {
        // The dialog is opened once to learn where its cancel button lies, then closed again so
        // that the part under test starts without it.
        t.Back();
        t.Frame();
        var no = CentreOf("DataManager.ButtonExitCancel");
        t.Press("DataManager.ButtonExitCancel");
        Assert.False(t.Shown("DataManager.exitPanel"));

        Events(PointerEvent.Back, Press(no), Release(no));
        // The back key has been taken, but the press and the release are held back: handled now,
        // they would land on whatever lies there before the dialog opens.
        Assert.Equal(2, input.Waiting);
        t.Frame();
        Assert.True(t.Shown("DataManager.exitPanel"));
        // An update without new events is enough to play the two that waited, and the click closes
        // the dialog.
        Events();

        Assert.Equal(0, input.Waiting);
        Assert.False(t.Shown("DataManager.exitPanel"));
    }

    [Fact]
    public void KeysTakeTheirPlaceAmongClicksAndAClickLetsTheirFocusGo()
    {
        var tab3 = CentreOf("UIManager.ButtonContents(3)");

        // In order, Two opens tab 1, the click tab 3 and Five tab 4, so tab 4 stays open. Were the
        // keys taken before the click, tab 3 would be left open. Tab then focuses a button and
        // Space presses it.
        Events(PointerEvent.Pressed(GameKey.Two), Press(tab3), Release(tab3), PointerEvent.Pressed(GameKey.Five),
            PointerEvent.Pressed(GameKey.Tab), PointerEvent.Pressed(GameKey.Space));

        Assert.Equal(UIManager.SelectedTab, TabColour(4));
        Assert.Equal(UIManager.OtherTab, TabColour(3));
        Assert.Equal(PressResult.Clicked, input.LastKey);
        Assert.NotNull(t.Game.Keys.Focused);
        // The press alone, without its release, is enough to drop the keyboard focus.
        Events(Press(tab3));
        Assert.Null(t.Game.Keys.Focused);
    }

    private sealed class PauseRecorder : IPauseHandler
    {
        public List<bool> Calls { get; } = new();

        public void OnApplicationPause(bool paused) => Calls.Add(paused);
    }
}
