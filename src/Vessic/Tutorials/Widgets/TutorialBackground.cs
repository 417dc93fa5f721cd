using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;

namespace Tutorials;

/// <summary>The dimming behind a dot, with a clear hole where the dot is. A tap on it, or Escape, moves the tutorial on.</summary>
public sealed class TutorialBackground : Component
{
    public Animator Animator = null!;
    public UiRect MaskRT = null!;
    public CanvasGroup CanvasGroup = null!;
    public Curve FadeCurveIn = Curve.Linear(0, 0, 0.4f, 1);
    public Curve FadeCurveOut = Curve.Linear(0, 1, 0.3f, 0);
    public List<UIPointerReporter> Reporters = [];

    private float fadeTimer;
    private bool isFading;

    public void InitToPoint(Vec2 normalizedPoint)
    {
        CanvasGroup.Alpha = 0;
        SetPosition(normalizedPoint);
    }

    public void SetPosition(Vec2 normalizedPoint) => MaskRT.Position = TutorialCanvas.WorldPoint(normalizedPoint, MaskRT.Parent);

    public void AnimateOut()
    {
        fadeTimer = 0;
        isFading = true;
        Animator.Play("Background Animate Out");
    }

    /// <summary>Animation event at the end of the exit.</summary>
    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnCreate()
    {
        foreach (var reporter in Reporters)
        {
            reporter.OnClick += HandleClick;
        }
    }

    protected override void OnUpdate()
    {
        FollowDot();
        fadeTimer += Time.Delta;
        CanvasGroup.Alpha = (isFading ? FadeCurveOut : FadeCurveIn).Evaluate(fadeTimer);
        if (!isFading && Input.ConsumeBack())
        {
            TutorialPromptManager.Instance?.StepForward();
        }
    }

    // A dot that slides to its place keeps its clear hole round it, and the hole hugs the dot's ring, whatever its size, so
    // that a dot placed clear of a control does not light it.
    private void FollowDot()
    {
        if (!isFading && TutorialPromptManager.Instance?.ActiveDot is { IsLeaving: false } dot)
        {
            MaskRT.Position = new Vec3(dot.Transform.Position.X, dot.Transform.Position.Y, MaskRT.Position.Z);
            MaskRT.SizeDelta = dot.ResizeableRT.SizeDelta * TutorialDot.GlowReach;
        }
    }

    private void HandleClick(PointerEvent pointer) => TutorialPromptManager.Instance?.StepForward();
}
