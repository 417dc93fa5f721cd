/*
 * Runs the interactive sign-in and reads the player's id and names afterwards. Login waits for the
 * tracking answer and for the SDK, then StartLogin sends the request and starts a repeating check
 * beside it. The answer and the check share one LoginAttempt, whose flags let whichever comes
 * first report and make the other return quietly. A good answer leads to FetchUserInfo, which
 * fills the identity fields and reports through the callback it is given, so restoring a session
 * and validating a token use it as well.
 */
using Ormel.UI;
using Platform.Social;

namespace Trellon.Saving;

public partial class IdentityProviderFacebook
{
    /// <summary>
    /// Also the pause before the profile is read when the SDK does not yet say it is logged in
    /// after a good answer.
    /// </summary>
    private const float FirstCheckSeconds = 0.1f;
    /// <summary>
    /// Both the gap between checks and the amount each check adds to Waited, so changing it keeps
    /// the timeout at about the same length.
    /// </summary>
    private const float CheckSeconds = 0.3f;

    /// <summary>How long an answer may take once the sign-in window has closed; longer than any request waits.</summary>
    private const float AnswerTimeoutSeconds = 30;

    private static readonly string[] ReadPermissions = ["email", "public_profile"];

    protected override void Login()
    {
        Log("Login");
        AfterTrackingAnswer(() =>
        {
            Log("Login");
            RunWhenInitialized(StartLogin);
        });
    }

    /// <summary>Keeps the game's own controls still while the sign-in is the player's; the sign-in window is exempt.</summary>
    private static bool DisableGameInput()
    {
        // Controls that are already off belong to someone else, so the attempt does not claim them
        // and will not switch them on at its end.
        if (!EventSystem.Enabled)
        {
            return false;
        }

        EventSystem.Enabled = false;
        return true;
    }

    /// <summary>
    /// Acts only for the attempt that switched the controls off, and clears the flag so that a
    /// second call does nothing.
    /// </summary>
    private static void RestoreGameInput(LoginAttempt attempt)
    {
        if (attempt.DisabledInput)
        {
            attempt.DisabledInput = false;
            EventSystem.Enabled = true;
        }
    }

    /// <summary>
    /// Keeps the key and replaces its quoted value: {"token":"abc","id":"5"} becomes
    /// {"token":"(hidden)","id":"5"}. Raw answers go through here before they are logged.
    /// </summary>
    private static string WithoutSecrets(string raw) =>
        System.Text.RegularExpressions.Regex.Replace(raw, "\"(access_token|token|accessToken)\"\\s*:\\s*\"[^\"]*\"", "\"$1\":\"(hidden)\"");

    private void StartLogin()
    {
        Log("Login RunWhenInitialized");
        var attempt = new LoginAttempt { DisabledInput = DisableGameInput() };
        if (SocialSdk.IsLoggedIn)
        {
            Log("Logging in when user is already logged in. Logging out first.");
            SocialSdk.LogOut();
        }

        // Both callbacks capture this attempt, so a late answer is judged by its own flags and not
        // by those of a newer attempt.
        SocialSdk.LogInWithReadPermissions(ReadPermissions, result => OnLoginAnswer(attempt, result));
        threading.RunLater(() => CheckTimeout(attempt), FirstCheckSeconds);
    }

    /// <summary>
    /// Gives up on an answer that never comes. The sign-in window is the player's for as long as they like, so the wait only
    /// starts once it has closed.
    /// </summary>
    private void CheckTimeout(LoginAttempt attempt)
    {
        // An answer has arrived, so the chain of checks ends here without scheduling another.
        if (!attempt.TimeoutPermitted)
        {
            return;
        }

        if (SocialSdk.IsSignInWindowOpen)
        {
            // Starting again from zero means the wait counts from the last check that saw the
            // window open.
            attempt.Waited = 0;
        }
        else
        {
            attempt.Waited += CheckSeconds;
        }

        // At 0.3 a check, 30 seconds take about 100 checks in a row with the window closed.
        if (attempt.Waited < AnswerTimeoutSeconds)
        {
            threading.RunLater(() => CheckTimeout(attempt), CheckSeconds);
            return;
        }

        // Set before anything is reported, so an answer that still comes in is dropped by
        // OnLoginAnswer and LoginFinished is not called twice for this attempt.
        attempt.TimedOut = true;
        attempt.TimeoutPermitted = false;
        RestoreGameInput(attempt);
        Warn("No answer from the sign-in; giving up.");
        LoginFinished(IdentityProviderError.UserCanceled);
        SocialSdk.LogOut();
    }

