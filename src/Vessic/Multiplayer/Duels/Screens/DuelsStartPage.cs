/*
 * Fills the first duels page with friends, clubhouse members and the boxes earned by duels with
 * friends, and hands out the reward for full boxes. OnStart spreads the work over three delayed
 * steps: friends, members, then the incentive display. Both lists are redrawn whenever their view
 * model reports new data. The reward goes from the display's callback to
 * GiveFriendDuelIncentiveIfComplete, through two waits with taps blocked, to HandOut, which resets
 * the progress, gives the prize and has the display refreshed on completion.
 */
using System.Globalization;
using Ads;
using Analytics;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>
/// The first page: friends and team-mates to challenge, each with the duel record against them, the row of boxes that duels
/// with friends fill, and a way into a clubhouse for a player in none.
/// </summary>
public class DuelsStartPage : DuelPage
{
    /// <summary>
    /// Taps are blocked for this long before the anticipation effect starts, then for
    /// AnticipationSeconds while it plays.
    /// </summary>
    public const float RewardWaitSeconds = 0.8f;
    public const float AnticipationSeconds = 1.25f;

    public UiRect MasterRT = null!;
    public Label FriendsCallToAction = null!;
    public CheckboxIncentiveDisplay FriendsIncentiveDisplay = null!;
    public Label IncentiveInfoBubble = null!;
    public FriendList FriendList = null!;
    public ClubhouseMemberList MemberList = null!;
    public SceneObject ClubhouseFinderButton = null!;
    public SceneObject ClubhouseFinderAd = null!;
    public Template<ClubhouseSelectionOverlayController>? ClubhouseSelectionOverlayTemplate;

    /// <summary>
    /// Set in OnStart before the delayed steps are queued, as the friend list and the incentive
    /// text read from it.
    /// </summary>
    private DuelRewards duelRewards = null!;

    public void AddFriends() => DuelsFriendViewModel.AddFriends();

    public void FindClubhouseButtonClicked()
    {
        // A player who is not authenticated and a missing template get the same message, and no
        // screen is opened.
        if (!BcwInit.Authenticated || ClubhouseSelectionOverlayTemplate is null)
        {
            ToastManager.PopToast("Please check your internet connection and try again.");
            return;
        }

        OverlayManager.CreateOverlay(ClubhouseSelectionOverlayTemplate, overHud: true).Setup(null);
        AnalyticsEvents.ScreenTracking.ClubhBrowseScreenSelected();
    }

    public void RefreshIncentiveDisplay()
    {
        if (!this.Exists())
        {
            return;
        }

        var incentive = Duels.CurrentFriendRewardIncentiveProgress(VideDizora.Instance, out var progress, out var available);
        // The display receives GiveFriendDuelIncentiveIfComplete as its callback, and that method
        // checks the conditions again for itself.
        FriendsIncentiveDisplay.SetState(TimeSource, incentive, progress, GiveFriendDuelIncentiveIfComplete, available);
        IncentiveInfoBubble.Text = duelRewards.DuelIncentiveExplanation;
    }

    public void GiveFriendDuelIncentiveIfComplete()
    {
        var incentive = Duels.CurrentFriendRewardIncentiveProgress(VideDizora.Instance, out var progress, out var available);
        // If 5 boxes are needed, 4 stops here and 5 goes on, provided the available time has come;
        // a time equal to now passes.
        if (progress < incentive.CheckboxesNeeded || TimeSource.Now < available)
        {
            return;
        }

        // The follow-up steps are nested so that each starts only after the one before. With the
        // short pause in each block, the queued delays add up to 0.8 + 0.05 + 1.25 + 0.05 = 2.15
        // seconds. The page may close meanwhile, so each step checks that it still exists. The
        // incentive read before the waits is the one handed out.
        BlockUserInteraction(RewardWaitSeconds, () =>
        {
            if (!this.Exists())
            {
                return;
            }

            FriendsIncentiveDisplay.StartRewardAnticipationFX();
            BlockUserInteraction(AnticipationSeconds, () => HandOut(incentive));
        });
    }

    public void GiveReward(RewardData reward, UiRect from, Action onComplete)
    {
        reward.AwardToPlayer(Save, from, completion: onComplete);
        // Saves as soon as AwardToPlayer returns, without waiting for onComplete.
        SaveManager.SaveData();
    }

