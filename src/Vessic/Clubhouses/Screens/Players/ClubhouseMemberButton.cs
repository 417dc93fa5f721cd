/*
 * Binds a row to a clubhouse member, or to a join request until it is approved. Setup drops the
 * subscriptions to the previous member, fills the row and subscribes to the new one, whose events
 * then refresh the name, role, summary or visibility. A request loads its member's summary first,
 * then goes through the same Setup and replaces the role with "Request"; approval runs Setup once
 * more as a plain member. SetLeaderboard adds the score, the place and the movement since the last
 * version.
 */
using System.Globalization;
using Network;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>The row of one clubhouse member or join request: name with rank, role, place and score, in the rank's colour.</summary>
public class ClubhouseMemberButton : PlayerButton<IClubhouseMember>
{
    private const string NoPlace = "–";

    public Label? PlayerRole;
    public Label? PlayerPlaceMoveUp;
    public Label? PlayerPlaceMoveDown;
    /// <summary>
    /// Keeps the row visible after the member is removed; InactiveUser is set all the same, so the
    /// removal can still be told from it.
    /// </summary>
    public bool SuppressRemovalHiding;
    public string PlayerNameFormat = "{0}";
    public Graphic? StatsBackground;

    /// <summary>
    /// The member that holds this row's handlers, kept apart from Player so that StopListening
    /// takes them off the right one.
    /// </summary>
    private IClubhouseMember? listened;

    public ClubhouseMembershipRequest? Request { get; private set; }

    public bool InactiveUser { get; private set; }

    public static void SetPlaceDelta(Label? off, Label? on, int oldPlace, int newPlace)
    {
        // Each label sits inside a parent that is switched as a whole, so whatever surrounds the
        // number goes with it.
        off?.Transform.Parent?.SceneObject.SetActive(false);
        if (on is null)
        {
            return;
        }

        on.Transform.Parent?.SceneObject.SetActive(true);
        // The number has no sign, since the choice of label tells the direction: a move from 5 to
        // 2 shows 3.
        on.Text = Math.Abs(oldPlace - newPlace).ToString(CultureInfo.InvariantCulture);
    }

    public override void Setup(IClubhouseMember player, Rank? rank, SceneObject? rootFitter)
    {
        // Comes before the existence check, so that even a destroyed row lets go of its old
        // member.
        StopListening();
        if (!this.Exists())
        {
            return;
        }

        base.Setup(player, rank, rootFitter);
        // Subscribed before the summary is requested below, because it is SummaryDataChanged that
        // brings the avatar and level to the row.
        Listen(player);
        SetRole();
        InactiveUser = false;

        // A member read with the clubhouse comes without their summary: ask for it, and the avatar and level follow when it comes.
        if (!player.HasPlayerSummary)
        {
            player.LoadPlayerSummary(null, null);
        }
    }

    public void Setup(IClubhouseMember member) => Setup(member, null, null);

    public void Setup(ClubhouseMembershipRequest request)
    {
        Request = request;
        request.Approved += OnApproved;
        request.Member.LoadPlayerSummary(member =>
        {
            // The summary may arrive after the row is destroyed.
            if (!this.Exists())
            {
                return;
            }

            SceneObject.SetActive(true);
            Setup(member, null, null);
            Request = request;
            // Has to follow Setup, whose SetRole has just written the member's rank here.
            PlayerRole?.Text = "Request";

            InactiveUser = false;
        }, null);
    }

    public override void SetName()
    {
        if (PlayerName is null || Player is null)
        {
            return;
        }

        var rankText = Player.MemberRank.GetDisplayString();
        // The player's own row shows the "you" name in italics, unless ShowLocalPlayerName asks
        // for the real one.
        var local = ReferenceEquals(Player, BcwInit.LoggedInUser) && !ShowLocalPlayerName;
        var shown = local ? ClubhouseMember.YouName
            : string.IsNullOrEmpty(Player.Name) ? ClubhouseMember.DefaultNewUserName : MarkupText.Plain(NameReplacer.Shown(Player.Name));
        // The format receives the name as {0} and the rank as {1}; the default uses the name
        // alone.
        PlayerName.Text = string.Format(CultureInfo.InvariantCulture, PlayerNameFormat, shown, rankText);
        PlayerName.Italic = local;
    }

