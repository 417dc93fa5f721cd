/*
 * Plays a repeating hand gesture, with the animator and OnUpdate handing control to each other. A
 * clip's end event calls ReportEndOfCycle, OnUpdate waits DelayTimeBetweenCycles and StartCycle
 * plays the motion again. A drag borrows the touch clip: MakeTouchRing freezes the animator at the
 * touch, UpdateDrag carries the hand from startPos to endPos, then the animator resumes and
 * finishes the clip. Init has to come before SetShowBall, which reads the motion and shows the
 * ball that Init hides.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;

namespace Tutorials;

/// <summary>A hand that shows the player what to do: a tap, a swipe either way, or a drag from one point to another.</summary>
public sealed partial class TutorialHand : Component
{
    public enum HandMotion
    {
        Touch = 0,
        SwipeRight = 1,
        SwipeLeft = 2,
        Drag = 3,
    }

    public Template TouchRingPrefab = null!;
    public Transform TouchRingParent = null!;
    public Animator Animator = null!;
    public float DelayTimeBetweenCycles = 0.6f;
    public Curve DragCurveX = Curve.EaseInOut();
    public Curve DragCurveY = Curve.EaseInOut();
    public Curve DragCurveRot = Curve.Constant(0);
    public float DragTimeBase = 0.6f;
    public float DragTimeByDistance = 0.0006f;
    public Curve DragBallOpacity = Curve.Constant(1);
    public Curve DragBallScale = Curve.Constant(1);
    public Graphic DragBall = null!;
    public float DragBallPulseAmplitude = 0.06f;
    public float DragBallPulseAlphaAmp = 0.1f;
    public float DragBallPulseFrequency = 8;
    public float DragBallColorShiftSmoothSpeed = 10;
    public float ReminderTapTime = 2.5f;

    private HandMotion handMotion;
    private bool betweenCycles;
    private float cycleTimer;
    private float dragTimer;
    private Vec2 startPos;
    private Vec2 endPos;
    /// <summary>
    /// True while the hand is not travelling: before the touch and after the end of the path.
    /// </summary>
    private bool dragIsStationary = true;
    private float dragBallPulseTimer;
    private Color dragBallColor = Color.White;
    private Color dragBallTargetColor = Color.White;
    private float dragSpeedMultiplier = 1;
    private bool dragFadeoutAllowed = true;
    private bool dragShowBall;
    private bool stopAtEndOfCycle;
    private bool doingReminderTap;
    private float reminderTapTimer;
    private bool reminderTapIsActive;

    /// <summary>
    /// A longer path takes longer: with the default values a distance of 1000 gives 0.6 + 0.6 = 1.2
    /// seconds, before the speed multiplier.
    /// </summary>
    public float DragTime => DragTimeBase + DragTimeByDistance * Vec2.Distance(startPos, endPos);

    /// <summary>
    /// Not capped at 1: the timer can pass DragTime, and the curves are then evaluated beyond 1.
    /// The floor prevents a division by zero.
    /// </summary>
    public float DragProgress => dragTimer / Maths.Max(0.0001f, DragTime);

    public Vec2 DragTargetPosition => new(
        startPos.X + (endPos.X - startPos.X) * DragCurveX.Evaluate(DragProgress),
        startPos.Y + (endPos.Y - startPos.Y) * DragCurveY.Evaluate(DragProgress));

    public float DragRotOffset => DragCurveRot.Evaluate(DragProgress);

    /// <summary>
    /// The pulse is added to the curve, so the sum can leave 0 to 1, and UpdateDragBall clamps it.
    /// With the defaults an opacity of 1 swings between 0.9 and 1.1 before the clamp.
    /// </summary>
    public float DragBallTargetAlpha => DragBallOpacity.Evaluate(DragProgress) + Maths.Sin(dragBallPulseTimer * DragBallPulseFrequency) * DragBallPulseAlphaAmp;

    public float DragBallTargetScale => DragBallScale.Evaluate(DragProgress) + Maths.Sin(dragBallPulseTimer * DragBallPulseFrequency) * DragBallPulseAmplitude;

    public void Init(Vec2 normalizedPoint, HandMotion motion)
    {
        Transform.Position = TutorialCanvas.WorldPoint(normalizedPoint, Transform.Parent);
        handMotion = motion;
        Transform.SetAsLastSibling();
        DragBall.SceneObject.SetActive(false);
    }

    /// <summary>Animation event at the end of each motion.</summary>
    public void ReportEndOfCycle()
    {
        betweenCycles = true;
        cycleTimer = 0;
    }

    /// <summary>Animation event at the moment the finger touches.</summary>
    public void MakeTouchRing()
    {
        TouchRingPrefab.InstantiateObject(Transform.Parent).Transform.Position = TouchRingParent.Position;
        if (handMotion == HandMotion.Drag)
        {
            // Speed 0 holds the clip in its touching pose during the drag; clearing
            // dragIsStationary is what lets dragTimer run.
            Animator.Speed = 0;
            dragIsStationary = false;
            reminderTapIsActive = false;
        }
    }

    /// <summary>
    /// World positions, written to the transform as they are, unlike the normalized point that Init
    /// takes.
    /// </summary>
    public void SetDragPositions(Vec2 start, Vec2 end) => (startPos, endPos) = (start, end);

    /// <summary>Where a dragging hand shows the player to drag from and to, on the screen; null for a hand that taps.</summary>
    public (Vec2 Start, Vec2 End)? DragPositions => handMotion == HandMotion.Drag ? (startPos, endPos) : null;

    public void SetDragSpeedMultiplier(float multiplier) => dragSpeedMultiplier = multiplier;

    public void SetFadeOutAllowed(bool allowed) => dragFadeoutAllowed = allowed;

    public void SetShowBall(bool shown)
    {
        dragShowBall = shown;
        DragBall.SceneObject.SetActive(shown && handMotion == HandMotion.Drag);
    }

    /// <summary>
    /// Sets only the goal; UpdateDragBall moves the ball's colour a share of the way towards it
    /// each frame while the ball is shown.
    /// </summary>
    public void SetColor(Color color) => dragBallTargetColor = color;

    public void SetStopAtEndOfCycle(bool stop) => stopAtEndOfCycle = stop;

    public void SetReminderTap(bool on) => doingReminderTap = on;

    public void FadeOutAndDestroy() => CanvasUtils.FadeOutAndDestroy(Transform as UiRect, 0.5f);

    protected override void OnUpdate()
    {
        if (betweenCycles)
        {
            cycleTimer += Time.Delta;
            if (cycleTimer >= DelayTimeBetweenCycles)
            {
                betweenCycles = false;
                StartCycle();
            }
        }

        if (handMotion == HandMotion.Drag)
        {
            UpdateDrag();
        }
    }

    // Each cycle plays its motion from the start: asked for the state it is already in, the animator would stay at its end.
    private void StartCycle()
    {
        switch (handMotion)
        {
            case HandMotion.Touch:
                Animator.Play("Tutorial Hand Touch", 0);
                break;
            case HandMotion.SwipeRight:
                Animator.Play("Tutorial Hand Swipe Right", 0);
                break;
            case HandMotion.SwipeLeft:
                Animator.Play("Tutorial Hand Swipe Left", 0);
                break;
            default:
                StartDragCycle();
                break;
        }
    }

    private void StartDragCycle()
    {
        // The clip has to run up to its touch event again, so a frozen animator is released first.
        Animator.Speed = 1;
        dragTimer = 0;
        // Puts the hand back at the start before the clip replays; UpdateDrag does not place it
        // until the touch.
        PlaceOnDrag();
        Animator.Play("Tutorial Hand Touch", 0);
    }
}
