using Platform.Accounts;

namespace Trellon.Util.Net;

/// <summary>The platform's account service. One wrapper stands for each account, so comparing wrappers compares accounts.</summary>
public interface IFirebaseAuth
{
    /// <summary>The language of the service's own messages, or null for its default.</summary>
    string? LanguageCode { get; set; }

    Task<AccountSignInResult> SignInWithProviderAsync(FederatedProvider provider);

    /// <summary>The service's sign-in state changed; it is raised once soon after the first subscription.</summary>
    event Action StateChanged;

    /// <summary>The current account's ID token changed.</summary>
    event Action IdTokenChanged;

    /// <summary>The ids of the sign-in methods that an e-mail address has.</summary>
    Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email);

    IFirebaseUser? CurrentUser { get; }

    Task<IFirebaseUser?> SignInWithCustomTokenAsync(string token);

    Task<IFirebaseUser?> SignInWithCredentialAsync(AccountCredential credential);

    Task<AccountSignInResult> SignInAndRetrieveDataWithCredentialAsync(AccountCredential credential);

    Task<IFirebaseUser?> SignInAnonymouslyAsync();

    Task<IFirebaseUser?> SignInWithEmailAndPasswordAsync(string email, string password);

    Task<IFirebaseUser?> CreateUserWithEmailAndPasswordAsync(string email, string password);

    /// <summary>The service's messages follow the language the player set the device to.</summary>
    void UseAppLanguage();

    void SignOut();

    Task SendPasswordResetEmailAsync(string email);
}
