using Analytics;

namespace Network;

/// <summary>A chat line with a replay that can be watched; the menu comes back to the clubhouse after it.</summary>
public abstract class ClubhouseReplayMessageRow : AbstractClubhouseChatMessageRow
{
    private Search? replaySearch;

    /// <summary>A member or the hole of the line could not be found: the line is left out of the log.</summary>
    public void FailedToLoad(BrainCloudFailureData failure)
    {
        _ = failure;
        HideRow();
    }

    protected void Watch(ReplayInfo replay, string source)
    {
        CancelSearch();
        AnalyticsEvents.ReplaySharing.ReplayWatched(source);
        replaySearch = VersusGameStarterManager.StartReplaySearch(replay, "", null);
        replaySearch?.ReturnToMenuPage = Menu.NavigationDotViewModel.PageType.Clubhouse;
    }

    protected override void OnDisable()
    {
        CancelSearch();
        base.OnDisable();
    }

    private void CancelSearch()
    {
        if (replaySearch is not null && VersusGameStarterManager is not null)
        {
            VersusGameStarterManager.CancelSearch(replaySearch);
        }

        replaySearch = null;
    }
}
