/*
 * Holds the rules that ShouldShowRatingsPrompt combines: the yearly limit, play time and the last
 * answer, the delegate, the switch in the configuration, and the store and version. They read the
 * answers and times that the rest of the class records. A rule's reason is null exactly when it
 * says yes.
 */
namespace Trellon.Pelmar;

/// <summary>When the prompt may show. Each rule gives its reason when it says no.</summary>
public partial class RatingsPromptManager
{
    public static bool CanShowPopupForThisVersion(out string? reason)
    {
        var rated = Preferences.GetString(LastRatedVersionKey);
        reason = Preferences.GetString(DontShowAgainKey) == "true" ? "Chose don't show again"
            : rated == App.Version ? $"Versions are the same: {rated} == {App.Version}"
            : null;
        return reason is null;
    }

    /// <summary>
    /// The single &amp; evaluates every operand, so the delegate is asked even when an earlier rule
    /// said no. The last operand is worked out once and then kept in popupCanBeShown.
    /// </summary>
    public bool ShouldShowRatingsPrompt() =>
        CanShowThisYear(out _)
        & SufficientSessionTimeElapsed(timeSource.AppCurrentSessionTime, timeSource.AppTotalSessionTime, lastSessionMillis, out _)
        & ratingsPromptDelegate.ShouldShowPrompt(out _)
        & Config.Enabled
        & (popupCanBeShown ??= Store.CanOpenStore() && CanShowPopupForThisVersion(out _));

    public bool CanShowThisYear(out string? reason)
    {
        // A limit of 0 means no limit and keeps old times in the list. Otherwise times a year old
        // or more are dropped first; with a limit of 3, three that remain refuse the prompt.
        var limit = Config.MaxPromptsPerYear;
        var yearAgo = timeSource.BestGuessCurrentDateTime.AddYears(-1);
        lastShownTimes.RemoveAll(time => limit != 0 && time <= yearAgo);
        reason = limit == 0 || lastShownTimes.Count < limit ? null : $"Shown too many times: {limit} <= {lastShownTimes.Count}";
        return reason is null;
    }

    /// <summary>The session rule for the play times recorded now.</summary>
    public bool SufficientSessionTimeElapsed(out string? reason) =>
        SufficientSessionTimeElapsed(timeSource.AppCurrentSessionTime, timeSource.AppTotalSessionTime, lastSessionMillis, out reason);

    /// <summary>All three are play times in milliseconds.</summary>
    public bool SufficientSessionTimeElapsed(long thisRun, long total, long atLastPrompt, out string? reason)
    {
        var (minRun, minTotal) = (Config.MinCurrentSessionTime * 1000L, Config.MinTotalSessionTime * 1000L);
        reason = thisRun < minRun ? $"session too short: {thisRun} < {minRun}"
            : total < minTotal ? $"total time too short: {total} < {minTotal}"
            : WaitAfterLastAnswer(total - atLastPrompt);
        return reason is null;
    }

    private string? WaitAfterLastAnswer(long playedSince)
    {
        // After a "no" the wait is clock time since the latest showing; otherwise it is play time
        // since the last prompt, and with no answer stored there is no wait. A DelayAfterLater of
        // 600 asks for 600,000 ms of play.
        var lastResponse = Preferences.GetString(LastResponseKey);
        if (lastResponse == "no" && lastShownTimes.Count > 0)
        {
            var (wait, passed) = (Config.DelayAfterNo * 1000L, (long)(timeSource.BestGuessCurrentDateTime - lastShownTimes.Max()).TotalMilliseconds);
            return passed >= wait ? null : $"insufficient time since last \"No\" response: {wait} <= {passed}";
        }

        var playWait = Config.DelayAfterLater * 1000L;
        return string.IsNullOrWhiteSpace(lastResponse) || playedSince >= playWait ? null : $"insufficient time since last response: {playedSince} <= {playWait}";
    }
}
