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

    /// <summary>False when signing in ended without a token.</summary>
    Task<bool> WaitForAuthenticationSuccessAsync() => Task.FromResult(Token is not null);

    Task RefreshTokenAsync() => Task.CompletedTask;

    void WipeData();
}
