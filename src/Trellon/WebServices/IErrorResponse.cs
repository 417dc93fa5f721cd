namespace Trellon.Util.Net;

/// <summary>The members that any reply of a web service may carry. Code 0 is no error.</summary>
public interface IErrorResponse
{
    string? Error { get; }

    int ErrorCode { get; }
}
