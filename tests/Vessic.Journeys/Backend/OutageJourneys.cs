/*
 * Plays against services that are broken in a chosen way and checks what the game keeps on the
 * device. Both tests launch twice with the same player: the second launch looks for progress made
 * in the first, or tries the daily copy of the save a day later.
 */
using Trellon.Pelmar;
using Trellon.Util;
using UserData;

namespace Vessic.Journeys;

public sealed class OutageJourneys
{
    [Theory]
    [InlineData(BrokenServices.Fault.AnswersRubbish)]
    [InlineData(BrokenServices.Fault.DiesMidRequest)]
    [InlineData(BrokenServices.Fault.NeverAnswers)]
    public void With_the_services_broken_a_hole_can_be_played_and_the_save_is_kept(BrokenServices.Fault fault)
    {
        using var services = new BrokenServices(fault);
        using var player = new Player { Settings = { ["Services.Url"] = services.Url } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.StartSoloHole();
            game.PlayHole();
            game.LeaveResults();
            game.WaitForHome();
            // Having no server time shows that the fault held throughout, and that the hole was
            // played without a usable answer.
            Assert.False(TimeUtil.HasServerTime);
            game.Service<VessicSaveManager>().CurrentSaveGame.GameData.Statistics.VsWins = 4;
        });

        // Without the address the second launch no longer goes to the broken services, so the 4
        // wins must come from what the player kept.
        player.Settings.Clear();
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(4, game.Service<VessicSaveManager>().CurrentSaveGame.GameData.Statistics.VsWins);
        });
    }

    /// <summary>The daily copy of the save falls due at the first launch of a new day, here while the services answer rubbish.</summary>
    [Fact]
    public void The_daily_copy_of_the_save_sent_to_broken_services_fails_and_is_due_again()
    {
        using var services = new BrokenServices(BrokenServices.Fault.AnswersRubbish);
        using var player = new Player { ClockOffset = Player.MorningOffset, Settings = { ["Services.Url"] = services.Url } };
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(GameDataTransfer.DayNumber(GameTime.Now), Preferences.GetInt(GameDataTransfer.LastTransferDateKey));
        });

        player.ClockOffset += TimeSpan.FromDays(1);
        player.Play(static game =>
        {
            game.WaitForHome();
            var yesterday = GameDataTransfer.DayNumber(GameTime.Now) - 1;
            // If the first launch was on day 100, this one is on day 101, and the key must settle
            // at 100, which leaves the copy due; a copy that counted as sent would leave 101.
            game.WaitUntil(() => Preferences.GetInt(GameDataTransfer.LastTransferDateKey) == yesterday);
        });
    }
}
