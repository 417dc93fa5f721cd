/*
 * Forwards the engine's link activations to the callback, and on starting also replays the launch
 * address, which may have been set before anyone subscribed.
 */
namespace Network;

/// <summary>Links with which the engine reports the app was opened or activated.</summary>
public class DynamicLinksListenerApplication : DynamicLinksListener
{
    public override void StartListening(Action<string> callback)
    {
        // The base class has the same check, but its return would not stop this override from
        // subscribing a second time.
        if (IsListening)
        {
            return;
        }

        base.StartListening(callback);
        EngineLog.Info("starting to listen for links from Application");
        App.LinkActivated += Handle;
        if (!string.IsNullOrWhiteSpace(App.LaunchUrl))
        {
            Handle(App.LaunchUrl);
        }
    }

    private void Handle(string link)
    {
        EngineLog.Info("Application link received: " + link);
        LinkReceivedCallback?.Invoke(link);
    }
}
