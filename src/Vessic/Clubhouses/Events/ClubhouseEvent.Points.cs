using System.Text.Json.Nodes;

namespace Network;

/// <summary>
/// The team's points read again. A team mate's points reach the clubhouse only through the backend's record of them, so the
/// clubhouse page reads it whenever it shows, and every mate sees the same total as the ranking under it.
/// </summary>
public partial class ClubhouseEvent
{
    private Action<ClubhouseEvent>? pointsRead;

    /// <summary>Raised when a fresh read changed the points of a version that this event knows.</summary>
    public event Action<ClubhouseEvent>? PointsRead
    {
        add => pointsRead += value;
        remove => pointsRead -= value;
    }

    /// <summary>Reads the clubhouse's points of every event again and gives them to the events already loaded.</summary>
    public static void ReadPoints(Clubhouse clubhouse, IReadOnlyList<ClubhouseEvent> events)
    {
        var context = SearchContext.Replace(GroupIDReplaceKey, clubhouse.Data.groupId ?? "", StringComparison.Ordinal);
        Groups.ReadGroupEntitiesPage(context, (reply, _) => PointsArrived(reply, events), BrainCloudCallbackUtil.GenericOnFailureCallback(null));
    }

    private static void PointsArrived(string reply, IReadOnlyList<ClubhouseEvent> events)
    {
        Dictionary<string, Dictionary<int, int>> scoreSet;
        try
        {
            var items = JsonNode.Parse(reply)?["data"]?["results"]?["items"] as JsonArray ?? throw new FormatException("no items");
            scoreSet = items.Count == 0 ? [] : ReadScoreSet(items[0]!["data"]!.AsObject());
        }
        catch (Exception error)
        {
            EngineLog.Warning("ClubhouseEvent - the clubhouse's event points could not be read again: " + error.Message);
            return;
        }

        foreach (var teamEvent in events)
        {
            if (scoreSet.TryGetValue(teamEvent.Data.leaderboardId ?? "", out var versions))
            {
                teamEvent.TakePoints(versions);
            }
        }
    }

    private void TakePoints(Dictionary<int, int> versions)
    {
        var changed = false;
        foreach (var (version, points) in versions)
        {
            changed |= Data.scores.GetValueOrDefault(version) != points;
            Data.scores[version] = points;
        }

        if (changed)
        {
            EventLeaderboard.Invalidate();
            pointsRead?.Invoke(this);
        }
    }
}
