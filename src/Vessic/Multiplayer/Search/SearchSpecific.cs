/*
 * Downloads the games in GameIds in order, one at a time, into the same positions of Games.
 * FindGame starts at the first, GameFound stores a game and schedules the next, and OnSuccess runs
 * after the last. searchIndex is the position being fetched; it equals the length when finished
 * and is Idle after a failure or a cancel.
 */
using GamePlay;
using Menu;
using Trellon.Messages;
using Trellon.Util;

namespace Network;

/// <summary>Downloads games that are already known, one after another.</summary>
public class SearchSpecific(GameType gameType, SearchServices services, params GameIdentifier[] gameIds) : Search(gameType, services)
{
    private const int Idle = -1;

    private int searchIndex = Idle;

    public GameIdentifier[] GameIds { get; protected set; } = gameIds;

    /// <summary>
    /// The index covers the gap between two downloads, when the finder itself may be idle.
    /// </summary>
    public override bool IsSearching => (searchIndex >= 0 && searchIndex < GameIds.Length) || base.IsSearching;

    /// <summary>The dialog is not queued: whoever starts such a search shows their own.</summary>
    public override void SetSearchIndicator(MessageQueueManager queues) =>
        SearchingIndicator = new AddressableDialogMessage(PrefabAtlas.Instance.WaitDialog, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.TitleText = "Searching";
            dialog.Message = "Searching For Game...";
            OverlayController = dialog.OverlayController;
        });

    public override void FindGame(Action<Search>? success, Action? failure)
    {
        // With no IDs no download would ever report back, so failure is called directly.
        if (GameIds.Length == 0)
        {
            failure?.Invoke();
        }
        else if (!IsSearching)
        {
            (OnSuccess, OnFailure) = (success, failure);
            Games = new AsyncGame[GameIds.Length];
            searchIndex = 0;
            DownloadNext();
        }
    }

    public override void Cancel()
    {
        base.Cancel();
        searchIndex = Idle;
    }

    protected override void GameFound(AsyncGame game)
    {
        // With two IDs, the first game goes to 0 and the index becomes 1; the second goes to 1,
        // and 2 equals the length.
        Games[searchIndex++] = game;
        if (searchIndex == GameIds.Length)
        {
            OnSuccess?.Invoke(this);
        }
        else
        {
            // The finder has yet to clean up after this download.
            ThreadingUtil.Instance.RunLater(DownloadNext);
        }
    }

    protected override void SearchFailed()
    {
        searchIndex = Idle;
        base.SearchFailed();
    }

    private void DownloadNext()
    {
        // Cancel may have run between the scheduling and this call.
        if (searchIndex != Idle)
        {
            GameFinder.GetSpecificGame(GameIds[searchIndex], GameFound, SearchFailed);
        }
    }
}
