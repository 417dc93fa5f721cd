using Network;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public class SavedReplayJourneys
{
    [Fact]
    public void A_hole_kept_in_a_slot_outlives_a_relaunch_plays_back_from_the_own_card_is_shared_as_a_link_and_deleted()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.FindOpponent();
            game.TeeOff();
            game.PlayHole();
            game.Tap("Save Replay Button", limit: 60);
            game.WaitFor("Replay Slot 3", limit: 60);
            game.Wait(1);
            game.Picture("save-mode");
            game.Tap("Save Replay 3 Button");
            game.WaitForText("Replay saved!");
            var slots = game.CurrentSave.GameData.ReplayData.Replays;
            Assert.Equal(4, slots.Count);
            Assert.All(slots.Take(3), Assert.Null);
            Assert.False(slots[3]!.IsEmpty);
            Assert.Equal(Context(game)!.Versus!.OpponentGames[0].GameId.GameId, slots[3]!.Opponents![0].GameId.GameId);
            game.Notes["game"] = slots[3]!.Player.GameId.GameId;
            game.Escape();
            game.WaitUntilGone("Saved Replays Overlay");
            game.LeaveResults();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["game"], game.CurrentSave.GameData.ReplayData.GetReplay(3)!.Player.GameId.GameId);
            OpenOwnReplays(game);
            Assert.Equal([true, true, true, false, true, true], EmptySlots(game));
            game.Tap("Replay Slot 3");
            game.WaitFor("View Replay 3 Button");
            game.Wait(0.5f);
            game.Picture("watch-mode");

            game.Tap("Share Replay 3 Button");
            game.Tap("Social Media Button");
            game.WaitForText("Copied to the clipboard", limit: 60);
            Assert.StartsWith("Check out this great shot!\n" + Settings.Get("Links.Url"), Clipboard.Text, StringComparison.Ordinal);

            game.Tap("View Replay 3 Button");
            game.WaitFor<PreGameOverlay>(limit: 60);
            Assert.Equal(GameType.Replay, game.TeeOff().GameType);
            Assert.False(game.WaitForTurn());
            game.WaitFor("Continue Button", limit: 60);
            game.Picture("watched");
            game.LeaveResults();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            OpenOwnReplays(game);
            game.Tap("Replay Slot 3");
            game.Tap("Delete Replay 3 Button");
            game.WaitForText("Delete Replay?");
            game.WaitForText("Are you sure you want to delete the replay on");
            game.Wait(1);
            game.Picture("delete-question");
            game.Tap("Delete Button");
            game.WaitForText("Replay deleted!");
            Assert.Null(game.CurrentSave.GameData.ReplayData.GetReplay(3));
            Assert.All(EmptySlots(game), Assert.True);
        });
    }

    private static void OpenOwnReplays(GameDriver game)
    {
        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(PageType.Clubhouse);
        game.WaitForClubhouses();
        if (Clubhouse.CurrentClubhouse is null)
        {
            game.Tap("Find Clubhouse Button", limit: 60);
            game.Tap("Auto Join Button", limit: 60);
            game.WaitFor("Auto Clubhouse You", limit: 60);
        }

        game.Tap("Avatar Button");
        game.Tap("Saved Replays Button", limit: 60);
        game.WaitFor("Saved Replays Overlay");
    }

    private static bool[] EmptySlots(GameDriver game) =>
        [.. game.WaitFor<SavedReplaysOverlay>().SaveSlots.Select(static slot => slot.EmptyGroup.ActiveInHierarchy)];

    private static GameContext? Context(GameDriver game) => game.Service<TransitionControl>().GetActiveSceneGameContext();
}
