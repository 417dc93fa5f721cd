/*
 * Stands in where a provider object is needed but no sign-in exists, answering login and restore
 * with AuthenticationError and naming the player "Nobody".
 */
namespace Trellon.Saving;

/// <summary>No sign-in at all: every attempt fails.</summary>
public sealed class IdentityProviderNone : IdentityProvider
{
    private static IdentityProviderNone? instance;

    private IdentityProviderNone()
        : base("none", "No Login", "")
    {
    }

    /// <summary>
    /// Created on first access and then reused; the private constructor keeps other code from
    /// making a second one.
    /// </summary>
    public static IdentityProviderNone Instance => instance ??= new IdentityProviderNone();

    public override string Identity => "";

    public override string HumanReadableIdentity => "Nobody";

    public override string Token => "";

    protected override void Login() => LoginFinished(IdentityProviderError.AuthenticationError);

    protected override void RestorePreviousSession() => RestorePreviousSessionFinished(IdentityProviderError.AuthenticationError);

    /// <summary>
    /// There is no session to end, so signing out is reported as an invalid state.
    /// </summary>
    protected override void Logout() => LogoutFinished(IdentityProviderError.InvalidStateError);
}
