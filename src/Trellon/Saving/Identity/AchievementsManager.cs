namespace Trellon;

/// <summary>The platform's achievements, loaded once the player has signed in to the game services.</summary>
public static class AchievementsManager
{
    /// <summary>The record of an achievement, or none when it is unknown.</summary>
    // TODO(achievements): the platform's achievement records; none is loaded yet, so every id is unknown
    public static AchievementMetadata? GetMetadata(string achievementID) => null;

    // TODO(achievements): load the platform's achievement descriptions and the player's progress, retrying when none come
    public static void LoadSocialAchievements()
    {
    }
}
