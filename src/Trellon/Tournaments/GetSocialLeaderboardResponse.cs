namespace Trellon.Util.Net;

/// <summary>The reply with the board of the caller's friends.</summary>
public class GetSocialLeaderboardResponse<T> : SocialLeaderboard<T>, IErrorResponse
{
    [Optional]
    public string? error;

    [Optional]
    public int errorCode;

    string? IErrorResponse.Error => error;

    int IErrorResponse.ErrorCode => errorCode;
}
