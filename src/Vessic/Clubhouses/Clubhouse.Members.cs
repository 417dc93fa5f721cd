/*
 * Keeps the clubhouse's member and request objects in step with the group record in Data.
 * RefreshMembers reads the backend's list into the record, and ReloadMembers then reconciles
 * Members and PendingMembers with it by profile id, reusing objects already known. Changes also
 * run the other way: the events of members and requests end in handlers that patch the tables, the
 * record and the Summary counts together, because a table changed alone would be undone by the
 * next reconciliation.
 */
using BrainCloudInterface;
using Network.Data;

namespace Network;

/// <summary>The clubhouse's member tables, kept in step with its group record, and its answers to what is done to members.</summary>
public partial class Clubhouse
{
    /// <summary>
    /// Null while no fetch is waiting for a member list; otherwise a refresh is under way and this
    /// holds its callers by profile id.
    /// </summary>
    private Dictionary<string, FetchMemberCallback>? _fetchMemberCallbacks;

    public virtual Dictionary<string, IClubhouseMember> Members { get; private set; } = [];

    public Dictionary<string, ClubhouseMembershipRequest> PendingMembers { get; } = [];

    public ILocalClubhouseMember? LocalMember { get; private set; }

    public IClubhouseMember? Owner { get; private set; }

    /// <summary>Brings the member objects in line with the record: updates those known, adds the new, reports the gone.</summary>
    public void ReloadMembers(bool includePendingMembers)
    {
        // Starts as a copy of the known profiles; each one met in the record is struck off, and
        // the rest have left. With A and B known and B and C in the record, B is updated, C is
        // added and A is reported and removed.
        var gone = new HashSet<string>(Members.Keys);
        foreach (var (profile, entry) in Data.members)
        {
            if (Members.TryGetValue(profile, out var known))
            {
                known.Update(entry);
            }
            else
            {
                Members[profile] = Added(entry);
            }

            gone.Remove(profile);
            // Looked up after the add, so an owner seen for the first time already has an object
            // to point to.
            if (profile == Data.ownerId)
            {
                Owner = Members[profile];
            }
        }

        foreach (var profile in gone)
        {
            Members[profile].ReportRemovedRemotely();
            Members.Remove(profile);
        }

        // With false, the request table stays as it was, whatever the record holds.
        if (includePendingMembers)
        {
            ReloadRequests();
        }
    }

    public void RefreshMembers(Action? success, Action<BrainCloudFailureData>? failure) =>
        Groups.ReadGroupMembers(Data.groupId ?? "", GroupReply.Read(nameof(RefreshMembers), data =>
        {
            // The record comes first, since both the reload and the counts are taken from it;
            // success runs last and sees all of them agree.
            Data.UpdateMembers(data);
            ReloadMembers(includePendingMembers: true);
            Summary.memberCount = Data.members.Count;
            Summary.requestingPendingMemberCount = Data.pendingMembers.Count;
            success?.Invoke();
        }, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));

    /// <summary>A member with fresh rank scores; several callers waiting for one member list share one request.</summary>
    public void FetchMember(string profileId, Action<IClubhouseMember>? success, Action<BrainCloudFailureData>? failure)
    {
        if (Members.TryGetValue(profileId, out var member))
        {
            RankLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, _ => success?.Invoke(member), failure);
            return;
        }

