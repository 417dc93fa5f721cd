/*
 * Times the scheduling of start-up notifications against a bridge that counts instead of
 * notifying. Measure first brings the game to a state with a pack in its first slot tapped, then
 * builds MobileLocalNotifications repeatedly over one desktop manager. The same CountingBridge
 * serves all those runs, so its counters carry over from one to the next.
 */
using Notifications;
using Platform.Notifications;
using Trellon.DesignConsole;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Util;
using Tutorials;
using static Cards.CardPackController;

namespace Vessic.Tools;

/// <summary>What the reminders add to start-up: the start-up set scheduled with a pack counting, and the saves it costs the desktop.</summary>
internal sealed class NotificationBenchmark : Benchmark
{
    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.GivePack("Silver Pack", PackResult.slotNow, 0);
        game.WaitForPacks();
        game.TapPackSlot(1);

        var bridge = new CountingBridge();
        var manager = new LocalNotificationManagerDesktop(bridge);
        yield return ("notificationStartupMs", MedianMs(() => Schedule(game, manager), samples: 21));

        // Taking the count here leaves out the saves already made during the timed runs.
        var saves = bridge.Saves;
        Schedule(game, manager);
        // Saves are delayed, so the game must run a little past the delay before the count is
        // read.
        game.Wait(LocalNotificationManagerDesktop.SaveDelay + 0.1f);
        yield return ("notificationStartupSaves", bridge.Saves - saves);
        yield return ("notificationStartupScheduled", bridge.Pending);
    }

    /// <summary>
    /// Constructing the object is the work being measured; nothing keeps it afterwards.
    /// </summary>
    private static void Schedule(GameDriver game, LocalNotificationManager manager) =>
        _ = new MobileLocalNotifications(
            game.Service<GameplayConfigurationConstantsManager>(), game.Service<MessageQueueManager>(), manager, game.Service<PushManager>(),
            game.Service<TutorialManager>());

    /// <summary>Keeps only a count of what is pending, and of the saves asked for.</summary>
    private sealed class CountingBridge : INotificationBridge
    {
        public int Saves { get; private set; }

        public int Pending { get; private set; }

        public void ScheduleNotification(string notification) => Pending++;

        /// <summary>
        /// Held at zero, so cancelling something that was never scheduled can't push the count
        /// below it.
        /// </summary>
        public void Cancel(string notification) => Pending = Math.Max(0, Pending - 1);

        public void CancelAll() => Pending = 0;

        public void SavePendingNotifications() => Saves++;

        public string? PopDeliveredNotification() => null;

        public string GetPendingNotifications() => "[]";
    }
}
