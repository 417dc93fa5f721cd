/*
 * Adds to a shown player what belongs to membership: rank, joining time, clubhouse, and the calls
 * that change or remove the member. ChangeRank, Kick and LoadPlayerSummary return nothing, so
 * their outcome reaches the caller through the optional callbacks, and other listeners through the
 * events.
 */
using Network.Data;

namespace Network;

/// <summary>A member of a clubhouse, with the actions that can be taken on them.</summary>
public interface IClubhouseMember : IPlayer
{
    event Action<IClubhouseMember>? Kicked;

    event Action<IClubhouseMember>? RankChanged;

    event Action<IClubhouseMember>? SummaryDataChanged;

    event Action<IClubhouseMember>? NameChanged;

    event Action<IClubhouseMember>? RemovedRemotely;

    ClubhouseMemberRank MemberRank { get; }

    DateTime JoinedTime { get; }

    Clubhouse? Clubhouse { get; }

    bool HasPlayerSummary { get; }

    void Update(ClubhouseMemberData newer);

    void ChangeRank(ClubhouseMemberRank rank, Action? success, Action<BrainCloudFailureData>? failure);

    void Kick(Action? success, Action<BrainCloudFailureData>? failure);

    void LoadPlayerSummary(Action<IClubhouseMember>? success, Action<BrainCloudFailureData>? failure);

    void ReportRemovedRemotely();
}
