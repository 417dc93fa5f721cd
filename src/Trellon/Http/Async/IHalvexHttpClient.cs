namespace Trellon.Util.Http;

/// <summary>Sends requests and resumes on the main thread.</summary>
public interface IHalvexHttpClient
{
    /// <summary>
    /// Any status is a reply. The task fails with <see cref="HalvexHttpClientException"/> when none came, or when the platform
    /// reported an error for it.
    /// </summary>
    Task<HalvexResponse> SendAsync(
        HalvexHttpRequest request, IAuthMethod? authMethod, CancellationToken cancellation = default, float? timeoutSeconds = null, string? debugText = null);
}
