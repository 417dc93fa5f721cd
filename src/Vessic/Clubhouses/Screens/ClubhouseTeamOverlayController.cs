using System.Globalization;
using Network;
using Network.Data;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Sharing;
using Trellon.Util;

namespace Menu;

/// <summary>
/// The player's clubhouse team: its level ladder, its key to share, the member count, the join requests and members by rank
/// points, and the Captain's buttons to adjust the clubhouse, read the rules and leave.
/// </summary>
public class ClubhouseTeamOverlayController : OverlayController
{
    private const float ArrowsAfterSeconds = 0.5f;
    private const float ArrowsAt = 0.865f;
    private const float ArrowSpeed = 50;

    public Label ClubhouseKeyText = null!;
    public Label MemberCount = null!;
    public SceneObject ClubhouseKeyContainer = null!;
    public SceneObject? ActivityIndicator;
    public SceneObject AdjustButton = null!;
    public SceneObject RulesButton = null!;
    public SceneObject LeaveButton = null!;
    public SceneObject ShareButton = null!;
    public ClubhouseMemberList MemberList = null!;
    public ClubhouseLevelScroller? ClubhouseLevels;

    /// <summary>The ladder that the navigation arrows push; the same as <see cref="ClubhouseLevels"/> here.</summary>
    public ClubhouseLevelScroller? Scroller;

    private ClubhousePageController? owner;
    private List<IClubhouseMember> members = [];
    private List<ClubhouseMembershipRequest> requests = [];
    private Dictionary<string, ClubhouseLeaderboardScore> rankData = [];
    private bool refreshing;
    private string clubhouseKey = "";
    private string clubhouseRules = "";
    private ILocalClubhouseMember? listeningMember;
    private Clubhouse? ladderClubhouse;

    public void Setup(ClubhousePageController page, Clubhouse? shown)
    {
        owner = page;
        ThreadingUtil.Instance.RunLater(() =>
        {
            if (this.Exists())
            {
                AttachNavigationArrows(ArrowsAt);
            }
        }, ArrowsAfterSeconds);
        if (shown is null)
        {
            (ClubhouseKeyText.Text, MemberCount.Text) = ("", "");
            members.Clear();
            AdjustButton.SetActive(false);
            LeaveButton.SetActive(true);
            ShareButton.SetActive(true);
            SetupPages(null);
            return;
        }

        ladderClubhouse = shown;
        (clubhouseKey, clubhouseRules) = (shown.Data.data.groupKey ?? "", shown.Data.data.rules ?? "");
        ClubhouseKeyContainer.SetActive(clubhouseKey.Length > 0);
        ClubhouseKeyText.Text = "<style=groupKey>" + MarkupText.Plain(clubhouseKey) + "</style>";
        TakeMembers(shown);
        ShowMemberCount(shown);
        listeningMember = shown.LocalMember;
        if (listeningMember is not null)
        {
            InitializeButtons(listeningMember);
            listeningMember.RankChanged += OnLocalRankChanged;
        }

        Load(shown);
    }

    public void InitializeButtons(IClubhouseMember local)
    {
        var captain = local.MemberRank == ClubhouseMemberRank.Captain;
        AdjustButton.SetActive(captain);
        RulesButton.SetActive(captain || !string.IsNullOrWhiteSpace(clubhouseRules));
        // A Captain with a team leaves too: leaving asks them first to choose the next Captain.
        LeaveButton.SetActive(true);
    }

    public int GetMMR(IClubhouseMember member) => rankData.TryGetValue(member.ProfileId ?? "", out var score) ? (int)score.score : 0;

