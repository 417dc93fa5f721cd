using Ormel.UI;

namespace Menu;

/// <summary>The overlay of the search, which cannot be left once the opponent has been shown.</summary>
public sealed class VersusOpponentOverlay : OverlayController
{
    private const float FadeSeconds = 0.25f;

    public bool CanBeDismissed = true;

    public override void DismissOverlay()
    {
        if (CanBeDismissed && !HasBeenDismissed)
        {
            base.DismissOverlay();
            CanvasUtils.FadeOutAndDestroy((UiRect)MaskedInContent[0].Transform, FadeSeconds);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();

        // Dialogs lie above every overlay, but the pre-game screen has to open over this one.
        Transform.SetParent(OverlayManager.Instance.OverlayFromMenuTransform, keepWorldPose: false);
    }
}
