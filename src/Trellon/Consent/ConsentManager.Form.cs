using Trellon.Consent;

namespace Trellon;

public partial class ConsentManager
{
    /// <summary>Shows the form and, when <paramref name="applyResult"/> is set, applies the answer.</summary>
    public Task RequestConsentAsync(bool applyResult)
    {
        var done = new TaskCompletionSource();
        onConsentComplete.Add(done.SetResult);
        if (isFormShowing)
        {
            return Task.CompletedTask;
        }

        LoadConsentForm(() => ShowLoadedForm(applyResult));
        return done.Task;
    }

    private static void Run(List<Action> waiting, Action<Action> dispatcher)
    {
        var callbacks = waiting.ToList();
        waiting.Clear();
        callbacks.ForEach(dispatcher);
    }

    private void LoadConsentForm(Action? callback)
    {
        if (isFormShowing)
        {
            throw new InvalidOperationException("Cannot load form while already showing");
        }

        if (consentForm is not null && !isFormLoading)
        {
            callback?.Invoke();
            return;
        }

        if (callback is not null)
        {
            onFormLoadComplete.Add(callback);
        }

        if (isFormLoading)
        {
            return;
        }

        isFormLoading = true;
        var form = consentForm = factory.CreateConsentForm(PrivacyPolicyUrl);
        form.load((success, error) =>
        {
            if (!success)
            {
                consentForm = null;
                Log.CrashlyticsSetCustomKey("ConsentFormLoadFailureInternetConnectivity", ApplicationUtils.InternetReachability.ToString());
                EngineLog.Warning("Failed to load consent form. Error: " + error);
            }

            isFormLoading = false;
            Run(onFormLoadComplete, MainThreadDispatcher);
        });
    }

    private void ShowLoadedForm(bool applyResult)
    {
        if (consentForm is not { } form)
        {
            Run(onConsentComplete, MainThreadDispatcher);
            return;
        }

        isFormShowing = true;
        consentForm = null;
        form.show((_, status, error) =>
        {
            if (applyResult)
            {
                SetConsentStatus(!CanRequestConsent, status);
            }

            isFormShowing = false;
            Run(onConsentComplete, MainThreadDispatcher);
            if (!string.IsNullOrEmpty(error))
            {
                EngineLog.Warning("Failed to show consent form. Error: " + error);
            }
        });
    }
}
