/*
 * Shows a player's card in one of three forms: a member, a join request or, when Setup gets null,
 * the local player as read from the save. Both Setup methods detach the previous event handlers,
 * attach new ones and, given a member or request, load the summary, whose arrival fills the card
 * through PopulateUserData. RefreshInteraction works out what the viewer may do and hands a
 * DisplayState to UpdateButtons, which switches buttons and labels. Later name, rank and summary
 * events drive the same methods, until StopListening runs at the next Setup or in OnDestroy.
 */
using GameUI;
using Menu.Store;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Menu;

/// <summary>
/// The profile of one clubhouse member or join request, with the actions that the player's rank allows on them: promote,
/// demote and kick, or approve and reject. The services refuse the same actions to anyone without the rank.
/// </summary>
public partial class ClubhouseMemberOverlayController : PlayerOverlayController<IClubhouseMember>
{
    /// <summary>
    /// Failure codes of an approval that Approve answers alike, by reporting the request as
    /// withdrawn and closing the card.
    /// </summary>
    private const int Withdrawn = 2371;
    private const int Gone = 2372;

    /// <summary>A hole that the design console sets for every duel sent from a profile; empty for none.</summary>
    public static string DuelOverride { get; set; } = "";

    public SceneObject? AvatarEditButton;
    public SceneObject PromoteButton = null!;
    public SceneObject DemoteButton = null!;
    public SceneObject KickButton = null!;
    public SceneObject? SavedReplaysButton;
    public Template<SavedReplaysOverlay>? SavedReplaysOverlayPrefab;
    public SceneObject? FriendsButton;
    public Template<FriendListOverlayController>? FriendListOverlayController;
    public SceneObject? LoginWarningIndicator;
    public UiRect? ButtonHolderRT;
    /// <summary>
    /// Scales for the button holder, indexed by its number of active children; an empty list leaves
    /// the holder's scale alone.
    /// </summary>
    public List<float> ButtonsScaleByCount = [];
    public Label PromoteLabel = null!;
    public Label KickLabel = null!;
    public Label MemberType = null!;
    public ClubhouseVitalsDisplayer ClubhouseInfo = null!;

    /// <summary>
    /// Set while the card shows a join request and null otherwise; Promote and Kick choose their
    /// action by it.
    /// </summary>
    private ClubhouseMembershipRequest? pendingMember;
    /// <summary>
    /// Takes the interactive argument of the member Setup; a request sets it to false. The avatar
    /// edit button follows it.
    /// </summary>
    private bool fromHUD;
    private bool isLocalPlayerWithoutBrainCloudSignIn;
    /// <summary>
    /// The objects that Listen subscribed to are kept because Clubhouse.CurrentClubhouse may give
    /// another one by the time StopListening has to unsubscribe.
    /// </summary>
    private IClubhouseMember? listenedMember;
    private ILocalClubhouseMember? listenedLocal;
    private object? proShopObserver;

    public void Setup(IClubhouseMember? member, bool interactive)
    {
        // Has to come before Listen, which overwrites the fields needed to unsubscribe from the
        // previous member.
        StopListening();
        base.Setup(member);
        Listen(member);
        (fromHUD, pendingMember) = (interactive, null);
        isLocalPlayerWithoutBrainCloudSignIn = member is null;
        if (member is null)
        {
            ShowLocalWithoutSignIn();
        }
        else
        {
            LoadData(member, null);
            // The order matters: RefreshInteraction, called next, hides the warning again on a
            // card that is not interactive, so it stays on for the local player's interactive
            // card.
            LoginWarningIndicator?.SetActive(member.IsLocalPlayer);
            RefreshInteraction(Clubhouse.CurrentClubhouse?.LocalMember);
            ShowClubhouse(member.Clubhouse);
        }

        // A player who has not made a profile yet is asked for one first; on another member's card this does nothing.
        if (!SaveManager.CurrentSaveGame.ClubhouseManager.HasSetProfile)
        {
            AvatarClicked();
        }
    }

    /// <summary>The design console's hole, when it names one that exists.</summary>
    public override Hole? GetDuelOverrideHole()
    {
        if (string.IsNullOrWhiteSpace(DuelOverride))
        {
            return null;
        }

        // A result containing UNKNOWN matches no hole and counts as no override, just as blank
        // text does.
        var sceneName = SceneTarget.SpellCheckSceneName(DuelOverride);
        return sceneName.Contains("UNKNOWN", StringComparison.Ordinal) ? null : HoleUtil.HoleFromSceneName(sceneName);
    }

