using Cards;
using UserData;

namespace Notifications;

/// <summary>The game's reminders, which the device shows while the game is away, and the one that the player opened it from.</summary>
public interface ILocalNotifications
{
    /// <summary>Acts on the notification that opened the game, once a run.</summary>
    /// <returns>Whether there was one to act on.</returns>
    bool HandleLaunchNotification();

    void UpdateBadgeNumber();

    void SchedulePackReadyNotification(PackSlot slot);

    /// <summary>Turns the player's switch on and schedules the reminders; <paramref name="onComplete"/> gets the switch's state.</summary>
    void EnableNotifications(Action<bool>? onComplete);

    void DisableNotifications();

    void CancelPackReadyNotification(PackSlot slot);

    /// <summary>Replaces the reminders of offers that are about to end.</summary>
    void ScheduleBundleExpiringNotifications(SaveGame saveGame);
}
