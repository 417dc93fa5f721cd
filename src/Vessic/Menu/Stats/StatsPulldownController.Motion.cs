/*
 * Turns drags, releases, mask taps and requests to open or close into the shade's depth. A press
 * starts a drag and drops the running tween; HandleRelease ends the drag and picks opening or
 * closing, and both go through StartTween. On each update Move eases Depth towards the pointer or
 * the tween, and JudgeMaskClick may then replace the tween chosen at release. While the shade is
 * not extended, curPeekPixels is where it comes to rest.
 */
using Ormel.UI;
using Tutorials;

namespace Menu;

public partial class StatsPulldownController
{
    private const float ShortestTween = 0.001f;
    private const float SlingshotMargin = 0.02f * ReferenceHeight;
    private const float SettleSteepness = 3;

    public float MaxExtendTimeUp = 0.6f;
    public float MaxExtendTimeDown = 0.6f;
    public float SlingshotTime = 0.2f;
    public float timeJudgementForMaskClickClose = 0.5f;
    public float distJudgementForMaskClickClose = 0.02f;

    private Curve extendedElasticCurve = new();
    private Curve? tween;
    private float tweenTimer;
    private bool isDragging;
    private Vec2 mousePositionOnPointerDown;
    private float curDepthOnPointerDown;
    private float lastPointerDepth;
    /// <summary>
    /// Change of the pointer's depth over the last dragged frame, in canvas units; positive is
    /// upward. It outlives the drag, since StartTween reads it too.
    /// </summary>
    private float lastVelocity;
    private bool isBeingJudgedForMaskClickClose;
    private float maskClickCloseTimer;

    private float ButtonTime => SlingshotTime * 2.1f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (DisableDrag || TutorialPromptManager.Instance.OrNull() is { TutorialIsActive: true })
        {
            return;
        }

        lastVelocity = 0;
        mousePositionOnPointerDown = pointer.Position;
        lastPointerDepth = curDepthOnPointerDown = Depth;
        tween = null;
        isDragging = true;
    }

    /// <summary>Raises the shade without changing whether it counts as extended.</summary>
    public void TweenToClose()
    {
        isDragging = false;
        StartTween(curPeekPixels, MaxExtendTimeUp, SettleSteepness);
    }

    private void OnMaskPressed(PointerEvent pointer)
    {
        isBeingJudgedForMaskClickClose = true;
        maskClickCloseTimer = 0;
        // Set here as well because OnPointerDown returns early when dragging is barred, and the
        // tap is still judged from this point.
        mousePositionOnPointerDown = pointer.Position;
        OnPointerDown(pointer);
    }

    private void HandleRelease()
    {
        if (!isDragging || Input.PointerHeld)
        {
            return;
        }

        isDragging = false;
        peekSpeedClosing = PeekSpeedHeld * 1.33f;
        // With the default portions, ElasticDepth is -528 and the margin 19.2, so a release below
        // -508.8 springs closed whatever the pointer's speed.
        if (Depth < ElasticDepth + SlingshotMargin)
        {
            Close(SlingshotTime, SettleSteepness);
        }
        else if (lastVelocity < ExtensionCutoff.Evaluate(Depth / ExtendedDepth))
        {
            Open(MaxExtendTimeDown, SettleSteepness);
        }
        else
        {
            Close(MaxExtendTimeUp, SettleSteepness);
        }
    }

    private void JudgeMaskClick()
    {
        if (!isBeingJudgedForMaskClickClose)
        {
            return;
        }

        maskClickCloseTimer += Time.Delta;
        var travel = Vec2.Distance(Input.PointerPosition, mousePositionOnPointerDown);
        var clicked = !Input.PointerHeld && travel <= distJudgementForMaskClickClose * Screen.Height;
        // A press held past the time limit stops being judged, so its later release is no tap.
        isBeingJudgedForMaskClickClose = Input.PointerHeld && maskClickCloseTimer <= timeJudgementForMaskClickClose;
        if (clicked)
        {
            Close(ButtonTime, -1);
        }
    }

    private void Open(float longest, float steepness)
    {
        SetExtended(true);
        StartTween(ExtendedDepth, longest, steepness);
    }

    private void Close(float longest, float steepness)
    {
        // A shade already folded raises no event, so a tap that closes it just after HandleRelease
        // did is not announced twice.
        if (isExtended)
        {
            UponContracted?.Invoke();
            ExpansionController.Close();
        }

        SetExtended(false);
        StartTween(curPeekPixels, longest, steepness);
    }

    private void StartTween(float target, float longest, float steepness)
    {
        // A shade that is there already still gets a tween with some length, or its slope would not be a number.
        var duration = Maths.Clamp(Maths.Abs(Depth - target) / Maths.Max(lastVelocity, 0.1f), ShortestTween, longest);
        // Steepness is the starting speed as a multiple of the average: 3 starts fast, 0 starts at
        // rest, and a negative value first moves away from the target.
        var slope = (target - Depth) * steepness / duration;
        tween = new Curve(new Keyframe(0, Depth, slope, slope), new Keyframe(duration, target));
        tweenTimer = 0;
    }

    private void Move()
    {
        var goal = isDragging ? DraggedDepth() : TweenedDepth();
        Depth = Maths.Lerp(Depth, goal, Time.Delta * PointerChaseSpeed);
        UiRect.Shift = new Vec2(0, Depth);
    }

    private float DraggedDepth()
    {
        var pointerDepth = ((Input.PointerPosition.Y - mousePositionOnPointerDown.Y) / Canvas.Root.ScaleFactor) + curDepthOnPointerDown;
        lastVelocity = pointerDepth - lastPointerDepth;
        lastPointerDepth = pointerDepth;
        var depth = Maths.Min(pointerDepth, curPeekPixels);
        return depth < ExtendedDepth ? extendedElasticCurve.Evaluate((ExtendedDepth - depth) / (ReferenceHeight - ExtendedDepth)) : depth;
    }

    private float TweenedDepth()
    {
        if (tween is null)
        {
            return Depth;
        }

        if (!isExtended)
        {
            // The peek depth changes while the shade rises, so the end key follows it. The tween
            // is kept after it ends, which lets the same step carry the bar in and out of view
            // later.
            tween.MoveKey(1, new Keyframe(tween.EndTime, curPeekPixels));
        }

        tweenTimer += Time.Delta;
        return tween.Evaluate(tweenTimer);
    }
}
