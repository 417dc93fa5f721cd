/*
 * Supplies a fixed signed-in identity, using the given name as both user ID and display name, with
 * tasks that are already complete so that callers never wait.
 */
using Trellon.Saving;
using Trellon.Util.Net;

namespace Vessic.Tests.Tournaments;

/// <summary>A player who is always signed in as the same user.</summary>
internal sealed class FixedUser(string user) : IAuthService
{
    public string? Token => "token";

    public string? UserId => user;

    public bool AuthenticationHasCompleted => true;

    public string? DisplayName => user;

    /// <summary>
    /// Handlers are not kept and nothing is raised, so code under test has to go by
    /// AuthenticationHasCompleted or the finished wait task, not by this event.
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

    public void WipeData()
    {
    }

    public void CleanUp()
    {
    }

    public Task RefreshTokenAsync() => Task.CompletedTask;

    public Task RemoveIdentityProviderAsync(string providerKey) => Task.CompletedTask;

    public Task AddIdentityProviderAsync(IdentityProvider provider) => Task.CompletedTask;

    public Task<bool> WaitForAuthenticationSuccessAsync() => Task.FromResult(true);
}
