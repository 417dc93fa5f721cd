namespace Network;

/// <summary>Sends, receives and settles duels.</summary>
// TODO(duels): everything; no duel is ever in play
public class DuelManager
{
    public void ResponseGameWasHardForfeit(SaveGame saveGame)
    {
    }
}
