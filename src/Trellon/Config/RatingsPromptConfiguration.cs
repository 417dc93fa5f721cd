namespace Trellon.Config.Ormel;

/// <summary>When the player may be asked for a store rating. Times are in seconds of play.</summary>
public class RatingsPromptConfiguration : DataAsset
{
    public bool Enabled = true;
    public float IosStoreKitPromptPercentage = 1;
    public int MinTotalSessionTime = 2400;
    public int MinCurrentSessionTime = 120;
    public int SameVersionPromptCount = 1;

    /// <summary>0 means never again.</summary>
    public int DelayAfterNo;

    public int DelayAfterLater = 1800;

    /// <summary>0 means no limit.</summary>
    public int MaxPromptsPerYear = 10;
}
