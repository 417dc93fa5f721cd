namespace Platform.Backend;

/// <summary>Called with an HTTP-like status, the backend's reason code, an error text (usually JSON) and the callback object.</summary>
public delegate void FailureCallback(int status, int reasonCode, string jsonError, object? cbObject);
