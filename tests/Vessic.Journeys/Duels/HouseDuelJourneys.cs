/*
 * Drives the duels page with one player in a house clubhouse, whose members send and answer
 * challenges without a second game running. Each test joins the clubhouse at level three, then
 * either taps its way through the page or puts a Duel straight into DuelsSaveData and watches how
 * the save and the page react. Answers, inbox reads and page changes come some time after their
 * cause, so steps wait on a condition with a limit before they check. The private helpers at the
 * end measure the badge of a sent challenge for the first test.
 */
using System.Globalization;
using GamePlay;
using Menu;
using Network;
using Ormel.UI;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class HouseDuelJourneys
{
    /// <summary>
    /// One launch covers the whole round, and each stage needs the one before: the results tab has
    /// a row only once the sent challenge has been answered, and the replay is opened from that
    /// row.
    /// </summary>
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

            // Nothing has been sent yet, so the row on this tab can only be the house's own
            // challenge, which is why it must offer the play button.
            game.Tap("Active Button");
            game.WaitFor("Active Member Row", limit: 30);
            game.Wait(1);
            game.Picture("active-challenge-received");
            Assert.True(game.CanTap("Play Duel Button"));

            game.Tap("Start Button");
            game.Tap("Member Row");
            game.ChallengeAndPlayTheDuel();
            game.WaitFor("Duels Overlay", limit: 60);
            game.Tap("Duel Badge", limit: 30);
            game.WaitForText("Waiting for response", limit: 30);
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            // This same Duel object is polled after the absence below, so the answer has to update
            // it in place.
            var sent = Assert.Single(duels.GetActiveSentDuels());
            game.Wait(1);
            game.Picture("active-challenge-sent");
            AssertLinesInTheMiddle(SentBadge());

            // The absence has to outlast the house's delay in answering. With a shorter one the
            // duel would still be waiting and the next wait would run out.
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

            // The inbox is read again every so often, which must not close the replay the player has opened, and the kept row
            // tells the time since the duel finished as it is now.
            var completed = game.WaitFor("Result Member Row").Get<ClubhouseMemberButton>()!.LastLoginTimeText!;
            // The label is held across the wait, so the later comparison reads the row that stood
            // here before the inbox was read, not a replacement.
            var completedBefore = completed.Text;
            // Two seconds more than the poll interval let an inbox read fall within the wait,
            // whenever the last one was.
            game.Wait(DuelManager.InboxPollSeconds + 2);
            Assert.True(game.CanTap("Watch Duel Button"));
            Assert.NotEqual(completedBefore, completed.Text);
            game.Tap("Watch Duel Button");
            // The pattern fails on a null ReplayInfo as well as on an empty one, so the wait ends
            // only once the replay has content.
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
    public void A_replay_that_cannot_be_fetched_says_so_and_the_strip_that_says_it_deletes_the_result()
    {
        // The recorded games' files come from a server that holds each request a while and then hangs up.
        using var broken = new BrokenServices(BrokenServices.Fault.DiesMidRequest);
        // Only the address of the recordings is overridden, so the clubhouse and the duels page
        // work as usual and the failure stays with the replay.
        using var player = new Player { Settings = { ["RecordedGames.FilesUrl"] = broken.Url + "/recordings/files/" } };
        player.Play(static game =>
        {
            game.JoinAHouseClubhouseAtLevelThree();
            // A first visit that waits for a row gets the clubhouse's members loaded. First,
            // below, would throw on an empty list.
            game.OpenDuels();
            game.WaitFor("Member Row", limit: 60);
            game.Escape();
            game.WaitUntilGone("Duels Overlay");
            var member = game.Service<DuelsClubhouseViewModel>().ClubhouseMembers.First(each => !each.Member.IsLocalPlayer).Member;
            var recordings = Settings.Get("RecordedGames.FilesUrl") + "config-1/physics-9/";
            var duel = new Duel
            {
                DuelID = "unreachable-replay",
                OpponentUserID = member.ProfileId,
                PlayerScore = 3,
                OpponentScore = 4,
                ResultType = MatchResultType.PlayerWin,
                PlayerUrl = recordings + "player.json",
                OpponentUrl = recordings + "opponent.json",
                SentDate = GameTime.Now.AddHours(-1),
                CompletedDate = GameTime.Now,
            };
            // Fewer strokes win, so 3 against 4 agrees with the PlayerWin set above.
            duel.State = DuelState.Complete;
            game.CurrentSave.GameData.DuelsSaveData.Duels[duel.DuelID] = duel;

            game.OpenDuels();
            game.Tap("Results Button");
            game.WaitFor("Result Member Row", limit: 60);
            game.Tap("Replay Button");
            game.WaitUntil(() => game.CanTap("Delete Status Button"), limit: 30, "the strip to open");
            Assert.True(game.Shows(PlayerButton<IPlayer>.NoReplayText));
            // A failed fetch leaves ReplayInfo null, not an empty replay.
            Assert.Null(duel.ReplayInfo);
            game.Wait(1);
            game.Picture("replay-unreachable");

            // The strip's delete button deletes the result.
            game.Tap("Delete Status Button");
            game.WaitUntil(() => game.CurrentSave.GameData.DuelsSaveData.GetDuel(duel.DuelID) is null, limit: 10, "the result to go");
            game.WaitUntilGone("Result Member Row", limit: 10);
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
            // Three poll intervals give the inbox several chances to be read, so an empty list
            // means the reading is held back and not merely due later.
            game.Wait(DuelManager.InboxPollSeconds * 3);
            Assert.Empty(duels.GetActiveReceivedDuels());

            // The level rises within the same launch, so the challenge has to arrive without a
            // restart.
            game.CurrentSave.Experience.Level = 3;
            game.WaitUntil(() => duels.GetActiveReceivedDuels().Count == 1, limit: 120, "the house's challenge");
        });
    }

    [Fact]
    public void A_challenge_from_someone_no_longer_a_team_mate_leaves_the_active_duels_and_their_badge()
    {
        Player.PlayOnce(static game =>
        {
            game.JoinAHouseClubhouseAtLevelThree();

            // A challenge that came from a member of a clubhouse the player has left since.
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            // The opponent's ID belongs to nobody in the clubhouse just joined, and Unread makes
            // the challenge one that the badge could count.
            var stranger = new Duel { DuelID = "left-behind", OpponentUserID = "house-player-of-another-team", SentDate = GameTime.Now.AddHours(-1), Unread = true };
            stranger.State = DuelState.DuelReceived;
            duels.Duels[stranger.DuelID] = stranger;

            game.OpenDuels();
            game.Tap("Active Button");
            game.WaitUntil(() => duels.GetDuel(stranger.DuelID) is null, limit: 60, "the stranger's challenge to go");
            var overlay = SceneObject.FindComponent<DuelsOverlayController>()!;
            var unread = game.Service<DuelsUnreadMessagingViewModel>();
            // The expected number comes from the view model because the house's own challenge may
            // be waiting unread too. With a count of 0 the indicator must be hidden, with 1 it
            // must show "1".
            int count = unread.NumUnreadActiveGamesInInbox;
            Assert.Equal(count.ToString(CultureInfo.InvariantCulture), overlay.ActiveTabUnreadsText.Text);
            Assert.Equal(count > 0, overlay.ActiveTabUnreadsIndicator.ActiveSelf);
        });
    }

    /// <summary>
    /// Assert.Single fails on no match as well as on two, so the measurement is never taken from an
    /// ambiguous badge. A badge counts only while its image is active and its text is its own
    /// SentString.
    /// </summary>
    private static DuelStatusDisplay SentBadge() => Assert.Single(
        SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<DuelStatusDisplay>()),
        badge => badge.DisplayImage.SceneObject.ActiveInHierarchy && badge.DisplayText.Text == badge.SentString);

    /// <summary>The badge's lines leave as much room above them as below.</summary>
    private static void AssertLinesInTheMiddle(DuelStatusDisplay badge)
    {
        var box = badge.DisplayImage.UiRect;
        // Both lines are measured as one block, whichever is on top. Edges converts them to the
        // box's space, without which they could not be compared with box.Rect.
        float[] edges = [.. new[] { badge.DisplayText.UiRect, badge.DateText.UiRect }.SelectMany(line => Edges(box, line))];
        var (low, high) = (edges.Min(), edges.Max());
        // In a badge from -50 to 50 with lines from -30 to 31, the room is 19 above and 20 below.
        // The difference of 1 is under 3, so it passes.
        Assert.True(
            Maths.Abs((box.Rect.YMax - high) - (low - box.Rect.YMin)) < 3,
            $"The badge's lines run from {low:F1} to {high:F1} in a badge from {box.Rect.YMin:F1} to {box.Rect.YMax:F1}.");
    }

    /// <summary>The lower and upper edges of a line, in the badge's own space.</summary>
    private static float[] Edges(UiRect box, UiRect line) =>
        [.. new[] { line.Rect.YMin, line.Rect.YMax }.Select(y => box.ScreenToLocal(line.LocalToScreen(new Vec2(line.Rect.Center.X, y))).Y)];
}
