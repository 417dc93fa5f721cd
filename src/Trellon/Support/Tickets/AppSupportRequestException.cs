namespace Trellon.Support;

/// <summary>A ticket could not be sent: the network, the server or an upload failed, or it was cancelled.</summary>
public sealed class AppSupportRequestException(string message, Exception? cause = null) : Exception(message, cause);
