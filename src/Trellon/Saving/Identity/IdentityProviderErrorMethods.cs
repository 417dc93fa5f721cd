/*
 * Turns a sign-in error code into an English sentence through one switch, where the configuration,
 * usage and invalid-state messages also end with a support contact read from the settings.
 */
namespace Trellon.Saving;

/// <summary>What the player is told about a sign-in error.</summary>
public static class IdentityProviderErrorMethods
{
    /// <summary>
    /// The named values start at 1, so a default value of 0 matches no named arm and gives "An
    /// unknown error (0) has occurred."
    /// </summary>
    public static string GetErrorMessage(this IdentityProviderError error) => error switch
    {
        IdentityProviderError.ConfigurationError => $"The application is configured incorrectly. {ContactSupport}",
        IdentityProviderError.UserCanceled => "The operation was canceled by the user.",
        IdentityProviderError.NetworkError => "A network operation failed. Please check your internet connection and try again later.",
        IdentityProviderError.UsageError => $"The operation failed due to a program error. {ContactSupport}",
        IdentityProviderError.InternalError =>
            "An internal error occurred. Please try again. If you continue to experience problems, restart the application and/or your device and try again.",
        IdentityProviderError.AuthenticationError => "An authentication error occurred. Please try signing in again.",
        IdentityProviderError.InvalidStateError => $"A method was called in an invalid state. {ContactSupport}",
        _ => $"An unknown error ({(int)error}) has occurred.",
    };

    /// <summary>
    /// Evaluated anew at each use, so the address is looked up when one of those messages is built,
    /// not at startup.
    /// </summary>
    private static string ContactSupport =>
        $"Please contact technical support at {Settings.Get("Support.Email")} and describe the circumstances that lead to this error.";
}
