namespace Network;

/// <summary>A source of links that open the game.</summary>
public class DynamicLinksListener
{
    public Action<string>? LinkReceivedCallback { get; private set; }

    public bool IsListening { get; private set; }

    /// <summary>Starts once; later calls change nothing.</summary>
    public virtual void StartListening(Action<string> callback)
    {
        if (IsListening)
        {
            return;
        }

        LinkReceivedCallback = callback;
        IsListening = true;
    }
}
