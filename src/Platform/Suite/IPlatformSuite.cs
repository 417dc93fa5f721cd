namespace Platform.Suite;

/// <summary>The root of the platform's service suite, on which remote configuration, analytics and pushes rest.</summary>
public interface IPlatformSuite
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The address of this installation for push messages.</summary>
    Task<string> GetMessagingTokenAsync();

    Task<string> GetInstallationTokenAsync(bool forceRefresh);
}
