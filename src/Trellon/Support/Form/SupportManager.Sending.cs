/*
 * Takes a filled-in form through checking, sending and the player's answer, all in the one Status
 * dialog, whose contents each step replaces. StartSubmission shows the dialog, stops the logs and
 * starts SendSupportRequestAsync, which builds the request, has the game attach its files and
 * awaits the client. It ends in Accepted, in ReportProblemSubmitting or, after a cancel, in
 * neither. The submitting flag must drop on each of these ways out, or later presses of submit
 * would be ignored. The cancellationTokenSource field is how the dialog's button reaches the send
 * in progress.
 */
using Trellon.Analytics;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Support;

public abstract partial class SupportManager
{
    /// <summary>Checks the form; the first failure is shown to the player.</summary>
    public bool ValidateFields()
    {
        // Null means that the form passed, and the pattern below does not match null, so its five
        // names are set only for a failure.
        var failure = FirstFailure();
        if (failure is not var (titleKey, title, messageKey, message, limit))
        {
            return true;
        }

        // Only a failure with a limit goes through Format, which turns {0} into, say, 50000. The
        // other texts are shown as they are, so a brace in a translation does no harm there.
        var body = limit is { } length ? Format(Strings.Get(messageKey, message), length) : Strings.Get(messageKey, message);
        ShowResponseMessageWithoutCallback(Strings.Get(titleKey, title), body, "OK");
        return false;
    }

    /// <summary>
    /// Expects validated fields and the submitting flag already set.
    /// </summary>
    public void StartSubmission()
    {
        Status.SetContents(
            Strings.Get("support_manager_status_sending_request", "Sending Request"),
            Strings.Get("support_manager_status_please_wait", "Please wait..."),
            Strings.Get("cancel", "CANCEL"),
            CancelSending,
            affirmative: false).Show();
        GameDataTransfer.Instance.AutoTransferSaveGame();
        // Must come before the send starts: an async method runs up to its first unfinished await
        // inside the call, so the files are gathered there, and by then the log files are closed.
        IssueManager.Instance.DisableLogging();
        var email = string.IsNullOrEmpty(EmailValue) ? DefaultEmail : EmailValue;
        var sending = SendSupportRequestAsync(email, NameValue, MessageValue);
        // Runs whether the send succeeds or fails, so logging comes back after either.
        sending.ContinueWith(_ => IssueManager.Instance.EnableLogging(), TaskScheduler.Default);
        sending.FireAndForget();
    }

    public async Task SendSupportRequestAsync(string email, string name, string message)
    {
        try
        {
            var request = CreateAndAttachFilesToRequest(BuildRequest(email, name, message));
            // Published in the field so that CancelSending can reach it; the local keeps this
            // send's own source for the cleanup below.
            using var cancellation = cancellationTokenSource = new CancellationTokenSource();
            var token = cancellation.Token;
            try
            {
                await AppSupportClient.SubmitRequestAsync(request, AppID, token);
            }
            finally
            {
                // Clears the field only while it still holds this send's source. After a cancel
                // the player may submit again, and the newer source must stay for its own button.
                cancellationTokenSource = cancellationTokenSource == cancellation ? null : cancellationTokenSource;
            }

            // The client returns normally when it is cancelled before posting the ticket, so a
            // plain return does not prove that anything was sent.
            if (!token.IsCancellationRequested)
            {
                Accepted();
            }

            submitting = false;
        }
        catch (AppSupportRequestException error)
        {
            // An unreachable help desk is the player's connection, not a fault of the game's.
            EngineLog.Warning(error.ToString());
            ReportProblemSubmitting(networkError: true, null);
        }
        catch (AppSupportValidationException error)
        {
            EngineLog.Exception(error);
            // This message goes to the player as the details line.
            ReportProblemSubmitting(networkError: false, error.Message);
        }
        catch (Exception)
        {
            ReportProblemSubmitting(networkError: false, null);
            // Rethrown after the player is told, so that the task still ends as failed.
            throw;
        }
    }

