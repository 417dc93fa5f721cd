/*
 * Turns presses, drags, arrows and the back key into movements of the menu wheel. A press records
 * its starting angles and sets IsDragging; FollowPointer then turns the wheel with the pointer,
 * while JudgeDrag may hand a downward drag to the stats shade. EndDrag weighs the release speed
 * and the distance turned, and ChangePage settles, returns or flings the wheel accordingly.
 * InputLocked holds back nearly all of this, and tutorials and open overlays block new presses and
 * page steps.
 */
using Audio;
using Cards;
using Ormel.UI;
using Trellon.Util;
using Tutorials;

namespace Menu;

public partial class MenuNavigationController
    : IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The travel, in screen heights, after which a press is given to the wheel or to the stats shade.</summary>
    public float smartDragJudgementDistance = 0.025f;
    /// <summary>
    /// At 1, a drag goes to the stats shade when it runs further down than sideways; a larger value
    /// demands a steeper drag.
    /// </summary>
    public float smartDragJudgementRatio = 1;
    public float PctDistToRetarget = 0.4f;

    /// <summary>Degrees a frame; a slower release is no fling.</summary>
    public float ReleaseVelocityCutoff = 0.25f;

    private PointerEvent? press;
    private Vec2 pressPosition;
    private bool hasPassedSmartDragJudgement;
    private float lastAngleInput;
    /// <summary>
    /// The change of pointer angle between the last two followed frames, not scaled by frame time.
    /// Its sign gives the direction of a fling.
    /// </summary>
    private float lastAngularVelocity;
    private float mouseAngleOnMouseDown;
    private float myRotationOnMouseDown;
    /// <summary>
    /// Set when back is pressed on the home page and read when Escape is released, so the press
    /// that leads home does not also ask to quit.
    /// </summary>
    private bool quitAllowed;

    public bool IsDragging { get; private set; }

    private static bool TutorialIsActive => TutorialPromptManager.Instance.OrNull() is { TutorialIsActive: true };

    private static bool OverlayIsOpen => !OverlayManager.Instance.StackEmpty;

    /// <summary>A pack being given takes the back key itself, to move on as a tap would.</summary>
    private static bool IsGivingPack => CardPackQueueView.Instance.OrNull() is { IsGivingPack: true };

    // The pointer's height counts for little, so that a drag turns the wheel about as far wherever it is made.
    private static float MouseAngle => Vec2.Angle(
        Vec2.Right,
        new Vec2(
            Input.PointerPosition.X - (Screen.Width / 2f),
            ((0.42f + HubDepth) * Screen.Height) + (0.1f * Input.PointerPosition.Y)));

    public void OnPointerDown(PointerEvent pointer)
    {
        var heldByTutorial = TutorialPromptManager.Instance.OrNull() is { TutorialBlocksMenuNavigation: true };
        if (InputLocked || heldByTutorial || OverlayIsOpen || TransitionControl.IsCurrentlyTransitioning)
        {
            return;
        }

        press = pointer;
        pressPosition = Input.PointerPosition;
        hasPassedSmartDragJudgement = false;
        // Both starting angles are kept so that FollowPointer can work from the press itself, and
        // small errors do not add up from frame to frame.
        lastAngleInput = mouseAngleOnMouseDown = MouseAngle;
        myRotationOnMouseDown = MyRotation;
        // Drops any movement still running, so that the wheel can be caught in mid-turn.
        tween = null;
        IsDragging = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!InputLocked)
        {
            EndDrag();
        }
    }

    public void OnPointerExit(PointerEvent pointer) => OnPointerUp(pointer);

    /// <summary>Takes over a drag that began on a button or a list.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        // A press that already holds the wheel keeps its starting angles; beginning anew here
        // would lose the travel so far.
        if (!IsDragging)
        {
            OnPointerDown(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The pointer is followed each frame, since its standing still matters too.
    }

    public void OnEndDrag(PointerEvent pointer) => OnPointerUp(pointer);

    public void NavArrowLeftClicked() => StepTo(PrevPageOf(TargetPage!));

    public void NavArrowRightClicked() => StepTo(NextPageOf(TargetPage!));

    private void StepTo(MenuPageRotationTarget? neighbour)
    {
        if (neighbour is not null && !InputLocked && !TutorialIsActive && !OverlayIsOpen)
        {
            EaseTo(neighbour, 1);
            MainMenuSoundPlayer.Instance?.PlaySwipePage();
        }
    }

    private void JudgeDrag()
    {
        var travel = Input.PointerPosition - pressPosition;
        // On a screen 1000 pixels high the default distance is 25 pixels. Until the pointer has
        // gone further than that, the drag stays undecided and is judged again later.
        if (InputLocked || !IsDragging || hasPassedSmartDragJudgement || travel.Length <= smartDragJudgementDistance * Screen.Height)
        {
            return;
        }

        hasPassedSmartDragJudgement = true;
        // Downward travel is negative in Y. A travel of (10, -30) gives 30 > 10 and goes to the
        // shade; (30, -10) stays with the wheel.
        if (!StatsPulldownController.DisableDrag && -travel.Y > Maths.Abs(travel.X) * smartDragJudgementRatio)
        {
            // The wheel lets go and returns to its page first, so that the wheel and the shade do
            // not both follow the pointer.
            EndDrag(alwaysReturn: true);
            press!.Position = Input.PointerPosition;
            StatsPulldownController.OnPointerDown(press);
        }
    }

    private void FollowPointer()
    {
        if (InputLocked || !IsDragging)
        {
            return;
        }

        // The release came while the wheel was locked, or went to whoever had passed the press on.
        if (!Input.PointerHeld)
        {
            EndDrag();
            return;
        }

        var angle = MouseAngle;
        // The wheel turns against the measured angle: pressed at 80 with the wheel at 20, a
        // pointer now at 90 asks for 10.
        MyRotation = SoftClamp(myRotationOnMouseDown - (angle - mouseAngleOnMouseDown));
        lastAngularVelocity = angle - lastAngleInput;
        lastAngleInput = angle;
    }

    /// <summary>
    /// Lets the wheel give a little past its end pages. Within the limits the rotation is
    /// unchanged; 10 degrees beyond a limit of 90 becomes 90 plus the curve's value at 10, and the
    /// sign does the same for the lower limit.
    /// </summary>
    private float SoftClamp(float rotation)
    {
        var clamped = Maths.Clamp(rotation, RightAngleClamp, LeftAngleClamp);
        var excess = rotation - clamped;
        return excess == 0 ? rotation : clamped + (Maths.Sign(excess) * SoftClampCurve.Evaluate(Maths.Abs(excess)));
    }

    private void EndDrag(bool alwaysReturn = false)
    {
        // Several paths can end the same drag, such as a release after the shade took the press.
        // Only the first has an effect.
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        var (left, right) = (PrevPageOf(TargetPage!), NextPageOf(TargetPage!));
        // A slow release is judged by how far the wheel has turned, a fast one by direction alone,
        // however short the drag.
        var slow = Maths.Abs(lastAngularVelocity) < ReleaseVelocityCutoff;
        var wantsLeft = slow ? HasPassedRetargetPoint(left) : lastAngularVelocity < 0;
        var wantsRight = slow ? HasPassedRetargetPoint(right) : lastAngularVelocity > 0;
        var destination = alwaysReturn ? null : wantsLeft ? left : wantsRight ? right : null;
        // The signed speed matters only for a fling; ChangePage ignores it when the release was
        // slow or there is no destination.
        ChangePage(destination, slow, destination == right ? FastSpeedConstant : -FastSpeedConstant);
        lastAngularVelocity = 0;

        if ((wantsLeft && left is null) || (wantsRight && right is null))
        {
            MainMenuSoundPlayer.Instance?.PlayCantSwipePage();
        }
        else if (destination is not null)
        {
            MainMenuSoundPlayer.Instance?.PlaySwipePage();
        }
    }

    /// <summary>
    /// Measures the share of the way to the neighbour. From 0 towards a neighbour at 30, a rotation
    /// of 15 gives 0.5 and passes the default 0.4, while 10 gives 0.33 and does not. Turning away
    /// gives a negative share.
    /// </summary>
    private bool HasPassedRetargetPoint(MenuPageRotationTarget? neighbour) =>
        neighbour is not null && (MyRotation - TargetPage!.Rotation) / (neighbour.Rotation - TargetPage.Rotation) > PctDistToRetarget;

    /// <summary>
    /// A slow release keeps the current target when no neighbour was reached. A fast one without a
    /// destination returns to the target on its own slope.
    /// </summary>
    private void ChangePage(MenuPageRotationTarget? destination, bool slow, float speedConstant)
    {
        if (slow)
        {
            SetTargetPage(destination ?? TargetPage!);
            Settle(TargetPage!, SettleSlope);
        }
        else if (destination is null)
        {
            Settle(TargetPage!, ReturnSlope);
        }
        else
        {
            Fling(destination, speedConstant);
        }
    }

    /// <summary>The arrow keys turn the wheel as its arrows do, unless someone is typing.</summary>
    private void HandleArrowKeys()
    {
        if (EventSystem.Selected is TextField || IsDragging)
        {
            return;
        }

        if (Input.KeyTyped(Key.Left))
        {
            NavArrowLeftClicked();
        }
        else if (Input.KeyTyped(Key.Right))
        {
            NavArrowRightClicked();
        }
    }

    private void HandleBackKey()
    {
        var allowed = !TutorialIsActive && !OverlayIsOpen && !IsGivingPack && !StatsPulldownController.WasExtended;
        // The permission is tested first, so that a back press meant for an overlay or a pack is
        // not consumed here.
        if (allowed && Input.ConsumeBack())
        {
            quitAllowed = TargetPage!.MenuController == HomePageController.Instance;
            if (!quitAllowed)
            {
                Log.CrashlyticsLog("Escape pressed - navigating to home page");
                ScrollToPage(HomePageController.Instance);
            }
        }

        if (Input.KeyReleased(Key.Escape))
        {
            if (allowed && quitAllowed)
            {
                QuitDialog.Queue(MessageQueueManager);
            }

            // Cleared on each release, so permission to quit does not carry over to a later press.
            quitAllowed = false;
        }
    }
}
