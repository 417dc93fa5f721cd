using Platform.GameServices;

namespace Trellon;

/// <summary>One of the platform's achievements and the player's progress on it.</summary>
public sealed class AchievementMetadata
{
    public AchievementMetadata(string achievementID, string name, string description, int points, float percentComplete)
    {
        AchievementID = achievementID;
        Name = name;
        Description = description;
        UnachievedDescription = description;
        Points = points;
        PercentComplete = percentComplete;
        Completed = percentComplete >= 100;
    }

    public AchievementMetadata(string achievementID)
    {
        AchievementID = achievementID;
    }

    public string AchievementID { get; }

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public string UnachievedDescription { get; set; } = "";

    public int Points { get; set; }

    public bool Completed { get; set; }

    public float PercentComplete { get; set; }

    /// <summary>Takes the player's progress from the platform's record of it.</summary>
    public void SetAchievement(GameServicesAchievement achievement)
    {
        Completed = achievement.Completed;
        PercentComplete = (float)achievement.PercentCompleted;
    }

    /// <summary>Takes the texts and points from the platform's description.</summary>
    public void SetAchievementMetadata(GameServicesAchievementDescription description)
    {
        Name = description.Title;
        Description = description.AchievedDescription;
        UnachievedDescription = description.UnachievedDescription;
        Points = description.Points;
    }
}
