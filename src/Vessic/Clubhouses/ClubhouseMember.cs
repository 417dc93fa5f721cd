/*
 * Wraps one member's record and keeps it in step with the backend, raising events so that screens
 * can follow. Update merges newer data in, while ChangeRank and Kick write to the backend and
 * change local state or raise events when the reply comes. A kick and a removal reported from
 * elsewhere can cross, so two flags decide which of the two events is raised. Summary reads are
 * shared through a list of waiting callers.
 */
using System.Text.Json.Nodes;
using Network.Data;

namespace Network;

/// <summary>Another player in a clubhouse's member table, and the rank changes and kicks done to them.</summary>
public class ClubhouseMember : IClubhouseMember
{
    public const string DefaultClubhouseMemberAttributes = "{\"rank\":0}";
    public const string DefaultClubhouseOwnerAttributes = "{\"rank\":3}";
    public const string DefaultNewUserName = "New Player";
    public const string YouName = "You";

    private const int AlreadyGone = 40567;

    /// <summary>
    /// Owned by this object and changed in place, so the properties below always show the latest
    /// merged values.
    /// </summary>
    private readonly ClubhouseMemberData memberData;
    /// <summary>
    /// True from the start of a kick and cleared only if it fails. After a successful kick, a late
    /// report of the same removal therefore stays silent.
    /// </summary>
    private bool midKick;
    private bool isRemovedRemotely;
    /// <summary>
    /// Null means that no summary read is running; a list, even one just created, means that one
    /// is.
    /// </summary>
    private List<(Action<IClubhouseMember>? Success, Action<BrainCloudFailureData>? Failure)>? summaryWaiters;

    public ClubhouseMember(Clubhouse clubhouse, ClubhouseMemberData member)
    {
        Clubhouse = clubhouse;
        memberData = member;
    }

    public event Action<IClubhouseMember>? Kicked;

    public event Action<IClubhouseMember>? RankChanged;

    public event Action<IClubhouseMember>? SummaryDataChanged;

    public event Action<IClubhouseMember>? NameChanged;

    public event Action<IClubhouseMember>? RemovedRemotely;

    public Clubhouse? Clubhouse { get; }

    public string Name => memberData.profileName ?? "";

    public string? ProfileId => memberData.id;

    public string GroupId => memberData.groupId;

    public SummaryFriendData? SummaryFriendData => memberData.summaryFriendData;

    public bool HasPlayerSummary => memberData.HasPlayerSummary;

    public ClubhouseMemberRank MemberRank => memberData.MemberRank;

    public DateTime JoinedTime => DateTime.UnixEpoch.AddMilliseconds(memberData.JoinedTime);

    public bool IsLocalPlayer => false;

    public void Update(ClubhouseMemberData newer)
    {
        // The differences are worked out before the merge, which overwrites the old values. The
        // events follow after it, so that handlers see the new ones.
        var nameDiffers = memberData.profileName != newer.profileName;
        // The first test catches a summary that appeared or vanished, the second one whose content
        // changed.
        var summaryDiffers = (memberData.summaryFriendData is null) != (newer.summaryFriendData is null)
            || (memberData.summaryFriendData is { } mine && !mine.Equals(newer.summaryFriendData));
        var rankBefore = MemberRank;
        memberData.MergeWith(newer);
        Raise(nameDiffers, NameChanged);
        Raise(rankBefore != MemberRank, RankChanged);
        Raise(summaryDiffers, SummaryDataChanged);
    }

