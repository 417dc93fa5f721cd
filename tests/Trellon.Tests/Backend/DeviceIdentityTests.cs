/*
 * Checks how device identity questions reach the platform bridge: on which thread, how often, and
 * what is remembered. The constructor puts a RecordingBridge into the static DeviceBridge.Current
 * and Dispose puts a DesktopBridge back, so later tests do not see the recorder. The bridge notes
 * the thread of the questions that count and holds the last identity it gave until told to forget
 * it.
 */
using Platform.Bridge;
using Trellon.Pelmar;
using Trellon.Tests.Core;

namespace Trellon.Tests.Backend;

public sealed class DeviceIdentityTests : HostedTest
{
    private readonly RecordingBridge bridge = new();

    public DeviceIdentityTests() => DeviceBridge.Current = bridge;

    public override void Dispose()
    {
        DeviceBridge.Current = new DesktopBridge();
        base.Dispose();
    }

    [Fact]
    public void Another_thread_waits_for_the_main_thread_to_ask_the_bridge_and_the_answer_is_kept()
    {
        (bool, DeviceUID)? answer = null;
        // Both calls block this thread until the main thread has asked the bridge. As a background
        // thread it cannot keep the process alive if it hangs.
        var background = new Thread(() => answer = (TestDevice.IsTestDevice(), DeviceUID.GetCachedDeviceUID())) { IsBackground = true };
        background.Start();

        // The other thread is given real time to ask, as frames go by.
        for (var frames = 0; !background.Join(1) && frames < 10_000; frames++)
        {
            // The waiting questions are answered during these steps, so a plain Join here would
            // not end. The frame limit stops the loop if no answer comes.
            Host.Step();
        }

        Assert.Equal((true, new DeviceUID(false, "device-7")), answer);
        Assert.Equal(new DeviceUID(false, "device-7"), DeviceUID.GetCachedDeviceUID());
        Assert.True(TestDevice.IsTestDevice());
        // Two entries, one for the test-device flag and one for the identity, both on this test's
        // thread; the repeated questions above were answered from memory.
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], bridge.AskedOn);
    }

    [Fact]
    public void A_fresh_look_forgets_the_identity_and_asking_without_waiting_finds_only_what_the_bridge_holds()
    {
        Assert.Null(DeviceUID.GetDeviceUIDNonBlocking());
        Assert.Equal("device-7", DeviceUID.GetCachedDeviceUID().ID);

        // Changing the id alone does not change the remembered answer. CacheDeviceUIDNow makes the
        // bridge forget, so the non-blocking call finds null until a blocking one has asked again.
        bridge.Id = "device-8";
        DeviceUID.CacheDeviceUIDNow();
        Assert.Null(DeviceUID.GetDeviceUIDNonBlocking());
        Assert.Equal("device-8", DeviceUID.GetCachedDeviceUID().ID);
        Assert.Equal("device-8", DeviceUID.GetDeviceUIDNonBlocking()?.ID);
    }

    [Fact]
    public void Each_identifier_is_split_at_its_first_colon()
    {
        // "advertisingID:b:2" gives the value "b:2". Entries without a colon are skipped, and the
        // later androidID replaces the earlier one.
        bridge.Ids = ["androidID:a1", "no colon", "advertisingID:b:2", "androidID:a2", ""];

        Assert.Equal(new Dictionary<string, string> { ["androidID"] = "a2", ["advertisingID"] = "b:2" }, DeviceUID.GetAllDeviceIDs());
    }

    private sealed class RecordingBridge : IDeviceBridge
    {
        /// <summary>
        /// The identity last given out; null before the first question and after CacheDeviceUIDNow.
        /// </summary>
        private DeviceIdentity? held;

        public string Id { get; set; } = "device-7";

        public IReadOnlyList<string> Ids { get; set; } = [];

        public List<int> AskedOn { get; } = [];

        public string? LaunchUrl => null;

        public string Locale => "en-GB";

        public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;

        public bool IsTestDevice => Asked(true);

        public void CacheDeviceUIDNow() => held = null;

        public DeviceIdentity GetCacheDeviceUIDNow() => held = Asked(new DeviceIdentity(false, Id));

        public DeviceIdentity? GetCachedDeviceUID() => held;

        public string GetPersistentID() => Id;

        public IReadOnlyList<string> GetAllIDs() => Ids;

        public bool OpenUrl(Uri url) => false;

        public string? CollectLogMessages(string? processId) => null;

        public void MoveToBackground()
        {
        }

        /// <summary>
        /// Notes the calling thread and passes the answer through, so a test can count the
        /// questions and see where they were asked.
        /// </summary>
        private T Asked<T>(T answer)
        {
            AskedOn.Add(Environment.CurrentManagedThreadId);
            return answer;
        }
    }
}
