using Analytics;
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store;

/// <summary>
/// A bundle's close look: its banner flies in with a flash of light that settles into a slow shine, sparks burst and keep
/// drifting around it in the bundle's own colours, and its countdown runs inside the picture.
/// </summary>
public class StoreItemOverlayBundle : StoreItemOverlay
{
    public const string AnimationIdleState = "Store Slot Fade In Delayed Idle";

    public FxPackageController? BundleIntroFX;
    public FxPackageController? BundleToggleFX;
    public Curve BundleIntroShine = Curve.Through((0, 0), (0.15f, 0.9f), (0.6f, 0));
    public Curve BundleIdleShine = Curve.Through((0, 0), (1.2f, 0.25f), (2.4f, 0));
    public TextBubbleDisplayer? ExtraInfoDisplayer;

    private float shineTimer;

    public StoreItemOverlayBundle() => BundleIdleShine.PostWrap = CurveWrap.Loop;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    public override void DismissOverlay()
    {
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        base.DismissOverlay();
        StoreOverlayParts.End(BundleToggleFX);
        StoreOverlayParts.End(BundleIntroFX);
        (BundleIntroFX, BundleToggleFX) = (null, null);
    }

    /// <summary>Gives every spark of the intro and the idle effect the bundle's colours.</summary>
    public void RefreshParticleColor(Gradient gradient) => StoreOverlayParts.RecolourParticles(gradient, BundleIntroFX, BundleToggleFX);

    protected override void SetUpDisplay()
    {
        base.SetUpDisplay();
        SetUpExtraInfo(ExtraInfoDisplayer, "View Pack Info");
        PriceText?.Text = "Buy Now!";
        if (BundleData()?.ParticleColors is { } colors)
        {
            RefreshParticleColor(colors);
        }
    }

    protected override void SetUpImageZoom()
    {
        base.SetUpImageZoom();
        if (StoreImageObject is not { } copy)
        {
            return;
        }

        if (CurrentItem?.CustomExpirationTime is { } end && copy.GetInChildren<StoreBundleDisplay>()?.GetTimer() is { } timer)
        {
            timer.CountingTo = end;
        }

        var canvas = copy.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5150;
        CallAfter(0.1f, () => BundleIntroFX?.TriggerAll(copy, 1, 0));
        CallAfter(0.3f, () => StartIdleSparks(copy));
        StoreImageZoomController?.AdditiveCover?.Alpha = 1;
        StoreImageZoomController?.GetAllInChildren<Animator>(includeInactive: true).ForEach(animator => animator.Play(AnimationIdleState));
    }

    /// <summary>
    /// A banner is as wide as the shop's row, wider than the frame's inside: its close look shows it no smaller than its slot
    /// does, across the frame's padding, and larger where the frame has room.
    /// </summary>
    protected override void SetTargetScale() => TargetScale = StartScale * Math.Max(FittedZoomScale(ZoomScale), 1);

    protected override Vec3 SetZoomableScale() => SourceRT?.GetInChildren<StoreBundleDisplay>()?.Transform.LocalScale ?? Vec3.One;

    protected override void TryLoggingItem(string good, IReadOnlyList<IInventoryItem> items)
    {
        AnalyticsEvents.VirtualGoodTracking.ContentSelected(good, "bundle");
        if (CurrentItem is { Type: StoreItemType.Bundle or StoreItemType.BestBundle } item)
        {
            AnalyticsEvents.BestBundleSelection.BundleInspected(item.StoreItemID, item.Type == StoreItemType.BestBundle);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!this.Exists())
        {
            return;
        }

        shineTimer += Time.Delta;
        StoreOverlayParts.Shine(StoreImageZoomController, StoreOverlayParts.ShineAt(BundleIntroShine, BundleIdleShine, shineTimer, ZoomProgress));
    }

    private void StartIdleSparks(SceneObject copy)
    {
        if (this.Exists() && !IsClosing)
        {
            BundleToggleFX?.ToggleAll(true, copy, 1, 0);
        }
    }

    private BundleData? BundleData()
    {
        if (CurrentItem is not { } item)
        {
            return null;
        }

        var pointer = BundleService.FindPointer(item.StoreItemID);
        var modelId = pointer?.ModelIdentifier is { Length: > 0 } identifier ? identifier : item.StoreItemID;
        return BundleService.FindModel(modelId)?.BundleData;
    }
}
