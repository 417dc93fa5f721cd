/*
 * Keeps the controller given to Setup and tells it when the overlay closes, provided dismissal is
 * allowed.
 */
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;

namespace Menu;

/// <summary>The base of the overlays that a home-screen tile opens.</summary>
public class HomeScreenTileOverlay : OverlayController
{
    private ITileController? _tileController;

    public virtual void Setup(ITileController tileController)
    {
        _tileController = tileController;
        Log.CrashlyticsLog($"Opened {nameof(HomeScreenTileOverlay)}: {this}");
    }

    public override void DismissOverlay()
    {
        if (UserDismissalAllowed())
        {
            // Told before the base closes the overlay; skipped if Setup has not run.
            _tileController?.DoOverlayClosed();
            base.DismissOverlay();
        }
    }
}
