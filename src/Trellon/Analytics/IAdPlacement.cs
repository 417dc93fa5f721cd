namespace Trellon.Analytics;

/// <summary>What analytics wants to know about an ad point and the ad that it holds.</summary>
public interface IAdPlacement
{
    string AdPointName { get; }

    string? AdType { get; }

    string? AdNetwork { get; }

    bool IsBanner { get; }

    bool Incentivized { get; }

    /// <summary>0 when the ad is not one of our own.</summary>
    long AdContentID { get; }

    string? AdContentName { get; }
}