    public void ChangeRank(ClubhouseMemberRank rank, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (rank == MemberRank)
        {
            success?.Invoke();
            return;
        }

        // Works on a copy, so a refused change leaves the member as it was. Going from rank 1 to 2
        // sends "oldRank" 1 and "rank" 2, with the other keys kept. The casts to long matter,
        // because JsonValue has no case for an int or an enum and would send null.
        var attributes = new Dictionary<string, object?>(memberData.attributes) { ["oldRank"] = (long)MemberRank, ["rank"] = (long)rank };
        var json = new JsonObject([.. attributes.Select(entry => KeyValuePair.Create(entry.Key, JsonValue(entry.Value)))]).ToJsonString();
        BcwInit.Bcw.GroupService!.UpdateGroupMember(GroupId, ProfileId ?? "", rank.GetRole(), json, (_, _) =>
        {
            memberData.attributes = attributes;
            memberData.role = rank.GetRole();
            RankChanged?.Invoke(this);
            success?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    public void Kick(Action? success, Action<BrainCloudFailureData>? failure)
    {
        midKick = true;
        BcwInit.Bcw.GroupService!.RemoveGroupMember(GroupId, ProfileId ?? "", (_, _) =>
        {
            Kicked?.Invoke(this);
            success?.Invoke();
        }, (status, code, error, _) =>
        {
            // Cleared before AlreadyLeft runs, because ReportRemovedRemotely raises its event only
            // when no kick is under way.
            midKick = false;
            // The member had left before the kick arrived. Both the code and the text must match;
            // other errors go to the failure callback.
            if (code == AlreadyGone && error.Contains("User is not in group", StringComparison.Ordinal))
            {
                AlreadyLeft(success);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error, reduceJson: false), failure);
        });
    }

    /// <summary>
    /// Reads the member's published summary once; callers while it is read share that read. Rows that were drawn before it
    /// came hear of it through <see cref="SummaryDataChanged"/>.
    /// </summary>
    public void LoadPlayerSummary(Action<IClubhouseMember>? success, Action<BrainCloudFailureData>? failure)
    {
        if (HasPlayerSummary)
        {
            success?.Invoke(this);
            return;
        }

        // Has to be read before the list is created on the next line. Only the caller who finds no
        // list sends the request.
        var first = summaryWaiters is null;
        summaryWaiters ??= [];
        summaryWaiters.Add((success, failure));
        if (first)
        {
            BcwInit.Bcw.FriendService!.GetSummaryDataForProfileId(ProfileId ?? "", GroupReply.Read(nameof(LoadPlayerSummary), SummaryRead, SummaryFailed),
                BrainCloudCallbackUtil.GenericOnFailureCallback(SummaryFailed));
        }
    }

    private void SummaryRead(JsonObject data)
    {
        memberData.MergeWithPlayerSummary(data);
        // The list is detached before anyone is called, so a callback that asks for a summary
        // again does not change the list being walked through.
        var waiting = TakeSummaryWaiters();
        SummaryDataChanged?.Invoke(this);
        waiting.ForEach(waiter => waiter.Success?.Invoke(this));
    }

    /// <summary>
    /// The list is emptied here as well, so the next call after a failure sends a new request.
    /// </summary>
    private void SummaryFailed(BrainCloudFailureData failure) => TakeSummaryWaiters().ForEach(waiter => waiter.Failure?.Invoke(failure));

    private List<(Action<IClubhouseMember>? Success, Action<BrainCloudFailureData>? Failure)> TakeSummaryWaiters()
    {
        var waiting = summaryWaiters ?? [];
        summaryWaiters = null;
        return waiting;
    }

    public void ReportRemovedRemotely()
    {
        // Remembered even during a kick, so that AlreadyLeft can raise the event held back here if
        // that kick then fails.
        isRemovedRemotely = true;
        if (!midKick)
        {
            RemovedRemotely?.Invoke(this);
        }
    }

    public void ReportRankChanged() => RankChanged?.Invoke(this);

    private static JsonNode? JsonValue(object? value) => value switch
    {
        long number => number,
        double number => number,
        string text => text,
        bool flag => flag,
        _ => null,
    };

    private void AlreadyLeft(Action? success)
    {
        // The removal was reported from elsewhere, so it is announced as that. Without such a
        // report, the member counts as kicked and the caller's success is called.
        if (isRemovedRemotely)
        {
            ReportRemovedRemotely();
            return;
        }

        Kicked?.Invoke(this);
        success?.Invoke();
    }

    private void Raise(bool condition, Action<IClubhouseMember>? handlers)
    {
        if (condition)
        {
            handlers?.Invoke(this);
        }
    }
}
