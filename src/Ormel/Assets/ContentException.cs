namespace Ormel;

/// <summary>Authored content is missing or malformed. The message names the file and the field.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
