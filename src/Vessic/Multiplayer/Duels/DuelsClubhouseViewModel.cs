using Menu;

namespace Network;

/// <summary>
/// The members of the player's clubhouse as the duel pages list them, each with their place on the clubhouse's rank board:
/// the most recently seen first, then by rating, level and rank. Only members whose summary has been published are listed.
/// </summary>
public class DuelsClubhouseViewModel
{
    private bool loadingClubhouseMembers;

    public DuelsClubhouseViewModel()
    {
        Clubhouse.CurrentClubhouseChanged += LoadClubhouseMembers;
        Clubhouse.Load();
    }

    public event Action<List<MemberMMR>>? ClubhouseMembersReceived;

    public Clubhouse? Clubhouse => Network.Clubhouse.CurrentClubhouse;

    public List<MemberMMR> ClubhouseMembers { get; private set; } = [];

    /// <summary>Whether a member list has been built at least once in this run.</summary>
    public bool HasLoaded { get; private set; }

    public static List<MemberMMR> Rank(IEnumerable<IClubhouseMember> members, IReadOnlyDictionary<string, long> scores)
    {
        var entries = members
            .Where(member => member.HasPlayerSummary && member.SummaryFriendData is not null)
            .Select(member => (Member: member, MMR: (int)scores.GetValueOrDefault(member.ProfileId ?? "")))
            .ToList();
        var places = entries.Select(entry => entry.MMR).Distinct().OrderDescending().ToList();
        return [.. entries
            .Select(entry => new MemberMMR(entry.Member, entry.MMR, places.IndexOf(entry.MMR) + 1))
            .OrderByDescending(entry => entry.Member.SummaryFriendData?.lastLoginSecondsSince1970 ?? 0)
            .ThenByDescending(entry => entry.MMR)
            .ThenByDescending(entry => entry.Member.SummaryFriendData?.level ?? 0)
            .ThenBy(entry => (int)entry.Member.MemberRank)];
    }

    public void LoadClubhouseMembers()
    {
        if (Clubhouse is not { } clubhouse)
        {
            Receive([]);
            return;
        }

        if (loadingClubhouseMembers)
        {
            return;
        }

        loadingClubhouseMembers = true;
        clubhouse.RankLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, scores =>
        {
            loadingClubhouseMembers = false;
            var byPlayer = scores.Where(score => score.playerId is not null).GroupBy(score => score.playerId!).ToDictionary(group => group.Key, group => group.First().score);
            Receive(Rank(clubhouse.Members.Values, byPlayer));
        }, _ => loadingClubhouseMembers = false);
    }

    /// <summary>
    /// A listed member with that id; else a member of the clubhouse not listed yet for want of a published summary, so that a
    /// duel with a team-mate is never taken for one with a stranger and dropped from the save.
    /// </summary>
    public IClubhouseMember? GetPlayerFromID(string? profileId) =>
        ClubhouseMembers.Find(entry => entry.Member.ProfileId == profileId)?.Member ?? UnlistedMember(profileId);

    public IClubhouseMember? GetPlayerFromName(string? name) => ClubhouseMembers.Find(entry => entry.Member.Name == name)?.Member;

    private IClubhouseMember? UnlistedMember(string? profileId) =>
        profileId is not null && Clubhouse?.Members.GetValueOrDefault(profileId) is { IsLocalPlayer: false } member ? member : null;

    /// <summary>Keeps a list that a load built, and tells the pages.</summary>
    public void Receive(List<MemberMMR> members)
    {
        ClubhouseMembers = members;
        HasLoaded = true;
        ClubhouseMembersReceived?.Invoke(members);
    }

    /// <summary>One member with their rating on the clubhouse's rank board and their place there, from 1.</summary>
    public sealed record MemberMMR(IClubhouseMember Member, int MMR, int Place) : IClubhouseMemberListEntry;
}
