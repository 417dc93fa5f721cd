/*
 * Checks signing in, restoring and signing out with an e-mail address, first on the provider alone
 * and then through FirebaseAuthService. FakeAccounts plays the platform, and its CurrentUser
 * decides whether an e-mail account is already present. Provider calls answer through a listener,
 * which Finish turns into a return value, while calls to the service are awaited on the host.
 */
using Platform.Accounts;
using Trellon.Saving;
using Trellon.Util.Net;

namespace Trellon.Tests.Accounts;

public sealed class EmailPasswordProviderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeAccounts platform = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A null error means success. An entered address wins over the platform's, an empty one counts
    /// as none, and with neither the login ends as cancelled by the user.
    /// </summary>
    [Theory]
    [InlineData(null, false, IdentityProviderError.UserCanceled, IdentityProvider.State.NotAuthenticated, null)]
    [InlineData("ann@example.com", false, null, IdentityProvider.State.Authenticated, "ann@example.com")]
    [InlineData(null, true, null, IdentityProvider.State.Authenticated, "signed@example.com")]
    [InlineData("", true, null, IdentityProvider.State.Authenticated, "signed@example.com")]
    [InlineData("typed@example.com", true, null, IdentityProvider.State.Authenticated, "typed@example.com")]
    public void A_sign_in_needs_an_address_or_an_e_mail_account_on_the_platform(
        string? entered, bool platformHasEmail, IdentityProviderError? expected, IdentityProvider.State state, string? identity)
    {
        if (platformHasEmail)
        {
            SignedInOnPlatform("signed@example.com");
        }

        var provider = new IdentityProviderEmailPassword(platform);
        provider.SetEmailPassword(entered, "secret1", newUser: false);
        var answer = Finish(listener => provider.Login(listener));

        Assert.Equal((expected, state, identity), (answer, provider.AuthenticationState, provider.Identity));
        // The password is kept as the token even when the login was cancelled.
        Assert.Equal("secret1", provider.Token);
    }

    [Fact]
    public void An_e_mail_account_on_the_platform_makes_the_provider_previously_signed_in_and_restorable()
    {
        var provider = new IdentityProviderEmailPassword(platform);
        Assert.Equal((false, IdentityProvider.State.NotAuthenticated), (provider.HasEmailCredential, provider.AuthenticationState));
        Assert.Equal(IdentityProviderError.InvalidStateError, Finish(listener => provider.RestorePreviousSession(listener)));

        // The provider made earlier is used again, so it has to notice the platform's account
        // without being rebuilt.
        SignedInOnPlatform("ann@example.com");
        Assert.Equal((true, IdentityProvider.State.PreviouslyAuthenticated), (provider.HasEmailCredential, provider.AuthenticationState));
        Assert.Null(Finish(listener => provider.RestorePreviousSession(listener)));
        Assert.Equal(("ann@example.com", IdentityProvider.State.Authenticated), (provider.HumanReadableIdentity, provider.AuthenticationState));
    }

    [Fact]
    public void A_restore_without_an_address_on_the_platform_forgets_the_sign_in()
    {
        var provider = new IdentityProviderEmailPassword(platform);
        // The first provider serves to supply the key. The second is made once the preference is
        // set, and so starts out as one that was signed in before.
        Preferences.SetInt(provider.WasAuthenticatedKey, 1);
        provider = new IdentityProviderEmailPassword(platform);
        SignedInOnPlatform(null);

        Assert.Equal(IdentityProviderError.AuthenticationError, Finish(listener => provider.RestorePreviousSession(listener)));
        // The failed restore also resets the stored mark, so the next start does not try again.
        Assert.Equal((false, 0), (provider.Authenticated, Preferences.GetInt(provider.WasAuthenticatedKey)));
    }

    [Fact]
    public void A_sign_out_forgets_what_was_entered_and_leaves_the_platform_signed_in()
    {
        var provider = new IdentityProviderEmailPassword(platform);
        provider.SetEmailPassword("ann@example.com", "secret1", newUser: true);
        Finish(listener => provider.Login(listener));

        Assert.Null(Finish(listener => provider.Logout(listener)));
        Assert.Equal((null, null, false), (provider.Identity, provider.Token, provider.CreateNewUser));
        Assert.Null(provider.ShortHumanReadableIdentity);
        // Logging out clears the provider's own data and must not end the platform's session.
        Assert.Equal(0, platform.SignOuts);
    }

    [Fact]
    public void A_new_address_opens_its_own_account_and_a_known_one_switches_to_it()
    {
        var auth = new FirebaseAuthService(platform);
        var created = new IdentityProviderEmailPassword(platform);
        created.SetEmailPassword("ann@example.com", "secret1", newUser: true);
        host.Await(auth.AddIdentityProviderAsync(created));
        var ann = auth.UserId;
        // With newUser set the account is created on the platform, and Single also proves that no
        // second one was made.
        Assert.Equal("ann@example.com", platform.EmailAccounts.Single().Key);

        var other = new FirebaseAuthService(platform);
        host.Await(other.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        // Ann is still the platform's current user from the first half, so an anonymous one takes
        // her place before she returns.
        platform.CurrentUser = new FakeAccounts.FakeUser(platform, "anonymous");
        var returning = new IdentityProviderEmailPassword(platform);
        returning.SetEmailPassword("ann@example.com", "secret1", newUser: false);
        host.Await(other.AddIdentityProviderAsync(returning));

        // The id is that of the account made above, and token0 shows that her token was never
        // forcibly refreshed.
        Assert.Equal((ann, $"{ann}-token0"), (other.UserId, other.Token));
    }

    [Fact]
    public void A_wrong_password_for_a_known_address_fails_the_add()
    {
        // Puts the account in place directly, without signing anyone in.
        platform.EmailAccounts["ann@example.com"] = (new FakeAccounts.FakeUser(platform, "ann"), "secret1");
        var auth = new FirebaseAuthService(platform);
        host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var provider = new IdentityProviderEmailPassword(platform);
        provider.SetEmailPassword("ann@example.com", "wrong!", newUser: false);

        var error = Assert.Throws<AccountException>(() => host.Await(auth.AddIdentityProviderAsync(provider)));
        Assert.Equal(AccountException.InvalidCredential, error.ErrorCode);
        // The failed add must not have moved the service over to the known account.
        Assert.NotEqual("ann", auth.UserId);
    }

    /// <summary>
    /// Makes a user with the e-mail provider attached the platform's current one. A null address
    /// gives the case of a provider without an address.
    /// </summary>
    private void SignedInOnPlatform(string? email)
    {
        var user = new FakeAccounts.FakeUser(platform, "signed") { Email = email };
        user.Providers.Add(AccountCredential.EmailProviderId);
        platform.CurrentUser = user;
    }

    /// <summary>
    /// Runs a provider call and returns the error its listener was given, null for success. Three
    /// frames are allowed for the answer. The flag is needed because null is a valid answer and
    /// cannot itself show that the listener was called.
    /// </summary>
    private IdentityProviderError? Finish(Action<IdentityProvider.ResultListener> start)
    {
        IdentityProviderError? answer = IdentityProviderError.InternalError;
        var answered = false;
        start((_, error) => (answer, answered) = (error, true));
        host.StepFrames(3);
        Assert.True(answered);
        return answer;
    }
}
