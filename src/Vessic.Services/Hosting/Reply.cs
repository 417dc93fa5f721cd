using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>What a handler answers.</summary>
internal sealed record Reply(byte[] Body, string ContentType = "application/octet-stream", int Status = StatusCodes.Status200OK)
{
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>How long the answer is held back, after the request's work is done, without holding up other requests.</summary>
    public TimeSpan Delay { get; init; }

    public static implicit operator Reply(JsonNode json) => Json(json.ToJsonString());

    public static Reply Json(string text) => new(Encoding.UTF8.GetBytes(text), "application/json");

    public static Reply Error(int status, string reason, int errorCode = 0) =>
        Json(new JsonObject { ["error"] = reason, ["errorCode"] = errorCode }.ToJsonString()) with { Status = status };
}
