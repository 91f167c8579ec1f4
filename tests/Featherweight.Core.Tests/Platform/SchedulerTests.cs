/*
 * Drives a Scheduler by hand with Tick and checks when its sequences and repeating calls run.
 * Sequences write their steps and the scheduler's time to a shared log, so one comparison covers
 * both order and timing; repeating calls are mostly counted instead.
 */
using Featherweight.Platform;

namespace Featherweight.Tests.Platform;

public class SchedulerTests
{
    private readonly Scheduler scheduler = new();
    private readonly List<string> log = new();

    private IEnumerator<float> Sequence(string name, params float[] waits)
    {
        log.Add(name + ":start");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"{name}:{i}@{scheduler.Time:0.###}");
        }
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_resumes_when_the_wait_is_over()
    {
        scheduler.Start(Sequence("a", 0.3f));
        Assert.Equal(new[] { "a:start" }, log);
        scheduler.Tick(0.2f);
        Assert.Single(log);
        // The wait of 0.3 ends inside this frame, and the log shows the frame's time, 0.4.
        scheduler.Tick(0.2f);
        Assert.Equal(new[] { "a:start", "a:0@0.4" }, log);
        Assert.Equal(0, scheduler.Count);
    }

    [Fact]
    public void Overlapping_sequences_keep_their_own_waits()
    {
        scheduler.Start(Sequence("a", 1f, 1f));
        scheduler.Tick(0.5f);
        scheduler.Start(Sequence("b", 1f));
        // Sequence b started at 0.5, so its wait ends at 1.5, between the two waits of a.
        for (int i = 0; i < 4; i++)
        {
            scheduler.Tick(0.5f);
        }
        Assert.Equal(new[] { "a:start", "b:start", "a:0@1", "b:0@1.5", "a:1@2" }, log);
    }

    [Fact]
    public void A_zero_wait_resumes_on_the_next_frame_not_the_same_one()
    {
        scheduler.Start(Sequence("a", 0f, 0f));
        scheduler.Tick(0.1f);
        Assert.Equal(2, log.Count);
        scheduler.Tick(0.1f);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_repeating_call_waits_its_first_delay_then_keeps_its_interval_even_over_a_long_frame()
    {
        int calls = 0;
        scheduler.Repeat(() => calls++, firstDelay: 2f, interval: 5f);
        scheduler.Tick(1.9f);
        Assert.Equal(0, calls);
        scheduler.Tick(0.1f);
        Assert.Equal(1, calls);
        scheduler.Tick(4.9f);
        Assert.Equal(1, calls);
        // Time goes from 6.9 to 17, past the calls due at 7, 12 and 17, so one tick makes three
        // calls.
        scheduler.Tick(10.1f);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void Cancelled_work_never_runs_and_work_started_during_a_tick_waits_for_its_own_time()
    {
        int calls = 0;
        var h = scheduler.Repeat(() => calls++, 1f, 1f);
        scheduler.Cancel(h);
        scheduler.Tick(3f);
        Assert.Equal(0, calls);

        // An interval of 0 means a single call: a second one would add another start to the log,
        // which ends with two entries.
        scheduler.Repeat(() => scheduler.Start(Sequence("inner", 1f)), 1f, 0f);
        scheduler.Tick(1f);
        Assert.Equal(new[] { "inner:start" }, log);
        scheduler.Tick(1f);
        Assert.Equal(2, log.Count);
    }
}
