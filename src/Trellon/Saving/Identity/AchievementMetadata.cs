namespace Trellon;

/// <summary>One of the platform's achievements and the player's progress on it.</summary>
public sealed class AchievementMetadata(string achievementID)
{
    public string AchievementID { get; } = achievementID;

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public string UnachievedDescription { get; set; } = "";

    public int Points { get; set; }

    public bool Completed { get; set; }

    public float PercentComplete { get; set; }
}
