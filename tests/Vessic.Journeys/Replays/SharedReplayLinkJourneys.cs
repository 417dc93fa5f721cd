using Network;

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
            game.Service<TutorialManager>().SkipFTUE();
        });

        var link = "qlvapp://deeplink/" + ReplaySharingService.ReplayDataFlag + "=" + ReplaySharingService.MakeBase64StringUrlSafe(Replay().ToBase64String());
        player.Play(
            static game =>
            {
                game.WaitForMenu();
                game.WaitForText("Would you like to watch the shared replay?");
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
            _ = sharing.ShareOnSocialMediaAsync(Replay());
            game.WaitForText("Copied to the clipboard");
            Assert.Contains("Check out this great shot!", Clipboard.Text, StringComparison.Ordinal);
            game.Notes["link"] = Clipboard.Text.Split('\n')[1];
        });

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
        sharing.ShareWithClubhouse(Replay(), new Clubhouse(new ClubhouseData(), new ClubhouseSummaryData()), asDuel: false);
        game.WaitForText("Please check your internet connection and try again.");
        Assert.Equal(0f, sharing.TimeOfNextReplayShare);
        Assert.True(sharing.CheckShareCooldown());
    });

    private static ReplayInfo Replay() => new()
    {
        LevelId = "course1_hole1",
        Player = new ReplayUser { GameId = new GameIdentifier("0f8fad5bd9cb469fa16570867728950e", "7c9e6679742540de944be07fc1f90ae7", null, "course1_hole1", "2026-05-01", 1, 1) },
    };
}
