/*
 * Runs the duels screen: it keeps track of the active page, shows unread counts on the tabs, and
 * opens profiles and challenges for rows pressed on the pages. InitializeOnPage picks the first
 * page and schedules StartListening, which subscribes to the unread counts, loads the duels and
 * connects the bounds bar. ChangePage then moves between pages with a pair of animations.
 * OnDestroy removes the subscription if it was made.
 */
using System.Globalization;
using GamePlay;
using Network;
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>The duels screen: its start, active and results pages shown one at a time, with the unread badges on their tabs.</summary>
public class DuelsOverlayController : OverlayController
{
    public const float ListenDelaySeconds = 0.45f;

    public Template<FriendOverlayController>? FriendOverlayTemplate;
    public Template<ClubhouseMemberOverlayController>? PlayerProfileOverlayTemplate;
    public SmoothToggleAnimator ToggleAnimator = null!;
    public List<Animator> Pages = [];
    public List<ScrollView> PageScrollRects = [];
    public ScrollRectBoundsBar? BoundsBar;
    public SceneObject ActiveTabUnreadsIndicator = null!;
    public Label ActiveTabUnreadsText = null!;
    public SceneObject ResultsTabUnreadsIndicator = null!;
    public Label ResultsTabUnreadsText = null!;

    private int activePage;
    /// <summary>
    /// True once StartListening has subscribed. A screen closed within the first 0.45 seconds has
    /// nothing to remove in OnDestroy.
    /// </summary>
    private bool listening;

    [InjectedProperty]
    public DuelsUnreadMessagingViewModel DuelsUnreadMessagingViewModel { get; set; } = null!;

    [InjectedProperty]
    public GameContextFactory GameContextFactory { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    [InjectedProperty]
    public DuelManager DuelManager { get; set; } = null!;

    public int ActivePage => activePage;

    public void InitializeOnPage(int page)
    {
        // With three pages, 5 becomes 2 and -1 becomes 0. Pages must hold at least one entry,
        // because Math.Clamp throws when its upper bound is below its lower.
        activePage = Math.Clamp(page, 0, Pages.Count - 1);
        foreach (var (index, animator) in Pages.Index())
        {
            animator.SceneObject.SetActive(index == activePage);
        }

        ToggleAnimator.ActivateButton(activePage, instant: true);
        ThreadingUtil.RunLater(StartListening, ListenDelaySeconds);
        Log.CrashlyticsLog("Opened DuelsOverlayController");
    }

    public void ChangePage(int page)
    {
        // Unlike InitializeOnPage, a page out of range is ignored rather than clamped, and so is
        // the page already open.
        if (page == activePage || page < 0 || page >= Pages.Count)
        {
            return;
        }

        // Going from page 0 to 2, the old page plays "Out Left" and the new one "In Right"; going
        // back plays "Out Right" and "In Left". The names are built from these parts, so the
        // animations must keep them.
        var forward = page > activePage;
        Pages[activePage].Play("Tab Pagination Out " + (forward ? "Left" : "Right"));
        // Activated before its animation plays, since InitializeOnPage leaves every page but the
        // chosen one inactive.
        Pages[page].SceneObject.SetActive(true);
        Pages[page].Play("Tab Pagination In " + (forward ? "Right" : "Left"));
        activePage = page;
        // A page without an entry in PageScrollRects gives the bar null instead of throwing.
        BoundsBar?.ScrollRect = PageScrollRects.ElementAtOrDefault(page);
    }

    public void FriendClicked(FriendButton row)
    {
        if (row.Player is not { } friend || FriendOverlayTemplate is null)
        {
            ToastManager.PopToast("Player unavailable");
            return;
        }

        OverlayManager.CreateOverlay(FriendOverlayTemplate, overHud: true).Setup(friend);
    }

    public void ClubhousePlayerClicked(ClubhouseMemberButton row)
    {
        // An inactive member, a row without a player and a missing template all end in the same
        // message.
        if (row.InactiveUser || row.Player is not { } member || PlayerProfileOverlayTemplate is null)
        {
            ToastManager.PopToast("Member unavailable");
            return;
        }

        OverlayManager.CreateOverlay(PlayerProfileOverlayTemplate, overHud: true).Setup(member, interactive: false);
    }

    /// <summary>Challenges a player on a random duel hole, opening it from the pressed element.</summary>
    public void ChallengePlayer(UiRect? source, IPlayer player)
    {
        // One context serves both calls, so the challenge that is registered and the hole that
        // opens belong to the same duel.
        var context = GameContextFactory.CreateDuelContext(player);
        DuelManager.StartNewChallenge(context);
        HomePageController.Instance?.GoToHole(context, source);
    }

    public void ChallengeFriend(FriendButton row) => Challenge(row, row.Player);

    public void ChallengeClubhouseMember(ClubhouseMemberButton row) => Challenge(row, row.Player);

    public override void DismissOverlay()
    {
        // When dismissal is not allowed the call does nothing, and the screen stays open.
        if (UserDismissalAllowed())
        {
            base.DismissOverlay();
        }
    }

    /// <summary>
    /// Reads both counts afresh from the view model, so it serves as the event's handler and for
    /// the first display in StartListening.
    /// </summary>
    public void OnUnreadMessagesUpdated()
    {
        Badge(ActiveTabUnreadsIndicator, ActiveTabUnreadsText, DuelsUnreadMessagingViewModel.NumUnreadActiveGamesInInbox);
        Badge(ResultsTabUnreadsIndicator, ResultsTabUnreadsText, DuelsUnreadMessagingViewModel.NumUnreadCompletedGamesInInbox);
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            DuelsUnreadMessagingViewModel.UnreadMessagesUpdated -= OnUnreadMessagesUpdated;
        }

        base.OnDestroy();
    }

    private static void Badge(SceneObject indicator, Label text, int count)
    {
        // A count of zero hides the badge; its text is still written, as "0".
        indicator.SetActive(count > 0);
        text.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void Challenge(Component row, IPlayer? player)
    {
        if (player is not null)
        {
            // A transform that is not a UiRect becomes null, which ChallengePlayer accepts as
            // having no source element.
            ChallengePlayer(row.Transform as UiRect, player);
        }
    }

    private void StartListening()
    {
        // The screen may have been closed during the delay; subscribing then would leave a handler
        // that OnDestroy no longer removes.
        if (!this.Exists())
        {
            return;
        }

        listening = true;
        // Subscribed before loading, so an update raised by the load is heard. The direct call
        // after it shows the current counts even if no update comes.
        DuelsUnreadMessagingViewModel.UnreadMessagesUpdated += OnUnreadMessagesUpdated;
        DuelManager.LoadDuels();
        OnUnreadMessagesUpdated();
        BoundsBar?.ScrollRect = PageScrollRects.ElementAtOrDefault(activePage);
    }
}
