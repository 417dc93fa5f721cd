namespace RedaRuzaRavi;

/// <summary>The game's own conditions for asking for a store rating.</summary>
public class VessicRatingsPromptConfiguration : DataAsset
{
    public int RatingsPromptMinPlayerLevel = 4;
    public int EngagementAlternativeMinUniqueDays = 10;
    public int EngagementAlternativeMinSeconds = 18000;
    public int EngagementAlternativeMinConsecutiveDays = 5;
    public int PromptSkipsAfterPreRatingsResponse = 2;
}
