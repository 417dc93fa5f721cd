namespace Trellon.Saving;

// TODO(accounts): token refresh and the authentication events
/// <summary>The account under which the game talks to the online services.</summary>
public interface IAuthService
{
    /// <summary>Null or empty until a user is signed in.</summary>
    string? Token { get; }

    string? UserId { get; }

    Task RemoveIdentityProviderAsync(string providerKey);

    Task AddIdentityProviderAsync(IdentityProvider provider);

    void WipeData();
}
