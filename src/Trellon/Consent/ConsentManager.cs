/*
 * Decides whether a player must be asked for consent and spreads the result to ad mediation,
 * analytics and the request parameters. FetchConsentInfoAsync refreshes the platform's consent
 * information, then either applies a known status through SetConsentStatus or loads a form ahead
 * of use. The form part of the class shows it and feeds the answer back into SetConsentStatus.
 * Analytics has to wait for Firebase, so that step may finish later than the others.
 */
using Platform.Suite;
using Trellon.Analytics;
using Trellon.Consent;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Util;

namespace Trellon;

/// <summary>
/// Asks players in the consent region whether ads may be personalised, and applies the answer to ads, analytics and the
/// backend's request flag. A form is loaded ahead of use and shown once.
/// </summary>
public partial class ConsentManager
{
    public const string HasATTStatusNotification = "HasATTStatus";
    public const string ATTConsentStatusString = "ATTConsentStatus";

    private readonly GameplayConfigurationConstantsManager constants;
    private readonly IConsentNativeFactory factory;
    private readonly FirebaseInitialization platformServices;
    private readonly List<Action> _onFormLoadComplete = [];
    private readonly List<Action> _onConsentComplete = [];
    private bool _unrestricted;
    private bool _isFormLoading;
    private bool _isFormShowing;
    private IConsentForm? _consentForm;
    private bool debugModeAlreadySetUp;
    /// <summary>
    /// The observer's token, set only while analytics waits for Firebase.
    /// </summary>
    private object? waitingForPlatformServices;

    public ConsentManager(
        GameplayConfigurationConstantsManager constants, IConsentNativeFactory factory, IThreadingUtil threading, FirebaseInitialization platformServices)
    {
        this.constants = constants;
        this.factory = factory;
        this.platformServices = platformServices;
        MainThreadDispatcher = action => threading.RunOnOrmelMainThread(action);
    }

    /// <summary>Runs the waiting callbacks.</summary>
    public Action<Action> MainThreadDispatcher { get; set; }

    public bool CanRequestConsent => factory.SharedConsentInfo.IsRequestLocationInEeaOrUnknown;

    public bool MustRequestConsent => CanRequestConsent && factory.SharedConsentInfo.ConsentStatus == ConsentStatus.Unknown;

    /// <summary>
    /// Also false for players outside the region, who are unrestricted without having answered;
    /// true until a status has been applied.
    /// </summary>
    public bool HasNotExplicitlyConsented => !_unrestricted;

    /// <summary>This platform asks no tracking permission.</summary>
    public bool ATTIsExplicitlyDisallowed => false;

    public bool WaitingForATTStatus => false;

    private static string PrivacyPolicyUrl => Settings.Get("Consent.PrivacyPolicyUrl");

    public async Task FetchConsentInfoAsync()
    {
        // Runs first because it may switch on the debug region, which CanRequestConsent depends on
        // below.
        UpdateEeaUserStatus();
        var information = factory.SharedConsentInfo;
        var done = new TaskCompletionSource<bool>();
        information.RequestConsentInfoUpdate([Settings.Get("Consent.PublisherId")], done.SetResult);
        var updated = await done.Task;
        // A status is applied when the update succeeded and no question is open: the player is
        // outside the region or has answered. A failed update or an Unknown status inside the
        // region leads to loading a form instead.
        if (updated && !(CanRequestConsent && information.ConsentStatus == ConsentStatus.Unknown))
        {
            SetConsentStatus(!CanRequestConsent, information.ConsentStatus);
        }
        else if (!_isFormShowing)
        {
            LoadConsentForm(null);
        }
    }

    /// <summary>
    /// The ignore argument means that the consent rules do not apply to this player. With ignore
    /// true and Unknown, everything is allowed and IsEeaUser is false; with ignore false and
    /// NonPersonalized, ads and analytics are restricted and IsEeaUser is true.
    /// </summary>
    public void SetConsentStatus(bool ignore, ConsentStatus status)
    {
        _unrestricted = status == ConsentStatus.Personalized || ignore;

        Platform.Ads.AdMediation.HasConsent = _unrestricted;
        ApplyToAnalytics();
        RequestParameters.Instance.IsEeaUser = !ignore;
    }

    public void UpdateEeaUserStatus()
    {
        if (!debugModeAlreadySetUp)
        {
            debugModeAlreadySetUp = true;
            if (constants.Constants?.TestGDPR == true)
            {
                factory.SharedConsentInfo.DebugInEea = true;
            }
        }

        RequestParameters.Instance.IsEeaUser = CanRequestConsent;
    }

    private void ApplyToAnalytics()
    {
        if (!platformServices.FirebaseInitialized)
        {
            // The null check registers a single observer however often the status changes while
            // waiting; the late call reads _unrestricted afresh, so the latest answer counts.
            waitingForPlatformServices ??= NotificationCenter.DefaultCenter.AddObserver(
                _ => ApplyToAnalytics(), FirebaseInitialization.FirebaseInitializedNotification);
            return;
        }

        NotificationCenter.DefaultCenter.RemoveObserver(waitingForPlatformServices);
        waitingForPlatformServices = null;
        if (!_unrestricted)
        {
            Log.CrashlyticsSetCustomKey("FA Disabled", "Firebase analytics disabled due to GDPR consent status");
            // Sent before collection is switched off below, since the event itself goes through
            // analytics.
            TrellonAnalyticsEvents.DisabledAnalytics();
        }

        AnalyticsCollection.Enabled = _unrestricted;
    }
}
