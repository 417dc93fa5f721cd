/*
 * Runs the sliced style, in which a panel grows from a starting point to its resting place over a
 * darkened screen. InitAsSliced stores the overlay and the sizes that the other methods read, so
 * it must come first, and it poses the panel once before any update. After that each OnUpdate
 * calls UpdateSliced, which poses the panel from the shared timer, adds the close button a moment
 * into the opening and raises OnFadeComplete when the closing ends. An overlay with its own Window
 * has that window drawn to match the panel.
 */
using Ormel.UI;
using Trellon.Ui;

namespace Menu;

public sealed partial class OverlayBackground
{
    private const float UnitsPerMultiplier = 100;
    private const float DesignRatio = 2.0555556f;
    private const float XButtonDelay = 0.19f;
    private const float XButtonInSpeed = 1.5f;
    private const float XButtonOutSpeed = 1.67f;

    public SceneObject SlicedObject = null!;
    public UiRect SlicedRectTransform = null!;
    public SceneObject SlicedSoftMasker = null!;
    public float SlicedDefaultFadeValue = 0.9f;
    public float SlicedWidthMultiplier;
    public float SlicedHeightMultiplier;
    public Curve SlicedSizeInCurve = null!;
    public Curve SlicedSizeOutCurve = null!;
    public Curve SlicedPosProgressInCurve = null!;
    public Curve SlicedPosProgressOutCurve = null!;
    public Curve SlicedXPosCurve = null!;
    public Curve SlicedYPosCurve = null!;
    public Curve SlicedDarkBackgroundAlphaInCurve = null!;
    public Curve SlicedDarkBackgroundAlphaOutCurve = null!;
    public SceneObject SlicedDarkBackgroundObject = null!;
    public Graphic SlicedDarkBackgroundImage = null!;
    public Template<DotPopInPopOut> XButtonPrefab = null!;
    public UiRect XButtonPositioningRT = null!;

    private OverlayController overlayController = null!;
    private DotPopInPopOut? xButtonController;
    private bool xButtonCompleted;
    private Vec2 slicedAnchoredPositionBase;
    private Vec2 slicedTargetPosition;

    /// <summary>The panel's size when fully open.</summary>
    public Vec2 SlicedSize =>
        overlayController.Window?.Rect.Size ?? new Vec2(SlicedWidthMultiplier, SlicedHeightMultiplier) * UnitsPerMultiplier;

    public void InitAsSliced(
        OverlayController overlay, UiRect? startRect, float speed, float widthMultiplier, float heightMultiplier, bool includeXButton)
    {
        // Set before SetMultipliers and PoseSliced are called, since both read it.
        overlayController = overlay;
        speedMult = speed;
        xButtonCompleted = !includeXButton;
        CurrentFadeStyle = FadeStyle.Sliced;
        SetMultipliers(widthMultiplier, heightMultiplier);
        Image.Alpha = SlicedDefaultFadeValue;
        CircleObject.SetActive(false);
        SlicedObject.SetActive(true);
        // A window takes the place of the blank panel, so the panel's graphic shows only when
        // there is none.
        SlicedObject.Require<Graphic>().Enabled = overlay.Window is null;
        // Without a separate start rectangle the base position stays at zero.
        if (startRect is not null && startRect != overlay.Transform)
        {
            slicedAnchoredPositionBase = ((UiRect)Transform).ScreenToLocal(startRect.ScreenCenter);
        }

        SlicedDarkBackgroundObject.SetActive(true);
        PointerReporters.Add(SlicedDarkBackgroundImage.Require<UIPointerReporter>());
        PoseSliced();
    }

    /// <summary>Moves the open panel from the centre, by fractions of the screen.</summary>
    public void SetSlicedNormalizedOffset(float x, float y) =>
        slicedTargetPosition = new Vec2(x, y) * ((UiRect)Transform).Rect.Size;

    private void SetMultipliers(float width, float height)
    {
        // Stretch is 1 on a screen of the design shape. At an aspect of 0.75 it is about 1.54, so
        // with a share of 1 the width is multiplied by 1.54 and the height by 0.65; with a share
        // of 0 neither changes.
        var stretch = DesignRatio * Screen.Aspect;
        var share = 1 - overlayController.MatchHeightPercent;
        // A size of 0 or less keeps the value already in the field.
        SlicedWidthMultiplier = (width > 0 ? width : SlicedWidthMultiplier) * Maths.Lerp(1, stretch, share);
        SlicedHeightMultiplier = (height > 0 ? height : SlicedHeightMultiplier) * Maths.Lerp(1, 1 / stretch, share);
    }

    private void UpdateSliced()
    {
        PoseSliced();
        if (CompleteAfter(SlicedSizeInCurve, SlicedSizeOutCurve))
        {
            OnFadeComplete?.Invoke();
        }
        else if (!isFadingOut && !xButtonCompleted && timer > XButtonDelay)
        {
            // The delay is measured on the scaled timer: at a speed of 2, 0.19 passes in 0.095
            // seconds.
            CreateXButton();
        }
    }

    private void PoseSliced()
    {
        var size = Sample(SlicedSizeInCurve, SlicedSizeOutCurve);
        var progress = Sample(SlicedPosProgressInCurve, SlicedPosProgressOutCurve);
        var travelled = new Vec2(SlicedXPosCurve.Evaluate(progress), SlicedYPosCurve.Evaluate(progress));
        var rest = overlayController.Window?.AnchoredPosition ?? Vec2.Zero;
        // Each axis has its own curve, so the path can bend. From a base of 100 to a rest of 0,
        // 0.25 travelled gives 75 and 1 gives 0.
        var position = slicedAnchoredPositionBase + (rest + slicedTargetPosition - slicedAnchoredPositionBase) * travelled;
        SlicedRectTransform.SizeDelta = SlicedSize * size;
        SlicedRectTransform.AnchoredPosition = position;
        SlicedDarkBackgroundImage.Alpha = Sample(SlicedDarkBackgroundAlphaInCurve, SlicedDarkBackgroundAlphaOutCurve);
        if (overlayController.Window is { } window)
        {
            // Drawn small rather than scaled, so that what the overlay measures while it opens is where things will be.
            window.DrawScale = size;
            // The window is already anchored at its rest, so only the difference is applied.
            window.Shift = position - rest;
            // A size of 0.1 gives 0, 0.4 gives 0.5 and 0.7 gives 1, so the content is fully
            // visible before the panel reaches its full size.
            window.GetOrAdd<CanvasGroup>().Alpha = Maths.InverseLerp(0.1f, 0.7f, size);
        }
    }

    private void CreateXButton()
    {
        // UpdateSliced tests this flag each frame and would otherwise create another button every
        // time.
        xButtonCompleted = true;
        xButtonController = XButtonPrefab.Instantiate(overlayController.Transform);
        xButtonController.Transform.Position = XButtonPositioningRT.Position;
        xButtonController.SceneObject.Add(new FollowPoint { Point = XButtonPositioningRT });
        xButtonController.GetInChildren<Button>()!.Clicked += overlayController.DismissOverlay;
        xButtonController.SetAnimationSpeed(XButtonInSpeed);
        xButtonController.PopIn();
    }
}
