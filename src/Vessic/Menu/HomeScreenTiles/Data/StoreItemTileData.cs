using Menu.HomeScreenTiles.Controllers;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>A timed store offer; a tap turns the menu to the Pro Shop and opens the item there.</summary>
public class StoreItemTileData : TileData, IStoreItemTileData
{
    public StoreItem? StoreItem;
    public int EndTimeFlashSeconds;

    private StoreItemTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public virtual IStoreItem? GetStoreItem() => StoreItem;

    public int GetEndTimeFlashSeconds() => EndTimeFlashSeconds;

    public override ITileController GetController() => controller ??= new StoreItemTileController(this, SaveManager);
}
