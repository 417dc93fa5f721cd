namespace Trellon.Support;

/// <summary>The help desk refused the ticket. The message is written for the player.</summary>
public sealed class AppSupportValidationException(string message) : Exception(message);
