/*
 * Sends requests that need a signed-in user, for clients derived from it.
 * SendAuthenticatedRequestAsync waits for sign-in, sends through SendOnce and, on status 401,
 * refreshes the token and sends a second and last time. It then turns the final status into either
 * the parsed reply or an exception, so a caller that gets a value need not look at the status.
 */
using System.Net;
using Trellon.Pelmar;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>A client that waits for sign-in, tries once more with a fresh token, and turns error replies into exceptions.</summary>
public abstract class AuthenticatedWebServiceClient(IAuthService authService, IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager)
    : HalvexWebServiceClient(httpClient, appInstanceManager)
{
    protected IAuthService AuthService => authService;

    protected virtual async Task WaitForAuthentication()
    {
        if (!await authService.WaitForAuthenticationSuccessAsync())
        {
            throw new AuthException("User could not be authenticated");
        }
    }

    protected async Task<TResponse> SendAuthenticatedRequestAsync<TRequest, TResponse>(
        string endpoint, Action<TRequest>? setup = null, bool treatErrorCodeAsNormalResponse = false)
        where TRequest : HalvexHttpRequest, new()
        where TResponse : IErrorResponse, new()
    {
        await WaitForAuthentication();
        var reply = await SendOnce<TRequest, TResponse>(endpoint, setup);
        if (reply.RawResponse.HttpStatusCode == HttpStatusCode.Unauthorized)
        {
            // The second send differs only because SendOnce reads authService.Token anew. It also
            // builds a new request and runs setup again, so setup must be repeatable.
            await authService.RefreshTokenAsync();
            reply = await SendOnce<TRequest, TResponse>(endpoint, setup);
        }

        var (status, text, response) = (reply.RawResponse.HttpStatusCode, reply.RawResponse.GetText(), reply.ParsedResponse);
        // A 400 with error code 7 is returned or thrown as treatErrorCodeAsNormalResponse says; a
        // 400 with code 0 falls to the last arm, as does a 204.
        return status switch
        {
            HttpStatusCode.OK => response,
            HttpStatusCode.BadRequest when response.ErrorCode != 0 => treatErrorCodeAsNormalResponse
                ? response
                : throw new HalvexHttpClientException((long)status, text, $"Error ({response.ErrorCode} - {response.Error}) when calling endpoint {endpoint}."),
            HttpStatusCode.Unauthorized => throw new AuthException($"User could not be authorized after second attempt when calling endpoint {endpoint}."),
            _ => throw new HalvexHttpClientException(
                (long)status, text, $"Unexpected response status code {status} while calling endpoint {endpoint}. Full response: {text}"),
        };
    }

    private async Task<WrappedResponse<TResponse>> SendOnce<TRequest, TResponse>(string endpoint, Action<TRequest>? setup)
        where TRequest : HalvexHttpRequest, new()
        where TResponse : new()
    {
        try
        {
            return await SendRequestAsync<TRequest, TResponse>(endpoint, authService.Token, setup);
        }
        catch (Exception error)
        {
            // Failures of setup, sending and parsing all leave as one exception type with the
            // cause inside; they are not retried.
            throw new HalvexHttpClientException($"Unexpected error while calling endpoint {endpoint}.", error);
        }
    }
}
