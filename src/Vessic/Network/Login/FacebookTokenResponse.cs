/*
 * Holds the answer's fields under their lower-case names and exposes error and errorCode through
 * explicit IErrorResponse members, which are visible only through that interface.
 */
using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The token exchange's answer.</summary>
public class FacebookTokenResponse : IErrorResponse
{
    public const string Conflict = "conflict";

    [Optional]
    public string? status;

    [Optional]
    public string? customToken;

    [Optional]
    public int errorCode;

    [Optional]
    public string? error;

    string? IErrorResponse.Error => error;

    int IErrorResponse.ErrorCode => errorCode;
}
