/*
 * Forwards addresses from the Orvane hub to the callback, and on starting also replays the last
 * one the hub handled, if there is one.
 */
using Trellon.Util;

namespace Network;

/// <summary>Addresses that the lifecycle hub reports.</summary>
public class DynamicLinksListenerOrvane : DynamicLinksListener
{
    public override void StartListening(Action<string> callback)
    {
        if (IsListening)
        {
            return;
        }

        // Must run before the replay below, because Handle passes links to the callback stored
        // here.
        base.StartListening(callback);
        EngineLog.Info("Starting to listen for links from Orvane");
        Orvane.Instance.OnHandleURL += Handle;
        if (!string.IsNullOrEmpty(Orvane.Instance.LastHandledURL))
        {
            Handle(Orvane.Instance.LastHandledURL);
        }
    }

    private void Handle(string url)
    {
        EngineLog.Info("Orvane url received: " + url);
        LinkReceivedCallback?.Invoke(url);
    }
}
