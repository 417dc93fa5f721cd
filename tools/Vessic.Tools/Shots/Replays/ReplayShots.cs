/*
 * Plays a hole against an opponent, saves it to replay slots 0 and 2, then opens the player's own
 * card and pictures the actions on slot 2. That slot has to be filled first, or there would be no
 * replay there to share or delete. Between the two halves, Uploading shows the upload overlay on
 * its own.
 */
using Menu;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Keeping a hole as a replay, the wait for its upload, and the player's own replays with their actions.</summary>
public sealed class ReplayShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.FindOpponent();
        game.TeeOff();
        game.PlayHole();
        game.Tap("Save Replay Button", limit: 60);
        game.WaitFor("Save Replay 0 Button", limit: 60);
        Picture(game, 1, "01-save-mode");
        game.Tap("Save Replay 0 Button");
        game.Tap("Save Replay 2 Button");
        Picture(game, 0.3f, "02-saved");
        game.Escape();
        game.WaitUntilGone("Saved Replays Overlay");
        Uploading(game);
        game.LeaveResults();

        game.OpenOwnCard();
        Picture(game, 1, "05-own-card");
        game.Tap("Saved Replays Button");
        Picture(game, 1, "06-watch-mode");
        game.Tap("Replay Slot 2");
        Picture(game, 0.6f, "07-actions");
        game.Tap("Share Replay 2 Button");
        Picture(game, 1, "08-share");
        game.Tap("Don't Share Button");
        game.Tap("Delete Replay 2 Button");
        Picture(game, 1, "09-delete");
        game.Tap("No Button");
    }

    /// <summary>
    /// Creates the overlay and sets its waiting and failed states directly, so neither picture
    /// depends on how a real upload goes. It waits until the overlay is gone, because Run leaves
    /// the results next.
    /// </summary>
    private static void Uploading(GameDriver game)
    {
        var overlay = OverlayManager.CreateOverlay(ReplayScreens.Uploading, overHud: true);
        overlay.SetWaitingState();
        Picture(game, 1, "03-uploading");
        overlay.SetFailedState();
        Picture(game, 0.3f, "04-upload-failed");
        overlay.DismissOverlay();
        game.WaitUntilGone("Uploading Replay Overlay");
    }

    private static void Picture(GameDriver game, float after, string name)
    {
        game.Wait(after);
        game.Picture("replays-" + name);
    }
}
