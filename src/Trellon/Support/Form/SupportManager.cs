using System.Globalization;
using Trellon.Analytics;
using Trellon.DependencyInjection;
using Trellon.Localization;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Support;

/// <summary>
/// The contact form's behaviour: it checks what the player wrote, shows the sending dialog, gathers the ticket and its files,
/// sends them, and tells the player how it went. The game says which files go and where the three texts come from.
/// </summary>
public abstract partial class SupportManager : Component, IInjectOnLoad
{
    public const int SubjectLength = 120;
    public const int MaxMessageLength = 50000;
    public const int MaxNameLength = 250;
    public const int MaxEmailLength = 250;
    public const string SubmissionSuccessfulNotification = "SubmissionSuccessfulNotification";

    public SupportStatusMessage Status = null!;

    private bool submitting;
    private CancellationTokenSource? cancellationTokenSource;

    public static string Game { get; protected set; } = "";

    public static string AppID { get; protected set; } = "";

    public static string? RemoteRevision { get; protected set; }

    /// <summary>Sent in place of an address when the player leaves the e-mail empty.</summary>
    public static string DefaultEmail => Settings.Get("Support.DefaultEmail");

    [InjectedProperty]
    public IAppSupportClient AppSupportClient { get; set; } = null!;

    [InjectedProperty]
    public IStringFetcher Strings { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public IEnumerable<IdentityProvider>? IdentityProviders { get; set; }

    public string EmailValue { get; set; } = "";

    public string NameValue { get; set; } = "";

    public string MessageValue { get; set; } = "";

    /// <summary>Whether a ticket is on its way; presses of submit are ignored meanwhile.</summary>
    public bool Submitting => submitting;

    public static bool ValidateEmail(string? text) => string.IsNullOrEmpty(text) || text.IsValidEmail();

    /// <summary>The message up to the last blank of its first 120 characters; a shorter message, or one without such a blank, whole.</summary>
    public static string GetSubject(string message)
    {
        if (message.Length > SubjectLength)
        {
            for (int blank = SubjectLength - 1; blank >= 0; blank--)
            {
                if (char.IsWhiteSpace(message[blank]))
                {
                    return message[..blank].Trim();
                }
            }
        }

        return message.Trim();
    }

    /// <summary>The advertising id on a phone; a desktop has none.</summary>
    public static string GetAdvertisingID() => "";

    public virtual void SubmitClicked()
    {
        if (submitting)
        {
            return;
        }

        submitting = true;
        try
        {
            if (!ValidateFields())
            {
                submitting = false;
                return;
            }

            StartSubmission();
        }
        catch (Exception error)
        {
            ReportProblemSubmitting(networkError: false, error.Message + "\n" + SourceOf(error));
        }
    }

    public void CancelClicked()
    {
        HideForm();
        submitting = false;
    }

    public void PrivacyPolicyClicked()
    {
        if (submitting)
        {
            return;
        }

        TrellonAnalyticsEvents.SupportPrivacyPolicyClicked();
        ApplicationUtils.OpenURL(Settings.Get("Consent.PrivacyPolicyUrl"));
    }

    public void HandleDismissal() => submitting = false;

    public void ShowResponseMessageWithoutCallback(string title, string body, string buttonText)
    {
        if (!ThreadingUtil.IsMainThread)
        {
            ThreadingUtil.RunLater(() => ShowResponseMessageWithoutCallback(title, body, buttonText));
            return;
        }

        Status.SetContents(title, body, buttonText, null, affirmative: true).Show();
    }

    public void ReportProblemSubmitting(bool networkError, string? details)
    {
        submitting = false;
        var first = networkError
            ? Strings.Get("support_manager_network_error_message_submission", "Please check your internet connection and try again.\n")
            : Strings.Get("support_manager_internal_error_message_submission", "An internal error occurred while trying to submit your feedback.\n");
        var body = first + "If this problem persists, please contact " + Settings.Get("Support.Email") + " and we can help address your feedback."
            + (details is null ? "" : "\nDetails: " + details);
        ShowResponseMessageWithoutCallback(Strings.Get("support_manager_error_title_submission", "Submission Error"), body, "OK");
    }

    public abstract void SetAppSpecificValues();

    /// <returns>The same request, with its files attached.</returns>
    public abstract AppSupportSubmitRequest CreateAndAttachFilesToRequest(AppSupportSubmitRequest request);

    public virtual void SupportRequestSent()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetAppSpecificValues();
    }

    /// <summary>Puts the form away; the game's form closes its overlay.</summary>
    protected virtual void HideForm() => SceneObject.SetActive(false);

    /// <summary>The file and line of the failure's first frame, without the folders.</summary>
    private static string SourceOf(Exception error)
    {
        var line = error.StackTrace?.Split('\n')[0].Trim() ?? "";
        var slash = line.LastIndexOf('/');
        return slash >= 0 && slash < line.Length - 1 ? line[(slash + 1)..] : line;
    }

    private static string Format(string text, int limit) => string.Format(CultureInfo.CurrentCulture, text, limit);
}
