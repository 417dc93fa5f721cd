namespace Trellon.Util.Net;

/// <summary>Waiting for the first authentication.</summary>
public static class AuthServiceExtensions
{
    /// <summary>True when the first authentication ended with a token. Waits as long as it takes.</summary>
    public static Task<bool> WaitForAuthenticationSuccessAsync(this IAuthService auth)
    {
        if (auth.AuthenticationHasCompleted)
        {
            return Task.FromResult(!string.IsNullOrEmpty(auth.Token));
        }

        var done = new TaskCompletionSource<bool>();
        EventHandler? handler = null;
        handler = (_, _) =>
        {
            auth.AuthenticationSucceeded -= handler;
            auth.AuthenticationFailed -= handler;
            done.TrySetResult(!string.IsNullOrEmpty(auth.Token));
        };
        auth.AuthenticationSucceeded += handler;
        auth.AuthenticationFailed += handler;
        return done.Task;
    }
}
