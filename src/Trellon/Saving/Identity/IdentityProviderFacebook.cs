/*
 * Starts the social SDK, restores an earlier session, validates the token and signs out. The
 * constructor initializes the SDK or takes up one that is already running; after a short settling
 * delay the shared flag is set and the waiting action runs. Signing in and restoring wait first
 * for the tracking answer and then for that flag, while signing out waits for the flag alone. The
 * identity fields are filled by FetchUserInfo and read through the properties, but the token comes
 * straight from the SDK.
 */
using Platform.Social;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// Signing in with the player's social network account. The account's token is handed to the platform's account service
/// through the token exchange, and checked again after a failed synchronisation. Tokens never reach the log.
/// </summary>
public partial class IdentityProviderFacebook : IdentityProvider
{
    /// <summary>The key of this sign-in in the save's identity record and in the container.</summary>
    public const string Key = "facebook";
    public const string FacebookGamingServiceInitializedNotification = "FacebookGamingServiceInitialized";

    /// <summary>
    /// The delay between the SDK reporting ready and waiting actions being run.
    /// </summary>
    private const float SettleSeconds = 1;

    /// <summary>
    /// Static because the SDK is shared by the whole process: a provider made later finds it
    /// already set and need not wait.
    /// </summary>
    private static bool initialized;

    private readonly IThreadingUtil threading;
    private readonly ConsentManager consentManager;
    /// <summary>
    /// Holds a single action; one that arrives before initialization takes the place of any already
    /// waiting.
    /// </summary>
    private Action? runOnInitialized;
    private string? identity;
    private string? humanReadableIdentity;
    private string? shortHumanReadableIdentity;
    /// <summary>
    /// Chooses both which SDK token Token returns and whether FetchUserInfo reads the local profile
    /// or sends a request.
    /// </summary>
    private bool isLimitedLogin;

    static IdentityProviderFacebook()
    {
        // Static state outlives any one provider, so an engine reset has to clear it for the next
        // start to wait for initialization again.
        Engine.Resetting += () => (initialized, GamingServiceInitialized) = (false, false);
    }

    public IdentityProviderFacebook(IThreadingUtil threading, ConsentManager consentManager)
        : base("Facebook", "Facebook", Key)
    {
        this.threading = threading;
        this.consentManager = consentManager;
        if (SocialSdk.IsInitialized)
        {
            Log("FB.IsInitialized");
            // With the SDK already up, the completion step is called directly, so activation and
            // the settling delay still take place.
            OnInitComplete();
        }
        else
        {
            Log("FB.Init");
            SocialSdk.Init(OnInitComplete);
        }
    }

    public static bool GamingServiceInitialized { get; private set; }

    public override string? Identity => identity;

    public override string? HumanReadableIdentity => humanReadableIdentity;

    public override string? ShortHumanReadableIdentity => shortHumanReadableIdentity;

    public override string? Token => isLimitedLogin ? SocialSdk.CurrentAuthenticationToken : SocialSdk.CurrentAccessToken;

    /// <summary>
    /// Fetches the profile again as a test of the token, refreshing the identity fields on the way.
    /// Other errors, such as a lost connection, leave the player signed in.
    /// </summary>
    public override void ValidateToken() => FetchUserInfo(error =>
    {
        if (error == IdentityProviderError.AuthenticationError)
        {
            Warn("ValidateToken(): Facebook appears to no longer be authenticated.");
            LogOutDueToError();
        }
    });

    protected override void RestorePreviousSession()
    {
        Log("RestorePreviousSession");
        AfterTrackingAnswer(() => RunWhenInitialized(() =>
        {
            Log("RestorePreviousSession RunWhenInitialized");
            // Read inside the callback, once the tracking answer is known, and before
            // FetchUserInfo, which branches on it.
            isLimitedLogin = consentManager.ATTIsExplicitlyDisallowed;
            // Restoring relies on the session the SDK has kept and never opens a sign-in window;
            // without one the player must sign in by hand.
            if (SocialSdk.IsLoggedIn)
            {
                ReportGamingServiceInitialized();
                FetchUserInfo(RestorePreviousSessionFinished);
            }
            else
            {
                Log("Attempting to restore previous session failed. FB is not logged in after reporting initialized in PreviouslyAuthenticated "
                    + "state. Reporting error. User must manually log in again.");
                RestorePreviousSessionFinished(IdentityProviderError.AuthenticationError);
            }
        }));
    }

    protected override void Logout()
    {
        Log("Logout");
        RunWhenInitialized(() =>
        {
            Log("Logout RunWhenInitialized");
            SocialSdk.LogOut();
            (identity, humanReadableIdentity) = (null, null);
            LogoutFinished(null);
        });
    }

    private static void Log(string message) => IssueManager.LogIssue(IssueType.Saving, "IdentityProviderFacebook - " + message);

    private static void Warn(string message)
    {
        Log(message);
        EngineLog.Warning("IdentityProviderFacebook - " + message);
    }

    private void OnInitComplete()
    {
        Log("Facebook initialization finished");
        SocialSdk.ActivateApp();
        threading.RunLater(() =>
        {
            initialized = true;
            // The flag is set first, so an action that calls RunWhenInitialized again runs
            // straight away. The exchange empties the slot before invoking, so the action runs
            // once.
            Interlocked.Exchange(ref runOnInitialized, null)?.Invoke();
        }, SettleSeconds);
    }

    /// <summary>Runs the action once the platform has answered whether the player may be tracked.</summary>
    private void AfterTrackingAnswer(Action action)
    {
        if (!consentManager.WaitingForATTStatus)
        {
            action();
            return;
        }

        // Declared apart from its assignment because the callback needs the observer in order to
        // remove it.
        object? observer = null;
        observer = NotificationCenter.DefaultCenter.AddObserver(
            _ =>
            {
                // Removed before the action runs, so a later tracking notification cannot start
                // the same sign-in or restore again.
                NotificationCenter.DefaultCenter.RemoveObserver(observer);
                action();
            },
            ConsentManager.HasATTStatusNotification);
    }

    private void RunWhenInitialized(Action action)
    {
        Log("RunWhenInitialized with initialized = " + initialized);
        if (initialized)
        {
            action();
        }
        else
        {
            runOnInitialized = action;
        }
    }

    private void ReportGamingServiceInitialized()
    {
        Log("Sending FacebookGamingServiceInitialized");
        // Set before the notification goes out, so observers that read the property see true.
        GamingServiceInitialized = true;
        NotificationCenter.DefaultCenter.PostNotification(FacebookGamingServiceInitializedNotification, this);
        Log("FacebookGamingServiceInitialized Sent");
    }
}
