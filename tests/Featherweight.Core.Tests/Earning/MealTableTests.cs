/*
 * Guards the meal tables against typing mistakes by checking their shape, their climb and their
 * empty ends. Grades run backwards, from 20 for an unbought meal to 1 for the best, and
 * MealTable.Row turns a grade into a row index. Column reads one meal from worse to better grades
 * and AssertRising checks the result.
 */
using Featherweight.Earning;

namespace Featherweight.Tests.Earning;

public class MealTableTests
{
    [Fact]
    public void Every_table_has_a_row_per_grade_and_a_column_per_meal()
    {
        foreach (var rows in new[] { MealTable.Reward.Select(r => r.Length), MealTable.AddedReward.Select(r => r.Length), MealTable.Price.Select(r => r.Length) })
        {
            Assert.Equal(20, rows.Count());
            Assert.All(rows, width => Assert.Equal(8, width));
        }
        Assert.Equal(new float[] { 3, 6, 10, 15, 35, 50, 75, 100 }, MealTable.CycleSeconds);
    }

    // Every better grade pays more and costs more to reach: a typo in a row breaks the climb.
    [Fact]
    public void Rewards_prices_and_added_rewards_climb_as_the_grade_improves()
    {
        for (int meal = 0; meal < 8; meal++)
        {
            // The ranges skip the zero rows: Reward is empty at grade 20, Price at grade 1, and
            // AddedReward at both, so it is read from 19 to 2.
            AssertRising(Column(MealTable.Reward, meal, 19, 1));
            AssertRising(Column(MealTable.AddedReward, meal, 19, 2));
            AssertRising(Column(MealTable.Price, meal, 20, 2));
        }
    }

    [Fact]
    public void The_ends_of_the_ladder_are_empty()
    {
        Assert.All(MealTable.Reward[MealTable.Row(20)], v => Assert.Equal(0, v));
        Assert.All(MealTable.AddedReward[MealTable.Row(20)], v => Assert.Equal(0, v));
        Assert.All(MealTable.AddedReward[MealTable.Row(1)], v => Assert.Equal(0, v));
        Assert.All(MealTable.Price[MealTable.Row(1)], v => Assert.Equal(0UL, v));
    }

    /// <summary>
    /// Decimal lets tables of different number types share one check and holds a ulong exactly.
    /// </summary>
    private static IEnumerable<decimal> Column<T>(IReadOnlyList<System.Collections.Immutable.ImmutableArray<T>> table, int meal, int fromGrade, int toGrade)
    {
        for (int grade = fromGrade; grade >= toGrade; grade--)
        {
            yield return Convert.ToDecimal(table[MealTable.Row(grade)][meal], System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Strict comparison, so two equal neighbours fail as well.
    /// </summary>
    private static void AssertRising(IEnumerable<decimal> values)
    {
        var list = values.ToList();
        for (int i = 1; i < list.Count; i++)
        {
            Assert.True(list[i] > list[i - 1], $"step {i}: {list[i - 1]} then {list[i]}");
        }
    }
}
