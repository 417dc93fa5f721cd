/*
 * Creates, sizes and closes the backdrop behind an overlay. PromptSlicedBackground and
 * PromptSlashBackground replace any earlier background, initialise the new one, then connect its
 * clicks to DismissOverlay and set up the masks; initialising comes first because it fills the
 * reporters and selects the masker. SetUnconsumedBackground notes that a background is still owed,
 * and PromptPendingBackground supplies it unless another came first or the overlay was dismissed.
 * CloseBackground starts the closing animation.
 */
using Ormel.UI;

namespace Menu;

public partial class OverlayController
{
    public const string BackgroundPrefabName = "Overlay Background";

    /// <summary>
    /// The overlay's own panel, anchored to its centre. When there is one, the sliced background grows it in place of a
    /// blank panel, and the size multipliers do not apply.
    /// </summary>
    public UiRect? Window;
    public List<SceneObject> MaskedInContent = [];

    /// <summary>Prompts a sliced background on starting, unless the opener has prompted one.</summary>
    public bool AutomaticBackground;
    public Vec2 BackgroundScreenPoint = Vec2.Half;
    public float AutomaticSpeedMultiplier = 1;
    public bool IncludeXButton = true;
    public bool UseExtraResolutionSpecification;
    public Vec2 DesignResolution;
    public Vec2 OtherResolution;
    public Vec2 OtherMultiplierOverrides;
    public float BackgroundWidthMultiplierDefault = -1;
    public float BackgroundHeightMultiplierDefault = -1;

    /// <summary>
    /// Zero means that no background is owed, so a BackgroundScreenPoint of zero requests none.
    /// </summary>
    private Vec2 unconsumedBackgroundLocation;

    public OverlayBackground? OverlayBackground { get; private set; }

    /// <summary>Grows the panel out of <paramref name="startRect"/>. Multipliers of 0 or less mean the overlay's own.</summary>
    public void PromptSlicedBackground(
        UiRect? startRect = null,
        float speed = 1,
        bool masks = true,
        float widthMultiplier = -1,
        float heightMultiplier = -1,
        bool forceXButton = false)
    {
        var background = CreateBackground();
        var size = SizeForScreen(new Vec2(
            widthMultiplier > 0 ? widthMultiplier : BackgroundWidthMultiplierDefault,
            heightMultiplier > 0 ? heightMultiplier : BackgroundHeightMultiplierDefault));
        // A forced button stays on for later backgrounds of this overlay too.
        IncludeXButton |= forceXButton;
        // The speed applies only with a start rectangle. The automatic prompt passes the overlay's
        // own transform, which keeps its speed while InitAsSliced still leaves the starting point
        // at zero.
        background.InitAsSliced(this, startRect, startRect is null ? 1 : speed, size.X, size.Y, IncludeXButton);
        background.PointerReporters.ForEach(reporter => reporter.OnClick += DismissOverlay);
        // DisableSelf waits for the end of the closing animation, so the panel is seen to close
        // first.
        background.OnFadeComplete += DisableSelf;
        if (masks)
        {
            SetupMasking();
        }
    }

    /// <summary>
    /// After this background the overlay does not remove itself; give it an <see cref="OverlayDismissHandler"/>.
    /// </summary>
    public void PromptSlashBackground(float speed = 1, Action? callback = null)
    {
        var background = CreateBackground();
        background.InitAsSlash(null, speed);
        background.PointerReporters.ForEach(reporter => reporter.OnClick += DismissOverlay);
        background.SetCallback(callback);
        background.OnBeforeDestroyed += () => this.GetAllInChildren<Mask>().ForEach(mask => mask.Enabled = false);
        SetupMasking();
    }

    public void SetupMasking()
    {
        // With no background yet, or a style without a masker, the content's masks are left as
        // they are.
        if (OverlayBackground?.SoftMasker?.Transform is not UiRect source)
        {
            return;
        }

        foreach (var mask in MaskedInContent.Select(content => content.GetOrAdd<Mask>()))
        {
            mask.Enabled = true;
            mask.Source = source;
        }
    }

    public void SetUnconsumedBackground() => unconsumedBackgroundLocation = BackgroundScreenPoint;

    public void SetBackgroundStartDelay(float seconds) => OverlayBackground?.SetStartDelay(seconds);

    public void SetBackgroundTargetScale(float widthMultiplier, float heightMultiplier)
    {
        // Written straight to the background, without the adjustment to the screen's shape that
        // InitAsSliced makes. A window's own size still takes precedence.
        OverlayBackground?.SlicedWidthMultiplier = widthMultiplier;
        OverlayBackground?.SlicedHeightMultiplier = heightMultiplier;
    }

    public virtual void PromptOverlayStreaks() => OverlayBackground?.SetStreakActive(true);

    public virtual void CenterBackgroundOnNewRT(UiRect rect)
    {
        // Only the slash and circle shapes move; the sliced panel is placed by PoseSliced.
        OverlayBackground?.SlashObject.Transform.Position = rect.Position;
        OverlayBackground?.CircleObject.Transform.Position = rect.Position;
    }

    private OverlayBackground CreateBackground()
    {
        // Any new background settles the one owed, so the automatic prompt will not replace it
        // later.
        unconsumedBackgroundLocation = Vec2.Zero;
        OverlayBackground?.SceneObject.Destroy();
        var created = PrefabAtlas.Instance.GetFromName(BackgroundPrefabName)!.InstantiateObject(Transform);
        return OverlayBackground = created.Require<OverlayBackground>();
    }

    private void PromptPendingBackground()
    {
        if (unconsumedBackgroundLocation != Vec2.Zero && !HasBeenDismissed)
        {
            PromptSlicedBackground(Transform as UiRect, AutomaticSpeedMultiplier);
            PromptOverlayStreaks();
        }
    }

    private void CloseBackground()
    {
        // With neither a background nor the automatic setting, nothing is removed here.
        if (OverlayBackground is not null)
        {
            OverlayBackground.FadeOut();
        }
        else if (AutomaticBackground)
        {
            // The background that would have removed the overlay has not come yet.
            SceneObject.Destroy();
        }
    }

    private Vec2 SizeForScreen(Vec2 multipliers)
    {
        if (!UseExtraResolutionSpecification)
        {
            return multipliers;
        }

        var design = DesignResolution.X / DesignResolution.Y;
        var other = OtherResolution.X / OtherResolution.Y;
        // The screen's shape is placed between the two given shapes. With a design of 0.5625 and
        // another of 0.75, an aspect of 0.65625 is halfway, so multipliers of 6 and 8 give 7;
        // shapes beyond either end extrapolate. The two aspects must differ, as their difference
        // is the divisor.
        return Vec2.LerpUnclamped(multipliers, OtherMultiplierOverrides, (Screen.Aspect - design) / (other - design));
    }
}
