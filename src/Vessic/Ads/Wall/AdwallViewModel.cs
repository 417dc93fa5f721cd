/*
 * Decides what each click on the wall may do and reports the outcome through events. Reward states
 * are not stored: FreeReward, AdRewards and CurrentRetentionProgress are worked out from the
 * schedule at each read, and Claiming exists only in the data sent with events. A film click
 * passes through AdButtonClickedAsync to WatchAndClaim, which shows the film, pays out and saves.
 * The overlay reads IsGivingReward to know when it must stay open.
 */
using Ads;
using Analytics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// The free rewards wall's rules: a free reward every four hours, the day's films claimed strictly in order until local
/// midnight, and a retention box for each day whose films were all watched. Every claim is saved before its animation ends.
/// </summary>
public partial class AdwallViewModel : IAdwallViewModel
{
    public const string AlreadyClaimedText = "You've already claimed that! Try again later.";
    public const string WatchPreviousText = "You must watch the previous ad first!";
    private const string WallSource = "adwall";

    private readonly VessicSaveManager _saveManager;
    private readonly VideDizora _config;
    private readonly IIncentivizedAd _ad;
    private readonly ITimeSource _timeSource;
    private readonly AnalyticsEventsFreeRewards _analytics;
    private readonly ScheduledAction.Builder _scheduledActions;
    private ScheduledAction? _freeRewardRefresh;
    private ScheduledAction? _adRewardRefresh;

    public AdwallViewModel(
        VessicSaveManager saveManager, VideDizora config, IIncentivizedAd ad, ITimeSource timeSource, AnalyticsEventsFreeRewards analytics,
        ScheduledAction.Builder scheduledActions)
    {
        _saveManager = saveManager;
        _config = config;
        _ad = ad;
        _timeSource = timeSource;
        _analytics = analytics;
        _scheduledActions = scheduledActions;
        // Both calls read the current save game and the fields set above, so they come last and
        // need a loaded save.
        ScheduleFreeRewardRefresh();
        ScheduleAdRewardRefresh();
    }

    public event Action<bool>? InventoryItemReward;

    public event Action<AdwallClaimableData>? FreeRewardDataUpdated;

    public event Action? AdWallRefresh;

    public event Func<Task>? StartingGivingRetentionReward;

    public event Func<Task>? EndingGivingRetentionReward;

    public event Func<AdwallClaimableData, Task>? AdRewardDataUpdated;

    public event Func<Task>? RetentionIncentivesUpdated;

    /// <summary>
    /// True only from the end of a watched film until its payout is done, not while the film is
    /// playing.
    /// </summary>
    public bool IsGivingReward { get; private set; }

    public AdwallRewards AdwallRewards => _config.AdData.AdwallRewards;

    /// <summary>
    /// The index −1 matches no film, so it cannot be mistaken for a position in AdRewards.
    /// </summary>
    public AdwallClaimableData FreeReward =>
        new(Schedule.FreeRewardAvailable() ? ClaimState.Redeemable : ClaimState.Claimed, AdwallRewards.FreeReward, -1);

    /// <summary>
    /// Builds a new list on each read, so a list kept in a local does not follow later claims. It
    /// throws if the player's level has no entry in the reward table.
    /// </summary>
    public List<AdwallClaimableData> AdRewards
    {
        get
        {
            var claimed = Schedule.AdRewardsClaimed();
            var rewards = AdwallRewards.AdRewardsAtLevel(SaveGame.GameData.Player.CurrentLevel);
            return [.. rewards.Select((reward, index) => new AdwallClaimableData(StateAt(index, claimed), reward, index))];
        }
    }

    public CheckboxProgress CurrentRetentionProgress =>
        Schedule.GetCurrentFreeRewardsRetentionIncentive(AdwallRewards.FreeRewardsRetentionIncentives);

    /// <summary>
    /// Looked up on each use rather than stored, so a replaced save game is followed.
    /// </summary>
    private SaveGame SaveGame => _saveManager.CurrentSaveGame;

    private ScheduleManager Schedule => SaveGame.Schedule;

