using Menu;
using Notifications;

namespace Vessic.Journeys;

public sealed class ListDialogJourneys
{
    /// <summary>
    /// A dialog built around a list leaves the same room above and below it on a taller window as on the shortest, and gives
    /// its list what the window adds, rather than showing as few rows in the middle of an empty screen.
    /// </summary>
    [Theory]
    [InlineData("Inbox")]
    [InlineData("Duels")]
    [InlineData("Team")]
    public void A_list_dialog_takes_the_height_that_a_taller_window_adds(string dialog)
    {
        using var player = new Player { Notes = { ["dialog"] = dialog } };
        player.Play(static game =>
        {
            game.WaitForHome();
            if (game.Notes["dialog"] == "Duels")
            {
                game.MakeProfileWithoutSigningIn();
                game.CurrentSave.Experience.Level = 3;
            }

            if (game.Notes["dialog"] == "Team")
            {
                game.FoundClubhouse();
            }

            float shortest = RoomAroundDialog(game, 540, 960);
            float taller = RoomAroundDialog(game, 540, 1140);
            Assert.True(Math.Abs(taller - shortest) < 2, $"{shortest} units about the dialog at 540x960, {taller} at 540x1140");
        });
    }

    private static float RoomAroundDialog(GameDriver game, int width, int height)
    {
        Screen.Resize(width, height);
        game.Wait(1);
        OverlayController overlay = Open(game);
        game.Wait(1.5f);
        game.Picture($"{game.Notes["dialog"]}-{width}x{height}".ToLowerInvariant());
        float room = Screen.Height - OnScreen.ScreenBounds(overlay.Window!).Height;
        game.Escape();
        game.WaitUntil(() => overlay.HasBeenDismissed);
        game.Wait(1);
        return room;
    }

    private static OverlayController Open(GameDriver game)
    {
        if (game.Notes["dialog"] == "Duels")
        {
            game.OpenDuels();
            return game.WaitFor<DuelsOverlayController>();
        }

        if (game.Notes["dialog"] == "Team")
        {
            game.Tap("Team Button", limit: 30);
            return game.WaitFor<ClubhouseTeamOverlayController>();
        }

        game.OpenInbox();
        return game.WaitFor<InboxOverlay>();
    }
}
