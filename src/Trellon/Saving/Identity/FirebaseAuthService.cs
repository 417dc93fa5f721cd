using Platform.Accounts;
using Trellon.Saving;
using Trellon.Support;

namespace Trellon.Util.Net;

/// <summary>
/// The player's one platform account: opened with the first identity provider added, with further providers attached to it
/// as the player signs in with them. The first add, however it ends, ends the first authentication.
/// </summary>
public partial class FirebaseAuthService(IFirebaseAuth auth) : IAuthService
{
    public const string UserIdPreference = "FirebaseUserId";

    private EventHandler? authenticationSucceeded;
    private EventHandler? authenticationFailed;

    public event EventHandler AuthenticationSucceeded
    {
        add => Subscribe(ref authenticationSucceeded, value, add: true);
        remove => Subscribe(ref authenticationSucceeded, value, add: false);
    }

    public event EventHandler AuthenticationFailed
    {
        add => Subscribe(ref authenticationFailed, value, add: true);
        remove => Subscribe(ref authenticationFailed, value, add: false);
    }

    public string? Token { get; protected set; }

    public string? UserId => User?.UserId;

    public string? DisplayName => User?.DisplayName;

    public bool AuthenticationHasCompleted { get; private set; }

    protected IFirebaseAuth Auth => auth;

    protected IFirebaseUser? User { get; set; }

    public virtual async Task AddIdentityProviderAsync(IdentityProvider provider)
    {
        var hadUser = User is not null;
        DebugLog($"Adding {(provider.Authenticated ? "authenticated" : "unauthenticated")} identity provider with key {provider.ProviderKey}");
        try
        {
            User ??= await GetCurrentUser();
            User = User is not null ? await LinkIdentityAsync(provider) : await SignInFirstTime(provider);
            await UpdateUserName(provider);
        }
        finally
        {
            if (!hadUser)
            {
                OnFinishAuthentication();
            }
        }
    }

    public virtual async Task RemoveIdentityProviderAsync(string providerKey)
    {
        if (User is null)
        {
            return;
        }

        DebugLog("Removing identity provider with key " + providerKey);
        if (providerKey != IdentityProviderAnonymous.Anonymous)
        {
            await User.UnlinkAsync(providerKey == IdentityProviderFacebook.Key ? AccountCredential.FacebookProviderId : providerKey);
        }
    }

    public virtual void WipeData()
    {
        DebugLog("Wipe data");
        auth.SignOut();
        (User, Token) = (null, null);
    }

    public virtual void CleanUp()
    {
        (User, Token, AuthenticationHasCompleted) = (null, null, false);
        (authenticationSucceeded, authenticationFailed) = (null, null);
    }

    public async Task RefreshTokenAsync()
    {
        if (User is null)
        {
            throw new AuthException("Cannot refresh user token before authenticating");
        }

        DebugLog("Refreshing Firebase token");
        Token = await User.TokenAsync(forceRefresh: true);
    }

    protected void OnFinishAuthentication()
    {
        AuthenticationHasCompleted = true;
        (string.IsNullOrEmpty(Token) ? authenticationFailed : authenticationSucceeded)?.Invoke(this, EventArgs.Empty);
    }

    protected void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, GetType().FullName + " - " + message);

    private static void Subscribe(ref EventHandler? handlers, EventHandler value, bool add)
    {
        EventHandler? seen;
        EventHandler? current = handlers;
        do
        {
            seen = current;
            var changed = add ? (EventHandler?)Delegate.Combine(seen, value) : (EventHandler?)Delegate.Remove(seen, value);
            current = Interlocked.CompareExchange(ref handlers, changed, seen);
        }
        while (current != seen);
    }

    private Task<IFirebaseUser?> GetCurrentUser()
    {
        var reported = new TaskCompletionSource<IFirebaseUser?>();
        Action? handler = null;
        handler = () =>
        {
            auth.StateChanged -= handler;
            reported.TrySetResult(auth.CurrentUser);
        };
        auth.StateChanged += handler;
        return reported.Task;
    }

    private async Task UpdateUserName(IdentityProvider provider)
    {
        if (User is { DisplayName: var name } user && !provider.IsAnonymous && string.IsNullOrWhiteSpace(name)
            && provider.ShortHumanReadableIdentity is { } shortName && !string.IsNullOrWhiteSpace(shortName))
        {
            await user.UpdateUserProfileAsync(shortName);
        }
    }
}
