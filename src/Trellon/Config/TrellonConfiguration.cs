using Trellon.Pelmar;

namespace Trellon.Config.Ormel;

/// <summary>The framework's own settings.</summary>
public class TrellonConfiguration : Configuration
{
    public RatingsPromptConfiguration RatingsPrompt = null!;
    public UpdateManagerConfiguration? UpdateManager;

    /// <summary>Users whose attribution is switched off.</summary>
    public List<ulong> AppsFlyerOptOutUsers = [];

    /// <summary>The share of a purchase's price that is reported as revenue.</summary>
    public float IAPCut;

    public void Initialize(ConfigManager configManager) => configManager.SubscribeToRemoteConfigUpdates(this, applyLastFetch: true);

    public override void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig)
    {
        CreateNewScriptableObjectsForDictionary(this, otherConfig);
        UpdateManager?.SetVersionsFromConfiguration(otherConfig);
        ApplyDictionary(this, otherConfig);
    }

    public override void HandleFailedConfigOverride()
    {
    }
}
