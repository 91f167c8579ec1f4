/*
 * Guards the number tables behind the exercises: their sizes, their steady climb, and the sharing
 * of values and characters between exercises. There are 20 exercises but 16 columns, since
 * exercises 16 to 19 read the columns of 12 to 15. Levels count from 1, and weights run down from
 * 99.
 */
using Featherweight.Exercise;

namespace Featherweight.Tests.Exercise;

public class ExerTableTests
{
    [Fact]
    public void Both_tables_have_fifteen_levels_of_sixteen_exercises()
    {
        Assert.Equal(15, ExerTable.Kcal.Length);
        Assert.Equal(15, ExerTable.Price.Length);
        Assert.All(ExerTable.Kcal, row => Assert.Equal(16, row.Length));
        Assert.All(ExerTable.Price, row => Assert.Equal(16, row.Length));
        // Motions are listed for all 20 exercises, unlike the values, because the last four share
        // numbers but not characters.
        Assert.Equal(20, ExerMotions.Parameter.Length);
        Assert.Equal(20, ExerMotions.Template.Length);
        // One entry for each friend level from 0 to 10.
        Assert.Equal(11, ExerTable.FriendBonus.Length);
    }

    // A higher level burns more and costs more; a typo in a row breaks the climb.
    [Fact]
    public void Kilocalories_and_prices_climb_with_the_level()
    {
        for (int exer = 0; exer < 16; exer++)
        {
            // Starts at 2 because each level is compared with the one below it.
            for (int lv = 2; lv <= 15; lv++)
            {
                Assert.True(ExerTable.KcalAt(exer, lv) > ExerTable.KcalAt(exer, lv - 1), $"kcal of {exer} at {lv}");
                Assert.True(ExerTable.PriceAt(exer, lv) > ExerTable.PriceAt(exer, lv - 1), $"price of {exer} at {lv}");
            }
        }
    }

    [Theory]
    [InlineData(16, 12)]
    [InlineData(17, 13)]
    [InlineData(18, 14)]
    [InlineData(19, 15)]
    public void The_sexy_exercises_use_the_values_of_the_muscle_exercises(int sexy, int muscle)
    {
        for (int lv = 1; lv <= 15; lv++)
        {
            Assert.Equal(ExerTable.KcalAt(muscle, lv), ExerTable.KcalAt(sexy, lv));
            Assert.Equal(ExerTable.PriceAt(muscle, lv), ExerTable.PriceAt(sexy, lv));
        }
    }

    [Fact]
    public void Each_kilogram_takes_more_than_the_one_before()
    {
        Assert.Equal(1_000UL, ExerKcalTable.KcalToLose(99));
        Assert.Equal(12_000_000_000UL, ExerKcalTable.KcalToLose(46));
        // Stops at 46, the last weight to lose a kilogram from before the ending at 45.
        for (int kg = 98; kg >= 46; kg--)
        {
            Assert.True(ExerKcalTable.KcalToLose(kg) > ExerKcalTable.KcalToLose(kg + 1), $"at {kg} kg");
        }
    }

    /// <summary>
    /// Pairs differ by group: neighbours 0 and 1 share a character in the first, while later groups
    /// pair exercises two apart, such as 8 and 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ExerCharacter1_1")]
    [InlineData(2, 3, "ExerCharacter1_2")]
    [InlineData(8, 10, "ExerCharacter3_1")]
    [InlineData(9, 11, "ExerCharacter3_2")]
    [InlineData(13, 15, "ExerCharacter_Muscle2")]
    [InlineData(16, 18, "ExerCharacter_Sexy1")]
    public void Two_exercises_of_one_group_share_each_character(int exer, int partner, string template)
    {
        Assert.Equal(template, ExerMotions.Template[exer]);
        Assert.Equal(template, ExerMotions.Template[partner]);
        Assert.Equal(ExerMotions.BodyGroup(exer), ExerMotions.BodyGroup(partner));
        // Exactly two uses, so a third exercise given the same character by mistake would fail
        // here.
        Assert.Equal(2, ExerMotions.Template.Count(t => t == template));
    }
}
