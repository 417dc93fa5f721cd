namespace Trellon.Saving;

/// <summary>The player could not be signed in, or a service would not accept the sign-in.</summary>
public class AuthException(string message, Exception? cause = null) : Exception(message, cause);
