/*
 * Decides which clubhouse panel the menu page shows and moves the player through sign-in to get
 * there. A visit runs InitPage, which checks the kill switch, the player's level and the sign-in
 * in that order before it loads clubhouse data. Later changes arrive through
 * CurrentClubhouseChanged. Both paths end in RefreshClubhouseDisplay, which picks one state and
 * hands its panel to SwitchToDisplay. The tryingToLeave flag and the overlay list are shared with
 * the code that opens overlays and leaves a clubhouse, and both influence which panel is chosen.
 */
using System.Globalization;
using Cards;
using GamePlay;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using Tutorials;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Menu;

/// <summary>
/// The clubhouse page of the menu wheel. It shows what fits the player: too low a level, no clubhouse, a request waiting, or
/// the player's clubhouse; it signs the player in with the backend before reading clubhouse data, and opens every clubhouse
/// overlay.
/// </summary>
public partial class ClubhousePageController : MenuPageController
{
    public const string ClubhousePageName = "Clubhouse";
    public const string KillSwitchMessage = "Clubhouses have been temporarily disabled due to repeated failures. Please restart the game to try again.";

    public Template<ClubhouseSelectionOverlayController> ClubhouseSelectionOverlayPrefab = null!;
    public Template<ClubhouseCreationOverlayController> ClubhouseCreationOverlayPrefab = null!;
    public Template<ClubhouseRulesOverlay> ClubhouseRulesOverlayPrefab = null!;
    public Template<ClubhouseMemberOverlayController> ClubhouseMemberOverlayController = null!;
    public Template<ClubhouseOwnerReplacementOverlayController> ClubhouseOwnerReplacementOverlayPrefab = null!;
    public Template<ClubhouseTeamOverlayController> ClubhouseTeamViewer = null!;
    public SceneObject ClubhouseDisplayPanel = null!;
    public SceneObject InClubhouse = null!;
    public SceneObject PendingClubhouse = null!;
    public SceneObject ClubhousesUnavailable = null!;
    public Label ClubhouseAvailableLevel = null!;
    public SceneObject ActivateClubhousesButton = null!;
    public SceneObject ClubhousesLoading = null!;
    public ClubhouseVitalsDisplayer ClubhouseVitalsDisplayer = null!;
    public ClubhouseMemberButton AutoClubhouseYou = null!;

    /// <summary>On the Team button, for those who answer requests: how many players wait for an answer.</summary>
    public Label? RequestsBadge;
    public SceneObject StandardClubhouseChatLog = null!;
    public Template<ClubhouseEventOverlayController> ClubhouseEventOverlayPrefab = null!;
    public ClubhouseEventOverviewDisplayer? EventOverview;
    public ClubhousePurchasePerksDisplay? ClubhousePurchasePerksDisplay;
    public TutorialSequence ClubhouseTutorial = null!;

    /// <summary>
    /// Oldest first, the top one last. Destroyed overlays may linger here until GetActiveOverlay
    /// removes them, so read the top through that method.
    /// </summary>
    private List<SceneObject>? activeOverlays;
    /// <summary>
    /// True from the confirmed leave or withdrawal until the clubhouse changes or the request
    /// fails; meanwhile the page shows the loading panel.
    /// </summary>
    private bool tryingToLeave;
    /// <summary>
    /// Set once OnStart has added the Clubhouse handlers, so that OnDestroy removes them only if
    /// they were added.
    /// </summary>
    private bool subscribed;
    private bool watchingKillSwitch;
    private (int Level, string Text)? levelLine;
    /// <summary>
    /// The chat that carries the IgnoreLines handler, or null when no request is being followed.
    /// </summary>
    private Network.Chat.ClubhouseChat? followedRequestChat;

    public static ClubhousePageController? Instance { get => field.OrNull(); private set; }

