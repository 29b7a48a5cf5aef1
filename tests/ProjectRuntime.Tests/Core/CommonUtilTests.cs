/*
 * Pins down the CommonUtil helpers that need no scene: reading and shortening numbers, reset
 * times, weighted picks, stat texts, a sector test, text repair and waiting for tasks. Most cases
 * sit on an edge where a plausible rewrite would give another answer. Tests that pick at random or
 * wait open a TestEngine of their own, whose clock they run forward and whose logged errors they
 * inspect.
 */
using System.Globalization;
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Tests.Core;

public sealed class CommonUtilTests
{
    /// <summary>
    /// Text that can't be read gives 0, not an exception. A fraction isn't rounded to a whole
    /// number: 12.5 gives 0, though 12.0 gives 12. 1e99 is too large for either type and gives 0
    /// for the float too, not infinity.
    /// </summary>
    [Theory]
    [InlineData(" 1,234 ", 1234, 1234)]
    [InlineData("(5)", -5, -5)]
    [InlineData("12.0", 12, 12)]
    [InlineData("12.5", 0, 12.5f)]
    [InlineData("1e3", 1000, 1000)]
    [InlineData("1e99", 0, 0)]
    [InlineData("abc", 0, 0)]
    [InlineData(null, 0, 0)]
    public void Numbers_are_read_tolerantly(string? text, int whole, float real) =>
        Assert.Equal((whole, real), (CommonUtil.ConvertToInt32(text), CommonUtil.ConvertToSingle(text)));

    /// <summary>
    /// Shortening starts at 10,000, and further digits are cut off: 999,999 gives 999.9K, where
    /// rounding would give 1000.0K.
    /// </summary>
    [Theory]
    [InlineData(9_999, 1, "9999")]
    [InlineData(10_000, 1, "10.0K")]
    [InlineData(12_999, 0, "12K")]
    [InlineData(999_999, 1, "999.9K")]
    [InlineData(1_234_567, 2, "1.23M")]
    [InlineData(99_999_999, 1, "99.9M")]
    [InlineData(int.MaxValue, 1, "2.1B")]
    public void Large_amounts_are_shortened_and_never_rounded_up(int value, int decimals, string expected) =>
        Assert.Equal(expected, CommonUtil.TruncateIntToString(value, decimals));

