namespace Tutorials;

public partial class TutorialPromptManager
{
    private bool standingAside;

    /// <summary>The overlay that has come over the element of the spotlight on screen; the lesson waits under it.</summary>
    public OverlayController? CoveringOverlay { get; private set; }

    /// <summary>
    /// Whether the steps keep the open overlays from being closed. One that lies over the element of the spotlight on screen
    /// may be closed, since the lesson can only go on once it has.
    /// </summary>
    public bool HoldsOverlaysOpen => TutorialIsActive && CoveringOverlay is null;

    private bool DialogIsUp => MessageQueueManager.CurrentMessage is not null && MessageQueueManager.DialogRoot is not null;

    /// <summary>
    /// A dialog, such as the pause menu, is drawn beneath the tutorial layer, and an overlay that opens once a spotlight is
    /// up, such as a tournament's board after its run, lies over the element that the spotlight points at. While either is up
    /// the widgets hide and let the pointer through, so that the dialog's or the overlay's buttons answer; once it has gone
    /// the lesson shows again where it was.
    /// </summary>
    private void StandAside()
    {
        CoveringOverlay = OverlayOverShownSpot();
        bool aside = DialogIsUp || CoveringOverlay is not null;
        if (aside == standingAside || WidgetParent is not { } parent)
        {
            return;
        }

        standingAside = aside;
        CanvasGroup group = parent.GetOrAdd<CanvasGroup>();
        group.Alpha = aside ? 0 : 1;
        group.BlocksRaycasts = !aside;
    }

    /// <summary>The element that the spotlight on screen points at, while it is there.</summary>
    private UiRect? ShownSpotTarget =>
        activeQueueStep is { Type: TutorialQueueStep.StepType.Spot, TargetRect: { } target } && activeSpot.Exists() && target.SceneObject.Exists()
            ? target
            : null;

    private OverlayController? OverlayOverShownSpot() => ShownSpotTarget is { } target ? OverlayManager.Instance.OrNull()?.OverlayOver(target) : null;

    /// <summary>
    /// The wheel can be turned away from the page of the spotlight's element meanwhile (another lesson snaps to its own page,
    /// a purchase goes to the Pro Shop for currency); the spotlight would then stand off the screen over nothing that takes
    /// a tap, so the wheel turns back to that page.
    /// </summary>
    private void KeepSpotsPageInView()
    {
        if (ShownSpotTarget?.GetInParent<MenuPageController>() is { } page
            && MenuNavigationController.Instance is { TargetPage: { } shown } menu && shown.MenuController != page)
        {
            menu.ScrollToPage(page);
        }
    }
}
