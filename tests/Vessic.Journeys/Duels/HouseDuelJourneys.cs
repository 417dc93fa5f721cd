using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class HouseDuelJourneys
{
    [Fact]
    public void A_house_team_mate_answers_a_challenge_after_its_delay_and_its_own_challenge_shows_among_the_active_duels()
    {
        Player.PlayOnce(static game =>
        {
            game.JoinAHouseClubhouseAtLevelThree();
            game.OpenDuels();
            game.WaitFor("Member Row", limit: 60);
            game.WaitFor("Active Badge", limit: 30);
            game.Wait(1);
            game.Picture("start");

            game.Tap("Active Button");
            game.WaitFor("Active Member Row", limit: 30);
            game.Wait(1);
            game.Picture("active-challenge-received");
            Assert.True(game.CanTap("Play Duel Button"));

            game.Tap("Start Button");
            game.Tap("Member Row");
            game.Tap("Challenge Button", limit: 30);
            game.Tap("Go Button", limit: 30);
            game.WaitUntilOnHole();
            game.PlayHole();
            game.Tap("Continue Button", limit: 60);
            game.WaitForHome();
            game.WaitFor("Duels Overlay", limit: 60);
            game.Tap("Duel Badge", limit: 30);
            game.WaitForText("Waiting for response", limit: 30);
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            var sent = Assert.Single(duels.GetActiveSentDuels());
            game.Wait(1);
            game.Picture("active-challenge-sent");

            game.Leave(TimeSpan.FromMinutes(21));
            game.WaitUntil(() => sent.State == DuelState.Complete, limit: 60, "the house's answer");
            Assert.True(sent.OpponentScore > 0);
            game.Tap("Results Button");
            game.WaitFor("Result Member Row", limit: 30);
            game.Wait(1);
            game.Picture("results");

            game.Tap("Replay Button");
            game.WaitUntil(() => game.CanTap("Watch Duel Button"), limit: 60, "the duel's replay to open");
            game.Wait(1);
            game.Picture("results-replay");

            // The inbox is read again every so often, which must not close the replay the player has opened.
            game.Wait(DuelManager.InboxPollSeconds + 2);
            Assert.True(game.CanTap("Watch Duel Button"));
            game.Tap("Watch Duel Button");
            game.WaitUntil(() => sent.ReplayInfo is { IsEmpty: false }, limit: 60, "the duel's replay");
            game.Tap("Versus Pane", limit: 60);
            game.Tap("Go Button", limit: 60);
            var watched = game.WaitUntilOnHole();
            Assert.Equal(GameType.Replay, watched.GameType);
            game.Wait(2);
            game.Picture("watching");
        });
    }

    [Fact]
    public void The_house_sends_its_challenge_of_the_day_only_once_duels_are_open()
    {
        Player.PlayOnce(static game =>
        {
            game.JoinAHouseClubhouseAtLevelThree();

            // A player below the level of duels, as one who joined before duels opened would be, leaves the inbox unread.
            game.CurrentSave.Experience.Level = 2;
            game.GoToPage(PageType.Home);
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.Wait(DuelManager.InboxPollSeconds * 3);
            Assert.Empty(duels.GetActiveReceivedDuels());

            game.CurrentSave.Experience.Level = 3;
            game.WaitUntil(() => duels.GetActiveReceivedDuels().Count == 1, limit: 120, "the house's challenge");
        });
    }
}
