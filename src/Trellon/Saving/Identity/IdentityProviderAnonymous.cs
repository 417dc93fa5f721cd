namespace Trellon.Saving;

/// <summary>Playing without an outside account: always signed in, as far as the save system is concerned.</summary>
public class IdentityProviderAnonymous() : IdentityProvider(Anonymous, Anonymous, Anonymous)
{
    public const string Anonymous = "Anonymous";

    public override bool IsAnonymous => true;

    public override string Identity => Anonymous;

    public override string HumanReadableIdentity => Anonymous;

    public override string Token => Anonymous;

    protected override void Login() => LoginFinished(null);

    protected override void RestorePreviousSession() => RestorePreviousSessionFinished(null);

    protected override void Logout() => LogoutFinished(null);
}
