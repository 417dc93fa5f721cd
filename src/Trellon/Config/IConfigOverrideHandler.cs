namespace Trellon.Config;

/// <summary>Hears the outcome of each remote configuration fetch, on the main thread.</summary>
public interface IConfigOverrideHandler
{
    /// <param name="otherConfig">The handler's own copy, which it may change.</param>
    void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig);

    void HandleFailedConfigOverride();
}
