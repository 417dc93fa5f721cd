using Platform.Accounts;

namespace Trellon.Util.Net;

/// <summary>One account of the platform's account service.</summary>
public interface IFirebaseUser
{
    string UserId { get; }

    string DisplayName { get; }

    string ProviderId { get; }

    /// <summary>The address of the account's e-mail sign-in, or null when it has none.</summary>
    string? Email { get; }

    bool IsAnonymous { get; }

    /// <summary>The ids of the sign-in methods attached to the account.</summary>
    IReadOnlyList<string> ProviderData { get; }

    bool IsEmailVerified { get; }

    /// <summary>The account's telephone number, or null when it has none.</summary>
    string? PhoneNumber { get; }

    Task<AccountSignInResult> ReauthenticateWithProviderAsync(FederatedProvider provider);

    Task<AccountSignInResult> LinkWithProviderAsync(FederatedProvider provider);

    Task<string> TokenAsync(bool forceRefresh);

    Task UpdateEmailAsync(string email);

    Task UpdatePasswordAsync(string password);

    Task<IFirebaseUser?> LinkWithCredentialAsync(AccountCredential credential);

    Task ReauthenticateAsync(AccountCredential credential);

    Task<AccountSignInResult> ReauthenticateAndRetrieveDataAsync(AccountCredential credential);

    Task SendEmailVerificationAsync();

    Task<AccountSignInResult> LinkAndRetrieveDataWithCredentialAsync(AccountCredential credential);

    Task<IFirebaseUser?> UnlinkAsync(string providerId);

    Task<IFirebaseUser?> UpdatePhoneNumberCredentialAsync(AccountCredential credential);

    Task ReloadAsync();

    Task DeleteAsync();

    Task UpdateUserProfileAsync(string displayName);
}
