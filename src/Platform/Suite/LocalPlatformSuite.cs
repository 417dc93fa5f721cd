namespace Platform.Suite;

/// <summary>A suite that is always available and makes up its tokens once per installation.</summary>
public sealed class LocalPlatformSuite : IPlatformSuite
{
    /// <summary>Answers in a later frame: start-up subscribes to the outcome after it has asked.</summary>
    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Wait.NextFrame();
        return DependencyStatus.Available;
    }

    public Task<string> GetMessagingTokenAsync() => Token("Suite.MessagingToken", renew: false);

    public Task<string> GetInstallationTokenAsync(bool forceRefresh) => Token("Suite.InstallationToken", forceRefresh);

    private static Task<string> Token(string key, bool renew)
    {
        if (renew || !Preferences.Has(key))
        {
            Preferences.SetString(key, Guid.NewGuid().ToString("N"));
        }

        return Task.FromResult(Preferences.GetString(key, ""));
    }
}
