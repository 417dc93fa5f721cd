/*
 * Separates a tile's authored settings, read without arguments, from its use in the daily set, for
 * which callers pass the save game that holds it. GetController leads from the configuration to
 * the object that drives the view.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>What a tile's controller and the board ask of a tile's configuration.</summary>
public interface ITileData
{
    string ID { get; }

    TileType GetTileType();

    string GetSubtext();

    string GetFullName();

    string GetDisplayName();

    string GetDisplayMessage();

    float GetGrayscaleEffectAmount();

    float GetDifficulty();

    bool GetEnsureUncompletedEachDay();

    bool GetUseBackgroundSheen();

    SerializableExpression GetAllowed();

    ITileController GetController();

    /// <summary>
    /// The result is null for a tile without a picture, so callers must allow for that.
    /// </summary>
    Task<Sprite?> LoadDisplayImageAsync(Image target);

    int GetTileAttempts(SaveGame saveGame);

    bool IsAttemptReady(SaveGame saveGame);

    CompletionReason GetTileCompletionReason(SaveGame saveGame);

    bool HasUsedTile(SaveGame saveGame);

    void StartUseTile(SaveGame saveGame);

    bool IsLastUsedTile(SaveGame saveGame);

    void CompleteUseTile(SaveGame saveGame, CompletionReason reason);

    void ResetTileUse(SaveGame saveGame);

    /// <summary>
    /// TileData returns false and a zero time while the tile is unused.
    /// </summary>
    bool TimeUntilTileExpiration(SaveGame saveGame, out TimeSpan time);

    void SkipTile();

    void ReplaceTile(TileType tileType);
}
