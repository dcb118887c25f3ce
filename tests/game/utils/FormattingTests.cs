/*
 * Pins down the exact texts that players read for counts, filled-in terms, durations and
 * countdowns. Most cases are pure calls with a number and the text expected for it; the ones that
 * depend on a language or on added terms start a game first.
 */
using Brinefall.Game.Utils;

namespace Brinefall.Tests;

public sealed class FormattingTests
{
    /// <summary>
    /// Three significant digits are kept, and the letter is chosen before rounding: 999999 is
    /// 999.999 thousands, which rounds to 1000K and not to 1M. Negative counts stay unshortened,
    /// and infinity still has to give a readable text.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-2500, "-2500")]
    [InlineData(1000, "1.0K")]
    [InlineData(1234, "1.23K")]
    [InlineData(15500, "15.5K")]
    [InlineData(999999, "1000K")]
    [InlineData(2.5e6, "2.5M")]
    [InlineData(1e66, "1 Ab")]
    [InlineData(double.PositiveInfinity, "180 A")]
    public void Counts_are_shortened(double count, string text) => Assert.Equal(text, TextUtils.FormatShort(count));

    [Theory]
    [InlineData("es", 12.5, "12,5")]
    [InlineData("es", 2.5e9, "2,5B")]
    [InlineData("ru", 15500, "15,5K")]
    [InlineData("ru", 2.5e6, "2,5M")]
    public void A_short_count_keeps_its_letters_in_every_language_and_takes_its_decimal_sign(
        string code,
        double count,
        string text
    )
    {
        using var game = TestGame.Start();
        Terms.Language = Terms.Languages.Single(language => language.Code == code);
        Assert.Equal(text, TextUtils.FormatShort(count));
    }

    /// <summary>
    /// Values fill the placeholders by position. With only "3" given, {0} is replaced while {1} and
    /// {2} stay as written, and a value without a placeholder is dropped.
    /// </summary>
    [Fact]
    public void A_term_gets_its_values_put_in_and_keeps_every_other_brace()
    {
        using var game = TestGame.Start();
        Terms.Add("test_filled", "{0} of {1}, {2}");
        Terms.Add("test_plain", "nothing {1}");
        Assert.Equal("3 of 5, {2}", TextUtils.GetSafeTermTranslation("test_filled", "3", "5"));
        Assert.Equal("3 of {1}, {2}", TextUtils.GetSafeTermTranslation("test_filled", "3"));
        Assert.Equal("nothing {1}", TextUtils.GetSafeTermTranslation("test_plain", "3", "5"));
    }

    [Theory]
    [InlineData(999.5, "1000")]
    [InlineData(99999, "100 K")]
    [InlineData(5.999e6, "6 M")]
    [InlineData(250e9, "250 B")]
    [InlineData(2e33, "2 a")]
    public void Very_big_numbers_get_letters(double count, string text) =>
        Assert.Equal(text, LargeNumber.ToString(count));

    /// <summary>
    /// 3605 seconds are 1 hour, 0 minutes and 5 seconds. Unless the time is wanted in full, the
    /// zero minutes are left out and the seconds lose their padding, which gives "1:5".
    /// </summary>
    [Theory]
    [InlineData(3725, false, "1:02:05", "02:05")]
    [InlineData(3605, false, "1:5", "5")]
    [InlineData(65, false, "1:05", "1:05")]
    [InlineData(7, false, "7", "7")]
    [InlineData(0, true, "00:00:00", "00:00")]
    public void Times_read_like_a_clock(float seconds, bool inFull, string withHours, string withoutHours)
    {
        Assert.Equal(withHours, TextUtils.ParseTime(seconds, inFull, inFull));
        Assert.Equal(withoutHours, TextUtils.ParseTimeWithoutHours(seconds, inFull, inFull));
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.9 gives 00:59. Whole hours fall away: 3725 less
    /// 3600 leaves 125 seconds, shown as 02:05.
    /// </summary>
    [Theory]
    [InlineData(1, "00:01")]
    [InlineData(0.02f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(3600, "00:00")]
    [InlineData(3725, "02:05")]
    public void A_countdown_shows_whole_minutes_and_seconds_without_hours(float left, string text) =>
        Assert.Equal(text, UpgradeView.MinutesAndSeconds(left));
}
