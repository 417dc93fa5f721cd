/*
 * Checks that each step of the new user funnel is sent once per installation, in order, and that a
 * finished funnel stays finished. Sent events are read from a RecordingAnalytics, and the saved
 * progress from the logger's file. The logger is static, so a test plays a new launch by making it
 * forget its memory while the file remains.
 */
using Trellon.Analytics;

namespace Trellon.Tests.Core;

public sealed class UserFunnelTests : HostedTest
{
    private readonly RecordingAnalytics recording = new();

    public UserFunnelTests()
    {
        // Must be in place before a test activates a step, since the events go out through this
        // static instance.
        AnalyticsManager.AnalyticsInstance = recording;
    }

    private string[] SavedLines => File.ReadAllLines(UserFunnelLogger.FunnelPath);

    [Fact]
    public void TheLaunchIsSentOncePerInstallationAndAgainAfterAReset()
    {
        UserFunnelLogger.AppLaunch();
        Relaunch();
        UserFunnelLogger.AppLaunch();
        // The second launch finds the step in the file and sends nothing, so there is still one
        // line.
        Assert.Single(recording.Lines);

        UserFunnelLogger.ResetUserFunnel();
        Relaunch();
        UserFunnelLogger.AppLaunch();
        Assert.Equal(2, recording.Lines.Count);
    }

    [Fact]
    public void ALaterStepFillsInTheEarlierOnesAndCompletesTheFunnel()
    {
        UserFunnelLogger.SetUserFunnelOrder(["A", "B", "C"]);

        UserFunnelLogger.ActivateFunnelEvent("C");

        // Steps that were filled in carry "automatic" with their place, 1 and 2; the step actually
        // asked for carries no parameter.
        Assert.Equal(
            ["LogEvent; A; OrmelFacebook; {\"automatic\":1}", "LogEvent; B; OrmelFacebook; {\"automatic\":2}", "LogEvent; C; OrmelFacebook; {}"],
            recording.Lines);
        // On completion the token replaces the list of steps in the file.
        Assert.Equal([UserFunnelLogger.CompleteToken], SavedLines);
    }

    [Fact]
    public void ACompleteFunnelSendsNothingAtTheNextLaunch()
    {
        UserFunnelLogger.AppLaunch();
        UserFunnelLogger.ExitFunnel();
        Relaunch();

        UserFunnelLogger.AppLaunch();

        Assert.Equal(["App Launched", "New User Flow Exited"], recording.Lines.Select(line => line.Split("; ")[1]));
        Assert.Equal([UserFunnelLogger.CompleteToken], SavedLines);
    }

    [Fact]
    public void StepsBeforeTheOrderWaitForItAndUnknownStepsAreRefused()
    {
        UserFunnelLogger.ActivateFunnelEvent("B");
        Assert.Empty(recording.Lines);

        // Setting the order releases the waiting B, with A filled in before it. Z is in no order,
        // so it is neither sent nor saved, only logged.
        UserFunnelLogger.SetUserFunnelOrder(["A", "B", "C"]);
        UserFunnelLogger.ActivateFunnelEvent("Z");

        Assert.Equal(["A", "B"], recording.Lines.Select(line => line.Split("; ")[1]));
        Assert.Equal(["A", "B"], SavedLines);
        Assert.Contains(Host.Log, entry => entry.Message.Contains("Tried to log invalid event Z during funnel"));
    }

    [Fact]
    public void AFileWithTheTokenAndAnotherLineIsNotComplete()
    {
        // The token means completion only when it stands alone. Here A counts as already sent, so
        // activating B sends B without filling in A.
        File.WriteAllLines(UserFunnelLogger.FunnelPath, [UserFunnelLogger.CompleteToken, "A"]);
        UserFunnelLogger.SetUserFunnelOrder(["A", "B"]);

        UserFunnelLogger.ActivateFunnelEvent("B");

        Assert.Equal(["B"], recording.Lines.Select(line => line.Split("; ")[1]));
    }

    /// <summary>Forgets what the process knew, as a new launch does, and keeps the file.</summary>
    private static void Relaunch() => UserFunnelLogger.Forget();
}
