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

    // Frames of the real clock: about a sixtieth of a second, never quite the same.
    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            seed = seed * 1664525 + 1013904223;
            float dt = 1f / 60 + (seed >> 8) / (float)(1 << 24) * 0.002f - 0.001f;
            animator.Advance(dt);
            play += dt;
        }
    }

    // What the renderer hands the art: the game's time, and idle motion at `ambient`.
    private (float Time, float Since) Seen(float ambient)
    {
        float time = (float)play;
        ctx.Target(null, 1f, time - ambient);
        ctx.Begin(animator, ambient, 1f, false);
        var seen = (ctx.Time, ctx.SinceTrigger);
        ctx.End();
        return seen;
    }

    private float Step => MathF.Floor((float)play * 16) / 16;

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
            var full = Seen((float)play);
            Assert.Equal(animator.Time, full.Time);
            Assert.Equal(animator.SinceTrigger, full.Since);
        }
    }
}
