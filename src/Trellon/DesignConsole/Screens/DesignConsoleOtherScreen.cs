/*
 * Builds a page of one-off device tests when the screen is pushed. Its notification buttons work
 * out a fire date at the click and hand it to SendTestNotification, which takes one of two paths
 * by the "Use Raw API" switch: scheduling through the notification manager, or only logging the
 * request. The reachability switch writes to the constants of the injected manager, while the raw
 * switch lives in a field of this screen.
 */
using Platform.Bridge;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>Tests that fit nowhere else: wiping the preferences, pretending to be on a phone network, test notifications.</summary>
public class DesignConsoleOtherScreen : DesignConsoleScreen
{
    private const string BridgeClass = "com.halvexsoftware.kelvorlink.LocalNotification";
    private const string Title = "Test notification";

    /// <summary>
    /// Starts false, which matches the starting index 1 ("Off") given to its grid in OnPush; change
    /// both together.
    /// </summary>
    private bool useRawAPI;

    public DesignConsoleOtherScreen()
        : base("Other")
    {
    }

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public LocalNotificationManager LocalNotificationManager { get; set; } = null!;

    private IConstants Constants => ConstantsManager.Constants;

    public override void OnPush()
    {
        AddButton("Clear Player Preferences", ClearPreferences);
        // Index 0 is "On". Choosing "Off" stores null, which removes the override rather than
        // naming another kind of network, and an override other than the carrier one also shows
        // here as "Off".
        AddSelectionGrid(
            "Pretend Connection Is Cellular",
            Constants.OverrideReachability == NetworkReachability.ReachableViaCarrierDataNetwork ? 0 : 1,
            ["On", "Off"],
            option => Constants.OverrideReachability = option == 0 ? NetworkReachability.ReachableViaCarrierDataNetwork : null);
        AddSpace();
        AddSelectionGrid("Use Raw API", 1, ["On", "Off"], option => useRawAPI = option == 0);
        AddButton("Cancel all local notifications", () => LocalNotificationManager.CancelAllLocalNotifications());
        AddTestNotification("Send test notification (30sec)", TimeSpan.FromSeconds(30), "30sec", "TestPlus30sec");
        AddTestNotification("Send test notification (60sec)", TimeSpan.FromSeconds(60), "60sec", "TestPlus60sec");
        // The extra 30 seconds put the fire date just past the whole hour: at 12:00:00 this one
        // asks for 17:00:30, and the -6hr one below asks for 06:00:30, which has already gone by.
        AddTestNotification("Send test notification (+5hr)", TimeSpan.FromHours(5) + TimeSpan.FromSeconds(30), "5hr", "TestPlus5h");
        AddTestNotification("Send test notification (+6hr)", TimeSpan.FromHours(6) + TimeSpan.FromSeconds(30), "6hr", "TestPlus6h");
        AddTestNotification("Send test notification (-6hr)", TimeSpan.FromHours(-6) + TimeSpan.FromSeconds(30), "-6hr", "TestMinus6h");
        AddTestNotification("Send test notification (-5hr)", TimeSpan.FromHours(-5) + TimeSpan.FromSeconds(30), "-5hr", "TestMinus5h");
        // Passes a UTC time where the other buttons pass a local one, so both kinds of DateTime go
        // through the same scheduling code.
        AddButton("Send test notification (UTC)", () => SendTestNotification(Clock.UtcNow.AddSeconds(30), "utc", "TestUtc"));
    }

    /// <summary>Replaces any pending test notification with the same identifier.</summary>
    public void SendTestNotification(DateTime fireDate, string body, string id)
    {
        // The raw path returns before the manager is touched, so it neither cancels nor schedules
        // anything there.
        if (useRawAPI)
        {
            SendRawTestNotification(fireDate, body, id);
            return;
        }

        // ToArray takes a snapshot, so the loop does not run over the manager's list while
        // cancelling changes it. A null list counts as empty.
        foreach (var pending in LocalNotificationManager.ScheduledLocalNotifications?.Where(each => each.ID == id).ToArray() ?? [])
        {
            LocalNotificationManager.CancelLocalNotification(pending);
        }

        var notification = LocalNotificationManager.CreateLocalNotification();
        notification.ID = id;
        notification.Title = Title;
        notification.Body = "Test notification body: " + body;
        notification.FireDate = fireDate;
        LocalNotificationManager.ScheduleLocalNotification(notification);
    }

    /// <summary>The request that would go straight to the platform's notification class, which a desktop does not have.</summary>
    public static string RawRequest(DateTime fireDate, string body, string id) => PlainJson.Write(new Dictionary<string, object>
    {
        ["fireDate"] = new DateTimeOffset(fireDate.ToUniversalTime()).ToUnixTimeSeconds() * 1000,
        ["title"] = Title,
        ["body"] = "Test notification body: " + body,
        ["extras"] = PlainJson.Write(new Dictionary<string, string> { ["ID"] = id }),
    });

    private static void SendRawTestNotification(DateTime fireDate, string body, string id)
    {
        // RawRequest converts the date to UTC and counts whole seconds before multiplying by 1000,
        // so a fraction is dropped: 12.345 seconds becomes 12000. Its "extras" value is itself
        // JSON text, held as a string inside the outer JSON.
        var request = RawRequest(fireDate, body, id);
        EngineLog.Warning($"{BridgeClass} cannot be reached here, so neither cancel nor scheduleNotification can be sent: {request}");
        EngineLog.Warning("JavaClass is null - not scheduling or cancelling local notification");
    }

    /// <summary>
    /// The clock is read inside the lambda, so the delay counts from the click and not from when
    /// the screen was pushed.
    /// </summary>
    private void AddTestNotification(string title, TimeSpan fromNow, string body, string id) =>
        AddButton(title, () => SendTestNotification(Clock.UtcNow.ToLocalTime() + fromNow, body, id));

    private static void ClearPreferences(ButtonClickParameters click)
    {
        // Wipes more than game data: the console's automatic save slot and the backend's test host
        // choice are kept in preferences too.
        Preferences.DeleteAll();
        Preferences.Save();
        click.Displayer.PopScreen();
    }
}
