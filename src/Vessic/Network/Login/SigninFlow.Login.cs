/*
 * Runs the login step of the sign-in flow, from the clock check to the linking of the account. A
 * wait dialog goes up before the provider is asked, and its handle stays in _waitMessage across
 * the callbacks. Success passes from OnSignInResult to LinkAccount and ends in OnLinked; a refusal
 * or a cancel takes the dialog down and leads back through the restart action.
 */
using Analytics;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;

namespace Network;

public partial class SigninFlow
{
    private void DoLoginOrRestoreWithProgressDialog(Action restart, bool forced)
    {
        if (TimeUtil.IsSystemClockDefinitelySetIncorrectly())
        {
            queue.QueueAlert("The clock on your device is set incorrectly. You must fix this in the system settings in order to sign in.", "Alert");
            restart();
            return;
        }

        SaveManager.SaveData(synchronize: false);
        _waitMessage = QueueWait(null, null);
        // With forced set, a PreviouslyAuthenticated provider goes through Login instead of
        // another attempt to restore its session.
        if (Provider.AuthenticationState == IdentityProvider.State.PreviouslyAuthenticated && !forced)
        {
            Provider.RestorePreviousSession((provider, error) => OnSignInResult(provider, error, restart));
        }
        else
        {
            Provider.Login((provider, error) => OnSignInResult(provider, error, restart));
        }
    }

    private void OnSignInResult(IdentityProvider provider, IdentityProviderError? error, Action restart)
    {
        if (provider.Authenticated)
        {
            DebugLog("Account signin successful. Starting Save Backing Sync");
            // The wait dialog stays up during linking; OnLinked takes it down.
            SaveManager.LinkAccount(provider, OnLinked);
            AnalyticsEvents.UserProperties.SetSocialMediaLinked(true);
            return;
        }

        HideWait(error == IdentityProviderError.UserCanceled ? DialogResult.Destroyed : DialogResult.Dismissed);
        // Null text marks a cancel by the user, which restarts at once without an alert; other
        // outcomes hand restart to the alert.
        string? text;
        if (error == IdentityProviderError.UserCanceled)
        {
            text = null;
        }
        else if (error is { } known)
        {
            text = known.GetErrorMessage();
        }
        else
        {
            LogError($"AuthenticationState is {provider.AuthenticationState} after trying to log in but no error was reported during {flowType} flow.");
            text = Unexpected;
        }

        DebugLog("Authentication did not complete successfully. " + text);
        if (text is null)
        {
            restart();
        }
        else
        {
            queue.QueueAlert(text, "Error", restart);
        }
    }

    private void OnLinked(AbstractSaveManager.SyncResult result)
    {
        HideWait(DialogResult.Dismissed);
        // The on-start flows complete whatever the sync result, so a failed link still lets them
        // go on, with the alert queued afterwards.
        if (flowType is SigninFlowType.OnStartSignin or SigninFlowType.OnStartNoSignin)
        {
            Complete();
        }

        DebugLog("Link Account Result: " + result);
        if (flowType != SigninFlowType.Full && result is AbstractSaveManager.SyncResult.Failed or AbstractSaveManager.SyncResult.Error)
        {
            queue.QueueAlert(
                "Sign in was successful, but there was an error communicating with the sync server. Check your internet connection and try "
                    + "synchronizing again by restarting the application.",
                "Error");
        }
    }

    private void HideWait(DialogResult result)
    {
        // Swapping in null first means a second call finds nothing and removes nothing.
        if (Interlocked.Exchange(ref _waitMessage, null) is { } wait)
        {
            queue.Remove(wait, result);
        }
    }
}
