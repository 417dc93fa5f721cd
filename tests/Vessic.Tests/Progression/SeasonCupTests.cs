/*
 * Checks the date and bonus figures of the season cup overlay.
 */
using System.Globalization;
using Menu;
using RedaRuzaRavi;

namespace Vessic.Tests.Progression;

public class SeasonCupTests
{
    /// <summary>
    /// A moment exactly on the first of a month belongs to the season just begun. The times are
    /// parsed as UTC, since the default would convert them to the machine's zone and could move
    /// them into another month.
    /// </summary>
    [Theory]
    [InlineData("2027-01-31T23:59:00Z", "2027-02-01T00:00:00Z")]
    [InlineData("2026-12-15T08:00:00Z", "2027-01-01T00:00:00Z")]
    [InlineData("2027-03-01T00:00:00Z", "2027-04-01T00:00:00Z")]
    public void A_season_ends_at_the_start_of_the_next_month(string now, string end) => Assert.Equal(
        DateTime.Parse(end, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal),
        CorvaneCupRankOverlay.SeasonEnd(DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)));

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14; rounding halves upwards would show 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "+10%")]
    [InlineData(0.125f, "+12%")]
    [InlineData(0.135f, "+14%")]
    public void The_bonus_is_rounded_half_to_even(float bonus, string shown) =>
        Assert.Contains(shown, CorvaneCupRankOverlay.BonusLine(new Rank { CurrencyBonus = bonus }));
}
