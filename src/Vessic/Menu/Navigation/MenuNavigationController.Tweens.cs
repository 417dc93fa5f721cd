/*
 * Turns the wheel towards a page along a timed curve, or at once. A scroll, fling or settle fills
 * the one shared curve through BeginTween, which also restarts the timer, and AdvanceTween then
 * moves MyRotation along that curve each frame until its end has passed. SnapToPage skips the
 * curve and drops a tween that is still running. SampleSpeed has to run after the movement,
 * because it measures how far the wheel turned since its last sample; CurEstTweenSpeed averages
 * those samples.
 */
using System.Collections;
using Ormel.UI;

namespace Menu;

public partial class MenuNavigationController
{
    private const float SettleSlope = 3;
    private const float ReturnSlope = 4.2f;

    public float DefaultCurveTime = 1;
    public float FastTimeMultiplier = 1.2f;
    public float FastTimeConstant = 0.15f;
    public float FastSpeedMultiplier = 1.2f;
    public float FastSpeedConstant = 25;

    private readonly List<float> recentTweenSpeeds = new(TweenSpeedsToSave + 1);

    // Every turn of the wheel redraws this one curve; tween points at it while the wheel turns.
    private readonly Curve tweenCurve = new();
    private Curve? tween;
    private float tweenTimer;
    private float lastEulerZ;

    public bool IsTweening => tween is not null && tweenTimer < tween.EndTime;

    /// <summary>Degrees a second, averaged over the last frames with the newest weighing most.</summary>
    public float CurEstTweenSpeed
    {
        get
        {
            var (sum, weight) = (0f, 0f);
            foreach (var sample in recentTweenSpeeds)
            {
                // The newest sample comes first and so is multiplied most often. With 30 as the
                // newest and 10 before it, the sum is 30 * 1.5 + 10 = 55 over a weight of 2.5,
                // which gives 22.
                sum = (sum * 1.5f) + sample;
                weight = (weight * 1.5f) + 1;
            }

            return weight > 0 ? sum / weight : 0;
        }
    }

    public void SnapToPage(MenuPageController? page)
    {
        var target = PageTargets[IndexOf(page)];
        SetTargetPage(target);
        MyRotation = target.Rotation;
        // Without this, the next speed sample would take the jump for a very fast turn.
        lastEulerZ = -MyRotation;
        tween = null;
    }

    public void ScrollToPage(MenuPageController? page, float sCurveSpeedMultiplier = 1)
    {
        if (TargetPage?.MenuController != page)
        {
            EaseTo(PageTargets[IndexOf(page)], sCurveSpeedMultiplier);
        }
    }

    /// <summary>Scrolls with the pointer switched off, and ends when the page is nearly upright.</summary>
    public IEnumerator ScrollToPageCoroutine(MenuPageController page, float viewTolerance)
    {
        // The tolerance must be above 0, since the proximity has to exceed 1 - viewTolerance and
        // can reach no more than 1.
        EventSystem.Enabled = false;
        ScrollToPage(page);
        // Read back from the wheel, because a page that is not on it has been replaced by the
        // first one.
        var destination = TargetPage!;

        // The back key can send the wheel elsewhere meanwhile, and the pointer must not stay off for that.
        while (this.Exists() && destination.IsTarget && !IsViewingPage(destination.MenuController, viewTolerance))
        {
            yield return null;
        }

        EventSystem.Enabled = true;
    }

    public void ScrollNext() => Fling(NextPageOf(TargetPage!), FastSpeedConstant);

    public void ScrollPrev() => Fling(PrevPageOf(TargetPage!), -FastSpeedConstant);

    private void EaseTo(MenuPageRotationTarget target, float speed)
    {
        ArgumentOutOfRangeException.ThrowIfZero(speed);
        var (first, last) = (ButtonNavigationSCurve[0], ButtonNavigationSCurve[1]);
        BeginTween(first with { Value = MyRotation }, last with { Time = last.Time / speed, Value = target.Rotation });
        SetTargetPage(target);
    }

    private void Fling(MenuPageRotationTarget? target, float speedConstant)
    {
        if (target is null)
        {
            return;
        }

        var limit = 500 * ReleaseVelocityCutoff;
        var speed = Time.Delta > 0 ? Maths.Clamp(lastAngularVelocity / Time.Delta, -limit, limit) : 0;
        // Turns Settle's slope rule round to find the time. With 20 degrees left at 120 a second
        // this gives 20 * 3 / 120 = 0.5 s, which the default settings stretch to 0.5 * 1.2 + 0.15
        // = 0.75 s. A wheel at rest takes the default time, as there is no speed to divide by.
        var seconds = speed == 0 ? DefaultCurveTime : Maths.Abs((target.Rotation - MyRotation) * SettleSlope / speed);
        var duration = (Maths.Min(seconds, DefaultCurveTime) * FastTimeMultiplier) + FastTimeConstant;
        StartTween(target, duration, speedConstant - (FastSpeedMultiplier * speed));
        SetTargetPage(target);
    }

    /// <summary>
    /// The starting slope is the average speed of the move times the steepness: 10 degrees in 1 s
    /// at a steepness of 3 starts at 30 degrees a second.
    /// </summary>
    private void Settle(MenuPageRotationTarget target, float steepness) =>
        StartTween(target, DefaultCurveTime, (target.Rotation - MyRotation) * steepness / DefaultCurveTime);

    private void StartTween(MenuPageRotationTarget target, float duration, float slope)
    {
        BeginTween(new Keyframe(0, MyRotation, slope, slope), new Keyframe(duration, target.Rotation));
    }

    private void BeginTween(Keyframe start, Keyframe end)
    {
        tweenCurve.Keys.Clear();
        tweenCurve.Keys.Add(start.Time <= end.Time ? start : end);
        tweenCurve.Keys.Add(start.Time <= end.Time ? end : start);
        tween = tweenCurve;
        tweenTimer = 0;
    }

    private void AdvanceTween()
    {
        if (tween is null)
        {
            return;
        }

        tweenTimer += Time.Delta;
        MyRotation = tween.Evaluate(tweenTimer);
        // Dropped only after the curve was evaluated, so the frame that passes the end still moves
        // the wheel.
        tween = tweenTimer > tween.EndTime ? null : tween;
    }

    private void SampleSpeed()
    {
        if (Time.Delta <= 0)
        {
            return;
        }

        // Up to TweenSpeedsToSave + 1 samples are held: at 11 the oldest, at index 10, goes before
        // the new one enters at the front.
        if (recentTweenSpeeds.Count > TweenSpeedsToSave)
        {
            recentTweenSpeeds.RemoveAt(TweenSpeedsToSave);
        }

        recentTweenSpeeds.Insert(0, (-MyRotation - lastEulerZ) / Time.Delta);
        lastEulerZ = -MyRotation;
    }
}
