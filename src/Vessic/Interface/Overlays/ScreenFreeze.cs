using System.Collections;
using GamePlay;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.DesignConsole;

namespace Menu;

/// <summary>Swaps whatever is behind an overlay for a blurred still picture of it, so that it need not be drawn.</summary>
public sealed class ScreenFreeze : Component
{
    public const int ScreenshotModeCount = 3;
    public static readonly ShaderId Radius = "radius";

    private const int ReadPixelsMode = 2;
    private const float FadeSeconds = 0.125f;
    private const float LiveFadeDelay = 0.25f;

    private static int screenshotMode;

    public CanvasGroup MenuFader = null!;
    public CanvasGroup HudFader = null!;
    public Canvas HudCanvas = null!;
    public RawImage StaticScreenshot = null!;

    private readonly List<(Component Overlay, Texture Picture)> backgroundStack = [];

    /// <summary>Overlays that asked for a freeze and have no picture on the stack.</summary>
    private readonly HashSet<Component> unpictured = [];
    private float targetRadius;
    private float hudAlphaBehindOverlays = 1;
    private bool unloading;
    private Texture? waitingToSwap;
    private Routine? fade;

    public static ScreenFreeze? Instance { get; private set; }

    /// <summary>
    /// Whether the top bar is drawn above the overlays for now, as while a lesson explains one of its bars. It is then seen
    /// though an overlay's picture would hide it; it takes no taps there all the same.
    /// </summary>
    public bool HudLifted
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            HudFader.Alpha = value ? 1 : hudAlphaBehindOverlays;
        }
    }

    /// <summary>Keeps the picture of the overlay that closes next for the one that opens after it.</summary>
    public bool SwapNextFreeze
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                DeleteScreenshot(waitingToSwap);
                waitingToSwap = null;
            }
        }
    }

    public static void ChangeScreenshotMode() => screenshotMode = (screenshotMode + 1) % ScreenshotModeCount;

    public static void DeleteScreenshot(Texture? texture) => texture?.Destroy();

    public void MenuWillUnload() => unloading = true;

    public void Freeze(Component overlay)
    {
        if (unloading || !unpictured.Add(overlay))
        {
            return;
        }

        if (TransitionControl.Instance is { IsCoverFading: true })
        {
            StartRoutine(PictureOnceCoverHasFaded(overlay));
        }
        else if (CanPicture(overlay))
        {
            StartRoutine(SwapToPicture(overlay));
        }
    }

    /// <param name="dying">The overlay that is going; null stands for the topmost that no longer exists.</param>
    public void Thaw(Component? dying)
    {
        if (unloading || (dying is not null && unpictured.Remove(dying))
            || dying is OverlayController { CausesScreenFreeze: false })
        {
            return;
        }

        fade?.Stop();
        PopThrough(dying);
        if (backgroundStack is [.., var (live, picture)] && live.Exists())
        {
            ShowHud(SortOrderOf(live) <= HudCanvas.SortingOrder);
            SetMenuLive(false);
            ShowPicture(picture, targetRadius);
            live.GetOrAdd<CanvasGroup>().Alpha = 1;
        }
        else
        {
            ShowHud(true);
            SetMenuLive(true);
            ShowPicture(null, 0);
        }
    }

    public Texture MakeScreenshot()
    {
        if (waitingToSwap is not { } kept)
        {
            return screenshotMode == ReadPixelsMode ? ScreenCapture.Read() : ScreenCapture.Capture();
        }

        waitingToSwap = null;
        SwapNextFreeze = false;
        return kept;
    }

    protected override void OnCreate()
    {
        Instance ??= this;
        targetRadius = StaticScreenshot.Material!.GetFloat(Radius);
        StaticScreenshot.SceneObject.SetActive(false);
        TransitionControl.Instance?.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.MenuWillUnload, MenuWillUnload, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        TransitionControl.Instance?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.MenuWillUnload, MenuWillUnload);
        Instance = Instance == this ? null : Instance;
        backgroundStack.ForEach(entry => DeleteScreenshot(entry.Picture));
        backgroundStack.Clear();
        SwapNextFreeze = false;
    }

    private static int SortOrderOf(Component overlay) => overlay.GetInParent<Canvas>()?.SortingOrder ?? int.MaxValue;

    /// <summary>
    /// The picture is of the whole screen, so nothing may be in it that is passing, or that draws above the overlay.
    /// </summary>
    private bool CanPicture(Component overlay) =>
        TransitionControl.Instance is not { IsCoveringScreen: true }
        && OverlayManager.Instance.OrNull() is not { IsAnyOverlayClosing: true }
        && !ToastManager.IsShowingToast
        && !backgroundStack.Exists(entry => entry.Overlay.Exists() && SortOrderOf(entry.Overlay) > SortOrderOf(overlay));

    /// <summary>
    /// The start's cover, fading from the menu, would be in the picture: until it has gone the overlay shows over the live menu.
    /// </summary>
    private IEnumerator PictureOnceCoverHasFaded(Component overlay)
    {
        yield return Wait.Until(() => TransitionControl.Instance is not { IsCoverFading: true });
        if (!unloading && unpictured.Contains(overlay) && overlay.Exists() && CanPicture(overlay))
        {
            StartRoutine(SwapToPicture(overlay));
        }
    }

    private IEnumerator SwapToPicture(Component overlay)
    {
        // The overlay sits this one frame out, so that it is not in its own backdrop; nor is the design console, when it is open.
        var veil = overlay.GetOrAdd<CanvasGroup>();
        var alpha = veil.Alpha;
        veil.Alpha = 0;
        var console = DesignConsoleToggler.ActiveDisplayer;
        console?.Hidden = true;
        yield return Wait.EndOfFrame;
        veil.Alpha = alpha;
        console?.Hidden = false;
        if (!unpictured.Remove(overlay) || !overlay.Exists())
        {
            yield break;
        }

        var picture = MakeScreenshot();
        ShowPicture(picture, 0);
        fade?.Stop();
        if (backgroundStack.Count > 0)
        {
            // The pages are behind an earlier picture already; a fade of theirs cut short leaves them hidden all the same.
            SetMenuLive(false);
        }

        fade = StartRoutine(FadeOutLive(LiveContent(), HudCanvas.SortingOrder < SortOrderOf(overlay) ? 0 : 1));
        backgroundStack.Add((overlay, picture));
    }

    private CanvasGroup? LiveContent()
    {
        if (backgroundStack is not [.., var (oldTop, _)])
        {
            return MenuFader;
        }

        EngineLog.Assert(oldTop.Exists(), $"oldTop ({oldTop.GetType().Name}) has been destroyed.");
        return oldTop.OrNull()?.GetOrAdd<CanvasGroup>();
    }

    private IEnumerator FadeOutLive(CanvasGroup? live, float hudAlpha)
    {
        var hudStart = HudFader.Alpha;
        hudAlphaBehindOverlays = hudAlpha;
        HudFader.BlocksRaycasts = hudAlpha > 0;
        for (var time = 0f; time < LiveFadeDelay + FadeSeconds;)
        {
            yield return null;
            time += Time.RealDelta;
            HudFader.Alpha = Maths.Lerp(hudStart, HudLifted ? 1 : hudAlpha, time / FadeSeconds);
            StaticScreenshot.Material!.SetFloat(Radius, Maths.SmoothStep(0, targetRadius, time / FadeSeconds));
            live?.Alpha = Maths.Lerp(1, 0, (time - LiveFadeDelay) / FadeSeconds);
        }

        if (live == MenuFader)
        {
            SetMenuLive(false);
        }
    }

    // A hidden top bar takes no taps either, even while coins in flight lift it above the overlay.
    private void ShowHud(bool shown)
    {
        hudAlphaBehindOverlays = shown ? 1 : 0;
        HudFader.Alpha = shown || HudLifted ? 1 : 0;
        HudFader.BlocksRaycasts = shown;
    }

    /// <summary>
    /// Once their picture stands in for them, the pages are neither drawn nor hit, so that the menu's canvas skips them.
    /// </summary>
    private void SetMenuLive(bool live)
    {
        MenuFader.Alpha = live ? 1 : 0;
        MenuFader.BlocksRaycasts = live;
    }

    private void PopThrough(Component? dying)
    {
        var found = false;
        while (!found && backgroundStack is [.., var (overlay, picture)])
        {
            backgroundStack.RemoveAt(backgroundStack.Count - 1);
            found = dying is null ? !overlay.Exists() : overlay == dying;
            if (found && SwapNextFreeze)
            {
                (waitingToSwap, picture) = (picture, waitingToSwap!);
            }
            else if (!found && overlay.Exists())
            {
                // Still open, above the one that goes: it is live from now on.
                overlay.GetOrAdd<CanvasGroup>().Alpha = 1;
                unpictured.Add(overlay);
            }

            DeleteScreenshot(picture);
        }
    }

    private void ShowPicture(Texture? picture, float blur)
    {
        StaticScreenshot.Texture = picture;
        StaticScreenshot.Material!.SetFloat(Radius, blur);
        StaticScreenshot.SceneObject.SetActive(picture is not null);
    }
}
