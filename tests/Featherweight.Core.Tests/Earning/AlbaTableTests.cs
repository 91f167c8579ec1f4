/*
 * Checks the fixed numbers behind the jobs: the shape and order of the reward and price tables,
 * the gain shown for the next level, the weight and body rules that open jobs, and the friend's
 * factors. These are plain lookups that need no running game, so a mistyped table entry shows up
 * here directly.
 */
using Featherweight.Earning;

namespace Featherweight.Tests.Earning;

public class AlbaTableTests
{
    [Fact]
    public void Every_job_has_eleven_rising_rewards_and_ten_rising_prices()
    {
        Assert.Equal(AlbaTable.JobCount, AlbaTable.Reward.Length);
        Assert.Equal(AlbaTable.JobCount, AlbaTable.Price.Length);
        for (int job = 0; job < AlbaTable.JobCount; job++)
        {
            var reward = AlbaTable.Reward[job];
            var price = AlbaTable.Price[job];
            // Rewards are indexed by the level held, from 0 for a job not hired up to the top, so
            // there is one more of them than prices. A price is indexed by the level being left,
            // and the top level has none.
            Assert.Equal(AlbaTable.MaxLevel + 1, reward.Length);
            Assert.Equal(AlbaTable.MaxLevel, price.Length);
            Assert.Equal(0, reward[0]);
            for (int lv = 1; lv <= AlbaTable.MaxLevel; lv++)
            {
                Assert.True(reward[lv] > reward[lv - 1], $"job {job} level {lv}");
            }
            for (int lv = 1; lv < AlbaTable.MaxLevel; lv++)
            {
                Assert.True(price[lv] > price[lv - 1], $"job {job} price {lv}");
            }
        }
    }

    /// <summary>
    /// The gain is the difference between two neighbouring rewards, except at the ends. At level 0
    /// it is 0 although the first level of job 0 pays 10, and at level 10 there is no next level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 5)]
    [InlineData(0, 9, 200)]
    [InlineData(0, 10, 0)]
    [InlineData(3, 9, 3_700)]
    [InlineData(7, 8, 280_000)]
    [InlineData(9, 1, 10_000)]
    public void The_gain_is_the_step_to_the_next_level(int job, int level, int gain)
    {
        Assert.Equal(gain, AlbaTable.Gain(job, level));
    }

    /// <summary>
    /// The result is a count, so 2 means that jobs 0 and 1 are open. It stays between 1 and 8 even
    /// at extreme weights, as the two body type jobs are not part of it.
    /// </summary>
    [Theory]
    [InlineData(200, 1)]
    [InlineData(96, 1)]
    [InlineData(95, 2)]
    [InlineData(91, 2)]
    [InlineData(90, 3)]
    [InlineData(86, 3)]
    [InlineData(85, 4)]
    [InlineData(81, 4)]
    [InlineData(80, 5)]
    [InlineData(76, 5)]
    [InlineData(75, 6)]
    [InlineData(71, 6)]
    [InlineData(70, 7)]
    [InlineData(66, 7)]
    [InlineData(65, 8)]
    [InlineData(0, 8)]
    public void Lighter_players_can_take_more_jobs(int kg, int open)
    {
        Assert.Equal(open, AlbaTable.OpenJobs(kg));
    }

    /// <summary>
    /// Returns the number of the job, 8 for body 3 and 9 for body 4, or -1 when the body or the
    /// weight does not fit.
    /// </summary>
    [Theory]
    [InlineData(55, 3, 8)]
    [InlineData(45, 4, 9)]
    [InlineData(55, 2, -1)]
    [InlineData(56, 3, -1)]
    [InlineData(56, 4, -1)]
    public void The_body_type_jobs_need_the_body_and_55_kg(int kg, int body, int job)
    {
        Assert.Equal(job, AlbaTable.OpenSpecialJob(kg, body));
    }

    [Fact]
    public void Each_friend_factor_is_the_float_nearest_to_its_decimal()
    {
        Assert.Equal(21, AlbaTable.FriendBonus.Length);
        for (int level = 1; level <= 20; level++)
        {
            // Decimal holds 1.05 and its like exactly, so the value is rounded once, on the cast.
            // Building the factor in float arithmetic could land on a neighbouring float and
            // change the totals.
            float nearest = (float)(1m + 0.05m * level);
            Assert.Equal(nearest, AlbaTable.FriendBonus[level]);
        }
    }
}
