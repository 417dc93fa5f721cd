namespace Trellon.Util.Net;

/// <summary>The player could not be signed in, or a service would not accept the sign-in.</summary>
public class AuthException(string message, Exception? cause = null) : Exception(message, cause);
