using GamePlay;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>The loading screen, which wipes in over the old scene and out over the new one.</summary>
public sealed class TransitionVisual : Component, ITransitionVisual
{
    public const string WipeIn = "Wipe In";
    public const string WipeOut = "Wipe Out";
    public const string EndWipe = "EndWipe";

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

    private Action? transitionCompleteAction;
    private string wipe = WipeIn;

    public bool IsTransitioning { get; private set; }

    public bool IsCovering => IsTransitioning && wipe == WipeIn && ArrivedSeconds() >= CoveredAfterSeconds;

    public void TransitionIn(GameContext? context)
    {
        SceneObject.SetActive(true);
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
        Animator.SetTrigger(EndWipe);
        CameraObject.SetActive(false);
        Begin(WipeOut, () =>
        {
            ScreenshotDisplay.Sprite = null;
            DownloadVisual?.Forget();
            SceneObject.SetActive(false);
            onComplete?.Invoke();
        });
    }

    public void ShowDownload(ITransitionDownload download) => DownloadVisual?.ShowDownload(download);

    protected override void OnCreate() => TransitionControl.Instance?.RegisterTransitionVisual(this);

    protected override void OnUpdate()
    {
        // Once nothing of the old scene shows, the window is cleared for whatever comes to lie under the loading screen.
        if (IsCovering)
        {
            CameraObject.SetActive(true);
        }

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

    private float ArrivedSeconds()
    {
        var state = Animator.Current;
        return state.IsName(WipeIn) ? state.NormalizedTime * state.Length : 0;
    }

    private Course? FallbackCourse() =>
        VideDizora.Instance.VodiCourses.Get(Path.GetFileNameWithoutExtension(FallbackScreenshotSource));

    private void LoadPicture(Course? course)
    {
        ScreenshotFader.CanFade = false;
        if (course is { ChallengeBackgroundRef.IsValid: true })
        {
            course.LoadChallengeBackground(ScreenshotDisplay, () => ScreenshotFader.CanFade = true);
        }
    }
}
