/*
 * Opens the announcement from its tile on the home board and hands back the overlay, which the
 * caller passes in again to turn pages; both steps return only once the overlay's transition is
 * over.
 */
using Menu.HomeScreenTiles;
using Notifications;

namespace Vessic.Tools;

/// <summary>Steps through the announcement: its tile on the home board and its pages.</summary>
public static class AnnouncementSteps
{
    extension(GameDriver game)
    {
        public bool ShowsAnnouncementTile => Board.ShownTiles.Values.Any(tile => tile.Type == RedaRuzaRavi.HomeScreenTiles.TileType.Announcement);

        // An announcement tile must be among the shown ones, since First throws when none matches.
        public AnnouncementOverlay OpenAnnouncement()
        {
            game.WaitUntil(() => Board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");
            game.Tap(Board.ShownTiles.First(pair => pair.Value.Type == RedaRuzaRavi.HomeScreenTiles.TileType.Announcement).Key.Button);
            var overlay = game.WaitFor<AnnouncementOverlay>();
            game.WaitUntil(() => !overlay.IsTransitioning, limit: 5);
            return overlay;
        }

        /// <summary>Taps an arrow and waits for the next page to settle.</summary>
        public void TurnAnnouncementPage(AnnouncementOverlay overlay, bool forward)
        {
            // Noted before the tap: not transitioning alone would also hold before the turn has
            // begun.
            var from = overlay.TargetPage;
            game.Tap(forward ? "Next Announcement Page" : "Previous Announcement Page");
            game.WaitUntil(() => overlay.TargetPage != from && !overlay.IsTransitioning, limit: 5);
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Looked up afresh on each use, so the home board must exist by then.
    /// </summary>
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;
}
