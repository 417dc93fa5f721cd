using UserData;

namespace GamePlay;

/// <summary>Marks a won board game in the save, once, so that the board can complete its tile back in the menu.</summary>
public class SoloBoardGameCompletionHandler : IGameCompletionHandler
{
    private bool handled;

    public bool CanHandleGameCompletion(GameContext context, SaveGame saveGame) =>
        !handled && context.Challenge is { FromGameBoard: true } && context.GameProgress.ChallengeSuccess;

    public void HandleGameCompletion(GameContext context, SaveGame saveGame)
    {
        handled = true;
        saveGame.SinglePlayerManager.ChallengeCompleted = true;
    }
}