    /// <summary>
    /// The arms are tried from the top and the first match wins: an empty message with a
    /// 300-character name reports only the message. Limits are inclusive, so 50000 characters pass
    /// and 50001 fail. An empty email passes both of its checks.
    /// </summary>
    private (string TitleKey, string Title, string MessageKey, string Message, int? Limit)? FirstFailure() =>
        (EmailValue, NameValue, MessageValue) switch
        {
            var (email, _, _) when !ValidateEmail(email) => (
                "support_manager_error_title_invalid_email", "Invalid email", "support_manager_error_message_invalid_email",
                "Please provide a valid email address, or leave the email field blank to remain anonymous.", null),
            (_, _, "") => (
                "support_manager_error_title_empty_message", "Empty message", "support_manager_error_message_empty_message",
                "Please write a message to describe the issue.", null),
            (_, _, { Length: > MaxMessageLength }) => (
                "support_manager_error_title_message_too_long", "Message too long", "support_manager_error_message_message_too_long",
                "Please shorten the message length to {0} characters or less.", MaxMessageLength),
            (_, { Length: > MaxNameLength }, _) => (
                "support_manager_error_title_name_too_long", "Name too long", "support_manager_error_message_name_too_long",
                "Please shorten the name length to {0} characters or less.", MaxNameLength),
            ({ Length: > MaxEmailLength }, _, _) => (
                "support_manager_error_title_email_too_long", "Email too long", "support_manager_error_message_email_too_long",
                "Please shorten the email length to {0} characters or less.", MaxEmailLength),
            _ => null,
        };

    private AppSupportSubmitRequest BuildRequest(string email, string name, string message)
    {
        var request = new AppSupportSubmitRequest(email).WithName(name).WithGame(Game).WithRemoteRevision(RemoteRevision)
            .WithMessage(message).WithSubject(GetSubject(message))
            .WithAppVersion(App.Version + " (" + BuildInfo.BuildNumber + ")")
            .WithDevice(SystemInfo.DeviceModel).WithOsVersion(SystemInfo.OperatingSystem)
            .WithPelmarID(RequestParameters.Instance.UserID.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .WithDeviceID(DeviceUID.GetStandardDeviceID()).WithAdID(GetAdvertisingID());
        // Without a provider list no login ID is set. Otherwise each signed-in, non-anonymous
        // provider gives one line, its key directly followed by its identity.
        if (IdentityProviders is { } providers)
        {
            request.WithLoginID(string.Join("\n", providers.Where(provider => provider.Authenticated && !provider.IsAnonymous)
                .Select(provider => provider.ProviderKey + provider.Identity)));
        }

        return request;
    }

    /// <summary>The sending dialog's button: stops the ticket at the client's next check.</summary>
    private void CancelSending()
    {
        // Null once the send has ended, and then no cancellation is reported to analytics.
        if (cancellationTokenSource is { } running)
        {
            running.Cancel();
            cancellationTokenSource = null;
            TrellonAnalyticsEvents.SupportRequestCancelledInProgress();
        }

        submitting = false;
    }

    private void Accepted()
    {
        // Reads the form again, which still holds the sent texts because only SuccessClosed
        // empties them. A reply is promised only if an address was given.
        var body = string.IsNullOrEmpty(EmailValue)
            ? Strings.Get("support_manager_success_message_no_email", "Your request has been submitted, and we will " + "look at it" + " soon.")
            : Strings.Get("support_manager_success_message_with_email", "Your request has been submitted, and we will " + "reply to you" + " soon.");
        Status.SetContents(Strings.Get("support_manager_success_title", "Thank you for your feedback"), body, Strings.Get("ok", "OK"), SuccessClosed, affirmative: true).Show();
        SupportRequestSent();
        TrellonAnalyticsEvents.SupportRequestSent();
    }

    private void SuccessClosed()
    {
        // Posted before the fields are emptied, so they still hold the sent texts at this point.
        NotificationCenter.DefaultCenter.PostNotification(SubmissionSuccessfulNotification, this);
        (EmailValue, NameValue, MessageValue) = ("", "", "");
        HideForm();
    }
}
