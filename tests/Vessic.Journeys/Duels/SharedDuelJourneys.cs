/*
 * Plays duels between separate players of one clubhouse, whose games meet only through a shared
 * ServicesProcess. Bob joins a house clubhouse first and notes its group key and his profile ID,
 * which the others need to join the same clubhouse and to find him. Each Play is a launch with a
 * static lambda, which can capture no locals, so Notes carry values from launch to launch and are
 * copied by hand from player to player. Launches run one after another, since each side waits for
 * what the other has sent, except where Bob waits in a task while Ann challenges him. The private
 * helpers find rows on the duels page and read counts and scores from the save.
 */
using System.Globalization;
using GamePlay;
using Menu;
using Network;
using Ormel.UI;
using UserData;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

/// <summary>Two players of one clubhouse on one server, each playing their side of a duel in their own time.</summary>
public sealed class SharedDuelJourneys
{
    /// <summary>
    /// Ann's last two launches belong together: the first notes her balance once the win is paid,
    /// and the second opens the same result again and must find the balance and the number of wins
    /// unchanged.
    /// </summary>
    [Fact]
    public async Task A_challenge_is_answered_in_the_challenged_players_own_time_and_the_winner_is_paid_once()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        bob.Play(static game =>
        {
            game.JoinAHouseClubhouseAtLevelThree();
            game.Notes["key"] = Clubhouse.CurrentClubhouse!.Data.data.groupKey!;
            game.Notes["bob"] = BcwInit.Bcw.GetStoredProfileId()!;
            game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
        });
        (ann.Notes["bob"], ann.Notes["key"]) = (bob.Notes["bob"], bob.Notes["key"]);
        ann.Play(static game =>
        {
            game.JoinClubhouseByKeyAtLevelThree(game.Notes["key"]);
            game.Notes["ann"] = BcwInit.Bcw.GetStoredProfileId()!;
            game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
        });
        // This has to be copied before Bob's next launch begins, because his steps use it to tell
        // Ann's challenge from the house's.
        bob.Notes["ann"] = ann.Notes["ann"];

        // Bob waits at home while Ann challenges him: his badge, which counts the house's challenge of the day, counts hers too
        // without a relaunch.
        var waiting = Task.Run(() => bob.Play(static game =>
        {
            game.WaitForHome();
            // Seeing "1" first makes sure that the later "2" comes from Ann's challenge and not
            // from the house's arriving late.
            game.WaitUntil(() => Badge(game) == "1", limit: 60, "the badge to count the house's challenge");
            // The long limit covers Ann's launch, which runs at the same time and has a whole hole
            // to play before her challenge is sent.
            game.WaitUntilInRealTime(() => ReceivedCount(game) == 1, limit: 900, "Ann's challenge");
            game.WaitUntil(() => Badge(game) == "2", limit: 60, "the badge to count it");
            game.Picture("badge");
            game.OpenDuels();
            game.Tap("Active Button");

            // The house's challenge of the day waits in the same list: play Ann's, whichever row comes first.
            var fromAnn = game.CurrentSave.GameData.DuelsSaveData.GetActiveReceivedDuels().Single(duel => duel.OpponentUserID == game.Notes["ann"]);
            game.Tap(DuelRowOf(game, fromAnn.DuelID!).ReturnDuelButton!, limit: 60);
            game.Tap("Versus Pane", limit: 60);
            game.Tap("Go Button", limit: 60);
            game.WaitUntilOnHole();
            // One stroke more than Ann loses: if she took 3, Bob takes 4. Opponent reads her score
            // from the duel being answered, so it can be called only once that hole is under way.
            game.PlayHole(strokes: Opponent(game) + 1);

            // The lost answer offers a rematch: a challenge of Bob's own to Ann, played on from the results.
            game.Tap("Rematch Button", limit: 60);
            game.Tap("Go Button", limit: 60);
            var rematch = game.WaitUntilOnHole();
            Assert.Equal(game.Notes["ann"], rematch.Duel!.TargetPlayer!.ProfileId);
            game.PlayHole();
            game.Tap("Continue Button", limit: 60);
            game.WaitForHome();
            game.WaitFor("Duels Overlay", limit: 60);
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            // The answer and the rematch are sent separately, so each has its own wait. Ending the
            // launch after only one of them could leave the other unsent.
            game.WaitUntil(() => duels.GetCompletedDuels().Count == 1, limit: 60, "the result to be sent");
            game.WaitUntil(() => duels.GetActiveSentDuels().Any(sent => sent.OpponentUserID == game.Notes["ann"]), limit: 60, "the rematch to go");
            game.Tap("Results Button");
            // The rematch is still among the sent duels, so the answered challenge is the only
            // result.
            var duel = Assert.Single(duels.GetCompletedDuels());
            Assert.Equal(MatchResultType.PlayerLose, duel.ResultType);
            game.WaitFor("Result Member Row", limit: 30);
            game.Wait(1);
            game.Picture("results-lost");
            WatchTheReplay(game, "replay-lost");
        }));

