namespace Vessic.Tests.Saving;

/// <summary>An identity provider that is always signed in to one account.</summary>
internal sealed class SignedInProvider(string account) : IdentityProvider("Test", "Test", "test")
{
    public override State AuthenticationState => State.Authenticated;

    public override string Identity => account;

    public override string HumanReadableIdentity => account.ToUpperInvariant();
}
