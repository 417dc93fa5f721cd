/*
 * Carries one attempt to find opponents from the dialog to the game context. SetSearchIndicator
 * queues the dialog, FindGame passes the work to the GameFinder, and the answer comes back through
 * GameFound or SearchFailed, which call the stored callbacks. GetGameContext then turns Games into
 * what a match is played from. Subclasses replace some of these steps but share Games and the two
 * callbacks.
 */
using GamePlay;
using Menu;
using Trellon.Messages;

namespace Network;

/// <summary>One attempt to get the opponents for a game, with the dialog that is shown meanwhile. It is not used twice.</summary>
public class Search(GameType gameType, SearchServices services, Template? searchingDialog = null)
{
    private MessageQueue? indicatorQueue;
    private bool didChangeNames;

    /// <summary>Set from the console, for the searches that show a dialog.</summary>
    public static GameFinderCustom? OverrideGameFinder { get; set; }

    public GameType GameType => gameType;

    /// <summary>
    /// The console's lists are copied here, so a later change to OverrideGameFinder does not reach
    /// a search already made.
    /// </summary>
    public GameFinder GameFinder { get; } = searchingDialog != null && OverrideGameFinder is { } custom
        ? new GameFinderCustom(services.Client, services.SaveManager, custom)
        : new GameFinder(services.Client, services.SaveManager);

    public AbstractPrefabDialogMessage? SearchingIndicator { get; protected set; }

    /// <summary>The indicator's, once it has been shown.</summary>
    public OverlayController? OverlayController { get; protected set; }

    public bool CanDismissPreGame { get; set; }

    public NavigationDotViewModel.PageType? ReturnToMenuPage { get; set; }

    public string? GameTitleDisplay { get; set; }

    public AsyncGame[] Games
    {
        get;
        // A new array has not had its names checked, so the flag is reset; writing to a single
        // element bypasses this.
        set => (field, didChangeNames) = (value, false);
    } = [];

    public virtual bool IsSearching => GameFinder.IsSearching;

    protected Action<Search>? OnSuccess { get; set; }

    protected Action? OnFailure { get; set; }

    private VersusOpponentOverlay? OpponentOverlay => OverlayController.OrNull() as VersusOpponentOverlay;

    public virtual void SetSearchIndicator(MessageQueueManager queues)
    {
        SearchingIndicator = new LoadedPrefabDialogMessage(searchingDialog!, window =>
        {
            OverlayController = window.Require<OverlayController>();
            OverlayController.PromptSlashBackground();
        });
        indicatorQueue = queues.GameMessages;
        indicatorQueue.QueueMessage(SearchingIndicator, ended =>
        {
            // Cleared first, so that the removal inside Cancel finds no queue and does nothing.
            indicatorQueue = null;
            // Dismissed marks a removal that needs no cancelling, such as the one Cancel asks for;
            // another result stops the search.
            if (ended.Result != DialogResult.Dismissed)
            {
                Cancel();
            }
        });
    }

    public void RemoveSearchIndicator(DialogResult result) => indicatorQueue?.Remove(SearchingIndicator!, result);

    /// <summary>
    /// Drops both callbacks as well as stopping the finder, so an answer that still arrives is
    /// reported to no one.
    /// </summary>
    public virtual void Cancel()
    {
        GameFinder.Cancel();
        (OnSuccess, OnFailure) = (null, null);
        RemoveSearchIndicator(DialogResult.Dismissed);
    }

    public virtual void FindGame(Action<Search>? success, Action? failure)
    {
        // A second call during a search is ignored, and its callbacks are not kept.
        if (!IsSearching)
        {
            (OnSuccess, OnFailure) = (success, failure);
            GameFinder.FindGame(GameFound, SearchFailed);
        }
    }

    public virtual GameContext GetGameContext()
    {
        SanitizeOpponentNames();
        return services.ContextFactory.CreateVersusContext(Games, GameType, ReturnToMenuPage, GameTitleDisplay);
    }

    /// <summary>Keeps a player from recognising one of their own games among strangers'.</summary>
    public void SanitizeOpponentNames()
    {
        if (GameType == GameType.Versus && !didChangeNames)
        {
            didChangeNames = true;
            Array.ForEach(Games, game => services.OpponentManager.EnsureOpponentNameNotLocal(game));
        }
    }

    /// <summary>
    /// Does nothing until the window has loaded, or if its overlay is not a VersusOpponentOverlay.
    /// </summary>
    public void DisallowDismissing() => OpponentOverlay?.CanBeDismissed = false;

    public void Close()
    {
        OpponentOverlay?.CanBeDismissed = true;
        OverlayController.OrNull()?.DismissOverlay();
    }

    protected virtual void GameFound(AsyncGame game)
    {
        Games = [game];
        OnSuccess?.Invoke(this);
    }

    protected virtual void SearchFailed()
    {
        EngineLog.Info("Search Failed");
        OnFailure?.Invoke();
    }
}
