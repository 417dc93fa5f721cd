/*
 * Picks the account flow that fits the requested type and the provider's current state, and starts
 * it. First-start requests and requests without a provider go straight to SigninFlow; the others
 * depend on the state, which leads to signing in, the error flow, signing out or an alert. The
 * flows receive the same message queue, and the sign-in and error flows also receive this manager.
 */
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Support;
using UserData;

namespace Network;

/// <summary>Starts the sign-in, sign-in error and sign-out flows.</summary>
public class SigninDialogManager : ISigninDialogManager
{
    public const bool LoginDebug = false;

    private const string Error = "Error";
    private const string Unexpected = "Unexpected error. Try again later.";

    /// <summary>
    /// Compares the account id stored in the save for this provider with the one now signed in. It
    /// is meant for an authenticated provider, as in the switch below.
    /// </summary>
    public static bool SignedIntoWrongAccount(SaveGame saveGame, IdentityProvider provider) =>
        saveGame.Identity.GetID(provider.ProviderKey) != provider.Identity;

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, "SigninDialogManager - " + message);

    /// <summary>
    /// Takes the first Facebook provider in the array and ignores the rest; First throws when there
    /// is none. No completion callback is passed.
    /// </summary>
    public void DisplayMultiIdentityProviderSigninDialog(SaveGame saveGame, MessageQueue queue, IdentityProvider[] providers) =>
        DisplaySigninDialog(saveGame, SigninFlowType.OnStartSignin, queue, null, providers.OfType<IdentityProviderFacebook>().First());

    public void DisplaySigninDialog(SaveGame saveGame, SigninFlowType flowType, MessageQueue queue, Action? onComplete, IdentityProvider? provider)
    {
        // State plays no part here. Once past this check the provider is known to be non-null,
        // which the switch and ErrorFlow rely on.
        if (flowType is SigninFlowType.OnStartSignin or SigninFlowType.OnStartNoSignin || provider is null)
        {
            DebugLog("Starting signin flow of type " + flowType);
            new SigninFlow(saveGame, flowType, queue, onComplete, provider, this).StartFlow();
            return;
        }

        switch (provider.AuthenticationState)
        {
            // A linked save whose provider is signed out gets the error flow, so the player is
            // asked to sign back in to the known account. The guarded case has to come before the
            // plain one, which covers saves with no link.
            case IdentityProvider.State.NotAuthenticated when saveGame.Identity.HasIdentity(provider.ProviderKey):
                DebugLog($"Not signed in, but game data is linked to {provider.ProviderName}. Starting error flow of type {flowType}");
                ErrorFlow(switchAccount: false);
                break;
            case IdentityProvider.State.NotAuthenticated:
                DebugLog("Starting signin flow of type " + flowType);
                new SigninFlow(saveGame, flowType, queue, onComplete, provider, this).StartFlow();
                break;
            // Only the full flow turns an unrestored session into a request to sign back in; other
            // types get the alert below.
            case IdentityProvider.State.PreviouslyAuthenticated when flowType == SigninFlowType.Full:
                ErrorFlow(switchAccount: false);
                break;
            case IdentityProvider.State.PreviouslyAuthenticated:
                queue.QueueAlert(Unexpected, Error);
                EngineLog.Error($"AuthenticationState is PreviouslyAuthenticated, but the session should already be restored during {flowType}flow.");
                break;
            // An id mismatch must be caught before the plain case, which would otherwise start
            // signing the player out. For example, a save linked to id A with id B signed in goes
            // to the error flow with switchAccount set.
            case IdentityProvider.State.Authenticated when SignedIntoWrongAccount(saveGame, provider):
                DebugLog("Signed into the wrong account. Starting error flow of type " + flowType);
                ErrorFlow(switchAccount: true);
                break;
            case IdentityProvider.State.Authenticated:
                DebugLog("Starting signout flow");
                new SignoutFlow(queue).StartFlow();
                break;
            // This state and the two after it are passing ones: the player is told to try later
            // and no flow starts, so a second one does not run alongside the work in progress.
            case IdentityProvider.State.RestoringSession:
                queue.QueueAlert("Still trying to restore your last session. Try again later.", "Restoring session");
                EngineLog.Warning($"Taking an exceptionally long time trying to restore session during {flowType}flow.");
                break;
            case IdentityProvider.State.SigningIn:
                queue.QueueAlert("Still signing in. Try again later", "Signing in");
                DebugLog($"Still signing in from previous attempt while trying to sign in again during {flowType}flow.");
                break;
            case IdentityProvider.State.SigningOut:
                queue.QueueAlert("Still signing out. Try again later", "Signing out");
                DebugLog($"Still signing out while trying to sign in again during {flowType}flow.");
                break;
        }

        // With switchAccount true the dialog speaks of an incorrect account and declining resets
        // the game; with false it speaks of a log in error and declining leaves the game as it is.
        void ErrorFlow(bool switchAccount) => new SigninErrorFlow(saveGame, flowType, switchAccount, queue, onComplete, provider, this).StartFlow();
    }
}
