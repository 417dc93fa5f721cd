using GamePlay;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Menu;

/// <summary>The loading screen, which wipes in over the old scene and out over the new one.</summary>
public sealed class TransitionVisual : Component, ITransitionVisual
{
    public const string WipeIn = "Wipe In";
    public const string WipeOut = "Wipe Out";
    public const string EndWipe = "EndWipe";

    /// <summary>Holds a cover taken over from the game's start in place of the screen's own arrival; it takes no time.</summary>
    public const string HandOver = "Hand Over";

    /// <summary>
    /// Lets the taken-over cover go at once: the new scene takes input while the cover fades from it on its own
    /// (<see cref="CoverDeparture"/>).
    /// </summary>
    public const string HandOverOut = "Hand Over Out";

    public Animator Animator = null!;

    /// <summary>Clears the window while no scene's camera does.</summary>
    public SceneObject CameraObject = null!;
    public Image ScreenshotDisplay = null!;
    public ScreenshotFader ScreenshotFader = null!;

    /// <summary>A path whose file name is the ID of the course to picture when no hole is coming.</summary>
    public string FallbackScreenshotSource = "";
    public LoadingScreenTipManager TipManager = null!;
    public DownloadVisual? DownloadVisual;

    /// <summary>How far into its arrival, in seconds, the screen is wholly hidden; the rest of the arrival moves what is on it.</summary>
    public float CoveredAfterSeconds;

    /// <summary>How the cover taken over from the start fades from the new scene, in play from the fade's start.</summary>
    public AnimationKey<float>[] CoverDeparture = [(0, 0)];

    private Action? transitionCompleteAction;
    private string wipe = WipeIn;
    private CanvasGroup? takenCover;
    private CoverFade? coverFade;
    private bool holdingStill;

    public bool IsTransitioning { get; private set; }

    /// <summary>Whether it holds the cover taken over from the start in place of showing its own face, tip and picture.</summary>
    public bool HoldsTakenCover => wipe is HandOver or HandOverOut;

    public bool IsCoverFading => coverFade.Exists();

    public bool IsCovering =>
        IsTransitioning && (wipe == HandOver || (wipe == WipeIn && ArrivedSeconds() >= CoveredAfterSeconds));

    public void TransitionIn(GameContext? context)
    {
        SceneObject.SetActive(true);
        if (TransitionControl.Instance?.TakeStartCover() is { } cover)
        {
            TakeOver(cover);
            return;
        }

        LetArriveOverTakenCover();
        if (wipe != WipeIn)
        {
            Animator.ResetTrigger(EndWipe);
            Animator.Play(WipeIn, 0);
        }

        DownloadVisual?.SceneObject.SetActive(false);
        LoadPicture(context?.CurrentHole?.Course ?? FallbackCourse());
        TipManager.SetTip();
        Begin(WipeIn, () => CameraObject.SetActive(true));
    }

    public void TransitionOut(Action? onComplete)
    {
        // The new scene is drawn whole under the cover in this frame, so the fade's first frame shows it ready.
        HoldStill(false);
        Animator.SetTrigger(EndWipe);
        CameraObject.SetActive(false);
        var handedOver = wipe == HandOver;
        if (handedOver)
        {
            LetTakenCoverFade();
        }

        Begin(handedOver ? HandOverOut : WipeOut, () =>
        {
            UnloadPicture();
            DownloadVisual?.Forget();
            DropTakenCover();
            SceneObject.SetActive(false);
            onComplete?.Invoke();
        });
    }

    public void ShowDownload(ITransitionDownload download) => DownloadVisual?.ShowDownload(download);

    protected override void OnCreate() => TransitionControl.Instance?.RegisterTransitionVisual(this);

    protected override void OnUpdate()
    {
        HoldStill(wipe == HandOver && takenCover is not null && TransitionControl.Instance is { IsCoveringScreen: true });

        // Once nothing of the old scene shows, the window is cleared for whatever comes to lie under the loading screen.
        if (IsCovering)
        {
            DropTakenCoverOnceCovered();
            CameraObject.SetActive(true);
        }
    }

