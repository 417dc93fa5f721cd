/*
 * Checks which dialog a sign-in flow puts up first, and how the flow ends, for each kind of flow
 * and state of the account. Every test launches a device in the constructor, starts a flow through
 * the dialog manager with a scripted identity provider, and steps the host so that the flow can
 * run. It then reads the titles of the queued dialogs. The provider answers each request at once,
 * so the results depend on the stepping and on the values the test sets beforehand.
 */
using Network;
using Trellon.Messages;
using Trellon.Saving;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Accounts;

public sealed class SignInFlowTests : IDisposable
{
    private const string SignBackIn = "sign back in";

    private readonly Device device = new();
    private readonly StatedProvider provider = new();
    private readonly SigninDialogManager dialogs = new();

    public SignInFlowTests() => device.Launch();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The provider's own account is "linked", so a save tied to "another", or to none, asks the
    /// player to sign back in even though the provider is authenticated. The flow type matters too:
    /// PreviouslyAuthenticated gives the sign-back-in message in a Full flow but "Error" in an
    /// Abbreviated one.
    /// </summary>
    [Theory]
    [InlineData(SigninFlowType.Abbreviated, IdentityProvider.State.Authenticated, "linked", "Reminder!")]
    [InlineData(SigninFlowType.Full, IdentityProvider.State.Authenticated, "linked", "Reminder!")]
    [InlineData(SigninFlowType.Abbreviated, IdentityProvider.State.Authenticated, "another", SignBackIn)]
    [InlineData(SigninFlowType.Abbreviated, IdentityProvider.State.Authenticated, null, SignBackIn)]
    [InlineData(SigninFlowType.Full, IdentityProvider.State.PreviouslyAuthenticated, "linked", SignBackIn)]
    [InlineData(SigninFlowType.Abbreviated, IdentityProvider.State.PreviouslyAuthenticated, "linked", "Error")]
    [InlineData(SigninFlowType.Abbreviated, IdentityProvider.State.NotAuthenticated, "linked", SignBackIn)]
    [InlineData(SigninFlowType.Full, IdentityProvider.State.NotAuthenticated, null, "Sign in?")]
    [InlineData(SigninFlowType.Full, IdentityProvider.State.RestoringSession, "linked", "Restoring session")]
    [InlineData(SigninFlowType.Abbreviated, IdentityProvider.State.SigningIn, "linked", "Signing in")]
    [InlineData(SigninFlowType.Full, IdentityProvider.State.SigningOut, "linked", "Signing out")]
    public void The_flow_follows_the_type_and_the_state_of_the_account(
        SigninFlowType type, IdentityProvider.State state, string? linkedAccount, string firstDialog)
    {
        provider.Forced = state;
        if (linkedAccount != null)
        {
            // Ties the save to an account before the flow starts; with a null account no entry is
            // made and the save counts as unlinked.
            device.Game.Identity.Identities[provider.ProviderKey] = new IdentityData.Identity(provider.ProviderKey, linkedAccount, "Ann", false);
        }

        dialogs.DisplaySigninDialog(device.Game, type, device.Dialogs, null, provider);
        device.Host.Step();

        Assert.Equal([firstDialog], FirstDialogs());
    }

    [Fact]
    public void A_sign_in_cancelled_in_the_account_screen_shows_no_error_and_a_full_flow_asks_again()
    {
        // The answer has to be in place before Yes is pressed, because Login reports it
        // immediately. Finding "Sign in?" alone afterwards shows both that the question came back
        // and that no error joined it.
        provider.Answer = IdentityProviderError.UserCanceled;
        dialogs.DisplaySigninDialog(device.Game, SigninFlowType.Full, device.Dialogs, null, provider);
        device.Host.Step();
        device.Answer(DialogResult.Yes);
        device.Host.StepFrames(3);

        Assert.Equal(["Sign in?"], FirstDialogs());
        Assert.False(device.Game.Identity.HasIdentity(provider.ProviderKey));
    }

    [Fact]
    public void A_first_start_sign_in_links_the_account_to_the_save_and_completes_once()
    {
        // Launches again, this time with a cloud, replacing the plain launch done by the
        // constructor.
        device.Launch(new FakeCloud());
        var completions = 0;
        dialogs.DisplaySigninDialog(device.Game, SigninFlowType.OnStartSignin, device.Dialogs, () => completions++, provider);
        device.Host.RunUntil(() => completions > 0, 5);

        Assert.Equal(1, completions);
        Assert.Equal(Array.Empty<string>(), FirstDialogs());
        Assert.Equal("linked", device.Game.Identity.GetID(provider.ProviderKey));
    }

    /// <summary>
    /// Lists the whole queue in order, so comparing it with one title also proves that nothing else
    /// is waiting. A message that is not a DialogMessage has no title to read and is reported as
    /// SignBackIn.
    /// </summary>
    private IEnumerable<string?> FirstDialogs() => Enumerable.Range(0, device.Dialogs.NumberOfMessages)
        .Select(i => device.Dialogs.GetMessageAt(i)!.Message)
        .Select(message => message is DialogMessage dialog ? dialog.Title : SignBackIn);

    /// <summary>An account whose state the test sets; signed in, it is the account "linked".</summary>
    private sealed class StatedProvider() : IdentityProvider("Stated", "Stated", "stated")
    {
        /// <summary>
        /// While null, the state comes from the base class and moves on as the sign-in proceeds; a
        /// value pins it for the whole flow.
        /// </summary>
        public State? Forced { get; set; }

        /// <summary>
        /// Null makes Login finish without an error.
        /// </summary>
        public IdentityProviderError? Answer { get; set; }

        public override State AuthenticationState => Forced ?? base.AuthenticationState;

        public override string Identity => "linked";

        public override string HumanReadableIdentity => "Linked";

        public override string Token => "token";

        protected override void Login() => LoginFinished(Answer);

        protected override void RestorePreviousSession() => RestorePreviousSessionFinished(null);

        protected override void Logout() => LogoutFinished(null);
    }
}
