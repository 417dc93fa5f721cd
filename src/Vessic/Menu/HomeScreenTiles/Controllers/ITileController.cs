using Menu.HomeScreenTiles;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The behaviour of one home tile: it fills a view, answers taps and books the tile's attempts.</summary>
public interface ITileController
{
    TileType TileType { get; }

    string FullName { get; }

    string DisplayName { get; }

    string DisplayMessage { get; }

    bool CanShow { get; }

    void Register(IHomeScreenTile tile);

    void Unregister();

    void HandleTileAttempt(CompletionReason reason);

    int GetTileAttempts();

    bool IsAttemptReady();

    bool HasUsedTile();

    bool IsLastAttemptedTile();

    void StartTileAttempt();

    CompletionReason GetTileCompletionReason();

    void CompleteTileAttempt(CompletionReason reason);

    void DoOverlayClosed();

    void SkipTile();
}