        // Must be read before the next line creates the dictionary, as its presence marks a
        // running refresh. Two calls for A and one for B before the reply make one request and two
        // entries, A's holding both callers.
        var starts = _fetchMemberCallbacks is null;
        _fetchMemberCallbacks ??= [];
        var waiting = _fetchMemberCallbacks.TryGetValue(profileId, out var entry) ? entry : _fetchMemberCallbacks[profileId] = new FetchMemberCallback();
        waiting.OnSuccess += success;
        waiting.OnFailure += failure;
        if (starts)
        {
            RefreshMembers(FetchedAfterRefresh, RefreshFailedForFetches);
        }
    }

    public void ScoresLoaded(ClubhouseLeaderboardScore[] scores)
    {
        // ToDictionary throws on a repeated key, so scores are grouped and the first one per
        // player is kept; scores without a player are dropped.
        var byPlayer = scores.Where(score => score.playerId is not null).GroupBy(score => score.playerId!).ToDictionary(group => group.Key, group => group.First());
        foreach (var (profile, entry) in Data.members)
        {
            if (byPlayer.TryGetValue(profile, out var score))
            {
                entry.MergeWith(score);
            }
        }

        // The scores were merged into the record's entries only; this hands those entries to the
        // member objects.
        ReloadMembers(includePendingMembers: true);
    }

    private IClubhouseMember Added(ClubhouseMemberData entry)
    {
        IClubhouseMember member;
        // The logged-in player is represented by their own existing object rather than a new
        // ClubhouseMember, so LocalMember and the entry in Members are the same instance.
        if (BcwInit.LoggedInUser is { } player && player.ProfileId == entry.id)
        {
            player.Initialize(this, entry);
            (LocalMember, member) = (player, player);
        }
        else
        {
            member = new ClubhouseMember(this, entry);
        }

        member.Kicked += MemberKicked;
        member.RankChanged += MemberRankChanged;
        return member;
    }

    private void ReloadRequests()
    {
        var gone = new HashSet<string>(PendingMembers.Keys);
        foreach (var (profile, entry) in Data.pendingMembers)
        {
            gone.Remove(profile);
            if (PendingMembers.TryGetValue(profile, out var known))
            {
                // Updating the member inside the request keeps the request object and its two
                // handlers in place.
                known.Member.Update(entry);
                continue;
            }

            var request = new ClubhouseMembershipRequest(new ClubhouseMember(this, entry));
            request.Approved += MemberApproved;
            request.Rejected += MemberRejected;
            PendingMembers[profile] = request;
        }

        foreach (var profile in gone)
        {
            PendingMembers.Remove(profile);
        }
    }

    private void FetchedAfterRefresh()
    {
        var waiting = _fetchMemberCallbacks ?? [];
        // Cleared before the callbacks run: one that asks for another unknown member then starts a
        // fresh queue and request instead of altering the dictionary being walked.
        _fetchMemberCallbacks = null;
        foreach (var (profile, callbacks) in waiting)
        {
            if (Members.ContainsKey(profile))
            {
                // The member is in the table now, so this second pass takes the score path and
                // cannot start another refresh.
                FetchMember(profile, callbacks.Succeed, callbacks.Fail);
                continue;
            }

            // The list was read but lacks this profile, so the failure is made here without
            // another backend call.
            callbacks.Fail(new BrainCloudFailureData(400, 40446, "Processing exception (message): Profile not found", reduceJson: false));
        }
    }

    private void RefreshFailedForFetches(BrainCloudFailureData failure)
    {
        var waiting = _fetchMemberCallbacks ?? [];
        _fetchMemberCallbacks = null;
        foreach (var callbacks in waiting.Values)
        {
            callbacks.Fail(failure);
        }
    }

    private void MemberKicked(IClubhouseMember member)
    {
        Members.Remove(member.ProfileId ?? "");
        // Removed from the record as well, or a reload from it would bring the member back. A null
        // id becomes an empty string because dictionaries refuse null keys.
        Data.members.Remove(member.ProfileId ?? "");
        Summary.memberCount--;
        RaiseIf(IsCurrentOrPending);
    }

    private void MemberRankChanged(IClubhouseMember member)
    {
        // Only a rise to Captain moves the ownership; other ranks leave Owner and the record's
        // ownerId alone.
        if (member.MemberRank != ClubhouseMemberRank.Captain)
        {
            return;
        }

        Owner = member;
        Data.ownerId = member.ProfileId;
        // A new Captain displaces the local player if they held that rank; the reference check
        // keeps a player who has just become Captain from giving it up again.
        if (LocalMember is { } local && !ReferenceEquals(local, member) && local.MemberRank == ClubhouseMemberRank.Captain)
        {
            local.ReleaseOwnership();
        }

        RaiseIf(IsCurrent);
    }

    private void MemberApproved(ClubhouseMembershipRequest request)
    {
        var profile = request.Member.ProfileId ?? "";
        PendingMembers.Remove(profile);

        // The record keeps the new member too, so that the next reconciliation does not take them for gone.
        if (Data.pendingMembers.Remove(profile, out var record))
        {
            // The entry was filed as a request, so its role and rank are set to those of a plain
            // member before it moves over.
            record.role = Role.MEMBER;
            record.attributes["rank"] = (long)ClubhouseMemberRank.Member;
            Data.members[profile] = record;
        }

        Members[profile] = request.Member;
        Summary.requestingPendingMemberCount--;
        Summary.memberCount++;
        // The standings were read without the new member, so the clubhouse's and those of its
        // events are invalidated; with no events loaded, only the first applies.
        RankLeaderboard.Invalidate();
        foreach (var teamEvent in _clubhouseEvents ?? [])
        {
            teamEvent.EventLeaderboard.Invalidate();
        }

        RaiseIf(IsCurrent);
    }

    private void MemberRejected(ClubhouseMembershipRequest request)
    {
        var profile = request.Member.ProfileId ?? "";
        PendingMembers.Remove(profile);
        // Dropped from the record too, so that the next ReloadRequests does not create the request
        // anew.
        Data.pendingMembers.Remove(profile);
        Summary.requestingPendingMemberCount--;
        RaiseIf(IsCurrent);
    }

    /// <summary>The callers waiting for one member.</summary>
    public sealed class FetchMemberCallback
    {
        public Action<IClubhouseMember>? OnSuccess { get; set; }

        public Action<BrainCloudFailureData>? OnFailure { get; set; }

        public void Succeed(IClubhouseMember member) => OnSuccess?.Invoke(member);

        public void Fail(BrainCloudFailureData failure) => OnFailure?.Invoke(failure);
    }
}
