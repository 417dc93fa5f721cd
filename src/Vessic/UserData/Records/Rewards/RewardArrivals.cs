namespace UserData;

/// <summary>Where the screens that show rewards arriving make themselves known; there are none outside the menu.</summary>
public static class RewardArrivals
{
    public static Func<IRewardArrival?> Current { get; set; } = () => null;
}