    public void Setup(ClubhouseMembershipRequest request)
    {
        StopListening();
        base.Setup(request.Member);
        Listen(request.Member);
        (fromHUD, pendingMember, isLocalPlayerWithoutBrainCloudSignIn) = (false, request, false);
        // The request's label and buttons wait for the load, because LoadData runs
        // PopulateUserData just before this callback, and that can write a rank and the ordinary
        // buttons onto the card.
        LoadData(request.Member, () =>
        {
            MemberType.Text = "Request";
            // Any rank but Member may answer a request. Without a current clubhouse or a local
            // member the pattern fails, and both buttons are hidden.
            var answers = Clubhouse.CurrentClubhouse?.LocalMember is { MemberRank: not ClubhouseMemberRank.Member };
            UpdateButtons(new DisplayState { ForApproval = true, CanPromote = answers, CanKick = answers });
        });
        ShowClubhouse(request.Member.Clubhouse);
    }

    /// <summary>
    /// The argument is ignored and fromHUD decides, so the base gets true exactly when the card is
    /// not interactive, whatever OnNameChanged passes.
    /// </summary>
    public override void PopulateUserName(bool showYouForLocalPlayer) => base.PopulateUserName(!fromHUD);

    public override void PopulateUserData()
    {
        base.PopulateUserData();
        // Without a clubhouse there is no rank to show, so the type label and the buttons keep
        // what was set before.
        if (Player?.Clubhouse is not null)
        {
            RefreshInteraction(Clubhouse.CurrentClubhouse?.LocalMember);
            MemberType.Text = Player.MemberRank.GetDisplayString();
        }
    }

    public void RefreshInteraction(ILocalClubhouseMember? local)
    {
        if (Player is not { } player)
        {
            return;
        }

        AvatarEditButton?.SetActive(fromHUD);
        if (!fromHUD)
        {
            LoginWarningIndicator?.SetActive(false);
        }

        // Tested before local, so that the player's own card offers replays even when there is no
        // local clubhouse member.
        if (player.IsLocalPlayer)
        {
            UpdateButtons(new DisplayState { CanReplays = true, IsLocal = true });
            return;
        }

        // A viewer without a membership gets the default state, in which every flag is false: no
        // rank actions and no challenge.
        if (local is null)
        {
            UpdateButtons(new DisplayState());
            return;
        }

        UpdateButtons(new DisplayState
        {
            CanPromote = local.CanChangeRank(player, up: true),
            CanDemote = local.CanChangeRank(player, up: false),
            CanKick = local.CanKick(player),
            CanChallenge = true,
        });
    }

