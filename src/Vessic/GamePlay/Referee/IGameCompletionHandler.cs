using UserData;

namespace GamePlay;

/// <summary>Whoever started a game and wants to act on its end.</summary>
public interface IGameCompletionHandler
{
    bool CanHandleGameCompletion(GameContext context, SaveGame saveGame);

    void HandleGameCompletion(GameContext context, SaveGame saveGame);
}
