/*
 * Pins down the exact text that players get for numbers, floats, durations and ages, and how times
 * and colours are read from text. Nearly all cases call one formatter or parser directly and
 * compare whole strings, so a change of rounding, suffix or unit shows up here. Only the language
 * test needs a running game.
 */
using System.Globalization;

namespace Orvane.Game.Tests.Core;

public sealed class FormattingTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one and keeps the
    /// decimal separator a point whatever the machine's culture.
    /// </summary>
    public FormattingTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The suffix is chosen before rounding, so 999.5 gives "1000" and 999,999 gives "1000K", not
    /// "1M". Negative numbers take no suffix, and a negative that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(5, "5")]
    [InlineData(9.999, "10")]
    [InlineData(12.34, "12.3")]
    [InlineData(99.99, "100")]
    [InlineData(999.5, "1000")]
    [InlineData(1_250, "1.25K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1e6, "1M")]
    [InlineData(3.4e15, "3.4aa")]
    [InlineData(1e63, "1qq")]
    [InlineData(1e66, "1000qq")]
    [InlineData(-5.4321, "-5.432")]
    [InlineData(-2500, "-2500")]
    [InlineData(-0.0001, "0")]
    [InlineData(-0.0, "0")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "∞")]
    public void Numbers_are_short_and_large_ones_get_a_suffix(double value, string text) =>
        Assert.Equal(text, value.Format());

    [Fact]
    public void The_largest_numbers_are_written_out()
    {
        // There is no suffix beyond qq, so the digits before it just grow. The negative side is
        // written in full: 5 digits and 304 more make the 309 of the smallest double.
        Assert.Matches(@"^17976\d+qq$", double.MaxValue.Format());
        Assert.Matches(@"^-17976\d{304}$", double.MinValue.Format());
    }

    /// <summary>
    /// As a float, 0.15f * 100 is about 15.000001; the text must hide that, yet keep 0.00005 and
    /// avoid exponents.
    /// </summary>
    [Theory]
    [InlineData(0.15f * 100, "15")]
    [InlineData(1234.5678f, "1234.568")]
    [InlineData(0.00005f, "0.00005")]
    [InlineData(3e10f, "30000000000")]
    [InlineData(-0f, "0")]
    public void Floats_lose_their_noise(float value, string text) => Assert.Equal(text, value.ToPlayerText());

    /// <summary>
    /// 191,229 seconds are 2 days (172,800), 5 hours (18,000), 7 minutes (420) and 9 seconds. The
    /// short form keeps the two largest units.
    /// </summary>
    [Theory]
    [InlineData(-3, "0s", "0s")]
    [InlineData(float.NaN, "0s", "0s")]
    [InlineData(2.5f, "2s", "2.5s")]
    [InlineData(12.345f, "12s", "12.34s")]
    [InlineData(59.6f, "60s", "59.6s")]
    [InlineData(59.9996f, "1m 0s", "1m 0s")]
    [InlineData(3600, "1h 0m", "1h 0m 0s")]
    [InlineData(191_229, "2d 5h", "2d 5h 7m 9s")]
    [InlineData(float.PositiveInfinity, "365000d 0h", "365000d 0h 0m 0s")]
    public void Durations_have_a_short_and_a_long_form(float seconds, string brief, string full) =>
        Assert.Equal(
            (brief, full),
            (TimeLocalizer.GetFormatTime(seconds, true), TimeLocalizer.GetFormatTime(seconds, false))
        );

    [Fact]
    public void Durations_take_the_unit_letters_of_the_language()
    {
        using var game = TestGame.Start();
        Texts.Locale = "ru";
        var then = GameTime.FromDateTime(new DateTime(2030, 1, 1));
        Assert.Equal(
            ["2д 5ч", "2д 5ч 7м 9с", "1ч 0м 0с", "0с", "2.5с", "3м"],
            [
                TimeLocalizer.GetFormatTime(191_229, true),
                TimeLocalizer.GetFormatTime(191_229),
                TimeLocalizer.GetFormatTime(3600),
                TimeLocalizer.GetFormatTime(-1),
                TimeLocalizer.GetFormatTime(2.5f),
                TimeLocalizer.GetFormatTime(then, then.AddSeconds(180)),
            ]
        );
        Texts.Locale = "en";
        Assert.Equal("2d 5h 7m 9s", TimeLocalizer.GetFormatTime(191_229));
    }

    /// <summary>
    /// The unit is picked before rounding: 23.6 hours become "24h", not "1d". Halves go to the even
    /// number, so 2.5 minutes give 2 and 1.5 days also give 2.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, "0s")]
    [InlineData(-90, "-90s")]
    [InlineData(150, "2m")]
    [InlineData(23.6f * 3600, "24h")]
    [InlineData(1.5f * 86400, "2d")]
    public void An_age_is_one_rounded_unit(float seconds, string text)
    {
        var then = GameTime.FromDateTime(new DateTime(2030, 1, 1));
        Assert.Equal(text, TimeLocalizer.GetFormatTime(then, then.AddSeconds(seconds)));
    }

    [Theory]
    [InlineData("2030-03-04 05:06", true)]
    [InlineData("2030-3-04 05:06", false)]
    [InlineData("2030-03-04 05:06 ", false)]
    [InlineData("2030-03-04 05:06:00", false)]
    [InlineData("2030-03-04T05:06", false)]
    public void Times_are_read_in_one_exact_form_as_UTC(string text, bool isValid)
    {
        Assert.Equal(isValid, GameTime.TryParse(text, out var time));
        // A failed parse leaves the default time, whose text has no final Z because it is not
        // marked as UTC.
        Assert.Equal(
            isValid ? "2030-03-04T05:06:00.0000000Z" : "0001-01-01T00:00:00.0000000",
            $"{time.ToDateTime():O}"
        );
    }

    [Theory]
    [InlineData("#FF9F1C", "#FF9F1CFF")]
    [InlineData(" ff9f1c80 ", "#FF9F1C80")]
    [InlineData("#FFF0", "#FFFFFFFF")]
    public void Colours_are_read_from_hex(string hex, string colour) =>
        Assert.Equal(colour, Color.Black.FromHex(hex).ToString());
}
