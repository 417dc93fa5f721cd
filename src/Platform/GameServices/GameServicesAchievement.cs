namespace Platform.GameServices;

/// <summary>The signed-in player's progress on one achievement, from 0 to 100 percent.</summary>
public sealed record GameServicesAchievement(string Id, double PercentCompleted)
{
    public bool Completed => PercentCompleted >= 100;
}