        ann.Play(static game =>
        {
            ChallengeAndPlay(game, game.Notes["bob"]);
            game.WaitForText("Waiting for response", limit: 60);
            var sent = Assert.Single(game.CurrentSave.GameData.DuelsSaveData.GetActiveSentDuels());
            // Bob's rematch gives Ann a second duel with the same opponent, so her later launches
            // look this one up by its ID.
            game.Notes["duel"] = sent.DuelID!;
            game.Picture("waiting");
        });
        // Ann must not start again before Bob's answer has gone out. Awaiting the task also brings
        // a failed assertion in his launch to the test.
        await waiting;

        ann.Play(static game =>
        {
            game.OpenDuels();
            game.Tap("Results Button");
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            // GetDuel may give null, and the null-conditional access then keeps the wait going
            // instead of throwing.
            game.WaitUntil(() => duels.GetDuel(game.Notes["duel"])?.State == DuelState.Complete, limit: 120, "Bob's answer");
            var duel = duels.GetDuel(game.Notes["duel"])!;
            Assert.Equal(MatchResultType.PlayerWin, duel.ResultType);
            Assert.True(duel.OpponentScore > duel.PlayerScore);
            // The payment has to be in before the balance is noted below, or the next launch would
            // find more coins and take them for a second payment.
            game.WaitUntil(() => duel.HasAwardedBasicCurrency, limit: 30, "the coins of the win");
            game.WaitForText($"{duel.PlayerScore} / {duel.OpponentScore}");
            game.Wait(2);
            game.Picture("results-won");
            game.Notes["coins"] = game.CurrentSave.Currency.Basic.Balance.ToString(CultureInfo.InvariantCulture);
            Assert.Equal(1, duels.GetWinsAgainstPlayer(duel.OpponentUserID));
        });

