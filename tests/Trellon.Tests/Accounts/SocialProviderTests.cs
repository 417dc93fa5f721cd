/*
 * Checks how the social provider opens its sign-in window and stops the game's controls while that
 * window is up. HeldWindow takes the place of the window and keeps the answer callback, so a
 * sign-in stays pending until the test invokes it. The presenter is set in the constructor, before
 * a provider is made.
 */
using Ormel.UI;
using Platform.Social;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Tests.Accounts;

public sealed class SocialProviderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly HeldWindow window = new();
    private readonly ConsentManager consent = new(null!, null!, ThreadingUtil.Instance, null!);

    public SocialProviderTests() => SocialSdk.Presenter = window;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sign_in_waits_for_the_library_to_settle_and_holds_the_game_still_until_the_window_answers()
    {
        var provider = new IdentityProviderFacebook(ThreadingUtil.Instance, consent);
        var answers = new List<IdentityProviderError?>();
        provider.Login((_, error) => answers.Add(error));
        host.Run(0.5f);
        // Half a second is too early for the window; after one and a half seconds in all it must
        // be open.
        Assert.Null(window.Answer);

        host.Run(1);
        Assert.NotNull(window.Answer);
        Assert.False(EventSystem.Enabled);

        // Null credentials mean the window closed without a sign-in, which is reported as
        // UserCanceled.
        window.Answer!(null);
        host.StepFrames(3);
        Assert.True(EventSystem.Enabled);
        Assert.Equal([IdentityProviderError.UserCanceled], answers);
        Assert.Equal(IdentityProvider.State.NotAuthenticated, provider.AuthenticationState);
    }

    [Fact]
    public void Controls_that_were_already_still_stay_still_after_the_sign_in()
    {
        var provider = new IdentityProviderFacebook(ThreadingUtil.Instance, consent);
        // The library settles first, so Login opens the window within the call and Answer can be
        // invoked without another step.
        host.Run(1.5f);
        EventSystem.Enabled = false;
        provider.Login(null);
        window.Answer!(null);
        host.StepFrames(3);

        // The provider has to put back the value it found, not simply switch the controls on.
        Assert.False(EventSystem.Enabled);
    }

    private sealed class HeldWindow : ISocialSignInPresenter
    {
        public Action<SocialCredentials?>? Answer { get; private set; }

        public void Present(string suggestedName, Action<SocialCredentials?> answer) => Answer = answer;
    }
}
