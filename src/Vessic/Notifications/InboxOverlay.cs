using Analytics;
using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Pelmar;

namespace Notifications;

/// <summary>The inbox over the menu: its list of messages and the notification switch.</summary>
public class InboxOverlay : OverlayController
{
    public const string TemplateName = "Inbox Overlay";

    public InboxDisplayer Inbox = null!;
    public Toggle NotificationsToggle = null!;
    public SceneObject EmptyState = null!;

    [InjectedProperty]
    public ILocalNotifications LocalNotifications { get; set; } = null!;

    [InjectedProperty]
    public PushManager PushManager { get; set; } = null!;

    /// <summary>The switch in the inbox is the same as the one in Settings, reminders and all.</summary>
    public void SetNotificationsOn(bool on)
    {
        if (on)
        {
            LocalNotifications.EnableNotifications(ShowSwitch);
        }
        else
        {
            LocalNotifications.DisableNotifications();
            ShowSwitch(false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Inbox.DestroySelfWhenClosed = false;
        Inbox.Closed += DismissOverlay;
        ShowSwitch(PushManager.PushesEnabled);
        AnalyticsEvents.ScreenTracking.LogScreenViewed("Inbox");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        EmptyState.SetActive(Inbox.Messages.Count == 0);
    }

    private void ShowSwitch(bool on)
    {
        NotificationsToggle.SetWithoutNotify(on);
        Inbox.TogglePushNotifications(on);
    }
}