        ann.Play(static game =>
        {
            game.OpenDuels();
            game.Tap("Results Button");
            game.WaitFor("Result Member Row", limit: 60);
            // The pause gives a second payment time to arrive. Compared at once, the balance could
            // match before it did.
            game.Wait(2);
            Assert.Equal(game.Notes["coins"], game.CurrentSave.Currency.Basic.Balance.ToString(CultureInfo.InvariantCulture));
            Assert.Equal(1, game.CurrentSave.GameData.DuelsSaveData.GetWinsAgainstPlayer(game.CurrentSave.GameData.DuelsSaveData.GetDuel(game.Notes["duel"])!.OpponentUserID));
            WatchTheReplay(game, "replay-won");
        });
    }

    /// <summary>
    /// The two forfeits are settled at different times: the deleted challenge while Bob's game
    /// still runs, the hole he left only at his next launch. He therefore needs a launch between
    /// the kill and Ann's check. Cal's message comes before both, while the two challenges are
    /// still open.
    /// </summary>
    [Fact]
    public void A_deleted_challenge_and_one_left_mid_hole_both_go_to_the_challenger_as_wins()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        bob.Play(static game =>
        {
            game.JoinAHouseClubhouseAtLevelThree();
            game.Notes["key"] = Clubhouse.CurrentClubhouse!.Data.data.groupKey!;
            game.Notes["bob"] = BcwInit.Bcw.GetStoredProfileId()!;
        });
        (ann.Notes["bob"], ann.Notes["key"]) = (bob.Notes["bob"], bob.Notes["key"]);
        ann.Play(static game =>
        {
            game.JoinClubhouseByKeyAtLevelThree(game.Notes["key"]);
            for (var challenge = 0; challenge < 2; challenge++)
            {
                ChallengeAndPlay(game, game.Notes["bob"]);
                // The count must reach 1 on the first pass and 2 on the second, so each challenge
                // has gone before the page is closed and the next one begins.
                game.WaitUntil(() => game.CurrentSave.GameData.DuelsSaveData.GetActiveSentDuels().Count == challenge + 1, limit: 60, "the challenge to go");
                game.Escape();
                game.WaitUntilGone("Duels Overlay");
            }

            game.Notes["ann"] = BcwInit.Bcw.GetStoredProfileId()!;
            // Cal's message and Ann's check after it both go by this ID, so they concern the same
            // duel.
            game.Notes["first"] = game.CurrentSave.GameData.DuelsSaveData.GetActiveSentDuels()[^1].DuelID!;
        });

        // Cal, another member, answers Ann's first challenge in Bob's place and claims the win: Ann's game keeps waiting for Bob.
        using var cal = services.NewPlayer();
        (cal.Notes["key"], cal.Notes["ann"], cal.Notes["first"]) = (bob.Notes["key"], ann.Notes["ann"], ann.Notes["first"]);
        cal.Play(static game =>
        {
            game.JoinClubhouseByKeyAtLevelThree(game.Notes["key"]);
            // The message names a real duel and claims a win by 1 to 9. What does not fit is its
            // sender, as the challenge went to Bob.
            var forged = new DuelMessageContentContainer
            {
                duelVersion = 2,
                type = DuelMessageData.ResponseType,
                duelId = game.Notes["first"],
                challengerScore = 9,
                responderScore = 1,
                responderResult = MatchResultType.PlayerWin,
            };
            // Null means that neither callback has run. Success and failure both end the wait, so
            // a refused message fails at the assertion instead of running into the limit.
            bool? sent = null;
            BcwInit.Bcw.MessagingService!.SendMessage([game.Notes["ann"]], PlainJson.Write(forged), (_, _) => sent = true, (_, _, _, _) => sent = false);
            game.WaitUntil(() => sent is not null, limit: 30, "the services to take the message");
            Assert.True(sent);
        });
        ann.Play(static game =>
        {
            game.OpenDuels();
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            // Five seconds beyond the poll interval let Cal's message be read. Checked sooner, the
            // duel could look untouched only because the inbox had not been opened.
            game.Wait(DuelManager.InboxPollSeconds + 5);
            var first = duels.GetDuel(game.Notes["first"])!;
            // Still sent, still Bob's and still without a score: the message has changed none of
            // the three.
            Assert.Equal((DuelState.DuelSent, game.Notes["bob"], Duel.NoScore), (first.State, first.OpponentUserID, first.OpponentScore));
        });

        bob.Play(static game =>
        {
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            // The house's challenge is left out, so the two counted here are Ann's.
            game.WaitUntil(() => duels.GetActiveReceivedDuels().Count(duel => duel.OpponentUserID?.StartsWith("house-", StringComparison.Ordinal) != true) == 2, limit: 120, "Ann's challenges");
            var saved = duels.Duels.Count;
            game.OpenDuels();
            // Opening the page must neither store a challenge a second time nor drop one. The
            // count takes in every saved duel, the house's included.
            Assert.Equal(saved, duels.Duels.Count);
            game.Tap("Active Button");
            var fromAnn = duels.GetActiveReceivedDuels().Where(duel => duel.OpponentUserID?.StartsWith("house-", StringComparison.Ordinal) != true).ToList();
            var (deleted, left) = (fromAnn[0], fromAnn[1]);
            game.Notes["deleted"] = deleted.DuelID!;
            game.Notes["left"] = left.DuelID!;
            game.Tap(DuelRowOf(game, deleted.DuelID!).DeleteDuelButton!, limit: 30);
            // A deleted duel can no longer be found by its ID, but it stays at the head of
            // DuelHistory as Removed, which the next line checks.
            game.WaitUntil(() => duels.GetDuel(deleted.DuelID) is null, limit: 60, "the forfeit of the deleted duel to be sent");
            Assert.Equal(DuelState.Removed, duels.DuelHistory[0].State);
            game.Tap(DuelRowOf(game, left.DuelID!).ReturnDuelButton!, limit: 30);
            game.Tap("Versus Pane", limit: 60);
            game.Tap("Go Button", limit: 60);
            game.WaitUntilOnHole();
            // The kill has to wait for this state. A game ended before the hole counts as begun
            // would not test a hole left midway.
            game.WaitUntil(() => left.State == DuelState.ResponseDuelPlaying, limit: 30, "the hole to count as begun");
            game.Kill();
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.WaitUntil(() => duels.GetDuel(game.Notes["left"])?.State == DuelState.Complete, limit: 60, "the forfeit of the hole left");
            var left = duels.GetDuel(game.Notes["left"])!;
            // Bob loses without a score, as he never finished the hole. The history then shows
            // that the duel reached Complete by way of a hard forfeit.
            Assert.Equal((MatchResultType.PlayerLose, Duel.NoScore), (left.ResultType, left.PlayerScore));
            Assert.Contains(DuelState.ResponseDuelHardForfeit, left.StateHistory);
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.OpenDuels();
            game.WaitUntil(() => duels.GetCompletedDuels().Count == 2, limit: 120, "both forfeits");
            // Ann's side looks the same for both: a win against an opponent with no score, whether
            // the challenge was deleted or the hole left.
            Assert.All(duels.GetCompletedDuels(), duel => Assert.Equal((MatchResultType.PlayerWin, Duel.NoScore), (duel.ResultType, duel.OpponentScore)));

            Assert.Equal(2, game.CurrentSave.GameData.Statistics.DuelWins);
            // The statistic in the save is already 2 here, while the published card is updated
            // through the services and needs a wait of its own.
            game.WaitUntil(() => BcwInit.LoggedInUser?.SummaryFriendData?.duelWins == 2, limit: 60, "the wins on Ann's published card");
            game.Tap("Results Button");
            game.WaitFor("Result Member Row", limit: 30);
            game.Wait(1);
            game.Picture("forfeits-won");

            // A forfeited duel has no replay, and none is asked for.
            game.Tap("Replay Button");
            game.WaitUntil(() => game.CanTap("Delete Status Button"), limit: 30, "the strip to open");
            // ReplayInfo is null after a failed fetch too, so this text is what tells a forfeit
            // from a replay that could not be had.
            Assert.True(game.Shows(PlayerButton<IPlayer>.ForfeitedText));
            Assert.All(duels.GetCompletedDuels(), duel => Assert.Null(duel.ReplayInfo));
            game.Wait(1);
            game.Picture("forfeit-no-replay");
        });

        // The two wins reach Ann's published card, which her team mates and friends read.
        bob.Notes["ann"] = ann.Notes["ann"];
        bob.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.Tap("Team Button", limit: 60);
            game.WaitFor("Member Row", limit: 60);
            // The clubhouse, Ann's entry or her card may be missing at first. Each gives null,
            // which does not equal 2, so the wait goes on until the card has arrived.
            game.WaitUntil(
                () => Clubhouse.CurrentClubhouse?.Members.GetValueOrDefault(game.Notes["ann"])?.SummaryFriendData?.duelWins == 2,
                limit: 60,
                "Ann's two wins on her card in Bob's clubhouse");
        });
    }

    /// <summary>Opens the first result's replay beneath it and watches it on its hole.</summary>
    private static void WatchTheReplay(GameDriver game, string picture)
    {
        // The results tab must be open with a result in it. The game is left on the replay's hole,
        // so callers make this their last step in a launch.
        game.Tap("Replay Button", limit: 30);
        game.WaitUntil(() => game.CanTap("Watch Duel Button"), limit: 60, "the duel's replay to open");
        game.Wait(1);
        game.Picture(picture);
        game.Tap("Watch Duel Button");
        game.Tap("Versus Pane", limit: 60);
        game.Tap("Go Button", limit: 60);
        // A hole played for real would also get this far. The game type shows that it is a replay.
        Assert.Equal(GameType.Replay, game.WaitUntilOnHole().GameType);
    }

    /// <summary>
    /// The condition stores the row it finds, so the one returned is the one that ended the wait.
    /// Inactive rows are passed over, since they may hold the same duel without being on show. The
    /// result is non-null only because WaitUntil does not return before the condition holds.
    /// </summary>
    private static ClubhouseMemberButton DuelRowOf(GameDriver game, string duelId)
    {
        ClubhouseMemberButton? row = null;
        game.WaitUntil(
            () => (row = game.WaitFor<DuelsOverlayController>().GetAllInChildren<ClubhouseMemberButton>().Find(each => each.Duel?.DuelID == duelId && each.SceneObject.ActiveInHierarchy)) is not null,
            limit: 60, "the duel's row");
        return row!;
    }

    /// <summary>
    /// Counts received challenges from anyone but the house, whose IDs begin with "house-". A null
    /// opponent ID counts as well, because null compared with true is unequal.
    /// </summary>
    private static int ReceivedCount(GameDriver game) =>
        game.CurrentSave.GameData.DuelsSaveData.GetActiveReceivedDuels().Count(duel => duel.OpponentUserID?.StartsWith("house-", StringComparison.Ordinal) != true);

    /// <summary>
    /// Gives the challenger's score in the duel being answered. First throws if no duel is in
    /// ResponseDuelPlaying, so the hole must have begun.
    /// </summary>
    private static int Opponent(GameDriver game) =>
        game.CurrentSave.GameData.DuelsSaveData.Duels.Values.First(duel => duel.State == DuelState.ResponseDuelPlaying).OpponentScore;

    /// <summary>
    /// Reads the last label under the button, or an empty string if there is none. The button
    /// itself must be on the page, as a missing one is not handled.
    /// </summary>
    private static string Badge(GameDriver game) =>
        game.Find("Duels Button")!.GetAllInChildren<Label>().LastOrDefault()?.Text ?? "";

    /// <summary>
    /// Works as DuelRowOf does but matches the player's profile, so it also finds a member with
    /// whom there is no duel yet.
    /// </summary>
    private static ClubhouseMemberButton MemberRow(GameDriver game, string profile)
    {
        ClubhouseMemberButton? row = null;
        game.WaitUntil(
            () => (row = game.WaitFor<DuelsOverlayController>().GetAllInChildren<ClubhouseMemberButton>().Find(each => each.Player?.ProfileId == profile && each.SceneObject.ActiveInHierarchy)) is not null,
            limit: 60, "the challenged player's row");
        return row!;
    }

    /// <summary>Challenges the member from their row on the duels page, and plays the duel's hole to the end.</summary>
    private static void ChallengeAndPlay(GameDriver game, string member)
    {
        game.OpenDuels();
        var row = MemberRow(game, member);
        // An active row can still lie outside the part of the list that takes taps. Each drag
        // covers 0.4 of the screen's height, and the loop stops as soon as the row can be tapped.
        // After 12 drags it gives up silently, and the tap below decides.
        for (var drag = 0; drag < 12 && !game.CanTap(row.SceneObject); drag++)
        {
            game.Drag(Screen.Size * new Vec2(0.5f, 0.3f), Screen.Size * new Vec2(0.5f, 0.7f));
        }

        game.Tap(row, limit: 30);
        game.ChallengeAndPlayTheDuel();
    }
}
