using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>The outcome of one team-play operation. No error means success.</summary>
public class Response
{
    public Response()
    {
        ResponseTime = TimeUtil.BestGuessCurrentDateTime;
    }

    public Response(Headers headers, DateTime responseTime, Error? error)
    {
        Headers = headers;
        ResponseTime = responseTime;
        Error = error;
    }

    public Headers Headers { get; set; }

    /// <summary>When the response was made; every object read from its reply takes it as its last update.</summary>
    public DateTime ResponseTime { get; set; }

    public Error? Error { get; set; }

    public string? SessionControllerName { get; set; }

    public ErrorType ErrorType => Error?.Type ?? ErrorType.NoError;

    public override string ToString() => $"[Response: Error={Error}, Headers={Headers}, SessionControllerName={SessionControllerName}]";
}
