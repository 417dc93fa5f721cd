using Cards;
using Menu;
using Ormel.UI;
using Trellon.Messages;

namespace Tutorials;

public partial class TutorialPromptManager
{
    private bool standingAside;

    /// <summary>The overlay that has come over the spotlight's element, or over the dot, on screen; the lesson waits under it.</summary>
    public OverlayController? CoveringOverlay { get; private set; }

    /// <summary>
    /// Whether the steps keep the open overlays from being closed. One that lies over the element of the spotlight, or over
    /// the dot, on screen may be closed, since the lesson can only go on once it has.
    /// </summary>
    public bool HoldsOverlaysOpen => TutorialIsActive && CoveringOverlay is null;

    /// <summary>Whether the widgets are hidden and let the pointer through to what has come over the lesson.</summary>
    public bool IsStandingAside => standingAside;

    private bool DialogIsUp => MessageQueueManager.CurrentMessage is not null && MessageQueueManager.DialogRoot is not null;

    /// <summary>
    /// A dialog, such as the pause menu, is drawn beneath the tutorial layer, and an overlay that opens once a spotlight is
    /// up, such as a tournament's board after its run, lies over the element that the spotlight points at; so does a pack
    /// given meanwhile, such as a level's reward, whose opening waits for taps on its stage. While any of them is up the
    /// widgets hide and let the pointer through, so that the dialog's, the overlay's or the pack's own taps answer; once it
    /// has gone the lesson shows again where it was.
    /// </summary>
    private void StandAside()
    {
        Transform? target = ShownSpotTarget ?? ShownDot;
        CoveringOverlay = target is null ? null : OverlayManager.Instance.OrNull()?.OverlayOver(target);
        bool aside = DialogIsUp || CoveringOverlay is not null || (target is not null && PackLiesOver(target));
        if (aside == standingAside || WidgetParent is not { } parent)
        {
            return;
        }

        standingAside = aside;
        CanvasGroup group = parent.GetOrAdd<CanvasGroup>();
        group.Alpha = aside ? 0 : 1;
        group.BlocksRaycasts = !aside;
    }

    private static bool PackLiesOver(Transform target) =>
        CardPackQueueView.Instance?.CurrentPackController is { } pack && OverlayManager.LiesOver(pack, target);

    /// <summary>
    /// The dot on screen. An overlay opened as it came, such as a card's inspection from the level screen, can stand over
    /// it; its taps then answer, and the dot shows again once it has gone.
    /// </summary>
    private Transform? ShownDot =>
        activeQueueStep is { Type: TutorialQueueStep.StepType.Dot } && activeDot.Exists() ? activeDot.Transform : null;

    /// <summary>The element that the spotlight on screen points at, while it is there.</summary>
    private UiRect? ShownSpotTarget =>
        activeQueueStep is { Type: TutorialQueueStep.StepType.Spot, TargetRect: { } target } && activeSpot.Exists() && target.SceneObject.Exists()
            ? target
            : null;

    /// <summary>
    /// The wheel can be turned away from the page of the spotlight's element meanwhile (another lesson snaps to its own page,
    /// a purchase goes to the Pro Shop for currency); the spotlight would then stand off the screen over nothing that takes
    /// a tap, so the wheel turns back to that page. The shade of the menu's bar, pulled down before the lesson began, lies
    /// over the page too and may not be folded by the player while a lesson runs: it is folded up. This holds while the
    /// lesson stands aside too: a page left while it is hidden would have its spotlight placed off the screen as the page
    /// comes back. The player's own trip to the Pro Shop for currency is not taken back by it, as a purchase offers none
    /// while a lesson runs.
    /// </summary>
    private void KeepSpotsPageInView()
    {
        if (ShownSpotTarget?.GetInParent<MenuPageController>() is not { } page)
        {
            return;
        }

        if (MenuNavigationController.Instance is { TargetPage: { } shown } menu && shown.MenuController != page)
        {
            menu.ScrollToPage(page);
        }

        StatsPulldownController.Instance.OrNull()?.Retract();
    }
}
