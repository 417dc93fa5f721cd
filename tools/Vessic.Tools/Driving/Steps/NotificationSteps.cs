using Platform.Notifications;

namespace Vessic.Tools;

/// <summary>Steps for the desktop's notices: the window away while time passes, and what the desktop was handed.</summary>
public static class NotificationSteps
{
    // The desktop's timer runs on the real clock, which a busy machine may starve for a good while.
    private const float DesktopLimitSeconds = 60;

    private static readonly TimeSpan BehindOthersFrame = TimeSpan.FromSeconds(2);

    extension(GameDriver game)
    {
        /// <summary>The notices that came due while the window was away, as the data folder keeps them.</summary>
        public IReadOnlyList<ShownNotice> ShownNotices => DesktopNotifications.ReadShown(Path.Combine(Folders.Data, DesktopNotifications.FileName));

        /// <summary>What the desktop holds to show later.</summary>
        public string PendingNotices => NotificationBridge.Current.GetPendingNotifications();

        /// <summary>
        /// Minimises the window, or puts it behind others, while time passes. A minimised window's frames stand still meanwhile;
        /// one behind others goes on drawing, a frame every few seconds here. The desktop's own timer gets its look before the
        /// window comes back.
        /// </summary>
        /// <param name="whileAway">What the player does on the desktop before coming back, such as a click on a notice.</param>
        public void Away(TimeSpan away, bool behindOthers = false, Action? whileAway = null)
        {
            if (behindOthers)
            {
                App.SetFocused(false);
            }
            else
            {
                App.SetPaused(true);
            }

            PassWhileAway(game, away, behindOthers);
            var desktop = (DesktopNotifications)NotificationBridge.Current;
            var until = Clock.UtcNow;
            var limit = Environment.TickCount64 + (long)(DesktopLimitSeconds * 1000);
            while (desktop.LastPolled < until)
            {
                if (Environment.TickCount64 > limit)
                {
                    throw new DriverException($"The desktop's timer took no look in {DesktopLimitSeconds} s.");
                }

                Thread.Sleep(20);
            }

            whileAway?.Invoke();
            App.SetFocused(true);
            App.SetPaused(false);
            game.Step();
        }

        public void SwitchNotifications()
        {
            game.OpenSettings();
            game.Tap("Notifications Toggle");
            game.Wait(0.3f);
            game.Escape();
            game.Wait(0.5f);
        }
    }

    private static void PassWhileAway(GameDriver game, TimeSpan away, bool behindOthers)
    {
        if (!behindOthers)
        {
            Clock.Advance(away);
            return;
        }

        for (var passed = TimeSpan.Zero; passed < away; passed += BehindOthersFrame)
        {
            game.Step(1, (float)BehindOthersFrame.TotalSeconds);
        }
    }
}
