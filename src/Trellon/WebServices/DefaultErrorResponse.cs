/*
 * Carries a reply's error fields for IErrorResponse; they start as null and 0, no error.
 */
using Trellon.Saving;

namespace Trellon.Util.Net;

/// <inheritdoc/>
public class DefaultErrorResponse : IErrorResponse
{
    [Optional]
    public string? error;

    [Optional]
    public int errorCode;

    string? IErrorResponse.Error => error;

    int IErrorResponse.ErrorCode => errorCode;
}