    /// <summary>Once the animation has stepped, so that a wipe ends in the frame that shows its last pose.</summary>
    protected override void OnLateUpdate()
    {
        if (IsTransitioning && Animator.Current.IsName(wipe) && Animator.Current.NormalizedTime >= 1)
        {
            IsTransitioning = false;
            transitionCompleteAction?.Invoke();
        }
    }

    private void Begin(string state, Action then)
    {
        wipe = state;
        transitionCompleteAction = then;
        IsTransitioning = true;
    }

    /// <summary>
    /// The cover already hides the whole screen, so the screen stays clear of it and lets the load begin at once: it shows
    /// no tip and no picture of its own, which the player would never see.
    /// </summary>
    private void TakeOver(Canvas cover)
    {
        cover.SceneObject.MoveTo(SceneObject.Scene);
        cover.SortingOrder = Animator.Require<Canvas>().SortingOrder + 1;
        takenCover = cover.GetOrAdd<CanvasGroup>();
        Animator.ResetTrigger(EndWipe);
        Animator.Play(HandOver, 0);
        CameraObject.SetActive(true);
        Begin(HandOver, () => { });
    }

    /// <summary>
    /// The cover is whole in this frame, which draws the new scene under it. It fades from the next, counted from there, since
    /// the frames that start the new scene are long and would skip the first part of the fade; the scene is in play meanwhile.
    /// </summary>
    private void LetTakenCoverFade()
    {
        if (takenCover is { } cover)
        {
            coverFade = cover.SceneObject.Add(new CoverFade { Cover = cover, Departure = CoverDeparture });
            takenCover = null;
        }
    }

    /// <summary>
    /// While the cover taken over from the start hides a load under way, nothing under it is drawn, and the frames of the load
    /// follow one another without waiting: the player sees only the cover, which does not move.
    /// </summary>
    private void HoldStill(bool hold)
    {
        if (hold == holdingStill)
        {
            return;
        }

        holdingStill = hold;
        App.IsCoveredStill = hold;
        Rendering.CoveredBelow = hold ? takenCover?.Require<Canvas>().SortingOrder : null;
    }

    /// <summary>A load asked for before the cover has gone arrives over it, as over any other scene.</summary>
    private void LetArriveOverTakenCover()
    {
        HoldStill(false);
        if (takenCover is { } cover)
        {
            cover.Require<Canvas>().SortingOrder = Animator.Require<Canvas>().SortingOrder - 1;
        }
    }

    private void DropTakenCoverOnceCovered()
    {
        if (wipe == WipeIn)
        {
            DropTakenCover();
        }
    }

    private void DropTakenCover()
    {
        HoldStill(false);
        takenCover?.SceneObject.Destroy();
        takenCover = null;
    }

    private float ArrivedSeconds()
    {
        var state = Animator.Current;
        return state.IsName(WipeIn) ? state.NormalizedTime * state.Length : 0;
    }

    private Course? FallbackCourse() =>
        VideDizora.Instance.VodiCourses.Get(Path.GetFileNameWithoutExtension(FallbackScreenshotSource));

    /// <summary>The picture goes with the screen that faded it out, and so does the load that keeps it.</summary>
    private void UnloadPicture()
    {
        ScreenshotFader.CanFade = false;
        ScreenshotDisplay.Sprite = null;
        ScreenshotDisplay.Get<AddressableComponentReleaser>()?.InvalidateHandle();
    }

    private void LoadPicture(Course? course)
    {
        ScreenshotFader.CanFade = false;
        if (course is { ChallengeBackgroundRef.IsValid: true })
        {
            course.LoadChallengeBackground(ScreenshotDisplay, () => ScreenshotFader.CanFade = true);
        }
    }
}
