/*
 * Signs in through the platform's game services and offers a server authorization code as the
 * token. Login and restoring share Authenticate, which sets the client configuration and then
 * waits for the outcome; restoring first respects a stored refusal to sign in. The id, name and
 * token are read from the services at each access.
 */
using Platform.Accounts;
using Platform.GameServices;

namespace Trellon.Saving;

/// <summary>Sign-in with the platform's game services; the game does not register it.</summary>
public sealed class IdentityProviderPlayGames : IdentityProvider
{
    public IdentityProviderPlayGames()
        : base("google", "Google Play", AccountCredential.PlayGamesProviderId)
    {
    }

    public override string? Identity => DesktopGameServices.LocalUser.Id;

    public override string? HumanReadableIdentity => DesktopGameServices.LocalUser.Name;

    public override string? Token => DesktopGameServices.ServerAuthCode;

    /// <summary>Signs in, asking for a server authorization code, and answers whether that worked.</summary>
    public static void Authenticate(Action<bool> result)
    {
        // Set before the sign-in starts, since it asks for the authorization code that Token later
        // reads.
        GameServices.PlayGamesClientConfiguration = new GameServicesClientConfiguration(RequestServerAuthCode: true, ForceRefresh: false);
        GameServicesAnswer.WaitForSignIn(result, null);
    }

    public override Task<string?> RefreshTokenAsync()
    {
        // Turns the callback into a task that completes when the code is delivered. TrySetResult
        // ignores a repeated callback, where SetResult would throw.
        var delivered = new TaskCompletionSource<string?>();
        DesktopGameServices.RequestServerAuthCode(code => delivered.TrySetResult(code));
        return delivered.Task;
    }

    /// <summary>
    /// Does not look at ExplicitlyDontLogIn, so a direct request to sign in goes ahead even when
    /// restoring would be refused.
    /// </summary>
    protected override void Login() =>
        Authenticate(success => LoginFinished(success ? null : IdentityProviderError.AuthenticationError));

    protected override void RestorePreviousSession()
    {
        // Reported as a cancellation rather than an authentication error, and no sign-in is
        // attempted.
        if (GameServices.ExplicitlyDontLogIn)
        {
            RestorePreviousSessionFinished(IdentityProviderError.UserCanceled);
            return;
        }

        Authenticate(success => RestorePreviousSessionFinished(success ? null : IdentityProviderError.AuthenticationError));
    }

    protected override void Logout()
    {
        GameServices.LogOut();
        LogoutFinished(null);
    }
}
