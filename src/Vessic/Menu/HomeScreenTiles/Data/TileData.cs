/*
 * Base of the home tiles: authored fields with their getters, and calls that pass this tile on to
 * the save game's daily set or to the board. No use state is stored here, so the same tile gives
 * different answers for different save games. Subclasses supply GetController and may override the
 * picture, skipping and metadata.
 */
using GameUI;
using Menu.HomeScreenTiles;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>
/// A tile that the home board can show: its texts, picture, place on the board and how long it lasts. Each kind makes the
/// controller that drives its view; the day's attempts and use are kept in the save game's daily tile set.
/// </summary>
public abstract class TileData : Item, ITileData, IMetadataProvider
{
    public const int TopPriority = 1;
    public const int BottomPriority = 9;
    public const string TileTypeKey = "TileType";
    public const string DataTypeKey = "DataType";

    public TileType Type;
    public string DisplayName = "";
    public string Subtext = "";
    public string FullName = "";
    public string DisplayMessage = "";
    public AssetRef<Sprite> _displayImageRef = AssetRef<Sprite>.None;
    public float Difficulty;
    public int DaysAvailable;
    public int PartialDayHours;
    /// <summary>
    /// Below 1, DailyTileRefreshManager applies the database's DefaultMaximumAttempts instead.
    /// </summary>
    public int MaximumAttempts;
    /// <summary>
    /// Counts from 0 and must stay below the database's TilesSelected: with 6 tiles, 0 to 5 pass
    /// HomeScreenTileRules.
    /// </summary>
    public int PreferredPosition;
    public int PositionPriority = BottomPriority;
    public float GrayscaleEffectAmount = 1;
    public bool EnsureUncompletedEachDay;
    public SerializableExpression Allowed = new();
    public bool UsesBackgroundSheen;

    public TileType GetTileType() => Type;

    public string GetSubtext() => Subtext;

    public string GetFullName() => FullName;

    public string GetDisplayName() => DisplayName;

    /// <summary>
    /// Goes through Units.WriteLengths, unlike the other texts, so read the message here rather
    /// than from the field.
    /// </summary>
    public string GetDisplayMessage() => Units.WriteLengths(DisplayMessage);

    public float GetGrayscaleEffectAmount() => GrayscaleEffectAmount;

    public float GetDifficulty() => Difficulty;

    public bool GetEnsureUncompletedEachDay() => EnsureUncompletedEachDay;

    public bool GetUseBackgroundSheen() => UsesBackgroundSheen;

    public SerializableExpression GetAllowed() => Allowed;

    public int GetDaysAvailable() => DaysAvailable;

    public int GetPartialDayHours() => PartialDayHours;

    public int GetMaximumAttempts() => MaximumAttempts;

    public int GetPreferredPosition() => PreferredPosition;

    public int GetPositionPriority() => PositionPriority;

    public abstract ITileController GetController();

    public override string ToString() => ID;

    /// <summary>Loads the picture without putting it on the image; null when the tile has none.</summary>
    public virtual Task<Sprite?> LoadDisplayImageAsync(Image target)
    {
        // Turns the loader's two callbacks into one task that callers can await.
        var loaded = new TaskCompletionSource<Sprite?>();
        if (!_displayImageRef.IsValid)
        {
            loaded.SetResult(null);
            return loaded.Task;
        }

        // A failed load cancels the task, so awaiting it throws instead of giving null. The Try
        // forms let a second callback pass without an exception.
        AddressableLoaderHelper.LoadSprite(_displayImageRef, target, sprite => loaded.TrySetResult(sprite), () => loaded.TrySetCanceled(), assignSprite: false);
        return loaded.Task;
    }

    public int GetTileAttempts(SaveGame saveGame) => saveGame.HomeScreenTiles.GetAttempts(this);

    public bool IsAttemptReady(SaveGame saveGame) => saveGame.HomeScreenTiles.IsAttemptReady(this);

    public CompletionReason GetTileCompletionReason(SaveGame saveGame) => saveGame.HomeScreenTiles.GetReasonForItemCompletion(this);

    public bool HasUsedTile(SaveGame saveGame) => saveGame.HomeScreenTiles.HasUsedItem(this);

    public void StartUseTile(SaveGame saveGame) => saveGame.HomeScreenTiles.StartUseItem(this);

    public bool IsLastUsedTile(SaveGame saveGame) => saveGame.HomeScreenTiles.IsLastUsedItem(this);

    public void CompleteUseTile(SaveGame saveGame, CompletionReason reason) => saveGame.HomeScreenTiles.CompleteUseItem(this, reason);

    public void ResetTileUse(SaveGame saveGame)
    {
        saveGame.HomeScreenTiles.RemoveItemExpirationDate(this);
        // This also removes the attempt record, so afterwards GetTileAttempts gives 0 and
        // IsAttemptReady gives true.
        saveGame.HomeScreenTiles.UncompleteUseItem(this);
    }

    public bool TimeUntilTileExpiration(SaveGame saveGame, out TimeSpan time)
    {
        var tiles = saveGame.HomeScreenTiles;
        time = TimeSpan.Zero;
        if (!tiles.HasUsedItem(this))
        {
            return false;
        }

        // A tile with an expiration date of its own counts down to that; the others share the time
        // left for the whole daily set.
        time = tiles.ItemHasPermanentExpirationDate(this) ? tiles.TimeUntilItemExpiration(this, GameTime.Now) : tiles.TimeUntilExpiration();
        return true;
    }

    /// <summary>
    /// Does nothing while no HomeScreenTileControl instance exists, as does ReplaceTile.
    /// </summary>
    public virtual void SkipTile() => HomeScreenTileControl.Instance.OrNull()?.SkipTile(this);

    public void ReplaceTile(TileType tileType) => HomeScreenTileControl.Instance.OrNull()?.PickNewTile(this, tileType, false);

    /// <summary>
    /// HomeScreenTileNullChecker reads DataTypeKey to recognise bundle tiles by class name or full
    /// name, so renaming or moving that class affects the repair of saved tiles.
    /// </summary>
    public virtual Dictionary<string, string> GetMetadata() => new()
    {
        [TileTypeKey] = Type.ToString(),
        [DataTypeKey] = GetType().FullName ?? GetType().Name,
    };

    public virtual void ApplyMetadata(Dictionary<string, string> metadata)
    {
    }
}
