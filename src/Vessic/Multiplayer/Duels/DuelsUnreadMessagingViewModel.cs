/*
 * Counts the waiting duels afresh from the loaded save game at each read, so no count is cached
 * here. Updates from the duel manager and marking results as read both raise one event, which
 * tells listeners to read the counts again.
 */
using UserData;

namespace Network;

/// <summary>Counts the duels that wait for the player: new challenges, and results not yet looked at.</summary>
public class DuelsUnreadMessagingViewModel
{
    private readonly VessicSaveManager _saveManager;

    public DuelsUnreadMessagingViewModel(VessicSaveManager saveManager, DuelManager duelManager)
    {
        _saveManager = saveManager;
        // Subscribed before the load starts, so an update that the load raises is not missed. The
        // handler looks up the listeners at each raise, so they may join later.
        duelManager.OnDuelsUpdated += () => UnreadMessagesUpdated?.Invoke();
        duelManager.LoadDuels();
    }

    public event Action? UnreadMessagesUpdated;

    public int NumUnreadActiveGamesInInbox =>
        Duels.Count(duel => duel.Unread && duel.State == DuelState.DuelReceived && !duel.ActiveDisplayHidden);

    public int NumUnreadCompletedGamesInInbox =>
        Duels.Count(duel => duel.Unread && duel.State is DuelState.ResponseDuelSent or DuelState.Complete);

    /// <summary>What the home page's badge counts.</summary>
    public int UnreadCount => NumUnreadActiveGamesInInbox + NumUnreadCompletedGamesInInbox;

    /// <summary>
    /// Empty while no save game is loaded, which makes both counts 0.
    /// </summary>
    private IEnumerable<Duel> Duels => (IEnumerable<Duel>?)_saveManager.LoadedSaveGame?.GameData.DuelsSaveData.Duels.Values ?? [];

    public void MarkInboxCompletedGamesAsRead()
    {
        foreach (var duel in Duels.Where(duel => duel.State is DuelState.ResponseDuelSent or DuelState.Complete))
        {
            duel.Unread = false;
        }

        UnreadMessagesUpdated?.Invoke();
    }
}
