namespace Network;

// TODO(accounts): signing in; nobody has an account yet
/// <summary>The game's sign-in service.</summary>
public class UlmbrookAuthService : IAuthService
{
    public string? Token => null;

    public string? UserId => null;

    public Task RemoveIdentityProviderAsync(string providerKey) => Task.CompletedTask;

    public Task AddIdentityProviderAsync(IdentityProvider provider) => Task.CompletedTask;

    public void WipeData()
    {
    }
}
