/*
 * Signs in through the desktop game services and reports the outcome to the base class. Login and
 * restoring a session take the same path through Authenticate, and a failure in either becomes
 * AuthenticationError. The id and name are read from the services' local user at each access, so
 * nothing is stored here.
 */
using System.Globalization;
using Platform.Accounts;
using Platform.GameServices;

namespace Trellon.Saving;

/// <summary>Sign-in with the other platform's game services; the game does not register it, and it cannot sign out.</summary>
public sealed class IdentityProviderGameCenter : IdentityProvider
{
    private const string LogPrefix = "IdentityProviderGameCenter - ";

    public IdentityProviderGameCenter()
        : base("gamecenter", "GameCenter", AccountCredential.GameCenterProviderId)
    {
    }

    public override string? Identity => DesktopGameServices.LocalUser.Id;

    public override string? HumanReadableIdentity => DesktopGameServices.LocalUser.Name;

    /// <summary>
    /// This sign-in supplies no token, so callers must be ready for null even after a successful
    /// login.
    /// </summary>
    public override string? Token => null;

    public void Authenticate(Action<bool> result) => GameServicesAnswer.WaitForSignIn(result, Write);

    protected override void Login()
    {
        Write("Authenticate");
        Authenticate(success =>
        {
            Write("Authenticate result: " + success.ToString(CultureInfo.InvariantCulture));
            LoginFinished(success ? null : IdentityProviderError.AuthenticationError);
        });
    }

    protected override void RestorePreviousSession() =>
        Authenticate(success => RestorePreviousSessionFinished(success ? null : IdentityProviderError.AuthenticationError));

    /// <summary>
    /// Reports UsageError at once and leaves the services' sign-in untouched.
    /// </summary>
    protected override void Logout() => LogoutFinished(IdentityProviderError.UsageError);

    private static void Write(string line) => EngineLog.Info(LogPrefix + line);
}
