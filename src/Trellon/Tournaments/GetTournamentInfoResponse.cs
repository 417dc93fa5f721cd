namespace Trellon.Util.Net;

/// <summary>The reply with one tournament.</summary>
public class GetTournamentInfoResponse : TournamentInfo, IErrorResponse
{
    [Optional]
    public string? error;

    [Optional]
    public int errorCode;

    string? IErrorResponse.Error => error;

    int IErrorResponse.ErrorCode => errorCode;
}
