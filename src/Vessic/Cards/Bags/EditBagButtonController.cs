/*
 * Two notifications from the inventory page flip one flag, and while the app is not resting each
 * frame eases the button toward the look that the flag asks for. Three motions run side by side: a
 * damped progress value drives the foreground blend and the hint, a linear timer drives the slide
 * and the caption, and another damped value sizes the masking circle. Each goes on from its
 * present value, so turning back halfway causes no jump. The objects for the two modes are
 * switched at once by the notification, not at the end of the motion.
 */
using Ormel.UI;
using Trellon.Util;

namespace Cards;

/// <summary>
/// The edit button's look in and out of bag edit mode. A circle of colour floods the button, the caption slides and
/// changes on the way, and a hint beside it fades in with edit mode.
/// </summary>
public class EditBagButtonController : Component
{
    public Label Text = null!;
    public Label? ExplanationText;
    public string NormalText = "Edit Bag";
    public string EditModeText = "Done";

    public Graphic ForegroundImageNormal = null!;
    public Graphic ForegroundImageEditMode = null!;
    public SceneObject ObjectNormal = null!;
    public SceneObject ObjectEditMode = null!;
    public Color ForegroundColorNormal = Color.White;
    public Gradient ForegroundGradientEditMode = new();
    public float GradientSpeed = 0.4f;
    public float EditModeColorTransitionTime = 0.12f;

    public float SlideTime = 0.3f;
    /// <summary>
    /// Going in, the timer fills at 1.5 times real time, so a slide of 0.3 s takes 0.2 s; coming
    /// out it takes the full 0.3 s.
    /// </summary>
    public float SlideSpeedMultiplierWhenGoingToEditMode = 1.5f;
    public List<UiRect> ButtonRectTransforms = [];
    /// <summary>
    /// Zero at both ends: with this curve the buttons reach the edit mode position only halfway and
    /// come back to rest at the normal one in either mode. The text has its own curve, which does
    /// end at its edit mode position.
    /// </summary>
    public Curve ButtonSlideOffsetCurve = Curve.Through((0, 0), (0.5f, 1), (1, 0));
    public Vec2 ButtonAnchoredPositionNormal;
    public Vec2 ButtonAnchoredPositionEditMode = new(0, 4);
    public UiRect TextRectTransform = null!;
    public Curve TextSlideOffsetCurve = Curve.EaseInOut(0, 0, 1, 1);
    public Vec2 TextAnchoredPositionNormal;
    public Vec2 TextAnchoredPositionEditMode;
    public Curve TextAlphaBySlideProgress = Curve.Through((0, 1), (0.5f, 0), (1, 1));
    public Curve ExplanationTextCharacterSpacingByEditModeProgress = Curve.Linear(0, 6, 1, 0);
    public Curve ExplanationTextAlphaByEditModeProgress = Curve.Linear(0, 0, 1, 1);

    public UiRect MaskingCircleRT = null!;
    public Vec2 MaskingCircleSizeDeltaNormal;
    public Vec2 MaskingCircleSizeDeltaEditMode = new(520, 520);
    public float MaskingCircleSizeDeltaChangeTimeToEditMode = 0.18f;
    public float MaskingCircleSizeDeltaChangeTimeToNormal = 0.1f;

    private bool inEditMode;
    /// <summary>
    /// Seconds since edit mode was last entered. It sets both the place in the gradient and the
    /// pulse of the hint.
    /// </summary>
    private float gradientTimer;
    private float editModeProgress;
    private float editModeVelocity;
    private float slideTimer;
    private Vec2 maskingCircleSize;
    private Vec3 maskingCircleVelocity;

    /// <summary>
    /// 0 at rest in normal mode, 1 at rest in edit mode. SlideTime must be above zero, as it is the
    /// divisor.
    /// </summary>
    private float SlideProgress => slideTimer / SlideTime;

    protected override void OnStart()
    {
        NotificationCenter.DefaultCenter.AddObserver(EnterEditMode, InventoryPageController.EnterEditModeNotification);
        NotificationCenter.DefaultCenter.AddObserver(ExitEditMode, InventoryPageController.ExitEditModeNotification);
        ShowMode();
    }

