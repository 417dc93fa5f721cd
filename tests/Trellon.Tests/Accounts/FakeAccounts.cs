/*
 * Keeps accounts in memory so that sign-in code can be tested without a network. Signing in by any
 * supported route replaces CurrentUser, and the returned tasks are already complete or failed.
 * Owners and EmailAccounts hold what later sign-ins are checked against: linking a credential to a
 * FakeUser fills the first, creating an e-mail account the second. Members that throw
 * NotSupportedException make a test fail if it strays into them.
 */
using Platform.Accounts;
using Trellon.Util.Net;

namespace Trellon.Tests.Accounts;

/// <summary>The platform's account service as a test sets it up: it reports its state in the next frame, as the real one does.</summary>
internal sealed class FakeAccounts : IFirebaseAuth
{
    private Action? stateChanged;
    /// <summary>
    /// Numbers the users made here, shared by the anonymous, credential and e-mail routes, so that
    /// user1, user2 and so on never repeat within one instance.
    /// </summary>
    private int made;

    /// <summary>
    /// Raised in answer to a subscription and at no other time, so a later change of CurrentUser is
    /// not announced.
    /// </summary>
    public event Action StateChanged
    {
        add
        {
            stateChanged += value;
            // The field is read when the posted call runs, not now. A handler removed before then
            // is not called, and handlers added earlier are called again.
            MainThread.Post(() => stateChanged?.Invoke());
        }

        remove => stateChanged -= value;
    }

    /// <summary>
    /// Tests may set this directly to stand for a user who is already signed in.
    /// </summary>
    public IFirebaseUser? CurrentUser { get; set; }

    public string? LanguageCode { get; set; }

    /// <summary>
    /// Handlers are accepted and dropped, as tokens here never change by themselves.
    /// </summary>
    public event Action IdTokenChanged
    {
        add { }
        remove { }
    }

    public Task<AccountSignInResult> SignInWithProviderAsync(FederatedProvider provider) => throw new NotSupportedException();

