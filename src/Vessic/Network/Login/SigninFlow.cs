/*
 * Chooses how sign-in proceeds from the flow type and then from the provider's authentication
 * state. StartFlow either completes at once, asks the player, or goes on to
 * StartFlowAfterUserChoosesToSignIn, which logs in, signs out first, or waits for a session that
 * is being restored. The waiting path comes back through OnRestoreStateChanged, which runs
 * StartFlow again. The paths share _waitMessage, the handle of the dialog on screen, and
 * _onCompleteFlow, which is spent on its first use.
 */
using Menu;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>Signs the player in to an account and links it to the save, with a wait dialog and a message for what goes wrong.</summary>
public partial class SigninFlow(
    SaveGame saveGame, SigninFlowType flowType, MessageQueue queue, Action? onCompleteFlow, IdentityProvider? identityProvider,
    ISigninDialogManager signinDialogManager)
{
    private const string Unexpected = "Unexpected error. Try again later.";

    /// <summary>
    /// Set to null by Complete, so the callback runs at most once however many paths reach the end.
    /// </summary>
    private Action? _onCompleteFlow = onCompleteFlow;
    private IQueueableMessage? _waitMessage;
    /// <summary>
    /// Registration handle, held only while a session restore is awaited, because RemoveObserver
    /// needs it.
    /// </summary>
    private object? restoreObserver;

    public bool ShouldRestartFlow => flowType == SigninFlowType.Full;

    /// <summary>
    /// The constructor accepts a null provider, but the paths that read this need a real one.
    /// OnStartNoSignin completes without touching it.
    /// </summary>
    private IdentityProvider Provider => identityProvider!;

    private static VessicSaveManager SaveManager => VessicSaveManager.Instance!;

    public void StartFlow()
    {
        switch (flowType)
        {
            case SigninFlowType.Abbreviated:
                DebugLog("User chose to sign in. Starting abbreviated flow.");
                StartFlowAfterUserChoosesToSignIn();
                break;
            case SigninFlowType.OnStartNoSignin:
                DebugLog("User chose not to sign in. Starting flow.");
                Complete();
                break;
            case SigninFlowType.Full:
                queue.QueueMessage("Placeholder Message.\nDo you want to sign in?", "Sign in?", answer =>
                {
                    if (answer.Result == DialogResult.Yes)
                    {
                        StartFlowAfterUserChoosesToSignIn();
                    }
                });
                break;
            // The guard sends an OnStartSignin flow that is already authenticated to the default
            // case, which completes without any dialog.
            case SigninFlowType.OnStartSignin when !Provider.Authenticated:
                DebugLog("User not authenticated. Starting full flow.");
                StartFlowAfterUserChoosesToSignIn();
                break;
            default:
                DebugLog("User already authenticated. Completing immediately");
                Complete();
                break;
        }
    }

    public void StartFlowAfterUserChoosesToSignIn()
    {
        var state = Provider.AuthenticationState;
        switch (state)
        {
            case IdentityProvider.State.NotAuthenticated:
                DebugLog("User chose to sign in. Opening native UI to log in.");
                DoLoginOrRestoreWithProgressDialog(Restart, forced: false);
                break;
            case IdentityProvider.State.PreviouslyAuthenticated:
                DebugLog("User chose to sign in and was previously signed in, but failed to sign in during this session. Retrying.");
                // Forced, because an unforced call in this state would try to restore the old
                // session instead of opening a login.
                DoLoginOrRestoreWithProgressDialog(Restart, forced: true);
                break;
            case IdentityProvider.State.Authenticated:
                DebugLog("User chose to sign in but was already signed in. Signing out");
                // The error argument is ignored; SignInAfterSigningOut judges the logout by the
                // provider's state.
                Provider.Logout((provider, _) => SignInAfterSigningOut(provider));
                break;
            case IdentityProvider.State.RestoringSession:
                DebugLog("User chose to sign in but the session is currently being restored. Showing a wait dialog.");
                // The callback has no effect when run, but it captures this flow, so whatever
                // holds the callback also keeps the flow reachable.
                _waitMessage = QueueWaitDialog(queue, null, null, _ => GC.KeepAlive(this));
                // Passing Provider as the sender ties the observation to this provider's state
                // changes.
                restoreObserver = NotificationCenter.DefaultCenter.AddObserver(OnRestoreStateChanged, IdentityProvider.AuthenticationStateChangedNotification, Provider);
                break;
            default:
                LogError($"AuthenticationState is {state} after user chose to sign in during {flowType} flow.");
                queue.QueueAlert("An unexpected error while trying to log in. Try again later.", "Error");
                break;
        }
    }

    /// <summary>The wait dialog, which escape does not close.</summary>
    internal static IQueueableMessage QueueWaitDialog(MessageQueue queue, string? title, string? message, MessageQueue.MessageCallback? callback = null)
    {
        // A null title becomes empty and a null message becomes "Please Wait...". The returned
        // message is the handle that callers later give to queue.Remove, so they must keep it to
        // take the dialog down.
        var wait = new AddressableDialogMessage(() => PrefabAtlas.Instance.WaitDialog, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.CanCloseWithEscape = false;
            dialog.TitleText = title ?? "";
            dialog.Message = message ?? "Please Wait...";
        });
        queue.QueueMessage(wait, callback);
        return wait;
    }

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, "SigninFlow - " + message);

    private static void LogError(string message)
    {
        DebugLog(message);
        EngineLog.Error("Login: SigninFlow - " + message);
    }

    private IQueueableMessage QueueWait(string? title, string? message) => QueueWaitDialog(queue, title, message);

    /// <summary>
    /// The exchange empties the field before invoking, so a callback that leads back here finds
    /// null and is not run twice.
    /// </summary>
    private void Complete() => Interlocked.Exchange(ref _onCompleteFlow, null)?.Invoke();

    /// <summary>
    /// Only the Full flow shows its dialog again; for the other types this does nothing, and the
    /// attempt simply ends. The new dialog receives the current _onCompleteFlow, which is null if
    /// the flow has already completed.
    /// </summary>
    private void Restart()
    {
        if (flowType == SigninFlowType.Full)
        {
            signinDialogManager.DisplaySigninDialog(saveGame, SigninFlowType.Full, queue, _onCompleteFlow, Provider);
        }
    }

    private void SignInAfterSigningOut(IdentityProvider provider)
    {
        // NotAuthenticated is the proof that the logout worked. Any other state stops here with an
        // alert, since a login on top of it would start from an unknown position.
        if (provider.AuthenticationState == IdentityProvider.State.NotAuthenticated)
        {
            DebugLog("Immediately signing in after signing out completed.");
            DoLoginOrRestoreWithProgressDialog(Restart, forced: false);
            return;
        }

        queue.QueueAlert(Unexpected, "Error");
        LogError($"AuthenticationState is {provider.AuthenticationState} after trying to log out during {flowType} flow.");
    }

    private void OnRestoreStateChanged(Notification notification)
    {
        if (_waitMessage is { } wait)
        {
            queue.Remove(wait, DialogResult.Dismissed);
            _waitMessage = null;
        }

        // The observer goes before StartFlow runs, since that call may reach the RestoringSession
        // case and register a new one in the same field.
        NotificationCenter.DefaultCenter.RemoveObserver(restoreObserver);
        restoreObserver = null;
        if (Provider.AuthenticationState != IdentityProvider.State.RestoringSession)
        {
            // Starting over lets the flow type decide with the settled state: an OnStartSignin
            // flow whose session was restored now completes, while one that is still not
            // authenticated goes on to log in.
            StartFlow();
        }
    }
}
