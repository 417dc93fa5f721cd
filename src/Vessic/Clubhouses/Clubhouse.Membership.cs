/*
 * Moves the player into and out of clubhouses by calling the backend and then setting the static
 * CurrentClubhouse or PendingClubhouse. Joining needs both to be null: a direct or automatic join
 * fills the first, a request the second, and leaving, destroying or withdrawing clears them. State
 * is changed before RaiseChanged, and the caller's callback comes after it, so both listeners and
 * callers see the new state. Certain error codes for leaving and withdrawing count as success,
 * since the wanted result already holds.
 */
using System.Globalization;
using BrainCloudInterface;
using RedaRuzaRavi;
using Trellon.Util;

namespace Network;

/// <summary>Founding a clubhouse, joining one (at once or by request, or an automatic one), leaving and withdrawing.</summary>
public partial class Clubhouse
{
    /// <summary>
    /// Stands unquoted in the queries, so the cutoff that replaces it becomes a JSON number.
    /// </summary>
    public const string UpdatedAtReplaceKey = "%UPDATED_AT%";
    public const string PublicLiveAutoJoinQuery = "{\"data.auto\":false,\"isOpenGroup\":true,\"updatedAt\":{\"$gt\":%UPDATED_AT%}}";
    public const string PublicDeadAutoJoinQuery = "{\"data.auto\":false,\"isOpenGroup\":true,\"updatedAt\":{\"$lt\":%UPDATED_AT%}}";
    /// <summary>
    /// Has no placeholder, so the replacement in AutoJoin leaves it unchanged and age plays no
    /// part.
    /// </summary>
    public const string HalvexAutoJoinQuery = "{\"data.auto\":true}";

    /// <summary>
    /// Leave treats this failure code as done when the clubhouse is still the current one.
    /// </summary>
    private const int LeftAlready = 2376;
    /// <summary>
    /// WithdrawJoinRequest treats this code as done when the clubhouse is still the pending one.
    /// </summary>
    private const int RequestGone = 2372;
    /// <summary>
    /// Together with status 400, makes Destroy refresh and try once more.
    /// </summary>
    private const int VersionMismatch = 40460;

    /// <summary>
    /// The order is the order of search: recently updated clubhouses of the current types, then
    /// quiet ones of those types, then quiet ones of the old types, and last those marked as auto.
    /// </summary>
    public static readonly AutoJoinClubhouseArgs[] AutoJoinClubhouseArgArr =
    [
        new(CurrentClubhouseTypes, PublicLiveAutoJoinQuery),
        new(CurrentClubhouseTypes, PublicDeadAutoJoinQuery),
        new(OldClubhouseTypes, PublicDeadAutoJoinQuery),
        new(OldClubhouseTypes, HalvexAutoJoinQuery),
    ];

    /// <summary>Whole seconds of the game's time, less the days after which a clubhouse counts as quiet, in milliseconds.</summary>
    public static long Cutoff() =>
        (long)Math.Floor(TimeUtil.ToSecondsSince1970(GameTime.Now.AddDays(-VideDizora.Instance.OldClubhouseDayCutoff))) * 1000;

    public static void AutoJoin(Action? success, Action<BrainCloudFailureData>? failure) => AutoJoin(0, success, failure);

    /// <summary>
    /// Tries the table's entry at step and calls itself with the next one on failure, so step must
    /// be a valid index. The membership check runs again at each step, which ends the search if a
    /// clubhouse was gained in between.
    /// </summary>
    public static void AutoJoin(int step, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (CurrentClubhouse is not null || PendingClubhouse is not null)
        {
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.GenerateError(0, 0, "Already in a clubhouse"), failure);
            return;
        }

