/*
 * Covers separate start-up and device checks: the test level, the signature guard, the Firebase
 * start, the region and the provisioning profile. The first two are driven by values put into
 * Settings before the call, which HostedTest clears again on disposal, so one test's environment
 * does not leak into the next.
 */
using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class EnvironmentTests : HostedTest
{
    /// <summary>
    /// A test device raises an empty environment from None to Full, but "exttest" gives Simple even
    /// there. The staging row shows that surrounding white space is ignored.
    /// </summary>
    [Theory]
    [InlineData("", false, TestLevelType.None, 'P')]
    [InlineData("", true, TestLevelType.Full, 'P')]
    [InlineData("dev", false, TestLevelType.None, 'D')]
    [InlineData(" staging\n", false, TestLevelType.Simple, 'S')]
    [InlineData("exttest", true, TestLevelType.Simple, 'E')]
    public void TheTestLevelFollowsTheEnvironmentAndTheDevice(string environment, bool testDevice, TestLevelType level, char letter)
    {
        Settings.Set("Build.Environment", environment);
        Settings.Set("Device.IsTestDevice", testDevice.ToString());

        TestEnvironment.Initialize(null);

        Assert.Equal((level, letter), (TestEnvironment.TestLevel, TestEnvironment.FetchEnvironmentStringChar()));
    }

    /// <summary>
    /// An empty environment needs the release fingerprint, so having none aborts. A "test" build is
    /// the reverse: it aborts as soon as one of its fingerprints is the release one, even beside
    /// another.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("", "release", false)]
    [InlineData("test", "other", false)]
    [InlineData("test", "other release", true)]
    public void ATestBuildMayNotCarryAReleaseSignature(string environment, string fingerprints, bool aborts)
    {
        var aborted = false;
        // Replacing Abort turns the abort into a flag that the test can read.
        TestEnvironment.Abort = _ => aborted = true;
        Settings.Set("Build.Environment", environment);
        Settings.Set("Build.Signature", "release");

        // Dropping empty entries turns "" into no fingerprints at all instead of one empty
        // fingerprint.
        TestEnvironment.CrashInWrongEnvironment(fingerprints.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(aborts, aborted);
    }

    [Fact]
    public void TheSuiteStartsAndALateObserverStillHearsOfIt()
    {
        var pushes = new PushManager();
        var suite = new FirebaseInitialization(pushes);
        var announced = false;

        suite.InitializeFirebase();
        // The observer is added after the start was requested and must still be told.
        NotificationCenter.DefaultCenter.AddObserver(_ => announced = true, FirebaseInitialization.FirebaseInitializedNotification);
        // The token arrives later, so the host is run until it is there.
        Host.RunUntil(() => suite.InstallationToken is not null);

        Assert.True(announced && suite.FirebaseInitialized);
        Assert.NotNull(pushes.FirebaseMessagingToken);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Only the country part decides: the unknown language "xx" still gives JP, and a missing
    /// country falls back to US.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "AT")]
    [InlineData("xx-JP", "JP")]
    [InlineData("fr-", "US")]
    public void TheRegionFollowsTheLocalesCountry(string locale, string region)
    {
        MobileCurrentRegion.OverrideCurrentCulture(MobileCurrentRegion.CultureOf(locale));
        var found = MobileCurrentRegion.GetCurrentRegion();
        // The override is cleared before the assertion, so a failed comparison leaves no culture
        // behind.
        MobileCurrentRegion.OverrideCurrentCulture(null);

        Assert.Equal(region, found.TwoLetterISORegionName);
    }

    [Fact]
    public void AProvisioningProfileIsFoundInsideItsEnvelope()
    {
        // The plist is cut out of the text around it, as a real profile wraps it in other data.
        var profile = EmbeddedMobileProvision.Read("""
            junk<plist version="1.0"><dict><key>TimeToLive</key><integer>7</integer>
            <key>Entitlements</key><dict><key>get-task-allow</key><true/></dict></dict></plist>junk
            """);

        Assert.Equal((7, true), (profile!.TimeToLive, profile.Entitlements.get_task_allow));
    }
}
