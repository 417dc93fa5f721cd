/*
 * Clears the device's pending reminders and schedules them anew, at construction and again when
 * the player turns notifications on. ScheduleStartupNotifications reads the current save, sets up
 * one kind of reminder after another and then starts listening for boosts, so that a pack whose
 * boost changes gets a new reminder. Pack reminders are remembered by slot, which lets one be
 * cancelled or replaced without touching the rest. A slot's opening time is on the game's clock
 * and goes through ToRelativeDeviceTime before it reaches the manager.
 */
using Cards;
using Trellon.DesignConsole;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Notifications;

/// <summary>
/// Schedules the game's reminders and keeps them in step with its state: new challenges, the season's end and its reward, a
/// pack that has finished counting, offers about to end, and the clubhouse's events and Power Hour. Nothing is scheduled
/// while the player's notification switch is off. All of it is rebuilt from the save at every start.
/// </summary>
public sealed partial class MobileLocalNotifications : ILocalNotifications
{
    public const string PackReadyID = "pack";
    public const string BundleExpiringIDPrefix = "bundle_expiring";

    private readonly GameplayConfigurationConstantsManager constants;
    private readonly LocalNotificationManager manager;
    private readonly PushManager pushManager;
    private readonly TutorialManager tutorialManager;
    /// <summary>By the slot's place: a slot's own equality follows its state, which changes while its reminder waits.</summary>
    private readonly Dictionary<int, LocalNotification> packReadyNotifications = [];
    /// <summary>
    /// Emptied together with packReadyNotifications in CancelStandardNotifications, once the
    /// manager has dropped the reminders themselves.
    /// </summary>
    private readonly List<LocalNotification> clubhouseNotifications = [];
    /// <summary>
    /// While this is false, OnGameBack leaves a clicked notification alone.
    /// </summary>
    private bool launchNotificationHandled;
    private bool observingBoosts;

    public MobileLocalNotifications(
        GameplayConfigurationConstantsManager constants,
        MessageQueueManager messageQueueManager,
        LocalNotificationManager manager,
        PushManager pushManager,
        TutorialManager tutorialManager)
    {
        _ = messageQueueManager;
        this.constants = constants;
        this.manager = manager;
        this.pushManager = pushManager;
        this.tutorialManager = tutorialManager;
        // A failure here is logged and goes no further, so the constructor still finishes and the
        // handlers below are still attached.
        try
        {
            manager.CancelAllLocalNotifications();
            ScheduleStartupNotifications();
        }
        catch (Exception error)
        {
            EngineLog.Exception(new InvalidOperationException("Exception while rescheduling notifications on startup", error));
        }

        Orvane.Instance.RunOnPause(UpdateBadgeNumber);
        Orvane.Instance.OnFocus += OnGameBack;
        Orvane.Instance.OnResume += OnGameBack;
    }

    public void UpdateBadgeNumber()
    {
        // A desktop shows no badge on the game's icon.
    }

    /// <summary>
    /// Leaves at most one tracked reminder per slot: the earlier one is cancelled before the new
    /// one takes its place. Nothing is scheduled when the switch is off or the opening time has
    /// already passed.
    /// </summary>
    public void SchedulePackReadyNotification(PackSlot slot)
    {
        if (!pushManager.PushesEnabled)
        {
            return;
        }

        var fireDate = ToRelativeDeviceTime(slot.OpeningTime);
        if (fireDate <= TimeUtil.BestGuessCurrentDateTime)
        {
            return;
        }

        var notification = Create("Pack Ready", "You have a card pack ready to open!", fireDate);
        notification.ID = PackReadyID;
        notification.BadgeNumber = 1;
        // This must come before the assignment below, which would overwrite the entry and lose the
        // only reference kept here to the old reminder.
        CancelPackReadyNotification(slot);
        packReadyNotifications[slot.SlotIndex] = notification;
        ScheduleNotification(notification);
    }

    public void CancelPackReadyNotification(PackSlot slot)
    {
        // Removing the entry and cancelling go together, so a second call for the same slot finds
        // nothing and does nothing.
        if (packReadyNotifications.Remove(slot.SlotIndex, out var notification))
        {
            manager.CancelLocalNotification(notification);
        }
    }