        var args = AutoJoinClubhouseArgArr[step];
        // A cutoff of 1700000000.9 seconds is floored and goes in as 1700000000000; the invariant
        // culture keeps the digits independent of the device's settings.
        var query = args.Query.Replace(UpdatedAtReplaceKey, Cutoff().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Groups.AutoJoinGroupMulti(args.ClubhouseTypes, AutoJoinStrategy.JoinRandomGroup, query, GroupReply.Read(nameof(AutoJoin), data =>
        {
            var clubhouse = FromGroup(data);
            clubhouse.Refresh(includePendingMembers: false, () =>
            {
                // The clubhouse becomes current only after the refresh, so listeners find it
                // already read.
                PlacedAutomatically(clubhouse);
                success?.Invoke();
            }, refreshFailure =>
            {
                // The backend has placed the player already, and its answer holds the clubhouse: only the read after it
                // failed. Without the clubhouse the game would be refused every later join.
                EngineLog.Warning("Clubhouse - the clubhouse joined automatically could not be read again: " + refreshFailure);
                PlacedAutomatically(clubhouse);
                success?.Invoke();
            });
        }, failure), (status, code, error, _) =>
        {
            // A refused step moves on whatever its error, and only the last one's error reaches
            // the caller. With four entries, step 3 is the last, as 3 + 1 is not below 4.
            if (step + 1 < AutoJoinClubhouseArgArr.Length)
            {
                AutoJoin(step + 1, success, failure);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), failure);
        });
    }

    /// <summary>Founds this clubhouse, which the creation screen has filled, with the player as its Captain.</summary>
    public void Create(Action? success, Action<BrainCloudFailureData>? failure) =>
        Groups.CreateGroup(
            Data.name ?? "", Data.groupType, Summary.isOpenGroup, new GroupACL(1, 1), Data.data.ToString(), ClubhouseMember.DefaultClubhouseOwnerAttributes,
            ClubhouseMember.DefaultClubhouseMemberAttributes,
            GroupReply.Read(nameof(Create), data =>
            {
                // Applied before the clubhouse becomes current, so that listeners and the
                // analytics event meet the backend's record and not just what the screen filled
                // in.
                Apply(data, includePendingMembers: true);
                CurrentClubhouse = this;
                Analytics.AnalyticsEvents.ClubhouseTracking.ClubhouseCreated(Data.groupId ?? "");
                RaiseChanged();
                success?.Invoke();
            }, failure),
            BrainCloudCallbackUtil.GenericOnFailureCallback(failure));

    public void Join(Action? success, Action? onProbation, Action<BrainCloudFailureData>? failure)
    {
        // A pending request blocks a join as much as a membership does; it has to be withdrawn
        // first.
        if (CurrentClubhouse is not null || PendingClubhouse is not null)
        {
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.GenerateError(0, 0, "Must leave clubhouse first"), failure);
            return;
        }

        Groups.JoinGroup(Data.groupId ?? "", GroupReply.Read(nameof(Join), data =>
        {
            // A reply without joinResult gives null here, which falls to the last case and is
            // reported as a failure.
            switch (data["joinResult"]?.GetValue<string>())
            {
                case "ADDED_AS_MEMBER":
                    Added(success, failure);
                    break;
                case "REQUEST_PENDING":
                    // The player is not a member yet, so onProbation is called in place of
                    // success.
                    PendingClubhouse = this;
                    RaiseChanged();
                    onProbation?.Invoke();
                    break;
                case "ALREADY_MEMBER":
                    EngineLog.Warning("Didn't think we were a member but we are.");
                    // Counts as a success, but unlike a fresh join it sends no analytics event and
                    // does not read the members again.
                    CurrentClubhouse = this;
                    RaiseChanged();
                    success?.Invoke();
                    break;
                case var other:
                    // The backend said something else: report it rather than leave the caller waiting.
                    BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.GenerateError(0, 0, "Unknown join result " + other), failure);
                    break;
            }
        }, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    public void Leave(Action? success, Action<BrainCloudFailureData>? failure)
    {
        // The chat makes no clubhouse callbacks while the player is leaving. They come back only
        // on failure; on success Left shuts the chat down.
        Chat.MakeClubhouseCallbacks = false;
        Groups.LeaveGroup(Data.groupId ?? "", (_, _) => Left(success), (status, code, error, _) =>
        {
            Chat.MakeClubhouseCallbacks = true;
            if (code == LeftAlready && IsCurrent)
            {
                Left(success);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), failure);
        });
    }

    public void WithdrawJoinRequest(Action? success, Action<BrainCloudFailureData>? failure) =>
        Scripts.WithdrawGroupJoinRequest(Data.groupId ?? "", (_, _) => Withdrawn(success), (status, code, error, _) =>
        {
            // Both conditions are needed: for a clubhouse that is no longer the pending one, the
            // same code is passed on as a failure.
            if (code == RequestGone && ReferenceEquals(this, PendingClubhouse))
            {
                // Sent without callbacks, so its outcome is ignored; the pending state is cleared
                // and success reported without waiting for it.
                Groups.LeaveGroup(Data.groupId ?? "", null, null);
                Withdrawn(success);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), failure);
        });

    public void KickEverybody(Action? success, Action<BrainCloudFailureData>? failure) =>
        Scripts.EmptyGroup(Data.groupId ?? "", BrainCloudCallbackUtil.GenericOnSuccessCallback(success), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));

    /// <summary>
    /// The delete names the version last read, which the backend can refuse as outdated. The
    /// refresh fetches the current one and the second call passes false, so at most two deletes are
    /// sent and a second mismatch goes to failure.
    /// </summary>
    public void Destroy(bool retryOnVersionMismatch, Action? success, Action<BrainCloudFailureData>? failure) =>
        Groups.DeleteGroup(Data.groupId ?? "", Data.version, (_, _) =>
        {
            Chat.Shutdown();
            if (IsCurrent)
            {
                CurrentClubhouse = null;
                RaiseChanged();
                success?.Invoke();
            }
        }, (status, code, error, _) =>
        {
            if (status == 400 && code == VersionMismatch && retryOnVersionMismatch)
            {
                Refresh(includePendingMembers: false, () => Destroy(false, success, failure), failure);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), failure);
        });

    private void Added(Action? success, Action<BrainCloudFailureData>? failure)
    {
        // Set before the member list is read, because the membership holds even if that read
        // fails; a failure from here concerns only the list.
        CurrentClubhouse = this;
        Analytics.AnalyticsEvents.ClubhouseTracking.ClubhouseJoined(Data.groupId ?? "", automaticallyPlaced: false);
        RefreshMembers(() =>
        {
            RaiseChanged();
            success?.Invoke();
        }, refreshFailure =>
        {
            // The player is a member whatever the member list says; the screens follow the clubhouse, not the list.
            RaiseChanged();
            failure?.Invoke(refreshFailure);
        });
    }

    private static void PlacedAutomatically(Clubhouse clubhouse)
    {
        CurrentClubhouse = clubhouse;
        Analytics.AnalyticsEvents.ClubhouseTracking.ClubhouseJoined(clubhouse.Data.groupId ?? "", automaticallyPlaced: true);
        RaiseChanged();
    }

    private void Left(Action? success)
    {
        Chat.Shutdown();
        // Listeners are told only if this was the current clubhouse, while success is called
        // either way.
        if (IsCurrent)
        {
            CurrentClubhouse = null;
            RaiseChanged();
        }

        success?.Invoke();
    }

    private void Withdrawn(Action? success)
    {
        // A clubhouse that is no longer the pending one leaves another's pending state untouched.
        if (ReferenceEquals(this, PendingClubhouse))
        {
            PendingClubhouse = null;
            RaiseChanged();
        }

        success?.Invoke();
    }

    /// <summary>One step of an automatic join: the group types to look in and the query.</summary>
    public sealed record AutoJoinClubhouseArgs(string[] ClubhouseTypes, string Query);
}
