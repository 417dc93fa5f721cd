namespace BrainCloudInterface;

/// <summary>The backend client's own state.</summary>
public interface IClient
{
    bool Authenticated { get; }

    string AppId { get; }

    bool EnableLogging { get; set; }

    void RegisterLogDelegate(Action<string> log);

    /// <summary>Drops the authentication and everything queued; the next call needs a new authentication.</summary>
    void ResetCommunication();

    void InsertEndOfMessageBundleMarker();

    /// <summary>Raised with the reply of an authentication that the client made by itself to renew a lapsed session.</summary>
    event Action<string>? SessionRenewed;
}
