using Trellon.Saving;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

/// <summary>A signed-in player whose tokens the server itself issues.</summary>
internal sealed class TestAccount(ServicesServer server, string user) : IAuthService
{
    public string Token { get; private set; } = server.Context.Tokens.Issue(user, TimeSpan.FromHours(1));

    public string UserId => user;

    public Task RefreshTokenAsync() => Task.FromResult(Token = server.Context.Tokens.Issue(user, TimeSpan.FromHours(1)));

    public Task RemoveIdentityProviderAsync(string providerKey) => Task.CompletedTask;

    public Task AddIdentityProviderAsync(IdentityProvider provider) => Task.CompletedTask;

    public event EventHandler? AuthenticationSucceeded
    {
        add { }
        remove { }
    }

    public event EventHandler? AuthenticationFailed
    {
        add { }
        remove { }
    }

    public bool AuthenticationHasCompleted => true;

    public string? DisplayName => null;

    public void WipeData()
    {
    }

    public void CleanUp()
    {
    }
}
