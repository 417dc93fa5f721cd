/*
 * Checks the states that identity providers go through when signing in, restoring a session and
 * signing out, with the errors and notifications each gives. Record turns every observed
 * notification into a short word in posted, so a test can compare the whole sequence. Callbacks
 * and notifications may arrive on later frames, hence the few host steps before the assertions. A
 * mark in Preferences carries a finished sign-in over to the next provider with the same key.
 */
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Tests.Accounts;

public sealed class IdentityProviderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> posted = [];

    public IdentityProviderTests()
    {
        // The host field is initialised before this body runs, so the observers are added once the
        // host exists. No sender is named, so changes from whichever provider a test makes are
        // recorded.
        NotificationCenter.DefaultCenter.AddObserver(Record, IdentityProvider.AuthenticationStateChangedNotification);
        NotificationCenter.DefaultCenter.AddObserver(Record, IdentityProvider.AuthenticationChangedNotification);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sign_in_moves_through_its_states_reports_once_and_is_remembered()
    {
        var provider = new ScriptedProvider { AnswerLater = true };
        var answers = new List<IdentityProviderError?>();
        provider.Login((_, error) => answers.Add(error));
        // The provider is already in SigningIn, so this call is refused with InvalidStateError
        // before it returns, while the first callback stays pending.
        provider.Login((_, error) => answers.Add(error));
        Assert.Equal([IdentityProviderError.InvalidStateError], answers);
        Assert.Equal(IdentityProvider.State.SigningIn, provider.AuthenticationState);

        provider.Finish(null);
        host.StepFrames(3);
        Assert.Equal([IdentityProviderError.InvalidStateError, null], answers);
        // The two state changes are into SigningIn and out of it. Only the second also changes who
        // is authenticated, and the refused login posts nothing.
        Assert.Equal(["state", "state", "authentication"], posted);
        Assert.Equal(IdentityProvider.State.PreviouslyAuthenticated, new ScriptedProvider().AuthenticationState);
    }

    [Fact]
    public void A_restore_that_fails_for_want_of_network_can_be_tried_again()
    {
        // The key comes from a throwaway instance because the mark has to be stored before the
        // provider under test is made, so that it begins as PreviouslyAuthenticated.
        Preferences.SetInt(new ScriptedProvider().WasAuthenticatedKey, 1);
        var provider = new ScriptedProvider { Answer = IdentityProviderError.NetworkError };
        IdentityProviderError? reported = null;
        provider.RestorePreviousSession((_, error) => reported = error);
        host.StepFrames(3);

        Assert.Equal(IdentityProviderError.NetworkError, reported);
        Assert.Equal(IdentityProvider.State.PreviouslyAuthenticated, provider.AuthenticationState);
        // The state goes into the restore and back again; nobody became signed in, so no
        // authentication change is posted.
        Assert.Equal(["state", "state"], posted);

        provider.Answer = IdentityProviderError.AuthenticationError;
        provider.RestorePreviousSession(null);
        host.StepFrames(3);
        // Unlike the network error, an authentication error is final: the state drops to
        // NotAuthenticated and the stored mark is cleared, so a new provider has nothing to
        // restore.
        Assert.Equal(IdentityProvider.State.NotAuthenticated, provider.AuthenticationState);
        Assert.Equal(0, Preferences.GetInt(provider.WasAuthenticatedKey));
    }

    [Fact]
    public void The_anonymous_provider_is_always_signed_in_and_refuses_to_sign_in_again()
    {
        var anonymous = new IdentityProviderAnonymous();
        IdentityProviderError? refused = null;
        anonymous.Login((_, error) => refused = error);
        anonymous.Logout(null);
        host.StepFrames(3);

        Assert.Equal(IdentityProviderError.InvalidStateError, refused);
        Assert.True(anonymous.Authenticated);
        Assert.Equal(["state", "authentication", "state", "authentication"], posted);
    }

    /// <summary>
    /// The cast 0 covers a value with no text of its own, which falls back to a general message
    /// carrying its number.
    /// </summary>
    [Theory]
    [InlineData(IdentityProviderError.UserCanceled, "The operation was canceled by the user.")]
    [InlineData(IdentityProviderError.NetworkError, "A network operation failed. Please check your internet connection and try again later.")]
    [InlineData((IdentityProviderError)0, "An unknown error (0) has occurred.")]
    public void Each_error_has_its_text(IdentityProviderError error, string text) => Assert.Equal(text, error.GetErrorMessage());

    [Fact]
    public void Texts_that_send_the_player_to_support_name_its_address() =>
        Assert.Contains(Settings.Get("Support.Email"), IdentityProviderError.ConfigurationError.GetErrorMessage(), StringComparison.Ordinal);

    /// <summary>
    /// Whatever is not the authentication notification counts as "state", which holds only while
    /// the constructor observes just these two names.
    /// </summary>
    private void Record(Notification notification) =>
        posted.Add(notification.Name == IdentityProvider.AuthenticationChangedNotification ? "authentication" : "state");
}
