namespace Trellon.Saving;

/// <summary>Why signing in or out failed.</summary>
public enum IdentityProviderError
{
    ConfigurationError = 1,
    UserCanceled = 2,
    NetworkError = 3,
    UsageError = 4,
    InternalError = 5,
    AuthenticationError = 6,
    InvalidStateError = 7,
}