    public Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email) => throw new NotSupportedException();

    public Task<AccountSignInResult> SignInAndRetrieveDataWithCredentialAsync(AccountCredential credential) => throw new NotSupportedException();

    public void UseAppLanguage() => throw new NotSupportedException();

    public Task SendPasswordResetEmailAsync(string email) => throw new NotSupportedException();

    /// <summary>The owners of the credentials that are attached to some account.</summary>
    public Dictionary<string, FakeUser> Owners { get; } = [];

    public int SignOuts { get; private set; }

    /// <summary>
    /// The token itself becomes the user's id, so a test can predict who is signed in.
    /// </summary>
    public Task<IFirebaseUser?> SignInWithCustomTokenAsync(string token) => Task.FromResult<IFirebaseUser?>(CurrentUser = new FakeUser(this, token));

    /// <summary>
    /// A credential linked before leads back to its owner. An unknown one gives a new user and is
    /// not entered in Owners, so using it twice without linking gives two different users.
    /// </summary>
    public Task<IFirebaseUser?> SignInWithCredentialAsync(AccountCredential credential) =>
        Task.FromResult<IFirebaseUser?>(CurrentUser = Owners.GetValueOrDefault(credential.Secret) ?? new FakeUser(this, $"user{++made}"));

    public Task<IFirebaseUser?> SignInAnonymouslyAsync() => Task.FromResult<IFirebaseUser?>(CurrentUser = new FakeUser(this, $"user{++made}"));

    /// <summary>The e-mail accounts, by address, with their passwords.</summary>
    public Dictionary<string, (FakeUser User, string Password)> EmailAccounts { get; } = [];

    /// <summary>
    /// An unknown address and a wrong password fail alike, and CurrentUser then stays as it was.
    /// The error comes in the task and is not thrown by the call.
    /// </summary>
    public Task<IFirebaseUser?> SignInWithEmailAndPasswordAsync(string email, string password) =>
        EmailAccounts.TryGetValue(email, out var account) && account.Password == password
            ? Task.FromResult<IFirebaseUser?>(CurrentUser = account.User)
            : Task.FromException<IFirebaseUser?>(new AccountException(AccountException.InvalidCredential, "wrong"));

    public Task<IFirebaseUser?> CreateUserWithEmailAndPasswordAsync(string email, string password)
    {
        // A taken address is refused whatever the password, before a number is used up or
        // CurrentUser changes.
        if (EmailAccounts.ContainsKey(email))
        {
            return Task.FromException<IFirebaseUser?>(new AccountException(AccountException.CredentialInUse, "in use"));
        }

        var user = new FakeUser(this, $"user{++made}") { Email = email };
        // Without a provider on the list the new user would count as anonymous.
        user.Providers.Add(AccountCredential.EmailProviderId);
        EmailAccounts[email] = (user, password);
        return Task.FromResult<IFirebaseUser?>(CurrentUser = user);
    }

    public void SignOut()
    {
        // Counted so that a test can show that the platform was left signed in.
        SignOuts++;
        CurrentUser = null;
    }

    /// <summary>
    /// A user that keeps hold of its account service, because linking has to look up and record
    /// owners shared by all its users.
    /// </summary>
    internal sealed class FakeUser(FakeAccounts accounts, string id) : IFirebaseUser
    {
        private int tokens;

        public string UserId => id;

        public string DisplayName { get; private set; } = "";

        public string ProviderId => "firebase";

        public string? Email { get; init; }

        /// <summary>
        /// Follows the provider list: a user becomes permanent with the first link and anonymous
        /// again when the last provider is removed.
        /// </summary>
        public bool IsAnonymous => ProviderData.Count == 0;

        public List<string> Providers { get; } = [];

        public IReadOnlyList<string> ProviderData => Providers;

        public bool IsEmailVerified => false;

        public string? PhoneNumber => null;

        public Task<AccountSignInResult> ReauthenticateWithProviderAsync(FederatedProvider provider) => throw new NotSupportedException();

        public Task<AccountSignInResult> LinkWithProviderAsync(FederatedProvider provider) => throw new NotSupportedException();

        public Task UpdateEmailAsync(string email) => throw new NotSupportedException();

        public Task UpdatePasswordAsync(string password) => throw new NotSupportedException();

        public Task<AccountSignInResult> ReauthenticateAndRetrieveDataAsync(AccountCredential credential) => throw new NotSupportedException();

        public Task SendEmailVerificationAsync() => throw new NotSupportedException();

        public Task<AccountSignInResult> LinkAndRetrieveDataWithCredentialAsync(AccountCredential credential) => throw new NotSupportedException();

        public Task<IFirebaseUser?> UpdatePhoneNumberCredentialAsync(AccountCredential credential) => throw new NotSupportedException();

        public Task ReloadAsync() => throw new NotSupportedException();

        public Task DeleteAsync() => throw new NotSupportedException();

        /// <summary>
        /// The number in the token shows how often a refresh was forced. For user1 the first plain
        /// call gives user1-token0, a forced one user1-token1, and plain calls after that repeat
        /// user1-token1.
        /// </summary>
        public Task<string> TokenAsync(bool forceRefresh) => Task.FromResult($"{id}-token{(forceRefresh ? ++tokens : tokens)}");

        public Task<IFirebaseUser?> LinkWithCredentialAsync(AccountCredential credential)
        {
            // A credential that belongs to another user is refused and nothing changes. One that
            // this user already owns passes.
            if (accounts.Owners.TryGetValue(credential.Secret, out var owner) && owner != this)
            {
                return Task.FromException<IFirebaseUser?>(new AccountException(AccountException.CredentialInUse, "in use"));
            }

            Providers.Add(credential.ProviderId);
            // Recorded so that a later sign-in with this credential returns this user, and linking
            // it to another fails.
            accounts.Owners[credential.Secret] = this;
            return Task.FromResult<IFirebaseUser?>(this);
        }

        public Task ReauthenticateAsync(AccountCredential credential) => Task.CompletedTask;

        public Task<IFirebaseUser?> UnlinkAsync(string providerId)
        {
            // Removing an id that is not on the list does nothing, so the call succeeds either
            // way.
            Providers.Remove(providerId);
            return Task.FromResult<IFirebaseUser?>(this);
        }

        public Task UpdateUserProfileAsync(string displayName)
        {
            DisplayName = displayName;
            return Task.CompletedTask;
        }
    }
}
