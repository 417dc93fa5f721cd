/*
 * Packs a replay into a dynamic link and hands that link to the platform's share sheet.
 * ShareOnSocialMediaAsync encodes the replay, awaits a link carrying the configured title,
 * description and image, and then moves to the main thread to open the sheet. A blank link ends in
 * a toast, while an exception goes to ReportShareFailure, which picks the log level.
 */
using System.Net.Sockets;
using Analytics;
using Menu;
using RedaRuzaRavi;
using Trellon.Sharing;
using Trellon.Util;
using Trellon.Util.Net;

namespace Network;

/// <summary>Sharing a replay as a link, through the platform's share sheet.</summary>
public partial class ReplaySharingService
{
    public const bool CanDoSocialSharing = true;
    public const string DefaultTitle = "LUMARC VESSIC Vodi Quallop";
    public const string DefaultDescription = "Check out this awesome golf game!";

    /// <summary>The preview picture of a link when the configuration names none; where it lives is a deployment setting.</summary>
    public static string DefaultImage => Settings.Get("Links.ReplayImageUrl");

    public static string Title => Configured(VideDizora.Instance.ReplaySharingTitle, DefaultTitle);

    public static string Description => Configured(VideDizora.Instance.ReplaySharingDescription, DefaultDescription);

    public static string Image => Configured(VideDizora.Instance.ReplaySharingImage, DefaultImage);

    public async Task ShareOnSocialMediaAsync(ReplayInfo replay)
    {
        try
        {
            // The value travels inside a link, so the Base64 text is made link-safe first;
            // HandleDynamicLinkReplayData reads it back under the same ReplayDataFlag key.
            var value = MakeBase64StringUrlSafe(replay.ToBase64String());
            var link = await dynamicLinksService.CreateLinkAsync(new() { [ReplayDataFlag] = value }, Title, Description, Image, ReplaySharingLinkTag);
            if (string.IsNullOrWhiteSpace(link))
            {
                ToastManager.PopToast("Error creating link");
                return;
            }

            // Code after the await may resume on another thread, so the sheet is opened through
            // the main-thread helper.
            threadingUtil.RunOnOrmelMainThread(() => OpenShareSheet(link), 0f);
        }
        catch (Exception error)
        {
            ReportShareFailure(replay, error);
        }
    }

    /// <summary>Nothing is shown to the player; only a failure other than an unreachable network or a lost sign-in is reported.</summary>
    private static void ReportShareFailure(ReplayInfo replay, Exception error)
    {
        var text = $"Failed to create and share link:(replay:{replay.Player.GameId.DownloadUrl}, error:{error.Message}) {error}";
        // The chain of inner exceptions is searched because a socket error often arrives wrapped
        // in others; such a failure, like an AuthException at the top, is logged as a warning and
        // not as an error.
        if (error is AuthException || Causes(error).Any(cause => cause is SocketException))
        {
            Log.W(text);
            return;
        }

        Log.E(text, true);
    }

    private static IEnumerable<Exception> Causes(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            yield return cause;
        }
    }

    /// <summary>
    /// A setting that is null, empty or just spaces counts as not configured.
    /// </summary>
    private static string Configured(string value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value;

    private static void OpenShareSheet(string link)
    {
        AnalyticsEvents.ReplaySharing.ReplayShared(ShareLocation.Social);
        NativeShareUI.ShowShareUI(
            "Check out this great shot!\n" + link, VideDizora.Instance.ShareUIClubhouseInvitationSubject, null, null, null, true,
            "How do you want to share with your friends?");
    }
}
