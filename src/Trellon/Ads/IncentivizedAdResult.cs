namespace Trellon.Pelmar;

/// <summary>How the showing of a rewarded ad ended.</summary>
public enum IncentivizedAdResult
{
    Canceled = 0,
    ContentUnavailable = 1,
    NotCompleted = 2,
    Completed = 3,
    NoMoreAvailable = 4,
    Error = 5,
}
