using Cards;
using Menu;
using Network;

namespace Vessic.Journeys;

/// <summary>Two friends on one server, in no clubhouse, who duel from the friend rows of the duels page.</summary>
public sealed class FriendDuelJourneys
{
    [Fact]
    public void Two_duels_with_a_friend_pay_the_friend_duel_prize_once_and_a_result_can_be_shared()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann Fairway");
            game.CurrentSave.Experience.Level = 3;

            // Reading her friends links her network sign-in to her profile, so that Bob can find her.
            game.OpenFriends();
            game.Notes["ann"] = BcwInit.Bcw.GetStoredProfileId()!;
        });

        bob.Notes["ann"] = ann.Notes["ann"];
        bob.Play(static game =>
        {
            AddFriend(game, "Bob Fairway", "Ann Fairway");
            ChallengeFromProfile(game);
            ChallengeFromProfile(game);
            Assert.Equal(2, game.CurrentSave.GameData.DuelsSaveData.GetActiveSentDuels().Count);
        });

        // Ann deletes one challenge, which forfeits it to Bob, and answers the other on its hole.
        ann.Play(static game =>
        {
            game.OpenDuels();
            game.Tap("Active Button");
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.WaitUntil(() => duels.GetActiveReceivedDuels().Count == 2, limit: 60, "Bob's challenges");
            game.WaitFor("Active Friend Row", limit: 60);
            game.Tap("Delete Duel Button", limit: 30);
            game.WaitUntil(() => duels.GetActiveReceivedDuels().Count == 1, limit: 60, "the forfeit to be sent");
            game.Tap("Play Duel Button", limit: 30);
            game.Tap("Versus Pane", limit: 60);
            game.Tap("Go Button", limit: 60);
            game.WaitUntilOnHole();
            game.PlayHole();
            game.Tap("Continue Button", limit: 60);
            game.WaitForHome();
            game.WaitFor("Duels Overlay", limit: 60);
            game.WaitUntil(() => duels.GetCompletedDuels().Count == 1, limit: 120, "the result to be sent");
        });

        bob.Play(static game =>
        {
            game.OpenDuels();
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.WaitUntil(() => duels.GetCompletedDuels().Count == 2, limit: 120, "Ann's answers");

            // The start page hands the prize out by itself, holding every tap back while it does.
            game.WaitUntil(() => duels.FriendRewardsReceived == 1, limit: 60, "the friend-duel prize");
            Assert.Equal(0, duels.GamesAgainstFriendsCompletedSinceLastReward);
            game.WaitUntil(() => SceneObject.FindComponent<CardPackController>() is not null, limit: 30, "the prize pack");
            game.Wait(1);
            game.Picture("friend-duel-prize");
            Assert.Equal("Silver Pack", game.Opening.PackData.ID);
            game.OpenPack();

            // Share on a result: out of a clubhouse, social media is the one way, and the link goes to the clipboard.
            game.Tap("Results Button");
            game.WaitFor("Result Friend Row", limit: 30);
            game.Tap("Replay Button", limit: 30);
            game.Tap("Share Duel Button", limit: 60);
            game.Answer("Social Media");
            game.WaitUntil(() => Clipboard.Text.Contains("http", StringComparison.Ordinal), limit: 60, "the shared link");
            game.Wait(1.5f);
            game.Picture("friend-duel-shared");

            // Deleting from the replay closes it, then the result fades out; the other result stays.
            game.Tap("Delete Result Button");
            game.WaitUntil(() => game.CurrentSave.GameData.DuelsSaveData.GetCompletedDuels().Count == 1, limit: 10, "the result to go");
            game.WaitUntil(() => game.Find("Result Friend Row") is not null && game.Find("Duel Replay Display") is null, limit: 10, "the replay to close");
            game.WaitForText("1 / 20", limit: 10);
            game.Wait(1);
            Assert.Single(game.WaitFor<DuelsOverlayController>().GetAllInChildren<FriendButton>(), row => row.SceneObject.ActiveInHierarchy && row.Duel is not null);
        });

        bob.Play(static game =>
        {
            game.OpenDuels();
            game.Wait(3);
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            Assert.Equal((1, 0), (duels.FriendRewardsReceived, duels.GamesAgainstFriendsCompletedSinceLastReward));

            // The next row of boxes opens a day after the prize: until then a countdown stands in for it.
            game.Tap("Start Button");
            game.WaitFor("Next Reward Timer", limit: 30);
            game.Wait(1);
            game.Picture("friend-duel-next-reward");
        });
    }

    /// <summary>
    /// Bob reads his friends while nobody is one yet; Ann then adds him and challenges him while his game runs on. Her challenge
    /// shows among his duels, though the friend list he read first did not know her.
    /// </summary>
    [Fact]
    public async Task A_challenge_from_a_friend_made_while_the_game_runs_shows_among_the_active_duels()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        var onTheNetwork = Path.Combine(Path.GetTempPath(), "bob-on-the-network-" + Guid.NewGuid().ToString("N"));
        bob.Notes["signal"] = onTheNetwork;
        var waiting = Task.Run(() => bob.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Bob Fairway");
            game.CurrentSave.Experience.Level = 3;
            game.OpenFriends();
            game.Escape();
            game.Escape();
            File.WriteAllText(game.Notes["signal"], "");
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.WaitUntilInRealTime(() => duels.GetActiveReceivedDuels().Count == 1, limit: 900, "Ann's challenge");
            game.OpenDuels();
            game.Tap("Active Button");
            game.WaitFor("Active Friend Row", limit: 60);
            Assert.Single(duels.GetActiveReceivedDuels());
            game.Wait(1);
            game.Picture("challenge-from-a-new-friend");
        }));

        while (!File.Exists(onTheNetwork) && !waiting.IsCompleted)
        {
            await Task.Delay(200);
        }

        if (!File.Exists(onTheNetwork))
        {
            await waiting;
        }

        File.Delete(onTheNetwork);
        ann.Play(static game =>
        {
            AddFriend(game, "Ann Fairway", "Bob Fairway");
            ChallengeFromProfile(game);
        });
        await waiting;
    }

    /// <summary>
    /// From the home page: signs in under the name at the level of duels, answers the friend's request on the network by asking
    /// for them by name, and comes back home.
    /// </summary>
    private static void AddFriend(GameDriver game, string name, string friend)
    {
        game.WaitForHome();
        game.SignInAs(name);
        game.CurrentSave.Experience.Level = 3;
        NetworkFriendRequest.Send(friend, name);
        game.AskForFriend(friend);
        game.WaitFor("Member Row", limit: 30);
        game.Escape();
        game.Escape();
    }

    /// <summary>From the home page: the friend's row on the duels page, their profile, and the challenge played to the cup.</summary>
    private static void ChallengeFromProfile(GameDriver game)
    {
        game.OpenDuels();
        game.WaitFor("Member Row", limit: 60);

        // Friends stand on no common board, so a friend's row gives no place.
        Assert.False(game.Find("Member Row")!.Require<FriendButton>().PlayerPlace!.SceneObject.ActiveInHierarchy);
        game.Tap("Member Row");
        game.WaitFor("Friend Overlay", limit: 30);
        game.ChallengeAndPlayTheDuel();
        game.WaitFor("Duels Overlay", limit: 60);
        game.WaitForText("Waiting for response", limit: 60);
        game.Escape();
        game.WaitUntilGone("Duels Overlay", limit: 30);
    }
}
