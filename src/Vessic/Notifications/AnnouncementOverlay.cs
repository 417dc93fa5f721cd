/*
 * Runs the overlay's life: OnCreate loads the announcement and plays the intro, the navigation
 * methods request a page and start a fade-out, and UpdateTargetPage then shows it. One lock,
 * transitioningBetweenPages, spans that whole path; while it is set, paging and closing do
 * nothing. OnUpdate reveals the body text and lifts the lock if a later page has not done so in
 * time. DismissOverlay pays the reward when doReward still allows it.
 */
using Cards;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>
/// The current announcement, page by page: a title, a text with words that stand out, and one or two club cards or a picture.
/// The first close gives the announcement's pack; closing it in passing, with every other overlay, gives nothing.
/// </summary>
public partial class AnnouncementOverlay : OverlayController
{
    public const string TemplateName = "Announcement Overlay";
    public const string IntroAnimationString = "Announcement Intro";
    public const string EntryFadeLeftAnimationString = "Announcement Entry Fade Out Left";
    public const string EntryFadeRightAnimationString = "Announcement Entry Fade Out Right";
    public const string EntryIdleAnimationString = "Announcement Entry Idle";
    public const string PopInState = "Pop In";
    public const string PoppedOutState = "Popped Out";
    /// <summary>
    /// Seconds from the start of a fade-out after which OnUpdate may lift the lock itself.
    /// </summary>
    public const float TransitionSafetyTime = 0.55f;

    private const string emphasisInputStart = "{{";
    private const string emphasisInputEnd = "}}";
    private const string emphasisOutputStart = "<b><color=white>";
    private const string emphasisOutputEnd = "</color></b>";

    public Animator IntroAnimator = null!;
    public Label TitleText = null!;
    public CardController CardController1 = null!;
    public CardController CardController2 = null!;
    public Animator CardPop1 = null!;
    public Animator CardPop2 = null!;
    public float PopAnimationSpeed = 0.75f;
    public SceneObject ImageAreaTemplate = null!;
    public Template? FadeInFXPrefab;
    public Label BodyText = null!;
    public Animator EntryFadeAnimator = null!;
    public Curve BodyTextCharacterCurve = Curve.Linear(0, 0, 1, 1);
    public Animator PageIndicatorPop = null!;
    public Label PageIndicatorText = null!;
    public SceneObject NavArrowLeft = null!;
    public SceneObject NavArrowRight = null!;

    private Announcement? data;
    /// <summary>
    /// The page on show; nextPage is the one requested, and the two differ only from the start of a
    /// fade-out until UpdateTargetPage runs.
    /// </summary>
    private int targetPage;
    private int nextPage;
    /// <summary>
    /// Starts locked, so that the first UpdateTargetPage passes its check and nobody can page or
    /// close before the first page is in.
    /// </summary>
    private bool transitioningBetweenPages = true;
    private bool firstEverPage = true;

    // The first page stays locked until its page count has popped in, however long the intro took.
    private bool awaitingIndicator;
    /// <summary>
    /// True only while closing would pay: set in OnCreate if the ID is not among those seen,
    /// cleared by payment or by a dismissal of all overlays.
    /// </summary>
    private bool doReward;
    private float bodyTextTimer;
    private float transitionSafetyTimer;
    private SceneObject? activeImageObject;
    private List<Image> activeImages = [];
    private object? dismissAllObserver;
    /// <summary>
    /// Page index to default picture number, 0 to 3; its count also picks the number for the next
    /// new page.
    /// </summary>
    private readonly Dictionary<int, int> defaultImagesUsed = [];

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    /// <summary>
    /// With five entries, an override of 3 gives 3, an override of 9 gives 5, and -1 or 0 gives 5.
    /// </summary>
    public int PageCount => data is null ? 0 : data.PageCountOverride > 0 ? Math.Min(data.PageCountOverride, data.Entries.Count) : data.Entries.Count;

    public AnnouncementPage TargetEntry => data!.Entries[targetPage];

    public int TargetPage => targetPage;

    public bool IsTransitioning => transitioningBetweenPages;

    /// <summary>
    /// Opening and closing marks are replaced independently, so a text needs them in pairs to get
    /// balanced tags.
    /// </summary>
    public static string FormatText(string text) =>
        text.Replace(emphasisInputStart, emphasisOutputStart, StringComparison.Ordinal).Replace(emphasisInputEnd, emphasisOutputEnd, StringComparison.Ordinal);

    public void NavigateToNextPage()
    {
        if (!transitioningBetweenPages && nextPage < PageCount - 1)
        {
            // The request must change before AnimateOut, which compares it with the page on show
            // to pick the fade's direction.
            nextPage++;
            AnimateOut();
        }
    }

    public void NavigateToPrevPage()
    {
        if (!transitioningBetweenPages && nextPage > 0)
        {
            nextPage--;
            AnimateOut();
        }
    }

    public override void DismissOverlay()
    {
        if (transitioningBetweenPages)
        {
            return;
        }

        base.DismissOverlay();
        if (doReward)
        {
            GiveReward();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        data = VideDizora.Instance.Announcement;
        IntroAnimator.Play(IntroAnimationString);
        NavArrowLeft.SetActive(false);
        TitleText.Text = data.Title;
        CardPop1.Speed = CardPop2.Speed = PopAnimationSpeed;
        doReward = !SaveInstanceController.SaveGame.GameData.AnnouncementData.AnnouncementsSeen.Contains(data.ID);
        // Clearing the flag on this notification keeps a DismissOverlay that comes after it from
        // paying. The observer is kept so that OnDestroy can remove it.
        dismissAllObserver = NotificationCenter.DefaultCenter.AddObserver(_ => doReward = false, OverlayManager.DismissAllOverlaysNotification);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Log.CrashlyticsLog("Opened AnnouncementOverlay");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bodyTextTimer += Time.Delta;
        // Rounding up shows a character as soon as the curve leaves 0: at 0.01 of 120 characters,
        // 1.2 becomes 2.
        BodyText.VisibleCharacters = (int)MathF.Ceiling(BodyTextCharacterCurve.Evaluate(bodyTextTimer) * BodyText.Text.Length);
        transitionSafetyTimer += Time.Delta;
        // A fallback for later pages only. The index check keeps it from unlocking while the old
        // page is still fading out, when a further request could skip a page.
        if (transitioningBetweenPages && !firstEverPage && !awaitingIndicator && transitionSafetyTimer > TransitionSafetyTime && targetPage == nextPage)
        {
            EndTransition();
        }
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(dismissAllObserver);
        base.OnDestroy();
    }

    private void AnimateOut()
    {
        transitionSafetyTimer = 0;
        transitioningBetweenPages = true;
        EntryFadeAnimator.Play(targetPage < nextPage ? EntryFadeLeftAnimationString : EntryFadeRightAnimationString);
    }

    private void EndTransition() => transitioningBetweenPages = false;

    private void GiveReward()
    {
        var saveGame = SaveInstanceController.SaveGame;
        // An announcement without a pack is marked and saved as well, so it too counts as seen
        // after its first close.
        saveGame.GameData.AnnouncementData.AnnouncementsSeen.AddIfUnique(data!.ID);
        doReward = false;
        if (data.FirstTimeReward is { } pack)
        {
            PostGameRewardManager.GiveRewards(
                data.RewardTitle, [pack.ToRandomRewardData("Announcement: " + data.Title)], CardPackController.PackResult.openNow, saveGame: saveGame).FireAndForget();
        }

        // The mark and the pack it pays reach the disk together, so a kill now neither loses the pack nor pays it twice.
        saveGame.SaveIfCurrent();
    }
}
