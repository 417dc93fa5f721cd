/*
 * Passes each call to the platform's default account service and wraps the users it returns as
 * IFirebaseUser. Users from CurrentUser and from the sign-in methods that return one go through
 * UpdateCurrentUser, which keeps the latest wrapper and reuses it while the user stays the same.
 * The methods that return an AccountSignInResult hand it on unwrapped and leave the kept wrapper
 * alone until CurrentUser is next read.
 */
using Platform.Accounts;

namespace Trellon.Util.Net;

/// <summary>Forwards to the platform's account service.</summary>
public sealed class FirebaseAuthImpl : IFirebaseAuth
{
    private FirebaseUserImpl? _currentUser;

    public string? LanguageCode
    {
        get => Service.LanguageCode;
        set => Service.LanguageCode = value;
    }

    /// <summary>
    /// Handlers are attached to the shared service itself, so they stay until removed, whatever
    /// becomes of this object.
    /// </summary>
    public event Action StateChanged
    {
        add => Service.StateChanged += value;
        remove => Service.StateChanged -= value;
    }

    public event Action IdTokenChanged
    {
        add => Service.IdTokenChanged += value;
        remove => Service.IdTokenChanged -= value;
    }

    /// <summary>
    /// Asks the service on each read, so a change of user made elsewhere shows here, and the read
    /// itself may replace the kept wrapper.
    /// </summary>
    public IFirebaseUser? CurrentUser => UpdateCurrentUser(Service.CurrentUser);

    private static AccountService Service => AccountService.DefaultInstance;

    public async Task<IFirebaseUser?> SignInWithCustomTokenAsync(string token) => UpdateCurrentUser(await Service.SignInWithCustomTokenAsync(token));

    public async Task<IFirebaseUser?> SignInWithCredentialAsync(AccountCredential credential) =>
        UpdateCurrentUser(await Service.SignInWithCredentialAsync(credential));

    public Task<AccountSignInResult> SignInWithProviderAsync(FederatedProvider provider) => Service.SignInWithProviderAsync(provider);

    public Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email) => Service.FetchProvidersForEmailAsync(email);

    public Task<AccountSignInResult> SignInAndRetrieveDataWithCredentialAsync(AccountCredential credential) =>
        Service.SignInAndRetrieveDataWithCredentialAsync(credential);

    public async Task<IFirebaseUser?> SignInAnonymouslyAsync() => UpdateCurrentUser(await Service.SignInAnonymouslyAsync());

    public async Task<IFirebaseUser?> SignInWithEmailAndPasswordAsync(string email, string password) =>
        UpdateCurrentUser(await Service.SignInWithEmailAndPasswordAsync(email, password));

    public async Task<IFirebaseUser?> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        UpdateCurrentUser(await Service.CreateUserWithEmailAndPasswordAsync(email, password));

    public void UseAppLanguage() => Service.UseAppLanguage();

    /// <summary>
    /// Leaves the kept wrapper in place; the next read of CurrentUser brings it into line with the
    /// service.
    /// </summary>
    public void SignOut() => Service.SignOut();

    public Task SendPasswordResetEmailAsync(string email) => Service.SendPasswordResetEmailAsync(email);

    private FirebaseUserImpl? UpdateCurrentUser(AccountUser? user)
    {
        // Two reads for the same user give the same wrapper object. A different user gets a new
        // one, and null clears the field.
        if (user is not null && _currentUser?.UserBacking == user)
        {
            return _currentUser;
        }

        return _currentUser = user is null ? null : new FirebaseUserImpl(user);
    }
}
