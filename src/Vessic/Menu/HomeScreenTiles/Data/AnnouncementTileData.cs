/*
 * Joins an announcement's rewards and overlay reference to a single controller, made on the first
 * GetController call and returned by later ones.
 */
using Menu.HomeScreenTiles.Controllers;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of the current announcement, with its texts and picture.</summary>
public class AnnouncementTileData : TileData, IAnnouncementTileData
{
    public RewardData[] Reward = [];
    public string OverlayPrefabReference = "";

    private AnnouncementTileController? controller;

    /// <summary>
    /// Needed before the first GetController call, since the controller receives it only when
    /// constructed.
    /// </summary>
    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public RewardData[] GetReward() => Reward;

    public string GetOverlayPrefabReference() => OverlayPrefabReference;

    public override ITileController GetController() => controller ??= new AnnouncementTileController(this, SaveManager);
}
