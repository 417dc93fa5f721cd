/*
 * Holds a tournament tile's overlay reference and materials, and supplies the controller that runs
 * it. GetController builds that controller once from the injected services and keeps it, while
 * SkipTile asks the board for a replacement.
 */
using Menu;
using Menu.HomeScreenTiles;
using Menu.HomeScreenTiles.Controllers;
using Ormel.Graphics;
using Tournaments;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of the promoted tournament, with the time left to play it.</summary>
public class TournamentTileData : TileData, ITournamentTileData
{
    public string OverlayPrefabReference = "";
    public Material? PlayableTileMaterial;
    public Material? ClaimableTileMaterial;

    private TournamentTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public ITournamentListViewModel? TournamentListViewModel { get; set; }

    [InjectedProperty]
    public IMenuOverlayService? MenuOverlayService { get; set; }

    [InjectedProperty]
    public BraincloudTournamentHandler? BraincloudTournamentHandler { get; set; }

    public string GetOverlayPrefabReference() => OverlayPrefabReference;

    public Material? GetPlayableTileMaterial() => PlayableTileMaterial;

    public Material? GetClaimableTileMaterial() => ClaimableTileMaterial;

    /// <summary>Another tournament tile if there is one, else a challenge.</summary>
    public override void SkipTile()
    {
        // PickNewTile's result decides the fallback: when it returns false for a tournament, a
        // challenge is asked for. Without a board nothing happens.
        if (HomeScreenTileControl.Instance.OrNull() is { } board && !board.PickNewTile(this, TileType.Tournament, true))
        {
            board.PickNewTile(this, TileType.Challenge, false);
        }
    }

    /// <summary>
    /// Reads the field, not GetController, so that printing a tile does not create its controller.
    /// </summary>
    public override string ToString() => $"{ID} ({controller?.TournamentID ?? "NO CONTROLLER"})";

    /// <summary>
    /// The services are passed as they stand at the first call, so injection must come before it.
    /// </summary>
    public override ITileController GetController() =>
        controller ??= new TournamentTileController(this, SaveManager, TournamentListViewModel, MenuOverlayService, BraincloudTournamentHandler);
}
