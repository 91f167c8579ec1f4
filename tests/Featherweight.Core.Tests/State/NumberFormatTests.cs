/*
 * Fixes how counts are written in the game's own style, in groups of ten thousand with a unit
 * after each group. DataManager.ChangeNumber picks the units by language and remembers its last
 * text, while CountFormat does the formatting without memory and returns null when it has no units
 * for a large count. The ulong and int overloads differ in when they drop the last four digits, so
 * they have separate tables.
 */
using Featherweight.Languages;
using Featherweight.State;
using Featherweight.Tests.Fixtures;
using Featherweight.Tests.Fuzz;

namespace Featherweight.Tests.State;

public class NumberFormatTests
{
    /// <summary>
    /// Builds a new game on each call, so no remembered text passes between asserts. The language
    /// is set straight on the field, after loading.
    /// </summary>
    private static DataManager Data(int language)
    {
        var d = new TestGame().Main.Data;
        d.languageNum = language;
        return d;
    }

    /// <summary>
    /// Empty groups and leading zeros are left out, so 100000005 is 1억5. From a trillion on, the
    /// last four digits are dropped: 18446744073709551615 splits into 18446744, 0737, 0955 and
    /// 1615, and the 1615 isn't written. The trillion is the largest unit here, so its group may
    /// have more than four digits.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0", "0")]
    [InlineData(9999UL, "9999", "9999")]
    [InlineData(10000UL, "1만", "1b")]
    [InlineData(10005UL, "1만5", "1b5")]
    [InlineData(12345UL, "1만2345", "1b2345")]
    [InlineData(990001UL, "99만1", "99b1")]
    [InlineData(1000005UL, "100만5", "100b5")]
    [InlineData(1234567UL, "123만4567", "123b4567")]
    [InlineData(99999999UL, "9999만9999", "9999b9999")]
    [InlineData(100000000UL, "1억", "1c")]
    [InlineData(100000005UL, "1억5", "1c5")]
    [InlineData(123456789UL, "1억2345만6789", "1c2345b6789")]
    [InlineData(2147483647UL, "21억4748만3647", "21c4748b3647")]
    [InlineData(999999999999UL, "9999억9999만9999", "9999c9999b9999")]
    [InlineData(1000000000000UL, "1조", "1d")]
    [InlineData(1000000000001UL, "1조", "1d")]
    [InlineData(1000000012345UL, "1조1만", "1d1b")]
    [InlineData(1000100000001UL, "1조1억", "1d1c")]
    [InlineData(1234567890123UL, "1조2345억6789만", "1d2345c6789b")]
    [InlineData(18446744073709551615UL, "18446744조737억955만", "18446744d737c955b")]
    public void Unsigned_counts_group_by_ten_thousands(ulong n, string korean, string latin)
    {
        Assert.Equal(korean, Data(1).ChangeNumber(n));
        Assert.Equal(latin, Data(2).ChangeNumber(n));
        Assert.Equal(latin, Data(3).ChangeNumber(n));
    }

    /// <summary>
    /// From a million on, the ten-thousands end the text, as in 123만 for 1234567. With no
    /// ten-thousands to write, the last digits stay: 100000005 is 1억5, though 1000005 is 100만.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(9999, "9999", "9999")]
    [InlineData(10000, "1만", "1b")]
    [InlineData(10005, "1만5", "1b5")]
    [InlineData(12345, "1만2345", "1b2345")]
    [InlineData(990001, "99만1", "99b1")]
    [InlineData(1000005, "100만", "100b")]
    [InlineData(1234567, "123만", "123b")]
    [InlineData(99999999, "9999만", "9999b")]
    [InlineData(100000000, "1억", "1c")]
    [InlineData(100000005, "1억5", "1c5")]
    [InlineData(123456789, "1억2345만", "1c2345b")]
    [InlineData(2147483647, "21억4748만", "21c4748b")]
    public void Signed_counts_drop_the_last_four_digits_from_a_million(int n, string korean, string latin)
    {
        Assert.Equal(korean, Data(1).ChangeNumber(n));
        Assert.Equal(latin, Data(2).ChangeNumber(n));
        Assert.Equal(latin, Data(3).ChangeNumber(n));
    }

    [Fact]
    public void The_result_is_also_kept_as_the_last_text()
    {
        var d = Data(1);
        Assert.Equal("1만5", d.ChangeNumber(10005UL));
        Assert.Equal("1만5", d.gold_str);
        // This is the int overload, which shares gold_str with the ulong one above.
        d.ChangeNumber(7);
        Assert.Equal("7", d.gold_str);
    }

    [Fact]
    public void Without_a_language_small_counts_are_written_and_large_ones_repeat_the_previous_text()
    {
        var d = Data(1);
        d.ChangeNumber(12345UL);
        // Language 0 has no units. Counts below 10000 need none and still replace the remembered
        // text, which is why the later large count gives "5" and not 1만2345.
        d.languageNum = 0;

        Assert.Equal("1만2345", d.ChangeNumber(50000UL));
        Assert.Equal("1만2345", d.ChangeNumber(50000));
        Assert.Equal("1만2345", d.ChangeNumber(1000000000000UL));
        Assert.Equal("5", d.ChangeNumber(5UL));
        Assert.Equal("5", d.ChangeNumber(123456789));
        Assert.Equal("9999", d.ChangeNumber(9999));
    }

    [Fact]
    public void Before_any_call_without_a_language_the_previous_text_is_empty()
    {
        var t = new TestGame();
        // A second DataManager on the same context has formatted nothing yet, so there is no
        // earlier text to repeat.
        var fresh = new DataManager(t.Main.Context);

        Assert.Equal("", fresh.ChangeNumber(50000UL));
        Assert.Equal("", fresh.ChangeNumber(50000));
    }

    [Theory]
    [InlineData(0UL)]
    [InlineData(9999UL)]
    [InlineData(10000UL)]
    [InlineData(100000005UL)]
    [InlineData(1000100000001UL)]
    [InlineData(18446744073709551615UL)]
    public void The_formatter_alone_has_no_memory_and_without_units_writes_only_plain_counts(ulong n)
    {
        string? korean = CountFormat.Count(n, CountUnits.Korean);
        // A call with another count and other units comes in between, to show that it leaves no
        // trace in the next result.
        CountFormat.Count(7UL, CountUnits.Latin);

        Assert.Equal(ReferenceNumbers.Count(n, 1), korean);
        Assert.Equal(korean, CountFormat.Count(n, CountUnits.Korean));
        Assert.Equal(n < 10000 ? korean : null, CountFormat.Count(n, null));
        // The int overload is compared only where the cast keeps the value.
        if (n <= int.MaxValue)
        {
            Assert.Equal(n < 10000 ? korean : null, CountFormat.Count((int)n, null));
        }
    }

    [Fact]
    public void Long_unit_words_fit()
    {
        // Three words of 30 letters and 14 digits make 104 characters for the largest ulong, so
        // any working space must hold far more than the usual one-letter units need.
        var units = new CountUnits(new string('x', 30), new string('y', 30), new string('z', 30));

        Assert.Equal("18446744" + units.Trillion + "737" + units.HundredMillion + "955" + units.TenThousand, CountFormat.Count(ulong.MaxValue, units));
        Assert.Equal("21" + units.HundredMillion + "4748" + units.TenThousand, CountFormat.Count(int.MaxValue, units));
    }
}