    /// <summary>
    /// Holds every tap back for a while through the lesson prompts' queue, then goes on; the follow-up runs after a short
    /// pause once taps are let through again.
    /// </summary>
    public void BlockUserInteraction(float seconds, Action? then)
    {
        // Without a prompt manager the follow-up is not run either. In the reward path HandOut is
        // then not reached, and the progress keeps its value.
        if (TutorialPromptManager.Instance is not { } prompts)
        {
            Log.CrashlyticsLog(string.Format(
                CultureInfo.InvariantCulture, "{0} instance was null when required by {1}.{2}.", nameof(TutorialPromptManager), nameof(DuelsStartPage), nameof(BlockUserInteraction)));
            return;
        }

        // The queue runs in the order it is filled: block, wait, release, pause, follow-up. Moving
        // the release ahead of the delay would let taps through during the wait.
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(seconds);
        prompts.QueueClickBlock(false);
        prompts.QueueDelay(0.05f);
        if (then is not null)
        {
            prompts.AddPostStepAction(then);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        duelRewards = VideDizora.Instance.DuelData.Rewards;
        CallAfter(0.15f, () =>
        {
            // Subscribed before loading so that the answer is not missed. The direct call below
            // shows the friends already held without waiting for the event.
            DuelsFriendViewModel.FriendsReceived += OnFriendsReceived;
            DuelsFriendViewModel.LoadFriends();
            OnFriendsReceived(DuelsFriendViewModel.Friends);
        });
        CallAfter(0.3f, () =>
        {
            // Members, unlike friends, are drawn only when the event arrives; there is no first
            // display from data already held.
            DuelsClubhouseViewModel.ClubhouseMembersReceived += OnMembersReceived;
            DuelsClubhouseViewModel.LoadClubhouseMembers();
        });
        CallAfter(0.45f, RefreshIncentiveDisplay);
    }

    protected override void OnDestroy()
    {
        // The page can be destroyed before the delayed steps have subscribed; removing a handler
        // that was not added does nothing.
        DuelsFriendViewModel?.FriendsReceived -= OnFriendsReceived;
        DuelsClubhouseViewModel?.ClubhouseMembersReceived -= OnMembersReceived;
        base.OnDestroy();
    }

    private void HandOut(CheckboxProgressIncentive incentive)
    {
        if (!this.Exists())
        {
            return;
        }

        FriendsIncentiveDisplay.StopRewardAnticipationFX();
        AnalyticsEvents.FreeRewards.FreeRewardsRetentionRewardEarned(incentive.Prize.ID);
        // Progress, reward count and time are all updated before GiveReward, because that method
        // saves the data. Resetting the games here also keeps the same progress from earning a
        // second prize.
        Duels.GamesAgainstFriendsCompletedSinceLastReward = 0;
        Duels.FriendRewardsReceived++;
        Duels.DateTimeLastRewardGiven = TimeSource.Now;
        // The refresh is passed as the completion, so the boxes are redrawn from the reset
        // progress once the award reports that it is done.
        GiveReward(incentive.Prize.ToRandomRewardData("adwall"), FriendsIncentiveDisplay.PackRewardRT, RefreshIncentiveDisplay);
    }

    private void OnFriendsReceived(List<IFriend> friends)
    {
        if (!this.Exists())
        {
            return;
        }

        // All is true for an empty list, so having no friends and having only the local player in
        // the list both give the text for no friends.
        FriendsCallToAction.Text = friends.All(friend => friend.IsLocalPlayer) ? duelRewards.DuelCallToActionNoFriends : duelRewards.DuelCallToActionWithFriends;
        FriendList.Populate(Owner.FriendClicked, friends, (_, row) =>
        {
            // Friends stand on no common board: the list is in the order they were last seen, which is no place.
            row.PlayerPlace?.Transform.Parent?.SceneObject.SetActive(false);
            ShowActivity(row);
        });
        Layout.Rebuild(MasterRT);
    }

    private void OnMembersReceived(List<DuelsClubhouseViewModel.MemberMMR> members)
    {
        if (!this.Exists())
        {
            return;
        }

        var clubhouse = Clubhouse.CurrentClubhouse;
        // The button needs both no clubhouse and a high enough level, while the ad needs only the
        // first. A low-level player in no clubhouse sees the ad without the button.
        ClubhouseFinderButton.SetActive(clubhouse is null && Save.Experience.Level >= VideDizora.Instance.MinClubhouseAvailableLevel);
        ClubhouseFinderAd.SetActive(clubhouse is null);
        // The local player is left out by flag or by matching the logged-in profile id, in line
        // with containsSelf: false below.
        var others = members.Where(entry => !entry.Member.IsLocalPlayer && entry.Member.ProfileId != BcwInit.LoggedInUser?.ProfileId);
        MemberList.Populate(Owner.ClubhousePlayerClicked, clubhouse, null, others, containsSelf: false, (entry, row) =>
        {
            // The place comes from the entry, not from the row's position. If the local player is
            // third, the rows read 1, 2, 4.
            row.SetLeaderboard(entry.Place, 0, entry.MMR, 0);
            ShowActivity(row);
        });
        Layout.Rebuild(MasterRT);
    }

    /// <summary>A row's duel record against its player and when the player was last seen.</summary>
    private void ShowActivity<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer
    {
        row.SetDuelsData(Save);
        row.SetLastLoginTime();
    }
}
