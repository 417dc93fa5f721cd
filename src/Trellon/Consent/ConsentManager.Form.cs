/*
 * Loads and shows the consent form, with two lists of callbacks: one waits for a load, the other
 * for an answer. RequestConsentAsync goes through LoadConsentForm to ShowLoadedForm, and the flags
 * for loading and showing keep each step from overlapping itself.
 */
using Trellon.Consent;
using Trellon.Util;

namespace Trellon;

public partial class ConsentManager
{
    /// <summary>Shows the form and, when <paramref name="applyResult"/> is set, applies the answer.</summary>
    public Task RequestConsentAsync(bool applyResult)
    {
        var done = new TaskCompletionSource();
        _onConsentComplete.Add(done.SetResult);
        if (_isFormShowing)
        {
            return Task.CompletedTask;
        }

        LoadConsentForm(() => ShowLoadedForm(applyResult));
        return done.Task;
    }

    private static void Run(List<Action> waiting, Action<Action> dispatcher)
    {
        // Copied and cleared first, so callbacks added while these run wait for the next round.
        var callbacks = waiting.ToList();
        waiting.Clear();
        callbacks.ForEach(dispatcher);
    }

    private void LoadConsentForm(Action? callback)
    {
        if (_isFormShowing)
        {
            throw new InvalidOperationException("Cannot load form while already showing");
        }

        if (_consentForm is not null && !_isFormLoading)
        {
            callback?.Invoke();
            return;
        }

        if (callback is not null)
        {
            _onFormLoadComplete.Add(callback);
        }

        if (_isFormLoading)
        {
            return;
        }

        // Set before load is called, because a form may complete synchronously and the completion
        // resets it.
        _isFormLoading = true;
        var form = _consentForm = factory.CreateConsentForm(PrivacyPolicyUrl);
        form.load((success, error) =>
        {
            if (!success)
            {
                // Dropping the form lets a later request create a new one. The load callbacks
                // still run, and ShowLoadedForm then finds no form and completes the waiting
                // requests.
                _consentForm = null;
                Log.CrashlyticsSetCustomKey("ConsentFormLoadFailureInternetConnectivity", ApplicationUtils.InternetReachability.ToString());
                EngineLog.Assertion("Failed to load consent form. Error: " + error);
            }

            _isFormLoading = false;
            Run(_onFormLoadComplete, MainThreadDispatcher);
        });
    }

    private void ShowLoadedForm(bool applyResult)
    {
        if (_consentForm is not { } form)
        {
            Run(_onConsentComplete, MainThreadDispatcher);
            return;
        }

        _isFormShowing = true;
        // A form is shown once; the next request has to load another.
        _consentForm = null;
        form.show((_, status, error) =>
        {
            if (applyResult)
            {
                SetConsentStatus(!CanRequestConsent, status);
            }

            // Reset before the callbacks are dispatched, so that one of them may request the form
            // again.
            _isFormShowing = false;
            Run(_onConsentComplete, MainThreadDispatcher);
            if (!string.IsNullOrEmpty(error))
            {
                EngineLog.Assertion("Failed to show consent form. Error: " + error);
            }
        });
    }
}
