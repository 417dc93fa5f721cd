namespace Trellon.Util.Http;

/// <summary>Sends requests and resumes on the main thread.</summary>
public interface IHalvexHttpClient
{
    /// <summary>Any status is a reply; the task fails with <see cref="HalvexHttpClientException"/> only when none came.</summary>
    Task<HalvexResponse> SendAsync(
        HalvexHttpRequest request, IAuthMethod? authMethod, CancellationToken cancellation = default, float? timeoutSeconds = null, string? debugText = null);
}
