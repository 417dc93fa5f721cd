namespace Tutorials;

// TODO(tutorials): the rest of the first game's ending
/// <summary>Notes that the first game has been played.</summary>
public class FirstGameplayGameCompletionHandler : IGameCompletionHandler
{
    public bool CanHandleGameCompletion(GameContext context, SaveGame saveGame) => true;

    public void HandleGameCompletion(GameContext context, SaveGame saveGame) =>
        saveGame.TutorialSaveManager.JustCompletedFirstGameplay = true;
}
