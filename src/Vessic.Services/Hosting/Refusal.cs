/*
 * Carries a refused request's status, reason and error code up the stack as an exception; the
 * factories only build it, so callers must throw the result.
 */
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>Ends a request with a client-error status and a reason.</summary>
internal sealed class Refusal(int status, string reason, int errorCode = 0) : Exception(reason)
{
    public int Status => status;

    /// <summary>
    /// Stays 0 from Unauthorized and NotFound, which take no code.
    /// </summary>
    public int ErrorCode => errorCode;

    public static Refusal BadRequest(string reason, int errorCode = 0) => new(StatusCodes.Status400BadRequest, reason, errorCode);

    public static Refusal Unauthorized(string reason) => new(StatusCodes.Status401Unauthorized, reason);

    public static Refusal NotFound(string reason) => new(StatusCodes.Status404NotFound, reason);
}
