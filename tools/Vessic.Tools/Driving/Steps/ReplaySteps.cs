using GamePlay;
using Menu;
using Network;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps that keep a hole as a replay and reach the player's own replays.</summary>
public static class ReplaySteps
{
    extension(GameDriver game)
    {
        /// <summary>On the results of a hole: keeps it in the slot, and closes the slots again.</summary>
        public ReplayInfo KeepReplay(int slot)
        {
            game.Tap("Save Replay Button", limit: 60);
            game.WaitFor($"Save Replay {slot} Button", limit: 60);
            game.Tap($"Save Replay {slot} Button");
            game.WaitForText("Replay saved!");
            var kept = game.CurrentSave.GameData.ReplayData.GetReplay(slot)!;
            game.Escape();
            game.WaitUntilGone("Saved Replays Overlay");
            return kept;
        }

        /// <summary>From the home page: joins a clubhouse if the player has none, and opens the replays from the player's own card.</summary>
        public SavedReplaysOverlay OpenOwnReplays()
        {
            game.OpenOwnCard();
            game.Tap("Saved Replays Button", limit: 60);
            return game.WaitFor<SavedReplaysOverlay>();
        }

        /// <summary>From the home page: joins a clubhouse if the player has none, and opens the player's own card.</summary>
        public void OpenOwnCard()
        {
            game.CurrentSave.Experience.Level = Math.Max(game.CurrentSave.Experience.Level, 3);
            game.GoToPage(PageType.Clubhouse);
            game.WaitForClubhouses();
            if (Clubhouse.CurrentClubhouse is null)
            {
                game.Tap("Find Clubhouse Button", limit: 60);
                game.Tap("Auto Join Button", limit: 60);
                game.WaitFor("Auto Clubhouse You", limit: 60);
            }

            game.Tap("Avatar Button");
            game.WaitFor("Saved Replays Button", limit: 60);
        }

        /// <summary>After a hole, on the home page: shares a kept replay with the player's clubhouse from the own card, and closes the card.</summary>
        public void ShareReplayWithClubhouse(int slot)
        {
            game.WaitForHome();
            game.Tap("Avatar Button");
            game.Tap("Saved Replays Button", limit: 60);
            game.OpenReplayActions(slot);
            game.Tap($"Share Replay {slot} Button");
            game.Tap("Clubhouse Button");
            game.WaitForText("Replay shared with clubhouse!", limit: 60);
            game.Escape();
            game.WaitUntilGone("Saved Replays Overlay");
            game.Escape();
            game.WaitUntilGone("Clubhouse Member Overlay");
        }

        /// <summary>From the own replays: opens the actions of a slot, unless they are open already.</summary>
        public void OpenReplayActions(int slot)
        {
            if (!game.CanTap($"View Replay {slot} Button"))
            {
                game.Tap($"Replay Slot {slot}");
                game.WaitFor($"View Replay {slot} Button");
            }
        }

        /// <summary>From the own replays: shares a slot's replay to social media, and returns the link from the clipboard.</summary>
        public string ShareReplayLink(int slot)
        {
            game.OpenReplayActions(slot);
            game.Tap($"Share Replay {slot} Button");
            game.Tap("Social Media Button");
            game.WaitForText("Copied to the clipboard", limit: 60);
            return Clipboard.Text.Split('\n')[^1];
        }

        /// <summary>From the introduction of a replay: lets it play to its end and waits for the results.</summary>
        public GameContext WatchReplay()
        {
            game.WaitFor<PreGameOverlay>(limit: 60);
            var replay = game.TeeOff();
            if (game.WaitForTurn())
            {
                throw new DriverException("A replay gave the player a turn.");
            }

            game.WaitFor("Continue Button", limit: 60);
            return replay;
        }
    }
}
