/*
 * Gives a client an IAuthService whose tokens come straight from the test server's own issuer, so
 * no sign-in takes place. A renewal replaces Token and raises Renewals, which lets a test count
 * them; the other operations complete without doing anything.
 */
using Trellon.Saving;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

/// <summary>A signed-in player whose tokens the server itself issues.</summary>
internal sealed class TestAccount(ServicesServer server, string user) : IAuthService
{
    public string Token { get; private set; } = server.Context.Tokens.Issue(user, TimeSpan.FromHours(1));

    public string UserId => user;

    /// <summary>While set, a renewal brings a token that the server does not accept.</summary>
    public bool RenewsForged { get; init; }

    public int Renewals { get; private set; }

    public Task RefreshTokenAsync()
    {
        // Forged renewals count too.
        Renewals++;
        Token = RenewsForged ? "forged" : server.Context.Tokens.Issue(user, TimeSpan.FromHours(1));
        return Task.CompletedTask;
    }

    public Task RemoveIdentityProviderAsync(string providerKey) => Task.CompletedTask;

    public Task AddIdentityProviderAsync(IdentityProvider provider) => Task.CompletedTask;

    /// <summary>
    /// The accessors are empty, so a subscribed handler is dropped and never called.
    /// </summary>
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
