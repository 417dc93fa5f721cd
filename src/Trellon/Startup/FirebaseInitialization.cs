/*
 * Brings up crash reporting first and the service suite after it, without making the caller wait.
 * InitializeFirebase sets the crash reporter's user id, then launches InitializeAsync, which waits
 * on StartSuiteAsync for the dependency check and the messaging token. Only when that succeeds are
 * pushes enabled and the installation token fetched, so InstallationToken stays null until the
 * very end.
 */
using Platform.Suite;
using Trellon.Analytics;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Startup;

/// <summary>Starts the platform's service suite, and gives its tokens and the player's id to those who need them.</summary>
public class FirebaseInitialization(PushManager pushManager)
{
    public const string FirebaseInitializedNotification = "FirebaseInitializationInitialized";

    private bool crashlyticsInitialized;

    public bool FirebaseInitialized { get; private set; }

    public string? InstallationToken { get; private set; }

    public void InitializeFirebase()
    {
        InitializeCrashlytics();
        if (FirebaseInitialized)
        {
            EngineLog.Error("Attempted to initialize Firebase multiple times!");
            return;
        }

        InitializeAsync().FireAndForget();
    }

    public void InitializeCrashlytics()
    {
        UpdateCrashlyticsUserID(null);
        // The user id is refreshed on every call, but the observer is added once, so one id change
        // causes one update.
        if (!crashlyticsInitialized)
        {
            crashlyticsInitialized = true;
            NotificationCenter.DefaultCenter.AddObserver(UpdateCrashlyticsUserID, "PelmarIDChanged");
        }
    }

    public void UpdateCrashlyticsUserID(Notification? notification)
    {
        // An id of 0 leaves the reporter's user id as it was. The notification is never read, so
        // null will do.
        if (RequestParameters.Instance.UserID is not 0 and var userID)
        {
            Log.CrashlyticsSetUserId(PlainValue.Text(userID));
        }
    }

    private async Task InitializeAsync()
    {
        var start = StartSuiteAsync();
        // WhenAny does not rethrow when the task fails, so an exception ends in the warning below
        // like a plain false. Result is read only after success and cannot block.
        await Task.WhenAny(start);
        if (!start.IsCompletedSuccessfully || !start.Result)
        {
            EngineLog.Warning("Unable to initialize Firebase");
            return;
        }

        pushManager.AutoEnablePushes();
        InstallationToken = await PlatformSuite.Current.GetInstallationTokenAsync(forceRefresh: false);
    }

    private async Task<bool> StartSuiteAsync()
    {
        Log.CrashlyticsLog("Start Firebase Initialization");
        var status = await PlatformSuite.Current.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            EngineLog.Error("Could not resolve all Firebase dependencies: " + status);
            return false;
        }

        Log.CrashlyticsLog("Firebase dependency check complete");
        // Set before the notification goes out, so that its observers already find it true.
        FirebaseInitialized = true;
        TrellonAnalyticsEvents.SetAppVersion(App.Version);
        NotificationCenter.DefaultCenter.PostNotification(FirebaseInitializedNotification, this);
        pushManager.SetFirebaseMessagingToken(await PlatformSuite.Current.GetMessagingTokenAsync());
        return true;
    }
}
