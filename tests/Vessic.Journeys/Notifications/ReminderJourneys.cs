/*
 * Plays reminders through a running game: a test puts something on a timer, sends the window away
 * past its due time with Away, then reads what was shown or is still pending. PendingNotices is
 * the schedule as text, where "[]" means empty, while ShownNotices keeps what has already
 * appeared, so a later check still counts earlier reminders. Tests that click first replace
 * NotificationBridge.Current with a DesktopNotifications over ClickableDesktop, and click by title
 * inside Away's whileAway callback. StartCounting returns the pack's full timer, to which the
 * tests add 30 seconds so that the reminder has surely come due.
 */
using Cards;
using Network;
using Notifications;
using Platform.Notifications;
using RedaRuzaRavi;
using Trellon.Pelmar;
using Trellon.Util;
using static Cards.CardPackController;
using static Cards.PackSlot;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class ReminderJourneys
{
    [Fact]
    public void A_counting_pack_reminds_a_player_whose_window_is_away_and_not_one_who_is_playing() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var wait = StartCounting(game, 1);
        game.Away(wait + TimeSpan.FromSeconds(30));
        Assert.Equal(["Pack Ready"], PackReminders(game).Select(notice => notice.Title));
        Assert.Equal("You have a card pack ready to open!", PackReminders(game)[0].Body);

        // The first pack still sits unopened in slot 1, so the new one lands in slot 2.
        var inFront = StartCounting(game, 2);
        // The window stays in front here: time passes through Step in pieces of 5 seconds, not
        // through Away, until the pack is 30 seconds past ready.
        for (var passed = TimeSpan.Zero; passed < inFront + TimeSpan.FromSeconds(30); passed += TimeSpan.FromSeconds(5))
        {
            game.Step(1, 5);
        }

        // The one reminder is the first pack's, from the trip away; a reminder for the second
        // would make two.
        Assert.Single(PackReminders(game));
        Assert.DoesNotContain("Pack Ready", game.PendingNotices);
    });

    [Fact]
    public void A_window_behind_others_is_reminded_too_and_with_the_switch_off_nothing_is_scheduled() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        Assert.True(game.Service<PushManager>().PushesEnabled);
        var wait = StartCounting(game, 1);
        game.Away(wait + TimeSpan.FromSeconds(30), behindOthers: true);
        Assert.Equal(["Pack Ready"], PackReminders(game).Select(notice => notice.Title));
        game.SwitchNotifications();
        Assert.False(game.Service<PushManager>().PushesEnabled);
        // Switching off must also clear what was already scheduled, not just stop new reminders.
        Assert.Equal("[]", game.PendingNotices);
        var off = StartCounting(game, 2);
        Assert.Equal("[]", game.PendingNotices);
        game.Away(off + TimeSpan.FromSeconds(30));
        // The count stays at one, the reminder shown before the switch went off.
        Assert.Single(PackReminders(game));
    });

    [Fact]
    public void A_click_on_the_reminder_brings_the_game_back_to_its_ready_pack() => Player.PlayOnce(static game =>
    {
        var desktop = new ClickableDesktop();
        NotificationBridge.Current = new DesktopNotifications(Path.Combine(Folders.Data, DesktopNotifications.FileName), desktop);
        game.WaitForHome();
        var wait = StartCounting(game, 1);
        // The click runs while the window is away and throws if no "Pack Ready" notice has been
        // shown, so it also proves that the reminder came.
        game.Away(wait + TimeSpan.FromSeconds(30), whileAway: () => desktop.Click("Pack Ready"));
        Assert.True(PackReminders(game).Single().OnDesktop);
        game.WaitFor<CardPackController>(limit: 10);
        // An empty slot shows that the click opened the pack itself, not just the game's window.
        Assert.Equal(SlotState.Empty, game.PackSlots[0].State);
    });

    [Fact]
    public void A_click_on_a_reminder_that_only_tells_leaves_the_next_pack_reminder_to_open_its_pack() => Player.PlayOnce(static game =>
    {
        var desktop = new ClickableDesktop();
        NotificationBridge.Current = new DesktopNotifications(Path.Combine(Folders.Data, DesktopNotifications.FileName), desktop);
        game.WaitForHome();
        var manager = game.Service<LocalNotificationManager>();
        // No ID is set, so this notice names neither a pack nor an offer for the click to lead to.
        var told = manager.CreateLocalNotification();
        told.Title = "Power Hour Active!";
        told.Body = "Your Clubhouse's Power Hour has just started.";
        told.FireDate = Clock.UtcNow.AddMinutes(1);
        manager.ScheduleLocalNotification(told);
        game.Away(TimeSpan.FromMinutes(2), whileAway: () => desktop.Click(told.Title));
        game.Wait(2);
        // The clicked notice must be used up even though it opens nothing, so that none is waiting
        // when the pack's reminder is clicked below.
        Assert.Empty(manager.ReceivedLocalNotifications);

        var wait = StartCounting(game, 1);
        game.Away(wait + TimeSpan.FromSeconds(30), whileAway: () => desktop.Click("Pack Ready"));
        game.WaitFor<CardPackController>(limit: 10);
        Assert.Empty(manager.ReceivedLocalNotifications);
    });

    [Fact]
    public void An_offer_ending_within_hours_gets_its_reminder_and_none_while_the_switch_is_off() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var offer = (DisplayableStoreItem)VideDizora.Instance.Store.Get("Coins1000Purchase")!;
        save.StoreFrontOld.SaveItems([offer]);
        save.StoreFrontOld.EnsureItemExpirationDate(offer, GameTime.Now.AddHours(3));
        var reminders = game.Service<ILocalNotifications>();

        reminders.ScheduleBundleExpiringNotifications(save);
        // The pending ID ends in the item's own ID, the same shape that ClickOfferReminder builds
        // from the prefix.
        Assert.Contains("bundle_expiringCoins1000Purchase", game.PendingNotices);
        Assert.Contains("Your 1,000 Coins offer is expiring in less than an hour!", game.PendingNotices);

        game.SwitchNotifications();
        // Scheduling again with the switch off checks that the request itself is refused, not only
        // that the earlier reminder was cleared.
        reminders.ScheduleBundleExpiringNotifications(save);
        Assert.Equal("[]", game.PendingNotices);
    });

    [Fact]
    public void A_clicked_offer_reminder_goes_to_the_pro_shop_unless_the_offer_has_left_the_catalogue() => Player.PlayOnce(static game =>
    {
        var desktop = new ClickableDesktop();
        NotificationBridge.Current = new DesktopNotifications(Path.Combine(Folders.Data, DesktopNotifications.FileName), desktop);
        game.WaitForHome();
        var manager = game.Service<LocalNotificationManager>();

        // The unknown item goes first, while the page is still Home; after the second click the
        // page is the store and could no longer show that nothing happened.
        ClickOfferReminder(game, desktop, "NoLongerSold");
        Assert.Equal(PageType.Home, game.CurrentPage);
        Assert.Empty(manager.ReceivedLocalNotifications);

        ClickOfferReminder(game, desktop, "Coins1000Purchase");
        game.WaitUntil(() => game.CurrentPage == PageType.Store);
        Assert.Empty(manager.ReceivedLocalNotifications);
    });

    [Fact]
    public void A_clubhouse_member_hears_of_the_power_hour_and_the_weeks_end_and_leaving_takes_the_reminders_away() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        Assert.DoesNotContain("Power Hour Active!", game.PendingNotices);
        game.FoundClubhouse();
        var end = game.TeamEvents()[0].ResetAt;
        game.WaitUntil(() => game.PendingNotices.Contains("Clubhouse Rewards Ready!", StringComparison.Ordinal), limit: 30, "the clubhouse's reminders");
        var notices = game.PendingNotices;
        Assert.Contains("Power Hour Active!", notices);
        // The points reminder depends on how much of the week is left when the test runs: with 10
        // hours to go it must be pending, with 5 it must be absent.
        Assert.Equal(end - Clock.UtcNow > TimeSpan.FromHours(6), notices.Contains("Get Clubhouse Points!", StringComparison.Ordinal));

        var left = false;
        Clubhouse.CurrentClubhouse!.Leave(() => left = true, null);
        game.WaitUntil(() => left, limit: 30, "leaving the clubhouse");
        // This one word covers both "Clubhouse Rewards Ready!" and "Get Clubhouse Points!"; the
        // power hour's title lacks it and needs its own check.
        Assert.DoesNotContain("Clubhouse", game.PendingNotices);
        Assert.DoesNotContain("Power Hour", game.PendingNotices);
    });

    /// <summary>An offer's reminder comes due while the window is away, and the player clicks it.</summary>
    private static void ClickOfferReminder(GameDriver game, ClickableDesktop desktop, string itemId)
    {
        var manager = game.Service<LocalNotificationManager>();
        var reminder = manager.CreateLocalNotification();
        reminder.Title = "Offer Expiring Soon";
        reminder.Body = "Your offer is expiring in less than an hour!";
        reminder.FireDate = Clock.UtcNow.AddMinutes(1);
        reminder.ID = MobileLocalNotifications.BundleExpiringIDPrefix + itemId;
        manager.ScheduleLocalNotification(reminder);
        // Two minutes away carries the clock past the reminder's due time, one minute ahead; the
        // wait afterwards gives the game time to act on the click before the caller checks.
        game.Away(TimeSpan.FromMinutes(2), whileAway: () => desktop.Click(reminder.Title));
        game.Wait(2);
    }

    /// <summary>
    /// The pack reminders shown so far. A long trip away may also cross the season's own reminder of its end, which comes on
    /// the calendar's days and not the pack's.
    /// </summary>
    private static List<ShownNotice> PackReminders(GameDriver game) =>
        game.ShownNotices.Where(notice => notice.Extras.Contains("\"ID\":\"pack\"", StringComparison.Ordinal)).ToList();

    /// <summary>Slots a pack, which goes to the first empty slot, and starts its count.</summary>
    private static TimeSpan StartCounting(GameDriver game, int slot)
    {
        // The caller must pass the number of the slot that the pack will land in, because nothing
        // here looks it up.
        game.GivePack("Silver Pack", PackResult.slotNow, 0);
        game.WaitForPacks();
        game.TapPackSlot(slot);
        // Slot numbers count from 1 but PackSlots from 0, so slot 2 is PackSlots[1].
        game.WaitUntil(() => game.PackSlots[slot - 1].State == SlotState.Counting);
        return TimeSpan.FromSeconds(game.PackSlots[slot - 1].Pack!.RewardTimerSeconds);
    }

    /// <summary>A desktop whose notices the journey clicks.</summary>
    private sealed class ClickableDesktop : IDesktopNotifier
    {
        /// <summary>
        /// Click callbacks by title: a later notice with the same title replaces the earlier one,
        /// so a click reaches the newest.
        /// </summary>
        private readonly Dictionary<string, Action> shown = [];

        public bool Show(string title, string body, Action clicked)
        {
            shown[title] = clicked;
            return true;
        }

        public void Click(string title) => shown[title]();
    }
}
