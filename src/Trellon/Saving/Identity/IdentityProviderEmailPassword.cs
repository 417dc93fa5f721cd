using Platform.Accounts;
using Trellon.Util.Net;

namespace Trellon.Saving;

/// <summary>
/// Signing in with an e-mail address and password. The provider only holds what the player entered; the platform's account
/// service checks it when the account service signs in with <see cref="Identity"/> and <see cref="Token"/>.
/// </summary>
public class IdentityProviderEmailPassword : IdentityProvider
{
    /// <summary>The key of this sign-in, which is also the platform's id of e-mail accounts.</summary>
    public const string Key = AccountCredential.EmailProviderId;

    private readonly IFirebaseAuth auth;
    private string? enteredEmailAddress;
    private string? enteredPassword;
    private bool createNewUser;

    public IdentityProviderEmailPassword()
        : this(new FirebaseAuthImpl())
    {
    }

    /// <summary>Made over a given account service, for checking the provider apart from the platform.</summary>
    public IdentityProviderEmailPassword(IFirebaseAuth auth)
        : base("email-pass", "Email", Key)
    {
        this.auth = auth;
    }

    /// <summary>Signed in on the platform with an e-mail account counts as previously signed in.</summary>
    public override State AuthenticationState => IsAnonymous || StoredState != State.NotAuthenticated
        ? base.AuthenticationState
        : HasEmailCredential ? State.PreviouslyAuthenticated : State.NotAuthenticated;

    /// <summary>Whether the platform's current account has an e-mail sign-in attached.</summary>
    public bool HasEmailCredential => auth.CurrentUser?.ProviderData.Contains(AccountCredential.EmailProviderId) == true;

    public override string? Identity => enteredEmailAddress;

    public override string? HumanReadableIdentity => enteredEmailAddress;

    public override string? ShortHumanReadableIdentity => null;

    /// <summary>The entered password, for the account service alone.</summary>
    public override string? Token => enteredPassword;

    /// <summary>Whether the player asked to open a new account rather than sign in to one.</summary>
    public bool CreateNewUser => createNewUser;

    public void SetEmailPassword(string? email, string? password, bool newUser) =>
        (enteredEmailAddress, enteredPassword, createNewUser) = (email, password, newUser);

    protected override void Login()
    {
        if (HasEmailCredential)
        {
            enteredEmailAddress = string.IsNullOrEmpty(enteredEmailAddress) ? auth.CurrentUser?.Email : enteredEmailAddress;
            LoginFinished(null);
            return;
        }

        LoginFinished(enteredEmailAddress is null ? IdentityProviderError.UserCanceled : null);
    }

    protected override void RestorePreviousSession()
    {
        enteredEmailAddress = HasEmailCredential ? auth.CurrentUser?.Email : null;
        RestorePreviousSessionFinished(string.IsNullOrEmpty(enteredEmailAddress) ? IdentityProviderError.AuthenticationError : null);
    }

    /// <summary>Forgets what was entered; the platform's account stays signed in.</summary>
    protected override void Logout()
    {
        SetEmailPassword(null, null, false);
        LogoutFinished(null);
    }
}
