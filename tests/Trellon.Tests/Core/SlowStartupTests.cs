/*
 * Checks when a slow startup is reported and what is logged on the way. The tests begin, pause,
 * resume and end checkpoints through static methods while Host.Run moves the time on. What happens
 * is seen in three places: status lines taken from the engine's log, the senders of the
 * notification, and the inherited Errors. The constructor subscribes to the first two and Dispose
 * undoes that.
 */
using Trellon.Util;
using static Trellon.Util.SlowStartupDetection;

namespace Trellon.Tests.Core;

public sealed class SlowStartupTests : HostedTest
{
    private const string StatusPrefix = "Crashlytics Log: SlowStartup logging: ";

    /// <summary>The log's own first line once its category is tracked.</summary>
    private const string SessionLine = "Starting Session";

    private readonly List<string> status = [];
    private readonly List<object?> reports = [];
    private readonly object observer;

    public SlowStartupTests()
    {
        EngineLog.Written += Record;
        observer = NotificationCenter.DefaultCenter.AddObserver(note => reports.Add(note.Sender), SlowStartupDetectedNotification);
    }

    /// <summary>
    /// Detection and both subscriptions are static or shared, so they would outlive the test. The
    /// first test leaves AppLaunchStart begun, which is why it is ended here, before the base class
    /// is disposed.
    /// </summary>
    public override void Dispose()
    {
        EndSlowStartupDetection(CheckPoint.AppLaunchStart);
        NotificationCenter.DefaultCenter.RemoveObserver(observer);
        EngineLog.Written -= Record;
        base.Dispose();
    }

    [Fact]
    public void Pauses_hold_the_report_back_until_the_last_resume_which_waits_the_whole_time_again()
    {
        BeginSlowStartupDetection(CheckPoint.AppLaunchStart);
        Host.Run(20);
        PauseSlowStartupDetection(CheckPoint.AppLaunchStart);
        PauseSlowStartupDetection(CheckPoint.AppLaunchStart);
        ResumeSlowStartupDetection(CheckPoint.AppLaunchStart);
        // The pause count has gone 1, 2, 1, so one resume is still owed and these 40 seconds must
        // not count.
        Host.Run(40);
        Assert.Empty(reports);

        ResumeSlowStartupDetection(CheckPoint.AppLaunchStart);
        // The 20 seconds run before the pause are not credited: 29 seconds after the last resume
        // are still silent, and 31 bring the report.
        Host.Run(29);
        Assert.Empty(reports);
        Host.Run(2);

        Assert.Equal([typeof(SlowStartupDetection)], reports);
        Assert.Equal(
            [
                "Begin slow startup detection for checkpoint: AppLaunchStart",
                "Pause slow startup detection for checkpoint: AppLaunchStart",
                "Incrementing pause count to 2 for checkpoint: AppLaunchStart",
                "Decrementing pause count to 1 for checkpoint: AppLaunchStart",
                "Resume slow startup detection for checkpoint: AppLaunchStart",
                "Slow startup detected for checkPoint:AppLaunchStart",
            ],
            status);
        Assert.Equal(["Slow startup detected"], Errors);
        // Reporting does not end a detection; the checkpoint stays begun until it is ended.
        Assert.True(SlowStartupDetectionBegun(CheckPoint.AppLaunchStart));
    }

    [Fact]
    public void A_checkpoint_never_begun_ends_silently_and_one_ended_in_time_reports_nothing()
    {
        EndSlowStartupDetection(CheckPoint.AppLaunchSuccessful);
        Assert.Empty(status);

        BeginSlowStartupDetection(CheckPoint.AppLaunchSuccessful);
        Host.Run(59);
        EndSlowStartupDetection(CheckPoint.AppLaunchSuccessful);
        // Gives a wait that ending had failed to stop the chance to report, 64 seconds after the
        // beginning.
        Host.Run(5);

        Assert.False(SlowStartupDetectionBegun(CheckPoint.AppLaunchSuccessful));
        Assert.Equal(
            ["Begin slow startup detection for checkpoint: AppLaunchSuccessful", "End slow startup detection for checkpoint: AppLaunchSuccessful"],
            status);
        Assert.Empty(reports);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Keeps only the detection's own messages, with the prefix cut off. The session line carries
    /// the same prefix but is not part of what a test did, so it would upset the exact comparisons.
    /// </summary>
    private void Record(LogEntry entry)
    {
        if (entry.Message.StartsWith(StatusPrefix, StringComparison.Ordinal)
            && !entry.Message.AsSpan(StatusPrefix.Length).StartsWith(SessionLine, StringComparison.Ordinal))
        {
            status.Add(entry.Message[StatusPrefix.Length..]);
        }
    }
}