    protected override void OnUpdate()
    {
        // Its gradient and its breathing caption loop; a resting menu holds them, and the first touch wakes them.
        if (App.IsResting)
        {
            return;
        }

        editModeProgress = Maths.SmoothDamp(
            editModeProgress, inEditMode ? 1 : 0, ref editModeVelocity, EditModeColorTransitionTime, float.MaxValue, Time.Delta);
        slideTimer = Maths.Clamp(slideTimer + (inEditMode ? Time.Delta * SlideSpeedMultiplierWhenGoingToEditMode : -Time.Delta), 0, SlideTime);
        Slide();
        ShowExplanation();
        gradientTimer += Time.Delta;
        ColorForeground();
        GrowMaskingCircle();
        // Puts the two objects right when their active state no longer agrees with the flag, for
        // instance after other code switched one of them.
        if (ObjectEditMode.ActiveSelf != inEditMode || ObjectNormal.ActiveSelf == inEditMode)
        {
            ShowMode();
        }
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void Slide()
    {
        var progress = SlideProgress;
        var offset = ButtonSlideOffsetCurve.Evaluate(progress);
        Vec2 shift = Vec2.LerpUnclamped(ButtonAnchoredPositionNormal, ButtonAnchoredPositionEditMode, offset);
        for (int i = 0; i < ButtonRectTransforms.Count; i++)
        {
            ButtonRectTransforms[i].Shift = shift;
        }

        TextRectTransform.Shift = Vec2.LerpUnclamped(TextAnchoredPositionNormal, TextAnchoredPositionEditMode, TextSlideOffsetCurve.Evaluate(progress));

        // The caption changes while it is out of sight, half way through the slide.
        Text.Text = progress >= 0.5f ? EditModeText : NormalText;
        Text.Color = Text.Color.WithAlpha(Maths.Clamp01(TextAlphaBySlideProgress.Evaluate(progress)));
    }

    private void ShowExplanation()
    {
        if (ExplanationText is null)
        {
            return;
        }

        ExplanationText.LetterSpacing = ExplanationTextCharacterSpacingByEditModeProgress.Evaluate(editModeProgress);
        // The sine takes off between 0 and 0.26. With the default curve the shown hint breathes
        // between 0.74 and 1 about every 1.6 s, and at progress 0 the sum is never above 0, so the
        // clamp keeps it hidden.
        var alpha = ExplanationTextAlphaByEditModeProgress.Evaluate(editModeProgress) - 0.13f + (0.13f * Maths.Sin(4 * gradientTimer));
        ExplanationText.Color = new Color(0.92f, 0.92f, 0.92f, Maths.Clamp01(alpha));
    }

    private void ColorForeground()
    {
        // The product is taken first, then its fraction: at speed 0.4 and 3 s, 1.2 becomes 0.2, so
        // the gradient repeats every 2.5 s.
        var wave = ForegroundGradientEditMode.Evaluate(GradientSpeed * gradientTimer % 1);
        var image = inEditMode ? ForegroundImageEditMode : ForegroundImageNormal;
        // On leaving, the normal image takes over at once but starts from the gradient's tint,
        // then fades to its own colour as the progress falls.
        image.Color = Color.Lerp(ForegroundColorNormal, wave, Maths.Clamp01(editModeProgress));
    }

    private void GrowMaskingCircle()
    {
        var (target, time) = inEditMode
            ? (MaskingCircleSizeDeltaEditMode, MaskingCircleSizeDeltaChangeTimeToEditMode)
            : (MaskingCircleSizeDeltaNormal, MaskingCircleSizeDeltaChangeTimeToNormal);
        // The size travels as a Vec3 with Z at 0, and the velocity field has to persist between
        // frames for the damping to stay smooth.
        var next = Vec3.SmoothDamp(new Vec3(maskingCircleSize.X, maskingCircleSize.Y, 0), new Vec3(target.X, target.Y, 0), ref maskingCircleVelocity, time, float.MaxValue, Time.Delta);
        maskingCircleSize = next.XY;
        MaskingCircleRT.SizeDelta = maskingCircleSize;
    }

    /// <summary>
    /// Resetting the timer starts the gradient from its beginning on each entry; leaving lets it
    /// run on, so the fading tint does not jump.
    /// </summary>
    private void EnterEditMode(Notification note)
    {
        (inEditMode, gradientTimer) = (true, 0);
        ShowMode();
    }

    private void ExitEditMode(Notification note)
    {
        inEditMode = false;
        ShowMode();
    }

    private void ShowMode()
    {
        ObjectEditMode.SetActive(inEditMode);
        ObjectNormal.SetActive(!inEditMode);
    }
}