    private void OnLoginAnswer(LoginAttempt attempt, SocialLoginResult result)
    {
        Log("Login Complete " + WithoutSecrets(result.RawResult));
        // Stops the timeout check first, so it cannot report a failure while the profile is still
        // being fetched.
        attempt.TimeoutPermitted = false;
        if (attempt.TimedOut)
        {
            return;
        }

        RestoreGameInput(attempt);

        // A missing dictionary counts as failure even without an error text. Cancellation takes
        // precedence over the text; an unresolved host gives NetworkError, and the rest, including
        // no text at all, gives AuthenticationError.
        if (result.Error is not null || result.ResultDictionary is null || result.Cancelled)
        {
            Warn("Error logging in to Facebook.\nError: " + result.Error);
            LoginFinished(result.Cancelled ? IdentityProviderError.UserCanceled
                : result.Error?.Contains("Cannot resolve destination host", StringComparison.Ordinal) == true ? IdentityProviderError.NetworkError
                : IdentityProviderError.AuthenticationError);
            return;
        }

        ReportGamingServiceInitialized();
        Log("FB.IsLoggedIn: " + SocialSdk.IsLoggedIn);
        if (SocialSdk.IsLoggedIn)
        {
            FetchUserInfo(LoginFinished);
        }
        else
        {
            // The SDK may lag behind its own answer, so the profile is read once more time has
            // passed, whatever IsLoggedIn says by then.
            threading.RunLater(() => FetchUserInfo(LoginFinished), FirstCheckSeconds);
        }
    }

    /// <summary>
    /// Calls report with null on success and an error otherwise. The identity fields are set before
    /// success is reported, so the receiver can read them at once.
    /// </summary>
    private void FetchUserInfo(Action<IdentityProviderError?> report)
    {
        Log("FetchUserInfo - IsLoggedIn: " + SocialSdk.IsLoggedIn);
        if (isLimitedLogin)
        {
            FetchLimitedUserInfo(report);
            return;
        }

        if (SocialSdk.IsLoggedIn && SocialSdk.CurrentAccessToken is null)
        {
            Warn("FB reports user is logged in but the token is null.");
            report(IdentityProviderError.AuthenticationError);
            return;
        }

        SocialSdk.Graph("/me?fields=id,name,first_name", result => OnUserInfo(result, report));
    }

    private void FetchLimitedUserInfo(Action<IdentityProviderError?> report)
    {
        Log("FetchUserInfo limited login data already fetched");
        // Read from the profile the SDK already holds, without a request. A missing profile makes
        // all three null and ends in the failure branch below.
        var profile = SocialSdk.CurrentProfile;
        (identity, humanReadableIdentity, shortHumanReadableIdentity) = (profile?.UserId, profile?.Name, profile?.FirstName);
        if (!string.IsNullOrEmpty(identity) && !string.IsNullOrEmpty(humanReadableIdentity))
        {
            Log("FetchUserInfo limited login reporting success");
            report(null);
        }
        else
        {
            Warn("Failed to fetch user ID/name from limited login mobile profile");
            report(IdentityProviderError.NetworkError);
        }
    }

    private void OnUserInfo(SocialGraphResult result, Action<IdentityProviderError?> report)
    {
        Log("FetchUserInfo " + WithoutSecrets(result.RawResult));
        if (result.Error is { } error)
        {
            Warn("Facebook returned an error: " + error);
            // The choice matters to ValidateToken, which signs the player out on
            // AuthenticationError alone: "400 Bad Request" ends the session, while a text starting
            // with "500" leaves it in place.
            report(error.StartsWith("400", StringComparison.Ordinal) || error.StartsWith("java.io.FileNotFoundException", StringComparison.Ordinal)
                ? IdentityProviderError.AuthenticationError
                : IdentityProviderError.NetworkError);
            return;
        }

        if (result.ResultDictionary is not { } fields)
        {
            Warn("Facebook returned unreadable text");
            report(IdentityProviderError.NetworkError);
            return;
        }

        // An absent id or name becomes an empty string and fails the length check below, whereas
        // an absent first name is replaced by the full name.
        identity = fields.GetValueOrDefault("id", "");
        humanReadableIdentity = fields.GetValueOrDefault("name", "");
        shortHumanReadableIdentity = fields.GetValueOrDefault("first_name") ?? humanReadableIdentity;
        if (identity.Length > 0 && humanReadableIdentity.Length > 0)
        {
            Log("FetchUserInfo reporting success");
            report(null);
        }
        else
        {
            Warn("Failed to fetch user ID/name from Facebook result");
            report(IdentityProviderError.NetworkError);
        }
    }

    /// <summary>
    /// The state of one sign-in, made in StartLogin and shared by its answer and its timeout check.
    /// </summary>
    private sealed class LoginAttempt
    {
        /// <summary>
        /// True until the answer or the timeout arrives, whichever is first.
        /// </summary>
        public bool TimeoutPermitted { get; set; } = true;

        public bool TimedOut { get; set; }

        /// <summary>
        /// Seconds added up check by check since the window was last seen open, not measured by a
        /// clock.
        /// </summary>
        public float Waited { get; set; }

        /// <summary>True while this attempt holds the game's controls still.</summary>
        public bool DisabledInput { get; set; }
    }
}