    /// <summary>
    /// A reset lies strictly after the time given. 1 March 2027 is a Monday, so midnight on it
    /// leads to the 2nd for a daily reset, and 10:00 on it to Monday the 8th for a weekly one.
    /// </summary>
    [Theory]
    [InlineData(ResetType.Daily, "2026-12-31 08:00", "2027-01-01")]
    [InlineData(ResetType.Daily, "2027-03-01 00:00", "2027-03-02")]
    [InlineData(ResetType.Weekly, "2027-03-01 10:00", "2027-03-08")]
    [InlineData(ResetType.Weekly, "2027-03-07 23:59", "2027-03-08")]
    [InlineData(ResetType.Monthly, "2027-01-31 15:00", "2027-02-01")]
    public void Resets_fall_on_midnight_Monday_and_the_first(ResetType type, string from, string expected) =>
        Assert.Equal(
            DateTime.Parse(expected, CultureInfo.InvariantCulture),
            CommonUtil.GetNextResetTime(type, DateTime.Parse(from, CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// Equality of DateTime compares ticks and ignores the kind, so the tests of dates can't see
    /// this difference.
    /// </summary>
    [Theory]
    [InlineData(ResetType.Daily, DateTimeKind.Local)]
    [InlineData(ResetType.Weekly, DateTimeKind.Local)]
    [InlineData(ResetType.Monthly, DateTimeKind.Unspecified)]
    public void Only_the_first_of_the_month_drops_the_kind_of_the_time_given(ResetType type, DateTimeKind kind)
    {
        var from = new DateTime(2027, 1, 31, 15, 0, 0, DateTimeKind.Local);
        Assert.Equal(kind, CommonUtil.GetNextResetTime(type, from).Kind);
    }

    /// <summary>
    /// 27 December 9999 is a Monday, so the next one would fall in the year 10000, which DateTime
    /// can't hold.
    /// </summary>
    [Theory]
    [InlineData(ResetType.Daily, "9999-12-31 23:00")]
    [InlineData(ResetType.Weekly, "9999-12-27 00:00")]
    [InlineData(ResetType.Monthly, "9999-12-01 00:00")]
    public void A_reset_past_the_end_of_the_calendar_is_the_largest_time(ResetType type, string from) =>
        Assert.Equal(
            DateTime.MaxValue,
            CommonUtil.GetNextResetTime(type, DateTime.Parse(from, CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// Only the weights 1 and 3 count, so index 1 should take a quarter of 4000 picks, about 1000.
    /// Zero and negative weights are never picked, and with no positive weight the result is -1.
    /// </summary>
    [Fact]
    public void Picks_follow_the_weights_and_skip_those_without_any()
    {
        using var engine = new TestEngine();
        var picks = Enumerable
            .Range(0, 4000)
            .CountBy(_ => CommonUtil.GetRandomIndexByWeight([0, 1, -3, 3, 0]))
            .ToDictionary();

        Assert.Equal([1, 3], picks.Keys.Order());
        Assert.InRange(picks[1], 900, 1100);
        Assert.Equal(-1, CommonUtil.GetRandomIndexByWeight([0, -1]));
        Assert.Equal(1, CommonUtil.GetRandomIndexByWeight([0f, 0.5f]));
    }

    /// <summary>
    /// With a middle field of 1 the value is flat; 0 and 2 make it a percentage. 25% of the attack
    /// of 80 is 20, and 10% of the 500 health is 50. DEF is neither stat, so it adds 0 though its
    /// text is still shown. A fourth field is ignored.
    /// </summary>
    [Theory]
    [InlineData("ATK:1:25", 25, "25")]
    [InlineData("ATK:0:25", 20, "25%")]
    [InlineData("MAX_HP:2:10.0:ignored", 50, "10.0%")]
    [InlineData("DEF:2:25", 0, "25%")]
    public void A_stat_text_is_flat_or_a_share_of_its_stat(string text, float amount, string shown) =>
        Assert.Equal(
            (amount, shown),
            (CommonUtil.ParseAttackOrMaxHpStatFinalDamage(80, 500, text), CommonUtil.GetStatString(text))
        );

    [Fact]
    public void A_short_stat_text_is_malformed() => Assert.Throws<FormatException>(() => StatText.Parse("ATK:1"));

    /// <summary>
    /// The sector runs from 315 through 0 to 45 degrees, with 0 along +X and a radius of 5. (3, -1)
    /// lies at about 342 degrees and 3.2 away, so it is inside; (6, 0) has the right direction but
    /// is too far. The height of 99 must not count towards the distance.
    /// </summary>
    [Theory]
    [InlineData(3, -1, true)]
    [InlineData(-3, 0, false)]
    [InlineData(6, 0, false)]
    public void A_sector_may_wrap_through_zero(float x, float z, bool inside) =>
        Assert.Equal(inside, CommonUtil.IsPointInPie(Vector3.Zero, 5, 315, 45, new(x, 99, z)));

    /// <summary>
    /// The double break between b and c becomes one space; the single break before d stays, as does
    /// the one between the two quoted texts.
    /// </summary>
    [Fact]
    public void Only_line_breaks_inside_quotes_are_joined() =>
        Assert.Equal("\"a\"\n\"b c\nd\"", CommonUtil.RemoveMultipleNewlinesInQuotes("\"a\"\n\"b\n\nc\nd\""));

    [Fact]
    public void Waiting_for_all_logs_a_failure_at_once_and_fails_when_the_rest_are_done()
    {
        using var engine = new TestEngine();
        var all = CommonUtil.TaskWhenAll([FailAfter(1), Wait.Seconds(3)]);

        // After 2 seconds the first task has failed and the second has 1 second to go, so the
        // error is already logged while the whole is still pending.
        engine.RunFor(2);

        Assert.Single(engine.Errors);
        engine.ExpectError("boom");
        Assert.False(all.IsCompleted);
        Assert.Throws<InvalidOperationException>(() => engine.Await(all));
    }

    [Fact]
    public void Waiting_for_any_takes_the_outcome_of_the_first()
    {
        using var engine = new TestEngine();
        engine.Await(CommonUtil.TaskWhenAny([FailAfter(2), Wait.Seconds(1)]));
        Assert.Throws<InvalidOperationException>(() =>
            engine.Await(CommonUtil.TaskWhenAny([FailAfter(2), Wait.Seconds(3)]))
        );

        // The failing task that lost the first race keeps running and fails during the second, so
        // both failures are logged though only one decided an outcome.
        Assert.Equal(2, engine.Errors.Count);
        engine.ExpectError("boom");
    }

    private static async Task FailAfter(float seconds)
    {
        await Wait.Seconds(seconds);
        throw new IOException("boom");
    }
}
