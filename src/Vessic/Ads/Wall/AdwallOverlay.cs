/*
 * Runs the wall's screen: OnStart wires the buttons, records the visit, subscribes to the view
 * model and starts the staged appearance, OnUpdate refreshes the countdowns and button sizes, and
 * OnDestroy unsubscribes. Clicks go to the view model, which decides on them and answers through
 * events and, for films, a true or false result. A position in AdButtons is also the film's index
 * in the view model's AdRewards, so the two orders must agree. The schedule is taken from the save
 * game in OnStart and must be set before the first update.
 */
using System.Globalization;
using Analytics;
using Menu;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Ads;

/// <summary>
/// The free rewards wall, opened from the free rewards tile: the free reward, the day's films in order with a countdown to
/// midnight, and the retention row. Its buttons take their states one after another, and it will not close during a payout.
/// </summary>
public partial class AdwallOverlay : OverlayController
{
    public const string TemplateName = "Ad Wall Overlay";

    public CanvasGroup? ButtonCanvasGroup;
    public OverlayButton FreeButton = null!;
    public Transform? AdButtonRoot;
    public List<AdwallOverlayButton> AdButtons = [];
    public Sprite? BasicSprite;
    public Sprite? PremiumSprite;
    public float TimeOfFreeButtonAppearance = 0.3f;
    public float TimeOfFirstAdButtonAppearance = 0.6f;
    public float TimeBetweenAdButtonAppearances = 0.15f;
    public Label ResetTimeText = null!;
    public Animator? StopwatchAnimator;
    public CheckboxIncentiveDisplay RetentionDisplay = null!;
    public float RetentionIntroDelay = 1;
    public float RewardPopDelay = 0.38f;
    public Label RetentionInfoBubble = null!;

    /// <summary>Says how often the gift comes while it waits to be taken, and how long until the next once it is taken.</summary>
    public Label? FreeRewardCaption;
    public string FreeRewardReadyText = "";
    public string FreeRewardWaitFormat = "{0}";

    /// <summary>
    /// MinValue is a time no countdown shows, so the first update counts as a change and writes the
    /// text.
    /// </summary>
    private TimeSpan displayedTime = TimeSpan.MinValue;
    private TimeSpan displayedFreeWait = TimeSpan.MinValue;
    /// <summary>
    /// True from an accepted film click until its whole claim has ended; other film clicks are
    /// dropped meanwhile.
    /// </summary>
    private bool waitingForAdButton;
    private ScheduleManager schedule = null!;

    public static AdwallOverlay? LastAdwallOverlay { get; private set; }

    [InjectedProperty]
    public IAdwallViewModel AdwallViewModel { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    /// <summary>
    /// While a reward is being given the request is logged and dropped, not remembered, so the
    /// overlay stays open until it is dismissed again.
    /// </summary>
    public override void DismissOverlay()
    {
        Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}:{2}", nameof(DismissOverlay), nameof(AdwallViewModel.IsGivingReward), AdwallViewModel.IsGivingReward));
        if (!AdwallViewModel.IsGivingReward)
        {
            base.DismissOverlay();
        }
    }

    /// <summary>Refills the film buttons with every one under their root, in order.</summary>
    public void GatherAdButtons()
    {
        AdButtons.Clear();
        if (AdButtonRoot is not null)
        {
            AdButtons.AddRange(AdButtonRoot.GetAllInChildren<AdwallOverlayButton>(includeInactive: true));
        }
    }

    /// <summary>
    /// With the default timings the free button changes after 0.3 seconds and the films after 0.6,
    /// 0.75, 0.9 and so on. Each callback reads the state when it runs, so a claim made in the
    /// meantime is shown as it then stands.
    /// </summary>
    public void OnAdWallRefresh()
    {
        CallAfter(TimeOfFreeButtonAppearance, ShowFreeButtonState);
        foreach (var index in Enumerable.Range(0, AdButtons.Count))
        {
            // The foreach gives each lambda its own index; a shared loop counter would have
            // reached its end before the callbacks run.
            CallAfter(TimeOfFirstAdButtonAppearance + (index * TimeBetweenAdButtonAppearances), () => ShowAdButtonState(index));
        }
    }

    public async void FreeButtonClicked()
    {
        await AdwallViewModel.FreeRewardButtonClickedAsync(FreeButton.Get<UiRect>());
    }

