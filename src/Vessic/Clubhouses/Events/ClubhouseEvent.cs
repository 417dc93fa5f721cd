/*
 * Loads a clubhouse's team events, hands in points and works out what ended versions pay.
 * ReadAllEvents reads the stored points, EntitiesRead turns them into a table of leaderboard,
 * version and points, and CombineWithLeaderboards joins that with the backend's leaderboards into
 * one event for each record. After AddPoints, the backend's answer updates Data in Submitted.
 * Versions are numbered upwards, and the one before currentVersionId is the last that ended.
 * Metadata.Rewards must run from the lowest threshold up, as team points take the last tier
 * reached.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network.Data;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// One team event of one clubhouse: a rotating leaderboard whose versions each collect the members' points. Its points come
/// from the clubhouse's "groupStats" entity; an ended version pays the members the tiers it reached and adds team points.
/// </summary>
public partial class ClubhouseEvent
{
    public const string EventEntityType = "groupStats";
    /// <summary>
    /// Stands before the version number in the entity's keys, as in "ver12" for version 12.
    /// </summary>
    public const string VersionPrefix = "ver";
    public const string GroupIDReplaceKey = "%GROUPID%";
    /// <summary>
    /// The group id must be put in for the placeholder before this is sent; ReadPoints uses the
    /// same text.
    /// </summary>
    public const string SearchContext = """{"searchCriteria":{"groupId":"%GROUPID%","entityType": "groupStats"}}""";

    private Action<ClubhouseEvent>? pointsSubmitted;

    public ClubhouseEvent(Clubhouse clubhouse, ClubhouseEventData data)
    {
        Data = data;
        Metadata = ClubhouseEventMeta.GetMetadataForEvent(data.leaderboardId ?? "");
        EventLeaderboard = new ClubhouseLeaderboard(clubhouse, data.leaderboardId ?? "", data.currentVersionId);
    }

    /// <summary>
    /// Raised once the answer has been applied to Data and before the caller's success callback,
    /// even when the submission changed nothing.
    /// </summary>
    public event Action<ClubhouseEvent>? PointsSubmitted
    {
        add => pointsSubmitted += value;
        remove => pointsSubmitted -= value;
    }

    /// <summary>Points that the design console adds to every version of every event; 0 in play.</summary>
    public static int ExtraPoints { get; set; }

    /// <summary>
    /// Changed in place by submissions and by fresh reads of the points, so holders of the event
    /// see new scores without loading it again.
    /// </summary>
    public ClubhouseEventData Data { get; }

    public ClubhouseEventMeta Metadata { get; }

    public ClubhouseLeaderboard EventLeaderboard { get; }

    /// <summary>How many points one member may add to one version.</summary>
    public virtual int MaxPointsPerUser => Data.data.GetValueOrDefault("maxPointsPerUser") is IConvertible most and not string
        ? Convert.ToInt32(most, CultureInfo.InvariantCulture)
        : 0;

    /// <summary>
    /// HasEnded takes a time at or before the Unix epoch as "no end known".
    /// </summary>
    public virtual DateTime ResetAt => Data.ResetAt;

    /// <summary>The version this event knows as current has ended by the game's clock.</summary>
    public bool HasEnded => ResetAt > DateTime.UnixEpoch && ResetAt <= GameTime.Now;

    /// <summary>
    /// Throws while the backend link is not started, so a read begun too early ends in an exception
    /// and not in the failure callback.
    /// </summary>
    private static IGroupService Groups => BcwInit.Bcw.GroupService ?? throw new InvalidOperationException("The backend link has not started.");

    public static void ReadAllEvents(Clubhouse clubhouse, Action<List<ClubhouseEvent>> success, Action<BrainCloudFailureData> failure)
    {
        var context = SearchContext.Replace(GroupIDReplaceKey, clubhouse.Data.groupId ?? "", StringComparison.Ordinal);
        Groups.ReadGroupEntitiesPage(
            context,
            (reply, _) => EntitiesRead(clubhouse, reply, success, failure),
            BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    /// <summary>
    /// The second request of the load: the backend's descriptions decide which events exist, and
    /// scoreSet only supplies their points.
    /// </summary>
    public static void CombineWithLeaderboards(
        Clubhouse clubhouse, Dictionary<string, Dictionary<int, int>> scoreSet, Action<List<ClubhouseEvent>> success, Action<BrainCloudFailureData> failure) =>
        ClubhouseLeaderboard.ReadAllLeaderboards(
            description => ClubhouseEventData.Create(description, clubhouse.Data.groupId ?? "", scoreSet),
            records => success([.. records.Select(record => new ClubhouseEvent(clubhouse, record))]),
            failure);

    /// <summary>Hands points in for the current version; the backend says how many it took.</summary>
    public virtual void AddPoints(int points, Action? success, Action<BrainCloudFailureData>? failure)
    {
        // Without a script service the failure callback is called at once and nothing is sent.
        if (BcwInit.Bcw.ScriptService is not { } scripts)
        {
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.GenerateError(0, 90001, "Not connected"), failure);
            return;
        }

        // The points are not counted locally yet; Data changes only when the answer arrives.
        scripts.IncrementGroupEventPoints(Data.GroupId, Data.leaderboardId ?? "", points, (reply, _) => Submitted(reply, success, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    /// <summary>The team points of every ended version: those of the last tier that its points reached.</summary>
    public int GetContributedTeamPoints() => Data.AvailableVersions
        .Where(version => version != Data.currentVersionId)
        .Sum(version => Metadata.Rewards.LastOrDefault(tier => Data[version] >= tier.Threshold)?.TeamPoints ?? 0);

    /// <summary>What the version that ended last pays, once: <paramref name="lastAwardedVersion"/> moves on to it.</summary>
    public IEnumerable<RewardData> GetAvailableRewards(Clubhouse clubhouse, ref int lastAwardedVersion)
    {
        // With version 8 running, 7 is to be paid. If 4 was the last one claimed, the mark moves
        // straight to 7 and versions 5 and 6 are passed over.
        var toAward = Data.currentVersionId - 1;
        if (lastAwardedVersion >= toAward)
        {
            EngineLog.Info("Clubhouse Event Rewards: Already claimed rewards for version " + toAward);
            return [];
        }

        // Compared with the start of the running version, not of the one being paid: whoever
        // joined while version 7 ran still gets its rewards, whoever joined after 8 began does
        // not. The mark stays where it was in that case.
        var start = Data.GetVersionStartTime(Data.currentVersionId);
        if (clubhouse.LocalMember is { } local && local.JoinedTime > start)
        {
            EngineLog.Info("Clubhouse Event Rewards: Joined time " + local.JoinedTime.ToString(CultureInfo.InvariantCulture) + " is higher than event start time " + start.ToString(CultureInfo.InvariantCulture));
            return [];
        }

        // Moved before the points are looked up, so a version without a record counts as claimed
        // and is not tried again.
        lastAwardedVersion = toAward;
        // Extra points let a version without a record through, so that rewards can be tried from
        // the design console.
        if (!Data.AvailableVersions.Contains(toAward) && ExtraPoints == 0)
        {
            // The default of 0 keeps Max from throwing on an empty list.
            var highest = Data.AvailableVersions.DefaultIfEmpty(0).Max();
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Clubhouse Event Rewards: Available versions (count: {0}; highest: {1}) does not contain version to award {2}", Data.AvailableVersions.Count, highest, toAward));
            return [];
        }

        var (points, level) = (Data[toAward], clubhouse.Data.ClubhouseLevel);
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Clubhouse Event Rewards: Selecting rewards from {0} items for {1} points with clubhouse level {2}", Metadata.Rewards.Length, points, level));
        // Rewards add up, unlike team points: with thresholds 100, 500 and 1000, 600 points pay
        // the first two tiers, less those whose level the clubhouse has not reached.
        return [.. Metadata.Rewards.Where(tier => points >= tier.Threshold && tier.VisibleClubhouseLevel <= level).Select(tier => tier.Reward)];
    }

    private static void EntitiesRead(Clubhouse clubhouse, string reply, Action<List<ClubhouseEvent>> success, Action<BrainCloudFailureData> failure)
    {
        Dictionary<string, Dictionary<int, int>> scoreSet;
        try
        {
            // A reply without the list is an error, handled by the catch below; an empty list is
            // valid and gets its own failure, so callers can tell a missing entity from an
            // unreadable answer.
            var items = JsonNode.Parse(reply)?["data"]?["results"]?["items"] as JsonArray ?? throw new FormatException("no items");
            if (items.Count == 0)
            {
                BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(500, 2373, "Missing entity groupStats"), failure);
                return;
            }

            // Only the first entity found is used.
            scoreSet = ReadScoreSet(items[0]!["data"]!.AsObject());
        }
        catch (Exception error)
        {
            EngineLog.Warning("ClubhouseEvent - the clubhouse's event points could not be read: " + error.Message);
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.InvalidResponse, failure);
            return;
        }

        // Outside the try, so that an error while combining is not reported as an unreadable
        // reply.
        CombineWithLeaderboards(clubhouse, scoreSet, success, failure);
    }

    /// <summary>
    /// Turns {"boardA": {"ver3": 120}} into boardA, 3, 120. The prefix is cut off by its length,
    /// without a check of its letters. A key with no number after it throws and fails the whole
    /// read, which both callers catch. Points are read as double and lose any fraction: 12.7
    /// becomes 12.
    /// </summary>
    private static Dictionary<string, Dictionary<int, int>> ReadScoreSet(JsonObject data) =>
        data.ToDictionary(
            board => board.Key,
            board => board.Value!.AsObject().ToDictionary(
                version => int.Parse(version.Key.AsSpan(VersionPrefix.Length), CultureInfo.InvariantCulture),
                version => (int)version.Value!.GetValue<double>()));

    private void Submitted(string reply, Action? success, Action<BrainCloudFailureData>? failure)
    {
        try
        {
            var submission = JsonNode.Parse(reply)?["data"] as JsonObject ?? throw new FormatException("no data");
            // The ranking is marked stale only when the answer changed something, which spares a
            // needless read.
            if (Data.ScoreSubmitted(submission))
            {
                EventLeaderboard.Invalidate();
            }

            pointsSubmitted?.Invoke(this);
        }
        catch (Exception error)
        {
            EngineLog.Warning("ClubhouseEvent - the submission's answer could not be read: " + error.Message);
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.InvalidResponse, failure);
            return;
        }

        // Outside the try, so that an exception in the caller's own callback does not call failure
        // as well.
        success?.Invoke();
    }
}
