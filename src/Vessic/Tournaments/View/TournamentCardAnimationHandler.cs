/*
 * Fades and scales one card with two smoothers that OnUpdate moves on each frame.
 * ScheduleAnimateIn stores a time, and OnUpdate calls AnimateIn once the clock passes it.
 * AnimateOutAndDestroy turns both smoothers off and has the end of the fade destroy the card. The
 * component disables itself when the card is shown, so the scheduling and leaving calls enable it
 * first.
 */
using Menu;
using Ormel.UI;

namespace Tournaments.View;

/// <summary>A card's entrance and exit: it grows and fades in at its time, and shrinks and fades out before it goes.</summary>
public class TournamentCardAnimationHandler : Component
{
    /// <summary>How close to fully shown the card's fade must come before the handler rests.</summary>
    private const float Settled = 0.999f;

    public float InactiveScale = 0.85f;
    public SuperSmooth ScaleSmooth = new() { ActivateCurve = Curve.EaseInOut(0, 0, 0.3f, 1), DeactivateCurve = Curve.EaseInOut(0, 0, 0.18f, 1) };
    public SuperSmooth AlphaSmooth = new() { ActivateCurve = Curve.EaseInOut(0, 0, 0.22f, 1), DeactivateCurve = Curve.EaseInOut(0, 0, 0.16f, 1) };
    public Transform ScalarTransform = null!;
    public CanvasGroup CanvasGroup = null!;

    private float _timeOfAnimateIn = -1;
    private bool _hasAnimatedIn;
    private bool _willAnimateOutAndDestroy;

    public void ScheduleAnimateIn(float time)
    {
        Enabled = true;
        if (!_hasAnimatedIn)
        {
            _timeOfAnimateIn = time;
        }
    }

    public void AnimateIn()
    {
        _hasAnimatedIn = true;
        ScaleSmooth.SetState(true);
        AlphaSmooth.SetState(true);
    }

    public void AnimateOutAndDestroy()
    {
        Enabled = true;
        _willAnimateOutAndDestroy = true;
        AlphaSmooth.SetActionOnFullDeactivate(DestroyThis);
        ScaleSmooth.SetState(false);
        AlphaSmooth.SetState(false);
    }

    public void DestroyThis() => SceneObject.Destroy();

    protected override void OnUpdate()
    {
        // A time of -1 means that no entrance is scheduled. A card sent out while it still waits
        // is destroyed at its entrance time.
        if (!_hasAnimatedIn && _timeOfAnimateIn > 0 && Time.Now > _timeOfAnimateIn)
        {
            if (_willAnimateOutAndDestroy)
            {
                DestroyThis();
                return;
            }

            AnimateIn();
        }

        // A smoothed 0 gives InactiveScale and 1 gives full size: 0.5 with 0.85 gives 0.85 + 0.15
        // * 0.5 = 0.925.
        ScalarTransform.LocalScale = Vec3.One * (InactiveScale + ((1 - InactiveScale) * ScaleSmooth.UpdateValue()));
        CanvasGroup.Alpha = AlphaSmooth.UpdateValue();
        // A leaving card must not rest, because its fade has to keep updating to reach the action
        // that destroys it.
        if (!_willAnimateOutAndDestroy && AlphaSmooth.GetValue() >= Settled)
        {
            Enabled = false;
        }
    }
}
