using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// One way of signing in. Each operation is allowed only from certain states, runs one at a time, and reports once to its
/// listener on the main thread; every change of state is announced there afterwards.
/// </summary>
public abstract partial class IdentityProvider
{
    public const string AuthenticationChangedNotification = "IdentityProviderAuthenticationChangedNotification";
    public const string AuthenticationStateChangedNotification = "IdentityProviderLoginStateChangedNotification";

    private readonly Lock stateLock = new();
    private ResultListener? currentResultListener;
    private State authenticationState;

    protected IdentityProvider(string providerName, string localizedProviderName, string providerKey)
    {
        RecoveryManager.AddIdentityProvider(this);
        ProviderName = providerName;
        LocalizedProviderName = localizedProviderName;
        ProviderKey = providerKey;
        authenticationState = Preferences.GetInt(WasAuthenticatedKey) != 0 ? State.PreviouslyAuthenticated : State.NotAuthenticated;
    }

    public delegate void ResultListener(IdentityProvider provider, IdentityProviderError? error);

    public string ProviderName { get; }

    public string LocalizedProviderName { get; }

    public string ProviderKey { get; }

    public string WasAuthenticatedKey => "IdentityProvider" + ProviderName + "WasAuthenticated";

    public virtual State AuthenticationState => IsAnonymous ? State.Authenticated : StoredState;

    /// <summary>Anonymous, or signed in by the stored state.</summary>
    public bool Authenticated => IsAnonymous || StoredState == State.Authenticated;

    public abstract string? Identity { get; }

    public abstract string? HumanReadableIdentity { get; }

    public virtual string? ShortHumanReadableIdentity => HumanReadableIdentity;

    /// <summary>The secret that the platform's account service makes its credential from.</summary>
    public abstract string? Token { get; }

    public virtual bool IsAnonymous => false;

    protected State StoredState
    {
        get
        {
            lock (stateLock)
            {
                return authenticationState;
            }
        }
    }

    /// <summary>Checks that a signed-in account is still good, and signs it out if not.</summary>
    public virtual void ValidateToken()
    {
    }

    public virtual Task<string?> RefreshTokenAsync() => Task.FromResult(Token);

    public void Login(ResultListener? listener) =>
        Start(listener, state => state is State.NotAuthenticated or State.PreviouslyAuthenticated, State.SigningIn, Login);

    public void RestorePreviousSession(ResultListener? listener) =>
        Start(listener, state => state == State.PreviouslyAuthenticated, State.RestoringSession, RestorePreviousSession);

    public void Logout(ResultListener? listener) => Start(listener, state => state == State.Authenticated, State.SigningOut, Logout);

    /// <summary>Forgets a sign-in that proved bad, without signing out of the outside account.</summary>
    public void LogOutDueToError() => Start(null, state => state == State.Authenticated, State.NotAuthenticated, null);

    public override string ToString() => $"{ProviderName} ({AuthenticationState})";

    /// <summary>Must end with <see cref="LoginFinished"/> or <see cref="FinishedOperation"/>.</summary>
    protected abstract void Login();

    /// <summary>Must end with <see cref="RestorePreviousSessionFinished"/>.</summary>
    protected abstract void RestorePreviousSession();

    /// <summary>Must end with <see cref="LogoutFinished"/> or <see cref="FinishedOperation"/>.</summary>
    protected abstract void Logout();

    protected void LoginFinished(IdentityProviderError? error) => FinishedOperation(error, State.Authenticated, State.NotAuthenticated);

    protected void RestorePreviousSessionFinished(IdentityProviderError? error) => FinishedOperation(
        error, State.Authenticated, error == IdentityProviderError.NetworkError ? State.PreviouslyAuthenticated : State.NotAuthenticated);

    protected void LogoutFinished(IdentityProviderError? error) => FinishedOperation(error, State.NotAuthenticated, State.Authenticated);

    /// <summary>Stores the outcome whatever the state is now, and reports it to the operation's listener.</summary>
    protected void FinishedOperation(IdentityProviderError? error, State successState, State failureState)
    {
        var listener = Interlocked.Exchange(ref currentResultListener, null);
        var oldState = AuthenticationState;
        var newState = error is null ? successState : failureState;
        lock (stateLock)
        {
            authenticationState = newState;
        }

        Announce(oldState, newState);
        if (listener is not null)
        {
            ThreadingUtil.Instance.RunOnOrmelMainThread(() => listener(this, error), 0, immediate: true);
        }
    }

    private void Start(ResultListener? listener, Func<State, bool> guard, State operationState, Action? operation)
    {
        bool accepted;
        State oldState;
        lock (stateLock)
        {
            oldState = AuthenticationState;
            accepted = guard(oldState);
            if (accepted)
            {
                authenticationState = operationState;
            }
        }

        if (!accepted)
        {
            listener?.Invoke(this, IdentityProviderError.InvalidStateError);
            return;
        }

        Announce(oldState, operationState);
        currentResultListener = listener;
        operation?.Invoke();
    }

    /// <summary>Always in a later turn of the main thread, so that a listener hears of an outcome before the notifications.</summary>
    private void Announce(State oldState, State newState)
    {
        if (oldState == newState)
        {
            return;
        }

        ThreadingUtil.Instance.RunOnOrmelMainThread(() =>
        {
            if (newState is State.Authenticated or State.NotAuthenticated)
            {
                Preferences.SetInt(WasAuthenticatedKey, newState == State.Authenticated ? 1 : 0);
                Preferences.Save();
            }

            var center = NotificationCenter.DefaultCenter;
            center.PostNotificationOnMainThread(AuthenticationStateChangedNotification, this);
            if ((oldState == State.Authenticated) != (newState == State.Authenticated))
            {
                center.PostNotificationOnMainThread(AuthenticationChangedNotification, this);
            }
        });
    }
}
