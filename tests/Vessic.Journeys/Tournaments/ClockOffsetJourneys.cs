using System.Globalization;

namespace Vessic.Journeys;

public sealed class ClockOffsetJourneys
{
    /// <summary>
    /// Services on their own take their clock's offset from the same setting as the game, and the tests theirs from the
    /// same variable, so that a run of the suite set to another hour or date sees one time everywhere.
    /// </summary>
    [Fact]
    public void The_game_services_on_their_own_and_the_tests_keep_one_clock_however_far_it_is_set()
    {
        var ahead = TimeSpan.FromDays(10) + Player.MorningOffset;
        using var services = new ServicesProcess(ahead);
        using var player = new Player { ClockOffset = ahead, Settings = { ["Services.Url"] = services.Url } };
        player.Notes["expected"] = (Clock.UtcNow + ahead).ToString("o", CultureInfo.InvariantCulture);
        player.Play(static game =>
        {
            var expected = DateTime.Parse(game.Notes["expected"], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            Assert.Equal(expected, Clock.UtcNow, TimeSpan.FromMinutes(2));
            game.ReadyForTournaments();
            var day = (long)(Clock.UtcNow - new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalDays;
            Assert.Equal($"daily-strokes-{day}", game.Running(TournamentSteps.DailyName).TournamentID);
        });
    }
}
