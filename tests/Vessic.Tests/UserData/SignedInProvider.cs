/*
 * Finishes login, restored session and logout at once with null, so a test can link accounts
 * without waiting for a service.
 */
using Trellon.Saving;

namespace Vessic.Tests.Saving;

/// <summary>An identity provider that is always signed in to one account.</summary>
internal sealed class SignedInProvider : IdentityProvider
{
    private readonly string account;

    public SignedInProvider(string account)
        : base("Test", "Test", "test")
    {
        this.account = account;
        // Comes after the account is set, because Identity and Token read that field.
        Login(null);
    }

    public override string Identity => account;

    public override string HumanReadableIdentity => account.ToUpperInvariant();

    public override string Token => account;

    protected override void Login() => LoginFinished(null);

    protected override void RestorePreviousSession() => RestorePreviousSessionFinished(null);

    protected override void Logout() => LogoutFinished(null);
}
