/*
 * Checks how app versions are packed into a number and how AppInstanceManager keeps an
 * installation's id between runs. A second manager made over the same data folder plays the part
 * of a restart. The Installation handler supplies the description of the running app, while the id
 * comes from a backend notification, a direct call or the saved file.
 */
using Trellon.Pelmar;
using Trellon.Tests.Core;
using Trellon.Util;
using BackendClient = Trellon.Pelmar.Pelmar;

namespace Trellon.Tests.Backend;

public sealed class AppInstanceTests : HostedTest
{
    private static readonly AppVariation Variation = new("app", "free", AppStore.Google, 124);

    [Theory]
    [InlineData("3.12.1", 51_118_336L, "3.12.1")]
    [InlineData("v2", 33_554_432L, "2")]
    [InlineData("2.0", 33_554_432L, "2")]
    [InlineData("1.2.3.4.5", 16_909_060L, "1.2.3.4")]
    [InlineData("none", 0L, "0")]
    [InlineData("300.1", 5_033_230_336L, "44.1")]
    public void A_version_packs_up_to_four_numbers_into_bytes_from_the_highest_down(string text, long encoded, string decoded)
    {
        // The first number lands in the highest of four bytes: 3.12.1 is 3 × 16,777,216 + 12 ×
        // 65,536 + 1 × 256 = 51,118,336. A fifth number is dropped and trailing zeros are not
        // written back. 300 does not fit a byte, so decoding keeps 300 − 256 = 44.
        Assert.Equal(encoded, AppInstance.EncodeVersion(text));
        Assert.Equal(decoded, AppInstance.DecodeVersion(encoded));
    }

    [Theory]
    [InlineData("1.2.0", "1.2")]
    [InlineData("300.1", "44.1")]
    public void The_id_of_this_installation_outlives_a_restart_while_its_description_stays(string version, string restoredName)
    {
        // This manager must exist before the notification is posted, as it is the one that takes
        // the id from it and saves it.
        _ = new AppInstanceManager(Variation, new Installation(version));
        NotificationCenter.DefaultCenter.PostNotification(BackendClient.SessionControlResponseNotification, null, new Dictionary<string, object?>
        {
            [BackendClient.UserIDKey] = 5UL,
            [BackendClient.AppInstanceIDKey] = 77UL,
            [BackendClient.AppConfigKey] = new AppConfig(3, [1]),
        });

        // The restored name is the one decoded from the packed version, so 1.2.0 comes back as
        // 1.2.
        var restarted = new AppInstanceManager(Variation, new Installation(version)).GetCurrentAppInstance();
        Assert.Equal((77UL, restoredName), (restarted.GetAppInstanceID(), restarted.VersionName));
        // The saved id belongs to the version it was saved with; another version starts with 0,
        // meaning no id yet.
        Assert.Equal(0UL, new AppInstanceManager(Variation, new Installation("9.9")).GetCurrentAppInstanceID());
    }

    // A file damaged, cut short or of another version is set aside, logged: the backend gives the installation a new id.
    [Theory]
    [InlineData(6, "Checksum failed for AppInstanceManager")]
    [InlineData(2, "Invalid AppInstanceManager data version: 257")]
    [InlineData(-1, "Unable to read info from file")]
    public void A_damaged_or_foreign_file_leaves_the_id_to_the_backend(int damagedByte, string logged)
    {
        var manager = new AppInstanceManager(Variation, new Installation("1.0"));
        manager.GetCurrentAppInstance().SetAppInstanceID(77);
        manager.SaveInfoToFile();
        var file = Path.Combine(SaveUtil.PersistentDataPath(), "appInstanceManager.csd");
        var bytes = File.ReadAllBytes(file);
        // A negative index cuts the last 12 bytes off; otherwise the lowest bit of one byte is
        // flipped. In byte 2 that adds 256 to the stored version, turning 1 into the 257 of the
        // log message.
        if (damagedByte < 0)
        {
            bytes = bytes[..^12];
        }
        else
        {
            bytes[damagedByte] ^= 1;
        }

        File.WriteAllBytes(file, bytes);

        Assert.Equal(0UL, new AppInstanceManager(Variation, new Installation("1.0")).GetCurrentAppInstanceID());
        Assert.Contains(Host.Log, entry => entry.Message.Contains(logged, StringComparison.Ordinal) && entry.Level >= LogLevel.Error);
    }

    /// <summary>This installation, as its version names it.</summary>
    private sealed class Installation(string version) : LifecycleHandler
    {
        /// <summary>
        /// Each call gives a new description without an id, so an id that a manager returns cannot
        /// have come from here.
        /// </summary>
        public override AppInstance GetCurrentAppInstance() => new()
        {
            Version = AppInstance.EncodeVersion(version),
            VersionName = version,
            DeviceType = "desk",
            OsVersion = AppInstance.EncodeVersion("11.0"),
            OsVersionName = "11.0",
            ScreenWidth = 40_000,
            ScreenHeight = 720,
            DeviceWidth = 40_000,
            DeviceHeight = 720,
        };

        protected override void InitInternal()
        {
        }
    }
}
