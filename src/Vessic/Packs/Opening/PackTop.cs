/*
 * Watches the pointer for a swipe and colours the strip to match. Each update first follows the
 * pointer, then ages the completed state, and finally reports both to the controller given to
 * Init, without which it throws.
 */
using Ormel.UI;

namespace Cards;

/// <summary>The strip along the top of a closed pack. A swipe across it from the left tears the pack open.</summary>
public class PackTop : UiComponent
{
    /// <summary>
    /// Measured from the centre to each side, so the strip reacts across the middle 80 percent of
    /// its width, and downwards from its centre line only.
    /// </summary>
    private const float Reach = 0.4f;
    private const float LatestStart = 0.12f;
    private const float EarliestFinish = 0.8f;
    private const float CompletedTime = 0.75f;
    private const float BlinkSpeed = 4;

    public Graphic Line = null!;
    public Gradient ProgressGradient = new();
    public Gradient CompletionGradient = new();

    private CardPackController? packController;
    private bool progressStarted;
    private bool completed;
    private float completedTimer;
    private float progress;

    public float Left => UiRect.ScreenCenter.X - Extent.X;

    public float Right => UiRect.ScreenCenter.X + Extent.X;

    public float Down => Up - Extent.Y;

    public float Up => UiRect.ScreenCenter.Y;

    private Vec2 Extent => UiRect.Size * UiRect.LossyScale.XY * Reach;

    public void Init(CardPackController controller) => packController = controller;

    protected override void OnUpdate()
    {
        FollowPointer(Input.PointerPosition);
        completedTimer += Time.Delta;
        completed &= completedTimer <= CompletedTime;
        var shown = progressStarted ? progress : 0;
        // Runs through the completion gradient four times in the 0.75 s that the completed state
        // lasts.
        Line.Color = completed
            ? CompletionGradient.Evaluate(Maths.Repeat(completedTimer * BlinkSpeed / CompletedTime, 1))
            : ProgressGradient.Evaluate(shown);
        (packController ?? throw new InvalidOperationException("No PackController is available!")).ReportPackTopProgress(shown, completed);
    }

    /// <summary>
    /// With edges at 100 and 900, a swipe has to be seen left of 196 to start. It completes when
    /// the pointer is next found at 900 or beyond and its last position inside was past 740.
    /// Leaving any other way drops the swipe, and the reset below keeps one swipe from completing
    /// twice.
    /// </summary>
    private void FollowPointer(Vec2 pointer)
    {
        if (pointer.X > Left && pointer.X < Right && pointer.Y > Down && pointer.Y < Up)
        {
            progress = Maths.InverseLerp(Left, Right, pointer.X);
            progressStarted |= progress < LatestStart;
            return;
        }

        if (progressStarted && progress > EarliestFinish && pointer.X >= Right)
        {
            completed = true;
            completedTimer = 0;
        }

        progress = 0;
        progressStarted = false;
    }
}