    public override string PageName => ClubhousePageName;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    [InjectedProperty]
    public BcwInitControl BcwInitControl { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    private BcwInit? Link => BcwInitControl.BcwInit;

    private SaveGame Save => VessicSaveManager.CurrentSaveGame;

    /// <summary>Whether the player's level opens clubhouses.</summary>
    public bool ClubhousesAvailable => Save.Experience.Level >= VideDizora.Instance.MinClubhouseAvailableLevel;

    /// <summary>Where the clubhouse's points are shown, for points that fly to it.</summary>
    public Vec3 GetEventPointsCollectionPosition() => (ClubhouseVitalsDisplayer.ClubhousePoints?.Transform ?? Transform).Position;

    /// <summary>
    /// Each visit runs the whole check again and may offer avatar creation, which the callback from
    /// that creation may not.
    /// </summary>
    public override void SetActive()
    {
        base.SetActive();
        InitPage(allowCharacterCreation: true);
        Clubhouse.CurrentClubhouse?.ReadClubhouseEventPoints();
    }

    public override void SetInactive()
    {
        base.SetInactive();
        CancelTutorial();
        HideAllOverlays(includeBrowser: true);
    }

    /// <summary>
    /// The order matters: the kill switch makes the page leave, a low level or a leave in progress
    /// needs no sign-in, and clubhouse data is loaded only once the player is authenticated. An
    /// unauthenticated player comes back through AuthenticationSucceeded, or through this method
    /// again after creating an avatar.
    /// </summary>
    public void InitPage(bool allowCharacterCreation)
    {
        if (KillSwitchStopped())
        {
            return;
        }

        WatchKillSwitch();
        if (!ClubhousesAvailable || tryingToLeave)
        {
            RefreshClubhouseDisplay();
            return;
        }

        if (!BcwInit.Authenticated)
        {
            SignIn(allowCharacterCreation);
            return;
        }

        Clubhouse.Load();
        Clubhouse.CheckPendingRequest();
        // If loading hasn't finished, the present panel stays, and CurrentClubhouseChanged
        // refreshes it when the clubhouse changes.
        if (Clubhouse.Loaded)
        {
            RefreshClubhouseDisplay();
        }
    }

    /// <summary>
    /// The first state that applies wins: leaving or loading, kill switch, member, waiting request,
    /// no clubhouse.
    /// </summary>
    public void RefreshClubhouseDisplay()
    {
        if (tryingToLeave || Clubhouse.Loading)
        {
            SwitchToDisplay(ClubhousesLoading);
            return;
        }

        if (KillSwitchStopped())
        {
            return;
        }

        // A current clubhouse counts only when it has an entry for the local player; without one
        // the choice falls to a pending request or to none.
        if (Clubhouse.CurrentClubhouse is { LocalMember: not null } current)
        {
            SwitchToClubhouseDisplayPanel(current);
        }
        else if (Clubhouse.PendingClubhouse is { } pending)
        {
            SwitchToPending(pending);
        }
        else if (GetActiveOverlay()?.Get<ClubhouseCreationOverlayController>() is null)
        {
            // Skipped while the creation form is on top, because SwitchToUnavailable closes all
            // overlays and the player would lose what they had entered.
            SwitchToUnavailable();
        }
    }

    public void ActivateClubhouses() => ShowClubhouseSelectionOverlay();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        PageType = NavigationDotViewModel.PageType.Clubhouse;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Something must be on show before the clubhouse state is known.
        SwitchToDisplay(ClubhousesLoading);
        Clubhouse.CurrentClubhouseChanged += CurrentClubhouseChanged;
        Clubhouse.RemovedFromCurrent += TellOfRemoval;
        subscribed = true;
        if (BcwInit.Authenticated)
        {
            Clubhouse.Load();
            RefreshClubhouseDisplay();
        }

        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, MenuLoaded, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still refers to this page; a newer page may have taken the place in
        // its OnCreate.
        Instance = Instance == this ? null : Instance;
        if (subscribed)
        {
            Clubhouse.CurrentClubhouseChanged -= CurrentClubhouseChanged;
            Clubhouse.RemovedFromCurrent -= TellOfRemoval;
        }

        // IgnoreLines is static and the chat can outlive the page, so the handler would stay
        // registered if it weren't removed here.
        followedRequestChat?.MessagesReceived -= IgnoreLines;
        followedRequestChat = null;

        // Removing a handler that isn't registered does nothing, so these lines need no check of
        // whether a sign-in was under way.
        BcwInit.AuthenticationFailure -= LeavePage;
        BcwInit.AuthenticationSuccess -= AuthenticationSucceeded;
        BcwInit.KillSwitchEnabled -= OnKillSwitch;
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, MenuLoaded);
        CancelTutorial();
        base.OnDestroy();
    }

    /// <summary>The page has turned back to finding a clubhouse; the player is told why.</summary>
    private void TellOfRemoval(Clubhouse clubhouse) =>
        MessageQueueManager.GameMessages.QueueAlert(
            $"You are no longer a member of <b>{MarkupText.Plain(clubhouse.Data.name)}</b>: its Captain or a Co-Captain removed you from the team.",
            "Removed from the Clubhouse");

    /// <summary>
    /// Has three outcomes: it starts an anonymous sign-in, leaves the page, or opens avatar
    /// creation and tries once more afterwards.
    /// </summary>
    private void SignIn(bool allowCharacterCreation)
    {
        if (Link?.CanAuthenticate() == true)
        {
            // Both handlers are removed before they are added, so repeated visits during one
            // sign-in don't make them run twice.
            BcwInit.AuthenticationFailure -= LeavePage;
            BcwInit.AuthenticationSuccess -= AuthenticationSucceeded;
            BcwInit.AuthenticationFailure += LeavePage;
            BcwInit.AuthenticationSuccess += AuthenticationSucceeded;
            Link.AuthenticateAnonymous(null, null);
            SwitchToDisplay(ClubhousesLoading);
            return;
        }

        // Reached when sign-in isn't possible yet. Creating an avatar can't help a player who
        // already has a profile or has just come from there, so the page gives up.
        if (!allowCharacterCreation || Save.ClubhouseManager.HasSetProfile)
        {
            LeavePage();
            return;
        }

        Save.TutorialSaveManager.SetTutorialNotDone(Tutorial.AvatarSelectionOverlay);
        // Passing false ends the round: if sign-in is still impossible after the avatar is made,
        // InitPage leaves the page instead of opening the creation again.
        StatsPulldownController.Instance?.OpenAvatarCreation(() => InitPage(allowCharacterCreation: false));
    }

    private void AuthenticationSucceeded()
    {
        // The attempt is over, so its failure handler goes too; a later failure elsewhere then
        // doesn't turn this page away.
        BcwInit.AuthenticationFailure -= LeavePage;
        BcwInit.AuthenticationSuccess -= AuthenticationSucceeded;
        if (this.Exists())
        {
            Clubhouse.Load();
            RefreshClubhouseDisplay();
        }
    }

    /// <summary>
    /// More than a test: when the switch is on, it also shows the message and leaves the page, so a
    /// caller that gets true must stop there.
    /// </summary>
    private bool KillSwitchStopped()
    {
        if (!BcwInit.IsKillSwitchEnabled)
        {
            return false;
        }

        ToastManager.PopToast(KillSwitchMessage);
        LeavePage();
        return true;
    }

    private void OnKillSwitch() => KillSwitchStopped();

    /// <summary>Once for the page's life, rather than again at each visit, which would make the handler anew every time.</summary>
    private void WatchKillSwitch()
    {
        if (!watchingKillSwitch)
        {
            watchingKillSwitch = true;
            BcwInit.KillSwitchEnabled += OnKillSwitch;
        }
    }

    /// <summary>
    /// Also the handler for a failed sign-in, hence it removes both authentication handlers itself.
    /// </summary>
    private void LeavePage()
    {
        BcwInit.AuthenticationFailure -= LeavePage;
        BcwInit.AuthenticationSuccess -= AuthenticationSucceeded;
        // Scrolls only while the wheel is aimed at this page, so that a late failure doesn't move
        // a player who has already gone elsewhere.
        if (this.Exists() && ReferenceEquals(Owner.TargetPage?.MenuController, this))
        {
            Owner.ScrollPrev();
        }
    }

    private void MenuLoaded(GameContext? context)
    {
        // Coming back from a game that was started from here snaps straight to this page; a null
        // context matches no page.
        if (context?.ReturnToMenuPage == PageType)
        {
            Owner.SnapToPage(this);
        }
    }

    private void CurrentClubhouseChanged()
    {
        if (!this.Exists())
        {
            return;
        }

        FollowPendingRequest();

        // Whatever the change was, the leave is finished. The flag must fall before the refresh,
        // or the page would stay on the loading panel.
        tryingToLeave = false;
        if (Clubhouse.CurrentClubhouse is null && Clubhouse.PendingClubhouse is null)
        {
            // Without this, a creation form left on top would make the refresh below keep the old
            // panel.
            HideAllOverlays(includeBrowser: false);
        }

        RefreshClubhouseDisplay();
        // A player who is in a clubhouse while the page is still locked gets it opened at once,
        // and the unlock is recorded in the save.
        if (Clubhouse.CurrentClubhouse is not null && ActiveBlocker is { } blocker)
        {
            Save.TutorialSaveManager.UnlockMenuPage(ClubhousePageName);
            blocker.DoInstantUnlock();
        }
    }

    /// <summary>
    /// Listens to the chat of the clubhouse that the player asked to join, whose acceptance arrives there, so that the page
    /// moves in at once; the chat log takes over once the player is a member.
    /// </summary>
    private void FollowPendingRequest()
    {
        // Null as soon as the player is a member, which makes the lines below take the handler off
        // the old chat.
        var wanted = Clubhouse.CurrentClubhouse is null ? Clubhouse.PendingClubhouse?.Chat : null;
        // The same chat, or null both times, needs no work; subscribing again would add a second
        // handler.
        if (ReferenceEquals(wanted, followedRequestChat))
        {
            return;
        }

        // Must come before the field is overwritten, since that is the reference used to
        // unsubscribe from the old chat.
        followedRequestChat?.MessagesReceived -= IgnoreLines;
        followedRequestChat = wanted;
        followedRequestChat?.MessagesReceived += IgnoreLines;
    }

    /// <summary>
    /// The messages are dropped on purpose: what FollowPendingRequest needs is a handler on the
    /// event, not the text.
    /// </summary>
    private static void IgnoreLines(bool realtime, Network.Chat.ClubhouseChatMessage[] messages) => _ = (realtime, messages);

    private void CancelTutorial() => ClubhouseTutorial.OrNull()?.Cancel(TutorialPromptManager.Instance);

    /// <summary>
    /// Expects one of the four state panels and turns the others off. ClubhouseDisplayPanel isn't a
    /// state of its own: it is on for both the member and the pending panel.
    /// </summary>
    private void SwitchToDisplay(SceneObject target)
    {
        // The tutorial belongs to the member panel, so showing any other panel ends it.
        if (target != InClubhouse)
        {
            CancelTutorial();
        }

        ClubhouseDisplayPanel.SetActive(target == InClubhouse || target == PendingClubhouse);
        InClubhouse.SetActive(target == InClubhouse);
        PendingClubhouse.SetActive(target == PendingClubhouse);
        ClubhousesLoading.SetActive(target == ClubhousesLoading);
        // Touched only when its state really changes, so a repeated refresh doesn't set it again.
        if (ClubhousesUnavailable.ActiveSelf != (target == ClubhousesUnavailable))
        {
            ClubhousesUnavailable.SetActive(target == ClubhousesUnavailable);
        }
    }

    private void SwitchToUnavailable()
    {
        // Selection and creation overlays go as well, so callers that want to spare one must check
        // before calling.
        HideAllOverlays(includeBrowser: true);
        SwitchToDisplay(ClubhousesUnavailable);
        var available = ClubhousesAvailable;
        ActivateClubhousesButton.SetActive(available);
        ClubhouseAvailableLevel.Text = available ? "Join a clubhouse now!" : LevelLine(VideDizora.Instance.MinClubhouseAvailableLevel);
    }

    /// <summary>The line naming the level that opens clubhouses, written again only when that level changes.</summary>
    private string LevelLine(int level)
    {
        if (levelLine is not { } line || line.Level != level)
        {
            line = (level, string.Format(CultureInfo.InvariantCulture, "Join a clubhouse at level {0}!", level));
            levelLine = line;
        }

        return line.Text;
    }

    private void ShowWaitingRequests(Clubhouse clubhouse)
    {
        // Ranks above Member see the number waiting; an ordinary member, or a missing local entry,
        // counts as 0.
        var waiting = clubhouse.LocalMember is { MemberRank: > ClubhouseMemberRank.Member } ? clubhouse.PendingMembers.Count : 0;
        RequestsBadge?.Text = waiting.ToString(CultureInfo.CurrentCulture);
        // Switches the label's parent, so what surrounds the number disappears with it at 0.
        RequestsBadge?.UiRect.Parent?.SceneObject.SetActive(waiting > 0);
    }

    private void SwitchToPending(Clubhouse pending)
    {
        SwitchToDisplay(PendingClubhouse);
        ClubhouseVitalsDisplayer.Init(pending);
        // The request has been made, so the overlays that led to it are no longer needed.
        CloseEntryOverlays();
    }

    private void SwitchToClubhouseDisplayPanel(Clubhouse clubhouse)
    {
        SwitchToDisplay(InClubhouse);
        ClubhouseVitalsDisplayer.Init(clubhouse);
        // An auto clubhouse shows the player's own member button in place of the chat log.
        var auto = clubhouse.Data.data.auto;
        StandardClubhouseChatLog.SetActive(!auto);
        AutoClubhouseYou.SceneObject.SetActive(auto);
        if (auto && clubhouse.LocalMember is { } local)
        {
            AutoClubhouseYou.Setup(local, Save.MatchmakingManager.ActualCurrentRank, null);
        }

        EventOverview?.Clubhouse = clubhouse;
        ShowWaitingRequests(clubhouse);
        CloseEntryOverlays();
        // The creation token is spent here, one on each pass in which the local player owns the
        // clubhouse and still holds one; with none left, OwnAny skips it.
        if (clubhouse.Owner is { IsLocalPlayer: true } && Save.Inventory.OwnAny(VideDizora.Instance.ClubhouseCreationToken.ID))
        {
            Save.Inventory.Spend(VideDizora.Instance.ClubhouseCreationToken.ID, 1);
        }

        // The answer comes later, so both callbacks check that the page still exists before they
        // touch it.
        clubhouse.LoadClubhouseEvents(events => EventsLoaded(clubhouse, events), _ => EventsFailed());
        ClubhousePurchasePerksDisplay?.Refresh(Save);
    }

    private void EventsLoaded(Clubhouse clubhouse, List<ClubhouseEvent> events)
    {
        // Nothing is claimed while the page is inactive, so a reward screen doesn't open over
        // another page; the next load can claim instead.
        if (!this.Exists() || !IsActive)
        {
            return;
        }

        List<RewardData> rewards = [];
        // A list taken before any copies are made, so rows cloned in the loop aren't in it and
        // can't be removed as surplus below.
        var rows = EventRows();
        for (var index = 0; index < events.Count; index++)
        {
            // Existing rows are used first. With one row and three events, the first event takes
            // that row and the other two get copies.
            var row = index < rows.Count ? rows[index] : NewEventRow(clubhouse);
            row?.DisplayedEvent = events[index];
            // The rewards of all events gather in one list, so the player gets a single reward
            // screen.
            Save.ClubhouseManager.ClaimAllRewards(clubhouse, events[index], rewards);
        }

        // With three rows and one event, the last two rows go. With no events the first row still
        // stays, because NewEventRow clones it.
        foreach (var extra in rows.Skip(Math.Max(events.Count, 1)))
        {
            extra.SceneObject.Destroy();
        }

        if (events.Count == 0)
        {
            EventOverview?.DisplayedEvent = null;
        }

        if (rewards.Count == 0)
        {
            // The one-time tutorial runs only when there are no rewards, so the two don't compete
            // for the screen.
            if (!ClubhouseTutorial.IsActive)
            {
                TooltipTutorials.TryRunOneTimeTutorial(Tutorial.Clubhouses, null).FireAndForget();
            }

            return;
        }

        PostGameRewardManager.GiveRewards("Challenge Over", rewards, CardPackController.PackResult.openNow).FireAndForget();
    }

    private void EventsFailed()
    {
        if (!this.Exists())
        {
            return;
        }

        // Falls back to a single empty row, the same state as a clubhouse without events.
        EventOverview?.DisplayedEvent = null;
        foreach (var extra in EventRows().Skip(1))
        {
            extra.SceneObject.Destroy();
        }
    }

    /// <summary>The first event row and its copies, in order under the same parent.</summary>
    private List<ClubhouseEventOverviewDisplayer> EventRows() =>
        EventOverview?.Transform.Parent is { } parent
            ? [.. parent.Children.Select(child => child.SceneObject.Get<ClubhouseEventOverviewDisplayer>()).OfType<ClubhouseEventOverviewDisplayer>()]
            : [];

    private ClubhouseEventOverviewDisplayer? NewEventRow(Clubhouse clubhouse)
    {
        if (EventOverview?.Transform.Parent is not { } parent)
        {
            return null;
        }

        // Cloned under the same parent, which is where EventRows looks for it at the next load.
        var row = EventOverview.SceneObject.Clone(parent).Require<ClubhouseEventOverviewDisplayer>();
        row.Clubhouse = clubhouse;
        return row;
    }

    /// <summary>
    /// Closes the overlays through which a player enters a clubhouse, at most two: the creation
    /// form and the selection beneath it. Any other overlay on top stops it, so a refresh doesn't
    /// close the team or rules view.
    /// </summary>
    private void CloseEntryOverlays()
    {
        for (var closed = 0; closed < 2; closed++)
        {
            var top = GetActiveOverlay();
            var creation = top?.Get<ClubhouseCreationOverlayController>();
            // A form that is still creating its clubhouse is left open, and so is everything below
            // it.
            if (top is null || (top.Get<ClubhouseSelectionOverlayController>() is null && creation is null) || creation?.IsCreating == true)
            {
                return;
            }

            PopActiveOverlay();
            Dismiss(top);
        }
    }
}
