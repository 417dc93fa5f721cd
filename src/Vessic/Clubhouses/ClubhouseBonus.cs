/*
 * Keeps the player's clubhouse and whether its happy hour was running at the last check, and posts
 * a notification when that changes. Clubhouse.Load calls Initialize, after which each clubhouse
 * change arrives in UpdateClubhouse. No timer runs here: time passing is noticed only when
 * CheckSchedule is called, directly or through GetPayoutBonus.
 */
using System.Globalization;
using System.Text;
using RedaRuzaRavi;
using Trellon.Util;

namespace Network;

/// <summary>
/// Follows the player's clubhouse and its happy hour ("Power Hour"): announces when it begins and ends, and multiplies the event
/// points of play while it runs. The state is worked out only when asked.
/// </summary>
public static class ClubhouseBonus
{
    public const string HappyHourBecameActiveNotification = "HappyHourBecameActive";
    public const string HappyHourBecameInactiveNotification = "HappyHourBecameInactive";

    private static Clubhouse? clubhouse;
    private static bool isActive;

    static ClubhouseBonus()
    {
        Engine.Resetting += () => (clubhouse, isActive) = (null, false);
    }

    /// <summary>
    /// The result of the last check, which can lag behind the clock until CheckSchedule runs again.
    /// </summary>
    public static bool IsActive => isActive;

    public static void Initialize()
    {
        // Removing first keeps a single subscription however often this is called. It must be
        // called again after an engine reset, which empties the event's subscribers.
        Clubhouse.CurrentClubhouseChanged -= UpdateClubhouse;
        Clubhouse.CurrentClubhouseChanged += UpdateClubhouse;
    }

    public static void UpdateClubhouse()
    {
        clubhouse = Clubhouse.CurrentClubhouse;
        var before = isActive;
        CheckSchedule();
        // CheckSchedule has already posted if the state changed. Posting here in the other case
        // means listeners hear of each clubhouse change, even when the happy hour state stays the
        // same.
        if (before == isActive)
        {
            RePostNotifications();
        }
    }

    public static void CheckSchedule()
    {
        if (clubhouse is null)
        {
            var wasActive = isActive;
            isActive = false;
            if (wasActive)
            {
                RePostNotifications();
            }

            return;
        }

        var now = GameTime.Now.ToLocalTime();
        // In the last second of a minute the check already uses the next minute: 17:59:59 is
        // treated as 18:00:00, so an hour beginning at 18:00 counts as begun.
        var addSecond = now.Second == 59;
        now = addSecond ? now.AddSeconds(1) : now;
        var line = new StringBuilder("ClubhouseBonus.CheckSchedule: (").AppendFormat(CultureInfo.InvariantCulture, "{0}:{1}", "now", now);
        line.Append(addSecond ? "(add a second)" : "").Append(", ");
        var active = clubhouse.Data.IsHappyHourActive(now, line);
        line.AppendFormat(CultureInfo.InvariantCulture, ", {0}:{1})", "isActive", isActive);
        EngineLog.Info(line.ToString());
        if (active != isActive)
        {
            isActive = active;
            RePostNotifications();
        }
    }

    public static void RePostNotifications() =>
        NotificationCenter.DefaultCenter.PostNotificationOnMainThread(isActive ? HappyHourBecameActiveNotification : HappyHourBecameInactiveNotification, typeof(ClubhouseBonus), null);

    public static int GetPayoutBonus()
    {
        // Brings the state up to date first, so asking for the bonus can itself post a begin or
        // end notification. A factor of 1 leaves the points unchanged.
        CheckSchedule();
        return isActive ? VideDizora.Instance.HappyHourPayoutMultiplier : 1;
    }
}
