/*
 * Checks when local reminders are due, for a season's end and for an offer's end, and how marked
 * words in an announcement are formatted. The time tests pass in the current time, so they do not
 * depend on the real clock.
 */
using System.Globalization;
using Notifications;

namespace Vessic.Tests.Notifications;

public sealed class ReminderTimeTests
{
    private static readonly DateTime SeasonEnd = new(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The three times are 36, 12 and 6 hours before the end. With 30 hours left the first has
    /// passed, so 12 is chosen; with 2 left all have passed, and -1 stands for no reminder.
    /// </summary>
    [Theory]
    [InlineData(72, 36)]
    [InlineData(30, 12)]
    [InlineData(18, 12)]
    [InlineData(10, 6)]
    [InlineData(2, -1)]
    public void The_season_reminder_comes_at_the_first_of_its_three_times_still_ahead(int hoursLeft, int hoursBeforeEnd)
    {
        var reminder = MobileLocalNotifications.SeasonEndingTime(SeasonEnd.AddHours(-hoursLeft));
        Assert.Equal(hoursBeforeEnd >= 0 ? SeasonEnd.AddHours(-hoursBeforeEnd) : null, reminder);
    }

    // The store front gives an offer's end in local time, the device's clock is in UTC: the two zones either side of the
    // date line show any mix-up by their 10 and 14 hours.
    [Theory]
    [InlineData("UTC", 50, null)]
    [InlineData("UTC", 60, "12:00")]
    [InlineData("UTC", 180, "14:00")]
    [InlineData("America/Adak", 180, "14:00")]
    [InlineData("America/Adak", 50, null)]
    [InlineData("Pacific/Kiritimati", 180, "14:00")]
    [InlineData("Pacific/Kiritimati", 50, null)]
    [InlineData("Pacific/Kiritimati", -120, null)]
    public void An_offer_is_recalled_an_hour_before_it_ends_unless_that_hour_has_begun(string zone, int minutesLeft, string? at)
    {
        // The zone must be switched before ToLocalTime is called below, and it is put back when
        // the test ends.
        using var local = new LocalZone(zone);
        var now = new DateTime(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);
        // With 180 minutes left the offer ends at 15:00 UTC and the warning is at 14:00. With 60
        // it falls exactly on now and still counts; with 50 it would be 11:10, so there is none.
        var warning = MobileLocalNotifications.OfferWarningTime(now.AddMinutes(minutesLeft).ToLocalTime(), now);
        Assert.Equal(at, warning?.ToUniversalTime().ToString("HH:mm", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Words_between_double_braces_stand_out_in_an_announcement() =>
        Assert.Equal(
            "Meet <b><color=white>Saber</color></b> and <b><color=white>Kinship</color></b>.",
            AnnouncementOverlay.FormatText("Meet {{Saber}} and {{Kinship}}."));
}
