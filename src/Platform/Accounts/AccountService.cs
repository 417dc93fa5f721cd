using System.Text.Json.Nodes;
using Platform.Http;

namespace Platform.Accounts;

/// <summary>
/// The platform's account service, over the local services. The account of this installation is remembered in the
/// preferences by its refresh token. It reports its state to each new listener in the frame after it subscribes.
/// </summary>
public sealed class AccountService
{
    private const string UserKey = "Accounts.UserId";
    private const string RefreshKey = "Accounts.RefreshToken";

    /// <summary>A token this close to lapsing is renewed first, so that it is still good when the request arrives.</summary>
    private const long RenewalMarginMilliseconds = 5 * 60_000;

    private bool restored;
    private Action? stateChanged;
    private Action? idTokenChanged;
    private AccountUser? current;

    static AccountService()
    {
        Engine.Resetting += () => DefaultInstance = new();
    }

    public static AccountService DefaultInstance { get; set; } = new();

    public AccountUser? CurrentUser => Restore();

    /// <summary>
    /// Raised after every sign-in and sign-out; a new subscriber is also told the present state in the next frame, so that
    /// one who subscribes after a sign-out still hears of it.
    /// </summary>
    public event Action StateChanged
    {
        add
        {
            stateChanged += value;
            MainThread.Post(() => ReportTo(value));
        }

        remove => stateChanged -= value;
    }

    /// <summary>Raised when the current account's ID token changes: a sign-in, a renewal, a sign-out or a deletion.</summary>
    public event Action IdTokenChanged
    {
        add => idTokenChanged += value;
        remove => idTokenChanged -= value;
    }

    /// <summary>The language of the service's own messages, or null for the service's default.</summary>
    public string? LanguageCode { get; set; }

    /// <summary>The service writes its messages in the language the player set the device to.</summary>
    public void UseAppLanguage() => LanguageCode = System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    private void ReportTo(Action subscriber)
    {
        if (stateChanged?.GetInvocationList().Contains(subscriber) == true)
        {
            subscriber();
        }
    }

    private static string Url(string operation) => $"{Settings.Get("Accounts.Url")}/{operation}";

    public Task<AccountUser> SignInAnonymouslyAsync() => SignInAsync("anonymous", []);

    public Task<AccountUser> SignInWithCustomTokenAsync(string customToken) =>
        SignInAsync("custom", new JsonObject { ["customToken"] = customToken });

    /// <summary>Signs in to the account of an e-mail address; the service checks the password.</summary>
    public Task<AccountUser> SignInWithEmailAndPasswordAsync(string email, string password) =>
        SignInAsync("email/signin", EmailBody(email, password));

    /// <summary>Opens a new account for an e-mail address; refused with error 10 when the address has one already.</summary>
    public Task<AccountUser> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        SignInAsync("email/create", EmailBody(email, password));

    /// <summary>Only an e-mail credential signs in directly; outside sign-ins go through the token exchange.</summary>
    public Task<AccountUser> SignInWithCredentialAsync(AccountCredential credential) => credential.ProviderId == AccountCredential.EmailProviderId
        ? SignInWithEmailAndPasswordAsync(credential.Identity ?? "", credential.Secret)
        : Task.FromException<AccountUser>(new AccountException(AccountException.NotSupported, $"Signing in with {credential.ProviderId} is not offered."));

    public async Task<AccountSignInResult> SignInAndRetrieveDataWithCredentialAsync(AccountCredential credential) =>
        new(await SignInWithCredentialAsync(credential), credential.ProviderId);

