/*
 * Checks how FirebaseAuthService turns identity providers into a user id and token, with
 * FakeAccounts in the place of the platform's accounts. Tests pass providers to
 * AddIdentityProviderAsync and let host.Await run the host until the task ends. The fake's Owners
 * table says which user a social token already belongs to, and SignOuts shows whether the player
 * left one account for another.
 */
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Net;

namespace Trellon.Tests.Accounts;

public sealed class PlatformAccountTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeAccounts platform = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_add_opens_an_account_and_ends_the_first_authentication_once()
    {
        var auth = new FirebaseAuthService(platform);
        // Taken before a provider is added, so it is this pending task that the first add must
        // complete.
        var waiting = auth.WaitForAuthenticationSuccessAsync();
        var successes = 0;
        auth.AuthenticationSucceeded += (_, _) => successes++;

        host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        // The account is already open, so this add raises no second success and the user stays
        // "user1".
        host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));

        Assert.True(host.Await(waiting));
        Assert.Equal((1, "user1", "user1-token0"), (successes, auth.UserId, auth.Token));
        auth.WipeData();
        // After WipeData a new wait ends with false; after CleanUp a new wait is pending again.
        Assert.False(host.Await(auth.WaitForAuthenticationSuccessAsync()));
        auth.CleanUp();
        Assert.False(auth.WaitForAuthenticationSuccessAsync().IsCompleted);
    }

    [Fact]
    public void A_social_account_held_by_another_account_switches_an_anonymous_player_to_it()
    {
        var (auth, social) = (new FirebaseAuthService(platform), SignedInSocialProvider());
        host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var other = new FakeAccounts.FakeUser(platform, "other");
        // The token gets its owner before the add, so it cannot be linked to the anonymous user.
        // The service signs out once and continues as "other".
        platform.Owners[social.Token!] = other;

        host.Await(auth.AddIdentityProviderAsync(social));

        Assert.Equal(("other", 1), (auth.UserId, platform.SignOuts));
        Assert.Equal("other-token0", auth.Token);
    }

    [Fact]
    public void A_token_cannot_be_refreshed_before_there_is_an_account() =>
        Assert.Throws<AuthException>(() => host.Await(new FirebaseAuthService(platform).RefreshTokenAsync(), 1));

    private static IdentityProviderFacebook SignedInSocialProvider()
    {
        // The stored token gives the provider a Token without a sign-in having to run.
        Preferences.SetString("Social.AccessToken", "social-token");
        return new IdentityProviderFacebook(ThreadingUtil.Instance, NoConsentNeeded());
    }

    /// <summary>A consent manager on a platform that asks no tracking permission, as the desktop is.</summary>
    private static ConsentManager NoConsentNeeded() => new(null!, null!, ThreadingUtil.Instance, null!);
}