    public async Task FreeRewardButtonClickedAsync(UiRect? buttonRT)
    {
        // Tests and claims in one call; false means the gift is not available yet.
        if (!Schedule.ClaimFreeReward())
        {
            Log("FreeRewardButtonClickedAsync - Trying to claim free reward when already claimed");
            ToastManager.PopToast(AlreadyClaimedText);
            // The overlay takes Redeemable from this event as a refusal and plays its failure
            // effect.
            FreeRewardDataUpdated?.Invoke(FreeReward.WithState(ClaimState.Redeemable));
            return;
        }

        var free = new AdwallClaimableData(ClaimState.Claiming, AdwallRewards.FreeReward, -1);
        FreeRewardDataUpdated?.Invoke(free);
        await GiveReward(free.Reward, buttonRT);
        _analytics.FreeRewardsFreeCurrencyClaimed();
        FreeRewardDataUpdated?.Invoke(free.WithState(ClaimState.Claimed));
        // Scheduled again after the claim, so the timer uses the expiry that now applies.
        ScheduleFreeRewardRefresh();
    }

    /// <summary>
    /// Returns true only if the film was watched to its reward. False makes the overlay play the
    /// failure effect on the button.
    /// </summary>
    public async Task<bool> AdButtonClickedAsync(int buttonNum, UiRect? buttonRT, UiRect? rewardRT)
    {
        var entry = AdRewards[buttonNum];
        if (entry.State == ClaimState.Pending)
        {
            ToastManager.PopToast(WatchPreviousText);
            Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} User tried to watch an ad without watching the previous one {1}:{2}", nameof(AdButtonClickedAsync), nameof(buttonNum), buttonNum));
            return false;
        }

        if (entry.State is ClaimState.Claiming or ClaimState.Claimed)
        {
            ToastManager.PopToast(AlreadyClaimedText);
            Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} User tried to claim an already-claimed ad item {1}:{2}", nameof(AdButtonClickedAsync), nameof(buttonNum), buttonNum));
            return false;
        }

        // Awaited so that the button's effect and sound are over before the film covers the wall.
        await AdRewardDataUpdated.RaiseAsync(entry.WithState(ClaimState.Claiming));
        return await WatchAndClaim(entry, buttonRT, rewardRT);
    }

    /// <summary>
    /// With two films claimed, indexes 0 and 1 are Claimed, 2 is Redeemable and 3 onwards are
    /// Pending. Once all are claimed no index equals the count, so none is Redeemable.
    /// </summary>
    private static ClaimState StateAt(int index, int claimed) =>
        index < claimed ? ClaimState.Claimed : index == claimed ? ClaimState.Redeemable : ClaimState.Pending;

    private static void Log(string text)
    {
        EngineLog.Info("AdwallViewModel " + text);
        IssueManager.LogIssue(IssueType.Ads, text);
    }

    private async Task<bool> WatchAndClaim(AdwallClaimableData entry, UiRect? buttonRT, UiRect? rewardRT)
    {
        // Local dates are compared because the films reset at local midnight: a start at 23:59 and
        // an end at 00:01 count as the next day.
        var dayBefore = _timeSource.Now.ToLocalTime().Date;
        try
        {
            var watched = await DisplayAd(entry);
            var completedOnNextDay = _timeSource.Now.ToLocalTime().Date != dayBefore;
            if (watched)
            {
                IsGivingReward = true;
                await ClaimReward(entry.RewardIndex, buttonRT, completedOnNextDay);
                // Runs after the film's own reward has been given, so a retention prize comes
                // second. It also runs when the film ended on the next day.
                await RetentionProgress(entry.RewardIndex, rewardRT);
            }

            _analytics.FreeRewardsAdRequested(entry.RewardIndex);
            ScheduleAdRewardRefresh();
            return watched;
        }
        finally
        {
            // Cleared even after an exception, since the overlay refuses to close while it is
            // true. The save that follows also stores the removal of the pending record.
            IsGivingReward = false;
            _saveManager.SaveData(synchronize: false);
        }
    }
}
