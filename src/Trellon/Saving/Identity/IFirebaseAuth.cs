using Platform.Accounts;

namespace Trellon.Util.Net;

/// <summary>The platform's account service. One wrapper stands for each account, so comparing wrappers compares accounts.</summary>
public interface IFirebaseAuth
{
    /// <summary>The service's sign-in state changed; it is raised once soon after the first subscription.</summary>
    event Action StateChanged;

    IFirebaseUser? CurrentUser { get; }

    Task<IFirebaseUser?> SignInWithCustomTokenAsync(string token);

    Task<IFirebaseUser?> SignInWithCredentialAsync(AccountCredential credential);

    Task<IFirebaseUser?> SignInAnonymouslyAsync();

    Task<IFirebaseUser?> SignInWithEmailAndPasswordAsync(string email, string password);

    Task<IFirebaseUser?> CreateUserWithEmailAndPasswordAsync(string email, string password);

    void SignOut();
}
