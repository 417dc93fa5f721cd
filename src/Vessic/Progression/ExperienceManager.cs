namespace RedaRuzaRavi;

// TODO(progression): levels and experience
/// <summary>The player's level.</summary>
public class ExperienceManager
{
    public ExperienceManager(SaveGame saveGame)
    {
    }

    public void BecomeCurrentGame()
    {
    }

    public void AddExperienceToBeAnimated(int amount)
    {
    }
}
