/*
 * Blends the backdrop's two images between their normal colours and two cycling gradients. The
 * edit mode notifications only flip a flag; OnUpdate does the rest, easing editModeProgress
 * towards 1 or 0 and using it as the blend weight for both images.
 */
using Ormel.UI;
using Trellon.Util;

namespace Cards;

/// <summary>The collection's backdrop, which glows through a cycle of colours while bag edit mode is on.</summary>
public class InventoryBackgroundController : Component
{
    public Graphic FargroundImage = null!;
    public Graphic PatternImage = null!;
    public Color FargroundColorNormal = Color.White;
    public Color PatternColorNormal = Color.White;
    public Gradient FargroundGradientEditMode = new();
    public Gradient PatternGradientEditMode = new();
    public float GradientSpeed = 0.25f;
    public float EditModeTransitionTimeToEditMode = 0.15f;
    public float EditModeTransitionTimeToNormal = 0.3f;

    private float gradientTimer;
    private bool inEditMode;
    private float editModeProgress;
    private float editModeProgressVelocity;

    /// <summary>
    /// Restarting the timer makes each entry begin at the start of the gradients.
    /// </summary>
    public void EnterEditMode(Notification note) => (inEditMode, gradientTimer) = (true, 0);

    /// <summary>
    /// The timer runs on, so the colours keep cycling while they fade out.
    /// </summary>
    public void ExitEditMode(Notification note) => inEditMode = false;

    protected override void OnStart()
    {
        NotificationCenter.DefaultCenter.AddObserver(EnterEditMode, InventoryPageController.EnterEditModeNotification);
        NotificationCenter.DefaultCenter.AddObserver(ExitEditMode, InventoryPageController.ExitEditModeNotification);
    }

    protected override void OnUpdate()
    {
        var smoothing = inEditMode ? EditModeTransitionTimeToEditMode : EditModeTransitionTimeToNormal;
        // The velocity is kept between frames, so a switch halfway through a fade turns round
        // smoothly.
        editModeProgress = Maths.SmoothDamp(editModeProgress, inEditMode ? 1 : 0, ref editModeProgressVelocity, smoothing, float.MaxValue, Time.Delta);
        gradientTimer += Time.Delta;
        // Wraps into 0 to 1: at a speed of 0.25, a timer of 5 gives 1.25 and so a phase of 0.25.
        var phase = GradientSpeed * gradientTimer % 1;
        var p = Maths.Clamp01(editModeProgress);
        FargroundImage.Color = Color.Lerp(FargroundColorNormal, FargroundGradientEditMode.Evaluate(phase), p);
        PatternImage.Color = Color.Lerp(PatternColorNormal, PatternGradientEditMode.Evaluate(phase), p);
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);
}
