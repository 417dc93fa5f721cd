using Network;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>The reminders that follow the calendar, the store front and the clubhouse.</summary>
public sealed partial class MobileLocalNotifications
{
    private static readonly TimeSpan OfferWarning = TimeSpan.FromHours(1);
    private static readonly TimeSpan EventEndingWarning = TimeSpan.FromHours(6);
    private static readonly double[] SeasonEndingDaysBefore = [1.5, 0.5, 0.25];

    /// <summary>Offers of the store front that end within the hour get a reminder. None while the switch is off.</summary>
    public void ScheduleBundleExpiringNotifications(SaveGame saveGame)
    {
        foreach (var pending in manager.ScheduledLocalNotifications?.Where(each => each.ID.StartsWith(BundleExpiringIDPrefix, StringComparison.Ordinal)) ?? [])
        {
            manager.CancelLocalNotification(pending);
        }

        if (!pushManager.PushesEnabled)
        {
            return;
        }

        var now = ToRelativeDeviceTime(GameTime.Now);
        var front = saveGame.StoreFrontOld;
        var listed = saveGame.StoreFront.GetItems().Concat(front.GetItems()).OfType<DisplayableStoreItem>().DistinctBy(item => item.ID);
        foreach (var item in listed)
        {
            if (front.HasUsedItem(item) || !front.ItemHasPermanentExpirationDate(item) || front.HasItemPermanentlyExpired(item, now))
            {
                continue;
            }

            if (OfferWarningTime(front.GetItemPermanentExpirationDate(item), now) is { } warning)
            {
                var notification = Create("Offer Expiring Soon", OfferBody(item), ToRelativeDeviceTime(warning));
                notification.ID = BundleExpiringIDPrefix + item.ID;
                ScheduleNotification(notification);
            }
        }
    }

    /// <summary>The first of a day and a half, half a day and a quarter of a day before the season's end that is still ahead.</summary>
    internal static DateTime? SeasonEndingTime(DateTime now)
    {
        var next = ScheduleManager.GetNextCorvaneCupPackPotentiallyAvailableAfterDate(now);
        return SeasonEndingDaysBefore.Select(days => (DateTime?)next.AddDays(-days)).FirstOrDefault(moment => moment >= now);
    }

    /// <summary>
    /// An hour before an offer ends; none once that hour has begun. The store front gives its expiry in local time and the
    /// device's clock is in UTC, so both are compared in UTC.
    /// </summary>
    internal static DateTime? OfferWarningTime(DateTime expiry, DateTime now) =>
        expiry.ToUniversalTime() - OfferWarning is var warning && warning >= now.ToUniversalTime() ? warning : null;

    private static string OfferBody(DisplayableStoreItem item) =>
        $"Your {item.QuantityDescription} offer is expiring in less than an hour! Take advantage of this great deal now!";

    private void ScheduleNewChallengesNotification(SaveGame saveGame)
    {
        if (!tutorialManager.DoneWithFTUE)
        {
            return;
        }

        // Tiles that were never dealt expire at the earliest date, from which no notice time can be reckoned.
        var left = saveGame.HomeScreenTiles.TimeUntilExpiration();
        if (left <= TimeSpan.Zero)
        {
            return;
        }

        var fireDate = ToRelativeDeviceTime(GameTime.Now + left);
        if (fireDate > TimeUtil.BestGuessCurrentDateTime)
        {
            ScheduleNotification(Create("New Challenges", "You have new challenges available!", fireDate));
        }
    }

    private void ScheduleCorvaneNotifications(SaveGame saveGame)
    {
        var now = GameTime.Now;
        var next = ScheduleManager.GetNextCorvaneCupPackPotentiallyAvailableAfterDate(now);
        if (SeasonEndingTime(now) is { } ending)
        {
            ScheduleNotification(Create(
                "Season Ending Soon!",
                "The Corvane Cup season is ending soon. Win more games to get better rewards!",
                ToRelativeDeviceTime(ending)));
        }

        if (saveGame.Schedule.IsNextCorvaneCupActuallyAvailable && next > TimeUtil.BestGuessCurrentDateTime)
        {
            ScheduleNotification(Create("Corvane Cup Rewards Ready!", "Your monthly Corvane Cup reward is now available!", ToRelativeDeviceTime(next)));
        }
    }

    private void ScheduleClubhouseNotifications()
    {
        Clubhouse.CurrentClubhouseChanged -= OnCurrentClubhouseChanged;
        Clubhouse.CurrentClubhouseChanged += OnCurrentClubhouseChanged;
        OnCurrentClubhouseChanged();
    }

    /// <summary>Replaces the clubhouse's reminders; none outside a clubhouse, and none while the switch is off.</summary>
    private void OnCurrentClubhouseChanged()
    {
        clubhouseNotifications.ForEach(manager.CancelLocalNotification);
        clubhouseNotifications.Clear();
        if (Clubhouse.CurrentClubhouse is not { } clubhouse || !pushManager.PushesEnabled)
        {
            return;
        }

        var now = GameTime.Now;
        clubhouse.LoadClubhouseEvents(events => ScheduleEventNotifications(clubhouse, events, now), failure: null);
        var start = ToRelativeDeviceTime(clubhouse.Data.GetHappyHourStart(now));
        if (start <= now)
        {
            start = ToRelativeDeviceTime(clubhouse.Data.GetHappyHourStart(now.AddHours(VideDizora.Instance.HappyHourDuration + 1)));
        }

        ScheduleClubhouseNotification(
            "Power Hour Active!", "Your Clubhouse's Power Hour has just started. Earn more points for your Clubhouse Challenge!", start);
    }

    private void ScheduleEventNotifications(Clubhouse clubhouse, List<ClubhouseEvent> events, DateTime now)
    {
        if (Clubhouse.CurrentClubhouse != clubhouse || !pushManager.PushesEnabled)
        {
            return;
        }

        foreach (var clubhouseEvent in events)
        {
            var end = ToRelativeDeviceTime(clubhouseEvent.Data.ResetAt);
            if (end - EventEndingWarning > now)
            {
                ScheduleClubhouseNotification(
                    "Get Clubhouse Points!", "Your Clubhouse Event is ending soon. Play now to increase your clubhouse's rewards!", end - EventEndingWarning);
            }

            if (end > now)
            {
                ScheduleClubhouseNotification("Clubhouse Rewards Ready!", "Your Clubhouse Event is over! Get your reward now!", end);
            }
        }
    }

    private void ScheduleClubhouseNotification(string title, string body, DateTime fireDate)
    {
        var notification = Create(title, body, fireDate);
        clubhouseNotifications.Add(notification);
        ScheduleNotification(notification);
    }
}
