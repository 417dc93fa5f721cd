using Cards;
using GamePlay;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.View;
using Trellon.Util;
using UserData;

namespace Vessic.Journeys;

public sealed class TournamentPrizeJourneys
{
    /// <summary>
    /// A run is sent, a second run is left between its holes, and the player comes back after the tournament's end and the
    /// month's turn. On the way back to the menu a pack is waiting, and it goes on show before the tournament reopens over it to
    /// give its prize. The prize's own pack waits for that one, so the overlay must let the player close it once the prize is
    /// in the save.
    /// </summary>
    [Fact]
    public void A_prize_given_over_a_pack_on_show_lets_the_overlay_close_and_both_packs_open()
    {
        using var player = new Player { ClockOffset = EveningOfTheMonthsLastDay() };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.PlayVersus();
            game.ReadyForTournaments();
            var daily = game.Running(TournamentSteps.DailyName);
            PlayAndSendARun(game, daily);
            game.OpenTournament(TournamentSteps.DailyName);
            game.EnterAndTeeOff();
            game.PlayHole();
            game.LeaveTournamentHole();
            WaitForTheSwing(game);
            var waiting = VideDizora.Instance.Inventory.Get<CardPack>("Season Pack")!.ToRandomRewardData(CardPackSource.SeasonProgression);
            game.Service<ICardPackQueueService>().GivePack(
                game.CurrentSave, waiting, CardPackController.PackResult.openNow, null, null, -1, null, false);
            var gems = game.CurrentSave.Currency.Premium.Balance;
            game.Leave(PastTheEndAndTheMonth(game, daily));
            game.Tap("Got it Button", limit: 30);

            var overlay = game.WaitFor<TournamentOverlay>(limit: 60);
            game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true }, limit: 10, "the waiting pack on show");
            var under = CardPackQueueView.Instance!.CurrentPackController!;
            Assert.True(under.Transform.SiblingIndex < overlay.Transform.SiblingIndex, "the pack is on show under the overlay");
            game.WaitUntil(() => daily.HasClaimedPrize, limit: 30, "the prize claimed");
            game.WaitUntil(() => overlay.AllowReturnToOverview, limit: 20, "the prize sequence over");
            game.Tap("Close Button");
            game.WaitUntil(() => overlay.HasBeenDismissed, limit: 10, "the overlay closed");
            game.Tap("Got it! Button", limit: 10);
            game.Wait(1);
            game.OpenPack();
            game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true }, limit: 30, "the prize's pack");
            game.OpenPack();
            game.WaitForRewards();

            var prize = daily.TournamentLeaderboardViewModel.PrizeSelector.PrizesAtPlace(daily.TournamentProgress!.FinalPlace)
                .Where(each => each.Type == RewardData.RewardType.Premium).Sum(each => each.Amount);
            Assert.True(game.CurrentSave.Currency.Premium.Balance >= gems + prize, $"{gems} + {prize} gems");
            Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);
            Assert.False(game.CurrentSave.GameData.PendingRewardsData.HasPendingPackRewards);
        });
    }

    /// <summary>
    /// The tournament ends while its board is open. The prize's pack goes on show over the overlay; the sequence is over as
    /// soon as the prize is saved, so once the pack is opened the overlay closes and thanks the player.
    /// </summary>
    [Fact]
    public void The_end_met_with_the_board_open_gives_the_prize_and_the_overlay_closes()
    {
        using var player = new Player { ClockOffset = EveningOfTheMonthsLastDay() };
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            var daily = game.Running(TournamentSteps.DailyName);
            PlayAndSendARun(game, daily);
            var overlay = game.OpenTournament(TournamentSteps.DailyName);
            game.Leave(daily.EndDateTime - game.Service<ITimeSource>().Now - TimeSpan.FromSeconds(2));
            game.WaitUntil(() => overlay.InTournamentEndingState, limit: 10, "the end");
            game.WaitUntil(() => daily.HasClaimedPrize, limit: 30, "the prize claimed");
            game.WaitUntil(() => overlay.AllowReturnToOverview, limit: 20, "the prize sequence over");
            game.Wait(1);
            game.OpenPack();
            game.WaitForRewards();
            game.Tap("Close Button");
            game.WaitUntil(() => overlay.HasBeenDismissed, limit: 10, "the overlay closed");
            game.WaitForText($"The {daily.DisplayName} is over.", limit: 10);
            game.Tap("Got it! Button", limit: 10);
            Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);
        });
    }

    private static void PlayAndSendARun(GameDriver game, TournamentViewModel tournament)
    {
        game.OpenTournament(tournament.DisplayName);
        game.EnterAndTeeOff();
        for (var hole = 0; hole < tournament.NumberOfHoles; hole++)
        {
            WaitForTheSwing(game);
            game.PlayHole();
            game.LeaveTournamentHole();
        }

        game.WaitUntil(() => tournament.EntryStatus == TournamentEntryStatus.FinishedRun, limit: 60);
        game.WaitFor<TournamentOverlay>(limit: 60);
        game.Wait(2);
        game.Tap("Close Button");
        game.Wait(1.5f);
        game.Tap("Close Button");
        game.WaitUntil(() => SceneObject.FindComponent<TournamentOverlay>() is null or { HasBeenDismissed: true }, limit: 10, "the overlay closed");
        game.Wait(1);
    }

    private static void WaitForTheSwing(GameDriver game) =>
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);

    private static TimeSpan PastTheEndAndTheMonth(GameDriver game, TournamentViewModel tournament)
    {
        var now = game.Service<ITimeSource>().Now;
        var monthTurn = now.Date.AddDays(1 - now.Day).AddMonths(1);
        var until = tournament.EndDateTime > monthTurn ? tournament.EndDateTime : monthTurn;
        return until - now + TimeSpan.FromMinutes(5);
    }

    /// <summary>A season pack is due once the month turns; a daily round ends at midnight too.</summary>
    private static TimeSpan EveningOfTheMonthsLastDay()
    {
        var now = Clock.UtcNow;
        var last = now.Date.AddDays(1 - now.Day).AddMonths(1).AddDays(-1);
        return last.AddHours(20) - now;
    }
}
