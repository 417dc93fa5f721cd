namespace BrainCloudInterface;

/// <summary>How a leaderboard is ordered.</summary>
public enum SortOrder
{
    HIGH_TO_LOW = 0,
    LOW_TO_HIGH = 1,
}
