/*
 * Sets JustCompletedFirstGameplay in the tutorial save when handed a completed game; after that
 * CanHandleGameCompletion answers false for as long as this instance lives.
 */
using GamePlay;
using UserData;

namespace Tutorials;

/// <summary>Notes, once, that the first game has been played.</summary>
public class FirstGameplayGameCompletionHandler : IGameCompletionHandler
{
    private bool hasPerformedGameCompletion;

    public bool CanHandleGameCompletion(GameContext context, SaveGame saveGame) => !hasPerformedGameCompletion;

    public void HandleGameCompletion(GameContext context, SaveGame saveGame)
    {
        hasPerformedGameCompletion = true;
        saveGame.TutorialSaveManager.JustCompletedFirstGameplay = true;
    }
}
