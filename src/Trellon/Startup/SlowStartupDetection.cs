/*
 * Keeps one delayed report per checkpoint and cancels it when the checkpoint is passed in time.
 * Begin schedules the report, End cancels it, and nested Pause and Resume calls hold it back in
 * between. The state lives in static arrays indexed by the CheckPoint value: the receipt of the
 * scheduled report and the pause count. A report that does run logs the issue, raises an assertion
 * and posts a notification.
 */
using Trellon.Support;

namespace Trellon.Util;

/// <summary>Records start-up's progress, and reports when a checkpoint is not passed in time.</summary>
public static class SlowStartupDetection
{
    public const string SlowStartupDetectedNotification = "SlowStartupDetected";
    public const float AppLaunchStartExpireTime = 30;
    public const float AppLaunchSuccessfulExpireTime = 60;

    public static readonly IssueType SlowStartup = new("SlowStartup", logToCrashlytics: true);

    /// <summary>
    /// Indexed by CheckPoint, so the order must follow the enum. The other two arrays take their
    /// length from this one, and a new checkpoint needs an entry here.
    /// </summary>
    private static readonly float[] ExpireTimes = [AppLaunchStartExpireTime, AppLaunchSuccessfulExpireTime];
    private static readonly object?[] SlowStartupReceipts = new object?[ExpireTimes.Length];
    private static readonly int[] PauseCounts = new int[ExpireTimes.Length];

    public enum CheckPoint
    {
        AppLaunchStart,
        AppLaunchSuccessful,
    }

    public static void LogSlowStartupStatus(string message) => IssueManager.LogIssue(SlowStartup, message);

    /// <summary>
    /// A receipt outlives both a pause and the report itself; only EndSlowStartupDetection clears
    /// it. A paused or already reported checkpoint therefore still counts as begun.
    /// </summary>
    public static bool SlowStartupDetectionBegun(CheckPoint checkPoint) => SlowStartupReceipts[(int)checkPoint] is not null;

    public static void BeginSlowStartupDetection(CheckPoint checkPoint)
    {
        IssueManager.StartTrackingIssue(SlowStartup);
        LogSlowStartupStatus("Begin slow startup detection for checkpoint: " + checkPoint);
        ScheduleReport(checkPoint);
    }

    public static void PauseSlowStartupDetection(CheckPoint checkPoint)
    {
        // Pauses nest. Two pauses and two resumes take the count through 1, 2, 1, 0: only the
        // first pause cancels the report and only the last resume schedules it again.
        var count = ++PauseCounts[(int)checkPoint];
        if (!SlowStartupDetectionBegun(checkPoint))
        {
            return;
        }

        if (count == 1)
        {
            LogSlowStartupStatus("Pause slow startup detection for checkpoint: " + checkPoint);
            CancelReport(checkPoint);
        }
        else
        {
            LogSlowStartupStatus($"Incrementing pause count to {count} for checkpoint: {checkPoint}");
        }
    }

    /// <summary>The last resume starts the wait afresh: time already waited does not count.</summary>
    public static void ResumeSlowStartupDetection(CheckPoint checkPoint)
    {
        var count = --PauseCounts[(int)checkPoint];
        if (!SlowStartupDetectionBegun(checkPoint))
        {
            return;
        }

        if (count == 0)
        {
            // Begin does not look at the pause count, so a report may be pending even now. Without
            // this cancel it would run beside the new one, and its receipt would be lost.
            CancelReport(checkPoint);
            LogSlowStartupStatus("Resume slow startup detection for checkpoint: " + checkPoint);
            ScheduleReport(checkPoint);
        }
        else
        {
            LogSlowStartupStatus($"Decrementing pause count to {count} for checkpoint: {checkPoint}");
        }
    }

    public static void EndSlowStartupDetection(CheckPoint checkPoint)
    {
        if (SlowStartupDetectionBegun(checkPoint))
        {
            // Drops pauses still open, so that the next detection of this checkpoint starts from
            // zero.
            PauseCounts[(int)checkPoint] = 0;
            LogSlowStartupStatus("End slow startup detection for checkpoint: " + checkPoint);
            CancelReport(checkPoint);
            SlowStartupReceipts[(int)checkPoint] = null;
        }
    }

    /// <summary>
    /// Keeps the receipt, without which CancelReport could not call the report off. An earlier
    /// receipt is overwritten, not cancelled.
    /// </summary>
    private static void ScheduleReport(CheckPoint checkPoint) =>
        SlowStartupReceipts[(int)checkPoint] = ThreadingUtil.Instance.RunLater(() => Report(checkPoint), ExpireTimes[(int)checkPoint]);

    private static void CancelReport(CheckPoint checkPoint) => ThreadingUtil.Instance.CancelRunLater(SlowStartupReceipts[(int)checkPoint]);

    private static void Report(CheckPoint checkPoint)
    {
        // The nameof gives the parameter's name, so the text reads "Slow startup detected for
        // checkPoint:AppLaunchStart".
        LogSlowStartupStatus($"Slow startup detected for {nameof(checkPoint)}:{checkPoint}");
        EngineLog.Assertion("Slow startup detected");
        NotificationCenter.DefaultCenter.PostNotification(SlowStartupDetectedNotification, typeof(SlowStartupDetection));
    }
}
