namespace Platform.NetworkTime;

/// <summary>Asks one of a list of time servers how far off the device's clock is.</summary>
public interface INetworkTimeClient
{
    /// <summary>Starts a query unless one is running. The answer may come on any thread.</summary>
    void Query(Action<NetworkTimeResult> completed);

    /// <summary>Moves on to the next server and forgets the failures so far.</summary>
    void SkipServer();
}
