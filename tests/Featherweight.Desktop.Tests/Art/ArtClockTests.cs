using Featherweight.Desktop.Art;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>The clock art reads while idle motion is drawn in steps, as the window steps and holds it.</summary>
public sealed class ArtClockTests
{
    private readonly Animator animator = new("heroine", new Rect(0, 0, 100, 100), "heroine");
    private readonly ArtContext ctx = new(null);
    private double play;
    private uint seed = 12345;

    // One that came on screen later: its clock is offset from the first one's by no whole step.
    private readonly Animator late = new("friend", new Rect(0, 0, 100, 100), "friend");
    private bool lateStarted;

    // Frames of the real clock: about a sixtieth of a second, never quite the same.
    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            seed = seed * 1664525 + 1013904223;
            float dt = 1f / 60 + (seed >> 8) / (float)(1 << 24) * 0.002f - 0.001f;
            animator.Advance(dt);
            if (lateStarted)
            {
                late.Advance(dt);
            }
            play += dt;
        }
    }

    // What the renderer hands the art: the game's time, and idle motion at `ambient` (null: every frame).
    private (float Time, float Since) Seen(float? ambient)
    {
        float time = (float)play;
        ctx.Target(null, 1f, time, ambient.HasValue);
        ctx.Begin(animator, ambient ?? time, 1f, false);
        var seen = (ctx.Time, ctx.SinceTrigger);
        ctx.End();
        return seen;
    }

    private float Step => MathF.Floor((float)play * 16) / 16;

    // An idle loop's clock as the art reads it, for an animator or (null) the game's.
    private float SeenAt(Pace pace, Animator? a, bool lively = false)
    {
        ctx.Target(null, 1f, (float)play, stepped: true, lively);
        ctx.Begin(a ?? new Element("still", new Rect(0, 0, 1, 1)), Step, 1f, false);
        float seen = ctx.TimeAt(pace);
        ctx.End();
        return seen;
    }

    [Theory]
    [InlineData(Pace.Quick)]
    [InlineData(Pace.Gentle)]
    [InlineData(Pace.Slow)]
    public void ALoopMovesOnlyOnItsPacesStepsAndEveryClockOnTheSameOnes(Pace pace)
    {
        Run(610);
        lateStarted = true;
        Run(40);
        float grid = MathF.Floor(Step * (int)pace);
        var before = (SeenAt(pace, animator), SeenAt(pace, late), SeenAt(pace, null));
        for (int frame = 0; frame < 240; frame++)
        {
            Run(1);
            float next = MathF.Floor(Step * (int)pace);
            var seen = (SeenAt(pace, animator), SeenAt(pace, late), SeenAt(pace, null));
            bool stepped = next != grid;
            // Each clock moves on the pace's steps, never between them: a step drawn again is the same picture.
            Assert.Equal(stepped, seen.Item1 != before.Item1);
            Assert.Equal(stepped, seen.Item2 != before.Item2);
            Assert.Equal(stepped, seen.Item3 != before.Item3);
            // And it stays within a step of the clock it stands for.
            float unstepped = animator.Time - ((float)play - Step);
            Assert.InRange(seen.Item1, unstepped - 1f / (int)pace - 1 / 32f, unstepped + 1 / 32f);
            grid = next;
            before = seen;
        }
    }

    [Fact]
    public void WhileThePlayerPlaysTriggersMoveEveryFrameAndIdleLoopsKeepTheirSteps()
    {
        Run(1000);
        animator.SetTrigger("IDLE2");
        for (int frame = 0; frame < 60; frame++)
        {
            Run(1);
            float slow = SeenAt(Pace.Slow, animator), idle = SeenAt(Pace.Slow, animator, lively: true);
            Assert.Equal(slow, idle);
            ctx.Target(null, 1f, (float)play, stepped: true, lively: true);
            ctx.Begin(animator, Step, 1f, false);
            Assert.Equal(animator.SinceTrigger, ctx.SinceTrigger);
            Assert.Equal(animator.Time, ctx.LiveTime);
            Assert.Equal(0, ctx.Time * 16 % 1);
            ctx.End();
        }
    }

    [Fact]
    public void AHeldStepShowsOneMomentWhileTheClocksRunOn()
    {
        Run(600);
        animator.SetTrigger("IDLE2");
        Run(30);
        float held = Step;
        var first = Seen(held);
        // The window without the focus looks twice a second; a trigger fired meanwhile has not begun in the picture.
        for (int look = 0; look < 60; look++)
        {
            Run(30);
            if (look == 20)
            {
                animator.SetTrigger("IDLE1");
            }
            var seen = Seen(held);
            Assert.Equal(first.Time, seen.Time);
            Assert.Equal(look < 20 ? first.Since : float.PositiveInfinity, seen.Since);
        }
    }

    [Fact]
    public void StepsFollowTheAnimatorAndFullMotionIsItsOwnClock()
    {
        Run(1000);
        animator.SetTrigger("IDLE1");
        for (int frame = 0; frame < 120; frame++)
        {
            Run(1);
            var stepped = Seen(Step);
            Assert.Equal(0, stepped.Time * 16 % 1);
            float unstepped = animator.Time - ((float)play - Step);
            Assert.InRange(stepped.Time, unstepped - 1 / 32f, unstepped + 1 / 32f);
            var full = Seen(null);
            Assert.Equal(animator.Time, full.Time);
            Assert.Equal(animator.SinceTrigger, full.Since);
        }
    }
}
