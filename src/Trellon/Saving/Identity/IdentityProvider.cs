namespace Trellon.Saving;

// TODO(accounts): the state machine, its notifications and the stored sign-in flag; nobody can sign in yet
/// <summary>One way of signing in.</summary>
public abstract class IdentityProvider
{
    public const string AuthenticationChangedNotification = "IdentityProviderAuthenticationChangedNotification";
    public const string AuthenticationStateChangedNotification = "IdentityProviderLoginStateChangedNotification";

    protected IdentityProvider(string providerName, string localizedProviderName, string providerKey)
    {
        ProviderName = providerName;
        LocalizedProviderName = localizedProviderName;
        ProviderKey = providerKey;
        RecoveryManager.AddIdentityProvider(this);
    }

    public delegate void ResultListener(IdentityProvider provider, IdentityProviderError? error);

    public enum State
    {
        NotAuthenticated = 0,
        PreviouslyAuthenticated = 1,
        Authenticated = 2,
        RestoringSession = 3,
        SigningIn = 4,
        SigningOut = 5,
    }

    public string ProviderName { get; }

    public string LocalizedProviderName { get; }

    public string ProviderKey { get; }

    public virtual State AuthenticationState => IsAnonymous ? State.Authenticated : State.NotAuthenticated;

    public bool Authenticated => AuthenticationState == State.Authenticated;

    public virtual bool IsAnonymous => false;

    public abstract string? Identity { get; }

    public abstract string? HumanReadableIdentity { get; }

    public virtual void ValidateToken()
    {
    }

    public void RestorePreviousSession(ResultListener? listener) => listener?.Invoke(this, null);

    public void Logout(ResultListener? listener) => listener?.Invoke(this, null);
}
