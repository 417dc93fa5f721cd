namespace Menu.Store;

/// <summary>Offers the points that the player's clubhouse event still lets them buy, in its last day.</summary>
public class ClubhousePointsStoreItemFactory
{
    public Task<List<VessicStoreItem>?> PickClubhousePointsAsync()
    {
        if (Clubhouse.CurrentClubhouse is null)
        {
            EngineLog.Info("CurrentClubhouse is null");
            return Task.FromResult<List<VessicStoreItem>?>([]);
        }

        // TODO(events): the clubhouse's events and their leaderboards, from which the points on offer follow
        EngineLog.Info("No events found for current clubhouse");
        return Task.FromResult<List<VessicStoreItem>?>([]);
    }
}
