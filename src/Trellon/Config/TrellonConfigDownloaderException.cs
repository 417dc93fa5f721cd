namespace Trellon.Config;

/// <summary>The configuration document's server answered with an error.</summary>
public sealed class TrellonConfigDownloaderException(string message, Exception cause) : Exception(message, cause);
