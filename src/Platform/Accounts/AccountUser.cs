using System.Text.Json.Nodes;

namespace Platform.Accounts;

/// <summary>One account of the platform's account service, as last heard of.</summary>
public sealed class AccountUser
{
    private readonly AccountService _service;

    internal AccountUser(AccountService service, string userId)
    {
        _service = service;
        UserId = userId;
    }

    public string UserId { get; }

    public string DisplayName { get; internal set; } = "";

    /// <summary>The ids of the sign-in methods attached to the account; none for an anonymous one.</summary>
    public IReadOnlyList<string> ProviderIds { get; internal set; } = [];

    /// <summary>The address of the account's e-mail sign-in, or null when it has none.</summary>
    public string? Email { get; internal set; }

    public bool IsAnonymous => ProviderIds.Count == 0;

    internal string IdToken { get; set; } = "";

    /// <summary>
    /// When the ID token lapses, in milliseconds of the device's uptime, which neither sleep nor a change of the device's
    /// time disturbs; a token whose answer gave no lifetime never lapses here.
    /// </summary>
    internal long IdTokenEndsAt { get; set; } = long.MaxValue;

    internal string RefreshToken { get; set; } = "";

    /// <summary>
    /// The current ID token; a new one when <paramref name="forceRefresh"/> is set, none is held or the one held has lapsed
    /// or is about to.
    /// </summary>
    public Task<string> TokenAsync(bool forceRefresh) => _service.TokenAsync(this, forceRefresh);

    public Task<AccountUser> UnlinkAsync(string providerId) =>
        _service.CallAsync(this, "unlink", new JsonObject { ["provider"] = providerId });

    public Task<AccountUser> UpdateDisplayNameAsync(string name) =>
        _service.CallAsync(this, "profile", new JsonObject { ["displayName"] = name });

    /// <summary>
    /// Attaches an e-mail address and password to the account. The local services attach outside sign-ins through their token
    /// exchange only.
    /// </summary>
    public Task<AccountUser> LinkWithCredentialAsync(AccountCredential credential) => credential.ProviderId == AccountCredential.EmailProviderId
        ? _service.CallAsync(this, "email/link", AccountService.EmailBody(credential.Identity ?? "", credential.Secret))
        : Task.FromException<AccountUser>(new AccountException(AccountException.NotSupported, $"Linking {credential.ProviderId} is not offered."));

    public async Task<AccountSignInResult> LinkAndRetrieveDataWithCredentialAsync(AccountCredential credential) =>
        new(await LinkWithCredentialAsync(credential), credential.ProviderId);

    /// <summary>
    /// Proves again that the player holds the account, as an operation that needs a recent sign-in asks; only the account's own
    /// e-mail sign-in can prove it here.
    /// </summary>
    public Task ReauthenticateAsync(AccountCredential credential) => ReauthenticateAndRetrieveDataAsync(credential);

    public async Task<AccountSignInResult> ReauthenticateAndRetrieveDataAsync(AccountCredential credential)
    {
        if (credential.ProviderId != AccountCredential.EmailProviderId)
        {
            throw new AccountException(AccountException.NotSupported, $"Signing in again with {credential.ProviderId} is not offered.");
        }

        var body = AccountService.EmailBody(credential.Identity ?? "", credential.Secret);
        return new(await _service.CallAsync(this, "reauthenticate", body), credential.ProviderId);
    }

    public Task<AccountSignInResult> ReauthenticateWithProviderAsync(FederatedProvider provider) =>
        Task.FromException<AccountSignInResult>(AccountService.NotOffered(provider));

    public Task<AccountSignInResult> LinkWithProviderAsync(FederatedProvider provider) =>
        Task.FromException<AccountSignInResult>(AccountService.NotOffered(provider));

    /// <summary>Moves the account's e-mail sign-in, and its password, to another address.</summary>
    public Task<AccountUser> UpdateEmailAsync(string email) =>
        _service.CallAsync(this, "email/update", new JsonObject { ["email"] = email });

    /// <summary>Sets a new password for the account's e-mail sign-in.</summary>
    public Task<AccountUser> UpdatePasswordAsync(string password) =>
        _service.CallAsync(this, "password/update", new JsonObject { ["password"] = password });

    /// <summary>The local services send no mail, so no address is ever verified.</summary>
    public Task SendEmailVerificationAsync() =>
        Task.FromException(new AccountException(AccountException.NotSupported, "The service sends no mail."));

    public bool IsEmailVerified => false;

    /// <summary>The local services have no sign-in by telephone, so no account has a number.</summary>
    public string? PhoneNumber => null;

    public Task<AccountUser> UpdatePhoneNumberCredentialAsync(AccountCredential credential) =>
        Task.FromException<AccountUser>(new AccountException(AccountException.NotSupported, "The service has no sign-in by telephone."));

    /// <summary>Hears the account's state anew from the service: its name, address and sign-ins.</summary>
    public Task ReloadAsync() => _service.TokenAsync(this, forceRefresh: true);

    /// <summary>Deletes the account and everything attached to it at the service.</summary>
    public Task DeleteAsync() => _service.DeleteAsync(this);
}
