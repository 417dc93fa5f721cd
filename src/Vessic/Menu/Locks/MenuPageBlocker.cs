/*
 * Covers a locked menu page until the player has finished enough quests or reached a level, then
 * plays an unlock animation and uncovers the page. Initialize stores the requirement and listens
 * for progress, and each notification runs Refresh, which picks the locked or the ready look. A
 * tap on a ready cover reaches UnlockFromButtonPress, which records the page as unlocked and sets
 * IsUnlocking. From then on OnUpdate runs AdvanceUnlock until UnlockProgress reaches 1, when
 * DoInstantUnlock shows the contents and destroys the cover.
 */
using GameEffects;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;
using static Menu.MenuPageController;

namespace Menu;

/// <summary>The cover over a page that the player has not unlocked. It says what is missing, and comes off when tapped.</summary>
public class MenuPageBlocker : UiComponent, IInjectOnLoad
{
    public const string TextPatternForIncompleteQuests =
        "Complete <b><color=white>{0} Quest{1}</color></b> to unlock the <b><color=white>{2}</color></b>.";
    public const string TextPatternForIncompleteLevels =
        "Reach <b><color=white>Level {0}</color></b> to unlock the <b><color=white>{1}</color></b>.";
    public const string TextPatternForComplete =
        "<b><color=white>Tap here</color></b> to unlock the <b><color=white>{0}</color></b>.";

    public Label Text = null!;
    public Curve TextAlphaByTime = Curve.Constant(1);
    public ScreenScaleRectLerp? ScreenScaling;
    public string TutorialNotificationString = "";
    public SceneObject InfoButton = null!;
    public Action? InfoButtonTutorialAlreadySeenEvent;
    /// <summary>
    /// When false, a press on the info button skips the tutorial and goes straight to
    /// InfoButtonTutorialAlreadySeenEvent.
    /// </summary>
    public bool InfoButtonCanLaunchTutorial = true;
    public SceneObject UnlockButton = null!;
    public FxPackageController UnlockScreenshakeFX = null!;
    public FxPackageController UnlockPrimaryImageShakeFX = null!;
    public CanvasGroup CanvasGroup = null!;
    public UiRect PrimaryImageRT = null!;
    public Curve CanvasGroupAlphaByUnlockProgress = Curve.Linear(0, 1, 1, 0);
    public Curve ScreenshakeByUnlockProgress = Curve.Linear();
    public Curve PrimaryImageScaleByUnlockProgress = Curve.Constant(1);
    public Curve PrimaryImageShakeByUnlockProgress = Curve.Linear();
    public float UnlockTime = 1;
    public float AttractTime = 1;
    /// <summary>
    /// The share of the unlock, from 0 to 1, at which the contents come on beneath the cover. With
    /// 0.6 and an UnlockTime of 1 they appear after 0.6 seconds, while the animation is still
    /// running.
    /// </summary>
    public float PageObjectsActivationThreshold = 0.6f;

    private SceneObject pageContents = null!;
    private float unlockTimer;
    private float attractTimer;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    [InjectedProperty]
    public NotificationCenter NotificationCenter { get; set; } = null!;

    public BlockerType ProgressType { get; private set; }

    public int ProgressNeeded { get; private set; }

    public string PageName { get; private set; } = "";

    public bool IsReadyToUnlock { get; private set; }

    public bool IsUnlocking { get; private set; }

    /// <summary>
    /// Holds at 0 until the unlock begins, so an idle cover reads the curves at their starting
    /// point.
    /// </summary>
    public float UnlockProgress => IsUnlocking ? Maths.Clamp01(unlockTimer / UnlockTime) : 0;

    /// <summary>
    /// Needs the injected services in place, since it subscribes and reads the player's progress at
    /// once. The other methods that touch pageContents rely on it having run.
    /// </summary>
    public void Initialize(BlockerType type, int progressNeeded, string pageName, SceneObject contents)
    {
        (ProgressType, ProgressNeeded, PageName, pageContents) = (type, progressNeeded, pageName, contents);
        // Only the kind of progress this cover waits for is observed. A type other than Quests is
        // treated as a level requirement, here and in Refresh.
        NotificationCenter.AddObserver(
            OnProgress, type == BlockerType.Quests ? QuestManager.QuestCompletedNotification : ExperienceManager.LevelUpNotification);
        Refresh();
        if (ScreenScaling is not null)
        {
            UiRect.AnchoredPosition = ScreenScaling.GetOffset();
            UiRect.SizeDelta = ScreenScaling.GetSizeDelta();
        }

        // The contents get their first frame before they are put away. A cover that is removed meanwhile takes this call with it.
        CallAfter(0, () => pageContents.SetActive(false));
    }

