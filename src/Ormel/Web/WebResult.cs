namespace Ormel;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: no route, a time-out, an abort or a broken body.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError,
}