    public void LoadRanks(Clubhouse shown) => shown.RankLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, scores =>
    {
        rankData = scores.Where(score => score.playerId is not null).GroupBy(score => score.playerId!).ToDictionary(group => group.Key, group => group.First());
        SetupPages(shown);
        refreshing = false;
    }, DismissOnFailure);

    public void SetupPages(Clubhouse? shown)
    {
        if (!this.Exists())
        {
            return;
        }

        var points = members.Select(GetMMR).Distinct().OrderDescending().ToList();
        var entries = members.Where(member => member.HasPlayerSummary && member.SummaryFriendData is not null)
            .Select(member => new MemberMMR(member, GetMMR(member), points.IndexOf(GetMMR(member)) + 1))
            .OrderByDescending(entry => entry.MMR)
            .ThenByDescending(entry => entry.Member.SummaryFriendData?.level ?? 0)
            .ThenBy(entry => entry.Member.MemberRank)
            .ToList();
        MemberList.Populate(row => owner?.MemberIconClicked(row), shown, requests, entries, containsSelf: true, (entry, row) => row.SetLeaderboard(entry.Place, 0, 0, 0));
        if (ActivityIndicator.Exists())
        {
            ActivityIndicator!.Destroy();
        }
    }

    public void DismissOnFailure(BrainCloudFailureData failure)
    {
        _ = failure;
        if (!this.Exists() || HasBeenDismissed)
        {
            return;
        }

        ToastManager.PopToast("Unable to load members. Please check internet connection.");
        if (ActivityIndicator.Exists())
        {
            ActivityIndicator!.Destroy();
        }

        DismissOverlay();
    }

    public void LeaveClubhouses() => owner?.LeaveClubhouses(DismissOverlay);

    public void EditClubhouse() => owner?.EditClubhouse();

    public void OpenRules() => owner?.OpenRules();

    public void ShareClubhouseKey()
    {
        var settings = VideDizora.Instance;
        NativeShareUI.ShowShareUI(
            string.Format(CultureInfo.InvariantCulture, settings.ShareUIClubhouseInvitationMessage, clubhouseKey), settings.ShareUIClubhouseInvitationSubject,
            null, null, null, true, settings.ShareUIClubhouseInvitationChooserText);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ladderClubhouse is not null)
        {
            Layout.Rebuild((UiRect)Transform);
            ClubhouseLevels?.Init(ladderClubhouse, this);
        }
    }

    public override void LeftNavArrowPressed() => Scroller?.SetVelocity(ArrowSpeed);

    public override void RightNavArrowPressed() => Scroller?.SetVelocity(-ArrowSpeed);

    protected override void OnDestroy()
    {
        listeningMember?.RankChanged -= OnLocalRankChanged;
        FollowMembers(false);
        base.OnDestroy();
    }

    private void OnLocalRankChanged(IClubhouseMember member) => InitializeButtons(member);

    private void TakeMembers(Clubhouse shown)
    {
        FollowMembers(false);
        members = [.. shown.Members.Values];
        requests = [.. shown.PendingMembers.Values];
        FollowMembers(true);
    }

    /// <summary>A member dismissed or gone while the team is open leaves the list, and the count follows.</summary>
    private void FollowMembers(bool follow)
    {
        foreach (var member in members)
        {
            member.Kicked -= OnMemberGone;
            member.RemovedRemotely -= OnMemberGone;
            if (follow)
            {
                member.Kicked += OnMemberGone;
                member.RemovedRemotely += OnMemberGone;
            }
        }
    }

    private void OnMemberGone(IClubhouseMember member)
    {
        member.Kicked -= OnMemberGone;
        member.RemovedRemotely -= OnMemberGone;
        members.Remove(member);
        if (this.Exists() && ladderClubhouse is not null)
        {
            ShowMemberCount(ladderClubhouse);
        }
    }

    private void Load(Clubhouse shown)
    {
        if (refreshing)
        {
            return;
        }

        if (members.Count > 0 && members.All(member => !string.IsNullOrEmpty(member.Name)))
        {
            LoadRanks(shown);
            ReadRequestsAgain(shown);
            return;
        }

        refreshing = true;
        shown.RefreshMembers(() =>
        {
            if (this.Exists())
            {
                TakeMembers(shown);
                LoadRanks(shown);
            }
        }, DismissOnFailure);
    }

    /// <summary>
    /// The places taken against the places the clubhouse has. An automatic clubhouse's Captain holds the clubhouse for the
    /// game and takes no place: the list leaves it out, so the count does too, and such a clubhouse holds 50 at any level,
    /// as the clubhouse's card above says.
    /// </summary>
    private void ShowMemberCount(Clubhouse shown)
    {
        var auto = shown.Data.data.auto;
        var taken = members.Count(member => !auto || member.MemberRank != ClubhouseMemberRank.Captain) + requests.Count;
        MemberCount.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}/{1}", taken, shown.Data.MaxSize);
    }

    /// <summary>
    /// Requests arrive while the game runs and nothing announces them, so whoever answers them reads the clubhouse again,
    /// with its requests, each time the team opens; the list shown meanwhile stays if that read fails.
    /// </summary>
    private void ReadRequestsAgain(Clubhouse shown)
    {
        if (shown.LocalMember is not { MemberRank: > ClubhouseMemberRank.Member })
        {
            return;
        }

        shown.Refresh(includePendingMembers: true, () =>
        {
            if (this.Exists() && !HasBeenDismissed)
            {
                TakeMembers(shown);
                ShowMemberCount(shown);
                SetupPages(shown);
            }
        }, failure => EngineLog.Warning("Clubhouse - the join requests could not be read again: " + failure));
    }

    /// <summary>A member with their rank points and place; equal points share a place.</summary>
    private sealed record MemberMMR(IClubhouseMember Member, int MMR, int Place) : IClubhouseMemberListEntry;
}
