namespace Network;

/// <summary>Sends, receives and settles duels.</summary>
// TODO(duels): everything; no duel is ever in play
public class DuelManager
{
    public void ResponseGameWasHardForfeit(SaveGame saveGame)
    {
    }

    public bool GetIsDuelResponse(GameContext context) => false;

    public void StartNewChallenge(GameContext context)
    {
    }

    /// <returns>Whether the replay was shared.</returns>
    public Task<bool> TryShareReplayWithClubhouse(GameContext context) => Task.FromResult(false);

    public int? CheckOpenOverlay(GameContext gameContext) => null;
}