    public void UpdateButtons(DisplayState state)
    {
        PromoteButton.SetActive(state.CanPromote);
        DemoteButton.SetActive(state.CanDemote);
        KickButton.SetActive(state.CanKick);
        SavedReplaysButton?.SetActive(SavedReplaysOverlay.CanDoReplays && state.CanReplays);
        // This button follows Player rather than the state, so it stays hidden on a card that has
        // no Player.
        FriendsButton?.SetActive(Player?.IsLocalPlayer == true && FriendListOverlayController is not null);

        VersusPlayerButton?.SetActive(state.CanChallenge && CanBeChallenged);
        PromoteLabel.Text = state.ForApproval ? "Approve" : "Promote";
        KickLabel.Text = state.ForApproval ? "Reject" : "Kick";
        if (ButtonHolderRT is not null && ButtonsScaleByCount.Count > 0)
        {
            // Counted after the buttons above are switched, since ActiveSelf is what it reads.
            // With three scales, five active children give index 4 clamped to 2, and no active
            // child gives index 0.
            var count = ButtonHolderRT.Children.Count(child => child.SceneObject.ActiveSelf);
            ButtonHolderRT.LocalScale = Vec3.One * ButtonsScaleByCount[Math.Clamp(count, 0, ButtonsScaleByCount.Count - 1)];
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void ShowClubhouse(Clubhouse? clubhouse)
    {
        ClubhouseInfo.SceneObject.SetActive(clubhouse is not null);
        if (clubhouse is not null)
        {
            ClubhouseInfo.Init(clubhouse);
        }
    }

    private void LoadData(IClubhouseMember member, Action? completion)
    {
        // Blanked so that a name from an earlier card does not stand there during the load. The
        // rank is already known and can be shown at once.
        Name.Text = "";
        if (member.Clubhouse is not null)
        {
            MemberType.Text = member.MemberRank.GetDisplayString();
        }

        member.LoadPlayerSummary(_ =>
        {
            // The summary may arrive after the overlay was closed, when there are no labels left
            // to fill.
            if (this.Exists())
            {
                PopulateUserData();
                completion?.Invoke();
            }
        }, _ => ToastManager.PopToast("Unable to load player info"));
    }

    /// <summary>
    /// Takes name, level, rank and statistics from the current save, as there is no member whose
    /// summary could be loaded. It can run again on the same card, since AvatarClicked hands it to
    /// avatar creation.
    /// </summary>
    private void ShowLocalWithoutSignIn()
    {
        var save = SaveManager.CurrentSaveGame;
        var profile = save.GameData.ClubhouseData;
        var stats = save.GameData.Statistics;
        Name.Text = string.IsNullOrEmpty(profile.Name) ? ClubhouseMember.YouName : MarkupText.Plain(NameReplacer.Shown(profile.Name));
        LevelLabel.Text = "Level " + save.Experience.Level;
        PlayerRankLabel.Text = save.MatchmakingManager.ActualCurrentRank.DisplayShort;
        Wins.Text = Count(stats.VsWins);
        LongestDrive.Text = Units.GetLongLengthStringFromMeters(stats.LongestDrive, 0, 0);
        LongestPutt.Text = Units.GetBrokenDownLengthStringFromMeters(stats.LongestPutt, 100);
        Set(DuelsWon, Count(stats.DuelWins));
        Set(Pars, Count(stats.Pars));
        Set(Birdies, Count(stats.Birdies));
        Set(Eagles, Count(stats.Eagles));
        Set(Albatrosses, Count(stats.Albatrosses));
        Set(HolesInOne, Count(stats.HolesInOne));
        Set(BestTournamentPlace, Place(stats.BestTournamentPlace));
        AvatarImage?.LoadAvatar(VideDizora.Instance.PlayerAvatars.FromId(profile.SelectedAvatarId));

        LastLoginTimeObject?.SetActive(false);
        UpdateButtons(new DisplayState { CanReplays = true });
        LoginWarningIndicator?.SetActive(true);
        ClubhouseInfo.SceneObject.SetActive(false);
    }

    private void Listen(IClubhouseMember? member)
    {
        listenedMember = member;
        if (member is not null)
        {
            member.NameChanged += OnNameChanged;
            member.RankChanged += OnDataChanged;
            member.SummaryDataChanged += OnDataChanged;
            member.RemovedRemotely += OnRemoved;
        }

        // The viewer's own rank decides which actions are allowed, so its changes are followed
        // whoever is shown, even when member is null.
        listenedLocal = Clubhouse.CurrentClubhouse?.LocalMember;
        listenedLocal?.RankChanged += OnLocalRankChanged;

        // A purchase that sends the player to the Pro Shop for more currency closes the profile, which would cover the shop.
        proShopObserver = NotificationCenter.DefaultCenter.AddObserver(_ => DismissOverlay(), VessicPurchaseResultFactory.PurchaseResultedInTripToProShopNotification);
    }

    /// <summary>
    /// Detaches exactly what Listen attached and then empties the fields, so a second call, or one
    /// before any Setup, has nothing to do.
    /// </summary>
    private void StopListening()
    {
        if (listenedMember is { } member)
        {
            member.NameChanged -= OnNameChanged;
            member.RankChanged -= OnDataChanged;
            member.SummaryDataChanged -= OnDataChanged;
            member.RemovedRemotely -= OnRemoved;
        }

        listenedLocal?.RankChanged -= OnLocalRankChanged;
        if (proShopObserver is not null)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(proShopObserver);
        }

        (listenedMember, listenedLocal, proShopObserver) = (null, null, null);
    }

    private void OnNameChanged(IClubhouseMember member) => PopulateUserName(true);

    private void OnDataChanged(IClubhouseMember member) => PopulateUserData();

    private void OnRemoved(IClubhouseMember member) => DismissOverlay();

    /// <summary>
    /// A member of another type becomes null here, which RefreshInteraction treats as a viewer
    /// without a membership.
    /// </summary>
    private void OnLocalRankChanged(IClubhouseMember member) => RefreshInteraction(member as ILocalClubhouseMember);

    /// <summary>Which actions the overlay offers.</summary>
    public struct DisplayState
    {
        public bool CanPromote;
        public bool CanDemote;
        public bool CanKick;
        public bool CanChallenge;
        public bool CanReplays;
        /// <summary>
        /// Changes the labels to Approve and Reject; what the buttons then do depends on
        /// pendingMember, not on this flag.
        /// </summary>
        public bool ForApproval;
        public bool IsLocal;
    }
}
