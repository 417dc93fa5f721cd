/*
 * Drives the running game through replay sharing and checks the question a link raises, the text
 * on the clipboard and the messages in a clubhouse chat. Tests that need a link at launch use one
 * Player for two launches: the first skips the tutorial, the second starts with the link. Text
 * passes between launches in Notes, since the step lambdas are static and capture nothing. The
 * other tests run in a single launch, and each test gets its replay from the Replay helper.
 */
using Network;
using Network.Data;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Vessic.Journeys;

public class SharedReplayLinkJourneys
{
    [Fact]
    public void A_launch_with_a_replay_link_asks_once_in_the_menu_to_watch_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForMenu();
            // Skipping in an earlier launch keeps the first-time steps from standing before the
            // question when the link arrives in the next one.
            game.Service<TutorialManager>().SkipFTUE();
        });

        // Plain Base64 may hold "+", "/" and "=", which have meanings of their own in a link, so
        // the text is made URL-safe before it follows the flag.
        var link = "qlvapp://deeplink/" + ReplaySharingService.ReplayDataFlag + "=" + ReplaySharingService.MakeBase64StringUrlSafe(Replay().ToBase64String());
        player.Play(
            static game =>
            {
                game.WaitForMenu();
                game.WaitForText("Would you like to watch the shared replay?");
                // The second's wait gives a repeated handling of the link time to show, as Single
                // fails on two recorded ids as well as on none.
                game.Wait(1);
                Assert.Single(game.Service<VessicSaveManager>().CurrentSaveGame.GameData.ReplayData.ClickedSharedReplayUserIds);
            },
            link);
    }

    [Fact]
    public void A_replay_shared_to_social_media_puts_its_link_on_the_clipboard_and_the_link_asks_to_watch_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForMenu();
            game.Service<TutorialManager>().SkipFTUE();
            var sharing = game.Service<ReplaySharingService>();
            // The step is synchronous, so the task is discarded and the notice on screen tells
            // when the clipboard can be read.
            _ = sharing.ShareOnSocialMediaAsync(Replay());
            game.WaitForText("Copied to the clipboard");
            Assert.Contains("Check out this great shot!", Clipboard.Text, StringComparison.Ordinal);
            // The link is expected on the second line of the copied text, hence index 1; a line
            // break added to the message before it would put something else there.
            game.Notes["link"] = Clipboard.Text.Split('\n')[1];
        });

        // Notes written inside the game can be read from the player once Play returns, so the link
        // is checked here and then handed to the next launch.
        Assert.StartsWith(Settings.Get("Links.Url"), player.Notes["link"], StringComparison.Ordinal);
        player.Play(
            static game =>
            {
                game.WaitForMenu();
                game.WaitForText("Would you like to watch the shared replay?");
            },
            player.Notes["link"]);
    }

    [Fact]
    public void A_clubhouse_share_that_fails_says_so_and_starts_no_cooldown() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var sharing = game.Service<ReplaySharingService>();
        // The clubhouse is made from blank data and was never joined, which is what makes the
        // share fail.
        sharing.ShareWithClubhouse(Replay(), new Clubhouse(new ClubhouseData(), new ClubhouseSummaryData()), asDuel: false);
        game.WaitForText("Please check your internet connection and try again.");
        // A time of zero means that no cooldown was set, and CheckShareCooldown answers true while
        // sharing is allowed; the duel test sees false after a share that succeeds.
        Assert.Equal(0f, sharing.TimeOfNextReplayShare);
        Assert.True(sharing.CheckShareCooldown());
    });

    [Fact]
    public void A_link_that_arrives_before_the_first_tiles_are_turned_asks_once_they_are() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // With this flag off the question has to be held back, though the link has already been
        // handed over.
        game.CurrentSave.TutorialSaveManager.ReachedTileQuestSequence = false;
        App.ActivateLink("qlvapp://deeplink/" + ReplaySharingService.ReplayDataFlag + "=" + ReplaySharingService.MakeBase64StringUrlSafe(Replay().ToBase64String()));
        game.Wait(2);
        Assert.False(game.Shows("Would you like to watch"));

        game.CurrentSave.TutorialSaveManager.ReachedTileQuestSequence = true;
        // The flag goes up before the notification is posted, so that a listener which reads it
        // sees the new state.
        NotificationCenter.DefaultCenter.PostNotification(TutorialScriptFirstTileFlip.FirstTileFlipNotification);
        game.WaitForText("Would you like to watch the shared replay?");
        game.Tap("No Button");
        game.WaitUntil(() => !game.Shows("Would you like to watch"), limit: 10, "the question to go");
        // The same notification again shows that the answered link was not kept: a link still
        // waiting would raise the question a second time.
        NotificationCenter.DefaultCenter.PostNotification(TutorialScriptFirstTileFlip.FirstTileFlipNotification);
        game.Wait(2);
        Assert.False(game.Shows("Would you like to watch"));
    });

    [Fact]
    public void A_duel_result_shared_to_the_clubhouse_carries_its_replay_as_a_hidden_reply() => Player.PlayOnce(static game =>
    {
        game.OpenClubhousesAtLevelThree();
        game.Tap("Find Clubhouse Button");
        game.Tap("Auto Join Button", limit: 60);
        game.WaitFor("Auto Clubhouse You", limit: 60);
        var clubhouse = Clubhouse.CurrentClubhouse!;
        var replay = Replay();
        // Both sides score 3, and the message expected below still names the rival as the winner.
        replay.Player.Score = 3;
        // The second argument of the identifier, "rival-user", is the value that the result
        // message must carry as its player.
        replay.Opponents = [new ReplayUser { Name = "Rival", Score = 3, GameId = new GameIdentifier("b0000000-0000-4000-8000-000000000004", "rival-user", null, "course1_hole1", "2026-05-01", 1, 1) }];

        var sharing = game.Service<ReplaySharingService>();
        sharing.ShareWithClubhouse(replay, clubhouse, asDuel: true);
        game.WaitForText("Replay shared with clubhouse!", limit: 60);
        // A successful share starts the cooldown, so a further share is refused at once.
        Assert.False(sharing.CheckShareCooldown());

        string? history = null;
        // The messages are read back from the chat service, not from the screen, because the reply
        // with the replay is hidden. The callback comes later, so history stays null until then.
        BcwInit.Bcw.ChatService!.ChannelConnect(clubhouse.Chat.ChannelId, 20, (reply, _) => history = reply, null);
        game.WaitUntil(() => history is not null, limit: 30, "the chat's history");
        var messages = System.Text.Json.Nodes.JsonNode.Parse(history!)!["data"]!["messages"]!.AsArray();
        // Single demands exactly one duel result, and below it exactly one message whose parentId
        // is that result's msgId, so a share sent twice fails here.
        var result = messages.Single(message => (string?)message!["content"]!["messageType"] == "duelResult")!;
        var attached = messages.Single(message => (string?)message!["content"]!["parentId"] == (string?)result["msgId"])!;
        Assert.Equal((false, "rival-user", "Rival defeated me in a duel."), ((bool)result["content"]!["receiverWon"]!, (string?)result["content"]!["player"], (string?)result["content"]!["text"]));
        Assert.True((bool)attached["content"]!["hidden"]!);
    });

    /// <summary>
    /// Each call builds a new object, so the duel test can set scores and opponents without
    /// touching another test's replay. The level id is repeated inside the game identifier and the
    /// two must stay the same.
    /// </summary>
    private static ReplayInfo Replay() => new()
    {
        LevelId = "course1_hole1",
        Player = new ReplayUser { GameId = new GameIdentifier("0f8fad5bd9cb469fa16570867728950e", "7c4b0845a95b681d9c867868e67831cb", null, "course1_hole1", "2026-05-01", 1, 1) },
    };
}
