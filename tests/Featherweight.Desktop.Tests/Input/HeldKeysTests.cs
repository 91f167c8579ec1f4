using Featherweight.Desktop.Input;

namespace Featherweight.Desktop.Tests.Input;

public sealed class HeldKeysTests
{
    private const byte Space = 65, Tab = 23;

    [Fact]
    public void AHeldKeyCountsOnceWhicheverWayTheServerRepeatsIt()
    {
        var held = new HeldKeys();

        // Presses alone, as the server repeats for a window that asked for it.
        Assert.True(held.Press(Space, 1000));
        Assert.False(held.Press(Space, 1500));
        Assert.False(held.Press(Space, 1540));
        held.Release(Space, 1600);
        // Release and press at one time stamp, as it repeats for the rest.
        Assert.True(held.Press(Space, 2000));
        held.Release(Space, 2500);
        Assert.False(held.Press(Space, 2500));
        held.Release(Space, 2540);
        Assert.False(held.Press(Space, 2540));
        held.Release(Space, 2600);
        // Another key held meanwhile is its own.
        Assert.True(held.Press(Tab, 2600));
        Assert.True(held.Press(Space, 2601));
    }

    [Fact]
    public void QuickTapsEachCountEvenWithNoHoldAtAll()
    {
        var held = new HeldKeys();
        for (uint t = 100; t < 110; t++)
        {
            Assert.True(held.Press(Space, t));
            held.Release(Space, t);
        }
    }

    [Fact]
    public void AKeyLetGoInAnotherWindowCountsAgainOnceTheFocusComesBack()
    {
        var held = new HeldKeys();
        Assert.True(held.Press(Space, 100));
        // Its release went to the window that took the keyboard.
        held.Clear();
        Assert.True(held.Press(Space, 900));
    }
}
