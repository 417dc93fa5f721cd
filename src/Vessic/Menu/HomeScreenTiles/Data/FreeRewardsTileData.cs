using Menu.HomeScreenTiles.Controllers;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The daily free rewards tile: it opens the ad wall and is never used up.</summary>
public class FreeRewardsTileData : TileData, IFreeRewardsTileData
{
    public string OverlayPrefabReference = "";

    private FreeRewardsTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public string GetOverlayPrefabReference() => OverlayPrefabReference;

    public override ITileController GetController() => controller ??= new FreeRewardsTileController(this, SaveManager);
}
