/*
 * Drives the console's Other screen against a desktop notification manager registered in the
 * container, and checks what its test buttons schedule. The manager is registered before the
 * screen is opened, and its pending list is the evidence for each click.
 */
using System.Globalization;
using Platform.Notifications;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public class OtherScreenTests : ConsoleFixture
{
    [Fact]
    public void A_test_notification_sent_twice_is_pending_once_and_the_raw_form_leaves_the_list_alone()
    {
        using var desktop = new DesktopNotifications(Path.Combine(Folders.Data, DesktopNotifications.FileName), null);
        var notifications = new LocalNotificationManagerDesktop(desktop);
        Container.RegisterInstance<LocalNotificationManager>(notifications);
        Root.AddButton("Other", click => click.Displayer.PushScreen(new DesignConsoleOtherScreen()));
        Open();
        Click("Other");

        Click("Send test notification (30sec)");
        Click("Send test notification (30sec)");
        Click("Send test notification (+5hr)");
        Assert.Equal(["TestPlus30sec", "TestPlus5h"], notifications.ScheduledLocalNotifications.Select(each => each.ID).Order());
        var pending = notifications.ScheduledLocalNotifications.Single(each => each.ID == "TestPlus30sec");
        Assert.Equal(("Test notification", "Test notification body: 30sec"), (pending.Title, pending.Body));
        // The range leaves room for time spent between the click and this reading.
        Assert.InRange((pending.FireDate.ToUniversalTime() - Clock.UtcNow).TotalSeconds, 28, 31);

        // The ID number tells one scheduling from another, so it reveals a replaced entry that the
        // count alone would miss.
        string Number() => Convert.ToString(notifications.ScheduledLocalNotifications.Single(each => each.ID == "TestPlus30sec").UserInfo!["IDNumber"], CultureInfo.InvariantCulture)!;
        var scheduled = Number();
        ClickLast("On");
        Click("Send test notification (30sec)");
        // With the switch on, the third send neither adds an entry nor replaces the 30 second one:
        // the count stays 2 and the number is unchanged.
        Assert.Equal((2, scheduled), (notifications.ScheduledLocalNotifications.Count, Number()));
    }
}
