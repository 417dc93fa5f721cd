using Platform.Accounts;

namespace Trellon.Util.Net;

/// <summary>Forwards to an account of the platform's account service.</summary>
public sealed class FirebaseUserImpl(AccountUser user) : IFirebaseUser
{
    private const string BaseProviderId = "firebase";

    public AccountUser UserBacking => user;

    public string UserId => user.UserId;

    public string DisplayName => user.DisplayName;

    public string ProviderId => BaseProviderId;

    public string? Email => user.Email;

    public bool IsAnonymous => user.IsAnonymous;

    public IReadOnlyList<string> ProviderData => user.ProviderIds;

    public bool IsEmailVerified => user.IsEmailVerified;

    public string? PhoneNumber => user.PhoneNumber;

    public Task<AccountSignInResult> ReauthenticateWithProviderAsync(FederatedProvider provider) => user.ReauthenticateWithProviderAsync(provider);

    public Task<AccountSignInResult> LinkWithProviderAsync(FederatedProvider provider) => user.LinkWithProviderAsync(provider);

    public Task<string> TokenAsync(bool forceRefresh) => user.TokenAsync(forceRefresh);

    public Task UpdateEmailAsync(string email) => user.UpdateEmailAsync(email);

    public Task UpdatePasswordAsync(string password) => user.UpdatePasswordAsync(password);

    public async Task<IFirebaseUser?> LinkWithCredentialAsync(AccountCredential credential) =>
        UpdateFirebaseUser(await user.LinkWithCredentialAsync(credential));

    public Task ReauthenticateAsync(AccountCredential credential) => user.ReauthenticateAsync(credential);

    public Task<AccountSignInResult> ReauthenticateAndRetrieveDataAsync(AccountCredential credential) =>
        user.ReauthenticateAndRetrieveDataAsync(credential);

    public Task SendEmailVerificationAsync() => user.SendEmailVerificationAsync();

    public Task<AccountSignInResult> LinkAndRetrieveDataWithCredentialAsync(AccountCredential credential) =>
        user.LinkAndRetrieveDataWithCredentialAsync(credential);

    public async Task<IFirebaseUser?> UnlinkAsync(string providerId) => UpdateFirebaseUser(await user.UnlinkAsync(providerId));

    public async Task<IFirebaseUser?> UpdatePhoneNumberCredentialAsync(AccountCredential credential) =>
        UpdateFirebaseUser(await user.UpdatePhoneNumberCredentialAsync(credential));

    public Task ReloadAsync() => user.ReloadAsync();

    public Task DeleteAsync() => user.DeleteAsync();

    public Task UpdateUserProfileAsync(string displayName) => user.UpdateDisplayNameAsync(displayName);

    private FirebaseUserImpl? UpdateFirebaseUser(AccountUser? other) =>
        other is null ? null : ReferenceEquals(other, user) ? this : new FirebaseUserImpl(other);
}
