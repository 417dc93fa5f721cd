namespace Platform.GameServices;

/// <summary>Draws the game services' own screens in the game's window: achievements, leaderboards and the unlock notice.</summary>
public interface IGameServicesPresenter
{
    /// <summary>Called on the main thread with every achievement and the player's progress on it, in the catalogue's order.</summary>
    void PresentAchievements(IReadOnlyList<(GameServicesAchievementDescription Description, double Percent)> achievements);

    /// <summary>Called on the main thread with each leaderboard and its best scores of all time, named.</summary>
    void PresentLeaderboards(IReadOnlyList<(GameServicesLeaderboard Board, IReadOnlyList<(GameServicesScore Score, string Name)> Scores)> boards);

    /// <summary>The notice that an achievement has just been earned.</summary>
    void PresentUnlocked(GameServicesAchievementDescription achievement);
}
