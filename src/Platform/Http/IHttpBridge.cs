namespace Platform.Http;

/// <summary>The device's HTTP connection. A request and its reply are each one JSON text.</summary>
public interface IHttpBridge
{
    /// <summary>Blocks until the exchange ends. Only a transport failure fills the reply's "error"; any status is a reply.</summary>
    string Send(string requestDescription, CancellationToken cancellation);
}
