using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The one platform account under which the game talks to the online services, with its current ID token.</summary>
public interface IAuthService
{
    /// <summary>Null or empty until a user is signed in.</summary>
    string? Token { get; }

    string? UserId { get; }

    Task RemoveIdentityProviderAsync(string providerKey);

    Task AddIdentityProviderAsync(IdentityProvider provider);

    /// <summary>Signs out of the platform and forgets the account and its token.</summary>
    void WipeData();

    /// <summary>Forgets everything without asking the platform.</summary>
    void CleanUp();

    Task RefreshTokenAsync();

    /// <summary>The first authentication ended with a token.</summary>
    event EventHandler AuthenticationSucceeded;

    /// <summary>The first authentication ended without one.</summary>
    event EventHandler AuthenticationFailed;

    bool AuthenticationHasCompleted { get; }

    string? DisplayName { get; }
}
