/*
 * Presents the local player through the clubhouse member interface, backed by a
 * ClubhouseMemberData record. Initialize attaches the record and its clubhouse, and Update merges
 * newer data into it and reports a change of rank. Rights are computed from that record on each
 * read, so they follow a merge or a release of ownership without further steps.
 */
using BrainCloudInterface;
using Network.Data;

namespace Network;

/// <summary>The player as a member of their own clubhouse: their record there, their rights and their rank's changes.</summary>
public partial class LoggedInPlayer : ILocalClubhouseMember
{
    /// <summary>
    /// Null until Initialize or Update supplies a record; until then the rank reads as Member and
    /// CanAdministrate is false.
    /// </summary>
    private ClubhouseMemberData? memberData;
    private Action<IClubhouseMember>? rankChanged;
    private Action<IClubhouseMember>? memberSummaryChanged;
    private Action<IClubhouseMember>? memberNameChanged;
    private Action<IClubhouseMember>? removedRemotely;

    public event Action<IClubhouseMember>? Kicked;

    public event Action<IClubhouseMember>? RankChanged
    {
        add => rankChanged += value;
        remove => rankChanged -= value;
    }

    event Action<IClubhouseMember>? IClubhouseMember.SummaryDataChanged
    {
        add => memberSummaryChanged += value;
        remove => memberSummaryChanged -= value;
    }

    event Action<IClubhouseMember>? IClubhouseMember.NameChanged
    {
        add => memberNameChanged += value;
        remove => memberNameChanged -= value;
    }

    public event Action<IClubhouseMember>? RemovedRemotely
    {
        add => removedRemotely += value;
        remove => removedRemotely -= value;
    }

    public Clubhouse? Clubhouse { get; private set; }

    public ClubhouseMemberRank MemberRank => memberData?.MemberRank ?? ClubhouseMemberRank.Member;

    /// <summary>
    /// Counts milliseconds from the Unix epoch, so 86,400,000 gives 2 January 1970 and a missing
    /// record gives the epoch itself.
    /// </summary>
    public DateTime JoinedTime => DateTime.UnixEpoch.AddMilliseconds(memberData?.JoinedTime ?? 0);

    public bool CanAdministrate => memberData?.role is Role.OWNER or Role.ADMIN;

    SummaryFriendData? IPlayer.SummaryFriendData => SummaryFriendData;

    string? IPlayer.ProfileId => ProfileId;

    public void Initialize(Clubhouse clubhouse, ClubhouseMemberData member)
    {
        // The incoming record takes the player's own summary and is marked as having one.
        member.summaryFriendData = SummaryFriendData;
        member.HasPlayerSummary = true;
        (memberData, Clubhouse) = (member, clubhouse);
        (Kicked, rankChanged, memberSummaryChanged, memberNameChanged, removedRemotely) = (null, null, null, null, null);
    }

    /// <summary>
    /// The first record is adopted as it is, without an event. Later ones are merged in place, so
    /// the old rank must be read before the merge for the comparison to work.
    /// </summary>
    public void Update(ClubhouseMemberData newer)
    {
        if (memberData is null)
        {
            memberData = newer;
            return;
        }

        var before = MemberRank;
        memberData.MergeWith(newer);
        if (before != MemberRank)
        {
            rankChanged?.Invoke(this);
        }
    }

    /// <summary>
    /// The comparison is strict: an administrator cannot kick someone of equal rank.
    /// </summary>
    public bool CanKick(IClubhouseMember target) => CanAdministrate && target.MemberRank < MemberRank;

    /// <summary>
    /// A Captain cannot go up and a Member cannot go down; beyond that the rule is the one for
    /// kicking, so equals are refused here too.
    /// </summary>
    public bool CanChangeRank(IClubhouseMember target, bool up) =>
        !(up ? target.MemberRank == ClubhouseMemberRank.Captain : target.MemberRank == ClubhouseMemberRank.Member) && CanKick(target);

    public void ReleaseOwnership()
    {
        if (memberData is not { role: Role.OWNER })
        {
            return;
        }

        // Rank and role both change before the event, so a listener that reads CanAdministrate
        // already sees the ADMIN role.
        memberData.attributes["rank"] = (long)ClubhouseMemberRank.CoCaptain;
        memberData.role = Role.ADMIN;
        rankChanged?.Invoke(this);
    }

    /// <summary>
    /// Reports success synchronously, before returning, and does not use the failure callback.
    /// </summary>
    public void LoadPlayerSummary(Action<IClubhouseMember>? success, Action<BrainCloudFailureData>? failure) => success?.Invoke(this);

    public void ReportRemovedRemotely() => removedRemotely?.Invoke(this);

    /// <summary>Tells the rows that show the player as a member that their name or summary changed.</summary>
    private void MemberChanged(bool name)
    {
        (name ? memberNameChanged : memberSummaryChanged)?.Invoke(this);
    }

    /// <summary>
    /// Refuses through the failure callback, whatever the rank; success is not called.
    /// </summary>
    public void ChangeRank(ClubhouseMemberRank rank, Action? success, Action<BrainCloudFailureData>? failure) =>
        failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "The player does not change their own rank"));

    public void Kick(Action? success, Action<BrainCloudFailureData>? failure) =>
        failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "The player does not kick themselves"));
}