    /// <summary>
    /// The cancel comes first and has no condition, so a slot that has stopped counting loses its
    /// reminder and gets no other.
    /// </summary>
    public void ReschedulePackReadyNotification(PackSlot slot)
    {
        CancelPackReadyNotification(slot);
        if (slot.State == PackSlot.SlotState.Counting)
        {
            SchedulePackReadyNotification(slot);
        }
    }

    public void EnableNotifications(Action<bool>? onComplete)
    {
        // The switch has to be on before the rescheduling below, because
        // ScheduleStartupNotifications returns at once while it is off.
        pushManager.PushesEnabled = true;
        manager.CancelAllLocalNotifications();
        ScheduleStartupNotifications();
        onComplete?.Invoke(true);
    }

    public void DisableNotifications()
    {
        pushManager.PushesEnabled = false;
        CancelStandardNotifications();
    }

    public void ScheduleNotification(LocalNotification notification) => manager.ScheduleLocalNotification(notification);

    /// <summary>
    /// The manager's reminders and the two collections go together; entries left behind would refer
    /// to reminders that are already cancelled.
    /// </summary>
    public void CancelStandardNotifications()
    {
        manager.CancelAllLocalNotifications();
        packReadyNotifications.Clear();
        clubhouseNotifications.Clear();
    }

    /// <summary>From the game's clock to the device's, at which the device must show a notice, 5 s late so as never to be early.</summary>
    public DateTime ToRelativeDeviceTime(DateTime gameTime)
    {
        var moment = gameTime.ToUniversalTime();
        var settings = constants.Constants;
        if (settings.UseLocalTime)
        {
            // With an offset of 3600, a game time of 12:00:00 becomes 11:00:00 here and 11:00:05
            // on return.
            moment = moment.AddSeconds(-settings.LocalTimeSecondsOffset);
        }
        else if (TimeUtil.HasServerTime)
        {
            // Adds the device clock's lead over the server's. If the device reads 10:03 when the
            // server time is 10:00, an opening at 10:30 becomes 10:33, and 10:33:05 on return.
            // With neither branch taken, the two clocks are treated as equal.
            moment += Clock.UtcNow - TimeUtil.BestGuessCurrentDateTime;
        }

        return moment.AddSeconds(5);
    }

    private void OnGameBack()
    {
        if (launchNotificationHandled)
        {
            HandleClickedNotification();
        }
    }

    private LocalNotification Create(string title, string body, DateTime fireDate)
    {
        var notification = manager.CreateLocalNotification();
        notification.Title = title;
        notification.Body = body;
        notification.FireDate = fireDate;
        return notification;
    }

    private void ScheduleStartupNotifications()
    {
        if (!pushManager.PushesEnabled)
        {
            return;
        }

        // Without a loaded save there is nothing to schedule from. Returning here also skips
        // ObserveBoosts, so a later call can still register the observer.
        if (VessicSaveManager.Instance?.CurrentSaveGame is not { } saveGame)
        {
            EngineLog.Assert(false, "Cannot schedule local notifications because app initialization is incomplete");
            return;
        }

        ScheduleNewChallengesNotification(saveGame);
        ScheduleClubhouseNotifications();
        ScheduleCorvaneNotifications(saveGame);
        // A negative index means that no slot is counting.
        if (saveGame.GameData.PackSlotData.CountingPackSlot() is >= 0 and var counting)
        {
            SchedulePackReadyNotification(saveGame.GameData.PackSlotData.Slots[counting]);
        }

        ScheduleBundleExpiringNotifications(saveGame);
        ObserveBoosts();
    }

    private void ObserveBoosts()
    {
        // ScheduleStartupNotifications runs again each time notifications are enabled; without
        // this flag every run would add another observer, and one boost would reschedule the same
        // reminder several times.
        if (!observingBoosts)
        {
            observingBoosts = true;
            NotificationCenter.DefaultCenter.AddObserver(OnBoostChanged, PackSlotDataManager.BoostChangedNotification);
        }
    }

    private void OnBoostChanged(Notification notification)
    {
        // A notification that carries no slot is ignored.
        if (notification.UserInfo?.GetValueOrDefault(PackSlotDataManager.SlotKey) is PackSlot slot)
        {
            ReschedulePackReadyNotification(slot);
        }
    }
}
