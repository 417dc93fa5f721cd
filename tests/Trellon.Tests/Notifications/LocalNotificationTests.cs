/*
 * Runs the desktop notification manager against a recording bridge, so a test reads back the JSON
 * the manager sent or queues JSON for it to receive. Notice builds a notification through the
 * manager and dates it from the test clock, and Host.Run then lets seconds pass so that delayed
 * saves and cancellations happen. xUnit makes a new instance of the class for each test, so
 * notification numbers and bridge counts start afresh.
 */
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Notifications;

public sealed class LocalNotificationTests : HostedTest
{
    private readonly RecordingBridge bridge = new();
    private readonly LocalNotificationManagerDesktop manager;

    public LocalNotificationTests() => manager = new LocalNotificationManagerDesktop(bridge);

    [Fact]
    public void A_notification_goes_to_the_bridge_in_whole_seconds_with_its_own_number_and_only_once()
    {
        // The extra 700 ms must vanish: the date is floored to seconds and sent in milliseconds,
        // so 12.7 s after the epoch would go out as 12000.
        var first = Notice(TimeSpan.FromHours(2).Add(TimeSpan.FromMilliseconds(700)), "pack");
        manager.ScheduleLocalNotification(first);
        manager.ScheduleLocalNotification(Notice(TimeSpan.FromHours(3)));

        var sent = JSONObject.Parse(bridge.Scheduled[0])!;
        Assert.Equal(0, sent.GetLongNumber("fireDate") % 1000);
        Assert.Equal(Math.Floor((first.FireDate - DateTime.UnixEpoch).TotalSeconds) * 1000, sent.GetLongNumber("fireDate"));
        Assert.Equal("0", sent.GetString("repeatInterval"));
        Assert.Equal("""{"ID":"pack","IDNumber":"0"}""", sent.GetString("extras"));
        Assert.Equal(JSONValueType.Null, sent.GetValueType("channel"));
        // Extras is JSON held as a string inside JSON, so its quotes reach the bridge escaped, and
        // the search text has to carry the backslashes.
        Assert.Contains("IDNumber\\\":\\\"1", bridge.Scheduled[1]);

        // Scheduling made the notice read-only. The second attempt has to fail before it reaches
        // the bridge or takes a new number.
        var error = Assert.Throws<InvalidOperationException>(() => manager.ScheduleLocalNotification(first));
        Assert.Equal("Notification is read-only", error.Message);
        Assert.Equal(2, bridge.Scheduled.Count);
        Assert.Equal("0", first.UserInfo!["IDNumber"]);
    }

    [Fact]
    public void A_burst_of_changes_costs_one_save_on_the_bridge_and_a_pause_makes_a_waiting_save_at_once()
    {
        for (var notice = 0; notice < 5; notice++)
        {
            manager.ScheduleLocalNotification(Notice(TimeSpan.FromHours(1 + notice)));
        }

        // Five schedules and this cancel make six changes, and they share the one save.
        manager.CancelAllLocalNotifications();
        Host.Run(0.6f);
        Assert.Equal(1, bridge.Saves);

        manager.ScheduleLocalNotification(Notice(TimeSpan.FromHours(1)));
        // The pause saves without any time passing. The later run shows that the waiting save was
        // used up and isn't made a second time.
        App.SetPaused(true);
        Assert.Equal(2, bridge.Saves);
        App.SetPaused(false);
        Host.Run(0.6f);
        Assert.Equal(2, bridge.Saves);
    }

    [Fact]
    public void A_notice_is_cancelled_shortly_before_its_time_only_while_the_game_is_in_front()
    {
        // Five seconds is already too near, so the cancel comes during scheduling, before the host
        // runs.
        manager.ScheduleLocalNotification(Notice(TimeSpan.FromSeconds(5)));
        Assert.Single(bridge.Cancelled);

        manager.ScheduleLocalNotification(Notice(TimeSpan.FromSeconds(40)));
        manager.ScheduleLocalNotification(Notice(TimeSpan.FromDays(8)));
        // After 31 s the second notice is 9 s away and gets cancelled, while the one eight days
        // ahead stays.
        Host.Run(31);
        Assert.Equal(2, bridge.Cancelled.Count);
        Assert.Contains("IDNumber\\\":\\\"1", bridge.Cancelled[1]);

        manager.ScheduleLocalNotification(Notice(TimeSpan.FromSeconds(40)));
        App.SetFocused(false);
        Host.Run(31);
        Assert.Equal(2, bridge.Cancelled.Count);
    }

    [Fact]
    public void Delivered_notices_arrive_one_a_check_with_their_defaults_and_the_pending_list_keeps_only_what_is_ahead()
    {
        App.ProductName = "Vodi Quallop";
        bridge.Delivered.Enqueue("""{"fireDate":1000,"title":"Pack Ready","extras":"{\"ID\":\"pack\"}"}""");
        bridge.Delivered.Enqueue("not json");
        bridge.Delivered.Enqueue("""{"title":"Second"}""");

        // One queued text is taken per read: this read gives the pack notice, the next meets the
        // bad text, which is logged and adds nothing, and the count takes the third, making two.
        var first = manager.ReceivedLocalNotifications.Single();
        Assert.Equal(("pack", "Vodi Quallop", -1, true), (first.ID, first.Channel, first.BadgeNumber, first.ReadOnly));
        Assert.Single(manager.ReceivedLocalNotifications);
        Assert.Contains(Host.Log, line => line.Message == "Unable to parse received local notification: not json");
        Assert.Equal(2, manager.LocalNotificationCount);

        var ahead = (long)(Clock.UtcNow.AddHours(1) - DateTime.UnixEpoch).TotalMilliseconds;
        // The date in 1970 and the entry that is no object both drop out without spoiling the rest
        // of the list.
        bridge.Pending = $$"""[{"fireDate":1000,"title":"Past"}, 7, {"fireDate":{{ahead}},"title":"Ahead"}]""";
        Assert.Equal(["Ahead"], manager.ScheduledLocalNotifications.Select(each => each.Title));
    }

    private LocalNotification Notice(TimeSpan ahead, string? id = null)
    {
        var notice = manager.CreateLocalNotification();
        notice.Title = "Title";
        notice.Body = "Body";
        notice.FireDate = Clock.UtcNow + ahead;
        if (id is not null)
        {
            notice.ID = id;
        }

        return notice;
    }
}