    public void UnlockFromButtonPress()
    {
        if (!IsReadyToUnlock)
        {
            return;
        }

        // Cleared at the first tap, so that a second one during the animation returns early and
        // does not record or announce the page again.
        IsReadyToUnlock = false;
        if (!string.IsNullOrWhiteSpace(TutorialNotificationString))
        {
            NotificationCenter.PostNotification(TutorialNotificationString, this);
        }

        // Set before Shake, which reads UnlockProgress. The timer is still 0, so the shake begins
        // at the start of its curves.
        IsUnlocking = true;
        Shake(true);
        // Recorded at the tap and not at the end of the animation, so a cover destroyed halfway
        // still leaves the page unlocked in the save game.
        VessicSaveManager.CurrentSaveGame.TutorialSaveManager.UnlockMenuPage(PageName);
        NotificationCenter.PostNotification(new MenuPageUnlockedNotification(this, PageName));
    }

    public void InfoButtonPress()
    {
        // The tutorial is launched by the last condition itself, and only while the page is still
        // locked. The event is raised when launching is switched off or LaunchPageBlockerTutorial
        // returns false.
        if (!IsReadyToUnlock && !IsUnlocking && !(InfoButtonCanLaunchTutorial && TutorialManager.LaunchPageBlockerTutorial(this)))
        {
            InfoButtonTutorialAlreadySeenEvent?.Invoke();
        }
    }

    /// <summary>Removes the cover without recording the page as unlocked.</summary>
    public void DoInstantUnlock()
    {
        // Drops the deactivation that Initialize may still have pending, which would otherwise
        // hide the contents again after the next line shows them.
        CancelCalls();
        pageContents.SetActive(true);
        SceneObject.Destroy();
    }

    /// <summary>The cover fades and takes the pointer as the contents beneath it would.</summary>
    internal void ShowWithPage(float opacity, bool isTarget)
    {
        // The page's own opacity and the unlock fade are multiplied, so either can hide the cover
        // without overriding the other.
        CanvasGroup.Alpha = opacity * CanvasGroupAlphaByUnlockProgress.Evaluate(UnlockProgress);
        CanvasGroup.BlocksRaycasts = isTarget;
    }

    protected override void OnUpdate()
    {
        if (IsUnlocking)
        {
            AdvanceUnlock();
        }
        else if (IsReadyToUnlock)
        {
            Attract();
        }
    }

    protected override void OnDestroy() => NotificationCenter?.RemoveObserver(this);

    private void OnProgress(Notification notification) => Refresh();

    private void Refresh()
    {
        var byQuests = ProgressType == BlockerType.Quests;
        var progress = byQuests ? QuestManager.GetCompletedQuestCount() : VessicSaveManager.CurrentSaveGame.Experience.Level;
        var missing = ProgressNeeded - progress;
        // Progress that arrives during the animation must not arm the button again, hence the
        // second condition.
        IsReadyToUnlock = missing <= 0 && !IsUnlocking;
        // Quests show what is left, levels show the goal. With 5 needed and 4 reached, the quest
        // text says "1 Quest" without the s, while the level text says "Level 5".
        Text.Text = missing <= 0 ? string.Format(TextPatternForComplete, PageName)
            : byQuests ? string.Format(TextPatternForIncompleteQuests, missing, missing == 1 ? "" : "s", PageName)
            : string.Format(TextPatternForIncompleteLevels, ProgressNeeded, PageName);
        Text.SceneObject.SetActive(missing > 0);
        // The info button and the unlock button trade places on the same test, so one of them is
        // active at a time.
        InfoButton.SetActive(missing > 0);
        UnlockButton.SetActive(missing <= 0);
    }

    private void Attract()
    {
        Text.Alpha = TextAlphaByTime.Evaluate(Time.Now);
        attractTimer += Time.Delta;
        if (attractTimer >= AttractTime)
        {
            attractTimer = 0;
            UIObjectFX.DoEffect(UIObjectFX.EffectType.AttentionShake, UnlockButton, 2);
        }
    }

    private void AdvanceUnlock()
    {
        unlockTimer += Time.Delta;
        var progress = UnlockProgress;
        PrimaryImageRT.DrawScale = PrimaryImageScaleByUnlockProgress.Evaluate(progress);
        pageContents.SetActive(progress >= PageObjectsActivationThreshold);
        // At full progress this turns both shakes off before the cover is destroyed below.
        Shake(progress < 1);
        if (progress >= 1)
        {
            DoInstantUnlock();
        }
    }

    private void Shake(bool on)
    {
        UnlockScreenshakeFX.ToggleAll(on, null, ScreenshakeByUnlockProgress.Evaluate(UnlockProgress));
        UnlockPrimaryImageShakeFX.ToggleAll(on, null, PrimaryImageShakeByUnlockProgress.Evaluate(UnlockProgress));
    }
}
