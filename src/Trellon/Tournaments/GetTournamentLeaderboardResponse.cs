namespace Trellon.Util.Net;

/// <summary>The reply with a division's board.</summary>
public class GetTournamentLeaderboardResponse<T> : TournamentLeaderboard<T>;
