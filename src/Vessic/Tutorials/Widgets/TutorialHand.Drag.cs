/*
 * Moves a dragging hand along its path, frame by frame. UpdateDrag advances dragTimer only while
 * the finger is down, which MakeTouchRing signals by clearing dragIsStationary. At the end of the
 * path it lets the frozen animator run on, and the clip's end event leads to the next cycle.
 */
using Ormel.Animation;

namespace Tutorials;

public sealed partial class TutorialHand
{
    private void UpdateDrag()
    {
        Transform.SetAsLastSibling();
        if (!dragIsStationary)
        {
            dragTimer += Time.Delta * dragSpeedMultiplier;
            PlaceOnDrag();
        }

        if (dragShowBall)
        {
            UpdateDragBall();
        }

        // When fading is not allowed or the hand is to stop, it stays at the end of the path with
        // the animator still frozen.
        if (DragProgress >= 1 && dragFadeoutAllowed && !stopAtEndOfCycle)
        {
            dragTimer = 0;
            Animator.Speed = 1;
            dragIsStationary = true;
        }
        else if (doingReminderTap && !reminderTapIsActive && DragProgress <= 0 && Animator.Speed == 0)
        {
            // Reached when the finger is down but the timer does not advance, as with a speed
            // multiplier of 0: a hand held at its start.
            UpdateReminderTap();
        }
    }

    private void PlaceOnDrag()
    {
        var target = DragTargetPosition;
        Transform.Position = new Vec3(target.X, target.Y, Transform.Position.Z);
        Transform.LocalRotation = Quat.Euler(0, 0, DragRotOffset);
    }

    private void UpdateDragBall()
    {
        dragBallPulseTimer += Time.Delta;
        dragBallColor = Color.Lerp(dragBallColor, dragBallTargetColor, Maths.Clamp01(Time.Delta * DragBallColorShiftSmoothSpeed));
        DragBall.Color = dragBallColor.WithAlpha(Maths.Clamp01(DragBallTargetAlpha));
        float scale = DragBallTargetScale;
        DragBall.Transform.LocalScale = new Vec3(scale, scale, 1);
    }

    private void UpdateReminderTap()
    {
        reminderTapTimer += Time.Delta;
        if (reminderTapTimer >= ReminderTapTime)
        {
            reminderTapIsActive = true;
            reminderTapTimer = 0;
            Animator.Speed = 1;
            Animator.Play("Tutorial Hand Reminder Tap", 0);
        }
    }
}
