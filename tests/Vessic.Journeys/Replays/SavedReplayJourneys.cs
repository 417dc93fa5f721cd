/*
 * Follows replays of versus holes from the results screen, where they are kept in a slot, to the
 * player's own card, where they are watched, shared and deleted. Most journeys start alike: make a
 * profile, find an opponent, tee off, play the hole. What must outlast a session is carried in the
 * player's notes, and the save is read alongside the screen so that the two are checked against
 * each other. The rest cover how a kept hole looks, an empty bag, a long time-out on the tee and a
 * hole that could not be uploaded.
 */
using GamePlay;
using GameUI;
using Menu;
using Network;
using RedaRuzaRavi;
using static Vessic.Journeys.OnScreen;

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
            var match = game.TeeOff();
            game.PlayHole();
            game.Tap("Save Replay Button", limit: 60);
            game.WaitFor("Replay Slot 3", limit: 60);
            game.Wait(1);
            game.Picture("save-mode");
            game.Tap("Save Replay 3 Button");
            game.WaitForText("Replay saved!");
            var slots = game.CurrentSave.GameData.ReplayData.Replays;
            // Keeping a hole in slot 3 fills the list up to that index: three nulls, then the
            // replay, which makes four entries.
            Assert.Equal(4, slots.Count);
            Assert.All(slots.Take(3), Assert.Null);
            Assert.False(slots[3]!.IsEmpty);
            Assert.Equal(match.Versus!.OpponentGames[0].GameId.GameId, slots[3]!.Opponents![0].GameId.GameId);
            Assert.NotEmpty(slots[3]!.Player.Path!);
            // Lets the next sessions recognise this very game, both in the save and in the replay
            // that is watched.
            game.Notes["game"] = slots[3]!.Player.GameId.GameId;
            game.Escape();
            game.WaitUntilGone("Saved Replays Overlay");
            game.LeaveResults();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["game"], game.CurrentSave.GameData.ReplayData.GetReplay(3)!.Player.GameId.GameId);
            game.OpenOwnReplays();
            // The card shows six slots though the save lists only four; those beyond the end of
            // the list count as empty, and only index 3 is taken.
            Assert.Equal([true, true, true, false, true, true], EmptySlots(game));
            game.Tap("Replay Slot 3");
            game.WaitFor("View Replay 3 Button");
            game.Wait(0.5f);
            game.Picture("watch-mode");

            var link = game.ShareReplayLink(3);
            Assert.StartsWith(Settings.Get("Links.Url"), link, StringComparison.Ordinal);
            Assert.StartsWith("Check out this great shot!\n", Clipboard.Text, StringComparison.Ordinal);

            game.Tap("View Replay 3 Button");
            var replay = game.WatchReplay();
            Assert.Equal(GameType.Replay, replay.GameType);
            // In a replay the kept game is played by one of the opponents, so the player's own
            // game is looked for among the opponents' games.
            Assert.Contains(replay.Versus!.OpponentGames, recorded => recorded.GameId.GameId == game.Notes["game"]);
            game.Picture("watched");
            game.LeaveResults();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenOwnReplays();
            game.OpenReplayActions(3);
            game.Tap("Share Replay 3 Button");
            game.Tap("Clubhouse Button");
            game.WaitForText("Replay shared with clubhouse!", limit: 60);
            // The first toast has to be gone before sharing again, so that it cannot be mistaken
            // for the answer to the second attempt.
            game.WaitUntil(() => !ToastManager.IsShowingToast, limit: 10, "the toast to go");
            game.Tap("Share Replay 3 Button");
            game.WaitForText("before sharing another replay.");
            // A second share straight after the first is refused: the player is told to wait and
            // the clubhouse cannot be chosen.
            Assert.False(game.CanTap("Clubhouse Button"));
            game.WaitUntil(() => !ToastManager.IsShowingToast, limit: 10, "the toast to go");

            game.Tap("Delete Replay 3 Button");
            game.WaitForText("Delete Replay?");
            game.WaitForText("Are you sure you want to delete the replay on");
            game.Wait(1);
            game.Picture("delete-question");
            game.Tap("Delete Button");
            game.WaitForText("Replay deleted!");
            Assert.Null(game.CurrentSave.GameData.ReplayData.GetReplay(3));
            Assert.All(EmptySlots(game), Assert.True);
            // Tapping a slot that is now empty must bring up neither the view nor the delete
            // action.
            game.Tap("Replay Slot 3");
            game.Wait(1);
            Assert.False(game.CanTap("View Replay 3 Button") || game.CanTap("Delete Replay 3 Button"));
        });
    }

    /// <summary>
    /// A kept hole names its course in letters that can be read: the course's logo carries the name in about a third of its
    /// height, so the logo stands at least 36 px tall on a 540 px wide screen.
    /// </summary>
    [Fact]
    public void A_kept_hole_names_its_course_and_its_hole_in_readable_letters() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.FindOpponent();
        game.TeeOff();
        game.PlayHole();
        game.Tap("Save Replay Button", limit: 60);
        game.WaitFor("Save Replay 0 Button", limit: 60);
        game.Tap("Save Replay 0 Button");
        game.WaitForText("Replay saved!");
        game.Wait(1);
        // The tapped slot lies inside the displayer that holds the logo and the hole's number, so
        // the displayer is found from it upwards.
        var slot = game.WaitFor("Replay Slot 0").GetInParent<ReplayDisplayer>()!;
        var logo = ScreenBounds(slot.CourseLogo.UiRect);
        Assert.True(logo.Height >= 36, $"the course's logo stands {logo.Height:0} px tall");
        // Beside the save button a crowded row squeezes the hole's number into a few dots.
        Assert.True(
            slot.HoleNumber.UiRect.Rect.Width >= slot.HoleNumber.PreferredWidth - 1,
            $"the hole's number \"{slot.HoleNumber.Text}\" has {slot.HoleNumber.UiRect.Rect.Width:0.0} of the {slot.HoleNumber.PreferredWidth:0.0} px it needs");
        game.Picture("kept-hole");
    });

    [Fact]
    public void A_replay_watched_with_an_empty_bag_selected_plays_to_its_end()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.FindOpponent();
            game.TeeOff();
            game.PlayHole();
            game.KeepReplay(0);
            game.LeaveResults();

            // The second bag of a new player holds nothing; watching needs no clubs of one's own.
            var hands = game.CurrentSave.HandManager;
            // Hands count from 0, so this selects the second bag. It is selected only after the
            // hole has been played, which needs clubs.
            hands.SetLastSelectedHand(1);
            Assert.Empty(hands.ClubsInHandArray(1)!.OfType<ClubItem>());
            game.OpenOwnReplays();
            game.OpenReplayActions(0);
            game.Tap("View Replay 0 Button");
            var replay = game.WatchReplay();
            // Shows that the replay really ran with the empty bag and did not fall back on the
            // first one.
            Assert.Empty(replay.ClubHand);
            game.LeaveResults();
        });
    }

    // Away for an hour and a half on the tee, the shot clock costs the player a penalty stroke for each of its lengths. The
    // replay shows that time-out as one turn of the player's, not one for every penalty stroke.
    [Fact]
    public void A_replay_of_a_hole_left_for_hours_on_the_tee_passes_the_penalty_in_one_turn() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.FindOpponent();
        game.TeeOff();
        game.WaitForTurn();
        // 92 minutes are 5520 seconds, so the more than 100 strokes expected below come to one for
        // about every 55 seconds or less.
        game.Leave(TimeSpan.FromMinutes(92));
        game.WaitForText("You ran out of time.", limit: 10);
        game.PlayHole();
        var record = VodiControlBehaviour.Instance!.CurrentGameContext!.GolferRecord;
        Assert.True(record.AddedStrokes > 100, $"{record.AddedStrokes} strokes added");
        game.KeepReplay(0);
        game.LeaveResults();

        game.OpenOwnReplays();
        game.OpenReplayActions(0);
        game.Tap("View Replay 0 Button");
        game.WaitFor<PreGameOverlay>(limit: 60);
        game.TeeOff();
        var timeOuts = 0;
        // Adds one when the opponent whose turn begins has a stroke left at the current index and
        // that stroke is a time-out. Without a leader, or past the last stroke, it adds nothing.
        void CountTimeOut() => timeOuts += VersusOpponentManager.Leader is { } leader
            && leader.HasStrokesLeft(VersusOpponentManager.StrokeIndex)
            && leader.GetStroke(VersusOpponentManager.StrokeIndex).IsTimedOutStroke ? 1 : 0;
        var states = VodiControlBehaviour.Instance!.VodiStates;
        // An opponent's turn may begin on the tee or further on, so both states are listened to; a
        // replay with a turn for every penalty would count over a hundred.
        states.RegisterForStateStart(VodiStates.State.OpponentTeeOff, CountTimeOut, DelegatePriority.Low);
        states.RegisterForStateStart(VodiStates.State.OpponentAiming, CountTimeOut, DelegatePriority.Low);
        var started = Time.Now;
        // False because the hole ends without a turn for the viewer: in a replay the recorded
        // golfers play it all.
        Assert.False(game.WaitForTurn());
        Assert.True(Time.Now - started < 120, $"the replay took {Time.Now - started:0} s");
        Assert.Equal(1, timeOuts);
    });

    [Fact]
    public void A_hole_that_never_reached_the_server_cannot_be_kept_and_the_player_is_told_why()
    {
        using var services = new SharedServices();
        // The player reaches the services only through this relay, so they can be cut off in the
        // middle of a game. Being declared last, the player is closed before the relay and the
        // services it depends on.
        using var relay = new ServicesSwitch(services.Url);
        using var player = new Player { Settings = { ["Services.Url"] = relay.Url } };
        // The journey is a static lambda and cannot capture the relay, so its flag travels in the
        // notes.
        player.Notes["switch"] = relay.OffFlag;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.FindOpponent();
            game.TeeOff();
            // Only now, since finding an opponent needs the services; the hole itself is played
            // without them.
            ServicesSwitch.TurnOff(game.Notes["switch"]);
            game.PlayHole();
            game.Tap("Save Replay Button", limit: 60);
            game.WaitFor("Failed Message", limit: 60);
            // The failure must replace the waiting message, and the choice of slots must not open.
            Assert.Null(game.Find("Waiting Message"));
            Assert.Null(game.Find("Saved Replays Overlay"));
            game.Wait(1);
            game.Picture("upload-failed");
            ServicesSwitch.TurnOn(game.Notes["switch"]);
            game.Escape();
            game.WaitUntilGone("Uploading Replay Overlay");
            // Nothing was kept, even though the services are back by now.
            Assert.Empty(game.CurrentSave.GameData.ReplayData.Replays);
            game.LeaveResults();
        });
    }

    /// <summary>
    /// One entry per slot in order, true where the slot shows its empty state. It waits for the
    /// overlay, so the saved replays must be open or about to open.
    /// </summary>
    private static bool[] EmptySlots(GameDriver game) =>
        [.. game.WaitFor<SavedReplaysOverlay>().SaveSlots.Select(static slot => slot.EmptyGroup.ActiveInHierarchy)];
}
