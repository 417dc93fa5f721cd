using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;

namespace Tutorials;

/// <summary>A pulsing ring with its text, which the player taps to go on.</summary>
public sealed class TutorialDot : Component
{
    /// <summary>The share of the ring's width that its text may take: the square inside the ring, less its stroke.</summary>
    private const float TextShare = 0.68f;

    /// <summary>The least type size, in the tutorial canvas's units: 12 pixels on a screen 960 high.</summary>
    private const float LeastTextSize = TutorialCanvas.DesignHeight * 12 / 960;

    /// <summary>How far the lit hole round the ring reaches, as a share of the ring's width.</summary>
    public const float GlowReach = 1.25f;

    public Animator Animator = null!;
    public UiRect ResizeableRT = null!;
    public UiRect CircleRT = null!;
    public List<UIPointerReporter> Reporters = [];
    public TutorialTextController TextController = null!;

    /// <summary>From seconds since the nudge began to the share of the way left that is made up in a second.</summary>
    public Curve NudgeCurve = Curve.Constant(6);

    private bool transitioningOut;
    private string queuedString = "";
    private Vec3 nudgeTarget;
    private float nudgeTimer;
    private float autoCompletionTime = float.PositiveInfinity;
    private bool autoCompletionScheduled;

    public string QueuedString => queuedString;

    public bool IsLeaving => transitioningOut;

    public void InitToPoint(Vec2 normalizedPoint, float radius, string text)
    {
        if (!this.Exists())
        {
            return;
        }

        queuedString = text;
        if (!HasPlace())
        {
            return;
        }

        Transform.Position = TutorialCanvas.WorldPoint(normalizedPoint, Transform.Parent);
        float size = radius * TutorialCanvas.DesignHeight;
        if (ResizeableRT is null)
        {
            EngineLog.Assertion("ResizeableRT.InitToPoint: ResizeableRT is null!");
            return;
        }

        ResizeableRT.SizeDelta = new Vec2(size, size);
        FitTextInside(size);
    }

    // A template missing its parts, or a dot made outside a canvas, is reported; the dot then stays where it is.
    private bool HasPlace()
    {
        if (Transform is null)
        {
            EngineLog.Assertion("TutorialDot.InitToPoint: tr is null!");
            return false;
        }

        if (Transform.Parent is not { } overlay)
        {
            EngineLog.Assertion("TutorialDot.InitToPoint: overlayTransform is null!");
            return false;
        }

        if (overlay.GetInParent<Canvas>() is null)
        {
            EngineLog.Assertion("TutorialDot.InitToPoint: overlayCanvas is null!");
            return false;
        }

        return true;
    }

    // A long text in a small dot takes smaller type rather than spill over the ring.
    private void FitTextInside(float size)
    {
        if (TextController is null)
        {
            return;
        }

        if (TextController.Text.Transform is UiRect box)
        {
            box.Width = size * TextShare;
            box.Height = size * TextShare;
        }

        TextController.Text.AutoSize = true;
        TextController.Text.MinFontSize = LeastTextSize;
    }

    /// <summary>Animation event of the entrance.</summary>
    public void DisplayText()
    {
        if (!transitioningOut)
        {
            TextController?.PushText(queuedString);
        }
    }

    /// <summary>Animation event at the end of the entrance: taps count from now.</summary>
    public void ReadyToMoveToNextStepInQueue() => TutorialPromptManager.Instance?.EndAnimatingInElement();

    public void AnimateOut()
    {
        EngineLog.Assert(TextController is not null, "TutorialDot.AnimateOut: TextController is null!");
        EngineLog.Assert(Animator is not null, "TutorialDot.AnimateOut: Animator is null!");
        TextController?.ClearText();
        Animator?.Play("Dot Animate Out");
        transitioningOut = true;
    }

    /// <summary>Animation event at the end of the exit.</summary>
    public void DestroySelf() => SceneObject.Destroy();

    public void SetImageColors(Color color)
    {
        foreach (var image in SceneObject.GetAllInChildren<Image>(includeInactive: true))
        {
            image.Color = color;
        }
    }

    public void NudgeToPosition(float x, float y)
    {
        nudgeTarget = TutorialCanvas.WorldPoint(new Vec2(x, y), Transform.Parent);
        nudgeTimer = 0;
    }

    public void ScheduleAutoComplete(float seconds)
    {
        autoCompletionTime = Time.Now + seconds;
        autoCompletionScheduled = true;
    }

    protected override void OnCreate()
    {
        foreach (var reporter in Reporters)
        {
            reporter.OnClick += HandleClick;
        }
    }

    protected override void OnUpdate()
    {
        if (nudgeTarget != Vec3.Zero)
        {
            nudgeTimer += Time.Delta;
            Transform.Position += (nudgeTarget - Transform.Position) * Maths.Min(1, NudgeCurve.Evaluate(nudgeTimer) * Time.Delta);
        }

        if (autoCompletionScheduled && !transitioningOut && Time.Now > autoCompletionTime)
        {
            autoCompletionScheduled = false;
            TutorialPromptManager.Instance?.StepForward();
        }
    }

    private void HandleClick(PointerEvent pointer) => TutorialPromptManager.Instance?.StepForward();
}
