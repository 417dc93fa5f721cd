using Ormel.Animation;
using Ormel.UI;

namespace Menu;

/// <summary>A toast whose bar fills from a quest's old progress to its new, and celebrates when it is full.</summary>
public sealed class QuestToastController : ToastController
{
    public const string CompletionCelebrationString = "Quest Complete";

    private const float Overshoot = 1.25f;
    private const float CelebrationFill = 0.91f;

    public float QuestBoxWidth;
    public float FillDelay;
    public UiRect BarHolderRT = null!;
    public UiRect BarRT = null!;
    public float FillTime;
    public float CompletionCelebrationExtraTime;
    public Graphic BarImg = null!;
    public Gradient BarColorGradient = new();
    public float BarColorTransitionDuration = 1;

    private float timer;
    private int denominator;
    private int numerator;
    private float curFill;
    private float fillVelocity;
    private float? celebrationStart;

    /// <summary>Past the end for a finished quest, so that the bar arrives with speed.</summary>
    public float TargetFill => denominator == 0 || numerator >= denominator ? Overshoot : (float)numerator / denominator;

    public float BarColorProgress => (Time.Now - celebrationStart) / BarColorTransitionDuration ?? 0;

    public void SetProgressPercent(int total, int oldCount, int newCount)
    {
        denominator = total;
        numerator = newCount;
        curFill = total == 0 ? 1 : (float)oldCount / total;
    }

    protected override float WidthFor(int characters) => QuestBoxWidth;

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer > FillDelay)
        {
            curFill = Maths.SmoothDamp(
                curFill, TargetFill, ref fillVelocity, FillTime / (timer * 1.5f + 1), Maths.Infinity, Time.Delta);
        }

        // Playing another state over the fade-out would keep the toast, and block all later ones, for ever.
        if (curFill >= CelebrationFill && TargetFill >= 1 && celebrationStart is null && !IsFading)
        {
            celebrationStart = Time.Now;
            Animator.Play(CompletionCelebrationString);
            Prolong(CompletionCelebrationExtraTime);
        }

        BarRT.SizeDelta = BarRT.SizeDelta.WithX(BarHolderRT.Rect.Width * (Math.Min(curFill, 1) - 1));
        if (celebrationStart is not null)
        {
            BarImg.Color = BarColorGradient.Evaluate(BarColorProgress);
        }
    }
}
