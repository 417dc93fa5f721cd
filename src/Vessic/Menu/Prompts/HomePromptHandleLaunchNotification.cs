using Notifications;
using Trellon.DependencyInjection;

namespace Menu;

/// <summary>Opens whatever the notification that started the game was about, and then leaves the player with that.</summary>
public class HomePromptHandleLaunchNotification : HomePrompt
{
    [InjectedProperty]
    public ILocalNotifications? LocalNotifications { get; set; }

    public override Task<bool> Activate(CancellationToken cancellationToken)
    {
        EngineLog.Assert(LocalNotifications is not null, $"{GetType().Name} {nameof(LocalNotifications)} is null");
        return Task.FromResult(LocalNotifications?.HandleLaunchNotification() != true);
    }
}
