namespace Trellon.Util.Net;

/// <summary>The reply with a division's board.</summary>
public class GetTournamentLeaderboardResponse<T> : TournamentLeaderboard<T>, IErrorResponse
{
    [Optional]
    public string? error;

    [Optional]
    public int errorCode;

    string? IErrorResponse.Error => error;

    int IErrorResponse.ErrorCode => errorCode;
}
