using System.Text.Json.Nodes;
using Network;

namespace Vessic.Tools;

/// <summary>
/// Every published team event has the game's description, and both sides agree on its tiers: the server pays team points by
/// its copy, the game shows and pays rewards by its own.
/// </summary>
internal sealed class TeamEventCheck : ICheck
{
    public IEnumerable<string> FindProblems()
    {
        var published = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Content, "services", "team-events.json")))!["events"]!.AsArray();
        foreach (var board in published.Select(node => node!.AsObject()))
        {
            var id = board["leaderboardId"]!.GetValue<string>();
            if (ClubhouseEventMeta.LoadMetadataForEvent(id) is not { } meta)
            {
                yield return $"{id}: there is no \"{ClubhouseEventMeta.ResourcePrefix}{id}\"";
                continue;
            }

            var server = board["tiers"]!.AsArray().Select(tier => (tier!["threshold"]!.GetValue<int>(), tier["teamPoints"]!.GetValue<int>()));
            var game = meta.Rewards.Select(tier => (tier.Threshold, tier.TeamPoints));
            if (!server.SequenceEqual(game))
            {
                yield return $"{id}: the published tiers and the game's differ in their thresholds or team points";
            }

            if (meta.Rewards.Zip(meta.Rewards.Skip(1)).Any(pair => pair.Second.Threshold <= pair.First.Threshold) || meta.Rewards is [{ VisibleClubhouseLevel: > 0 }, ..])
            {
                yield return $"{id}: the tiers must rise and the first must show at every clubhouse level";
            }
        }
    }
}
