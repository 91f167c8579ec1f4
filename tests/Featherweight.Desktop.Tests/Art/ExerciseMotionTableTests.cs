using Featherweight.Desktop.Art;
using Featherweight.Exercise;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>The shape of the motion table: one loop per exercise, in order, at the pace the look asks for.</summary>
public sealed class ExerciseMotionTableTests
{
    [Fact]
    public void Each_exercise_has_its_own_loop_of_0_6_to_1_2_seconds_with_keys_in_order()
    {
        Assert.Equal(ExerMotions.Parameter, ExerciseMotions.All.Select(m => m.Name));
        foreach (var m in ExerciseMotions.All)
        {
            Assert.InRange(m.Period, 0.6f, 1.2f);
            Assert.Equal(0f, m.Keys[0].At);
            Assert.All(m.Keys.Zip(m.Keys.Skip(1)), pair => Assert.True(pair.First.At < pair.Second.At, $"{m.Name}: keys out of order"));
            Assert.True(m.Keys[^1].At < 1f, $"{m.Name}: a key past the end of the loop");
            Assert.InRange(m.IconAt, 0f, 1f);
        }
    }

    [Fact]
    public void A_loop_ends_where_it_begins_and_eases_out_of_every_key()
    {
        foreach (var m in ExerciseMotions.All)
        {
            Assert.Equal(m.Sample(0), m.Sample(1));
            foreach (var key in m.Keys)
            {
                // Eased in and out: leaving a key, the pose has barely moved after a thousandth of the loop.
                var at = m.Sample(key.At);
                var soon = m.Sample(key.At + 0.001f);
                float moved = MathF.Abs(soon.NearShoulder - at.NearShoulder) + MathF.Abs(soon.NearHip - at.NearHip)
                    + MathF.Abs(soon.NearKnee - at.NearKnee) + MathF.Abs(soon.Lean - at.Lean) + MathF.Abs(soon.Y - at.Y);
                Assert.True(moved < 0.05f, $"{m.Name} jerks out of its key at {key.At} ({moved:F3} degrees)");
            }
        }
    }
}
