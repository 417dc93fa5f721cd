namespace Tournaments.View;

/// <summary>A card's entrance and exit: it grows and fades in at its time, and shrinks and fades out before it goes.</summary>
public class TournamentCardAnimationHandler : Component
{
    public float InactiveScale = 0.85f;
    public float Rate = 6;
    public Transform ScalarTransform = null!;
    public CanvasGroup CanvasGroup = null!;

    private float _timeOfAnimateIn = -1;
    private bool _hasAnimatedIn;
    private bool _willAnimateOutAndDestroy;
    private float _progress;

    public void ScheduleAnimateIn(float time)
    {
        Enabled = true;
        if (!_hasAnimatedIn)
        {
            _timeOfAnimateIn = time;
        }
    }

    public void AnimateIn() => _hasAnimatedIn = true;

    public void AnimateOutAndDestroy()
    {
        Enabled = true;
        _willAnimateOutAndDestroy = true;
    }

    public void DestroyThis() => SceneObject.Destroy();

    protected override void OnUpdate()
    {
        if (!_hasAnimatedIn && _timeOfAnimateIn > 0 && Time.Now > _timeOfAnimateIn)
        {
            if (_willAnimateOutAndDestroy)
            {
                DestroyThis();
                return;
            }

            AnimateIn();
        }

        var target = _hasAnimatedIn && !_willAnimateOutAndDestroy ? 1 : 0;
        _progress = Maths.MoveTowards(_progress, target, Time.Delta * Rate);
        ScalarTransform.LocalScale = Vec3.One * (InactiveScale + ((1 - InactiveScale) * Maths.SmoothStep(0, 1, _progress)));
        CanvasGroup.Alpha = _progress;
        if (_willAnimateOutAndDestroy && _progress <= 0)
        {
            DestroyThis();
        }
        else if (!_willAnimateOutAndDestroy && _progress >= 1)
        {
            Enabled = false;
        }
    }
}
