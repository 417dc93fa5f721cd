using System.Text.Json.Nodes;
using Platform.Accounts;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>
/// The game's sign-in service: the platform account, with a social sign-in exchanged through the token exchange service in
/// place of being handed to the platform. An exchange that finds no user signs in anonymously and links, a bounded number of times.
/// </summary>
public partial class UlmbrookAuthService : FirebaseAuthService
{
    public const int ErrorCodeUserNotFound = 10;

    /// <summary>Each "no such user" answer signs in anonymously and asks again; a service that keeps saying so is given up on.</summary>
    public const int MaxUserNotFoundRetries = 2;

    private readonly UlmbrookAuthFacebookTokenService _fbService;
    private string? _linkedFacebookToken;

    public UlmbrookAuthService(IFirebaseAuth firebaseAuth, IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager)
        : base(firebaseAuth)
    {
        _fbService = new UlmbrookAuthFacebookTokenService(httpClient, appInstanceManager, this);
    }

    private static bool IsUnreachable(Exception error) => error switch
    {
        AccountException { ErrorCode: AccountException.NetworkError } => true,
        HalvexHttpClientException { InnerException: { } inner } => IsUnreachable(inner) || inner is IOException or HttpRequestException,
        _ => error.InnerException is { } inner && IsUnreachable(inner),
    };

    private static bool IsForgotten(Exception error) => error switch
    {
        AccountException { ErrorCode: AccountException.UserNotSignedIn } => true,
        _ => error.InnerException is { } inner && IsForgotten(inner),
    };

    public override Task RemoveIdentityProviderAsync(string providerKey)
    {
        if (providerKey == IdentityProviderFacebook.Key)
        {
            _linkedFacebookToken = null;
        }

        return base.RemoveIdentityProviderAsync(providerKey);
    }

    /// <summary>
    /// Services that cannot be reached leave the player signed out of them for now, which is a warning, not a failure: the
    /// authentication has ended without a token, and the next start tries again.
    /// </summary>
    public override async Task AddIdentityProviderAsync(IdentityProvider provider)
    {
        try
        {
            await AddOrStartAfresh(provider);
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            DebugLog("The sign-in services cannot be reached: " + error.Message);
            EngineLog.Warning("Signing in is put off, because the services cannot be reached: " + error.Message);
        }
    }

    /// <summary>
    /// Services that no longer know the account, such as a shared server that a copy joins after playing on its own, have made
    /// the platform sign out: the add is made once more from no account, which opens a new one.
    /// </summary>
    private async Task AddOrStartAfresh(IdentityProvider provider)
    {
        try
        {
            await Add(provider);
        }
        catch (Exception error) when (IsForgotten(error) && Auth.CurrentUser is null)
        {
            DebugLog("The services no longer know the account: " + error.Message);
            EngineLog.Warning("The services no longer know this installation's account, so it opens a new one: " + error.Message);
            WipeData();
            await Add(provider);
        }
    }

    private Task Add(IdentityProvider provider)
    {
        if (provider is IdentityProviderFacebook)
        {
            DebugLog("Adding custom Facebook token ");
            return AddFacebookToken(provider.Token ?? "");
        }

        return base.AddIdentityProviderAsync(provider);
    }

    public override void WipeData()
    {
        _linkedFacebookToken = null;
        base.WipeData();
    }

    public override void CleanUp()
    {
        _linkedFacebookToken = null;
        base.CleanUp();
    }

    private async Task AddFacebookToken(string facebookToken)
    {
        var announce = User is null;
        try
        {
            if (facebookToken == _linkedFacebookToken)
            {
                return;
            }

            for (var retries = 0; ; retries++)
            {
                var reply = await Exchange(facebookToken);
                if (reply.errorCode != ErrorCodeUserNotFound)
                {
                    await Finish(reply, facebookToken);
                    return;
                }

                announce = true;
                await SignInAnonymously(retries);
            }
        }
        finally
        {
            if (announce)
            {
                OnFinishAuthentication();
            }
        }
    }

    private async Task<FacebookTokenResponse> Exchange(string facebookToken)
    {
        User ??= Auth.CurrentUser;
        var endpoint = User is null ? "verifyFacebookToken" : "linkWithFacebook";
        if (User is not null)
        {
            Token = await User.TokenAsync(forceRefresh: false);
        }

        DebugLog($"Sending {endpoint} request");
        return await _fbService.SendRequestAsync(endpoint, facebookToken);
    }

    private async Task SignInAnonymously(int retries)
    {
        if (retries >= MaxUserNotFoundRetries)
        {
            DebugLog("User not found again. Giving up.");
            throw new AuthException("The token exchange found no user for the account.");
        }

        DebugLog("User not found. Signing in anonymously and trying again");
        User = await Auth.SignInAnonymouslyAsync();
        Token = null;
    }

    private async Task Finish(FacebookTokenResponse reply, string facebookToken)
    {
        if (reply.errorCode != 0)
        {
            DebugLog($"Bad request. Error: ({reply.errorCode}) {reply.error}");
            throw new AuthException(reply.error ?? "The token exchange refused the sign-in.");
        }

        if (reply.status == FacebookTokenResponse.Conflict)
        {
            DebugLog("link accounts conflict");
            WipeData();
        }

        if (User is null)
        {
            DebugLog("Signing in to Firebase with custom token");
            User = await Auth.SignInWithCustomTokenAsync(reply.customToken ?? throw new AuthException("The token exchange gave no sign-in token."));
            Token = null;
        }

        if (string.IsNullOrEmpty(Token) && User is not null)
        {
            DebugLog("Fetching Firebase token for Firebase user");
            Token = await User.TokenAsync(forceRefresh: false);
        }

        DebugLog("Sign in complete");
        _linkedFacebookToken = facebookToken;
    }

    /// <summary>The token exchange, which is itself part of signing in, so it waits for nobody.</summary>
    private sealed class UlmbrookAuthFacebookTokenService(IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager, IAuthService outer)
        : AuthenticatedWebServiceClient(outer, httpClient, appInstanceManager)
    {
        protected override string ServiceID => "auth";

        public Task<FacebookTokenResponse> SendRequestAsync(string endpoint, string facebookToken) =>
            SendAuthenticatedRequestAsync<HalvexPostRequest, FacebookTokenResponse>(
                endpoint,
                request =>
                {
                    request.AutomaticallyGzipContent = true;
                    request.Body = new JsonObject { ["token"] = facebookToken }.ToJsonString();
                },
                treatErrorCodeAsNormalResponse: true);

        protected override Task WaitForAuthentication() => Task.CompletedTask;
    }
}
