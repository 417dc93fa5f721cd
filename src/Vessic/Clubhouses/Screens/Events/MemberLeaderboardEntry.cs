using Network;
using Network.Data;

namespace Menu;

/// <summary>A member's line in an event's ranking: rank score, points this version, and places now and in the last version.</summary>
public sealed record MemberLeaderboardEntry(IClubhouseMember Member, int MMR, int Score, int Place, int PrevPlace) : IClubhouseMemberListEntry
{
    /// <summary>
    /// Every member with dense places by points, highest first; members without a place come first, then by place and rank.
    /// Last version's places count only members who were in the clubhouse before this version began.
    /// </summary>
    public static List<MemberLeaderboardEntry> Rank(
        Clubhouse clubhouse, ClubhouseEvent teamEvent, ClubhouseLeaderboardScore[] ranks, ClubhouseLeaderboardScore[] current, ClubhouseLeaderboardScore[] previous)
    {
        var start = teamEvent.Data.CurrentVersionStartTime;
        var rankBy = ById(ranks);
        var currentBy = ById(current);
        var previousBy = ById(previous.Where(score => clubhouse.Members.TryGetValue(score.playerId ?? "", out var member) && member.JoinedTime < start));
        var currentValues = Values(currentBy.Values);
        var previousValues = Values(previousBy.Values);
        return [.. clubhouse.Members.Values
            .Select(member => new MemberLeaderboardEntry(
                member,
                (int)(rankBy.GetValueOrDefault(member.ProfileId ?? "")?.score ?? 0),
                (int)(currentBy.GetValueOrDefault(member.ProfileId ?? "")?.score ?? 0),
                PlaceOf(currentBy, currentValues, member),
                PlaceOf(previousBy, previousValues, member)))
            .OrderBy(entry => entry.Place)
            .ThenByDescending(entry => entry.MMR)];
    }

    private static Dictionary<string, ClubhouseLeaderboardScore> ById(IEnumerable<ClubhouseLeaderboardScore> scores) =>
        scores.Where(score => score.playerId is not null).GroupBy(score => score.playerId!).ToDictionary(group => group.Key, group => group.First());

    private static List<long> Values(IEnumerable<ClubhouseLeaderboardScore> scores) => [.. scores.Select(score => score.score).Distinct().OrderDescending()];

    private static int PlaceOf(Dictionary<string, ClubhouseLeaderboardScore> scores, List<long> values, IClubhouseMember member)
    {
        var score = scores.GetValueOrDefault(member.ProfileId ?? "")?.score ?? 0;
        var index = values.IndexOf(score);
        return index < 0 ? 0 : index + 1;
    }
}
