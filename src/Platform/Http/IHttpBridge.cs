namespace Platform.Http;

/// <summary>The device's HTTP connection. A request and its reply are each one JSON text.</summary>
public interface IHttpBridge
{
    /// <summary>Makes a connection from a request's description, without sending anything.</summary>
    HttpConnection PrepareRequest(string requestDescription);

    /// <summary>Blocks until the exchange ends. Only a transport failure fills the reply's "error"; any status is a reply.</summary>
    string SendPreparedRequest(HttpConnection connection);

    /// <summary>Ends a request in progress, from any thread; its send then returns at once.</summary>
    void CancelSentRequest(HttpConnection connection);
}