    public async void AdButtonClicked(int buttonNum)
    {
        if (waitingForAdButton)
        {
            Log("AdButtonClicked - Already processing ad button");
            return;
        }

        // Set before the first await, so a second click cannot start another film while this one
        // is pending.
        waitingForAdButton = true;
        try
        {
            var button = AdButtons[buttonNum];
            // False covers a film clicked out of order, one already claimed and one that earned
            // nothing. The button may be gone after the await, so it is checked before the effect
            // plays.
            if (!await AdwallViewModel.AdButtonClickedAsync(buttonNum, button.Get<UiRect>(), RetentionDisplay.PackRewardRT) && button.Exists())
            {
                button.DoFailureFX();
            }
        }
        finally
        {
            // Cleared in a finally so that an exception does not leave the film buttons
            // unresponsive.
            waitingForAdButton = false;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        LastAdwallOverlay = this;
        schedule = SaveInstanceController.SaveGame.Schedule;
        Log("Start - opening ad wall overlay");
        // This only queues the button states behind delays, so the buttons are initialised below
        // before their states are applied.
        InitializeDisplay();
        var rewards = AdwallViewModel.AdRewards;
        // Every button needs a reward at its own index, or the indexer throws. The deconstructed
        // index is captured by the click handler and becomes the button number sent to the view
        // model.
        foreach (var (index, button) in AdButtons.Index())
        {
            button.Initialize(rewards[index], () => AdButtonClicked(index), BasicSprite, PremiumSprite);
        }

        FreeButton.SuccessEvent = FreeButtonClicked;
        FreeButton.SetAllTextStrings(AdwallOverlayButton.RewardText(AdwallViewModel.FreeReward));
        schedule.LastFreeRewardOverlayVisit = GameTime.Now;
        schedule.IncrementTotalFreeRewardOverlayVisits();
        Subscribe();
        // The task is discarded because the timer callback cannot await it; ShowRetentionAsync
        // handles its own exceptions.
        CallAfter(RetentionIntroDelay, () => _ = ShowRetentionAsync());
        AnalyticsEvents.ScreenTracking.FreeRewardsViewed();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var left = schedule.TimeUntilAdRewardReset();
        if (TimeUtil.UpdateTimespanUnits(left, 2, ref displayedTime))
        {
            ResetTimeText.Text = TimeUtil.StringFromTimespan(left, 2, true);
        }

        ShowFreeRewardWait();
        // Read once per frame so that all the buttons are sized against the same count.
        var claimed = schedule.AdRewardsClaimed();
        foreach (var button in AdButtons)
        {
            button.UpdateButtonSize(claimed);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    // The text changes only when the shown units do, so a waiting caption costs nothing between its ticks.
    private void ShowFreeRewardWait()
    {
        if (FreeRewardCaption is null)
        {
            return;
        }

        // Zero stands for a gift that is ready and selects the ready text below; a positive wait
        // selects the countdown.
        var wait = schedule.FreeRewardAvailable() ? TimeSpan.Zero : schedule.TimeUntilFreeRewardExpires();
        if (!TimeUtil.UpdateTimespanUnits(wait, 2, ref displayedFreeWait))
        {
            return;
        }

        FreeRewardCaption.Text = wait > TimeSpan.Zero
            ? string.Format(CultureInfo.InvariantCulture, FreeRewardWaitFormat, TimeUtil.StringFromTimespan(wait, 2, true))
            : FreeRewardReadyText;
    }

    private static void Log(string text)
    {
        EngineLog.Info("AdwallOverlay " + text);
        IssueManager.LogIssue(IssueType.Ads, "AdwallOverlay " + text);
    }

    private void InitializeDisplay()
    {
        Log("InitializeDisplay");
        StopwatchAnimator?.Play("stopwatchIdle");
        StopwatchAnimator?.Speed = 0.25f;
        OnAdWallRefresh();
    }

    private void ShowFreeButtonState()
    {
        switch (AdwallViewModel.FreeReward.State)
        {
            case ClaimState.Redeemable or ClaimState.Claiming:
                FreeButton.SetIdle();
                break;
            case ClaimState.Claimed:
                FreeButton.SetCompleted();
                break;
        }
    }

    private void ShowAdButtonState(int index)
    {
        var rewards = AdwallViewModel.AdRewards;
        // An index with no reward at the current level leaves its button as it is.
        if (index >= rewards.Count)
        {
            return;
        }

        var data = rewards[index];
        var button = AdButtons[data.RewardIndex];
        switch (data.State)
        {
            case ClaimState.Pending:
                button.SetDisabled(true, RewardPopDelay);
                break;
            case ClaimState.Claimed:
                button.SetCompleted(true, RewardPopDelay);
                break;
            // Redeemable and Claiming both end here and show the button as ready.
            default:
                button.SetIdle(true, RewardPopDelay, false);
                break;
        }
    }

    /// <summary>
    /// Nobody awaits the task, so an exception not caught here would go unnoticed.
    /// </summary>
    private async Task ShowRetentionAsync()
    {
        try
        {
            await OnRetentionIncentiveUpdated();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
