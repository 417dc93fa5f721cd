namespace Platform.Backend;

/// <summary>Called with the whole reply's JSON text and the caller's callback object.</summary>
public delegate void SuccessCallback(string jsonResponse, object? cbObject);
