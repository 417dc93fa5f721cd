namespace RedaRuzaRavi;

// TODO(progression): levels and experience
/// <summary>The player's level.</summary>
public class ExperienceManager(SaveGame saveGame)
{
    public int Level => saveGame.GameData.Player.CurrentLevel;

    /// <summary>The experience gained within the current level.</summary>
    public int Experience => saveGame.GameData.Player.LeftoverExperience;

    // TODO(progression): read the level table
    public int ExperienceToNextLevel() => int.MaxValue;

    public void BecomeCurrentGame()
    {
    }

    public void AddExperienceToBeAnimated(int amount)
    {
    }
}