    /// <summary>
    /// The service never tells whether an address has an account, as its e-mail sign-in answers a wrong password and an
    /// unknown address alike.
    /// </summary>
    public Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email) =>
        Task.FromException<IReadOnlyList<string>>(new AccountException(AccountException.NotSupported, "The service does not tell which sign-ins an address has."));

    /// <summary>Sign-in through an outside provider's own pages is not offered on the desktop.</summary>
    public Task<AccountSignInResult> SignInWithProviderAsync(FederatedProvider provider) =>
        Task.FromException<AccountSignInResult>(NotOffered(provider));

    internal static AccountException NotOffered(FederatedProvider provider) =>
        new(AccountException.NotSupported, $"Signing in through the pages of {provider.ProviderId} is not offered.");

    /// <summary>The local services send no mail.</summary>
    public Task SendPasswordResetEmailAsync(string email) =>
        Task.FromException(new AccountException(AccountException.NotSupported, "The service sends no mail."));

    internal static JsonObject EmailBody(string email, string password) => new() { ["email"] = email, ["password"] = password };

    /// <summary>Forgets the account here, and ends its session at the service, so that none of its tokens works any more.</summary>
    public void SignOut()
    {
        EndSession(current?.RefreshToken ?? Preferences.GetString(RefreshKey));
        ForgetHere();
    }

    private void ForgetHere()
    {
        Preferences.Delete(UserKey);
        Preferences.Delete(RefreshKey);
        Preferences.Save();
        current = null;
        stateChanged?.Invoke();
        idTokenChanged?.Invoke();
    }

    /// <summary>A service out of reach lets the session's tokens lapse by themselves: the ID token within the hour.</summary>
    private static void EndSession(string? refreshToken)
    {
        if (refreshToken is { Length: > 0 })
        {
            _ = EndSessionAsync(refreshToken);
        }
    }

    private static async Task EndSessionAsync(string refreshToken)
    {
        var answer = await JsonExchange.PostAsync(Url("signout"), new JsonObject { ["refreshToken"] = refreshToken });
        if (!answer.Succeeded)
        {
            EngineLog.Warning("The account's session could not be ended at the service: " + answer.Reason);
        }
    }

    internal async Task<string> TokenAsync(AccountUser user, bool forceRefresh)
    {
        if (forceRefresh || user.IdToken.Length == 0 || HasLapsed(user))
        {
            try
            {
                Apply(user, await Exchange(Url("refresh"), new JsonObject { ["refreshToken"] = user.RefreshToken }, null));
            }
            catch (AccountException refused) when (refused.ErrorCode == AccountException.UserNotSignedIn && user == current)
            {
                // The service no longer knows the account, so this installation starts afresh with the next sign-in.
                Forget(user);
                throw;
            }
        }

        return user.IdToken;
    }

    /// <summary>
    /// Signs a refused account out on the engine's thread, where its sign-ins happen and its listeners expect to hear of it;
    /// a renewal may be asked for from the pool. An account replaced meanwhile by a new sign-in is left alone.
    /// </summary>
    private void Forget(AccountUser user)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Post(() => Forget(user));
            return;
        }

        if (user == current)
        {
            SignOut();
        }
    }

    private static bool HasLapsed(AccountUser user) =>
        user.IdTokenEndsAt != long.MaxValue && Clock.MonotonicMilliseconds >= user.IdTokenEndsAt - RenewalMarginMilliseconds;

    /// <summary>Deletes the account at the service; the current one is forgotten here too, as after a sign-out.</summary>
    internal async Task DeleteAsync(AccountUser user)
    {
        var token = await TokenAsync(user, forceRefresh: false);
        await Exchange(Url("delete"), [], token);
        if (user == current)
        {
            ForgetHere();
        }
    }

    internal async Task<AccountUser> CallAsync(AccountUser user, string operation, JsonObject body)
    {
        var token = await TokenAsync(user, forceRefresh: false);
        Apply(user, await Exchange(Url(operation), body, token));
        return user;
    }

    private AccountUser? Restore()
    {
        if (!restored)
        {
            restored = true;
            if (Preferences.GetString(UserKey) is { Length: > 0 } id && Preferences.GetString(RefreshKey) is { Length: > 0 } refresh)
            {
                current = new AccountUser(this, id) { RefreshToken = refresh };
            }
        }

        return current;
    }

    private async Task<AccountUser> SignInAsync(string operation, JsonObject body)
    {
        var reply = await Exchange(Url(operation), body, null);
        var user = new AccountUser(this, reply["userId"]!.GetValue<string>());
        Apply(user, reply);
        (restored, current) = (true, user);
        Preferences.SetString(UserKey, user.UserId);
        Preferences.SetString(RefreshKey, user.RefreshToken);
        Preferences.Save();
        stateChanged?.Invoke();
        idTokenChanged?.Invoke();
        return user;
    }

    private void Apply(AccountUser user, JsonObject reply)
    {
        var token = user.IdToken;
        Read(user, reply);
        if (user.IdToken != token && user == current)
        {
            idTokenChanged?.Invoke();
        }
    }

    private static void Read(AccountUser user, JsonObject reply)
    {
        if (reply["userId"]?.GetValue<string>() != user.UserId)
        {
            throw new AccountException(AccountException.UserNotSignedIn, "The answer is for another account.");
        }

        user.IdToken = reply["idToken"]?.GetValue<string>() ?? "";
        user.IdTokenEndsAt = reply["expiresIn"] is JsonValue lifetime && lifetime.TryGetValue<int>(out var seconds)
            ? Clock.MonotonicMilliseconds + (seconds * 1000L)
            : long.MaxValue;
        user.RefreshToken = reply["refreshToken"]?.GetValue<string>() ?? user.RefreshToken;
        user.DisplayName = reply["displayName"]?.GetValue<string>() ?? "";
        user.Email = reply["email"]?.GetValue<string>();
        user.ProviderIds = [.. (reply["providers"] as JsonArray ?? []).Select(provider => provider!.GetValue<string>())];
    }

    private static async Task<JsonObject> Exchange(string url, JsonObject body, string? token)
    {
        var headers = token is null ? null : new Dictionary<string, string> { ["Authorization"] = "Bearer " + token };
        var answer = await JsonExchange.PostAsync(url, body, headers);
        if (answer.Succeeded && answer.Reply!["userId"] is JsonValue)
        {
            return answer.Reply;
        }

        // An answer that says nothing readable counts as no answer.
        var code = answer.Unreachable || answer.Status < 400 ? AccountException.NetworkError
            : answer.Status == 401 ? AccountException.UserNotSignedIn
            : answer.Status == 409 ? AccountException.CredentialInUse
            : AccountException.InvalidCredential;
        throw new AccountException(code, "The account service refused: " + answer.Reason);
    }
}
