/*
 * Answers requests for a tournament's clan and player rankings, from the session's score-list
 * caches where they are recent enough. RefreshScores checks the caches itself and asks for the
 * wanted kinds in one GetRankings call, while the Get methods each go through one factory for one
 * list. Lists are keyed by schedule, tournament and clan, with clan 0 for the rankings across
 * clans.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>The tournament's rankings, fetched through the score-list caches.</summary>
public partial class Tournament
{
    public void RefreshScores(DateTime timeRequirement, LeaderboardType types, TeamPlayCallback<Tournament>? callback)
    {
        if (!ScoresNeeded(timeRequirement, types))
        {
            // A null response tells the caller that nothing was sent. The cached instance is
            // preferred, as it may not be this object.
            callback?.Invoke(null, Session.TournamentFactory.GetCached(TournamentID) ?? this);
            return;
        }

        Session.GetRankings(TeamPlaySession.NoActionRequirement, PlayerClanID, ScheduleID, ScheduleUpdate, TournamentID, 1, types, (response, lists) =>
        {
            // The tournament comes from the first list returned, so a reply without lists gives
            // the callback null.
            var tournament = lists?.FirstOrDefault()?.Tournament;
            callback?.Invoke(Carrying(response, tournament), tournament);
        });
    }

    public void GetClanScores(TeamPlayCallback<Tournament, ScoreList<ClanScore>>? callback) => GetClanScores(DefaultScoresRequirement(), callback);

    public void GetClanScores(DateTime timeRequirement, TeamPlayCallback<Tournament, ScoreList<ClanScore>>? callback) =>
        GetScores(Session.ClanScoreListFactory, 0, timeRequirement, callback);

    public void GetTopPlayersScores(TeamPlayCallback<Tournament, ScoreList<PlayerScore>>? callback) => GetTopPlayersScores(DefaultScoresRequirement(), callback);

    public void GetTopPlayersScores(DateTime timeRequirement, TeamPlayCallback<Tournament, ScoreList<PlayerScore>>? callback) =>
        GetScores(Session.PlayerScoreListFactory, 0, timeRequirement, callback);

    public void GetClanTopPlayerScores(Clan clan, TeamPlayCallback<Tournament, ScoreList<PlayerScore>>? callback) =>
        GetClanTopPlayerScores(clan, DefaultScoresRequirement(), callback);

    public void GetClanTopPlayerScores(Clan clan, DateTime timeRequirement, TeamPlayCallback<Tournament, ScoreList<PlayerScore>>? callback) =>
        GetScores(Session.PlayerScoreListFactory, clan.ClanID, timeRequirement, callback);

    /// <summary>
    /// At 12:00 a list updated at 11:55 still serves, and one from 11:54 doesn't, since Stale
    /// compares with a strict less-than.
    /// </summary>
    private static DateTime DefaultScoresRequirement() => TimeUtil.BestGuessCurrentDateTime.AddMinutes(-5);

    private static bool Stale<T>(ScoreListFactory<T> factory, ScoreListIdentifier id, DateTime requirement)
        where T : Score =>
        factory.GetCached(id) is not { } list || list.LastUpdate < requirement;

    private bool ScoresNeeded(DateTime requirement, LeaderboardType types)
    {
        // One stale kind is enough to fetch them all. The clan's own ranking counts only when the
        // player has a clan, because id 0 would name the overall list.
        var needed = types.HasFlag(LeaderboardType.ClanRankings) && Stale(Session.ClanScoreListFactory, Identifier(0), requirement);
        needed = needed || (types.HasFlag(LeaderboardType.OverallMVPs) && Stale(Session.PlayerScoreListFactory, Identifier(0), requirement));
        return needed || (types.HasFlag(LeaderboardType.ClanMVPs) && PlayerClanID != 0 && Stale(Session.PlayerScoreListFactory, Identifier(PlayerClanID), requirement));
    }

    private ScoreListIdentifier Identifier(ulong clanID) => new(ScheduleID, TournamentID, clanID);

    private void GetScores<T>(ScoreListFactory<T> factory, ulong clanID, DateTime requirement, TeamPlayCallback<Tournament, ScoreList<T>>? callback)
        where T : Score =>
        factory.Get(Identifier(clanID), requirement, null, (response, list) =>
        {
            // Rebuilds the response around both values, keeping headers, time and error; a null
            // response stays null, unlike in RefreshScores.
            var carried = response is null ? null : new Response<Tournament, ScoreList<T>>(list?.Tournament, list, response.Headers, response.ResponseTime, response.Error);
            callback?.Invoke(carried, list?.Tournament, list);
        });
}