    public void SetRole()
    {
        if (PlayerRole is not null && Player is not null)
        {
            PlayerRole.Text = Player.MemberRank.GetDisplayString();
        }

        // The name is redone with the role because its format may include the rank.
        SetName();
        StatsBackground?.Color = Player is null ? Color.Grey : VideDizora.Instance.GetColorForRank((int)Player.MemberRank);
    }

    public void SetLeaderboard(int place, int previousPlace, long score, long maximum)
    {
        // A maximum of zero or less means there is none to show, and the score stands alone.
        PlayerScore?.Text = maximum > 0 ? $"{score:N0}/{maximum:N0}" : score.ToString("N0", CultureInfo.CurrentCulture);

        // Place 0 is a member without points this version: a dash, not a place of nought.
        PlayerPlace?.Text = place > 0 ? place.ToString(CultureInfo.InvariantCulture) : NoPlace;

        if (PlayerPlaceMoveUp is null)
        {
            return;
        }

        // Movement needs a place in both versions. Going from 5 to 2 is better, as the number is
        // smaller, and shows 3 on the upward label; going from 2 to 5 shows 3 on the downward one.
        if (previousPlace != 0 && place != 0 && previousPlace != place)
        {
            var better = place < previousPlace;
            SetPlaceDelta(better ? PlayerPlaceMoveDown : PlayerPlaceMoveUp, better ? PlayerPlaceMoveUp : PlayerPlaceMoveDown, previousPlace, place);
            return;
        }

        // Both arrows are switched off, or a reused row would keep the movement of an earlier
        // ranking.
        PlayerPlaceMoveUp.Transform.Parent?.SceneObject.SetActive(false);
        PlayerPlaceMoveDown?.Transform.Parent?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void Listen(IClubhouseMember member)
    {
        listened = member;
        member.RankChanged += OnRankChanged;
        member.NameChanged += OnNameChanged;
        member.SummaryDataChanged += OnSummaryChanged;
        member.RemovedRemotely += OnRemoved;
        member.Kicked += OnRemoved;
    }

    private void StopListening()
    {
        // With no member bound there is nothing to remove, so this can be called repeatedly.
        if (listened is { } member)
        {
            member.RankChanged -= OnRankChanged;
            member.NameChanged -= OnNameChanged;
            member.SummaryDataChanged -= OnSummaryChanged;
            member.RemovedRemotely -= OnRemoved;
            member.Kicked -= OnRemoved;
        }

        listened = null;
    }

    private void OnRankChanged(IClubhouseMember member) => SetRole();

    private void OnNameChanged(IClubhouseMember member) => SetName();

    private void OnSummaryChanged(IClubhouseMember member)
    {
        if (!this.Exists())
        {
            return;
        }

        ShowSummary();
        ShowAvatar();
    }

    /// <summary>Hides the row, and in a list the box that held its place, so that the rows below close up.</summary>
    private void Hide()
    {
        if (this.GetInParent<ClubhouseMemberList>() is { } list)
        {
            list.HideRow(this);
            return;
        }

        SceneObject.SetActive(false);
    }

    private void OnRemoved(IClubhouseMember member)
    {
        if (!this.Exists())
        {
            return;
        }

        if (!SuppressRemovalHiding)
        {
            Hide();
        }

        // Set whether or not the row was hidden, and cleared by the next Setup.
        InactiveUser = true;
    }

    private void OnApproved(ClubhouseMembershipRequest request)
    {
        if (!this.Exists())
        {
            return;
        }

        // Running Setup again replaces "Request" with the member's rank.
        Setup(request.Member, null, null);
        Request = null;
        // The approved member moves to the end of the rows under the same parent.
        Transform.SetAsLastSibling();
    }
}
